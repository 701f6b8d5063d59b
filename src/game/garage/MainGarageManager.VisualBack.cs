using Slipangle.Engine.Tweens;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The way back inside the visual menu: one press climbs one level, from a selector to its row, from a row to the
/// main row, from the main row to the garage. Leaving a selector without buying puts the saved look back on the car.
/// </summary>
public sealed partial class MainGarageManager
{
    partial void BackFromVisual()
    {
        paintedSprite?.SetActive(false);
        switch (currentCustomizationMenu)
        {
            case "Main":
                LeaveVisual();
                break;
            case "PaintMain":
                BackToMainRow(allPaintButtons, paintButtonsPivot);
                break;
            case "VinylsMain":
                BackToMainRow(allVinylButtons, vinylButtonsPivot);
                break;
            case "MetalMain":
                BackToMainRow(allMetalButtons, metalButtonsPivot);
                break;
            case "Paint":
                BackToRow(allPaintButtons, paintButtonsPivot, "PaintMain");
                softnessSlider?.SetActive(false);
                TheManager.SetPartColors();
                break;
            case "Vinyls":
                BackToRow(allVinylButtons, vinylButtonsPivot, "VinylsMain");
                selectorDotsParent?.SetActive(false);
                installedSprite?.SetActive(false);
                TheManager.SetPartColors();
                break;
            case "Metal":
                if (metalButtonsPivot is not null)
                    metalButtonsPivot.LocalPosition = metalButtonsPivot.LocalPosition with { Y = -RowDrop };
                BackToRow(allMetalButtons, metalButtonsPivot, "MetalMain");
                selectorDotsParent?.SetActive(false);
                metalSelectorParent?.SetActive(false);
                softnessSlider?.SetActive(false);
                TheManager.SetPartColors();
                break;
            case "Leds":
                BackToRow(allVisualButtons, visualButtonsPivot, "Main");
                selectorDotsParent?.SetActive(false);
                UpdateCarLeds();
                RestoreShadowOpacity();
                break;
            case "WindowTint":
                BackToRow(allVisualButtons, visualButtonsPivot, "Main");
                selectorDotsParent?.SetActive(false);
                tintSlider?.SetActive(false);
                TheManager.SetPartColors();
                break;
            case "Rims":
                LeaveRims();
                break;
            case "TuningStance":
                LeaveStance();
                break;
        }
    }

    /// <summary>From the main row back to the showroom.</summary>
    private void LeaveVisual()
    {
        StartRoutine(ChangeTitle("GARAGE"));
        performanceDashboardParent?.SetActive(true);
        TweenCamera(-140f, cameraStartZ, 0f, 0f, 5f);
        visualParent?.SetActive(false);
        selectCarParent?.SetActive(true);
        topLeftButtonsParent?.SetActive(true);
        backButtonObject?.SetActive(false);
        TurnCentre(new Vector3(0f, -145f, 0f));
        MoveCentre(new Vector3(-0.818f, 1.25f, 0.5f));
        currentMenu = "Garage";
    }

    /// <summary>A category row slides away and the main row comes back.</summary>
    private void BackToMainRow(SceneObject[] rowButtons, Transform? rowPivot)
    {
        SetAll(allVisualButtons, true);
        SetAll(rowButtons, false);
        SlideRow(rowPivot, -RowDrop, 0.4f);
        SlideRow(visualButtonsPivot, 0f, 0.6f);
        currentCustomizationMenu = "Main";
    }

    /// <summary>A selector closes: its row of buttons comes back up and the camera comes back out.</summary>
    private void BackToRow(SceneObject[] rowButtons, Transform? rowPivot, string menu)
    {
        SetAll(rowButtons, true);
        ShowHoodChoices();
        SlideRow(rowPivot, 0f, 0.6f);
        colorSetterParent?.SetActive(false);
        installButton?.SetActive(false);
        customizationCostParent?.SetActive(false);
        CameraBack();
        currentCustomizationMenu = menu;
    }

    /// <summary>The camera eases back to its own distance and the centre to the car's height.</summary>
    private void CameraBack()
    {
        if (myCamera is not null)
            Tween.MoveLocal(myCamera, new Vector3(0f, 0f, cameraStartZ), 2f).Eased(Easing.OutCubic);
        if (cameraCenter is not null)
            Tween.Move(cameraCenter, cameraCenter.Position with { Y = 1f }, CameraSeconds).Eased(Easing.OutCubic);
    }

    /// <summary>Out of the rim menu: the previews go and the saved rims, at their saved size, are fitted again.</summary>
    private void LeaveRims()
    {
        selectorDotsParent?.SetActive(false);
        SlideRow(visualButtonsPivot, 0f, 0.5f);
        SetAll(allVisualButtons, true);
        installButton?.SetActive(false);
        RaiseCentre();
        TweenCamera(-140f, cameraStartZ, 0f, 0f, 5f);
        rimEditing = false;
        customizationCostParent?.SetActive(false);
        rimSizeSetterParent?.SetActive(false);
        DestroyWheelPreviews();
        DestroyOwnWheels();
        // The menu showed the stock size; the car's saved rim and size are what go back on.
        TheManager.GetCurrentCarValues(false);
        if (scp is not null)
            InstantiateCurrentRims(currentCarNumber, scp);
        currentCustomizationMenu = "Main";
    }

    /// <summary>Out of the stance menu: the saved camber and height, and the wheels turned as the showroom shows them.</summary>
    private void LeaveStance()
    {
        tuningStanceParent?.SetActive(false);
        SlideRow(visualButtonsPivot, 0f, 0.5f);
        SetAll(allVisualButtons, true);
        installButton?.SetActive(false);
        RaiseCentre();
        var record = new CarRecord(currentCarID);
        TheManager.SetSuspension(record.Camber, record.SuspensionHeight);
        TweenCamera(-140f, cameraStartZ, 0f, 0f, 5f);
        customizationCostParent?.SetActive(false);
        if (TheManager.kessa_controller is { } car)
            car.steerInput = -0.5f;
        currentCustomizationMenu = "Main";
    }

    private void RaiseCentre()
    {
        if (cameraCenter is not null)
            Tween.Move(cameraCenter, cameraCenter.Position with { Y = 1f }, CameraSeconds).Eased(Easing.InOutCubic);
    }
}
