/*
 * Builds the main straight from StraightSouth to StraightNorth with its lane paint, start line and
 * gantry, distance boards, and the sand and tyre wall that end it. Straight puts everything into
 * one GroundBlock and builds it last. Each board turns its z into text, which Digits draws as
 * seven-segment figures made of flat faces. Start line and gantry stand at z = 0, so a board's z
 * is also the distance it shows. Boards, figures and chequers look south, toward cars driving
 * north.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using static Slipangle.Content.World.Proving.ProvingGround;

namespace Slipangle.Content.World.Proving;

internal sealed partial class ProvingLayout
{
    private const float LaneWidth = 5.5f;
    /// <summary>
    /// Four lanes lie between the edge lines: dashes at x = -5.5, 0 and 5.5, edges at -11 and 11.
    /// </summary>
    private const float EdgeLineX = 2f * LaneWidth;
    private const float BoardX = StraightHalfWidth + 3f;
    private const float SandTrapNorth = 1950f, TyreWallZ = 1955f;

    /// <summary>Segments of a seven-segment digit lit for 0 to 9: bits a to g, from the top clockwise, then the middle.</summary>
    private static readonly int[] DigitSegments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    public void Straight()
    {
        var block = new GroundBlock("Straight");
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, -StraightHalfWidth, StraightHalfWidth, StraightSouth,
            StraightNorth, 0f);
        foreach (float side in new[] { -1f, 1f })
            LineAlong(block, f.LinePaint, side * EdgeLineX, 0.25f, StraightSouth, StraightNorth);
        for (int lane = -1; lane <= 1; lane++)
            LineAlong(block, f.Dashes, lane * LaneWidth, 0.15f, StraightSouth, StraightNorth);
        LineAcross(block, f.LinePaint, -EdgeLineX, EdgeLineX, 0f, 0.5f);
        // Starts one interval up, because z = 0 already has the start line.
        for (float z = BoardEvery; z <= LastBoard; z += BoardEvery)
        {
            LineAcross(block, f.LinePaint, -EdgeLineX, EdgeLineX, z, 0.3f);
            DistanceBoard(block, z);
        }
        block.Flat(f.Sand, GroundSurfaces.Sand, -20f, 20f, StraightNorth, SandTrapNorth, 0f);
        // The wall is 52 m wide, 6 m more than the sand on either side.
        TyreWall(block, -26f, 26f, TyreWallZ);
        StartGantry(block);
        block.Build(root);
    }

    /// <summary>A white board on two posts beside the straight, facing the cars that come up it, with its distance.</summary>
    private void DistanceBoard(GroundBlock block, float z)
    {
        const float bottom = 1.3f, height = 1.3f;
        // Digits can draw only the characters 0 to 9, so the distance is cut to a whole number and
        // must not be negative.
        string text = ((int)z).ToString(System.Globalization.CultureInfo.InvariantCulture);
        float width = text.Length * 0.75f + 0.6f;
        foreach (float side in new[] { -1f, 1f })
            block.Box(f.Steel, GroundSurfaces.Concrete, new(BoardX + side * (width / 2f - 0.3f), 0f, z),
                new(0.12f, bottom + height, 0.12f));
        block.Box(f.White, null, new(BoardX, bottom, z), new(width, height, 0.1f));
        // Centres the figures: each takes 0.75 m including a 0.2 m gap that the last one lacks, so
        // "500" is 2.05 m wide. They float 1 cm in front of the board's face at z - 0.05.
        Digits(block, text, new Vector3(BoardX - (text.Length * 0.75f - 0.2f) / 2f, bottom + 0.2f, z - 0.06f));
    }

    /// <summary>Black digits 0.55 m wide and 0.9 m tall on a face that looks toward -z, from their bottom-left corner.</summary>
    private void Digits(GroundBlock block, string text, Vector3 corner)
    {
        const float w = 0.55f, h = 0.9f, t = 0.12f;
        for (int i = 0; i < text.Length; i++)
        {
            int lit = DigitSegments[text[i] - '0'];
            float x = corner.X + i * 0.75f, y = corner.Y;
            (float X0, float Y0, float X1, float Y1)[] segments =
            [
                (x, y + h - t, x + w, y + h), (x + w - t, y + h / 2f, x + w, y + h), (x + w - t, y, x + w, y + h / 2f),
                (x, y, x + w, y + t), (x, y, x + t, y + h / 2f), (x, y + h / 2f, x + t, y + h),
                (x, y + (h - t) / 2f, x + w, y + (h + t) / 2f),
            ];
            // Bit s of lit switches segments[s], so that list must keep the order of the bits in
            // DigitSegments. For '1', 0x06 has bits 1 and 2 set, the upper and lower right
            // strokes.
            for (int s = 0; s < segments.Length; s++)
            {
                if ((lit & (1 << s)) == 0)
                    continue;
                var (x0, y0, x1, y1) = segments[s];
                block.Face(f.Black, null, new(x0, y0, corner.Z), new(x0, y1, corner.Z), new(x1, y1, corner.Z),
                    new(x1, y0, corner.Z));
            }
        }
    }

    /// <summary>Stacks of old tyres across the end of the run-off, one solid wall behind them all.</summary>
    private void TyreWall(GroundBlock block, float x0, float x1, float z)
    {
        const float radius = 0.55f, stack = 0.96f;
        // The two notches, at heights 0.64 and 0.32, make one turned shape look like three tyres
        // of 0.32 m each.
        Vector2[] profile =
        [
            new(0.3f, stack - 0.3f), new(0.3f, stack), new(radius - 0.05f, stack), new(radius, stack - 0.04f),
            new(radius, 0.66f), new(radius - 0.06f, 0.64f), new(radius, 0.62f), new(radius, 0.34f),
            new(radius - 0.06f, 0.32f), new(radius, 0.3f), new(radius, 0f),
        ];
        // A step of one diameter makes neighbouring stacks touch; the first and last stay within
        // x0 and x1.
        for (float x = x0 + radius; x <= x1 - radius; x += 2f * radius)
            block.Look(f.Rubber, new Vector3(x, 0f, z)).Lathe(profile, 10, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0f, z));
        // The turned stacks are given no surface, so this box is what a car hits; it is as high
        // and as deep as they are.
        block.Box(f.Rubber, GroundSurfaces.Concrete, new((x0 + x1) / 2f, 0f, z), new(x1 - x0, stack, 2f * radius));
    }

    /// <summary>A steel gantry over the start line with a chequered beam.</summary>
    private void StartGantry(GroundBlock block)
    {
        const float half = StraightHalfWidth + 1.5f, beamBottom = 6f, beamHeight = 1.2f, square = 0.6f;
        foreach (float side in new[] { -1f, 1f })
            block.Box(f.Steel, GroundSurfaces.Concrete, new(side * half, -MeadowDrop, 0f),
                new(0.5f, beamBottom + beamHeight + MeadowDrop, 0.5f));
        // Shortened by one post width, so that the beam ends exactly at the posts' inner sides.
        block.Box(f.Black, null, new(0f, beamBottom, 0f), new(2f * half - 0.5f, beamHeight, 0.6f));
        float face = -0.31f;
        int column = 0;
        // Only white squares are drawn, 1 cm in front of the black beam: low in even columns, high
        // in odd ones, two squares filling its 1.2 m height. A column that would not fit whole
        // before the post is left out; 1e-3 allows for rounding.
        for (float x = -half + 0.25f; x + square <= half - 0.25f + 1e-3f; x += square, column++)
        {
            float y = beamBottom + (column % 2 == 0 ? 0f : square);
            block.Face(f.White, null, new(x, y, face), new(x, y + square, face), new(x + square, y + square, face),
                new(x + square, y, face));
        }
    }
}
