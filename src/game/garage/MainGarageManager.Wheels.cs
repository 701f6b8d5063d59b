using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The rim menu with its tyre size bar, and the stance menu. Every rim and tyre is laid on the shown car's four
/// wheel positions and only the selected ones are shown, so stepping through them costs nothing; leaving the menu
/// destroys the previews and puts the saved wheels back.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>The tyre size ids by the size bar's level, from the tallest sidewall to the lowest.</summary>
    private static readonly string[] TireSizeIDs = ["070", "060", "050", "040", "030", "020", "010"];

    /// <summary>The level of a tyre the bar starts at when the size is not one of its seven.</summary>
    private const int MiddleRimSizeLevel = 3;

    // The rim templates and one copy of each on every wheel position: front left, front right, rear left, rear right.
    public SceneObject[]? showingRims;
    public SceneObject[] showingRimsFL = [], showingRimsFR = [], showingRimsRL = [], showingRimsRR = [];

    // The tyre templates, their copies, and each template's size id.
    public SceneObject[] tires = [];
    public SceneObject[] tiresFL = [], tiresFR = [], tiresRL = [], tiresRR = [];
    public string[] tireIDs = [];

    /// <summary>The tyre size shown now; a rim commit saves it.</summary>
    public string selectedTireSizeID = "";

    public int currentRimSizeLevel;
    public Sprite? rimSizeBar;
    public Button? largerRimButton, smallerRimButton;
    public SceneObject? rimSizeSetterParent;

    /// <summary>The objects the list selector steps through: the rim templates.</summary>
    public SceneObject[] currentShowingArray = [];
    public Button? selectorUpArrow, selectorDownArrow;
    public bool rimEditing;

    public SceneObject? tuningStanceParent, camberSliderCustomize;
    public TuningStanceSetter? tuningStanceSetter;
    public SliderPercentage? camberPercentage, heightPercentage;

    public void OpenRims()
    {
        ShowSelectorCard();
        currentTuningType = "Parts";
        installButton?.SetActive(true);
        customizationCostParent?.SetActive(true);
        installedSprite?.SetActive(false);
        rimEditing = true;
        currentCustomizationMenu = "Rims";
        selectorDotsParent?.SetActive(true);
        rimSizeSetterParent?.SetActive(true);
        TweenCamera(-130f, -4.5f, 0.2f, 0f, 5f);
        SetAll(allVisualButtons, false);
        InstantiateRims();
        InstantiateTires();

        string stockSize = scp?.stockTireSizeID ?? "";
        TheManager.currentTireSizeID = stockSize;
        SetRimSize(stockSize);
        currentRimSizeLevel = getRimSizeLevel(stockSize);
        SetRimSizeSlider();
        SetActiveRimSizeButtons();

        currentShowingArray = showingRims ?? [];
        HideOwnWheels();
        ClearSelectorDots();
        for (int k = 0; k < currentShowingArray.Length; k++)
            AddSelectorDot(k);
        currentArrayNumber = FittedRimIndex();
        PlaceSelectorDots();

        SlideRow(visualButtonsPivot, -RowDrop, 0.5f);
        ShowPrice(SelectedRim()?.price ?? 0);
        DisableSelectorArrow();
        SetText(installTextLabel, "INSTALL");
        currentCustomizationName = CustomizeType.RIMS;
    }

    /// <summary>The saved rim's place in the list: the last that matches, else the car's stock rim, else the first.</summary>
    private int FittedRimIndex()
    {
        int fitted = Array.FindLastIndex(currentShowingArray, rim => PartNo(rim) == TheManager.currentRimID);
        if (fitted < 0)
            fitted = Array.FindLastIndex(currentShowingArray, rim => PartNo(rim) == scp?.stockRimID);
        return Math.Max(0, fitted);
    }

    public void InstantiateRims()
    {
        showingRims ??= Resources.LoadAll<SceneObject>(RimFolder);
        var copies = LayOnWheels(showingRims);
        (showingRimsFL, showingRimsFR, showingRimsRL, showingRimsRR) = (copies[0], copies[1], copies[2], copies[3]);
        for (int k = 0; k < showingRims.Length; k++)
            ShowOnWheels(copies, k, PartNo(showingRims[k]) == TheManager.currentRimID);
    }

    public void InstantiateTires()
    {
        TheManager.currentTireType = "Standard";
        tires = Resources.LoadAll<SceneObject>(TireFolder);
        var copies = LayOnWheels(tires);
        (tiresFL, tiresFR, tiresRL, tiresRR) = (copies[0], copies[1], copies[2], copies[3]);
        tireIDs = [.. tires.Select(PartNo)];
        currentTireSizeArrayNumber = Array.IndexOf(tireIDs, scp?.stockTireSizeID);
    }

    /// <summary>Shows the tyres of one size and scales every rim to fit them.</summary>
    public void SetRimSize(string tireSizeID)
    {
        selectedTireSizeID = tireSizeID;
        var tireCopies = TireCopies;
        for (int i = 0; i < tireIDs.Length; i++)
            ShowOnWheels(tireCopies, i, tireIDs[i] == tireSizeID);
        float s = TheManager.CurrentRimSize(tireSizeID);
        foreach (var wheel in RimCopies)
        {
            foreach (var rim in wheel)
                rim.Transform.LocalScale = new Vector3(1f, s, s);
        }
    }

    public void LargerRimButton() => StepRimSize(1);

    public void SmallerRimButton() => StepRimSize(-1);

    private void StepRimSize(int step)
    {
        currentRimSizeLevel = Math.Clamp(currentRimSizeLevel + step, 0, TireSizeIDs.Length - 1);
        SetRimSizeSlider();
        SetRimSize(getTireSizeID(currentRimSizeLevel));
        customizationCostParent?.SetActive(true);
        SetActiveRimSizeButtons();
    }

    public void SetRimSizeSlider()
    {
        if (rimSizeBar is not null)
            rimSizeBar.fillAmount = RimSizeBarValue(currentRimSizeLevel);
    }

    public void SetActiveRimSizeButtons()
    {
        if (largerRimButton is not null)
            largerRimButton.IsEnabled = currentRimSizeLevel < TireSizeIDs.Length - 1;
        if (smallerRimButton is not null)
            smallerRimButton.IsEnabled = currentRimSizeLevel > 0;
    }

    public static string getTireSizeID(int rimSizeLevel) =>
        rimSizeLevel >= 0 && rimSizeLevel < TireSizeIDs.Length ? TireSizeIDs[rimSizeLevel] : "040";

    public static int getRimSizeLevel(string tireSizeID) =>
        Array.IndexOf(TireSizeIDs, tireSizeID) is var level and >= 0 ? level : MiddleRimSizeLevel;

    /// <summary>How full the size bar is at a level: a sixth a step.</summary>
    public static float RimSizeBarValue(int level) => level * 0.166666f;

    public void OpenTuningStance()
    {
        ShowSelectorCard();
        bool camber = currentCarID != NoCamberCarID;
        camberSliderCustomize?.SetActive(camber);
        currentTuningType = "Parts";
        if (currentCarNumber >= 0 && currentCarNumber < cars.Length)
            scp = cars[currentCarNumber].GetComponent<StockCarProperties>() ?? scp;
        currentCustomizationMenu = "TuningStance";
        TweenCamera(-140f, -4.5f, 0.2f, 0f, 5f);
        SetAll(allVisualButtons, false);
        if (TheManager.kessa_controller is { } car)
            car.steerInput = 0f;
        if (scp is not null)
        {
            TheManager.stockFrontPositionX = scp.stockFrontPositionX;
            TheManager.stockRearPositionX = scp.stockRearPositionX;
        }
        tuningStanceSetter?.UpdateSliders();
        tuningStanceParent?.SetActive(true);
        SlideRow(visualButtonsPivot, -RowDrop, 0.5f);
        if (camber)
            camberPercentage?.UpdateLabel();
        heightPercentage?.UpdateLabel();
        SetText(installTextLabel, "INSTALL");
        currentCustomizationName = CustomizeType.TUNING_STANCE;
        ShowPrice(TheManager.partPrice(CustomizationKinds.BasePrice(CustomizeType.TUNING_STANCE)));
        installButton?.SetActive(true);
        customizationCostParent?.SetActive(true);
    }

    /// <summary>The one car whose wheels take no camber.</summary>
    private const string NoCamberCarID = "020";

    /// <summary>One step of the list selector, by <see cref="currentDirection"/>: a rim, or a vinyl texture.</summary>
    public void SelectorArrow()
    {
        int count = currentTuningType == "Parts" ? currentShowingArray.Length : currentShowingTextures.Length;
        int next = currentArrayNumber + currentDirection;
        if (next < 0 || next >= count)
            return;
        currentArrayNumber = next;
        if (partSelectorDots is not null)
            Tween.MoveLocal(partSelectorDots.Transform, new Vector3(0f, currentArrayNumber * dotDistance, 0f), 0.5f);
        if (currentTuningType == "Parts")
        {
            clickAudioSource?.PlayOneShot(bodyPartsSelectorClip, 0.6f);
            UpdateShowingRim();
            ShowPrice(SelectedRim()?.price ?? 0);
            installButton?.SetActive(true);
            customizationCostParent?.SetActive(true);
            installedSprite?.SetActive(false);
        }
        else
        {
            clickAudioSource?.PlayOneShot(visualSelectorClip);
            UpdateShowingTexture();
            bool installed = currentArrayNumber == currentArrayNumberToRemember;
            installButton?.SetActive(!installed);
            customizationCostParent?.SetActive(!installed);
            installedSprite?.SetActive(installed);
        }
        DisableSelectorArrow();
    }

    /// <summary>Greys out the arrow that would step past either end of the list.</summary>
    public void DisableSelectorArrow()
    {
        Enable(true, selectorUpArrow, selectorDownArrow);
        int count = currentTuningType == "Parts" ? currentShowingArray.Length : currentShowingTextures.Length;
        if (currentTuningType != "Parts" && selectorUpArrow?.SceneObject.ActiveInHierarchy != true)
            return;
        if (currentArrayNumber >= count - 1)
            Enable(false, selectorDownArrow);
        if (currentArrayNumber <= 0)
            Enable(false, selectorUpArrow);
    }

    /// <summary>Hides the rim stepped away from and shows the one stepped to.</summary>
    public void UpdateShowingRim()
    {
        var copies = RimCopies;
        ShowOnWheels(copies, currentArrayNumber - currentDirection, false);
        ShowOnWheels(copies, currentArrayNumber, true);
    }

    /// <summary>The rim the selector shows, with its id and price.</summary>
    private PartProperties? SelectedRim() =>
        currentArrayNumber >= 0 && currentArrayNumber < currentShowingArray.Length
            ? currentShowingArray[currentArrayNumber].GetComponent<PartProperties>()
            : null;

    private SceneObject[][] RimCopies => [showingRimsFL, showingRimsFR, showingRimsRL, showingRimsRR];

    private SceneObject[][] TireCopies => [tiresFL, tiresFR, tiresRL, tiresRR];

    /// <summary>
    /// One copy of every template on each of the shown car's wheel positions, hidden; the right-hand wheels are
    /// turned half round to face out.
    /// </summary>
    private SceneObject[][] LayOnWheels(SceneObject[] templates)
    {
        var copies = new SceneObject[4][];
        var positions = currentPartKeeper?.wheelPositions ?? [];
        for (int w = 0; w < 4; w++)
        {
            copies[w] = new SceneObject[w < positions.Length && positions[w] is not null ? templates.Length : 0];
            for (int k = 0; k < copies[w].Length; k++)
            {
                var copy = SceneObject.Instantiate(templates[k], positions[w]!.Transform);
                copy.Transform.LocalRotation = w % 2 == 1 ? Angles.Euler(0f, 180f, 0f) : Quaternion.Identity;
                copy.SetActive(false);
                copies[w][k] = copy;
            }
        }
        return copies;
    }

    private static void ShowOnWheels(SceneObject[][] copies, int index, bool shown)
    {
        foreach (var wheel in copies)
        {
            if (index >= 0 && index < wheel.Length)
                wheel[index].SetActive(shown);
        }
    }

    /// <summary>Destroys the rim and tyre previews of every wheel.</summary>
    private void DestroyWheelPreviews()
    {
        foreach (var wheel in (SceneObject[][])[.. RimCopies, .. TireCopies])
        {
            foreach (var copy in wheel)
                SceneObject.Destroy(copy);
        }
        showingRimsFL = showingRimsFR = showingRimsRL = showingRimsRR = [];
        tiresFL = tiresFR = tiresRL = tiresRR = [];
    }

    /// <summary>Hides the showroom car's own rims and tyres while the previews stand in for them.</summary>
    private void HideOwnWheels()
    {
        if (scp is null)
            return;
        foreach (var part in (SceneObject?[])[.. scp.tiresFirst, .. scp.rimsFirst])
            part?.SetActive(false);
    }

    /// <summary>Destroys the showroom car's own rims and tyres, before the saved ones are fitted again.</summary>
    private void DestroyOwnWheels()
    {
        if (scp is null)
            return;
        foreach (var part in (SceneObject?[])[.. scp.tiresFirst, .. scp.rimsFirst])
            SceneObject.Destroy(part);
    }

    /// <summary>The list selector's dots: one per entry, a dot's spacing apart downwards.</summary>
    private void ClearSelectorDots()
    {
        foreach (var dot in selectorDots)
            SceneObject.Destroy(dot);
        selectorDots.Clear();
    }

    private void AddSelectorDot(int index)
    {
        if (selectorDot is null || partSelectorDots is null)
            return;
        var dot = SceneObject.Instantiate(selectorDot, partSelectorDots.Transform);
        dot.Transform.LocalPosition = new Vector3(0f, -dotDistance * index, 0f);
        dot.Transform.LocalScale = Vector3.One;
        dot.SetActive(true);
        selectorDots.Add(dot);
    }

    /// <summary>Scrolls the dots so that the selected one stands at the column's marker.</summary>
    private void PlaceSelectorDots()
    {
        if (partSelectorDots is not null)
            partSelectorDots.Transform.LocalPosition = new Vector3(0f, dotDistance * currentArrayNumber, 0f);
    }

    private static string PartNo(SceneObject part) => part.GetComponent<PartProperties>()?.partNo ?? "";

    private const string RimFolder = "Wheels/Rims/";
    private const string TireFolder = "Wheels/Tires/Standard/";
}
