/*
 * Checks that a ColorIndicator, its picker areas and its listeners agree on one colour. The
 * constructor builds a swatch, a hue bar and a saturation and brightness square under one picker
 * widget, then runs frames so that the components start. The test presses points on the two areas
 * and follows the result through the indicator to the swatch material, the listener and finally a
 * copier that is called by hand.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Input;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;

namespace Slipangle.Tests.Game.Garage;

/// <summary>
/// A swatch driven by the garage's own hue bar and square, with a listener beside it and a copier that takes the
/// swatch's colour to another material.
/// </summary>
public sealed class ColorIndicatorTests
{
    private readonly UiGame game = new();
    private readonly ColorIndicator indicator;
    private readonly ExampleColorReceiver listener;
    private readonly Material swatch = new(ShaderKind.CarPaint, "swatch") { Colour = Colour.Red };
    private readonly Sprite hueBar, square;
    private readonly Transform hueThumb;

    public ColorIndicatorTests()
    {
        var picker = game.Add<Widget>("Picker", new Vector2(200f, 240f));
        var swatchObject = new SceneObject("Swatch", picker.SceneObject);
        // The red material is on the renderer before the indicator is added, because the indicator
        // is expected to start from the swatch's colour.
        swatchObject.AddComponent<MeshRenderer>().Material = swatch;
        indicator = swatchObject.AddComponent<ColorIndicator>();
        listener = new SceneObject("Listener", picker.SceneObject).AddComponent<ExampleColorReceiver>();
        square = Area(picker, "Square", new Vector2(200f, 200f), 20f, hue: false, out _);
        // The square serves as its own background, so the hue tint shows up in square.colour.
        square.SceneObject.AddComponent<ColorSaturationBrightnessPicker>().backgroundMaterial = square;
        hueBar = Area(picker, "Hue", new Vector2(200f, 24f), -100f, hue: true, out hueThumb);
        hueBar.SceneObject.AddComponent<ColorHuePicker>();
        game.Frames(2);
    }

    private Sprite Area(Widget parent, string name, Vector2 size, float y, bool hue, out Transform thumb)
    {
        var area = game.Add<Sprite>(name, size, new Vector2(0f, y), parent);
        var draggable = area.SceneObject.AddComponent<Draggable>();
        draggable.hue = hue;
        thumb = game.Add<Sprite>(name + " thumb", new Vector2(10f, 10f), default, area).Transform;
        draggable.thumb = thumb;
        area.SceneObject.AddComponent<ColorPickerButton>().draggable = draggable;
        return area;
    }

    [Fact]
    public void The_swatch_starts_the_thumbs_at_its_colour_and_a_drag_paints_it_and_tells_the_listener()
    {
        Assert.Equal(new HSBColor(0f, 1f, 1f), indicator.color);
        // The thumb's position is local to the bar; the bar's world matrix brings it into the same
        // units as UiRect.
        var hue = Vector2.Transform(new Vector2(hueThumb.LocalPosition.X, 0f), hueBar.WorldMatrix);
        Assert.Equal(hueBar.UiRect.XMax, hue.X, 3);
        Assert.Equal(Colour.Red, square.colour);

        // The bar runs from hue 1 at the left to hue 0 at the right, so two thirds along gives 1 -
        // 2/3 = 1/3, which is green.
        var third = hueBar.UiRect.PointAt(new Vector2(2f / 3f, 0.5f));
        game.Pointer(InputState.MousePointer, third, true);
        game.Pointer(InputState.MousePointer, third, false);
        Assert.Equal(1f / 3f, indicator.color.h, 3);
        // Only red is rounded: a hue of one third is inexact as a float and can leave a tiny
        // remainder there.
        Assert.Equal((0f, 1f, 0f), (MathF.Round(swatch.Colour.r, 3), swatch.Colour.g, swatch.Colour.b));
        Assert.Equal(swatch.Colour, listener.color);

        // Both axes of the square are reversed too: x 0.5 gives saturation 0.5, and y 0.75 gives
        // brightness 1 - 0.75 = 0.25.
        var corner = square.UiRect.PointAt(new Vector2(0.5f, 0.75f));
        game.Pointer(InputState.MousePointer, corner, true);
        game.Pointer(InputState.MousePointer, corner, false);
        Assert.Equal((0.5f, 0.25f), (indicator.color.s, indicator.color.b));
        Assert.Equal(indicator.color.ToColor(), swatch.Colour);
        Assert.Equal(swatch.Colour, listener.color);

        var painted = new Material(ShaderKind.CarPaint, "painted");
        var copier = new SceneObject("Copier").AddComponent<testcolorsetter>();
        (copier.picker, copier.material) = (indicator, painted);
        // The copier takes the colour only when it is called, so this comes after both presses.
        copier.SetColor();
        Assert.Equal(swatch.Colour, painted.Colour);
    }
}
