using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.State;

/// <summary>References into the player's car and its camera; stale after a scene switch until the next car is built.</summary>
public sealed partial class TheManager
{
    public static Kessa_CarControllerV3? kessa_controller;
    public static Kessa_Camera? kessa_camera;
    public static Camera? mainGamePlayCam;
    public static CarCollision? carCollision;

    /// <summary>The driving scene's controller; stale in the garage.</summary>
    public static MenuController? menuController;
    public static CarKeeper? carKeeper;
    public static PartKeeperSimple? currentPartKeeperSimple;
    public static Light? headLight;
    public static AudioSource? offroadAudioSource;

    /// <summary>The skid marks' material ("Misc/SkidMat"): black on the road, orange off it.</summary>
    public static Material? skidMat;

    /// <summary>Motion blur while boosting; nothing sets it.</summary>
    public static Component? motionBlurEffect;

    /// <summary>The follow-camera distance of the car on show.</summary>
    public static float stockCarViewDistance() =>
        carObject?.GetComponent<StockCarProperties>()?.stockCarViewDistance ?? 0f;
}
