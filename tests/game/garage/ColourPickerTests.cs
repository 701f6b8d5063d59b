/*
 * Tests the path from a pointer drag on the picker areas to the colour of the shared car
 * materials. The constructor hangs a square and a hue bar under one TuningColorSetter and stores
 * fresh materials in TheManager's statics, where the receiver's previews land. Some tests set
 * colorToSet and call SetThumpPositions to place the thumbs before they drag. Others fill the
 * receiver's fields and call ApplyColor directly, to see which materials each painting type
 * touches.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game.Garage;

/// <summary>
/// The colour picker as the garage wires it: a receiver over a 200-unit square and a 200-unit hue bar that talk by
/// named messages, previewing on the shared car materials.
/// </summary>
public sealed class ColourPickerTests
{
    private readonly UiGame game = new();
    private readonly TuningColorSetter receiver;
    private readonly Sprite square, hueBar;
    private readonly Transform squareThumb, hueThumb;

    public ColourPickerTests()
    {
        var picker = game.Add<Widget>("ColorSetterParent", new Vector2(200f, 240f));
        receiver = picker.SceneObject.AddComponent<TuningColorSetter>();
        square = Area("Square", new Vector2(200f, 200f), 20f, hue: false, out squareThumb);
        square.SceneObject.AddComponent<ColorSaturationBrightnessPicker>().backgroundMaterial = square;
        hueBar = Area("Hue", new Vector2(200f, 24f), -100f, hue: true, out hueThumb);
        hueBar.SceneObject.AddComponent<ColorHuePicker>();
        foreach (var name in new[] { "main", "hood", "roof", "spoiler", "windows", "sideback" })
            SetMaterial(name, new Material(ShaderKind.CarPaint, name));
        // The glossiness expected in the painting test is the softness times this factor, so it is
        // fixed here and not left to whatever an earlier test stored.
        TheManager.softnessMultiplier = 0.92f;
        // Lets the added components start before a test moves thumbs or sends pointer input.
        game.Frames(2);
    }

    /// <summary>
    /// Builds one picker area centred at height y in the picker: a sprite, a Draggable with its
    /// thumb, and a ColorPickerButton that refers to the Draggable. The caller adds the hue or the
    /// saturation and brightness picker afterwards, and gets the thumb back to check its position.
    /// </summary>
    private Sprite Area(string name, Vector2 size, float y, bool hue, out Transform thumb)
    {
        var parent = receiver.GetComponent<Widget>();
        var area = game.Add<Sprite>(name, size, new Vector2(0f, y), parent);
        var draggable = area.SceneObject.AddComponent<Draggable>();
        draggable.hue = hue;
        thumb = game.Add<Sprite>(name + " thumb", new Vector2(10f, 10f), default, area).Transform;
        draggable.thumb = thumb;
        area.SceneObject.AddComponent<ColorPickerButton>().draggable = draggable;
        return area;
    }

    /// <summary>
    /// Stores a material in the static that belongs to its name. A name without a case of its own
    /// lands in sideBackWindowMat, so a misspelt name would replace that one without an error.
    /// </summary>
    private static void SetMaterial(string name, Material material)
    {
        switch (name)
        {
            case "main": TheManager.carMainMaterial = material; break;
            case "hood": TheManager.hoodMat = material; break;
            case "roof": TheManager.roofMat = material; break;
            case "spoiler": TheManager.spoilerMat = material; break;
            case "windows": TheManager.windowMat = material; break;
            default: TheManager.sideBackWindowMat = material; break;
        }
    }

    /// <summary>
    /// Turns a thumb's position, which is local to its area, into the units of UiRect, so that it
    /// can be compared with the area's edges.
    /// </summary>
    private static Vector2 UiOf(Transform thumb, Sprite area) =>
        Vector2.Transform(new Vector2(thumb.LocalPosition.X, thumb.LocalPosition.Y), area.WorldMatrix);

    [Fact]
    public void Pure_red_puts_the_hue_thumb_at_the_right_end_and_the_square_thumb_at_the_bottom_left()
    {
        // Red is hue 0, saturation 1 and brightness 1. All three scales run backwards, so hue 0 is
        // the right end of the bar, and full saturation and brightness are the left and bottom of
        // the square.
        receiver.colorToSet = Colour.Red;
        receiver.SetThumpPositions();
        var hue = UiOf(hueThumb, hueBar);
        var shade = UiOf(squareThumb, square);
        Assert.Equal(hueBar.UiRect.XMax, hue.X, 3);
        Assert.Equal(hueBar.UiCentre.Y, hue.Y, 3);
        Assert.Equal(square.UiRect.Min.X, shade.X, 3);
        Assert.Equal(square.UiRect.Min.Y, shade.Y, 3);
        Assert.Equal(Colour.Red, square.colour);
    }

    /// <summary>Where a finger drags to, as fractions of the area from its left and bottom, and what it picks.</summary>
    public static TheoryData<bool, float, float, float, float, float> Presses() => new()
    {
        // On the hue bar: the left end is hue 1, the right end hue 0, a quarter in three quarters round.
        { true, 0f, 0.5f, 1f, 1f, 1f },
        { true, 1f, 0.5f, 0f, 1f, 1f },
        { true, 0.25f, 0.5f, 0.75f, 1f, 1f },
        // On the square: the top right is grey nothing (no saturation, no brightness), the bottom left full colour.
        { false, 1f, 1f, 0f, 0f, 0f },
        { false, 0f, 0f, 0f, 1f, 1f },
        { false, 0.25f, 0.75f, 0f, 0.75f, 0.25f },
        // A finger dragged past the square's edge holds the thumb on it.
        { false, 1.5f, -0.5f, 0f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_drag_moves_the_thumb_there_and_picks_its_colour(bool onHue, float x, float y, float h, float s,
        float b)
    {
        // Starting from red fixes the components that the drag leaves alone: a drag on the hue bar
        // must end with saturation and brightness still 1, and one on the square with hue still 0.
        receiver.colorToSet = Colour.Red;
        receiver.paintingType = "fullBody";
        receiver.SetThumpPositions();
        var area = onHue ? hueBar : square;
        var to = area.UiRect.PointAt(new Vector2(x, y));
        // The press begins at the centre so that the area takes the pointer even when the target
        // lies outside it, as in the row that ends at 1.5 and -0.5. The halfway step makes it a
        // drag over several moves. For the target 0.25, 0.75 on the square the result is
        // saturation 1 - 0.25 = 0.75 and brightness 1 - 0.75 = 0.25.
        game.Pointer(InputState.MousePointer, area.UiCentre, true);
        game.Pointer(InputState.MousePointer, Vector2.Lerp(area.UiCentre, to, 0.5f), true);
        game.Pointer(InputState.MousePointer, to, true);
        game.Pointer(InputState.MousePointer, to, false);
        Assert.Equal(h, receiver.color.h, 3);
        Assert.Equal(s, receiver.color.s, 3);
        Assert.Equal(b, receiver.color.b, 3);
        Assert.Equal(receiver.color.ToColor(), TheManager.carMainMaterial!.Colour);
    }

    [Fact]
    public void A_new_hue_tints_the_square_and_keeps_its_saturation_and_brightness()
    {
        // Saturation and brightness lie away from 0 and 1 here, so a hue change that reset either
        // of them would be noticed.
        receiver.colorToSet = Colour.FromHsv(0.5f, 0.4f, 0.6f);
        receiver.paintingType = "fullBody";
        receiver.SetThumpPositions();
        var third = hueBar.UiRect.PointAt(new Vector2(2f / 3f, 0.5f));
        game.Pointer(InputState.MousePointer, third, true);
        game.Pointer(InputState.MousePointer, third, false);
        Assert.Equal(1f / 3f, receiver.color.h, 3);
        Assert.Equal(0.4f, receiver.color.s, 3);
        Assert.Equal(0.6f, receiver.color.b, 3);
        // The square shows the bare hue at full strength, green as 0, 1, 0. The picked colour
        // itself would be about 0.36, 0.6, 0.36.
        Assert.Equal(0f, square.colour.r, 3);
        Assert.Equal(1f, square.colour.g, 3);
        Assert.Equal(0f, square.colour.b, 3);
    }

    [Fact]
    public void Each_painting_type_previews_on_its_own_materials()
    {
        var caliper = new Material(ShaderKind.CarPaint, "caliper");
        var picked = new HSBColor(0.6f, 0.8f, 0.7f);
        var finish = Colour.Hex("#D9DEE3");
        var clear = Colour.Clear;

        Paint("fullBody", null);
        Assert.All(Body(), m => Assert.Equal(picked.ToColor(), m.Colour));
        // Softness reaches the glossiness scaled, 0.9 * 0.92 = 0.828, while the reflection
        // glossiness takes the 0.9 unscaled.
        Assert.All(Body(), m => Assert.Equal(0.9f * 0.92f, m.GetFloat(TheManager.GlossinessProperty), 4));
        Assert.All(Body(), m => Assert.Equal(0.9f, m.GetFloat(TheManager.ReflectionGlossinessProperty), 4));

        Reset();
        // This type paints only the material handed over in materialToSet; the four body panels
        // must stay clear.
        Paint("singlePart", caliper);
        Assert.Equal(picked.ToColor(), caliper.Colour);
        Assert.All(Body(), m => Assert.Equal(clear, m.Colour));

        Reset();
        Paint("windows", null);
        // For windows the receiver's transparency becomes the alpha of the colour, here 0.4.
        Assert.Equal(picked.ToColor().WithAlpha(0.4f), TheManager.windowMat!.Colour);
        Assert.Equal(picked.ToColor().WithAlpha(0.4f), TheManager.sideBackWindowMat!.Colour);

        Reset();
        Paint("vinyl", null);
        // A vinyl goes into the overlay colour of the hood, with the transparency as alpha, and
        // leaves the spoiler's overlay untouched.
        Assert.Equal(picked.ToColor().WithAlpha(0.4f), TheManager.hoodMat!.GetColour(TheManager.OverlayColourProperty));
        Assert.Equal(clear, TheManager.spoilerMat!.GetColour(TheManager.OverlayColourProperty));

        Reset();
        // A metallic finish comes from colorToSet and not from the picked colour. Paint leaves
        // that field alone, so the value set here is still there when ApplyColor runs.
        receiver.colorToSet = finish;
        Paint("metallicFull", null);
        Assert.All(Body(), m => Assert.Equal(finish, m.Colour));
        Assert.All(Body(), m => Assert.Equal(0.5f, m.GetFloat(TheManager.MetallicProperty)));

        // Fills all the receiver's inputs again on every call, so nothing but colorToSet carries
        // over from the previous painting type.
        void Paint(string type, Material? panel)
        {
            (receiver.paintingType, receiver.materialToSet, receiver.color) = (type, panel, picked);
            (receiver.softness, receiver.metallic, receiver.transparency) = (0.9f, 0.5f, 0.4f);
            receiver.ApplyColor();
        }

        // Puts new, clear materials in the statics so that paint from the step before cannot
        // satisfy or spoil the next check.
        void Reset()
        {
            foreach (var name in new[] { "main", "hood", "roof", "spoiler", "windows", "sideback" })
                SetMaterial(name, new Material(ShaderKind.CarPaint, name) { Colour = clear });
        }
    }

    /// <summary>
    /// Reads the statics at each call, because Reset replaces the materials and a stored array
    /// would keep the old ones.
    /// </summary>
    private static Material[] Body() =>
        [TheManager.carMainMaterial!, TheManager.hoodMat!, TheManager.roofMat!, TheManager.spoilerMat!];

    [Fact]
    public void A_picker_area_without_its_thumb_says_that_nothing_answers()
    {
        using var log = new LogCapture();
        var loose = game.Add<Sprite>("Loose", new Vector2(50f, 50f), default, receiver.GetComponent<Widget>());
        // The area gets a hue picker but no Draggable, so the message that should move its thumb
        // finds no receiver.
        loose.SceneObject.AddComponent<ColorHuePicker>();
        receiver.SetThumpPositions();
        Assert.True(log.Has("nothing answers the message SetDragPoint"));
    }
}
