/*
 * Builds the four product pictures that AdProduct's table refers to and AdCard places beside the
 * words. Each method starts a parentless group, fills it with AdShapes shapes at fixed offsets
 * from its middle, hangs endless tweens on some of them and hands the group back for the card to
 * adopt. Shapes are added from back to front, so the order of the calls is the layering. Parts
 * that must move as one share a subgroup, and the tween goes on that subgroup.
 */
using Slipangle.Engine.Widgets;
using static Slipangle.Content.Ads.AdShapes;

namespace Slipangle.Content.Ads;

/// <summary>The big moving picture of each advertised product, built from flat shapes about the middle of a group.</summary>
internal static class AdLogos
{
    /// <summary>
    /// Side of each logo's outer group only. The shapes use fixed measures, such as the 320-high
    /// watch strap, so changing this does not scale the drawings.
    /// </summary>
    public const float Size = 320f;

    /// <summary>A can of citrus soda that rocks in front of a swelling sun, with bubbles rising past it.</summary>
    public static SceneObject SodaCan(AdProduct product)
    {
        var logo = Group(null, "Soda", size: Size);
        var sun = Disc(logo, product.Second.WithAlpha(0.9f), 250f, 0f, 10f);
        Pulse(sun, 0.92f, 1.06f, 1.1f);
        Ring(logo, product.Accent.WithAlpha(0.35f), 300f, 6f, 0f, 10f);
        for (int i = 0; i < 6; i++)
        {
            // Six bubbles spread evenly from x = -110 to 110. The remainder by three varies
            // diameter (14, 20, 26) and rise time (1.6, 1.9, 2.2 s), while the delay grows by 0.25
            // s, so they don't climb in step. Rise hides each one until its delay is over.
            float x = -110f + i * 44f;
            var bubble = Ring(logo, Colour.White.WithAlpha(0.85f), 14f + i % 3 * 6f, 3f, x, -120f);
            Rise(bubble, new Vector2(i % 2 == 0 ? 10f : -10f, 260f), 1.6f + i % 3 * 0.3f, i * 0.25f);
        }
        var can = Group(logo, "Can", 0f, 0f);
        Rock(can, 6f, 0.9f);
        // The lids below sit at plus and minus 118, half of this height of 236, so they straddle
        // the can's ends; change the three together.
        Box(can, product.Accent, 124f, 236f, corner: 22f);
        Box(can, Colour.Hex("D9DEE4"), 112f, 14f, 0f, 118f, corner: 7f);
        Box(can, Colour.Hex("D9DEE4"), 112f, 14f, 0f, -118f, corner: 7f);
        Box(can, product.Background, 124f, 70f, 0f, 4f);
        Disc(can, product.Second, 44f, 0f, 4f);
        Box(can, Colour.White.WithAlpha(0.35f), 14f, 180f, -38f, 0f, corner: 7f);
        return logo;
    }

