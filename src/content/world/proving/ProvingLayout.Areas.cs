/*
 * Lays out two areas west of the straight: the skid pad with its link road, and four surface
 * tracks north of a shared asphalt apron. Each public method fills one GroundBlock of its own and
 * ends by building it under root. Track does the work for all four surfaces, which differ in
 * position, finish, surface, tint and banding. The block's Tint stays in force for what is added
 * next, so Track sets it back to white before painting lines and markers.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using static Slipangle.Content.World.Proving.ProvingGround;

namespace Slipangle.Content.World.Proving;

internal sealed partial class ProvingLayout
{
    private const float LinkHalfWidth = 6f;
    private const float TrackApronSouth = 440f;
    private const float MarkerEvery = 20f;

    public void SkidPad()
    {
        var block = new GroundBlock("Skid pad");
        var c = SkidPadCentre;
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, c.X - SkidPadHalf, c.X + SkidPadHalf, c.Z - SkidPadHalf,
            c.Z + SkidPadHalf, 0f);
        // The colour test is exact, so a yellow ring appears only while SkidPadCircles holds
        // precisely 40.
        foreach (float radius in SkidPadCircles)
            Ring(block, radius == 40f ? f.YellowPaint : f.LinePaint, c, radius, 0.3f);
        LineAcross(block, f.LinePaint, c.X - 1.5f, c.X + 1.5f, c.Z, 0.2f);
        LineAlong(block, f.LinePaint, c.X, 0.2f, c.Z - 1.5f, c.Z + 1.5f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            Cone(block, c + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 4f);
        }
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) })
        {
            // Each corner's cones run inward along x, 2, 3.5 and 5 m from the edge, at one z; the
            // Vector2's Y serves as z.
            for (int i = 0; i < 3; i++)
                Cone(block, c + new Vector3(corner.X * (SkidPadHalf - 2f - i * 1.5f), 0f, corner.Y * (SkidPadHalf - 2f)));
        }
        // The road from the straight.
        float linkEast = -StraightHalfWidth, linkWest = c.X + SkidPadHalf;
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, linkWest, linkEast, c.Z - LinkHalfWidth, c.Z + LinkHalfWidth, 0f);
        block.Build(root);
    }

    public void SurfaceTracks()
    {
        var block = new GroundBlock("Surface tracks");
        // The sand track sets the apron's west edge, so it must stay the westernmost, or another
        // track would start beyond the asphalt.
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, SandTrackX - TrackHalfWidth - 5f, -StraightHalfWidth,
            TrackApronSouth, TrackSouth, 0f);
        Track(block, AsphaltTrackX, f.Asphalt, GroundSurfaces.Asphalt, _ => Rgba32.White);
        // A dirt road of two lanes, packed darker where wheels have run.
        Track(block, DirtTrackX, f.DirtRoad, GroundSurfaces.DirtRoad, x =>
            MathF.Abs(MathF.Abs(x) - 3.5f) < 0.1f || MathF.Abs(MathF.Abs(x) - 5.5f) < 0.1f
                ? new Rgba32(196, 184, 170)
                : Rgba32.White, bands: 1f);
        // Kept grass, mown in stripes.
        Track(block, GrassTrackX, f.Grass, GroundSurfaces.Grass, _ => Rgba32.White, mown: true);
        Track(block, SandTrackX, f.Sand, GroundSurfaces.Sand, _ => Rgba32.White);
        block.Build(root);
    }

    /// <summary>
    /// One surface track heading north: its ground in bands across (tinted by <paramref name="tintAt"/>, given x from
    /// the middle), a line where it starts, white markers every 20 m along both edges and a sign showing the surface.
    /// </summary>
    private void Track(GroundBlock block, float x, Finish finish, SurfaceMaterial surface, Func<float, Rgba32> tintAt,
        float bands = TrackHalfWidth, bool mown = false)
    {
        const float mowing = 8f;
        // The 1e-3 keeps a rounding error in the summed x0 from adding a sliver of a band at the
        // edge.
        for (float x0 = -TrackHalfWidth; x0 < TrackHalfWidth - 1e-3f; x0 += bands)
        {
            float x1 = MathF.Min(x0 + bands, TrackHalfWidth);
            // Sampled once, at the band's middle. With 1 m bands and a whole-numbered half width
            // the middles fall on half metres, which is what lets the dirt track's tests for 3.5
            // and 5.5 match.
            var tint = tintAt((x0 + x1) / 2f);
            // Unmown ground is one piece per band; mown ground is cut every 8 m, odd stripes
            // shaded, the last clipped at TrackNorth.
            float step = mown ? mowing : TrackNorth - TrackSouth;
            for (float z = TrackSouth; z < TrackNorth - 1e-3f; z += step)
            {
                bool shaded = mown && (int)((z - TrackSouth) / mowing) % 2 == 1;
                block.Tint = shaded ? new Rgba32(206, 222, 196) : tint;
                block.Flat(finish, surface, x + x0, x + x1, z, MathF.Min(z + step, TrackNorth), 0f);
            }
        }
        block.Tint = Rgba32.White;
        LineAcross(block, f.LinePaint, x - TrackHalfWidth, x + TrackHalfWidth, TrackSouth, 0.4f);
        for (float z = TrackSouth; z <= TrackNorth; z += MarkerEvery)
        {
            foreach (float side in new[] { -1f, 1f })
                block.Box(f.White, null, new(x + side * (TrackHalfWidth + 1f), -MeadowDrop, z), new(0.12f, 1f, 0.12f));
        }
        // The sign: a swatch of the surface itself in a steel frame, beside the track's start.
        var foot = new Vector3(x - TrackHalfWidth - 2.5f, 0f, TrackSouth - 4f);
        block.Box(f.Steel, GroundSurfaces.Concrete, foot, new(0.15f, 2.4f, 0.15f));
        block.Box(f.Steel, null, foot + new Vector3(0.9f, 1.1f, 0.05f), new(2f, 1.4f, 0.08f));
        // The swatch sits 4 cm in front of the frame, whose south side is at foot.Z + 0.01, and
        // looks south.
        float left = foot.X - 0.05f, face = foot.Z - 0.03f;
        block.Face(finish, null, new(left, 1.2f, face), new(left, 2.4f, face), new(left + 1.8f, 2.4f, face),
            new(left + 1.8f, 1.2f, face), Vector2.Zero, new Vector2(1.8f, 1.2f) * 2f);
    }
}
