/*
 * Describes every upgrade line as a small row value that joins its pricing rules, save key suffix
 * and widgets, so one buying method and one drawing method serve all six. OpenUpgrade frames the
 * car, refreshes the shared TheManager values and draws each row; the Upgrade methods hand their
 * row to BuyLevel, which pays, writes the new level and draws that row again. Levels are not kept
 * in fields here: both methods read them from Preferences under a key made from currentCarID, so a
 * level must be written before its row is drawn.
 */
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The upgrade menu: six performance lines of the shown car, each bought a level at a time for cash with no
/// confirmation, up to its maximum. A level is written to the car's save record at once.
/// </summary>
public sealed partial class MainGarageManager
{
    // The lines' maxima and price units; the scene may change them.
    public int engineMaxLevel = TheManager.MaxUpgradeLevel, turboMaxLevel = TheManager.MaxUpgradeLevel;
    public int tiresMaxLevel = TheManager.MaxUpgradeLevel, transmissionMaxLevel = TheManager.MaxUpgradeLevel;
    public int nitroMaxLevel = TheManager.MaxUpgradeLevel, suspensionMaxLevel = TheManager.MaxUpgradeLevel;
    /// <summary>
    /// A unit is not the price shown: PriceOfNext works that out from the line, its level and the
    /// car's level.
    /// </summary>
    public int enginePriceUnit = 400, turboPriceUnit = 300, tiresPriceUnit = 250;
    public int transmissionPriceUnit = 300, nitroPriceUnit = 500, suspensionPriceUnit = 200;

    // Each line's level, price, fill circle, buy button and the marker that replaces the button at the maximum.
    public Label? engineLevelLabel, turboLevelLabel, tiresLevelLabel, transmissionLevelLabel, nitroLevelLabel;
    public Label? suspensionLevelLabel;
    public Label? enginePriceLabel, turboPriceLabel, tiresPriceLabel, transmissionPriceLabel, nitroPriceLabel;
    public Label? suspensionPriceLabel;
    public Sprite? engineFillCircle, turboFillCircle, tiresFillCircle, transmissionFillCircle, nitroFillCircle;
    public Sprite? suspensionFillCircle;
    public SceneObject? engineButton, turboButton, tiresButton, transmissionButton, nitroButton, suspensionButton;
    public SceneObject? engineMaxObject, turboMaxObject, tiresMaxObject, transmissionMaxObject, nitroMaxObject;
    public SceneObject? suspensionMaxObject;

    public SceneObject? upgradeEffectParent, upgradeEffectArrow, nitroUnlockedParent;

    /// <summary>One line with the widgets that show it.</summary>
    private readonly record struct UpgradeRow(UpgradeLine Line, Label? Level, Label? Price, Sprite? Fill,
        SceneObject? Button, SceneObject? Max);

    /// <summary>
    /// The row is built afresh on each access, so it picks up the current price unit, maximum and
    /// widgets; a cached row would miss later changes to those fields. The quoted suffix is part of
    /// the save key, and renaming it would cut cars off from the levels already stored.
    /// </summary>
    private UpgradeRow EngineRow => new(new("CurrentEngineLevel", enginePriceUnit, engineMaxLevel),
        engineLevelLabel, enginePriceLabel, engineFillCircle, engineButton, engineMaxObject);

    private UpgradeRow TurboRow => new(new("CurrentTurboLevel", turboPriceUnit, turboMaxLevel),
        turboLevelLabel, turboPriceLabel, turboFillCircle, turboButton, turboMaxObject);

    /// <summary>
    /// The suffix says "Tire" while the fields say "tires"; the stored key depends on the exact
    /// spelling.
    /// </summary>
    private UpgradeRow TiresRow => new(new("CurrentTireLevel", tiresPriceUnit, tiresMaxLevel),
        tiresLevelLabel, tiresPriceLabel, tiresFillCircle, tiresButton, tiresMaxObject);

    private UpgradeRow TransmissionRow => new(
        new("CurrentTransmissionLevel", transmissionPriceUnit, transmissionMaxLevel),
        transmissionLevelLabel, transmissionPriceLabel, transmissionFillCircle, transmissionButton,
        transmissionMaxObject);

    private UpgradeRow NitroRow => new(new("CurrentNitroLevel", nitroPriceUnit, nitroMaxLevel),
        nitroLevelLabel, nitroPriceLabel, nitroFillCircle, nitroButton, nitroMaxObject);

    private UpgradeRow SuspensionRow => new(new("CurrentSuspensionLevel", suspensionPriceUnit, suspensionMaxLevel),
        suspensionLevelLabel, suspensionPriceLabel, suspensionFillCircle, suspensionButton, suspensionMaxObject);

    private UpgradeRow[] UpgradeRows => [EngineRow, TurboRow, TiresRow, TransmissionRow, NitroRow, SuspensionRow];

