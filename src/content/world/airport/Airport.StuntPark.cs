using Slipangle.Content.World.Kit;

namespace Slipangle.Content.World.Airport;

/// <summary>
/// A ramp of the stunt park: where its run-up ends at its foot, the way one drives at it, how wide and how long the
/// run-up is, and the way its face lies from the foot (ahead for a kicker, to the side for a pipe or a wall).
/// </summary>
internal readonly record struct StuntRamp(string Name, Vector3 Foot, Vector3 Heading, float Width, float RunUp, Vector3 Face);

internal static partial class Airport
{
    /// <summary>The stunt park's pad, on the grass south of the runway; the dirt road from the west runs onto it.</summary>
    public static readonly Paving StuntPad = new(25f, 600f, -945f, -760f);

    /// <summary>Three kickers side by side, one straight on from the road: lane, lip height and face length, metres.</summary>
    private static readonly (float Z, float Height, float Length)[] Kickers = [(-780f, 1f, 5f), (-800f, 2f, 8f), (-820f, 3.5f, 12f)];

    private const float KickerX = 170f, KickerWidth = 8f;

    /// <summary>The jump line: kickers each followed by a table whose long back takes the landing.</summary>
    private const float JumpLineZ = -858f, JumpLineStart = 100f, JumpWidth = 10f;

    private const float PipeZ = -905f, PipeFloor = 5f, PipeWest = 100f, PipeEast = 260f;
    private const float WallRideZ = -932f, WallRideWest = 360f, WallRideEast = 500f;

    public static readonly List<StuntRamp> StuntRamps = [];

