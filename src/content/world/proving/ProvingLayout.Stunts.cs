using Slipangle.Content.World.Kit;
using static Slipangle.Content.World.Proving.ProvingGround;

namespace Slipangle.Content.World.Proving;

internal sealed partial class ProvingLayout
{
    private const float StuntLinkZ = 150f;
    private const float ServiceRoadZ = -182f;

    /// <summary>Kickers side by side: where each stands across, how high its lip is and how long its face, metres.</summary>
    private static readonly (float X, float Height, float Length)[] Kickers = [(60f, 0.5f, 4f), (90f, 1.5f, 6f), (120f, 3f, 9f)];

    private const float JumpX = 190f, JumpHeight = 2f, JumpLength = 7f, JumpGap = 25f;

    public void Stunts()
    {
        var block = new GroundBlock("Stunt apron");
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, ApronWest, ApronEast, ApronSouth, ApronNorth, 0f);
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, StraightHalfWidth, ApronWest, StuntLinkZ - LinkHalfWidth,
            StuntLinkZ + LinkHalfWidth, 0f);
        foreach (var (x, height, length) in Kickers)
            Wedge(block, x, KickerZ, 8f, [new(0f, 0f), new(length, 0f), new(length, height)]);
        // The jump: a kicker, a gap, then a table whose long back takes the landing.
        Wedge(block, JumpX, KickerZ, 10f, [new(0f, 0f), new(JumpLength, 0f), new(JumpLength, JumpHeight)]);
        float landing = KickerZ + JumpLength + JumpGap;
        Wedge(block, JumpX, landing, 14f, [new(0f, 0f), new(22f, 0f), new(6f, JumpHeight), new(3.5f, JumpHeight)]);
        foreach (var (x, _, _) in Kickers)
            RunUp(block, x, KickerZ);
        RunUp(block, JumpX, KickerZ);
        Deck(block);
        Slope(block);
        block.Build(root);
    }

    /// <summary>A ramp's solid: asphalt on top, concrete sides, facing north from <paramref name="z"/>.</summary>
    private void Wedge(GroundBlock block, float x, float z, float width, ReadOnlySpan<Vector2> profile) =>
        block.Prism(f.Asphalt, GroundSurfaces.Asphalt, f.Concrete, GroundSurfaces.Concrete, profile, width,
            new Vector3(x, 0f, z), 0f);

    /// <summary>A dashed line up the middle of a ramp's run-up, and cones either side of its foot.</summary>
    private void RunUp(GroundBlock block, float x, float z)
    {
        LineAlong(block, f.Dashes, x, 0.2f, ApronSouth, z - 1f);
        foreach (float side in new[] { -1f, 1f })
            Cone(block, new Vector3(x + side * 5.5f, 0f, z - 1f));
    }

    /// <summary>
    /// The 15 m deck: a long ramp up from the south, a flat top with parapets at its sides, and an open north edge
    /// that drops straight to the apron, striped where it ends.
    /// </summary>
    private void Deck(GroundBlock block)
    {
        float ramp = DeckSouth - DeckRampSouth, top = DeckNorth - DeckRampSouth;
        block.Prism(f.Asphalt, GroundSurfaces.Asphalt, f.Concrete, GroundSurfaces.Concrete,
            [new(0f, 0f), new(top, 0f), new(top, DeckHeight), new(ramp, DeckHeight)], 2f * DeckHalfWidth,
            new Vector3(DeckX, 0f, DeckRampSouth), 0f);
        foreach (float side in new[] { -1f, 1f })
        {
            block.Box(f.Concrete, GroundSurfaces.Concrete, new(DeckX + side * (DeckHalfWidth - 0.2f), DeckHeight,
                (DeckSouth + DeckNorth) / 2f), new(0.4f, 0.9f, DeckNorth - DeckSouth));
        }
        for (float x = DeckX - DeckHalfWidth + 0.4f; x < DeckX + DeckHalfWidth - 0.4f; x += 2f)
        {
            block.Face(f.Amber, null, new(x, DeckHeight + PaintLift, DeckNorth - 1.5f),
                new(x + 1f, DeckHeight + PaintLift, DeckNorth), new(x + 2f, DeckHeight + PaintLift, DeckNorth),
                new(x + 1f, DeckHeight + PaintLift, DeckNorth - 1.5f));
        }
    }

    /// <summary>A ridge whose faces rise at 15°, wide enough to park across or along, with a flat top between.</summary>
    private void Slope(GroundBlock block)
    {
        float rise = SlopeRun * MathF.Tan(SlopeDegrees * MathF.PI / 180f);
        const float top = 10f;
        block.Prism(f.Asphalt, GroundSurfaces.Asphalt, f.Concrete, GroundSurfaces.Concrete,
            [new(0f, 0f), new(2f * SlopeRun + top, 0f), new(SlopeRun + top, rise), new(SlopeRun, rise)],
            2f * SlopeHalfWidth, new Vector3(SlopeX, 0f, SlopeSouth), 0f);
    }

    /// <summary>The wall lane: a long straight run-up from the service road to a wall exactly 0.2 m thick.</summary>
    public void WallLane()
    {
        var block = new GroundBlock("Wall lane");
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, WallLaneX - WallLaneHalfWidth, WallLaneX + WallLaneHalfWidth,
            ServiceRoadZ - LinkHalfWidth, WallZ + 20f, 0f);
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, StraightHalfWidth, WallLaneX - WallLaneHalfWidth,
            ServiceRoadZ - LinkHalfWidth, ServiceRoadZ + LinkHalfWidth, 0f);
        foreach (float side in new[] { -1f, 1f })
            LineAlong(block, f.LinePaint, WallLaneX + side * (WallLaneHalfWidth - 0.5f), 0.2f, ServiceRoadZ, WallZ);
        for (float z = WallZ - 500f; z < WallZ; z += BoardEvery)
            LineAcross(block, f.YellowPaint, WallLaneX - WallLaneHalfWidth + 0.5f, WallLaneX + WallLaneHalfWidth - 0.5f, z, 0.3f);
        block.Box(f.Barrier, GroundSurfaces.Concrete, new(WallLaneX, 0f, WallZ + WallThickness / 2f),
            new(2f * WallLaneHalfWidth + 4f, 3f, WallThickness));
        block.Build(root);
    }
}
