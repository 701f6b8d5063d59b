/*
 * Checks two pieces the renderer depends on for steady pictures: the in-place sort of the draw
 * list and the placing of the shadow map. The sort is compared with the library's on many shapes
 * and lengths of input. The shadow view is built for three focus points, to show that small moves
 * leave its matrix unchanged and larger ones shift it.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class OrderTests
{
    /// <summary>
    /// A comparer without state, so its default value can be passed to the sort as it is.
    /// </summary>
    private readonly struct Ascending : IComparer<int>
    {
        public int Compare(int x, int y) => x.CompareTo(y);
    }

    [Fact]
    public void The_draw_list_sort_orders_like_the_library_on_every_shape_of_input()
    {
        var dice = new Dice(7);
        // Each entry makes an array of the asked length; patterns such as sorted, reversed and
        // repeated values are where a sort is most likely to go wrong or slow down.
        var shapes = new Dictionary<string, Func<int, int[]>>
        {
            ["random"] = n => [.. Enumerable.Range(0, n).Select(_ => dice.Range(0, 1000))],
            ["sorted"] = n => [.. Enumerable.Range(0, n)],
            ["reversed"] = n => [.. Enumerable.Range(0, n).Reverse()],
            ["all equal"] = n => [.. Enumerable.Repeat(5, n)],
            ["few values"] = n => [.. Enumerable.Range(0, n).Select(_ => dice.Range(0, 3))],
            ["saw"] = n => [.. Enumerable.Range(0, n).Select(i => i % 17)],
        };
        foreach (var (shape, make) in shapes)
        {
            // Covers empty and single-item input, and lengths on both sides of 16.
            foreach (int n in new[] { 0, 1, 2, 15, 16, 17, 100, 1000 })
            {
                var items = make(n);
                // The sorted copy is made first, because the sort under test overwrites the items.
                // Equal numbers look alike, so this says nothing about whether ties keep their
                // order.
                var expected = items.Order().ToArray();
                StructSort.Sort(items.AsSpan(), default(Ascending));
                Assert.True(expected.SequenceEqual(items), $"{shape}, {n} items");
            }
        }
    }

    [Fact]
    public void The_shadow_map_moves_only_by_whole_texels_so_its_edges_stand_still()
    {
        var sun = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));
        var still = new ShadowView(new Vector3(10, 0, 10), sun, 40f, 2048);
        // A texel here is 80 / 2048, about 0.04 across, and the nudge is about 0.006, so both
        // views must round to the same place. Other numbers could straddle a rounding step and
        // differ by a whole texel.
        var nudged = new ShadowView(new Vector3(10.005f, 0, 10.004f), sun, 40f, 2048);
        var moved = new ShadowView(new Vector3(12, 0, 10), sun, 40f, 2048);

        Assert.Equal(still.ViewProjection, nudged.ViewProjection);
        Assert.NotEqual(still.ViewProjection, moved.ViewProjection);
        // The focus lands in the middle of the map, within a texel, and its depth inside the box.
        var clip = Vector4.Transform(new Vector4(12, 0, 10, 1), moved.ViewProjection);
        // The map spans -1 to 1 over 2048 texels, so 2 / 2048 is one texel. The check takes X and
        // Y without dividing by W, as suits a parallel projection.
        Assert.InRange(clip.X, -2f / 2048, 2f / 2048);
        Assert.InRange(clip.Y, -2f / 2048, 2f / 2048);
        Assert.InRange(clip.Z, -1f, 1f);
        // The view reaches 40 to each side of the focus, so 80 is spread over 2048 texels.
        Assert.Equal(80f / 2048, moved.TexelSize, 5);
    }
}
