/*
 * Builds the garage's map menu in code and hands its pieces to the MainGarageManager, which works
 * them through its own fields. Maps lays out a screen with a scrolling row, two arrows and two
 * buttons, and calls MapUnlocked for the popup that sits inside that screen. No cards are made
 * here: the manager receives the card object, the scroll view and the pivot. The screen is left
 * inactive, while the black fading sheet is its sibling under the ui object, so hiding the menu
 * does not hide the fade.
 */
using Slipangle.Content.Garage.Maps;
using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.State;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The map list: a dark screen with a row of map cards that scrolls sideways, the centred card largest, arrows to
/// step along it, and the ways back and onto the map. Unlocking a map ends in a small celebration.
/// </summary>
public static partial class GarageScreen
{
    /// <summary>
    /// Shared by the viewport and the row inside it, so the two stay equally tall and nothing
    /// overflows vertically.
    /// </summary>
    private const float MapRowHeight = 44 * Theme.Grid;

    public static void Maps(MainGarageManager mgm, SceneObject ui)
    {
        var screen = new SceneObject("MapsMenuParent");
        var backdrop = Cover(screen, Colour.Hex("0B1016"));
        var sizes = screen.AddComponent<MapParentSizeSetter>();
        sizes.mgm = mgm;

        var view = new SceneObject("MapScroll");
        var viewport = view.AddComponent<Panel>();
        viewport.background = false;
        // The anchor supplies the width, so the size below sets a height and leaves its horizontal
        // part at zero.
        viewport.horizontal = AxisAnchor.Fill();
        viewport.size = new Vector2(0f, MapRowHeight);
        var scroll = view.AddComponent<ScrollView>();
        scroll.horizontal = true;
        scroll.vertical = false;
        var row = new SceneObject("MapRow", view).AddComponent<Widget>();
        row.size = new Vector2(0f, MapRowHeight);
        scroll.content = row;
        var pivot = new SceneObject("MapMenuPivot", row.SceneObject);
        pivot.AddComponent<Widget>().size = Vector2.Zero;
        mgm.mapScroll = scroll;
        mgm.mapMenuPivot = pivot;
        // Loaded but not placed in the row; the manager holds it beside the pivot.
        mgm.mapMenuObject = Resources.Load<SceneObject>(MapContent.CardPath);

        var left = RoundButton(ThemeIcons.Previous, mgm.ClickedMapArrowLeft).At(Align.Left, 4 * Theme.Grid);
        var right = RoundButton(ThemeIcons.Next, mgm.ClickedMapArrowRight).At(Align.Right, -4 * Theme.Grid);
        mgm.leftMapArrow = left.GetComponent<Button>();
        mgm.rightMapArrow = right.GetComponent<Button>();
        var drive = PrimaryButton("DRIVE", mgm.SelectMap, ThemeIcons.Play);
        mgm.nextMapButton = drive.GetComponent<Button>();
        var buttons = Row(SecondaryButton("GARAGE", mgm.BackToCarsButton, ThemeIcons.Back), drive)
            .At(Align.Bottom, 0f, 4 * Theme.Grid);
        var title = Title("MAPS").At(Align.Top, 0f, -12 * Theme.Grid);
        Adopt(screen, title, view, left, right, buttons, MapUnlocked(mgm));
        screen.SetActive(false);
        mgm.mapsMenuParent = screen;

        var flash = BlackSheet("NextFade", 1f, 0f, 0.6f, Easing.InCubic);
        // The sheet turns itself off when its fade ends, so it must be activated again before
        // another fade can show.
        flash.GetComponent<AlphaTween>()!.onFinished = () => flash.SetActive(false);
        mgm.nextFade = flash;
        Adopt(ui, screen, flash);
    }

    /// <summary>"MAP UNLOCKED" over a turning ring of light, closed by its button.</summary>
    private static SceneObject MapUnlocked(MainGarageManager mgm)
    {
        var popup = Dialog("MAP UNLOCKED", CloseButton("GREAT", ThemeIcons.Check));
        popup.Name = "MapUnlockedParent";
        // Taken while the card is still the popup's first child; the glow and ring are added to
        // the popup afterwards.
        var card = popup.Transform.GetChild(0).SceneObject;

        var background = new SceneObject("Glow", popup).AddComponent<Sprite>();
        background.shape = ShapeKind.Ellipse;
        background.size = new Vector2(60 * Theme.Grid, 60 * Theme.Grid);
        background.hitTarget = false;
        // The glow joins the popup after the card, so the negative depth is what keeps it behind;
        // the ring does the same.
        background.depth = -1;
        var glow = background.SceneObject.AddComponent<ColourTween>();
        (glow.from, glow.to, glow.duration) = (Theme.Amber.WithAlpha(0f), Theme.Amber.WithAlpha(0.18f), 0.8f);
        mgm.mapUnlockedBackground = background.SceneObject;

        var vortex = new SceneObject("Vortex", popup).AddComponent<Sprite>();
        vortex.shape = ShapeKind.Ring;
        vortex.thickness = Theme.Grid;
        vortex.colour = Theme.Amber;
        vortex.size = new Vector2(44 * Theme.Grid, 44 * Theme.Grid);
        vortex.fill = FillMethod.Radial;
        // An open ring makes the turning visible: 0.7 leaves a gap of 108 degrees, where a full
        // circle would look still.
        vortex.fillAmount = 0.7f;
        vortex.hitTarget = false;
        vortex.depth = -1;
        var vortexFade = vortex.SceneObject.AddComponent<AlphaTween>();
        (vortexFade.from, vortexFade.to, vortexFade.duration) = (0f, 1f, 0.4f);
        var vortexGrow = vortex.SceneObject.AddComponent<ScaleTween>();
        (vortexGrow.from, vortexGrow.to, vortexGrow.duration, vortexGrow.easing) =
            (new Vector3(0.6f, 0.6f, 1f), Vector3.One, 0.6f, Easing.OutBack);
        // One full turn in 3 seconds, or 120 degrees a second; it ends at the angle it began, so
        // the loop has no jump.
        var spin = vortex.SceneObject.AddComponent<RotationTween>();
        (spin.from, spin.to, spin.duration, spin.style) = (Vector3.Zero, new Vector3(0f, 0f, -360f), 3f, TweenStyle.Loop);
        mgm.mapUnlockedVortex = vortex.SceneObject;

        mgm.mapUnlockedPivot = card;
        mgm.mapUnlockedParent = popup;
        return popup;
    }
}
