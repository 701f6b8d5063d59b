using Slipangle.Engine.Widgets;
using Slipangle.Game.Vehicle;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Screens.Driving;

/// <summary>
/// The driving controls, a layer as big as the screen that keeps to its bottom corners so the car and the road stay
/// clear. On the right: the gas pedal in the corner, the brake beside it and the handbrake lever over the brake. On
/// the left, one of three steering sets, which the driving scene chooses by the player's controller type: two
/// arrows, a wheel, or tilting; and over them the nitro button, on a pivot the scene moves to suit the set shown.
/// Each control answers its keys as a finger would.
/// </summary>
public sealed partial class DrivingControls
{
    /// <summary>Room between the controls and the screen's edges.</summary>
    private const float Margin = 4 * Theme.Grid;

    private const float Gap = 2 * Theme.Grid;

    /// <summary>Degrees a second a key turns the wheel: full lock at the usual sensitivity in half a second.</summary>
    public const float WheelKeyTurnRate = 600f;

    /// <summary>Where the nitro pivot goes over the wheel and with tilting; over the arrows it stays at its origin.</summary>
    public static readonly Vector3 NitroOverWheel = new(0f, 40f, 0f), NitroWithTilt = new(0f, -100f, 0f);

    public DrivingControls()
    {
        Root = new SceneObject("DrivingControls");
        var layer = Root.AddComponent<Widget>();
        layer.horizontal = layer.vertical = AxisAnchor.Fill();
        var right = Corner("RightControls", Align.BottomRight, -Margin);
        var left = Corner("LeftControls", Align.BottomLeft, Margin);
        Adopt(Root, left, right);

        Gas = GasPedal(out var gas);
        Brake = BrakePedal(out var brake);
        HandBrake = HandBrakeLever(out var lever);
        Place(gas, -GasSize.X / 2f, GasSize.Y / 2f);
        float brakeX = -GasSize.X - Gap - BrakeSize.X / 2f;
        Place(brake, brakeX, BrakeSize.Y / 2f);
        Place(lever, brakeX, BrakeSize.Y + 3 * Gap / 2f + LeverSize.Y / 2f);
        Adopt(right, gas, brake, lever);

        ArrowsParent = ArrowsSet(out var leftArrow, out var rightArrow);
        LeftArrow = leftArrow;
        RightArrow = rightArrow;
        SteeringParent = WheelSet(out var wheel);
        SteeringWheel = wheel;
        TiltParent = TiltSet(out var tilt);
        Tilt = tilt;
        NosPivot = new SceneObject("NosPivot").Transform;
        Nitro = NitroButton(out var nitro);
        Place(nitro, NitroAt.X, NitroAt.Y);
        Adopt(NosPivot.SceneObject, nitro);
        Adopt(left, ArrowsParent, SteeringParent, TiltParent, NosPivot.SceneObject);
    }

    /// <summary>The layer: put it under the driving screen's root.</summary>
    public SceneObject Root { get; }

    public GasButton Gas { get; }

    public BrakeButton Brake { get; }

    public HandBrakeButton HandBrake { get; }

    public NOSButton Nitro { get; }

    /// <summary>Moves the nitro button to suit the steering set: see <see cref="ShowSteering"/>.</summary>
    public Transform NosPivot { get; }

    /// <summary>The three steering sets; the driving scene shows one and hides the others.</summary>
    public SceneObject ArrowsParent { get; }

    public SceneObject SteeringParent { get; }

    public SceneObject TiltParent { get; }

    public ArrowsControlButton LeftArrow { get; }

    public ArrowsControlButton RightArrow { get; }

    public SteeringWheel SteeringWheel { get; }

    public AccelerometerInputSetter Tilt { get; }

    /// <summary>
    /// Shows the steering set of a controller type (0 arrows, 1 wheel, 2 tilt) and hides the other two; the nitro
    /// button rises over the taller wheel and drops into the room tilting leaves.
    /// </summary>
    public void ShowSteering(int controllerType)
    {
        ArrowsParent.SetActive(controllerType == 0);
        SteeringParent.SetActive(controllerType == 1);
        TiltParent.SetActive(controllerType == 2);
        NosPivot.LocalPosition = controllerType switch
        {
            1 => NitroOverWheel,
            2 => NitroWithTilt,
            _ => Vector3.Zero,
        };
    }

    /// <summary>A point that the controls of one side hang from, at its bottom corner inside the margin.</summary>
    private static SceneObject Corner(string name, Align align, float x)
    {
        var corner = new SceneObject(name);
        corner.AddComponent<Widget>().size = Vector2.Zero;
        return corner.At(align, x, Margin);
    }

    /// <summary>Puts a control's centre at a point of its corner.</summary>
    private static void Place(SceneObject control, float x, float y) =>
        control.Transform.LocalPosition = new Vector3(x, y, 0f);

    /// <summary>The area a control is pressed in: it stays put while its graphic moves.</summary>
    private static T Control<T>(SceneObject holder, Vector2 size, Key key, Key alternateKey = Key.None)
        where T : TouchControl, new()
    {
        var area = holder.AddComponent<Widget>();
        area.size = size;
        area.hitTarget = true;
        var control = holder.AddComponent<T>();
        control.heldTint = Theme.PressedTint;
        Bind(holder, key, alternateKey);
        return control;
    }

    /// <summary>Makes a key, or either of two, a finger on the holder's widget.</summary>
    private static KeyBinding Bind(SceneObject holder, Key key, Key alternateKey)
    {
        var binding = holder.AddComponent<KeyBinding>();
        binding.key = key;
        binding.alternateKey = alternateKey;
        return binding;
    }
}
