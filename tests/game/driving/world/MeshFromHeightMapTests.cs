/*
 * Checks the ground mesh that MeshFromHeightMap builds from the red channel of a texture. Map
 * paints a small texture from a list of reds, and Place puts the component beside a MeshRenderer
 * and runs the one frame in which the mesh is built and handed over. The tests then read the
 * component's vertex, triangle and uv arrays directly.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Tests.Game;

public sealed class MeshFromHeightMapTests
{
    private readonly TestGame game = new();

    /// <summary>
    /// Reds fill the map row by row: in a map 2 wide, the third value lands at x 0, y 1.
    /// </summary>
    private static Texture Map(int width, int height, params byte[] reds)
    {
        var map = new Texture(width, height);
        for (int d = 0; d < reds.Length; d++)
            map.SetPixel(d % width, d / width, new Rgba32(reds[d], 0, 0));
        return map;
    }

    private MeshFromHeightMap Place(Texture? map, Vector3 at)
    {
        var ground = new SceneObject("Height map ground");
        ground.Transform.Position = at;
        var renderer = ground.AddComponent<MeshRenderer>();
        var builder = ground.AddComponent<MeshFromHeightMap>();
        builder.HeightMap = map;
        game.Frames(1);
        Assert.Same(builder.thisMesh, renderer.Mesh);
        return builder;
    }

    [Fact]
    public void A_two_by_two_map_builds_four_vertices_and_one_cell_of_two_triangles_round_the_object()
    {
        var builder = Place(Map(2, 2, 0, 255, 51, 102), new Vector3(10f, 5f, 20f));
        Assert.Equal(4, builder.VertCount);
        // Six indices make two triangles that share the diagonal from vertex 0 to vertex 3. Their
        // order sets which way the faces point.
        Assert.Equal([2, 0, 3, 0, 1, 3], builder.tris);
        // Rows run along x and columns along z, both from the object's position less half the map; red 1 is 30 m.
        Assert.Equal([new(9f, 0f, 19f), new(9f, 30f, 20f), new(10f, 6f, 19f), new(10f, 12f, 20f)], builder.verts);
        Assert.Equal([new(0f, 0f), new(0.5f, 0f), new(0f, 0.5f), new(0.5f, 0.5f)], builder.uvs);
        // Heights are red / 255 * 30, so 51 gives 6 and 102 gives 12. The object's own height of 5
        // is not added.
        Assert.Equal(2, builder.thisMesh!.TriangleCount);
    }

    [Fact]
    public void Setting_the_rebuild_flag_builds_again_once_with_the_new_height_and_a_missing_map_builds_nothing()
    {
        var builder = Place(Map(3, 2, 255, 255, 255, 255, 255, 255), Vector3.Zero);
        // A map of 3 by 2 pixels has 2 * 1 cells, each of two triangles: 2 * 6 = 12 indices.
        Assert.Equal(12, builder.tris.Length);
        var first = builder.thisMesh;
        builder.MaxHeight = 10f;
        builder.RebuildTerrain = true;
        game.Frames(1);
        Assert.False(builder.RebuildTerrain);
        Assert.NotSame(first, builder.thisMesh);
        Assert.All(builder.verts, v => Assert.Equal(10f, v.Y));

        var empty = new SceneObject("Bare").AddComponent<MeshFromHeightMap>();
        // Even when asked to rebuild, a component without a map must come through its frames with
        // no mesh and no vertices.
        empty.RebuildTerrain = true;
        game.Frames(2);
        Assert.Null(empty.thisMesh);
        Assert.Equal(0, empty.VertCount);
    }
}