    public void OpenUpgrade()
    {
        StartRoutine(ChangeTitle("UPGRADE"));
        nitroUnlockedParent?.SetActive(true);
        // Saved ahead of the TheManager calls below, which are given no car id.
        Preferences.SetString("CurrentCarID", ShownCarID);
        cameraRotateButton?.SetActive(false);
        TheManager.GetCurrentCarValues(true);
        currentMenu = "Upgrade";
        if (cameraCenter is not null)
        {
            // Both moves and the pivot's turn below share one duration and easing, so they finish
            // together after one second.
            Tween.Rotate(cameraCenter, new Vector3(0f, -145f, -10f), CameraSeconds).Eased(Easing.InOutCubic);
            Tween.Move(cameraCenter, new Vector3(-1f, 0.67f, 0f), CameraSeconds).Eased(Easing.InOutCubic);
        }
        // Returning the pivot to zero makes the final view the same however far it had been turned
        // before.
        if (cameraRotatePivot is not null)
            Tween.RotateLocal(cameraRotatePivot, Vector3.Zero, CameraSeconds).Eased(Easing.InOutCubic);
        if (upgradeParent is not null)
            ShowFaded(upgradeParent);
        selectCarParent?.SetActive(false);
        topLeftButtonsParent?.SetActive(false);
        backButtonObject?.SetActive(true);
        TheManager.GetCurrentPerformanceValues();
        foreach (var row in UpgradeRows)
            ShowUpgradeRow(row);
    }

    public void UpgradeEngine() => BuyLevel(EngineRow);

    public void UpgradeTurbo() => BuyLevel(TurboRow);

    public void UpgradeTires() => BuyLevel(TiresRow);

    public void UpgradeTransmission() => BuyLevel(TransmissionRow);

    public void UpgradeNitro() => BuyLevel(NitroRow);

    public void UpgradeSuspension() => BuyLevel(SuspensionRow);

    /// <summary>Buys one level of a line; a line at its maximum, or a car not owned, sells nothing.</summary>
    private void BuyLevel(UpgradeRow row)
    {
        var record = new CarRecord(currentCarID);
        string key = record.Key(row.Line.RecordSuffix);
        int level = Preferences.GetInt(key);
        // Checked before the price and the wallet, so a refused purchase costs nothing.
        if (!record.Owned || row.Line.IsMaxed(level))
            return;
        int price = row.Line.PriceOfNext(level, TheManager.currentCarLevel);
        // The paint and vinyl selectors use this same field. It is set before payment, so it
        // already holds this price if the market opens.
        currentCustomizationPrice = price;
        // When payment fails the market opens and the method leaves before the level is written.
        if (!Wallet.TryPay(price))
        {
            OpenMarket();
            return;
        }
        // With a stored level of 2, this writes 3; ShowUpgradeRow then reads 3 back and shows it
        // with the price of the following level. The calls below must stay after this write.
        Preferences.SetInt(key, level + 1);
        TheManager.GetCurrentPerformanceValues();
        if (row.Button is not null)
            UpgradePerformanceVisual(row.Button.Transform);
        ShowUpgradeRow(row);
        UpdatePerformanceBars();
        UpdateMainLabels();
    }

    /// <summary>A line's level, fill, next price, and its button or its max marker.</summary>
    private void ShowUpgradeRow(UpgradeRow row)
    {
        // Reading the stored level here lets the same method serve both the menu's opening and a
        // finished purchase.
        int level = Preferences.GetInt(new CarRecord(currentCarID).Key(row.Line.RecordSuffix));
        bool maxed = row.Line.IsMaxed(level);
        SetText(row.Level, level.ToString(Numbers));
        if (row.Fill is not null)
            row.Fill.fillAmount = row.Line.Fill(level);
        // The marker and the button take opposite states, so a line at its maximum has no button
        // left to press.
        row.Max?.SetActive(maxed);
        row.Button?.SetActive(!maxed);
        SetText(row.Price, Whole(row.Line.PriceOfNext(level, TheManager.currentCarLevel)));
    }

    /// <summary>The sounds and the rising arrow of a level bought, over the line's button.</summary>
    public void UpgradePerformanceVisual(Transform button)
    {
        // An empty clip array has no valid index, hence the length check. With no audio source the
        // whole call is skipped, including the random pick.
        if (installPartClips.Length > 0)
            effectAudioSource?.PlayOneShot(installPartClips[Runtime.Current.Dice.Range(0, installPartClips.Length)], 0.5f);
        clickAudioSource?.PlayOneShot(upgradeClip, 0.7f);
        // The sounds come before this check, so they play even when the scene has no effect
        // object.
        if (upgradeEffectParent is null)
            return;
        // Moved before it is shown, so that the effect appears over the bought line's button and
        // not where it last stood.
        upgradeEffectParent.Transform.Position = button.Position;
        ShowFaded(upgradeEffectParent);
        if (upgradeEffectArrow is not null)
            TheManager.PositionTweener(upgradeEffectArrow);
    }

    /// <summary>Hides the rising arrow once its fade has run.</summary>
    public void DisableUpgradeVisual() => upgradeEffectParent?.SetActive(false);
}
