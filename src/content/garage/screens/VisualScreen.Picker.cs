using Slipangle.Content.Screens;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The colour picker: a square of saturation (full at the left) and brightness (full at the bottom) in the picked
/// hue, over a bar of hues running from red at the left round to red again at the right, each with a thumb to drag.
/// </summary>
public static partial class GarageScreen
{
    private const float PickerSide = 22 * Theme.Grid, HueBarHeight = 3 * Theme.Grid;
    private const int ShadeTexels = 64;

    private static SceneObject ColourPicker(MainGarageManager mgm)
    {
        var picker = new SceneObject("ColorSetterParent");
        picker.AddComponent<Widget>().size = new Vector2(PickerSide, PickerSide + Theme.Spacing + HueBarHeight);
        var tcs = picker.AddComponent<TuningColorSetter>();
        mgm.tuningColorSetter = tcs;
        mgm.colorSetterParent = picker;

        var square = PickerArea(mgm, picker, "SaturationBrightness", new Vector2(PickerSide, PickerSide),
            (Theme.Spacing + HueBarHeight) / 2f, hue: false);
        var face = square.GetComponent<Sprite>()!;
        face.colour = Colour.Red;
        square.AddComponent<ColorSaturationBrightnessPicker>().backgroundMaterial = face;
        // Shades over the pure hue: white fading in to the right, black fading in to the top.
        Shade(square, WhiteToTheRight);
        Shade(square, BlackToTheTop);
        ThumbOf(square, new Vector2(2.5f * Theme.Grid, 2.5f * Theme.Grid), ShapeKind.Ring);

        var bar = PickerArea(mgm, picker, "Hue", new Vector2(PickerSide, HueBarHeight),
            -(PickerSide + Theme.Spacing) / 2f, hue: true);
        var hues = bar.GetComponent<Sprite>()!;
        hues.texture = HueTexture;
        bar.AddComponent<ColorHuePicker>();
        ThumbOf(bar, new Vector2(Theme.Grid, HueBarHeight + Theme.Grid), ShapeKind.Rectangle);
        return picker;
    }

    /// <summary>One area of the picker, with its thumb's dragging and its finger.</summary>
    private static SceneObject PickerArea(MainGarageManager mgm, SceneObject picker, string name, Vector2 size,
        float y, bool hue)
    {
        var area = new SceneObject(name, picker);
        area.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var sprite = area.AddComponent<Sprite>();
        sprite.size = size;
        sprite.cornerRadius = Theme.Grid / 2f;
        var draggable = area.AddComponent<Draggable>();
        draggable.hue = hue;
        var finger = area.AddComponent<ColorPickerButton>();
        (finger.mgm, finger.draggable) = (mgm, draggable);
        return area;
    }

    private static void Shade(SceneObject area, Texture texture)
    {
        var shade = new SceneObject("Shade", area).AddComponent<Sprite>();
        shade.size = area.GetComponent<Sprite>()!.size;
        shade.cornerRadius = Theme.Grid / 2f;
        shade.texture = texture;
    }

    /// <summary>A white thumb with a dark edge, readable over any colour.</summary>
    private static void ThumbOf(SceneObject area, Vector2 size, ShapeKind shape)
    {
        var edge = new SceneObject("Thumb", area).AddComponent<Sprite>();
        edge.shape = shape;
        edge.size = size + new Vector2(4f, 4f);
        edge.thickness = 5f;
        edge.cornerRadius = 3f;
        edge.colour = Colour.Black.WithAlpha(0.55f);
        var face = new SceneObject("Face", edge.SceneObject).AddComponent<Sprite>();
        face.shape = shape;
        face.size = size;
        face.thickness = 3f;
        face.cornerRadius = 2f;
        face.colour = Colour.White;
        area.GetComponent<Draggable>()!.thumb = edge.Transform;
    }

    private static Texture? hueTexture, whiteToTheRight, blackToTheTop;

