using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>The follow camera rig of the player's car.</summary>
public sealed partial class Kessa_Camera : Component
{
    public enum CameraMode { TPS, FPS, WHEEL, FIXED, CINEMATIC, TOP, ORBIT }

    /// <summary>Written by the car's trigger dispatcher; not read here.</summary>
    public bool carGrounded;

    /// <summary>The followed transform: the car's child "c".</summary>
    public Transform? playerCar;
    public Camera? cam;
    public CameraMode cameraMode = CameraMode.TPS;

    /// <summary>Chase distance and height above the followed point, metres.</summary>
    public float TPSDistance = 6f, TPSHeight = 1.5f;

    /// <summary>Chase field of view at rest and at 150 km/h, degrees.</summary>
    public float TPSMinimumFOV = 50f, TPSMaximumFOV = 60f;

    public void SetPlayerCar(SceneObject player) => playerCar = player.Transform;

    public void Collision(Collision collision)
    {
    }
}
