using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The offer showroom of modified cars: a stage of its own, with its own camera, where the garage shows a car's
/// modified version dressed in its preset look from the modified-car list, to take for free. It opens from the
/// garage's offer button, from its own arrows, or by the rotation that brings each version out now and then.
/// </summary>
public sealed partial class CarOffer : Component
{
    /// <summary>The hypercar: it has no modified version on offer.</summary>
    public const string NoOfferCarID = "192";

    /// <summary>A car placed lower than this fell past the stage: it is held up instead.</summary>
    private const float LowestStand = 1.27f;

    /// <summary>The first offer controller created.</summary>
    public static CarOffer? Instance;

    /// <summary>The car shown on the stage.</summary>
    public SceneObject? go;

    /// <summary>The stage's camera.</summary>
    public Transform? secondCamera;

    /// <summary>The stage's sky: a dim studio backdrop.</summary>
    public RenderEnvironment? bgMaterial;

    /// <summary>The stage, with the layout <see cref="Showroom"/> reads.</summary>
    public SceneObject? showroomPrefab;

    // What the stage stands in for while it is open: the hangar, the garage's screen, its orbit and its sky.
    public SceneObject? hangarObj, uiRootObj;
    public CameraRotateAroundObject? raObject;
    public Sky? tsObject;

    /// <summary>The open stage; at most one.</summary>
    public SceneObject? showroom;

    /// <summary>The modified-car list, as JSON text.</summary>
    public string modifiedCars = "";

    public List<ModifiedCarRecord> modifiedCarsJson = [];

    /// <summary>A stage is open: the rotation waits while it is.</summary>
    public bool isOfferGarageActive;

    public string selectedCarID = "";

    /// <summary>The running rotation, if any.</summary>
    public Routine? offerTimer;

    /// <summary>Index among the garage's cars of the car whose version the offer button showed last.</summary>
    public int currentCarNumber;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnStart()
    {
        modifiedCarsJson = ModifiedCarRecord.ParseList(modifiedCars);
        StartRotation();
    }

    /// <summary>Opens the stage with a car's modified version, when the list has a record for it.</summary>
    public void ShowOffer(string carID, bool isRandomOffer = false)
    {
        StopRoutine(offerTimer);
        offerTimer = null;
        if (string.IsNullOrEmpty(modifiedCars))
            return;
        caliperMatList.Clear();
        hoodMatList.Clear();
        modifiedCarsJson = ModifiedCarRecord.ParseList(modifiedCars);
        if (myCarInList(carID) is not { } record || showroomPrefab is null)
            return;

        selectedCarID = carID;
        if (!showroom.Exists())
        {
            showroom = SceneObject.Instantiate(showroomPrefab);
            if (showroom.GetComponent<CarOfferProperties>() is { } properties)
                properties.carID = carID;
            carLedMat = Resources.Load<Material>("CarMaterials/carled");
            carLedTempColor = carLedMat?.Colour ?? Colour.White;
        }
        isOfferGarageActive = true;
        var stage = new Showroom(showroom!);
        secondCamera = stage.Camera;
        if (stage.Back is { } back)
            back.onClick = BackBtn;
        if (stage.Take is { } take)
            take.onClick = BuyBtn;
        if (stage.Settle is { } settle)
        {
            // The stage's screen fades in again for each car; by its end the car has settled and is held there.
            settle.onFinished = FreezeForOffer;
            TheManager.AlphaTweener(settle.SceneObject);
        }

        if (TheManager.currentScene == MainGarageManager.SceneName)
            PutCarOnStage(carID, record, stage);
        if (bgMaterial is not null && Runtime.Current.Get<RenderSystem>() is { } renderer)
            bgMaterial.CopyTo(renderer.Environment);
        Log.Info("TheManager.marketParent : " + (TheManager.marketParent.Exists() ? TheManager.marketParent!.Name : ""));
    }

    private void PutCarOnStage(string carID, ModifiedCarRecord record, Showroom stage)
    {
        ShowGarage(false);
        if (MainGarageManager.Instance?.carPosition is { } shelf)
        {
            foreach (var child in shelf.Children)
                child.SceneObject.SetActive(false);
        }
        if (Resources.Load<SceneObject>("CarPrefabs/" + carID + "_Car") is not { } template || stage.CarSpot is null)
            return;
        go = SceneObject.Instantiate(template, stage.CarSpot.Position, Quaternion.Identity, showroom!.Transform);
        if (go.GetComponent<StockCarProperties>() is { } stock)
        {
            stock.mainMesh?.SetActive(false);
            stock.offerMesh?.SetActive(true);
        }
        if (go.GetComponent<CarCollision>() is { } collision)
            SceneObject.Destroy(collision);
        // Silent on the stage, as the garage's own cars are.
        foreach (var sound in go.GetComponentsInChildren<AudioSource>(includeInactive: true))
            sound.Enabled = false;
        LoadCarCustomization(go, record, carID);
        var body = go.GetComponent<Body>();
        if (body is not null)
            body.IsKinematic = false;
        go.SetActive(true);
        if (body is not null && go.Transform.Position.Y < LowestStand)
            body.Constraints |= BodyConstraints.FreezePositionY;
        if (secondCamera is { } camera)
        {
            foreach (var lens in go.GetComponentsInChildren<FrontLens>(includeInactive: true))
                lens.SetOfferCameraForLens(camera);
            foreach (var lens in go.GetComponentsInChildren<RearLensFlare>(includeInactive: true))
                lens.SetOfferCameraForLens(camera);
        }
    }

