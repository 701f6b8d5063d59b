using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.State;

/// <summary>
/// Building the player's car from its template and its saved look: the drivable car with its follow camera, or a
/// display car for menus. A template or part that cannot be loaded leaves its step undone and the build goes on.
/// </summary>
public sealed partial class TheManager
{
    // Suspension height as saved (0..1) is kept inside this band before it becomes travel.
    private const float MinSavedHeight = 0.06f, MaxSavedHeight = 0.5f;

    // Shock absorbers of every car, N·s/m.
    private const float CarDamper = 3000f;

    /// <summary>Builds the player's drivable car at a start transform.</summary>
    public static void CreateCarForGamePlay(Transform carPrefabPosition)
    {
        Log.Info("CurCur : " + currentCarID);
        GetMaterials();
        GetCurrentCarValues(true);
        SetPartColors();
        InstantiateKessaCamera();
        InstantiateCarPrefab(carPrefabPosition);
        if (!carObject.Exists())
            return;
        InstantiateBodyParts(false);
        SetCarPerformance();
        var start = carStartTransform ?? carPrefabPosition;
        if (kessa_controller?.rigid is { } body)
            body.Rotation = start.Rotation;
        carObject.Transform.Rotation = start.Rotation;
        if (kessa_camera.Exists())
            kessa_camera.Transform.Rotation = start.Rotation;
        if (kessa_controller is { } car)
        {
            stockFrontPositionX = car.FrontRightWheelCollider?.Transform.LocalPosition.X ?? 0f;
            stockRearPositionX = car.RearRightWheelCollider?.Transform.LocalPosition.X ?? 0f;
        }
        var record = new CarRecord(currentCarID);
        SetSuspension(record.Camber, Math.Clamp(Finite(record.SuspensionHeight), MinSavedHeight,
            MaxSavedHeight));
        MakeLensPivots();
    }

    public static void InstantiateKessaCamera()
    {
        if (Resources.Load<SceneObject>("KessaCamera") is not { } template)
            return;
        kessa_camera = SceneObject.Instantiate(template).GetComponent<Kessa_Camera>();
    }

    public static void InstantiateCarPrefab(Transform carPosition)
    {
        if (Resources.Load<SceneObject>("CarPrefabs/" + currentCarID + "_Car") is not { } template)
            return;
        var car = SceneObject.Instantiate(template, carPosition.Position, carPosition.Rotation);
        if (car.GetComponent<Body>() is { } body)
            body.IsKinematic = false;
        carObject = car;
        KessaAddNewCar(carPosition, car);
    }

    public static void KessaAddNewCar(Transform carPosition, SceneObject carPrefab)
    {
        kessa_controller = carPrefab.GetComponent<Kessa_CarControllerV3>();
        carCollision = carPrefab.GetComponent<CarCollision>();
        carKeeper = carPrefab.GetComponent<CarKeeper>();
        currentPartKeeperSimple = carPrefab.GetComponent<PartKeeperSimple>();
        if (kessa_camera.Exists() && carPrefab.Transform.Find("c") is { } follow)
            kessa_camera.SetPlayerCar(follow.SceneObject);
        TakeLightGroups(carPrefab);
        carStartTransform = carPosition;

        // Before the garage's first run has stored it, the chase camera sits at the car's own distance (a missing 0
        // would put it ahead of the car).
        float m = Preferences.HasKey("CarViewDistanceMultiplier")
            ? Finite(Preferences.GetFloat("CarViewDistanceMultiplier"))
            : 1f;
        if (kessa_camera.Exists())
        {
            kessa_camera.TPSDistance = stockCarViewDistance() * ((m - 0.87f) * 1.5f + 1f);
            kessa_camera.TPSHeight *= (m - 0.97f) * 0.2f + 1f;
        }
        if (carKeeper is { } keeper)
        {
            FreeAnchor(keeper.hoodCameraTransform);
            FreeAnchor(keeper.insideCameraTransform);
        }
        AddOffroadSound(carPrefab);
        AddOffroadDust(carPrefab);
        skidMat = Resources.Load<Material>("Misc/SkidMat");
        if (carKeeper is { updateEnginePitch: true } pitched && kessa_controller is { } car &&
            pitched.enginePitch.Length > 0)
        {
            car.maxEngineSoundPitch =
                pitched.enginePitch[Math.Clamp(currentEngineLevel, 0, pitched.enginePitch.Length - 1)];
        }
    }

    /// <summary>The car's light groups as it starts: only the tail lamps lit.</summary>
    private static void TakeLightGroups(SceneObject car)
    {
        var lights = car.GetComponent<LensFlaresArray>();
        brakeLensFlares = lights?.brakelights;
        backLensFlares = lights?.backlights;
        reverseLensFlares = lights?.reverselights;
        indicatorLensFlares = lights?.indicators;
        headLensFlares = lights?.headlights;
        SetStartLights(lights);
    }

    public static void SetStartLights(LensFlaresArray? lights)
    {
        lights?.brakelights?.SetActive(false);
        lights?.backlights?.SetActive(true);
        lights?.reverselights?.SetActive(false);
        lights?.indicators?.SetActive(false);
        lights?.headlights?.SetActive(false);
    }

    private static void FreeAnchor(Transform? anchor)
    {
        if (anchor is null)
            return;
        if (anchor.SceneObject.GetComponent<ConfigurableJoint>() is { } joint)
            joint.AutoConfigureConnectedAnchor = true;
        anchor.SceneObject.SetActive(true);
    }

