/*
 * Checks that a GraphicsScene merges boxes with plain materials into shared draws without losing
 * their colours. Each test adds boxes through scene.Box, calls Collect and reads the Opaque list
 * it returns. A change to a material, a position or an active state is judged only by the next
 * Collect, so the order of change and Collect is what each test is about.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class StaticFoldingTests
{
    private static Material Plain(string name, string colour) =>
        new(ShaderKind.LitOpaque, name) { Colour = Colour.Hex(colour) };

    [Fact]
    public void Plain_materials_that_differ_only_in_colour_share_one_batch_and_keep_their_colours()
    {
        var scene = new GraphicsScene();
        scene.Box(new Vector3(1, 0, 20), Plain("Red", "#C03020"), true);
        scene.Box(new Vector3(3, 0, 20), Plain("Blue", "#2040C0"), true);
        var grid = Plain("Grid", "#808080");
        grid.EnableKeyword(MaterialProperty.PatternKeyword);
        scene.Box(new Vector3(5, 0, 20), grid, true);
        var textured = Plain("Textured", "#808080");
        textured.MainTexture = new Texture(2, 2);
        scene.Box(new Vector3(7, 0, 20), textured, true);

        var list = scene.Collect();

        // The pattern and the texture are looks of their own; the two plain colours fold into one draw.
        Assert.Equal(3, list.Opaque.Count);
        // Two boxes merged have twice the triangles of one, which picks out the folded draw;
        // Single fails if there is no such draw or more than one.
        var folded = list.Opaque.AsSpan().ToArray().Single(d => d.Mesh.TriangleCount == 2 * GraphicsScene.UnitBox.TriangleCount);
        // The shared material is white, so the tint has to come from the vertex colours alone.
        Assert.Equal(Colour.White.r, folded.Material.Colour.r);
        var colours = folded.Mesh.Colours!.Distinct().ToArray();
        Assert.Equal(2, colours.Length);
        // The renderer squares vertex colours into linear light: the square of each tint is its colour's linear value.
        var red = colours.MaxBy(c => c.R);
        Assert.Equal(Colour.ToLinear(Colour.Hex("#C03020").r), red.R * red.R / (255f * 255f), 2);
    }

    [Fact]
    public void A_folded_colour_changed_in_play_is_drawn_on_its_own_with_the_new_colour()
    {
        var scene = new GraphicsScene();
        var signal = Plain("Signal", "#30C040");
        scene.Box(new Vector3(1, 0, 20), Plain("Kerb", "#A0A0A0"), true);
        scene.Box(new Vector3(3, 0, 20), signal, true);
        // Both boxes must start in one draw, or the count of two further down would prove nothing.
        Assert.Equal(1, scene.Collect().Opaque.Count);

        signal.Colour = Colour.Hex("#D02020");
        var list = scene.Collect();

        Assert.Equal(2, list.Opaque.Count);
        Assert.Contains(list.Opaque.AsSpan().ToArray(), d => d.Material == signal);
    }

    [Fact]
    public void A_batch_switched_off_and_on_again_gets_its_merged_mesh_back_and_a_moved_member_is_merged_anew()
    {
        var scene = new GraphicsScene();
        var area = new SceneObject("Area");
        var boxes = Enumerable.Range(0, 3).Select(i => scene.Box(new Vector3(i * 2 + 1, 0, 20), Plain("Grey", "#808080"), true))
            .ToArray();
        foreach (var box in boxes)
            box.SceneObject.Transform.SetParent(area.Transform);
        var merged = scene.Collect().Opaque[0].Mesh;

        area.SetActive(false);
        Assert.Equal(0, scene.Collect().Opaque.Count);
        area.SetActive(true);
        Assert.Same(merged, scene.Collect().Opaque[0].Mesh);

        boxes[0].Enabled = false;
        // The box moves while it is disabled, so the same three members return with one in a new
        // place, and the earlier mesh would show it where it used to be.
        boxes[0].Transform.Position += new Vector3(0, 1, 0);
        boxes[0].Enabled = true;
        var moved = scene.Collect().Opaque[0].Mesh;
        Assert.NotSame(merged, moved);
        Assert.Equal(3 * GraphicsScene.UnitBox.TriangleCount, moved.TriangleCount);
    }
}
