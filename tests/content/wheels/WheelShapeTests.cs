/*
 * Checks the wheel meshes by geometry: winding, fit of rim to tyre, clearance around the caliper,
 * triangle cost and the parts listing. The content is registered once into a static game, and the
 * tests read templates from it through the small helpers at the end. All the measurements take the
 * axle as the X axis, so depth is X and radius is distance in the YZ plane. A rim template holds
 * the rim with its disc as child 0 and the caliper as child 1, while a tyre carries its renderer
 * on the template itself.
 */
using Slipangle.Content.Wheels;
using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Wheels;

public sealed class WheelShapeTests
{
    /// <summary>
    /// Shared by every case in the class, so tests must only read the templates; a change made by
    /// one would be seen by the others.
    /// </summary>
    private static readonly TestGame Game = Registered();

    private static TestGame Registered()
    {
        var game = new TestGame();
        WheelContent.Register(game.Runtime.Templates);
        return game;
    }

    public static TheoryData<string> Parts()
    {
        var paths = new TheoryData<string>();
        foreach (var size in TireSize.All)
            paths.Add(size.Path);
        foreach (var rim in RimCatalogue.All)
            paths.Add(rim.Path);
        paths.Add(RimLod.PlanePath);
        return paths;
    }

    public static TheoryData<string> Rims() => [.. RimCatalogue.All.Select(rim => rim.Id)];

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_face_turns_its_front_the_way_its_normals_point(string path)
    {
        foreach (var renderer in Template(path).GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            var p = mesh.Positions;
            var n = mesh.Normals!;
            var i = mesh.Indices;
            for (int t = 0; t < i.Length; t += 3)
            {
                // The cross product of two edges points out of the front for this winding order,
                // and its length is twice the triangle's area.
                var face = Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]);
                // A triangle squeezed to almost nothing, as at a pole or a pinched tip, has no
                // dependable direction to judge.
                if (face.LengthSquared() < 1e-14f)
                    continue;
                // Summing the three corner normals lets smooth shading tilt a single corner; the
                // sum need only lie within 90 degrees of the face.
                float agreement = Vector3.Dot(face, n[i[t]] + n[i[t + 1]] + n[i[t + 2]]);
                Assert.True(agreement > 0f, $"{path} {renderer.SceneObject.Name}: triangle {t / 3} is wound inside out");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rims))]
    public void A_rim_scaled_for_any_tyre_covers_its_bead_and_stays_within_its_sidewall(string rimId)
    {
        var rim = Renderer(Template($"Wheels/Rims/{rimId}"), 0).Mesh!;
        foreach (var size in TireSize.All)
        {
            var tire = Renderer(Template(size.Path)).Mesh!;
            float tireInner = tire.Positions.Min(Radius), tireOuter = tire.Positions.Max(Radius);
            Assert.Equal(TireSize.OuterRadius, tireOuter, 3);
            // The game scales a rim by (1, s, s): its radius by s, its depth along the axle not at all.
            float rimOuter = rim.Positions.Max(Radius) * size.RimScale;
            // Together the two limits let the rim overlap the tyre's inner edge by 0.005 to 0.03:
            // for an inner radius of 0.20 the scaled rim must end between 0.205 and 0.23.
            Assert.True(rimOuter > tireInner + 0.005f, $"rim {rimId} leaves a gap inside tyre {size.Id}");
            Assert.True(rimOuter < tireInner + 0.03f, $"rim {rimId} pokes through the sidewall of tyre {size.Id}");
            // The larger of the two sides counts, measured from the wheel's middle plane at X = 0,
            // hence the comparison with half the tyre's width.
            float rimDepth = rim.Positions.Max(p => MathF.Abs(p.X));
            Assert.True(rimDepth < TireSize.Width / 2f, $"rim {rimId} stands proud of tyre {size.Id}");
        }
    }

    [Theory]
    [MemberData(nameof(Rims))]
    public void The_caliper_sits_behind_every_spoke_and_in_front_of_the_disc(string rimId)
    {
        var template = Template($"Wheels/Rims/{rimId}");
        var caliper = Renderer(template, 1).Mesh!;
        // Smaller X is nearer the outside of the wheel, so the caliper's lowest X is the face that
        // the spokes must clear.
        float front = caliper.Positions.Min(p => p.X);
        float inner = caliper.Positions.Min(Radius), outer = caliper.Positions.Max(Radius);
        var rim = Renderer(template, 0).Mesh!;
        // Sub-mesh 0 is drawn with the rim material and 1 with the disc material, so reordering
        // the sub-meshes would swap the two rules.
        foreach (var (subMesh, behind) in new[] { (0, false), (1, true) })
        {
            var range = rim.SubMeshes[subMesh];
            // A sub-mesh is a range of the index list, not of the positions, so each vertex is
            // reached through its index; shared ones are simply tested again.
            for (int k = range.Start; k < range.Start + range.Count; k++)
            {
                var p = rim.Positions[rim.Indices[k]];
                // Only vertices within both the caliper's ring and its arc could touch it; the
                // rest of the rim may lie at any depth.
                if (Radius(p) < inner || Radius(p) > outer || !UnderCaliper(p))
                    continue;
                if (behind)
                    Assert.True(p.X > front, $"rim {rimId}: the disc at {p} stands in front of the caliper");
                else
                    Assert.True(p.X < front, $"rim {rimId}: a spoke at {p} runs into the caliper");
            }
        }
    }

    // Four wheels of any rim on any tyre cost a car less than a software renderer can draw a dozen cars with.
    [Theory]
    [MemberData(nameof(Rims))]
    public void Four_wheels_of_any_rim_stay_within_the_cars_triangle_budget(string rimId)
    {
        const int Budget = 8000;
        // The rim's sum takes in its caliper, and the heaviest tyre stands for them all. Under
        // 8000 for four wheels, one rim and tyre together may use at most 1999 triangles.
        int rim = Template($"Wheels/Rims/{rimId}").GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.TriangleCount);
        int tire = TireSize.All.Max(size => Renderer(Template(size.Path)).Mesh!.TriangleCount);
        Assert.True(4 * (rim + tire) < Budget, $"rim {rimId}: four wheels take {4 * (rim + tire)} triangles");
    }

    [Fact]
    public void Rims_and_tyres_are_listed_for_the_garage_and_share_one_set_of_materials()
    {
        var catalog = Game.Runtime.Templates;
        var rims = catalog.LoadAll<SceneObject>(WheelContent.RimFolder);
        // The garage listing must follow the catalogue's own order, with each part number equal to
        // the rim's id.
        Assert.Equal(RimCatalogue.All.Select(r => r.Id), rims.Select(r => r.GetComponent<PartProperties>()!.partNo));
        Assert.All(rims, rim =>
        {
            var part = rim.GetComponent<PartProperties>()!;
            Assert.True(part.price > 0 && part.name.Length > 0, $"rim {part.partNo} has no price or name");
            Assert.Equal(2, rim.Transform.ChildCount);
            // Same compares identity, not content: a wheel with its own equal copy of a material
            // would fail, because a change to the shared one would not reach it.
            Assert.Same(catalog.Load<Material>(WheelMaterials.Rim), Renderer(rim, 0).Materials[0]);
            Assert.Same(catalog.Load<Material>(WheelMaterials.Disk), Renderer(rim, 0).Materials[1]);
            Assert.Same(catalog.Load<Material>(WheelMaterials.DiskDiffuse), Renderer(rim, 0).Materials[2]);
            Assert.Same(catalog.Load<Material>(WheelMaterials.Caliper), Renderer(rim, 1).Material);
        });
        var tires = catalog.LoadAll<SceneObject>(WheelContent.TireFolder);
        // These numbers are written out rather than taken from TireSize.All, so adding or
        // renumbering a tyre means changing this list too.
        Assert.Equal(["010", "020", "030", "040", "050", "060", "070"], tires.Select(t => t.GetComponent<PartProperties>()!.partNo));
        Assert.All(tires, tire => Assert.Same(catalog.Load<Material>(WheelMaterials.TireSide), Renderer(tire).Material));
    }

    private static float Radius(Vector3 p) => MathF.Sqrt(p.Y * p.Y + p.Z * p.Z);

    private static bool UnderCaliper(Vector3 p)
    {
        float angle = MathF.Atan2(p.Z, p.Y);
        // The remainder folds the difference into -π to π, so an arc lying across the ±π join
        // still works: angles 3.1 and -3.1 differ by 6.2, which folds to about 0.08.
        float off = MathF.Abs(MathF.IEEERemainder(angle - BrakeShapes.CaliperAngle, MathF.Tau));
        return off < BrakeShapes.CaliperHalfSpan;
    }

    private static MeshRenderer Renderer(SceneObject template, int child) =>
        template.Transform.GetChild(child).SceneObject.GetComponent<MeshRenderer>()!;

    private static MeshRenderer Renderer(SceneObject template) => template.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Throwing here names the missing path, where a null would only surface later in some
    /// measurement.
    /// </summary>
    private static SceneObject Template(string path) =>
        Game.Runtime.Templates.Load<SceneObject>(path) ?? throw new InvalidOperationException($"nothing at {path}");
}
