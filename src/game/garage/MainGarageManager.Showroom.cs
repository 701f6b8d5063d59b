/*
 * Builds the cars once and then switches between them by activating one and hiding the rest.
 * InstantiateCars places each prefab through PlaceCar, which leaves the shared references on the
 * last car built, so ShowOnly and PointAtShownCar must then aim them at the saved one. From there
 * UpdateShowingCar steps through the array, and OpenFirstMenu returns to the car stored under
 * "CurrentCarID". currentCarNumber, currentCarID, scp, carKeeper and TheManager's car references
 * describe the same shown car and have to move together. Paint lives on materials shared by the
 * cars, so it is written again at a switch.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Garage;

/// <summary>
/// The showroom: one of every car on the turntable, one shown at a time with its saved look (or its stock look when
/// the player does not own it), browsed with the arrows; and the first menu and the cars menu that switch it.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>The LED glow is this much wider than the car's shadow.</summary>
    private const float LedSpread = 1.15f;

    /// <summary>Under a lit LED glow the shadow shrinks to this share of the glow.</summary>
    private const float ShadowUnderLed = 0.7f;

    // The camera pose of the cars menu.
    private static readonly Vector3 CarsMenuCentre = new(-0.818f, 1.25f, 0.5f);

    /// <summary>
    /// Runs at the start of the showroom, or from UpdateShowingCar when nothing has built the cars
    /// yet. garageLoaded is set first, so a showroom that turns out empty is not built again from
    /// there.
    /// </summary>
    public void InstantiateCars()
    {
        garageLoaded = true;
        currentCarID = TheManager.currentCarID = Preferences.GetString("CurrentCarID");
        TheManager.carMainMaterial = Resources.Load<Material>("CarMaterials/carpaint_main");
        TheManager.rimMat = Resources.Load<Material>("CarMaterials/rim");
        TheManager.menu = true;
        // Only prefabs with StockCarProperties count as cars, which is why PlaceCar can take that
        // component as present. The array is assigned after the last PlaceCar has returned, so no
        // new car can be found in it while it is being built.
        cars = [.. Resources.LoadAll<SceneObject>("CarPrefabs/")
            .Where(template => template.GetComponent<StockCarProperties>() is not null)
            .Select(PlaceCar)];
        if (cars.Length == 0)
            return;
        if (!cars.Any(car => IdOf(car) == currentCarID))
        {
            // A saved car that is not in the showroom: the starter car takes its place.
            Log.Warning("CurrentCarID " + currentCarID + " is no car of the showroom");
            currentCarID = StarterCarID;
            Preferences.SetString("CurrentCarID", currentCarID);
        }
        // Has to come before PointAtShownCar: it sets currentCarNumber, the index from which that
        // method takes its car.
        ShowOnly(currentCarID);
        TheManager.GetCurrentCarValues(true);
        PointAtShownCar();
        UpdateCarValues();
        // Lays down the stock look first; SetPartColors further down then works over it. Swapping
        // the two would leave an owned car in its stock paint.
        UpdateMaterials();
        UpdateCarLeds();
        TheManager.SetPartColors();
        StartRoutine(KeepCarSamePlace());
        // The car on show is the current car, always one the player owns: its card has its figures, not a price.
        if (new CarRecord(currentCarID).Owned)
            ShowOwnedCarPanels();
        showOfferBtnObj?.SetActive(OffersModified(scp));
    }

    /// <summary>One showroom car: its saved stance, wheels and LED glow, its head lamps and tail lamps lit.</summary>
    private SceneObject PlaceCar(SceneObject template)
    {
        // Cars stand under carPosition, or under the manager itself when none is set, which makes
        // local position zero the middle of the turntable.
        var at = carPosition ?? Transform;
        var car = SceneObject.Instantiate(template, at.Position, at.Rotation, at);
        var properties = car.GetComponent<StockCarProperties>()!;
        // Leaves the body to the physics, so that the car can sink onto its suspension.
        if (car.GetComponent<Body>() is { } body)
            body.IsKinematic = false;
        properties.driverObj?.SetActive(false);
        properties.handObj?.SetActive(false);
        properties.steeringWheelObj?.SetActive(false);
        properties.newInterior?.SetActive(false);

        carKeeper = car.GetComponent<CarKeeper>();
        currentPartKeeper = car.GetComponent<PartKeeperSimple>();
        currentPartsPosition = currentPartKeeper?.partsParentPosition;
        var controller = car.GetComponent<Kessa_CarControllerV3>();
        // EnableCarSounds and SetSuspension are given no car, so TheManager's references must
        // point at this one before they are called.
        TheManager.kessa_controller = controller;
        TheManager.carObject = car;
        TheManager.EnableCarSounds(false);

        // Keeps the sideways offset of the right-hand wheels as the prefab has it, on the car and
        // on TheManager. A missing controller or wheel collider gives 0.
        properties.stockFrontPositionX = controller?.FrontRightWheelCollider?.Transform.LocalPosition.X ?? 0f;
        properties.stockRearPositionX = controller?.RearRightWheelCollider?.Transform.LocalPosition.X ?? 0f;
        TheManager.stockFrontPositionX = properties.stockFrontPositionX;
        TheManager.stockRearPositionX = properties.stockRearPositionX;

        var record = new CarRecord(properties.carID);
        float camber, height;
        // An owned car takes its stance from its save record, any other from its catalogue values.
        // TheManager.currentCarID is set ahead of GetCurrentCarValues, which is passed no id.
        if (record.Owned)
        {
            TheManager.currentCarID = properties.carID;
            TheManager.GetCurrentCarValues(false);
            (camber, height) = (record.Camber, record.SuspensionHeight);
        }
        else
        {
            // InstantiateCurrentRims reads these two ids from TheManager, not from the car, so a
            // car without a record must put its stock ones there first.
            TheManager.currentTireSizeID = properties.stockTireSizeID;
            TheManager.currentRimID = properties.stockRimID;
            (camber, height) = (properties.stockCamber, properties.stockSuspensionHeight);
        }
        TheManager.SetSuspension(camber, height);

        // Adds to whatever constraints the prefab has: the car may still move up and down to
        // settle, but cannot slide off its spot.
        if (car.GetComponent<Body>() is { } rigid)
            rigid.Constraints |= BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ;
        if (controller is not null)
            controller.steerInput = -0.5f;
        if (car.GetComponent<CarCollision>() is { } collision)
            collision.Enabled = false;
        var lights = car.GetComponent<LensFlaresArray>();
        // The brake lights go off with the others here and come on again below, once their
        // material is loaded and set.
        lights?.reverselights?.SetActive(false);
        lights?.backlights?.SetActive(false);
        lights?.brakelights?.SetActive(false);
        lights?.indicators?.SetActive(false);
        lights?.headlights?.SetActive(true);
        carKeeper?.lightProjector?.SetActive(true);

        scp = properties;
        // The car is not in the array yet, so IndexOf gives -1 and InstantiateCurrentRims falls
        // back to the object that carries the properties.
        InstantiateCurrentRims(Array.IndexOf(cars, car), properties);
        // The glow is made hidden for each car; UpdateCarLeds switches it on when the car is shown
        // and its record has the LED enabled.
        if (carKeeper is not null && TheManager.MakeLedGlow(carKeeper) is { } led)
        {
            carLedProjector = carKeeper.ledProjector = led;
            led.SetActive(false);
        }

        TheManager.brakeLightMat = Resources.Load<Material>("BrakeLightMaterials/" + currentCarID);
        TheManager.SetBrakeMaterial(0.5f);
        lights?.brakelights?.SetActive(true);

        if (carKeeper is not null && currentPartsPosition is { } parts)
        {
            // The lens pivots sit one unit up and 4.5 units either way along the local Z axis of
            // the parts' parent. PointAtShownCar hands them to the lens flares.
            carKeeper.headLensPivot = Pivot("Head Lens Pivot", parts.Transform, new Vector3(0f, 1f, 4.5f));
            carKeeper.rearLensPivot = Pivot("Rear Lens Pivot", parts.Transform, new Vector3(0f, 1f, -4.5f));
        }
        return car;
    }

    /// <summary>
    /// The position is set after parenting, so it counts from the parent and the pivot travels with
    /// the car.
    /// </summary>
    private static Transform Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var pivot = new SceneObject(name, parent.SceneObject).Transform;
        pivot.LocalPosition = localPosition;
        return pivot;
    }

    /// <summary>The manager's and the game's references follow the car now shown.</summary>
    private void PointAtShownCar()
    {
        // Needs at least one car and a currentCarNumber inside the array; callers run ShowOnly
        // first. The references set here replace those of the car shown, or built, before.
        var car = cars[currentCarNumber];
        car.SetActive(true);
        scp = car.GetComponent<StockCarProperties>();
        carKeeper = car.GetComponent<CarKeeper>();
        currentPartKeeper = car.GetComponent<PartKeeperSimple>();
        TheManager.kessa_controller = car.GetComponent<Kessa_CarControllerV3>();
        TheManager.carObject = car;
        offerPoint = scp?.offerPoint;
        RearLensFlare.pivot = carKeeper?.rearLensPivot;
        FrontLens.pivot = carKeeper?.headLensPivot;
        SetLensStrengths();
        partsPivot = currentPartKeeper?.partsParentPosition;
    }

    /// <summary>
    /// Without catalogue properties the strengths of the previous car stay in force.
    /// </summary>
    private void SetLensStrengths()
    {
        if (scp is not null)
        {
            TheManager.currentHeadLensFlareStrenght = scp.headLensStrenght;
            TheManager.currentReverseLensFlareStrenght = scp.reverseLensStrenght;
        }
    }

    /// <summary>The car's rims and tyres on its four wheel positions, right-hand ones turned half round.</summary>
    public void InstantiateCurrentRims(int carNumber, StockCarProperties scp)
    {
        // An index outside the array, such as the -1 passed during PlaceCar, selects the object
        // that owns the properties instead. A car without a PartKeeperSimple has no wheel
        // positions and gets no wheels.
        var car = carNumber >= 0 && carNumber < cars.Length ? cars[carNumber] : scp.SceneObject;
        if (car.GetComponent<PartKeeperSimple>() is not { } keeper)
            return;
        // A chosen rim that has no model gives way to the car's stock rim. If that fails too, the
        // wheels get tyres only.
        var rimTemplate = Resources.Load<SceneObject>("Wheels/Rims/" + TheManager.currentRimID)
            ?? Resources.Load<SceneObject>("Wheels/Rims/" + scp.stockRimID);
        // The size is settled before the rim is scaled, because CurrentRimSize must be asked about
        // the tyre that will really be fitted, not about a chosen one whose model is absent.
        string tireSize = Resources.Load<SceneObject>(TirePath(TheManager.currentTireSizeID)) is null
            ? scp.stockTireSizeID
            : TheManager.currentTireSizeID;
        var tireTemplate = Resources.Load<SceneObject>(TirePath(tireSize));
        float s = TheManager.CurrentRimSize(tireSize);
        // Fits four wheels at most, fewer if the keeper lists fewer. A null position is skipped
        // without shifting the rest, so slot i of rimsFirst and tiresFirst stays with wheel
        // position i.
        for (int i = 0; i < 4 && i < keeper.wheelPositions.Length; i++)
        {
            if (keeper.wheelPositions[i] is not { } position)
                continue;
            // Positions 1 and 3 are the right-hand ones. The half turn is multiplied on the right,
            // so it is made about the wheel position's own upright axis, whichever way the car
            // stands.
            var turn = i % 2 == 1 ? Angles.Euler(0f, 180f, 0f) : Quaternion.Identity;
            var rotation = position.Transform.Rotation * turn;
            if (rimTemplate is not null)
            {
                var rim = SceneObject.Instantiate(rimTemplate, position.Transform.Position, rotation, position.Transform);
                // Only height and depth take the factor: at 1.1 the rim is a tenth larger across
                // and just as wide. The tyre below keeps its model's scale.
                rim.Transform.LocalScale = new Vector3(1f, s, s);
                scp.rimsFirst[i] = rim;
            }
            if (tireTemplate is not null)
            {
                var tire = SceneObject.Instantiate(tireTemplate, position.Transform.Position, rotation,
                    position.Transform);
                tire.Transform.LocalScale = Vector3.One;
                scp.tiresFirst[i] = tire;
            }
        }
    }

    private static string TirePath(string tireSizeID) => "Wheels/Tires/Standard/" + tireSizeID + "_Tire";

    /// <summary>The price panel of the car on show, and its bars.</summary>
    public void UpdateCarValues()
    {
        if (scp is null)
            return;
        currentPrice = scp.price;
        SetText(carNameLabel, scp.carName);
        // realPrice outranks diamondPrice. With both true, diamonds and cash are both false and
        // neither price panel shows; with realPrice false, exactly one does.
        bool diamonds = scp.diamondPrice && !scp.realPrice;
        bool cash = !scp.diamondPrice && !scp.realPrice;
        SetText(scp.diamondPrice ? diamondPriceLabel : priceLabel, Whole(scp.price));
        diamondPriceParent?.SetActive(diamonds);
        cashPriceParent?.SetActive(cash);
        UpdatePerformanceBars();
    }

    public void UpdatePerformanceBars()
    {
        // Refreshes the three normalized fields that the bars read next, so it has to run before
        // them.
        TheManager.GetNormalizedPerformanceValues(false);
        SetBar(accelerationBar, TheManager.normalizedTorque);
        SetBar(handlingBar, TheManager.normalizedHandling);
        SetBar(offroadBar, TheManager.normalizedOffroad);
    }

    private static void SetBar(Transform? bar, float value)
    {
        // The value becomes the bar's X scale, held between 0 and 1.16: 1.3 is drawn as 1.16 and
        // -0.2 as 0. The finite test comes first because Clamp lets NaN through; NaN and infinity
        // both draw an empty bar.
        if (bar is not null)
            bar.LocalScale = new Vector3(Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1.16f), 1f, 1f);
    }

    /// <summary>The stock look of the car on show, on the shared car materials.</summary>
    public void UpdateMaterials()
    {
        if (scp is null)
            return;
        // Hood and spoiler have no stock colour of their own and take the body's.
        foreach (var panel in (Material?[])[TheManager.carMainMaterial, TheManager.hoodMat, TheManager.spoilerMat])
            SetColour(panel, scp.stockColor);
        SetColour(TheManager.roofMat, scp.stockRoofColor);
        SetColour(TheManager.caliperMat, scp.stockCaliperColor);
        SetColour(TheManager.rimMat, scp.stockRimColor);
        // The materials are shared, so a vinyl from the car shown before would stay on this one
        // unless the plain texture replaced it. The spoiler is left out of this pass.
        var plain = Resources.Load<Texture>("Vinyls/Plain/000");
        foreach (var panel in (Material?[])[TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat])
            panel?.SetTexture(TheManager.OverlayTextureProperty, plain);
        SetColour(TheManager.windowMat, scp.stockWindowColor);
        SetColour(TheManager.sideBackWindowMat, scp.stockWindowColor);
        TheManager.rimMat?.SetFloat(TheManager.GlossinessProperty, scp.stockRimSoftness);
        TheManager.rimMat?.SetFloat(TheManager.MetallicProperty, scp.stockRimMetallic);
        // Glossiness is scaled by softnessMultiplier, while the reflection glossiness set in the
        // next loop takes the stock softness unscaled.
        foreach (var panel in (Material?[])[TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat,
            TheManager.spoilerMat, TheManager.caliperMat])
            panel?.SetFloat(TheManager.GlossinessProperty, TheManager.softnessMultiplier * scp.stockBodySoftness);
        foreach (var panel in (Material?[])[TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat,
            TheManager.spoilerMat])
        {
            panel?.SetFloat(TheManager.ReflectionGlossinessProperty, scp.stockBodySoftness);
            panel?.SetFloat(TheManager.MetallicProperty, TheManager.paintMetallic * scp.stockBodyMetallic);
        }
        // Calipers are left out of the loop above and get the same fixed 0.5 that SetCarPrefs
        // writes into a new record.
        TheManager.caliperMat?.SetFloat(TheManager.MetallicProperty, 0.5f);
    }

    private static void SetColour(Material? material, Colour colour)
    {
        if (material is not null)
            material.Colour = colour;
    }

    /// <summary>The LED glow as the record of the car on show has it, and the shadow sized to go with it.</summary>
    public void UpdateCarLeds()
    {
        // A car without a glow object is left as it is, shadow included.
        if (carKeeper?.ledProjector is not { } led)
            return;
        // Looks the record up by currentCarID, so callers set that and carKeeper to the same car
        // beforehand.
        var record = new CarRecord(currentCarID);
        var glow = led.GetComponent<Decal>();
        var shadow = carKeeper.shadowProjector?.GetComponent<Decal>();
        if (record.LedEnabled)
        {
            led.SetActive(true);
            // Both shadow sizes come from the glow's size, which is not changed here, so repeated
            // switching cannot make the shadow drift. For a glow 2.3 across, the shadow is 1.61
            // when lit and 2 when dark.
            if (shadow is not null && glow is not null)
                shadow.Size = glow.Size * ShadowUnderLed;
            SetColour(TheManager.carLedMat, record.LedColor);
        }
        else
        {
            led.SetActive(false);
            if (shadow is not null && glow is not null)
                shadow.Size = glow.Size / LedSpread;
        }
    }

    /// <summary>Shows the next car in <see cref="currentDirection"/>.</summary>
    public void UpdateShowingCar()
    {
        if (!garageLoaded)
            InstantiateCars();
        if (cars.Length == 0)
            return;
        foreach (var car in cars)
            car.SetActive(false);
        // Steps without wrapping round: with five cars, a step of 1 from index 4 stays at 4 and a
        // step of -1 from 0 stays at 0. A direction of 0 shows the same car again.
        currentCarNumber = Math.Clamp(currentCarNumber + currentDirection, 0, cars.Length - 1);
        var shown = cars[currentCarNumber];
        scp = shown.GetComponent<StockCarProperties>();
        carKeeper = shown.GetComponent<CarKeeper>();
        currentCarID = TheManager.currentCarID = scp?.carID ?? "";
        shown.SetActive(true);
        // Undoes any movement the body made while it was last on show and puts the car back in the
        // middle of its parent.
        shown.Transform.LocalPosition = Vector3.Zero;
        TheManager.kessa_controller = shown.GetComponent<Kessa_CarControllerV3>();
        TheManager.carObject = shown;
        currentPrice = scp?.price ?? 0;
        currentPartKeeper = shown.GetComponent<PartKeeperSimple>();
        var record = new CarRecord(currentCarID);
        // Only an owned car becomes the stored current car. Browsing past a locked one leaves the
        // stored id alone, and OpenFirstMenu goes back to it.
        if (record.Owned)
            Preferences.SetString("CurrentCarID", currentCarID);
        UpdateCarValues();
        SetActiveArrows();
        SetLensStrengths();
        // Hidden for any car first; ShowOwnedCarPanels brings it back if the car is owned and its
        // modified version is on offer.
        showOfferBtnObj?.SetActive(false);
        if (!record.Owned)
        {
            // Fades in only when the lock panel is hidden, so stepping from one locked car to the
            // next does not play the fade again.
            if (carLockedParent is { ActiveSelf: false })
                ShowFaded(carLockedParent);
            if (openMapsButton is not null)
                openMapsButton.IsEnabled = false;
            carDashboardParent?.SetActive(false);
            customizationButtonsParent?.SetActive(false);
            // A locked car is shown in its stock look and leaves here, before anything that needs
            // a record of the player's.
            UpdateMaterials();
            UpdateCarLeds();
            return;
        }
        // The owned path does not call UpdateMaterials, which would paint the stock look.
        // TheManager.currentCarID was set above, since this call is passed no id.
        TheManager.GetCurrentCarValues(false);
        ShowOwnedCarPanels();
        ShowCarStatistics();
        TheManager.SetPartColors();
        UpdateCarLeds();
        offerPoint = scp?.offerPoint;
    }

    /// <summary>The panels of a car the player owns: its ways into the menus, its figures, its modified version.</summary>
    private void ShowOwnedCarPanels()
    {
        showOfferBtnObj?.SetActive(OffersModified(scp));
        customizationButtonsParent?.SetActive(true);
        carDashboardParent?.SetActive(true);
        carLockedParent?.SetActive(false);
        if (openMapsButton is not null)
            openMapsButton.IsEnabled = true;
    }

    /// <summary>The modified version of a car is offered while the player does not own it; never for the "192".</summary>
    internal static bool OffersModified(StockCarProperties? car) => car is not null && CarOffer.IsOnOffer(car.carID);

    /// <summary>Shows the showroom's car with an id, and only it, as the one on show.</summary>
    private void ShowOnly(string carID)
    {
        // Goes through the whole array, because cars that do not match must be hidden. If no id
        // matches, every car is hidden and currentCarNumber keeps its old value; if two match,
        // both show and the later index wins.
        for (int k = 0; k < cars.Length; k++)
        {
            bool shown = IdOf(cars[k]) == carID;
            cars[k].SetActive(shown);
            if (shown)
                currentCarNumber = k;
        }
    }

    public void SetActiveArrows()
    {
        // An arrow is enabled only while there is a car on its side. With three cars, index 2
        // leaves only the left arrow enabled; with one car, both are disabled.
        if (rightArrowCars is not null)
            rightArrowCars.IsEnabled = currentCarNumber < cars.Length - 1;
        if (leftArrowCars is not null)
            leftArrowCars.IsEnabled = currentCarNumber > 0;
    }

    /// <summary>Enables or disables the option arrows, the settings and market buttons, then sets the car arrows.</summary>
    public void SetActiveAllButtons(bool active)
    {
        foreach (var button in (Button?[])[rightArrow, leftArrow, settingsButton, openMarketButton])
        {
            if (button is not null)
                button.IsEnabled = active;
        }
        // The car arrows follow currentCarNumber alone, whatever value active has.
        SetActiveArrows();
    }

    /// <summary>
    /// Changes panels and camera only, so the car on show stays. The menu is named "Garage", which
    /// is what RestoreMenuUnderOverlay and OpenDailyRewards test for.
    /// </summary>
    public void OpenCars()
    {
        firstMenuParent?.SetActive(false);
        driveParent?.SetActive(false);
        carsMenuParent?.SetActive(true);
        TurnCentre(new Vector3(0f, -145f, 0f));
        MoveCentre(CarsMenuCentre);
        ResetOrbit();
        SetActiveArrows();
        currentMenu = "Garage";
        showOfferBtnObj?.SetActive(OffersModified(scp));
    }

    public void OpenFirstMenu()
    {
        firstMenuParent?.SetActive(true);
        carsMenuParent?.SetActive(false);
        driveParent?.SetActive(false);
        TurnCentre(new Vector3(0f, -140f, 0f));
        MoveCentre(startedCameraCenterPos);
        // Goes back to the stored car, dropping one that was only browsed to. The order then
        // matters: the index is set here, PointAtShownCar uses it, and the value, material and LED
        // updates read the references it sets.
        ShowOnly(Preferences.GetString("CurrentCarID"));
        TheManager.GetCurrentCarValues(true);
        currentCarID = TheManager.currentCarID;
        PointAtShownCar();
        UpdateCarValues();
        UpdateMaterials();
        UpdateCarLeds();
        TheManager.SetPartColors();
        // Started after PointAtShownCar, as it works on TheManager.carObject.
        StartRoutine(KeepCarSamePlace());
        // The current car is always one the player owns: a locked car browsed to in the showroom took its panels.
        ShowOwnedCarPanels();
        ShowCarStatistics();
    }

    public void SelectCarButton()
    {
        string id = scp?.carID ?? currentCarID;
        Log.Info("SelectCarButton : " + id);
        // Must be stored before OpenFirstMenu, which reads the id back from Preferences to choose
        // the car.
        Preferences.SetString("CurrentCarID", id);
        currentCarID = id;
        OpenFirstMenu();
    }

    /// <summary>Holds the car on show still for ten frames while it settles on the floor.</summary>
    public IEnumerator<Wait> KeepCarSamePlace()
    {
        for (int frame = 0; frame < 10; frame++)
        {
            // Looks the car up again in each frame, so if another is shown meanwhile, the
            // remaining frames hold that one.
            if (TheManager.carObject?.GetComponent<Body>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The garage music: the intro once, then the loop for good; the market overlay closes as it starts.</summary>
    public IEnumerator<Wait> PlayLoop()
    {
        yield return Wait.Seconds(0.1f);
        if (backgroundMusicSource is not null && intro is not null)
        {
            backgroundMusicSource.clip = intro;
            backgroundMusicSource.loop = false;
            backgroundMusicSource.Play();
            // Wakes 0.02 seconds before the intro ends, so that the loop takes over without a gap:
            // a 10-second intro is waited on for 9.98. With no intro clip, the loop starts
            // straight after the first short wait.
            yield return Wait.Seconds(intro.Length - 0.02f);
        }
        if (backgroundMusicSource is not null && loop is not null)
        {
            backgroundMusicSource.clip = loop;
            backgroundMusicSource.loop = true;
            backgroundMusicSource.Play();
        }
        if (TheManager.marketParent.Exists() && TheManager.marketParent!.ActiveInHierarchy)
            CloseMarket();
    }

    /// <summary>Keeps the offer button over the car on show's offer point.</summary>
    public void OfferPosition()
    {
        if (showOfferBtnObj is not { ActiveInHierarchy: true } button || offerPoint is null || mainCamera is null)
            return;
        // Projects the offer point from the scene into interface coordinates. The result holds
        // only for the camera's present pose, so the method must be called again as the camera or
        // the car moves.
        var point = mainCamera.WorldToInterfacePoint(offerPoint.Position);
        if (button.GetComponent<Widget>() is { } widget)
            widget.Transform.Position = new Vector3(point.X, point.Y, 0f);
    }

    /// <summary>
    /// Shares its one-second length and easing with MoveCentre, so a turn and a move started
    /// together also end together.
    /// </summary>
    private void TurnCentre(Vector3 euler)
    {
        if (cameraCenter is not null)
            Tween.Rotate(cameraCenter, euler, 1f).Eased(Easing.InOutCubic);
    }

    private void MoveCentre(Vector3 position)
    {
        if (cameraCenter is not null)
            Tween.Move(cameraCenter, position, 1f).Eased(Easing.InOutCubic);
    }

    /// <summary>Stops the free orbit and turns its pivot back square.</summary>
    private void ResetOrbit()
    {
        // Tells the free orbit to reset, then eases the pivot to zero rotation in step with the
        // centre's own tweens.
        if (cameraRotateAround is not null)
            cameraRotateAround.reset = true;
        if (cameraRotatePivot is not null)
            Tween.RotateLocal(cameraRotatePivot, Vector3.Zero, 1f).Eased(Easing.InOutCubic);
    }

    /// <summary>Not called by the garage: makes the car with an id the one on show.</summary>
    public void ChnageCurrentCarNumber(string carID)
    {
        currentCarID = carID;
        // FindIndex gives -1 for an unknown id, which Max turns into 0, the first car. Only the id
        // and the index change here: no car is activated, and scp and the other references stay
        // where they were.
        currentCarNumber = Math.Max(0, Array.FindIndex(cars, car => IdOf(car) == carID));
        Log.Info("ChnageCurrentCarNumber: " + carID + " " + currentCarNumber);
    }
}
