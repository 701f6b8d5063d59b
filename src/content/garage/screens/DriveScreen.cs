using Slipangle.Content.Screens;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The drive panel and its online panel, each in two halves that slide in from the sides along the bottom, under the
/// car: on the left how much of the world's events is done, on the right the ways to drive. Over it all, the black
/// the garage fades into when it hands over to the road.
/// </summary>
public static partial class GarageScreen
{
    private const float SideEdge = 3 * Theme.Grid;

    /// <summary>Seconds the drive panel's halves take to slide in.</summary>
    private const float SlideSeconds = 0.5f;

    public static void Drive(MainGarageManager mgm, SceneObject ui)
    {
        // The first menu's way to the road: the last of its row, in the corner.
        if (mgm.mainButtonsPivot is { } firstMenu)
            Adopt(firstMenu, PrimaryButton("DRIVE", mgm.DriveButton, ThemeIcons.Road));

        var gauge = Gauge(0f, MainGarageManager.CompletedPercentage(0f), 13 * Theme.Grid);
        mgm.driveModesLeftEvent = gauge.Transform.GetChild(0).SceneObject.GetComponent<Sprite>();
        mgm.eventCompletedPercentageLabel = gauge.Transform.GetChild(1).SceneObject.GetComponent<Label>();
        var progress = Slim(Panel(Row(gauge, Column(Heading("EVENTS"), Caption("COMPLETED")))));
        mgm.driveModesPivotLeft = progress;
        var modes = Slim(Panel(Grid(
            PrimaryButton("FREE ROAM", mgm.FreeModeButton, ThemeIcons.Road),
            SecondaryButton("TRAFFIC", mgm.TrafficModeButton, ThemeIcons.Car),
            SecondaryButton("ONLINE", mgm.OnlineModeButton, ThemeIcons.Race),
            SecondaryButton("GARAGE", mgm.OpenFirstMenu, ThemeIcons.Back))));
        mgm.driveModesPivot = modes;
        mgm.driveParent = Halves("DriveParent", progress, modes);

        var rooms = Slim(Panel(Heading("ONLINE"), Caption("FOUR CARS A ROOM"),
            SecondaryButton("BACK", mgm.DriveButton, ThemeIcons.Back)));
        mgm.onlinePivotLeft = rooms;
        var online = Slim(Panel(Grid(
            SecondaryButton("FREE ROAM", mgm.OnlineFreeButton, ThemeIcons.Road),
            SecondaryButton("RACE", mgm.OnlineRaceButton, ThemeIcons.Race),
            SecondaryButton("DRAG RACE", mgm.OnlineDragRaceButton, ThemeIcons.Speed),
            SecondaryButton("DRIFT", mgm.OnlineDriftButton, ThemeIcons.Nitro))));
        mgm.onlineModesPivot = online;
        mgm.onlineModeParent = Halves("OnlineModeParent", rooms, online);

        Adopt(ui, mgm.driveParent, mgm.onlineModeParent);
    }

    /// <summary>A card with half the theme's padding, so that the halves stay under the car on a 4:3 screen.</summary>
    private static SceneObject Slim(SceneObject card)
    {
        card.GetComponent<StackLayout>()!.padding = Theme.PanelPadding / 2f;
        return card;
    }

    /// <summary>Four buttons, two by two, all as wide as the widest.</summary>
    private static SceneObject Grid(SceneObject a, SceneObject b, SceneObject c, SceneObject d)
    {
        SameWidth(a, b, c, d);
        return Column(Row(a, b), Row(c, d));
    }

    private static void SameWidth(params SceneObject[] buttons)
    {
        float widest = buttons.Max(button => button.GetComponent<Panel>()!.size.X);
        foreach (var button in buttons)
        {
            var face = button.GetComponent<Panel>()!;
            face.size = face.size with { X = widest };
        }
    }

    /// <summary>The sheet the garage fades to black in before the scene switches; put it last, over everything.</summary>
    public static void DriveFade(MainGarageManager mgm, SceneObject ui)
    {
        mgm.fadeClose = BlackSheet("FadeClose", 0f, 1f, 0.3f, Easing.InOutSine);
        Adopt(ui, mgm.fadeClose);
    }

    /// <summary>A hidden black sheet over the whole screen, with a fade of its own; faded out, it catches nothing.</summary>
    internal static SceneObject BlackSheet(string name, float from, float to, float seconds, Easing easing)
    {
        var sheet = new SceneObject(name);
        var black = Cover(sheet, Colour.Hex("05070A"));
        var fade = sheet.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.easing) = (from, to, seconds, easing);
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>A small amber pill with a bold word, as NEW or FREE.</summary>
    internal static SceneObject Badge(string text, Vector2 size, float fontSize)
    {
        var pill = new SceneObject(text + " Badge");
        var look = pill.AddComponent<Panel>();
        look.colour = Theme.Amber;
        look.cornerRadius = size.Y / 2f;
        look.size = size;
        look.hitTarget = false;
        var label = new SceneObject(text, pill).AddComponent<Label>();
        label.text = text;
        label.font = Theme.Bold;
        label.fontSize = fontSize;
        label.colour = Theme.OnAmber;
        label.size = size;
        return pill;
    }

    /// <summary>
    /// A full-screen layer, hidden, with a card standing in each bottom corner; each card slides in from where the
    /// drive button puts it.
    /// </summary>
    private static SceneObject Halves(string name, SceneObject left, SceneObject right)
    {
        var layer = new SceneObject(name);
        layer.AddComponent<Widget>().horizontal = AxisAnchor.Fill();
        layer.GetComponent<Widget>()!.vertical = AxisAnchor.Fill();
        Adopt(layer, Side(left, Align.BottomLeft, SideEdge, new Vector2(0f, 0f), MainGarageManager.LeftHalfFrom),
            Side(right, Align.BottomRight, -SideEdge, new Vector2(1f, 0f), MainGarageManager.RightHalfFrom));
        layer.SetActive(false);
        return layer;
    }

    private static SceneObject Side(SceneObject card, Align align, float x, Vector2 pivot, Vector3 from)
    {
        var holder = new SceneObject(card.Name + " Side");
        holder.AddComponent<Widget>().size = Vector2.Zero;
        holder.At(align, x, SideEdge);
        card.GetComponent<Widget>()!.pivot = pivot;
        var slide = card.AddComponent<PositionTween>();
        (slide.from, slide.to, slide.duration, slide.easing) =
            (from, Vector3.Zero, SlideSeconds, Easing.OutCubic);
        slide.Enabled = false;
        return Adopt(holder, card);
    }
}
