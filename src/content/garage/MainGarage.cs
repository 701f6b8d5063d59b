using Slipangle.Content.Garage.Screens;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.Garage;

namespace Slipangle.Content.Garage;

/// <summary>
/// The garage: the car on its spot at the world's origin, facing +z, inside the hangar; the camera rig that the
/// menus move; the controller; and its screen.
/// </summary>
public static class MainGarage
{
    public const string Name = MainGarageManager.SceneName;

    /// <summary>Where the rig's centre and the camera stand as the garage comes up.</summary>
    private static readonly Vector3 CentreStart = new(-0.3f, 0.85f, 0.2f), CentreStartEuler = new(5f, -140f, 0f);

    private const float CameraStartZ = -7.6f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var root = new SceneObject(Name);
        var floor = new SceneObject("Floor", root);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);

        var sun = new SceneObject("Sun", root).AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        var sky = root.AddComponent<Sky>();
        sky.sun = sun;
        sky.running = false;

        var carPosition = new SceneObject("CarPosition", root).Transform;

        var centre = new SceneObject("CameraCenter", root).Transform;
        centre.Position = CentreStart;
        centre.EulerAngles = CentreStartEuler;
        var orbit = new SceneObject("CameraRotatePivot", centre.SceneObject);
        var rotateAround = orbit.AddComponent<CameraRotateAroundObject>();
        var anim = new SceneObject("CameraAnimPivot", orbit).Transform;
        var eye = new SceneObject("GarageCamera", anim.SceneObject);
        eye.Transform.LocalPosition = new Vector3(0f, 0f, CameraStartZ);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.NearClip = 0.1f;
        camera.FarClip = 120f;
        camera.ShadowFocus = carPosition;
        eye.AddComponent<AudioListener>();

        var mgm = new SceneObject("MainGarageManager", root).AddComponent<MainGarageManager>();
        mgm.carPosition = carPosition;
        mgm.cameraCenter = centre;
        mgm.cameraRotatePivot = orbit.Transform;
        mgm.cameraRotateAround = rotateAround;
        mgm.cameraAnimPivot = anim;
        mgm.myCamera = eye.Transform;
        mgm.mainCamera = camera;
        mgm.screenRatioPivot = anim;
        mgm.sky = sky;
        mgm.directionalLight = sun;
        mgm.frontLensPivotRight = Pivot(root, "FrontLensRight", new Vector3(3f, 1f, 4.5f));
        mgm.frontLensPivotLeft = Pivot(root, "FrontLensLeft", new Vector3(-3f, 1f, 4.5f));
        mgm.reverseLensPivotRight = Pivot(root, "ReverseLensRight", new Vector3(3f, 1f, -4.5f));
        mgm.reverseLensPivotLeft = Pivot(root, "ReverseLensLeft", new Vector3(-3f, 1f, -4.5f));
        var sounds = mgm.SceneObject;
        mgm.backgroundMusicSource = sounds.AddComponent<AudioSource>();
        mgm.effectAudioSource = sounds.AddComponent<AudioSource>();
        mgm.clickAudioSource = sounds.AddComponent<AudioSource>();
        GarageScreen.Build(mgm);
        rotateAround.b = mgm.carsMenuParent;
        rotateAround.bi = mgm.firstMenuParent;
    }

    private static Transform Pivot(SceneObject root, string name, Vector3 at)
    {
        var pivot = new SceneObject(name, root).Transform;
        pivot.Position = at;
        return pivot;
    }
}
