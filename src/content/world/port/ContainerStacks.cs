using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Port;

/// <summary>
/// Rows of containers stacked side by side, built as one shell: each box draws only the faces that a neighbour does
/// not cover, so a block of a few hundred stacks costs about what its outline and its tops cost. Bays run along the
/// rows' local x (a container's length), slots across along local z, levels up.
/// </summary>
internal static class ContainerStacks
{
    /// <summary>A forty-foot box, metres: length, height, width.</summary>
    public static readonly Vector3 Box = new(12.19f, 2.59f, 2.44f);

    /// <summary>The shipping lines' paints, faded by sun and salt.</summary>
    public static readonly string[] Paints =
    [
        "#9E3B2A", "#2F5D8C", "#3E7C4A", "#D4732A", "#8A8F93", "#D9D9D4", "#C9A227", "#2D7F7F", "#6E2B34",
        "#4A4F7A", "#B5532F", "#1F4E5F",
    ];

    /// <summary>
    /// A block of stacks whose near corner (bay 0, slot 0, ground) stands at <paramref name="corner"/>, its bays
    /// turned by <paramref name="yaw"/>; <paramref name="heights"/>[bay, slot] is how many boxes stand there.
    /// </summary>
    public static void Build(GroundBlock block, Finish steel, Vector3 corner, float yaw, int[,] heights, int seed)
    {
        var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
        Vector3 World(Vector3 local) => corner + Vector3.Transform(local, turn);
        int bays = heights.GetLength(0), slots = heights.GetLength(1);
        int Height(int b, int s) => b < 0 || s < 0 || b >= bays || s >= slots ? 0 : heights[b, s];
        var dice = new Dice(seed);
        var half = Box / 2f;
        for (int b = 0; b < bays; b++)
        {
            // A bay holds mostly one line's boxes, the rest a mixture.
            int line = dice.Range(0, Paints.Length);
            for (int s = 0; s < slots; s++)
            {
                int h = heights[b, s];
                for (int l = 0; l < h; l++)
                {
                    int paint = dice.Range(0f, 1f) < 0.55f ? line : dice.Range(0, Paints.Length);
                    // Sun and salt fade each box its own way.
                    var colour = Colour.Hex(Paints[paint]) * dice.Range(0.86f, 1.06f);
                    block.Tint = Rgba32.From(colour.WithAlpha(1f));
                    var centre = new Vector3((b + 0.5f) * Box.X, (l + 0.5f) * Box.Y, (s + 0.5f) * Box.Z);
                    Vector3 P(float x, float y, float z) => World(centre + new Vector3(x * half.X, y * half.Y, z * half.Z));
                    if (Height(b, s - 1) <= l)
                        block.Face(steel, null, P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
                    if (Height(b, s + 1) <= l)
                        block.Face(steel, null, P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1));
                    if (Height(b - 1, s) <= l)
                        block.Face(steel, null, P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1));
                    if (Height(b + 1, s) <= l)
                        block.Face(steel, null, P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
                    if (l == h - 1)
                        block.Face(steel, null, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
                }
            }
        }
        block.Tint = Rgba32.White;
    }

    /// <summary>
    /// Stacks of one to <paramref name="most"/> boxes: each bay of a row stands about level, a box lower here and
    /// there, now and then a bay cleared; the rows step down towards their ends.
    /// </summary>
    public static int[,] Heights(int bays, int slots, int most, Dice dice)
    {
        var heights = new int[bays, slots];
        for (int b = 0; b < bays; b++)
        {
            int end = Math.Min(b, bays - 1 - b);
            int top = Math.Clamp(2 + end, 1, most);
            int bay = dice.Range(0f, 1f) < 0.07f ? 0 : dice.Range(Math.Max(1, top - 1), top + 1);
            for (int s = 0; s < slots; s++)
                heights[b, s] = Math.Max(0, bay - (dice.Range(0f, 1f) < 0.22f ? 1 : 0));
        }
        return heights;
    }
}
