/*
 * Dresses the surroundings of the straight with a grandstand, timing tower, flags, pits and trees.
 * Landmarks gathers the first three in one GroundBlock, adds the pits as a separate prop, then
 * calls Trees, which builds a second block of pines and places broad trees as props. Parts given a
 * GroundSurfaces value are solid, while those given null are only seen. Colour is carried state:
 * block.Tint affects later boxes and faces and is put back to white after use, while a look from
 * block.Look has a Colour of its own. Cone is shared with the skid pad and the ramps' run-ups.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using static Slipangle.Content.World.Proving.ProvingGround;

namespace Slipangle.Content.World.Proving;

internal sealed partial class ProvingLayout
{
    private static readonly Rgba32 ConeOrange = Rgba32.From(Colour.Hex("#F26B1D"));

    private static readonly string[] FlagColours = ["#C4262B", "#1F5FA8", "#E8B923", "#2E8B57", "#F4F4F0", "#E86A17", "#24262A"];

    public void Landmarks()
    {
        var block = new GroundBlock("Landmarks");
        Grandstand(block);
        Tower(block, new Vector3(28f, 0f, 20f));
        Flags(block);
        // No finish, so this box is only the solid part of the pits. The prop below draws them
        // with the same size and position; change both together.
        block.Box(null, GroundSurfaces.Concrete, new(32f, 0f, -80f), new(18f, 7f, 70f));
        block.Build(root);
        var pits = Prop("Pits", PropShapes.Building(new Vector3(18f, 7f, 70f)), new(32f, 0f, -80f), 0f,
            f.Facade.Material, f.Roof.Material);
        pits.CastShadows = true;
        Trees();
    }

    /// <summary>Ten tiers of seats facing the start line across the straight, under a roof held from behind.</summary>
    private void Grandstand(GroundBlock block)
    {
        const float front = -22f, depth = 1f, rise = 0.5f, firstRow = 1.2f, south = -40f, north = 60f;
        const int tiers = 10;
        float back = front - tiers * depth, length = north - south, middle = (south + north) / 2f;
        for (int i = 0; i < tiers; i++)
        {
            // Tiers climb westward, away from the straight: tier 0 is centred at x = -22.5 with
            // its top at 1.2 m, tier 9 at -31.5 and 5.7 m.
            float top = firstRow + i * rise, x = front - (i + 0.5f) * depth;
            block.Box(f.Concrete, null, new(x, -MeadowDrop, middle), new(depth, top + MeadowDrop, length));
            block.Tint = Rgba32.From(Colour.Hex(i % 2 == 0 ? "#B8262B" : "#E6E6E2"));
            block.Box(f.Seats, null, new(x - 0.2f, top, middle), new(0.45f, 0.42f, length - 1f));
            block.Tint = Rgba32.White;
        }
        const float roofHeight = 10.5f;
        block.Box(f.Concrete, null, new(back - 0.5f, -MeadowDrop, middle), new(1f, roofHeight + MeadowDrop, length));
        // Reaches from the back wall's outer side, x = -33, to 1.5 m in front of the first tier, x
        // = -20.5: 12.5 m wide, centred on -26.75.
        block.Box(f.Roof, null, new((back - 1f + front + 1.5f) / 2f, roofHeight, middle),
            new(front + 1.5f - back + 1f, 0.4f, length + 2f));
        for (float z = south; z <= north; z += 10f)
            block.Box(f.Steel, null, new(back - 1.4f, -MeadowDrop, z), new(0.4f, roofHeight + MeadowDrop, 0.4f));
        // The stand's parts above are only drawn; a car meets this one unseen box, 11 m deep and
        // 6.2 m high, its front flush with the first tier.
        block.Box(null, GroundSurfaces.Concrete, new((back - 1f + front) / 2f, 0f, middle),
            new(front - back + 1f, firstRow + tiers * rise, length));
    }

    /// <summary>The timing tower: a concrete shaft, a glass room on top with a white band and roof, and a mast.</summary>
    private void Tower(GroundBlock block, Vector3 foot)
    {
        const float shaft = 18f, room = 3.5f;
        block.Box(f.Concrete, GroundSurfaces.Concrete, foot + new Vector3(0f, -MeadowDrop, 0f), new(5f, shaft + MeadowDrop, 5f));
        block.Box(f.White, null, foot + new Vector3(0f, shaft, 0f), new(8.4f, 0.5f, 8.4f));
        block.Box(f.Glass, null, foot + new Vector3(0f, shaft + 0.5f, 0f), new(8f, room, 8f));
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) })
            block.Box(f.Steel, null, foot + new Vector3(corner.X * 3.9f, shaft + 0.5f, corner.Y * 3.9f), new(0.25f, room, 0.25f));
        block.Box(f.Red, null, foot + new Vector3(0f, shaft + 0.5f + room, 0f), new(9f, 0.6f, 9f));
        // The mast's foot is the top of the roof: 18 + 0.5 + 3.5 + 0.6 = 22.6 m, written here as
        // shaft + 1.1 + room.
        block.Box(f.Steel, null, foot + new Vector3(1.5f, shaft + 1.1f + room, 1.5f), new(0.2f, 6f, 0.2f));
    }

    /// <summary>Flags on tall poles between the straight and the grandstand, flying north in the breeze.</summary>
    private void Flags(GroundBlock block)
    {
        const float pole = 9f, cloth = 1.5f, fly = 2.4f, x = -16.5f;
        for (int i = 0; i < FlagColours.Length; i++)
        {
            float z = -30f + i * 10f;
            block.Box(f.Steel, GroundSurfaces.Concrete, new(x, -MeadowDrop, z), new(0.14f, pole + MeadowDrop, 0.14f));
            block.Tint = Rgba32.From(Colour.Hex(FlagColours[i]));
            const int folds = 4;
            for (int s = 0; s < folds; s++)
            {
                float z0 = z + 0.07f + s * fly / folds, z1 = z0 + fly / folds;
                // The cloth is four flat strips bent along a sine. Each strip's x1 is the next
                // one's x0, so they join without gaps, and adding i gives each flag a different
                // wave.
                float x0 = x + 0.25f * MathF.Sin(s * 1.7f + i), x1 = x + 0.25f * MathF.Sin((s + 1) * 1.7f + i);
                // Pins the first edge to the pole; the sine alone would put flag 1 about 0.21 m to
                // the side of it.
                if (s == 0)
                    x0 = x;
                block.Face(f.Flag, null, new(x0, pole - cloth, z0), new(x0, pole, z0), new(x1, pole, z1),
                    new(x1, pole - cloth, z1));
            }
            block.Tint = Rgba32.White;
        }
    }

    /// <summary>A traffic cone: orange, with a white band, on a square foot. Not solid: it only marks.</summary>
    private void Cone(GroundBlock block, Vector3 foot)
    {
        var look = block.Look(f.Cone, foot);
        // Lathe profiles are pairs of radius and height about local z; this rotation turns z to
        // world up before the move to the foot.
        var up = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        look.Colour = ConeOrange;
        look.Lathe([new(0.16f, 0.03f), new(0.105f, 0.36f)], 12, up);
        look.Colour = Rgba32.White;
        look.Lathe([new(0.105f, 0.36f), new(0.075f, 0.5f)], 12, up);
        look.Colour = ConeOrange;
        look.Lathe([new(0.075f, 0.5f), new(0.015f, 0.72f)], 12, up);
        // The look's Colour does not reach the square foot, which is a box and takes the block's
        // Tint.
        block.Tint = ConeOrange;
        block.Box(f.Cone, null, foot, new(0.38f, 0.03f, 0.38f));
        block.Tint = Rgba32.White;
    }

    /// <summary>
    /// Rows of pines along the barrier where the busy areas meet it, and a few broad trees behind the grandstand.
    /// Pines are a handful of triangles each, so that the far rows cost little.
    /// </summary>
    private void Trees()
    {
        var block = new GroundBlock("Pines");
        // One Dice serves all rows, with four draws per pine: x, z, size, shade. Adding a row or a
        // draw shifts the numbers that later pines get.
        var dice = new Dice(29);
        void Row(Vector3 from, Vector3 to, float every)
        {
            // Counts the gaps, so a row has count + 1 pines, spread evenly from end to end: 30 m
            // at every 10 gives 3 gaps and 4 pines. A row must be at least as long as its spacing,
            // since a count of 0 makes the division below 0/0, a NaN position.
            int count = (int)(Vector3.Distance(from, to) / every);
            for (int i = 0; i <= count; i++)
            {
                var at = Vector3.Lerp(from, to, i / (float)count) +
                         new Vector3(dice.Range(-4f, 4f), -MeadowDrop, dice.Range(-4f, 4f));
                Pine(block, at, dice.Range(0.8f, 1.25f), dice.Range(0f, 1f));
            }
        }
        Row(new(West - 14f, 0f, South - 14f), new(East + 14f, 0f, South - 14f), 14f);
        Row(new(West - 14f, 0f, South), new(West - 14f, 0f, 950f), 16f);
        Row(new(East + 14f, 0f, South), new(East + 14f, 0f, 750f), 16f);
        Row(new(-260f, 0f, 400f), new(-260f, 0f, 430f), 10f);
        Row(new(-30f, 0f, 400f), new(-90f, 0f, 405f), 12f);
        block.Build(root);
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(-40f - (i % 2) * 9f, -MeadowDrop, -45f + i * 19f);
            Prop("Tree", PropShapes.Tree(i * 5 + 2), at, i * 61f, f.Bark.Material, f.Leaves.Material);
        }
    }

    /// <summary>A pine: a short trunk under two tiers of dark needles, tinted by <paramref name="shade"/>, 0..1.</summary>
    private void Pine(GroundBlock block, Vector3 foot, float scale, float shade)
    {
        // Scaling comes first, about the pine's own foot; after the translation it would move the
        // foot as well.
        var up = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        block.Look(f.Bark, foot).Lathe([new(0.22f, 0f), new(0.14f, 1.6f)], 6, up);
        var needles = block.Look(f.Needles, foot);
        needles.Colour = Rgba32.From(Colour.Lerp(Colour.Hex("#2F5A2E"), Colour.Hex("#4C7A3A"), shade));
        // The needles start at 1.2 m, below the trunk's top at 1.6 m, so no gap shows. The step
        // from radius 1.0 to 1.7 at 4.2 m is the underside of the upper tier.
        needles.Lathe([new(0.3f, 1.2f), new(2.2f, 1.6f), new(1.0f, 4.2f), new(1.7f, 4.2f), new(0.05f, 8.5f)], 9, up);
    }

    /// <summary>
    /// Adds a renderer and nothing solid; whatever should stop a car needs a box in a block too, as
    /// the pits have.
    /// </summary>
    private MeshRenderer Prop(string name, Mesh mesh, Vector3 position, float yaw, params Material[] materials)
    {
        var thing = new SceneObject(name, root);
        thing.Transform.Position = position;
        thing.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.IsStatic = true;
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }
}
