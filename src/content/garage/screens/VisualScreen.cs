using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The customisation menu. Its rows of choices keep to the bottom edge: the main row (paint, vinyls, metal, LEDs,
/// tint, rims, stance), and under it the paint, vinyl and metal rows that rise in its place. A selector opens in a
/// card at the right edge (the list of rims or vinyls, the colour picker, the sliders, the finishes, the tyre size,
/// the price and the install button), and the camera frames the car beside it.
/// </summary>
public static partial class GarageScreen
{
    private const int VinylGlyph = 0xF5C3, MetalGlyph = 0xF5FD, LedGlyph = 0xF0EB, TintGlyph = 0xF2D0;
    private const int RimGlyph = 0xF192, StanceGlyph = 0xF07D, BodyGlyph = ThemeIcons.Car, HoodGlyph = 0xF5E4;
    private const int RoofGlyph = 0xF015, SpoilerGlyph = 0xF1FE, CaliperGlyph = 0xF2DB;

    public static void Visual(MainGarageManager mgm, SceneObject ui)
    {
        var layer = Layer("VisualParent");
        var fade = layer.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 1f, 0.3f, Easing.OutCubic);
        mgm.visualParent = layer;

        var rows = new SceneObject("VisualRows");
        var holder = rows.AddComponent<Widget>();
        holder.size = new Vector2(8 * TileWidth, TileHeight);
        rows.At(Align.Bottom, 0f, 3 * Theme.Grid);

        var main = ChoiceRow("VisualButtons", out mgm.allVisualButtons,
            Tile("PAINT", ThemeIcons.Paint, mgm.OpenPaint),
            Tile("VINYLS", VinylGlyph, mgm.OpenVinyls),
            Tile("METAL", MetalGlyph, mgm.OpenMetal),
            Tile("LEDS", LedGlyph, mgm.OpenLeds),
            Tile("TINT", TintGlyph, mgm.OpenWindowTint),
            Tile("RIMS", RimGlyph, mgm.OpenRims),
            Tile("STANCE", StanceGlyph, mgm.OpenTuningStance));
        mgm.visualButtonsPivot = main.Transform;

        var hoodPaint = Tile("HOOD", HoodGlyph, mgm.OpenHoodPaint);
        mgm.hoodButton = hoodPaint;
        var paint = ChoiceRow("PaintButtons", out mgm.allPaintButtons,
            Tile("BODY", BodyGlyph, mgm.OpenFullPaint),
            Tile("RIMS", RimGlyph, mgm.OpenRimPaint),
            Tile("CALIPERS", CaliperGlyph, mgm.OpenCaliperPaint),
            hoodPaint,
            Tile("ROOF", RoofGlyph, mgm.OpenRoofPaint),
            Tile("SPOILER", SpoilerGlyph, mgm.OpenSpoilerPaint));
        (mgm.paintButtonsPivot, mgm.paintButtonsParent) = (paint.Transform, paint);

        var vinyls = ChoiceRow("VinylButtons", out mgm.allVinylButtons,
            Tile("PLAIN", VinylGlyph, mgm.OpenPlainVinyls),
            Tile("COLOURFUL", ThemeIcons.Paint, mgm.OpenColorfulVinyls),
            Tile("CAMO", 0xF1BB, mgm.OpenCamouflageVinyls));
        (mgm.vinylButtonsPivot, mgm.vinylButtonsParent) = (vinyls.Transform, vinyls);

        var hoodMetal = Tile("HOOD", HoodGlyph, mgm.OpenHoodMetal);
        mgm.hoodMetalButton = hoodMetal;
        var metal = ChoiceRow("MetalButtons", out mgm.allMetalButtons,
            Tile("BODY", BodyGlyph, mgm.OpenFullMetal),
            Tile("RIMS", RimGlyph, mgm.OpenRimMetal),
            hoodMetal,
            Tile("ROOF", RoofGlyph, mgm.OpenRoofMetal),
            Tile("SPOILER", SpoilerGlyph, mgm.OpenSpoilerMetal),
            Tile("CALIPERS", CaliperGlyph, mgm.OpenCaliperMetal));
        (mgm.metalButtonsPivot, mgm.metalButtonsParent) = (metal.Transform, metal);
        foreach (var row in (SceneObject[])[paint, vinyls, metal])
        {
            row.Transform.LocalPosition = new Vector3(0f, -200f, 0f);
            row.SetActive(false);
        }
        Adopt(rows, main, paint, vinyls, metal);

        Adopt(layer, rows, SelectorPanel(mgm));
        layer.SetActive(false);
        AddToMenus(mgm, ui, layer);
        AddCustomizationButton(mgm, SecondaryButton("CUSTOMIZE", mgm.OpenVisual, ThemeIcons.Paint));
    }

    /// <summary>A row of choices on a pivot of its own, which the menu slides up and down.</summary>
    private static SceneObject ChoiceRow(string name, out SceneObject[] buttons, params SceneObject[] tiles)
    {
        var row = Row(tiles);
        row.Name = name;
        buttons = tiles;
        return row;
    }
}
