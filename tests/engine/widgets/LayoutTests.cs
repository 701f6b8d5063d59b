/*
 * Checks where widgets land and what gets drawn: anchors, stacking, clipping, inherited fading and
 * tint, and drawing order. A test adds widgets to a UiGame, runs a frame so that layout and the
 * draw list are worked out, then reads UiRect or the commands in DrawList. Any later change needs
 * another frame before it shows. Coordinates have their origin at the screen's centre with Y
 * upward, and the screen is 720 units high whatever its pixels.
 */
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// Covers 4:3, 16:9 and a wider shape. The last has the shape of the second at twice the size,
    /// so its layout must come out the same.
    /// </summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 1024, 768 },
        { 1920, 1080 },
        { 2560, 1080 },
        { 3840, 2160 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_widgets_keep_to_their_edges_on_every_screen_shape(int width, int height)
    {
        var game = new UiGame(width, height);
        // Half the height is 360 units and the width follows the shape: 480 at 1024 by 768, 640 at
        // 1920 by 1080.
        float halfWidth = 360f * width / height;
        var corner = game.Add<Widget>("Corner", new Vector2(100f, 50f));
        // Pins the widget's far edge to the parent's far edge and moves it 16 units back in.
        corner.horizontal = AxisAnchor.Pin(1f, 1f, -16f);
        corner.vertical = AxisAnchor.Pin(1f, 1f, -16f);
        var band = game.Add<Widget>("Band", new Vector2(0f, 64f));
        // Filling ignores the zero width given above and leaves 24 units free at each side.
        band.horizontal = AxisAnchor.Fill(24f);
        // Pinned at the bottom and raised by 8: -360 + 8 = -352, and 64 units of height bring the
        // top to -288.
        band.vertical = AxisAnchor.Pin(0f, 0f, 8f);
        var half = game.Add<Widget>("RightHalf", new Vector2(0f, 0f));
        // Stretches from the parent's middle to its far edge, so the left edge stays at 0 on every
        // shape.
        half.horizontal = AxisAnchor.Stretch(0.5f, 0f, 1f, 0f);
        half.vertical = AxisAnchor.Fill();
        var inside = game.Add<Widget>("InsideRightHalf", new Vector2(40f, 40f), parent: half);
        // Measured from the parent's left edge, which is the screen's middle, so it spans 10 to
        // 50.
        inside.horizontal = AxisAnchor.Pin(0f, 0f, 10f);
        inside.vertical = AxisAnchor.Pin(0.5f, 0.5f);
        game.Frames();

        Assert.Equal(new Rect(halfWidth - 116f, 360f - 66f, halfWidth - 16f, 360f - 16f), corner.UiRect);
        Assert.Equal(new Rect(-halfWidth + 24f, -352f, halfWidth - 24f, -288f), band.UiRect);
        Assert.Equal(new Rect(0f, -360f, halfWidth, 360f), half.UiRect);
        Assert.Equal(new Rect(10f, -20f, 50f, 20f), inside.UiRect);
    }

    [Fact]
    public void A_resized_window_moves_anchored_widgets_at_once()
    {
        var game = new UiGame(1280, 720);
        var corner = game.Add<Widget>("Corner", new Vector2(100f, 50f));
        corner.horizontal = AxisAnchor.Pin(1f, 1f);
        game.Frames();
        game.Input.SetScreen(2560, 1080);
        game.Frames();
        // The right edge moves from 640 to 360 × 2560 / 1080, about 853.3, within one frame of the
        // resize.
        Assert.Equal(360f * 2560f / 1080f, corner.UiRect.XMax, 3);
    }

    [Fact]
    public void Alpha_and_tint_multiply_down_the_hierarchy()
    {
        var game = new UiGame();
        var panel = game.Add<Panel>("Panel", new Vector2(200f, 200f));
        panel.alpha = 0.5f;
        panel.tint = new Colour(0.5f, 1f, 1f);
        var inner = game.Add<Panel>("Inner", new Vector2(100f, 100f), parent: panel);
        inner.alpha = 0.5f;
        // The alpha in colour belongs to this widget alone, unlike alpha and tint, which pass down
        // to the leaf.
        inner.colour = new Colour(1f, 1f, 1f, 0.8f);
        var leaf = game.Add<Sprite>("Leaf", new Vector2(10f, 10f), parent: inner);
        game.Frames();

        Assert.Equal(0.25f, leaf.FinalAlpha, 5);
        var drawn = game.Widgets.DrawList.Commands.ToArray();
        // In drawing order: the panel has 0.5, the inner one 0.5 × 0.5 × 0.8 = 0.2, and the leaf
        // 0.5 × 0.5 = 0.25.
        Assert.Equal([0.5f, 0.2f, 0.25f], drawn.Select(c => c.Colour.a));
        // The panel's red tint of 0.5 reaches itself and both below it, once each.
        Assert.All(drawn, c => Assert.Equal(0.5f, c.Colour.r, 5));
    }

    [Fact]
    public void Siblings_draw_by_depth_then_order_and_children_over_their_parent()
    {
        var game = new UiGame();
        var back = game.Add<Sprite>("Back", new Vector2(10f, 10f));
        back.depth = 5;
        var front = game.Add<Sprite>("Front", new Vector2(10f, 10f));
        front.depth = 9;
        var middle = game.Add<Sprite>("Middle", new Vector2(10f, 10f));
        // Same depth as the first sprite but added later, so it draws after it, and before the
        // deeper-numbered one added in between.
        middle.depth = 5;
        var child = game.Add<Sprite>("ChildOfBack", new Vector2(10f, 10f), parent: back);
        // Depth counts among siblings, so even -100 does not put a child behind its parent.
        child.depth = -100;
        // Numbers the sprites in the order expected and hides the number in red, so the draw list
        // can be read back as 0, 0.1, 0.2, 0.3.
        foreach (var (sprite, i) in new[] { back, child, middle, front }.Select((s, i) => (s, i)))
            sprite.colour = new Colour(i / 10f, 0f, 0f);
        game.Frames();
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f], game.Widgets.DrawList.Commands.ToArray().Select(c => c.Colour.r));
    }

    [Fact]
    public void Hidden_disabled_and_faded_widgets_draw_nothing_but_a_disabled_ones_children_still_draw()
    {
        var game = new UiGame();
        var inactive = game.Add<Sprite>("Inactive", new Vector2(10f, 10f));
        game.Add<Sprite>("UnderInactive", new Vector2(10f, 10f), parent: inactive);
        inactive.SceneObject.SetActive(false);
        var faded = game.Add<Sprite>("Faded", new Vector2(10f, 10f));
        faded.alpha = 0f;
        game.Add<Sprite>("UnderFaded", new Vector2(10f, 10f), parent: faded);
        var disabled = game.Add<Sprite>("Disabled", new Vector2(10f, 10f));
        disabled.Enabled = false;
        var shown = game.Add<Sprite>("UnderDisabled", new Vector2(10f, 10f), parent: disabled);
        game.Frames();
        // Of six sprites one is drawn. An inactive object and a zero alpha take their children
        // with them, while a disabled widget hides itself alone.
        Assert.Equal(1, game.Widgets.DrawList.Count);
        Assert.True(shown.IsShown);
        Assert.False(faded.IsShown || disabled.IsShown || inactive.IsShown);
    }

    [Fact]
    public void A_row_lines_up_its_shown_children_and_closes_the_gap_of_a_hidden_one()
    {
        var game = new UiGame();
        var row = game.Add<Widget>("Row", new Vector2(0f, 40f));
        var stack = row.SceneObject.AddComponent<StackLayout>();
        stack.spacing = 10f;
        var a = game.Add<Widget>("A", new Vector2(100f, 20f), parent: row);
        var b = game.Add<Widget>("B", new Vector2(50f, 20f), parent: row);
        var c = game.Add<Widget>("C", new Vector2(30f, 20f), parent: row);
        game.Frames();
        // The stack sets the row's width itself: 100 + 50 + 30 and two gaps of 10. Centred on 0,
        // that starts at -100.
        Assert.Equal(200f, row.size.X);
        Assert.Equal([-100f, 10f, 70f], new[] { a, b, c }.Select(w => w.UiRect.XMin));
        b.SceneObject.SetActive(false);
        game.Frames();
        // Without B, one gap goes as well: 100 + 10 + 30 = 140, starting at -70, with C at -70 +
        // 110 = 40.
        Assert.Equal(140f, row.size.X);
        Assert.Equal([-70f, 40f], new[] { a, c }.Select(w => w.UiRect.XMin));
    }

    [Fact]
    public void A_clipping_panel_cuts_its_children_to_its_box()
    {
        var game = new UiGame();
        var view = game.Add<Panel>("View", new Vector2(100f, 100f));
        view.clip = true;
        var item = game.Add<Sprite>("Item", new Vector2(50f, 50f), new Vector2(0f, 60f), parent: view);
        game.Frames();
        // The panel draws first, so its child is the second command.
        var drawn = game.Widgets.DrawList.Commands[1];
        Assert.True(drawn.Clipped);
        Assert.Equal(new Rect(-50f, -50f, 50f, 50f), drawn.Clip);
        // The item spans 35 to 85 in Y but the panel ends at 50. A point at 70 is in the item yet
        // cut off, so it must not count as a hit; 45 is still visible.
        Assert.False(item.Contains(new Vector2(0f, 70f)));
        Assert.True(item.Contains(new Vector2(0f, 45f)));
    }

    [Fact]
    public void A_picture_shows_only_once_the_renderer_has_drawn_into_it()
    {
        var game = new UiGame();
        var view = game.Add<PictureView>("Still", new Vector2(200f, 100f));
        view.emptyColour = Colour.Black;
        view.picture = new Slipangle.Engine.Graphics.RenderTexture(64, 32);
        game.Frames();
        var blank = game.Widgets.DrawList.Commands[0];
        // Until the texture is marked as drawn, the view shows its empty colour and no picture.
        Assert.Null(blank.Picture);
        Assert.Equal(Colour.Black, blank.Colour);
        view.picture.MarkDrawn();
        game.Frames();
        Assert.Same(view.picture, game.Widgets.DrawList.Commands[0].Picture);
    }
}
