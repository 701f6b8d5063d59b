using Slipangle.Engine.Graphics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// Moving between the garage's menus: the one way back, the camera rig's poses, the title, the overlays over a
/// blurred still of the garage, the look-around mode, the warning and the exit question.
/// </summary>
public sealed partial class MainGarageManager
{
    // Panels the way back restores.
    public SceneObject? selectCarParent, topLeftButtonsParent, backButtonObject, upBarParent, settingsParent;
    public SceneObject? dailyRewardsParent, onlineModeParent, upgradeParent, performanceBarsParent;
    public SceneObject? performanceDashboardParent, visualParent;
    public SceneObject? cameraRotateButton;

    // Popups.
    public SceneObject? mainWarningParent, exitGameConfirmation, exitGamePivot;
    public Label? mainWarningLabel;

    // The look-around mode.
    public SceneObject? cameraAroundButton, mainButtonsPivot, mainButtonsParent, lookMenuParent;

    // The still picture behind overlays.
    public RenderTexture? renderTexture;
    public PictureView? renderedTextureObject;

    /// <summary>The way back: closes an overlay, then climbs one level of the menu it finds.</summary>
    public void BackButton()
    {
        customizationPanel?.SetActive(false);
        onlineModeParent?.SetActive(false);
        normalCustomizationParent?.SetActive(true);
        foreach (var dot in selectorDots)
            SceneObject.Destroy(dot);
        selectorDots.Clear();
        SetActiveAllButtons(true);
        if (cameraRotateAround is not null)
            cameraRotateAround.reset = true;

        if (currentAltMenu == "SettingsMenu")
        {
            settingsParent?.SetActive(false);
            RestoreMenuUnderOverlay();
            topLeftButtonsParent?.SetActive(true);
            backButtonObject?.SetActive(false);
            DisableBlur();
            currentAltMenu = "";
            UpdateKMLabels();
        }
        if (currentAltMenu == "DailyRewardsMenu")
        {
            dailyRewardsParent?.SetActive(false);
            RestoreMenuUnderOverlay();
            DisableBlur();
            if (lastAltMenu == "SettingsMenu")
            {
                OpenSettings();
                topLeftButtonsParent?.SetActive(false);
                backButtonObject?.SetActive(true);
            }
            else
            {
                topLeftButtonsParent?.SetActive(true);
                backButtonObject?.SetActive(false);
                currentAltMenu = "";
            }
            UpdateKMLabels();
        }
        if (currentMenu == "Upgrade")
        {
            ReturnToShowroom(upgradeParent);
            cameraRotateButton?.SetActive(true);
            if (cameraRotateAround is not null)
                cameraRotateAround.reset = true;
            performanceBarsParent?.SetActive(true);
        }
        if (currentMenu == "Visual")
            BackFromVisual();
        if (currentMenu == "Parts")
            BackFromParts();
    }

    /// <summary>The way back's step out of the visual menu and its sub-menus, one level a press.</summary>
    partial void BackFromVisual();

    /// <summary>Leaves a menu's panel for the showroom: its title, its panels and the camera's pose come back.</summary>
    private void ReturnToShowroom(SceneObject? menuPanel)
    {
        StartRoutine(ChangeTitle("GARAGE"));
        menuPanel?.SetActive(false);
        selectCarParent?.SetActive(true);
        topLeftButtonsParent?.SetActive(true);
        backButtonObject?.SetActive(false);
        TurnCentre(new Vector3(0f, -145f, 0f));
        MoveCentre(startedCameraCenterPos);
        currentMenu = "Garage";
    }

    /// <summary>
    /// The menu an overlay was open over comes back: the showroom, or the drive panel. The cars menu comes back only
    /// when the overlay took it; over the first menu, which an overlay leaves standing, it would lie across it.
    /// </summary>
    private void RestoreMenuUnderOverlay()
    {
        if (currentMenu == "Garage")
        {
            selectCarParent?.SetActive(true);
            if (firstMenuParent is not { ActiveSelf: true })
                carsMenuParent?.SetActive(true);
        }
        if (currentMenu == "Drive")
            driveParent?.SetActive(true);
    }

    /// <summary>
    /// Moves the rig to a pose: the centre turned to (pitch, yaw), the camera at a local position on it, the free
    /// orbit stopped and turned square, all over a second.
    /// </summary>
    public void TweenCamera(float cameraCenterRotationY, float cameraObjectPositionZ, float cameraObjectPositionY,
        float cameraObjectPositionX, float cameraCenterRotationX)
    {
        TurnCentre(new Vector3(cameraCenterRotationX, cameraCenterRotationY, 0f));
        if (myCamera is not null)
        {
            var local = new Vector3(cameraObjectPositionX, cameraObjectPositionY, cameraObjectPositionZ);
            Tween.MoveLocal(myCamera, local, 1f).Eased(Easing.InOutCubic);
        }
        ResetOrbit();
    }

    /// <summary>Fades the title out and writes the new one a quarter of a second later.</summary>
    public IEnumerator<Wait> ChangeTitle(string text)
    {
        if (mainTitleLabel?.SceneObject is { } title && title.GetComponent<AlphaTween>() is not null)
            TheManager.AlphaTweener(title);
        yield return Wait.RealSeconds(0.25f);
        SetText(mainTitleLabel, text);
    }

