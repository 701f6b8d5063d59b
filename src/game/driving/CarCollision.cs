using Slipangle.Engine.Physics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>
/// On every car: follows whether the car is in the air (for jump scoring) and is where the world's triggers and the
/// car's contacts reach the game.
/// </summary>
public sealed partial class CarCollision : Component, ICollisionReceiver
{
    public Kessa_CarControllerV3? kessaController;

    /// <summary>The scene's controller, taken when the scene starts.</summary>
    public MenuController? menuController;

    /// <summary>The car stands on its wheels.</summary>
    public bool grounded;

    /// <summary>It has landed at least once.</summary>
    public bool firstTimeGrounded;

    /// <summary>Since take-off the car has hit something, so the flight does not score.</summary>
    public bool touched;

    /// <summary>A reset or a restart-zone respawn of this car is running.</summary>
    public bool resetingCar, restartingCar;

    /// <summary>Offline every car is the player's; online, the one this device drives.</summary>
    public bool IsLocalHumanCar => !TheManager.onlineMode || kessaController is { AIController: false };

    protected override void OnStart()
    {
        kessaController = GetComponent<Kessa_CarControllerV3>();
        menuController ??= MenuController.Instance;
    }

    protected override void OnPhysicsStep()
    {
        if (kessaController is not { canControl: true } car)
            return;
        if (!grounded)
        {
            if (!AllWheelsDown(car))
                return;
            grounded = firstTimeGrounded = true;
            touched = false;
            if (IsLocalHumanCar)
            {
                if (TheManager.kessa_camera.Exists())
                    TheManager.kessa_camera!.carGrounded = true;
                // The scene's reset or respawn is over once the car stands again: the next flight scores.
                if (menuController is not null)
                    menuController.resetingCar = menuController.restartingCar = false;
            }
            resetingCar = restartingCar = false;
            return;
        }
        if (AnyWheelDown(car))
            return;
        grounded = false;
        if (IsLocalHumanCar)
        {
            // A jump is measured from here.
            if (menuController is not null)
                menuController.jumpedPoint = Transform.Position;
            if (TheManager.kessa_camera.Exists())
                TheManager.kessa_camera!.carGrounded = false;
            if (car.rigid is { } body)
                body.AngularVelocity = Vector3.Zero;
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!TheManager.menu && !collision.SceneObject.CompareTag("destructibleProp") && !grounded)
            touched = true;
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    private static bool AllWheelsDown(Kessa_CarControllerV3 car)
    {
        for (int i = 0; i < 4; i++)
        {
            if (car.WheelAt(i) is not { } wheel || !wheel.wheelCollider.IsGrounded)
                return false;
        }
        return true;
    }

    private static bool AnyWheelDown(Kessa_CarControllerV3 car)
    {
        for (int i = 0; i < 4; i++)
        {
            if (car.WheelAt(i) is { } wheel && wheel.wheelCollider.IsGrounded)
                return true;
        }
        return false;
    }
}