    private static void AddOffroadSound(SceneObject car)
    {
        if (Resources.Load<SceneObject>("Misc/OffroadSound") is not { } template)
            return;
        var sound = SceneObject.Instantiate(template, car.Transform.Position, Quaternion.Identity, car.Transform);
        offroadAudioSource = sound.GetComponent<AudioSource>();
        sound.SetActive(false);
    }

    private static void AddOffroadDust(SceneObject car)
    {
        if (Resources.Load<SceneObject>("Misc/KessaWheelSandDefault") is not { } template ||
            kessa_controller?.RearLeftWheelCollider is not { } rearLeft)
            return;
        var wheel = rearLeft.Transform.Position;
        var at = new Vector3(car.Transform.Position.X, wheel.Y, wheel.Z);
        var dust = SceneObject.Instantiate(template, at, Quaternion.Identity, car.Transform);
        var controller = kessa_controller;
        controller.offroadDefaultParticleObject = dust;
        controller.defaultOffroadParticle = dust.GetComponent<ParticleSystem>();
        controller.offroadEmission = controller.defaultOffroadParticle?.Emission;
        controller.mainOffroadParticleModule = controller.defaultOffroadParticle?.Main;
        controller.defaultOffroadParticleMat = controller.defaultOffroadParticle?.Material;
        var local = dust.Transform.LocalPosition;
        dust.Transform.LocalPosition = local with { X = 0f };
    }

    /// <summary>Empty points ahead of and behind the car, which its head and rear flares measure their distance from.</summary>
    private static void MakeLensPivots()
    {
        if (carKeeper is not { } keeper || !currentPartsPosition.Exists())
            return;
        var parts = currentPartsPosition.Transform;
        keeper.headLensPivot = Pivot("Head Lens Pivot", parts, new Vector3(0f, 1f, 4.5f));
        keeper.rearLensPivot = Pivot("Rear Lens Pivot", parts, new Vector3(0f, 1f, -4.5f));
        FrontLens.pivot = keeper.headLensPivot;
        RearLensFlare.pivot = keeper.rearLensPivot;
    }

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var pivot = new SceneObject(name, parent.SceneObject).Transform;
        pivot.LocalPosition = localPosition;
        return pivot;
    }

    /// <summary>Camber in degrees and a saved height 0..1 on the player's wheels; the height becomes 8 to 22 cm of travel.</summary>
    public static void SetSuspension(float camberValue, float heightValue)
    {
        if (kessa_controller is not { } car)
            return;
        float distance = BexMathf.Clamp(Finite(heightValue), (0f, 1f), (0.08f, 0.22f), 100f);
        ApplyCamber(car, Finite(camberValue));
        foreach (var wheel in Wheels(car))
            wheel.wheelCollider.SuspensionDistance = distance;
    }

    /// <summary>Sets camber and pushes the wheels out by it: 1/400 m a degree at the front, 1/200 m at the rear.</summary>
    internal static void ApplyCamber(Kessa_CarControllerV3 car, float camberValue)
    {
        foreach (var wheel in car.allWheelColliders)
            wheel.camber = camberValue;
        Offset(car.FrontLeftWheelCollider, -stockFrontPositionX - camberValue / 400f);
        Offset(car.FrontRightWheelCollider, stockFrontPositionX + camberValue / 400f);
        Offset(car.RearLeftWheelCollider, -stockRearPositionX - camberValue / 200f);
        Offset(car.RearRightWheelCollider, stockRearPositionX + camberValue / 200f);
    }

    private static void Offset(Kessa_WheelCollider? wheel, float x)
    {
        if (wheel is null)
            return;
        var at = wheel.Transform.LocalPosition;
        wheel.Transform.LocalPosition = at with { X = x };
    }

    private static IEnumerable<Kessa_WheelCollider> Wheels(Kessa_CarControllerV3 car)
    {
        for (int i = 0; i < 4; i++)
        {
            if (car.WheelAt(i) is { } wheel)
                yield return wheel;
        }
    }

    /// <summary>How much larger than the standard rim a rim is drawn for a tyre size.</summary>
    public static float CurrentRimSize(string tireSizeID) => tireSizeID switch
    {
        "010" => 1.21f,
        "020" => 1.17f,
        "030" => 1.09f,
        "040" => 1f,
        "050" => 0.9f,
        "060" => 0.8f,
        "070" => 0.75f,
        _ => 1f,
    };

    /// <summary>A display car without physics at a place in a menu scene.</summary>
    public static void CreateCarForMenu(Transform carPartsPosition, bool getCar)
    {
        GetCurrentCarValues(getCar);
        InstantiateCarPartsSimple(carPartsPosition);
    }

    public static void InstantiateCarPartsSimple(Transform simplePartPosition)
    {
        if (Resources.Load<SceneObject>("CarPartsSimple/" + currentCarID + "_PartsSimple") is not { } template)
            return;
        carPartsSimple = SceneObject.Instantiate(template, simplePartPosition.Position, Quaternion.Identity);
        if (carPartsSimple.GetComponent<Body>() is { } body)
            body.IsKinematic = false;
        Log.Info("InstantiateCarPartsSimple ");
        currentPartKeeperSimple = carPartsSimple.GetComponent<PartKeeperSimple>();
        InstantiateBodyParts(true);
    }

    /// <summary>A saved number that is not a number reads as 0.</summary>
    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
