/*
 * Builds the fitted-parts card hidden and hands it, with its two value labels, to the garage
 * manager, whose OpenParts the PARTS button calls.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>The parts menu: what body parts the car has on, at the right edge; no parts are sold yet.</summary>
public static partial class GarageScreen
{
    private const int PartsGlyph = 0xF1B2;

    public static void Parts(MainGarageManager mgm, SceneObject ui)
    {
        // Held to 128 units, so a longer name set later shrinks instead of widening the card.
        var spoiler = LeftAligned(Heading("Factory"), 16 * Theme.Grid);
        var hood = LeftAligned(Heading("Factory"), 16 * Theme.Grid);
        mgm.fittedSpoilerLabel = spoiler.GetComponent<Label>();
        mgm.fittedHoodLabel = hood.GetComponent<Label>();
        // Positive offsets point right, so the negative one moves the card in from the edge.
        var card = Panel(Caption("FITTED PARTS"),
            Row(LeftAligned(Caption("SPOILER"), 12 * Theme.Grid), spoiler),
            Row(LeftAligned(Caption("HOOD"), 12 * Theme.Grid), hood),
            Caption("No other body parts are made for this car yet.")).At(Align.Right, -Edge, 0f);
        var fade = card.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (0f, 1f, 0.3f, Easing.OutCubic);
        card.Name = "PartsParent";
        card.SetActive(false);
        mgm.partsParent = card;
        AddToMenus(mgm, ui, card);
        // Adds nothing while customizationButtonsParent is null, so that row must be set before
        // this runs.
        AddCustomizationButton(mgm, SecondaryButton("PARTS", mgm.OpenParts, PartsGlyph));
    }
}
