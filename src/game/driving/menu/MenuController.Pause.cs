using Slipangle.Engine.Device;
using Slipangle.Engine.Storage;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// The pause menu: a still, blurred world behind two tabs (general, with this visit's statistics, and settings), the
/// wallet on a top bar, and the ways out of the scene. The visit's distances are stored at every pause, when the scene
/// is left and when the game closes.
/// </summary>
public sealed partial class MenuController
{
    public SceneObject? pauseParent, pauseGeneralParent, pauseSettingsParent, topBarParent, eventTriggerParent;
    public Widget? pauseGeneralActivated, pauseSettingsActivated;
    public Label? pauseDriveLabel, pauseDriftLabel, pauseJumpLabel, cashLabel, diamondLabel;
    public SceneObject? sceneLoadFade;
    public float previousDriveKM, previousDriftKM, previousJumpKM;

    /// <summary>The share of events completed, 0..1, shown in the settings tab.</summary>
    public float settingsEventCompleted;

    public Routine? freezeFrameCo;

    /// <summary>The garage: the way back, and where the shops' entrances lead.</summary>
    public const string GarageScene = "MainGarage";

    public void PauseGame()
    {
        if (gpm?.sky is { } sky)
            TheManager.theGameHour = sky.Hour;
        if (kessaController.Exists())
            kessaController!.Enabled = false;
        if (topBarParent is not null)
        {
            if (topBarParent.GetComponent<Widget>() is { } bar)
                bar.alpha = 0f;
            topBarParent.SetActive(true);
            if (topBarParent.GetComponent<AlphaTween>() is not null)
                TheManager.AlphaTweener(topBarParent);
        }
        paused = true;
        EnableCarSounds(false);
        gamePlayParent?.SetActive(false);
        if (pauseParent is not null)
        {
            pauseParent.SetActive(true);
            if (pauseParent.GetComponent<AlphaTween>() is not null)
                TheManager.AlphaTweener(pauseParent);
        }
        if (!TheManager.onlineMode)
            Runtime.Current.Clock.TimeScale = 0f;
        SaveCurrentValues();
        eventTriggerParent?.SetActive(false);
        UpdateTopBar();
        ShowSettingsOnSliders();
        ShowToggleStates();
        ShowStatistics();
        if (TheManager.mainGamePlayCam.Exists())
            TheManager.mainGamePlayCam!.Blur = true;
        freezeFrameCo = StartRoutine(FreezeFrame());
        if (musicAudioSource is not null)
            musicAudioSource.mute = true;
        OpenPauseGeneral();
    }

    public void PlayGame()
    {
        if (kessaController.Exists())
            kessaController!.Enabled = true;
        StopRoutine(freezeFrameCo);
        topBarParent?.SetActive(false);
        Runtime.Current.Clock.TimeScale = 1f;
        pauseParent?.SetActive(false);
        gamePlayParent?.SetActive(true);
        EnableCarSounds(true);
        UpdateDriveKM();
        ResetCarInputs();
        ApplyCameraViewDistance();
        DisableBlur();
        paused = false;
        TheManager.carObject?.SetActive(true);
        UseTPSCamera();
        ApplyMusicMute();
    }

    public void OpenPauseGeneral() => ShowTab(general: true);

    public void OpenPauseSettings()
    {
        ShowTab(general: false);
        ShowSettingsOnSliders();
    }

    private void ShowTab(bool general)
    {
        pauseGeneralParent?.SetActive(general);
        pauseSettingsParent?.SetActive(!general);
        pauseGeneralActivated?.SceneObject.SetActive(general);
        pauseSettingsActivated?.SceneObject.SetActive(!general);
    }

    /// <summary>Stores the visit's distances; a second save stores the same totals, never more.</summary>
    public void SaveCurrentValues()
    {
        distances.Save(Player, TheManager.currentCarID);
        previousScore = currentScore;
        (previousDriveKM, previousDriftKM, previousJumpKM) = (distances.driveKM, distances.driftKM, distances.jumpKM);
    }

    public void UpdateTopBar()
    {
        SetText(cashLabel, Wallet.Cash.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        SetText(diamondLabel, Wallet.Diamond.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowStatistics()
    {
        SetText(pauseDriveLabel, Kilometres(distances.driveKM * mileMultiplier));
        SetText(pauseDriftLabel, Kilometres(distances.driftKM * mileMultiplier));
        SetText(pauseJumpLabel, Kilometres(distances.jumpKM * mileMultiplier));
    }

    public void RestartGameButton() => StartRoutine(LeaveScene(Runtime.Current.Scenes.Active.Name));

    public void RestartFull() => RestartGameButton();

    public void BackToGarageButton() => StartRoutine(LeaveScene(GarageScene));

    public void CareerLoadedContinue() => SceneLoaderManager.SwitchTo(GarageScene);

    private IEnumerator<Wait> LeaveScene(string target)
    {
        faderpanel?.SetActive(true);
        if (sceneLoadFade is not null)
        {
            sceneLoadFade.SetActive(true);
            if (sceneLoadFade.GetComponent<AlphaTween>() is not null)
                TheManager.AlphaTweener(sceneLoadFade);
        }
        yield return Wait.RealSeconds(0.3f);
        SceneLoaderManager.SwitchTo(target);
    }

    /// <summary>The settings that hold the pages the pause menu links to; a link left empty has no button.</summary>
    public const string CrossPromoStoreLink = "CrossPromoStoreUrl", SecondCrossPromoStoreLink = "SecondCrossPromoStoreUrl",
        PrivacyPolicyLink = "PrivacyPolicyUrl";

    public void OpenCrossPromoStore() => Device.OpenLink(Settings.Get(CrossPromoStoreLink));

    public void OpenSecondCrossPromoStore() => Device.OpenLink(Settings.Get(SecondCrossPromoStoreLink));

    public void OpenPrivacyPolicy() => Device.OpenLink(Settings.Get(PrivacyPolicyLink));

    /// <summary>Leaving the scene, or closing the game, keeps what was driven since the last pause.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this)
            SaveCurrentValues();
    }
}
