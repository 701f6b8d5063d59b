/*
 * Checks mesh data: bounds and version after edits, the winding and normals of faces, the merging
 * of mesh parts, and the refusal of bad index ranges. Triangle builds vertices without indices and
 * WithTriangle adds them, so a test can also begin with a mesh that has none. The merging tests
 * pass parts with a matrix each to Mesh.Combine and read the merged arrays back through its
 * indices, since vertices may be renumbered.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class MeshTests
{
    private static Mesh Triangle(string name = "Triangle") => new(name)
    {
        Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Colours = [Rgba32.White, Rgba32.Black, new Rgba32(255, 0, 0)],
    };

    /// <summary>
    /// Changes the mesh it is given and hands the same one back, so it can wrap a constructor call.
    /// </summary>
    private static Mesh WithTriangle(Mesh mesh)
    {
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }

    [Fact]
    public void Bounds_follow_an_edit_in_place_once_it_is_marked()
    {
        var mesh = WithTriangle(Triangle());
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1, 1, 0)), mesh.Bounds);
        int version = mesh.Version;

        // A dent: the arrays are changed where they stand, as a crash does.
        mesh.Positions[1] = new Vector3(0, 2, -0.5f);
        // Writing into the array does not pass through the mesh, so this call is what tells it
        // that its bounds and version are out of date.
        mesh.MarkChanged();

        // The corners are now (0, 0, 0), (0, 2, -0.5) and (1, 0, 0), which gives this smallest and
        // largest corner.
        Assert.Equal(new Bounds(new Vector3(0, 0, -0.5f), new Vector3(1, 2, 0)), mesh.Bounds);
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void Box_faces_wind_clockwise_from_outside_so_their_computed_normals_point_out()
    {
        var box = GraphicsScene.UnitBox;
        // Copied before recalculating, both to compare against and to restore the shared box at
        // the end.
        var given = box.Normals!.ToArray();
        box.RecalculateNormals();
        var recomputed = box.Normals!;
        // An even average of three faces at right angles meets each of them at 1/√3, about 0.58,
        // just above the bound of 0.5. Reversed winding would make the product negative.
        for (int i = 0; i < given.Length; i++)
        {
            // Corners are shared by three faces only in the recomputed set, so compare directions, not values.
            Assert.True(Vector3.Dot(given[i], recomputed[i]) > 0.5f, $"vertex {i}: {given[i]} vs {recomputed[i]}");
            // The box is centred on the origin, so a corner's position points outward and its
            // product with an outward normal is positive.
            Assert.True(Vector3.Dot(box.Positions[i], given[i]) > 0f, $"vertex {i} faces inward");
        }
        // UnitBox is shared by the other tests, so its own normals are put back.
        box.Normals = given;
    }

    /// <summary>
    /// The matrices cover a plain move, a turn, an uneven scale and a reflection; the last two are
    /// where vertices and normals cannot be treated alike.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved", Matrix4x4.CreateTranslation(10, 0, 5) },
        { "yawed right", Matrix4x4.CreateRotationY(MathF.PI / 2) },
        // Squashed along y, a tilted face's normal must tilt the other way, not follow the squash.
        { "squashed", Matrix4x4.CreateScale(1, 0.5f, 1) },
        { "mirrored", Matrix4x4.CreateScale(1, 1, -1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Combining_moves_vertices_and_normals_and_keeps_fronts_in_front(string placement, Matrix4x4 matrix)
    {
        // A triangle tilted 45 degrees, with its true face normal on every corner.
        var tilted = new Mesh("Tilted") { Positions = [new(0, 0, 0), new(0, 1, 1), new(1, 0, 0)] };
        tilted.SetTriangles([0, 1, 2]);
        tilted.RecalculateNormals();

        var combined = Mesh.Combine([new MeshPart(tilted, 0, matrix)]);

        var p = combined.Positions;
        var i = combined.Indices;
        // Corner 1 is read directly, not through the indices, so the merged mesh must keep the
        // order of vertices even where it turns the winding over.
        Assert.True(Vector3.Distance(Vector3.Transform(new Vector3(0, 1, 1), matrix), p[1]) < 1e-5f, placement);
        // The direction the triangle faces by its index order. Mirrored in z, the old order would
        // give (0, -1, -1) while the normal becomes (0, 1, 1), so two indices must be swapped for
        // them to agree. Squashed to half height, the face points along (0, 1, -0.5), steeper than
        // before, and the normal must follow that.
        var face = Vector3.Normalize(Vector3.Cross(p[i[1]] - p[i[0]], p[i[2]] - p[i[0]]));
        var normal = combined.Normals![1];
        Assert.True(Vector3.Dot(face, normal) > 0.9999f, $"{placement}: normal {normal}, face {face}");
    }

    [Fact]
    public void Combining_keeps_only_the_vertices_a_part_uses_and_one_range_per_part_when_asked()
    {
        // Two sub-meshes over four vertices; the second uses only vertices 1..3.
        var quad = new Mesh("Two materials")
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
            Colours = [Rgba32.Black, Rgba32.White, Rgba32.White, Rgba32.White],
        };
        // The second range starts at vertex 2 and skips vertex 0, so both dropping and renumbering
        // show in the result.
        quad.SetTriangles([0, 1, 2], [2, 3, 1]);
        var plain = WithTriangle(new Mesh("Plain") { Positions = [new(5, 0, 0), new(5, 1, 0), new(6, 0, 0)] });

        var combined = Mesh.Combine(
            [new MeshPart(quad, 1, Matrix4x4.Identity), new MeshPart(plain, 0, Matrix4x4.Identity)], oneSubMesh: false);

        // Three vertices come from each part; the quad's vertex 0 is left behind.
        Assert.Equal(6, combined.VertexCount);
        Assert.Equal([new SubMesh(0, 3), new SubMesh(3, 3)], combined.SubMeshes);
        // The part's first index was 2, the corner (1, 1, 0), so the order within the triangle
        // survives the renumbering.
        Assert.Equal(new Vector3(1, 1, 0), combined.Positions[combined.Indices[0]]);
        Assert.Equal(new Vector3(5, 0, 0), combined.Positions[combined.Indices[3]]);
        // A part without colours comes out white, not black, beside one that has them.
        Assert.Equal(Rgba32.White, combined.Colours![combined.Indices[3]]);
        Assert.Equal(new Bounds(new Vector3(0, 0, 0), new Vector3(6, 1, 0)), combined.Bounds);
        combined.Validate();
    }

    [Fact]
    public void A_sub_mesh_that_runs_past_the_indices_or_splits_a_triangle_is_refused()
    {
        var mesh = Triangle();
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 2], [new SubMesh(0, 6)]));
        // Two indices do not make a whole triangle, though the range itself fits.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 2], [new SubMesh(0, 2)]));
        // The range is sound but vertex 5 does not exist among three. Setting the indices lets
        // this through; Validate is what catches it.
        mesh.SetIndices([0, 1, 5], [new SubMesh(0, 3)]);
        Assert.Throws<InvalidOperationException>(mesh.Validate);
    }
}
