using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The drive panel: the shown car becomes the one driven, and the player picks free roam, free roam with traffic
/// or an online room; the garage then fades out and hands over to the open world through the loading scene.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>The offline drive always goes to the open world.</summary>
    public const string DrivingScene = "Freeroam";

    /// <summary>What the online panel's buttons say until the game has online rooms to join.</summary>
    public const string OnlineNotOpen = "Online rooms are not open yet. Drive free roam meanwhile!";

    // The drive panel's two halves, which slide in from the sides, and the share of events completed on the left.
    public SceneObject? driveModesPivot, driveModesPivotLeft;
    public Sprite? driveModesLeftEvent;
    public Label? eventCompletedPercentageLabel;

    // The online panel's two halves.
    public SceneObject? onlineModesPivot, onlinePivotLeft;

    /// <summary>The black sheet the garage fades into before it switches scene.</summary>
    public SceneObject? fadeClose;

    /// <summary>Where the drive panel's halves start their slide, in interface units.</summary>
    public static readonly Vector3 RightHalfFrom = new(250f, 0f, 0f), LeftHalfFrom = new(-400f, 0f, 0f);

    /// <summary>Seconds the garage fades before the scene switches.</summary>
    private const float FadeOutSeconds = 0.3f;

    /// <summary>
    /// The share of the open world's events completed, 0..1. The world has no events to complete yet, so the share
    /// is none of them.
    /// </summary>
    public static float CompletedEventShare => 0f;

    /// <summary>Makes the shown car the one driven and opens the drive panel.</summary>
    public void DriveButton()
    {
        if (scp is not null)
        {
            Preferences.SetString("CurrentCarID", scp.carID);
            currentCarID = scp.carID;
            TheManager.currentCarID = scp.carID;
        }
        firstMenuParent?.SetActive(false);
        carsMenuParent?.SetActive(false);
        // The offer over the car is the showroom's; the showroom's openers bring it back.
        showOfferBtnObj?.SetActive(false);
        driveParent?.SetActive(true);
        if (cameraCenter is not null)
        {
            Tween.Rotate(cameraCenter, new Vector3(0f, 40f, 0f), 1f).Eased(Easing.InOutCubic);
            Tween.Move(cameraCenter, new Vector3(0f, startedCameraCenterPos.Y, 0.1f), 1f).Eased(Easing.InOutCubic);
        }
        if (cameraRotatePivot is not null)
            Tween.RotateLocal(cameraRotatePivot, Vector3.Zero, 1f).Eased(Easing.InOutCubic);
        SlideIn(driveModesPivot, driveModesPivotLeft);

        float share = CompletedEventShare;
        if (driveModesLeftEvent is not null)
            driveModesLeftEvent.fillAmount = share;
        SetText(eventCompletedPercentageLabel, CompletedPercentage(share));
        currentMenu = "Drive";
        onlineModeParent?.SetActive(false);
    }

    /// <summary>"%" and the share in percent with one decimal: a share of 0.425 reads %42.5.</summary>
    public static string CompletedPercentage(float share) => "%" + (share * 100f).ToString("0.0", Numbers);

    public void FreeModeButton() => DriveOffline(traffic: false);

    public void TrafficModeButton() => DriveOffline(traffic: true);

    private void DriveOffline(bool traffic)
    {
        TheManager.trafficMode = traffic;
        TheManager.onlineMode = false;
        StartRoutine(DriveCo());
    }

    /// <summary>Fades the garage out, then hands over to the open world.</summary>
    public IEnumerator<Wait> DriveCo()
    {
        FadeOut();
        yield return Wait.RealSeconds(FadeOutSeconds);
        SceneLoaderManager.SwitchTo(DrivingScene);
    }

    /// <summary>Opens the online panel over the drive panel's place.</summary>
    public void OnlineModeButton()
    {
        TheManager.trafficMode = false;
        SlideIn(onlineModesPivot, onlinePivotLeft);
        driveParent?.SetActive(false);
        onlineModeParent?.SetActive(true);
    }

    // The four room types: free roam (the only one with traffic), race, drag race and drift.
    public void OnlineFreeButton() => StartOnline();

    public void OnlineRaceButton() => StartOnline();

    public void OnlineDragRaceButton() => StartOnline();

    public void OnlineDriftButton() => StartOnline();

    /// <summary>
    /// There is no online session to start yet: the room buttons say so, and leave the modes as they are so that
    /// nothing waits for a room that will not come. Without internet they warn about that first.
    /// </summary>
    private void StartOnline()
    {
        if (InternetError())
            return;
        MainWarning(OnlineNotOpen);
    }

    /// <summary>Warns and answers true when the device cannot reach the internet.</summary>
    public bool InternetError()
    {
        if (Device.IsInternetReachable)
            return false;
        MainWarning("Check your internet connection please.");
        return true;
    }

    /// <summary>Puts a panel's halves at the sides and slides them in.</summary>
    private static void SlideIn(SceneObject? right, SceneObject? left)
    {
        if (right is not null)
        {
            right.Transform.LocalPosition = RightHalfFrom;
            TheManager.PositionTweener(right);
        }
        if (left is not null)
        {
            left.Transform.LocalPosition = LeftHalfFrom;
            TheManager.PositionTweener(left);
        }
    }

    /// <summary>Shows the black sheet and plays its fade.</summary>
    private void FadeOut()
    {
        if (fadeClose is null)
            return;
        fadeClose.SetActive(true);
        TheManager.AlphaTweener(fadeClose);
    }
}
