using Slipangle.Engine.Physics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.State;

/// <summary>The follow camera of the player's car: made from its template, then bound to the car.</summary>
public sealed partial class TheManager
{
    /// <summary>The follow camera's template.</summary>
    public const string KessaCameraPath = "KessaCamera";

    /// <summary>Makes the follow camera rig; <see cref="kessa_camera"/> is its rig, or unset without a template.</summary>
    public static void InstantiateKessaCamera()
    {
        var template = Resources.Load<SceneObject>(KessaCameraPath);
        kessa_camera = template is null ? null : SceneObject.Instantiate(template).GetComponent<Kessa_Camera>();
    }

    /// <summary>
    /// Points the follow camera at the car's child "c", sets its distance and height from the car's stock view
    /// distance and the player's view setting, and readies the car's hood and inside anchors.
    /// </summary>
    public static void BindKessaCamera(SceneObject car)
    {
        if (kessa_camera.Exists() && car.Transform.Find("c") is { } followed)
        {
            kessa_camera.SetPlayerCar(followed.SceneObject);
            float m = Preferences.GetFloat("CarViewDistanceMultiplier");
            kessa_camera.TPSDistance = stockCarViewDistance() * ((m - 0.87f) * 1.5f + 1f);
            kessa_camera.TPSHeight *= (m - 0.97f) * 0.2f + 1f;
        }
        if (car.GetComponent<CarKeeper>() is not { } keeper)
            return;
        foreach (var anchor in new[] { keeper.hoodCameraTransform, keeper.insideCameraTransform })
        {
            if (anchor is null)
                continue;
            if (anchor.SceneObject.GetComponent<ConfigurableJoint>() is { } joint)
                joint.AutoConfigureConnectedAnchor = true;
            anchor.SceneObject.SetActive(true);
        }
    }
}