    /// <summary>A tyre that spins on its hub while speed lines stream past behind it.</summary>
    public static SceneObject Tyre(AdProduct product)
    {
        var logo = Group(null, "Tyre", size: Size);
        for (int i = 0; i < 4; i++)
        {
            // Lines start at x = 60 and run 260 to the left. They hang from the logo, not the
            // wheel, so they stay level while it spins.
            var line = Box(logo, product.Accent.WithAlpha(0.7f), 90f + i * 20f, 8f, 60f, -90f + i * 60f, corner: 4f);
            Rise(line, new Vector2(-260f, 0f), 0.7f, i * 0.17f);
        }
        var wheel = Group(logo, "Wheel");
        Spin(wheel, 1.2f);
        Disc(wheel, Colour.Hex("1E2024"), 270f);
        for (int i = 0; i < 16; i++)
        {
            // Each tread gets a group at the hub, since turning that group swings its offset block
            // round the rim: 16 steps of 22.5 degrees close the circle. A block spans radius 111
            // to 137, just past the tyre's 135.
            var tread = Group(wheel, "Tread");
            tread.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 22.5f);
            Box(tread, Colour.Hex("34373D"), 18f, 26f, 0f, 124f, corner: 3f);
        }
        Ring(wheel, Colour.Hex("0C0D0F"), 190f, 10f);
        Disc(wheel, Colour.Hex("AEB4BC"), 168f);
        for (int i = 0; i < 5; i++)
        {
            var spoke = Group(wheel, "Spoke");
            spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 72f);
            Box(spoke, Colour.Hex("6E757E"), 22f, 74f, 0f, 40f, corner: 8f);
        }
        Disc(wheel, product.Accent, 44f);
        Ring(wheel, Colour.Hex("E7EAEE"), 168f, 6f);
        return logo;
    }

    /// <summary>A watch whose second hand sweeps round its face, with a glint crossing the glass.</summary>
    public static SceneObject Watch(AdProduct product)
    {
        var logo = Group(null, "Watch", size: Size);
        Box(logo, Colour.Hex("3A2A1E"), 96f, 320f, corner: 20f);
        Pulse(Ring(logo, product.Accent.WithAlpha(0.4f), 300f, 4f), 0.96f, 1.04f, 1.3f);
        Disc(logo, product.Accent, 236f);
        Disc(logo, product.Second, 204f);
        for (int i = 0; i < 12; i++)
        {
            var marker = Group(logo, "Hour");
            marker.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 30f);
            // Markers 0, 3, 6 and 9 are the quarters, drawn wider and longer.
            bool quarter = i % 3 == 0;
            Box(marker, product.Background, quarter ? 8f : 5f, quarter ? 22f : 14f, 0f, 84f, corner: 2f);
        }
        // Negative angles turn clockwise, as in Spin, so -60 points this short hand at two
        // o'clock.
        Hand(logo, product.Background, 8f, 56f, -60f);
        Hand(logo, product.Background, 6f, 80f, 50f);
        var seconds = Hand(logo, product.Accent, 3f, 88f, 0f);
        // One turn lasts the rewarded video's length, so the hand is back at the top as the time
        // runs out.
        Spin(seconds, AdCard.WatchTurnSeconds);
        Disc(logo, product.Accent, 16f);
        var glint = Box(logo, Colour.White.WithAlpha(0.22f), 26f, 200f, -70f, 0f, corner: 13f);
        glint.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        Drift(glint, new Vector2(140f, 0f), 1.4f);
        return logo;
    }

    /// <summary>A cup of coffee breathing out wisps of steam.</summary>
    public static SceneObject Coffee(AdProduct product)
    {
        var logo = Group(null, "Coffee", size: Size);
        Pulse(Disc(logo, product.Second.WithAlpha(0.18f), 290f, 0f, 10f), 0.94f, 1.04f, 1.2f);
        for (int i = 0; i < 3; i++)
        {
            // Made before the cup, so each wisp starts behind its rim. The middle one leans left
            // and the outer two right.
            var wisp = Shape(logo, ShapeKind.Ellipse, Colour.White.WithAlpha(0.7f), 22f, 48f, -36f + i * 36f, 40f);
            Rise(wisp, new Vector2(i == 1 ? -12f : 12f, 110f), 1.5f, i * 0.45f);
        }
        Shape(logo, ShapeKind.Ellipse, product.Second, 300f, 44f, 0f, -112f);
        // The handle is a whole ring centred on the cup's right edge, x = 92; the body drawn next
        // covers its inner half.
        Ring(logo, product.Accent, 92f, 20f, 92f, -34f);
        Box(logo, product.Accent, 184f, 150f, 0f, -40f, corner: 36f);
        // Squares off the upper corners, which the body's radius of 36 would leave round under the
        // flat rim.
        Box(logo, product.Accent, 184f, 60f, 0f, 8f, corner: 8f);
        Shape(logo, ShapeKind.Ellipse, Colour.Hex("3B2415"), 168f, 26f, 0f, 36f);
        Box(logo, product.Second, 96f, 14f, 0f, -44f, corner: 7f);
        return logo;
    }

    /// <summary>A hand of a clock face: a thin bar standing on the face's middle, turned to its angle.</summary>
    private static SceneObject Hand(SceneObject face, Colour colour, float width, float length, float degrees)
    {
        var hand = Group(face, "Hand");
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        // The bar reaches 10 past the pivot as a tail: a length of 88 runs from -10 to 78.
        var bar = Box(hand, colour, width, length, 0f, length / 2f - 10f, corner: width / 2f);
        bar.GetComponent<Widget>()!.hitTarget = false;
        return hand;
    }
}