    /// <summary>Closes the stage and brings the garage back as it was.</summary>
    public void CloseOffer()
    {
        isOfferGarageActive = false;
        if (!showroom.Exists())
            return;
        if (carLedMat is not null)
            carLedMat.Colour = carLedTempColor;
        // Gone at once, not at the end of the frame: a stage opened in the same frame would meet it in the physics.
        showroom!.SetActive(false);
        SceneObject.Destroy(showroom);
        showroom = null;
        go = null;
        if (TheManager.currentScene != MainGarageManager.SceneName)
            return;
        ShowGarage(true);
        if (MainGarageManager.Instance is { } garage && garage.currentCarNumber >= 0 &&
            garage.currentCarNumber < garage.cars.Length)
            garage.cars[garage.currentCarNumber].SetActive(true);
    }

    /// <summary>
    /// Hides or shows what the stage stands in for. The orbit and the sky are switched as components, with the sky's
    /// sun: their objects carry the garage's camera rig and the whole garage.
    /// </summary>
    private void ShowGarage(bool shown)
    {
        if (raObject is not null)
            raObject.Enabled = shown;
        if (tsObject is not null)
        {
            tsObject.Enabled = shown;
            if (tsObject.sun is { } sun)
                sun.Enabled = shown;
        }
        hangarObj?.SetActive(shown);
        uiRootObj?.SetActive(shown);
    }

    /// <summary>The stage's back button: the rotation goes on from where it was.</summary>
    public void BackBtn()
    {
        StartRotation();
        CloseOffer();
    }

    /// <summary>The stage's take button.</summary>
    public void BuyBtn() => ModifiedCarBought(selectedCarID);

    /// <summary>Holds the shown car where it settled, so that it neither creeps nor rocks.</summary>
    public void FreezeForOffer()
    {
        if (go.Exists() && go!.GetComponent<Body>() is { } body)
            body.Constraints = BodyConstraints.FreezeAll;
    }

    /// <summary>
    /// The garage's offer button, which stands over the car on show: that car's modified version, or when it has
    /// none on offer the next car's, round the end.
    /// </summary>
    public void ShowOfferGarageButton()
    {
        if (MainGarageManager.Instance is not { } garage)
            return;
        var cars = garage.cars;
        currentCarNumber = garage.currentCarNumber;
        int start = Math.Clamp(currentCarNumber, 0, Math.Max(cars.Length - 1, 0));
        for (int step = 0; step < cars.Length; step++)
        {
            int index = (start + step) % cars.Length;
            if (MainGarageManager.IdOf(cars[index]) is { } id && IsOnOffer(id))
            {
                currentCarNumber = index;
                ShowOffer(id);
                return;
            }
        }
    }

    /// <summary>The first record of a car in the list, logging each record looked at.</summary>
    public ModifiedCarRecord? myCarInList(string carID)
    {
        foreach (var record in modifiedCarsJson)
        {
            Log.Info("carname / " + record.Name + " id " + carID);
            if (record.Name == carID)
                return record;
        }
        return null;
    }

    /// <summary>A car whose modified version can still be offered.</summary>
    public static bool IsOnOffer(string carID) => carID != NoOfferCarID && !new CarRecord(carID).ModifiedOwned;

    private void StartRotation() => offerTimer = StartRoutine(OfferTimer());

    /// <summary>
    /// The stage's parts, found by place: child 1 is where the car stands; child 2, then four times child 0, is the
    /// camera; under child 3, child 3, child 1 are the back button (child 1) and the take button (child 2). The
    /// stage's own fade, which ends once the car has settled, is on child 3.
    /// </summary>
    private readonly struct Showroom(SceneObject root)
    {
        public Transform? CarSpot => Child(root.Transform, 1);

        public Transform? Camera => Chain(root.Transform, 2, 0, 0, 0, 0);

        public Button? Back => Chain(root.Transform, 3, 3, 1, 1)?.SceneObject.GetComponent<Button>();

        public Button? Take => Chain(root.Transform, 3, 3, 1, 2)?.SceneObject.GetComponent<Button>();

        public AlphaTween? Settle => Child(root.Transform, 3)?.SceneObject.GetComponent<AlphaTween>();

        private static Transform? Chain(Transform from, params int[] indices)
        {
            Transform? at = from;
            foreach (int index in indices)
                at = at is null ? null : Child(at, index);
            return at;
        }

        private static Transform? Child(Transform parent, int index) =>
            index < parent.ChildCount ? parent.GetChild(index) : null;
    }
}
