using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cameras;

/// <summary>
/// The follow camera's template: the rig, its pivot, a shaking mount and the camera with the player's ears. The
/// camera sits a little behind the pivot so that the wall guard has room to pull it in.
/// </summary>
public static class KessaCameraRig
{
    public const string Path = "KessaCamera";

    /// <summary>Metres the camera sits behind the pivot when nothing is in the way.</summary>
    public const float CameraSetBack = 0.5f;

    public static void Register(Catalog catalogue) => catalogue.Template(Path, Build);

    private static SceneObject Build()
    {
        var rig = new SceneObject("KessaCamera");
        var pivot = new SceneObject("Pivot", rig);
        var mount = new SceneObject("Shake", pivot);
        var shake = mount.AddComponent<PositionTween>();
        // A quick tremble on game time, so that a paused game holds still; the chase view sets its reach.
        shake.duration = 0.05f;
        shake.style = TweenStyle.PingPong;
        shake.ignoreTimeScale = false;
        shake.Enabled = false;

        var eye = new SceneObject("Camera", mount) { Tag = "MainCamera" };
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -CameraSetBack);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.1f;
        camera.FarClip = 350f;
        eye.AddComponent<AudioListener>();

        var follow = rig.AddComponent<Kessa_Camera>();
        follow.pivot = pivot;
        // Near enough that the haze, which grows with distance from the eye, leaves the map view clear.
        follow.topCameraDistance = 40f;
        var guard = rig.AddComponent<Kessa_ProtectCameraFromWallClip>();
        guard.clipMoveTime = 0.05f;
        guard.returnTime = 0.4f;
        guard.closestDistance = 0f;
        return rig;
    }
}