    private static void StuntPark(GroundBlock block, Finishes f)
    {
        StuntRamps.Clear();
        var pad = StuntPad;
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, pad.X0, pad.X1, pad.Z0, pad.Z1, 0f);
        var east = Vector3.UnitX;
        foreach (var (z, height, length) in Kickers)
        {
            Ramp(block, f, new Vector3(KickerX, 0f, z), [new(0f, 0f), new(length, 0f), new(length, height)], KickerWidth);
            RunUpLine(block, f, z, KickerX);
            StuntRamps.Add(new($"{height} m kicker", new(KickerX, 0f, z), east, KickerWidth, KickerX - pad.X0, east));
        }
        JumpLine(block, f);
        HalfPipe(block, f);
        WallRide(block, f);
        // A yellow border round the pad.
        foreach (var (x0, x1, z0, z1) in new[] { (pad.X0, pad.X1, pad.Z0 + 0.5f, pad.Z0 + 0.8f), (pad.X0, pad.X1, pad.Z1 - 0.8f, pad.Z1 - 0.5f),
                     (pad.X1 - 0.8f, pad.X1 - 0.5f, pad.Z0, pad.Z1) })
            Paint(block, f.YellowPaint, x0, x1, z0, z1);
    }

    /// <summary>Kicker, table, kicker, table, kicker, table: each a little higher, with room to land between.</summary>
    private static void JumpLine(GroundBlock block, Finishes f)
    {
        float x = JumpLineStart;
        RunUpLine(block, f, JumpLineZ, x);
        StuntRamps.Add(new("jump line", new(x, 0f, JumpLineZ), Vector3.UnitX, JumpWidth, x - StuntPad.X0, Vector3.UnitX));
        foreach (float height in new[] { 1.6f, 2f, 2.4f })
        {
            float kick = height * 3.6f, gap = height * 8f;
            Ramp(block, f, new Vector3(x, 0f, JumpLineZ), [new(0f, 0f), new(kick, 0f), new(kick, height)], JumpWidth);
            float table = x + kick + gap;
            Ramp(block, f, new Vector3(table, 0f, JumpLineZ),
                [new(0f, 0f), new(height * 10f, 0f), new(5.5f, height), new(2.5f, height)], JumpWidth + 4f);
            x = table + height * 10f + 14f;
        }
    }

    /// <summary>Two quarter pipes facing each other across a flat floor, open at both ends to drive in along x.</summary>
    private static void HalfPipe(GroundBlock block, Finishes f)
    {
        var profile = QuarterPipe(6f, 75f, 0f, 3f);
        float length = PipeEast - PipeWest, mid = (PipeWest + PipeEast) / 2f;
        block.Prism(f.Concrete, GroundSurfaces.Asphalt, f.Concrete, GroundSurfaces.Asphalt, profile, length,
            new Vector3(mid, 0f, PipeZ + PipeFloor), 0f);
        block.Prism(f.Concrete, GroundSurfaces.Asphalt, f.Concrete, GroundSurfaces.Asphalt, profile, length,
            new Vector3(mid, 0f, PipeZ - PipeFloor), 180f);
        Paint(block, f.LinePaint, StuntPad.X0, PipeWest - 2f, PipeZ - 0.1f, PipeZ + 0.1f);
        StuntRamps.Add(new("half-pipe", new(PipeWest, 0f, PipeZ), Vector3.UnitX, 2f * PipeFloor, PipeWest - StuntPad.X0,
            Vector3.UnitZ));
    }

    /// <summary>A wall to ride along: a tight curve off the pad into a near-upright face 7 m tall.</summary>
    private static void WallRide(GroundBlock block, Finishes f)
    {
        var profile = QuarterPipe(4f, 80f, 4.2f, 1.6f);
        block.Prism(f.Concrete, GroundSurfaces.Asphalt, f.Concrete, GroundSurfaces.Asphalt, profile,
            WallRideEast - WallRideWest, new Vector3((WallRideWest + WallRideEast) / 2f, 0f, WallRideZ), 180f);
        StuntRamps.Add(new("wall ride", new(WallRideWest, 0f, WallRideZ + 5f), Vector3.UnitX, 8f,
            WallRideWest - StuntPad.X0, -Vector3.UnitZ));
    }

    /// <summary>
    /// The outline of a quarter pipe of <paramref name="radius"/> turning up to <paramref name="degrees"/>, then a
    /// straight face <paramref name="wall"/> metres higher still, a deck <paramref name="deck"/> deep and a sheer back.
    /// It starts at the back's foot, from which every corner is in sight, so that its ends fan out without a fold.
    /// </summary>
    private static Vector2[] QuarterPipe(float radius, float degrees, float wall, float deck)
    {
        const int steps = 10;
        float end = degrees * MathF.PI / 180f;
        var lip = new Vector2(radius * MathF.Sin(end), radius * (1f - MathF.Cos(end)));
        // The straight face goes on at the slope the curve ends on.
        var top = lip + new Vector2(wall / MathF.Tan(end), wall);
        float back = top.X + deck;
        var points = new List<Vector2> { new(back, 0f), new(back, top.Y), top };
        if (wall > 0f)
            points.Add(lip);
        for (int i = steps - 1; i >= 0; i--)
        {
            float a = end * i / steps;
            points.Add(new Vector2(radius * MathF.Sin(a), radius * (1f - MathF.Cos(a))));
        }
        return [.. points];
    }

    /// <summary>A ramp's solid facing east from <paramref name="foot"/>: its top drives like the pad, its sides are concrete.</summary>
    private static void Ramp(GroundBlock block, Finishes f, Vector3 foot, Vector2[] profile, float width)
    {
        block.Prism(f.Concrete, GroundSurfaces.Asphalt, f.Barrier, GroundSurfaces.Concrete, profile, width, foot, 90f);
        // An amber band along each lip: where a top face, running back from it, meets a sheer drop.
        for (int i = 0; i < profile.Length; i++)
        {
            var (before, lip, after) = (profile[(i + profile.Length - 1) % profile.Length], profile[i],
                profile[(i + 1) % profile.Length]);
            if (lip.Y < 0.1f || MathF.Abs(before.X - lip.X) > 0.3f || after.X >= lip.X)
                continue;
            var back = Vector2.Lerp(lip, after, MathF.Min(0.5f / Vector2.Distance(lip, after), 1f));
            float w = width / 2f - 0.05f;
            Vector3 At(Vector2 point, float z) => foot + new Vector3(point.X, point.Y + PaintLift, z);
            block.Face(f.Amber, null, At(lip, -w), At(back, -w), At(back, w), At(lip, w));
        }
    }

    /// <summary>A dashed white line down the middle of a run-up, from the pad's west edge to the ramp.</summary>
    private static void RunUpLine(GroundBlock block, Finishes f, float z, float foot)
    {
        block.Face(f.Dashes, null, new(StuntPad.X0, PaintLift, z + 0.1f), new(foot - 1f, PaintLift, z + 0.1f),
            new(foot - 1f, PaintLift, z - 0.1f), new(StuntPad.X0, PaintLift, z - 0.1f),
            new Vector2(0f, 0f), new Vector2(0.2f, foot - 1f - StuntPad.X0));
    }
}
