using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using static Slipangle.Content.World.Proving.ProvingGround;

namespace Slipangle.Content.World.Proving;

/// <summary>
/// Lays the proving ground out, area by area, under its root. Each area is one or a few <see cref="GroundBlock"/>s.
/// Driving surfaces lie at y = 0, the meadow round them a few centimetres lower, so that a wheel's ray always meets
/// the surface it sees.
/// </summary>
internal sealed partial class ProvingLayout(Finishes f, SceneObject root)
{
    /// <summary>Metres the meadow lies under the driving surfaces.</summary>
    private const float MeadowDrop = 0.03f;

    /// <summary>Metres painted lines float over the surface they are painted on.</summary>
    private const float PaintLift = 0.01f;

    /// <summary>How far past the barrier the meadow goes on: what is seen over the wall, and a floor for strays.</summary>
    private const float MeadowBeyond = 250f;

    public void Sun()
    {
        var sun = new SceneObject("Sun", root).AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(40f, -35f, 0f);
        sun.Colour = Colour.Hex("#FFF1DC");
        sun.Intensity = 2.6f;
    }

    public void Meadow()
    {
        var block = new GroundBlock("Meadow");
        block.Flat(f.Meadow, GroundSurfaces.Grass, West - MeadowBeyond, East + MeadowBeyond, South - MeadowBeyond,
            North + MeadowBeyond, -MeadowDrop);
        block.Build(root);
    }

    /// <summary>A concrete wall round the whole ground, in lengths of at most 100 m.</summary>
    public void Boundary()
    {
        const float height = 1.2f, thickness = 0.6f;
        var block = new GroundBlock("Barrier");
        void Run(Vector3 from, Vector3 to)
        {
            float length = Vector3.Distance(from, to);
            int pieces = (int)MathF.Ceiling(length / 100f);
            var step = (to - from) / pieces;
            float yaw = MathF.Atan2(step.X, step.Z) * 180f / MathF.PI;
            for (int i = 0; i < pieces; i++)
            {
                var foot = from + step * (i + 0.5f) + new Vector3(0f, -MeadowDrop, 0f);
                block.Box(f.Barrier, GroundSurfaces.Concrete, foot, new Vector3(thickness, height, length / pieces),
                    yaw);
            }
        }
        Run(new(West, 0f, South), new(West, 0f, North));
        Run(new(West, 0f, North), new(East, 0f, North));
        Run(new(East, 0f, North), new(East, 0f, South));
        Run(new(East, 0f, South), new(West, 0f, South));
        block.Build(root);
    }

    /// <summary>A painted strip along z from <paramref name="z0"/> to <paramref name="z1"/>, uv along it in metres.</summary>
    private static void LineAlong(GroundBlock block, Finish paint, float x, float width, float z0, float z1)
    {
        float w = width / 2f;
        block.Face(paint, null, new(x - w, PaintLift, z0), new(x - w, PaintLift, z1), new(x + w, PaintLift, z1),
            new(x + w, PaintLift, z0), new Vector2(0f, z0), new Vector2(width, z1));
    }

    /// <summary>A painted strip across, along x, at <paramref name="z"/>.</summary>
    private static void LineAcross(GroundBlock block, Finish paint, float x0, float x1, float z, float width)
    {
        float w = width / 2f;
        block.Face(paint, null, new(x0, PaintLift, z - w), new(x0, PaintLift, z + w), new(x1, PaintLift, z + w),
            new(x1, PaintLift, z - w));
    }

    /// <summary>A ring of paint round <paramref name="centre"/> on flat ground.</summary>
    private static void Ring(GroundBlock block, Finish paint, Vector3 centre, float radius, float width)
    {
        var look = block.Look(paint, centre);
        int sides = Math.Max(24, (int)(radius * 2.5f));
        int first = look.VertexCount;
        for (int s = 0; s <= sides; s++)
        {
            float a = s * MathF.Tau / sides;
            var round = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            float along = a * radius;
            look.Vertex(centre + round * (radius - width / 2f) + new Vector3(0f, PaintLift, 0f), Vector3.UnitY,
                new Vector2(0f, along));
            look.Vertex(centre + round * (radius + width / 2f) + new Vector3(0f, PaintLift, 0f), Vector3.UnitY,
                new Vector2(width, along));
        }
        for (int s = 0; s < sides; s++)
        {
            int i = first + s * 2;
            // Inner, outer, then on round clockwise seen from above: faces up.
            look.Triangle(i, i + 1, i + 2);
            look.Triangle(i + 1, i + 3, i + 2);
        }
    }
}