    public void OpenSettings()
    {
        if (settingsParent?.GetComponent<Widget>() is { } panel)
            panel.alpha = 0f;
        EnableBlur(6f);
        freezeCo = StartRoutine(FreezeFrame());
        carsMenuParent?.SetActive(false);
        driveParent?.SetActive(false);
        if (settingsParent is not null)
            ShowFaded(settingsParent);
        topLeftButtonsParent?.SetActive(false);
        backButtonObject?.SetActive(true);
        currentAltMenu = "SettingsMenu";
    }

    public void OpenDailyRewards()
    {
        if (!Device.IsInternetReachable)
        {
            MainWarning("Check your internet connection please.");
            return;
        }
        if (currentMenu != "Garage" || currentAltMenu == "DailyRewardsMenu")
            return;
        lastAltMenu = currentAltMenu;
        if (lastAltMenu == "SettingsMenu")
            BackButton();
        upBarParent?.SetActive(false);
        if (dailyRewardsParent?.GetComponent<Widget>() is { } panel)
            panel.alpha = 0f;
        EnableBlur(6f);
        freezeCo = StartRoutine(FreezeFrame());
        carsMenuParent?.SetActive(false);
        driveParent?.SetActive(false);
        if (dailyRewardsParent is not null)
            ShowFaded(dailyRewardsParent);
        topLeftButtonsParent?.SetActive(false);
        backButtonObject?.SetActive(true);
        currentAltMenu = "DailyRewardsMenu";
    }

    public void CloseDailyRewards()
    {
        upBarParent?.SetActive(true);
        BackButton();
    }

    /// <summary>
    /// Puts the garage's picture behind the overlay: the camera draws into a texture of the screen's size, shown as
    /// a widget under the overlay, and keeps drawing, so the car on show still turns behind the blur.
    /// </summary>
    public IEnumerator<Wait> FreezeFrame()
    {
        yield return Wait.Frame;
        renderTexture?.Release();
        var screen = Runtime.Current.Get<RenderSystem>()?.ScreenPixels ?? RenderSystem.DefaultScreen;
        renderTexture = new RenderTexture((int)screen.X, (int)screen.Y, "Garage picture");
        if (mainCamera is not null)
            mainCamera.TargetTexture = renderTexture;
        if (renderedTextureObject is not null)
        {
            renderedTextureObject.picture = renderTexture;
            renderedTextureObject.SceneObject.SetActive(true);
        }
        yield return Wait.Frame;
        if (mainCamera is not null)
            mainCamera.Enabled = true;
    }

    public void DisableBlur()
    {
        StopRoutine(freezeCo);
        freezeCo = null;
        if (mainCamera is not null)
        {
            mainCamera.TargetTexture = null;
            mainCamera.Enabled = true;
        }
        renderedTextureObject?.SceneObject.SetActive(false);
        EnableBlur(0f);
    }

    /// <summary>Hides the menus and slides the camera out to walk round the car.</summary>
    public void LookButton()
    {
        cameraAroundButton?.SetActive(true);
        currentMenu = "LookCar";
        SetActiveAllButtons(false);
        if (mainButtonsPivot is not null)
            Tween.MoveLocal(mainButtonsPivot.Transform, mainButtonsPivot.Transform.LocalPosition with { Y = -300f },
                0.5f).Eased(Easing.InOutCubic);
        if (mainButtonsParent?.GetComponent<AlphaTween>() is { } fade)
        {
            (fade.from, fade.to) = (1f, 0f);
            TheManager.AlphaTweener(mainButtonsParent);
        }
        lookMenuParent?.SetActive(true);
        if (cameraAnimPivot is not null)
            Tween.MoveLocal(cameraAnimPivot, new Vector3(0f, 0.1f, -4.5f), 1f).Eased(Easing.InOutCubic);
    }

    /// <summary>The look-around mode's way back: the menus return and the camera comes back in.</summary>
    public void CloseLookButton()
    {
        if (currentMenu != "LookCar")
            return;
        cameraAroundButton?.SetActive(false);
        lookMenuParent?.SetActive(false);
        currentMenu = "Garage";
        SetActiveAllButtons(true);
        if (mainButtonsPivot is not null)
            Tween.MoveLocal(mainButtonsPivot.Transform, mainButtonsPivot.Transform.LocalPosition with { Y = 0f },
                0.5f).Eased(Easing.InOutCubic);
        if (mainButtonsParent?.GetComponent<AlphaTween>() is { } fade)
        {
            (fade.from, fade.to) = (0f, 1f);
            TheManager.AlphaTweener(mainButtonsParent);
        }
        if (cameraAnimPivot is not null)
            Tween.MoveLocal(cameraAnimPivot, camAnimStartPosition, 1f).Eased(Easing.InOutCubic);
    }

    public void MainWarning(string warningMessage)
    {
        mainWarningParent?.SetActive(true);
        SetText(mainWarningLabel, warningMessage);
        if (mainWarningParent?.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(mainWarningParent);
    }

    public void ExitGameButton()
    {
        if (exitGameConfirmation is null)
            return;
        ShowFaded(exitGameConfirmation);
        if (exitGamePivot?.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(exitGamePivot);
    }

    public void ExitGame() => Device.Quit();
}
