/*
 * Checks the skidmark mesh: where its corners lie, how dark they are, and which sections get
 * joined into quads. AddSkidMark returns the index of the new section, and passing it back in the
 * next call continues the trail, while -1 starts a new one. The mesh is read through Quads, which
 * runs a frame first so that the added sections are in it.
 */
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game.Vehicle;

public sealed class SkidmarkTests
{
    private readonly TestGame game = new();
    private readonly Kessa_Skidmarks marks;

    public SkidmarkTests()
    {
        var holder = new SceneObject("Skidmarks");
        // The holder starts away from the origin on purpose: the marks take world positions, and a
        // test checks that the component has moved its object to zero.
        holder.Transform.Position = new Vector3(5f, 1f, 5f);
        marks = holder.AddComponent<Kessa_Skidmarks>();
        game.Frames(1);
    }

    /// <summary>A straight trail along +z from the origin, a section every <paramref name="spacing"/> metres.</summary>
    private int Trail(int sections, float spacing, float intensity = 0.5f, float x = 0f)
    {
        int last = -1;
        for (int i = 0; i < sections; i++)
            last = marks.AddSkidMark(new Vector3(x, 0f, i * spacing), Vector3.UnitY, intensity, last);
        return last;
    }

    private (Vector3[] Corners, byte[] Alphas) Quads()
    {
        game.Frames(1);
        var mesh = marks.Mesh!;
        var range = mesh.SubMeshes[0];
        var used = mesh.Indices.AsSpan(range.Start, range.Count).ToArray();
        // The highest index used tells how many vertices are live, which works because they are
        // packed from 0; two quads give a highest index of 7 and so 8 vertices. Max throws on an
        // empty sequence, so a mesh without marks is handled apart.
        int vertices = used.Length == 0 ? 0 : used.Max() + 1;
        return (mesh.Positions[..vertices], mesh.Colours![..vertices].Select(c => c.A).ToArray());
    }

    [Fact]
    public void A_trail_is_a_strip_of_quads_a_mark_wide_lifted_off_the_ground_and_as_dark_as_the_slide()
    {
        int last = -1;
        float[] intensities = [0.4f, 0.8f, 1.5f];
        for (int i = 0; i < 3; i++)
            last = marks.AddSkidMark(new Vector3(0f, 0f, i * 0.5f), Vector3.UnitY, intensities[i], last);
        Assert.Equal(2, last);
        Assert.Equal(Vector3.Zero, marks.Transform.Position);

        var (corners, alphas) = Quads();
        Assert.Equal(8, corners.Length);
        // Each quad: the section before, left then right, then this one; left is -x going forward.
        Assert.Equal(new Vector3(-0.1375f, 0.02f, 0f), corners[0]);
        Assert.Equal(new Vector3(0.1375f, 0.02f, 0f), corners[1]);
        Assert.Equal(new Vector3(-0.1375f, 0.02f, 0.5f), corners[2]);
        Assert.Equal(new Vector3(0.1375f, 0.02f, 1f), corners[7]);
        // Each section's intensity times 255, held at 255: 0.4 gives 102, 0.8 gives 204 and 1.5 is
        // cut to 255. The middle section shows twice, as the end of one quad and the start of the
        // next.
        Assert.Equal([102, 102, 204, 204, 204, 204, 255, 255], alphas);

        var mesh = marks.Mesh!;
        var face = Vector3.Cross(mesh.Positions[mesh.Indices[1]] - mesh.Positions[mesh.Indices[0]],
            mesh.Positions[mesh.Indices[2]] - mesh.Positions[mesh.Indices[0]]);
        Assert.True(face.Y > 0f, "the marks face up");
    }

    [Fact]
    public void A_new_trail_is_not_joined_to_the_last_and_a_negative_slide_adds_nothing()
    {
        Trail(3, 0.5f);
        // The refused mark takes no index, so the second trail goes on from 3 and the count below
        // is 3 + 2 = 5.
        Assert.Equal(-1, marks.AddSkidMark(new Vector3(9f, 0f, 9f), Vector3.UnitY, -0.1f, 2));
        Trail(2, 0.5f, x: 4f);

        Assert.Equal(5, marks.numMarks);
        var (corners, _) = Quads();
        // Three sections make two quads and two make one; a quad bridging the trails would be a
        // fourth.
        Assert.Equal(3 * 4, corners.Length);
        Assert.True(corners.All(c => MathF.Abs(c.X) < 0.2f || MathF.Abs(c.X - 4f) < 0.2f), "no quad bridges trails");
    }

    [Fact]
    public void A_full_ring_writes_over_its_oldest_sections_and_their_marks_vanish_without_a_stray_quad()
    {
        int last = Trail(1030, 0.1f);

        Assert.Equal(1029, last);
        // The ring has 1024 places, so section 1024 lands in place 0, at z 102.4. The index
        // returned keeps counting and does not wrap.
        Assert.Equal(1024 * 0.1f, marks.skidmarks[0].pos.Z, 0.001f);
        // Sections 1024 to 1029 have written over 0 to 5, so 6 is the oldest one left.
        Assert.False(marks.Holds(5));
        Assert.True(marks.Holds(6));
        var (corners, _) = Quads();
        // The 1024 sections held make 1023 quads, because section 6 has lost the one before it and
        // can only start the strip, at z 0.6.
        Assert.Equal(1023 * 4, corners.Length);
        Assert.Equal(0.6f, corners.Min(c => c.Z), 0.001f);
        // Corners q and q + 2 are the left edges of neighbouring sections, 0.1 m apart. A quad
        // joining the newest section to the oldest would be over 100 m long.
        for (int q = 0; q < corners.Length; q += 4)
            Assert.InRange(Vector3.Distance(corners[q], corners[q + 2]), 0.099f, 0.101f);
    }
}