    /// <summary>Hue 1 at the left end down to hue 0 at the right: the bar reads as the picker measures it.</summary>
    private static Texture HueTexture => hueTexture ??= Ramp("Hue bar", ShadeTexels, 1,
        (x, _) => new HSBColor(1f - x, 1f, 1f).ToColor());

    private static Texture WhiteToTheRight => whiteToTheRight ??= Ramp("Paler to the right", ShadeTexels, 1,
        (x, _) => Colour.White.WithAlpha(x));

    private static Texture BlackToTheTop => blackToTheTop ??= Ramp("Darker to the top", 1, ShadeTexels,
        (_, y) => Colour.Black.WithAlpha(y));

    /// <summary>A small smooth texture, sampled at its texels' centres from 0 at one edge to 1 at the other.</summary>
    private static Texture Ramp(string name, int width, int height, Func<float, float, Colour> colour)
    {
        var texture = new Texture(width, height, name)
        {
            Wrap = TextureWrap.Clamp,
            Filter = TextureFilter.Bilinear,
            MipMaps = false,
        };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float u = width > 1 ? x / (width - 1f) : 0f, v = height > 1 ? y / (height - 1f) : 0f;
                texture.SetPixel(x, y, colour(u, v));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The finishes the metal menu offers: a colour, how metallic it is, and what it costs over the base.</summary>
    private static readonly (string Name, string Colour, float Metallic, int PriceMultiplier)[] MetalFinishList =
    [
        ("CHROME", "#D9DEE3", 1f, 3),
        ("GUNMETAL", "#3E434A", 0.9f, 2),
        ("TITANIUM", "#9B9C98", 0.85f, 2),
        ("GOLD", "#E6B84A", 1f, 4),
        ("COPPER", "#C9744A", 0.95f, 3),
        ("ROSE GOLD", "#E3A394", 1f, 4),
        ("BLUE STEEL", "#3F6591", 0.9f, 2),
        ("CANDY RED", "#A4141E", 0.8f, 3),
    ];

    /// <summary>The finish buttons, two to a row, each a swatch and a name.</summary>
    private static SceneObject MetalFinishes(MainGarageManager mgm)
    {
        var rows = new List<SceneObject>();
        for (int i = 0; i < MetalFinishList.Length; i += 2)
        {
            var pair = MetalFinishList.Skip(i).Take(2).Select(finish => FinishButton(mgm, finish)).ToArray();
            rows.Add(Row(pair));
        }
        var finishes = Column([.. rows]);
        finishes.Name = "MetalSelectorParent";
        mgm.metalSelectorParent = finishes;
        finishes.SetActive(false);
        return finishes;
    }

    private static SceneObject FinishButton(MainGarageManager mgm,
        (string Name, string Colour, float Metallic, int PriceMultiplier) finish)
    {
        var root = new SceneObject($"{finish.Name} Finish");
        var face = root.AddComponent<Panel>();
        face.colour = Theme.SecondaryFill;
        face.cornerRadius = Theme.ButtonRadius;
        face.size = new Vector2(16 * Theme.Grid, 6 * Theme.Grid);
        var button = root.AddComponent<MetallicButton>();
        (button.mgm, button.tcs) = (mgm, mgm.tuningColorSetter);
        (button.metallicColor, button.metallic, button.priceMultiplier) =
            (Colour.Hex(finish.Colour), finish.Metallic, finish.PriceMultiplier);
        Press(root, button.OnClick);
        var swatch = new SceneObject("Swatch").AddComponent<Sprite>();
        swatch.shape = ShapeKind.Ellipse;
        swatch.size = new Vector2(3 * Theme.Grid, 3 * Theme.Grid);
        swatch.colour = button.metallicColor;
        swatch.hitTarget = false;
        var name = LeftAligned(Caption(finish.Name), 10 * Theme.Grid);
        name.GetComponent<Label>()!.colour = Theme.Text;
        return Adopt(root, Row(swatch.SceneObject, name));
    }
}
