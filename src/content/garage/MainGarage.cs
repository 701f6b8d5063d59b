/*
 * Builds the garage scene in code: everything hangs under one root object, so the room, rig,
 * controller and screen share a single parent. Register hands Build to the scene registry, which
 * keeps it under the manager's scene name. Build then runs top to bottom, since each stage uses
 * what the earlier ones made: the room gives the car's spot and key light, the rig gives the
 * camera transforms, and MainGarageManager receives them through its fields. Sounds fills its
 * clips before the screen is built around it.
 */
using Slipangle.Content.Garage.Hangar;
using Slipangle.Content.Garage.Screens;
using Slipangle.Content.Sounds.Garage;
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

    /// <summary>
    /// Along the rig's own z. With the start angles of 5 and -140 degrees this puts the eye near
    /// (2.9, 1.3, 4.1), ahead of the car and to its +x side, well inside the 12 m walls.
    /// </summary>
    private const float CameraStartZ = -5.05f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        // The music and the workshop's sounds are composed on worker threads while the room builds.
        foreach (string path in GarageSounds.All())
            Runtime.Current.Templates.BuildAhead(path);
        var root = new SceneObject(Name);
        var room = GarageHangar.Build(root);
        // The garage keeps the hour of the day for the road; the room's own light does not follow it.
        var sky = root.AddComponent<Sky>();
        sky.running = false;
        var carPosition = room.CarPosition;

        // Four nested transforms, centre, orbit, animation and eye, so each motion has its own
        // level and none overwrites another's.
        var centre = new SceneObject("CameraCenter", root).Transform;
        centre.Position = CentreStart;
        centre.EulerAngles = CentreStartEuler;
        var orbit = new SceneObject("CameraRotatePivot", centre.SceneObject);
        var rotateAround = orbit.AddComponent<CameraRotateAroundObject>();
        var anim = new SceneObject("CameraAnimPivot", orbit).Transform;
        var eye = new SceneObject("GarageCamera", anim.SceneObject);
        eye.Transform.LocalPosition = new Vector3(0f, 0f, CameraStartZ);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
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
        // The same transform as cameraAnimPivot, so a write through either field moves both.
        mgm.screenRatioPivot = anim;
        mgm.sky = sky;
        mgm.directionalLight = room.DirectionalLight;
        mgm.frontLensPivotRight = Pivot(root, "FrontLensRight", new Vector3(3f, 1f, 4.5f));
        mgm.frontLensPivotLeft = Pivot(root, "FrontLensLeft", new Vector3(-3f, 1f, 4.5f));
        mgm.reverseLensPivotRight = Pivot(root, "ReverseLensRight", new Vector3(3f, 1f, -4.5f));
        mgm.reverseLensPivotLeft = Pivot(root, "ReverseLensLeft", new Vector3(-3f, 1f, -4.5f));
        var sounds = mgm.SceneObject;
        mgm.backgroundMusicSource = sounds.AddComponent<AudioSource>();
        mgm.effectAudioSource = sounds.AddComponent<AudioSource>();
        mgm.clickAudioSource = sounds.AddComponent<AudioSource>();
        Sounds(mgm);
        GarageScreen.Build(mgm);
        // Must follow GarageScreen.Build: the search under the manager has to find a CarOffer, or
        // this line throws. The object given holds the whole room, its HangarAir included.
        mgm.GetComponentInChildren<CarOffer>()!.hangarObj = room.Parent;
        rotateAround.b = mgm.carsMenuParent;
        rotateAround.bi = mgm.firstMenuParent;
    }

    private static void Sounds(MainGarageManager mgm)
    {
        AudioClip? Clip(string path) => Resources.Load<AudioClip>(path);
        mgm.intro = Clip(GarageSounds.IntroPath);
        mgm.loop = Clip(GarageSounds.LoopPath);
        mgm.carPurchasedClip = Clip(GarageSounds.CarPurchasedPath);
        mgm.upgradeClip = Clip(GarageSounds.UpgradePath);
        mgm.visualPaintClip = Clip(GarageSounds.VisualPaintPath);
        mgm.bodyPartsSelectorClip = Clip(GarageSounds.BodyPartsSelectorPath);
        mgm.visualSelectorClip = Clip(GarageSounds.VisualSelectorPath);
        // OfType drops clips that came back null, so four paths with one failed load give three
        // clips; the single fields above keep the null.
        mgm.installPartClips = [.. GarageSounds.InstallPartPaths().Select(Clip).OfType<AudioClip>()];
    }

    private static Transform Pivot(SceneObject root, string name, Vector3 at)
    {
        var pivot = new SceneObject(name, root).Transform;
        // World space, so the offsets count from the car's spot at the origin.
        pivot.Position = at;
        return pivot;
    }
}
