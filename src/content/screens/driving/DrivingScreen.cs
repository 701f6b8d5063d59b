using Slipangle.Engine.Input;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>
/// The driving scene's screen, wired to its controller: the HUD along the edges (view buttons top right, speed,
/// gear, revs and nitro at the bottom between the controls, the stunt popup at the top) and the pause menu over a
/// blurred world.
/// </summary>
public static partial class DrivingScreen
{
    /// <summary>Side of the round view buttons.</summary>
    private const float RoundSide = 7 * Theme.Grid;

    private const float Edge = 3 * Theme.Grid;

    public static SceneObject Build(MenuController menu)
    {
        var controls = new DrivingControls();
        menu.gasButton = controls.Gas;
        menu.handBrakeButton = controls.HandBrake;
        menu.leftButton = controls.LeftArrow;
        menu.rightButton = controls.RightArrow;
        menu.arrowsControllerParent = controls.ArrowsParent;
        menu.steeringControllerParent = controls.SteeringParent;
        menu.tiltControllerParent = controls.TiltParent;
        menu.steeringWheelController = controls.SteeringWheel;
        menu.nosPivot = controls.NosPivot;
        menu.nosParent = controls.Nitro.SceneObject;

        var hud = new SceneObject("GamePlayParent");
        var layer = hud.AddComponent<Widget>();
        layer.horizontal = layer.vertical = AxisAnchor.Fill();
        var views = Row(
            ViewButton(ThemeIcons.Camera, menu.ChangeCamera, Key.V),
            ViewButton(ThemeIcons.Reset, menu.ResetCar, Key.R),
            ViewButton(ThemeIcons.Pause, menu.PauseGame, Key.Escape)).At(Align.TopRight, -Edge, -Edge);
        Adopt(hud, GravityTint(menu), controls.Root, views, Cluster(menu), ManualGears(menu), StuntPopup(menu), CashBonusPanel(menu),
            Notices(menu));
        menu.gamePlayParent = hud;
        menu.guiScalePivots = [controls.Root.Transform, views.Transform];

        var pause = PauseMenu(menu);
        return Ui("DrivingScreen", StillPicture(menu), hud, pause, Fader(menu));
    }

    /// <summary>A round dark button with an icon, answering its key.</summary>
    private static SceneObject ViewButton(int icon, Action handler, Key key)
    {
        var button = RoundButton(icon, handler, RoundSide, $"{handler.Method.Name} Button");
        button.AddComponent<KeyBinding>().key = key;
        return button;
    }

    /// <summary>A label in the theme's bold face, sized to one line.</summary>
    private static Label Reading(SceneObject parent, string name, string text, float size, Colour colour,
        float width)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.text = text;
        label.font = Theme.Bold;
        label.fontSize = size;
        label.colour = colour;
        label.maxLines = 1;
        label.size = new Vector2(width, size * 1.2f);
        return label;
    }

    private static void Place(Component part, float x, float y) =>
        part.Transform.LocalPosition = new Vector3(x, y, 0f);
}
