/*
 * Refreshes the driving HUD from the car controller each frame and turns flights and drifts into
 * scores. OnFrame does nothing without a car; otherwise it updates the displays and runs
 * DetectJump, then DetectDrift. Both write scoreToShow, so jumpActivated and driftActivated keep
 * them apart: neither stunt starts while the other is flagged. Distance driven is counted outside
 * the frame loop, by UpdateDriveKM, and ResetCarInputs puts the car's inputs and the on-screen
 * controls back to rest.
 */
using System.Globalization;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Game.Driving;

/// <summary>The frame loop that keeps the HUD current and spots jumps and drifts, and the inputs it resets.</summary>
public sealed partial class MenuController
{
    public Label? speedLabel, gearLabel;

    /// <summary>The rev needle: it turns a degree for every 160 revolutions a minute.</summary>
    public Transform? rpmArrowGui;

    public Sprite? nosTankRate, nosTankRateTwo, nosTankRateThree;
    public float nosTankOne, nosTankTwo, nosTankThree;

    /// <summary>The gear indicator and the colours it takes at rest and while a change is under way.</summary>
    public Widget? gearTriangle;

    public Colour gearTriangleColor = Colour.White, gearTriangleShiftingColor = new(1f, 0.72f, 0.1f);

    public GasButton? gasButton;
    public HandBrakeButton? handBrakeButton;
    public ArrowsControlButton? leftButton, rightButton;
    public Button[] allGamePlayButtons = [];
    /// <summary>
    /// Set by PauseGame and cleared by PlayGame. OnFrame does not test it, but ShowShiftBar does.
    /// </summary>
    public bool paused;

    public bool jumpActivated, driftActivated, resetingCar, restartingCar;
    /// <summary>
    /// The car's place at the last counted drift frame, and the point a flight is measured from.
    /// </summary>
    public Vector3 prevDriftPoint, jumpedPoint;
    public Vector3 lastCarPosition, currentCarPosition;

    /// <summary>What this visit has driven, drifted and jumped, and the totals it adds to.</summary>
    public readonly DrivingDistances distances = new();

    public float driveKM => distances.driveKM;

    protected override void OnFrame()
    {
        var car = TheManager.kessa_controller;
        if (!car.Exists())
            return;
        ShowShiftBar(car!);
        ShowOnlineWrongWay(car!.Transform);
        ShowSpeedAndGear(car!);
        DetectJump(car!);
        DetectDrift(car!);
        ShowNitro(car!.NoS);
        // Comes after both detectors so that it judges this frame's score.
        if (!collidedDrifting && scoreToShow < 2f)
            scorePopupParent?.SetActive(false);
        WatchWrongWay(car.Transform.Position);
        if (rpmArrowGui is not null)
            rpmArrowGui.LocalRotation = Angles.Euler(0f, 0f, car.engineRPM / -160f);
        if (cashBonusActive)
            ShowCashBonus();
    }

    private void ShowSpeedAndGear(Kessa_CarControllerV3 car)
    {
        // The cast drops the fraction, so 99.9 shows as 99. Gears count from 0, hence the added 1,
        // and a direction other than 1 shows R.
        SetText(speedLabel, ((int)(car.speed * mileMultiplier)).ToString(CultureInfo.InvariantCulture));
        SetText(gearLabel, car.direction == 1 ? (car.currentGear + 1).ToString(CultureInfo.InvariantCulture) : "R");
    }

    /// <summary>Metres of flight, and drift points, past which a stunt's popup opens.</summary>
    private const float JumpShownFrom = 5f, DriftShownFrom = 3f;

    private void DetectJump(Kessa_CarControllerV3 car)
    {
        // A flight counts only after the car has first touched the ground, and not during a reset,
        // a restart or a drift. The score is the straight line from jumpedPoint, replaced each
        // frame rather than summed. Once touched is set the score stops updating, but
        // jumpActivated stays until the landing.
        if (TheManager.carCollision is { } collision && collision.Exists() && !collision.grounded &&
            collision.firstTimeGrounded && !collision.touched && !resetingCar && !driftActivated && !restartingCar)
        {
            scoreToShow = Vector3.Distance(jumpedPoint, car.Transform.Position);
            JumpedScore();
            jumpActivated = true;
            scoreType = "jump";
            if (scoreToShow > JumpShownFrom && scorePopupParent is { ActiveSelf: false })
                StartedScore();
        }
        // Landing closes the jump even if it was too short to open the popup; clearing the flag
        // makes this run once and lets a drift begin.
        if (jumpActivated && !driftActivated && TheManager.carCollision is { grounded: true })
        {
            FinishedJumpScore();
            jumpActivated = false;
        }
    }

    private void DetectDrift(Kessa_CarControllerV3 car)
    {
        var position = car.Transform.Position;
        if (car.driftingNow && !jumpActivated)
        {
            // The first frame of a drift only sets the starting point, so it adds no distance.
            // Later frames add the path piece by piece: 0.5 m at a multiplier of 2 adds 1 point.
            if (!driftActivated)
            {
                prevDriftPoint = position;
                driftActivated = true;
            }
            scoreToShow += Vector3.Distance(prevDriftPoint, position) * driftMultiplier;
            prevDriftPoint = position;
            // In a drift event, driving the wrong way wipes the score every frame, so the popup
            // cannot open from here.
            if (driftEventMode && wrongWay)
                scoreToShow = 0f;
            else if (scoreToShow > DriftShownFrom && scorePopupParent is { ActiveSelf: false })
            {
                StartedScore();
                scoreType = "drift";
            }
            DriftingScore();
        }
        // The drift stays flagged after the slide ends, which holds jumps off until the flag is
        // cleared. Testing finalizingDrift keeps later frames from starting the routine again
        // while it is set.
        if (!car.driftingNow && driftActivated && !finalizingDrift)
            StartRoutine(FinalizeDrifting());
    }

    /// <summary>A tank of 100 fills one bar, 300 all three; the fills past a bar's share run below zero and show empty.</summary>
    private void ShowNitro(float nos)
    {
        // With 150 in the tank the shares are 1.5, 0.5 and -0.5, which SetFill clamps to a full, a
        // half and an empty bar.
        float n = nos / 100f;
        (nosTankOne, nosTankTwo, nosTankThree) = (n, n - 1f, n - 2f);
        SetFill(nosTankRate, nosTankOne);
        SetFill(nosTankRateTwo, nosTankTwo);
        SetFill(nosTankRateThree, nosTankThree);
    }

    private static void SetFill(Sprite? bar, float fill)
    {
        if (bar is not null)
            bar.fillAmount = Scalar.Clamp01(fill);
    }

    private static void SetText(Label? label, string text)
    {
        // Called every frame, so a label is written only when its text changes.
        if (label is not null && label.text != text)
            label.text = text;
    }

    /// <summary>Once a second: the straight line driven since the last count, in kilometres whatever is shown.</summary>
    public void UpdateDriveKM()
    {
        if (!TheManager.carObject.Exists())
            return;
        currentCarPosition = TheManager.carObject!.Transform.Position;
        // Must run before lastCarPosition moves on, or every leg would measure zero. Bends within
        // a leg are cut short.
        distances.AddDrive(lastCarPosition, currentCarPosition);
        lastCarPosition = currentCarPosition;
    }

    /// <summary>Lets go of every driving input, as after a pause, an event start or a respawn.</summary>
    public void ResetCarInputs()
    {
        var car = TheManager.kessa_controller;
        if (car.Exists())
            car!.gasInput = 0f;
        if (gasButton is not null)
        {
            gasButton.input = 0f;
            gasButton.direction = -10f;
            // Keeps the pedal's turn about Z and drops its tilt about X and Y.
            if (gasButton.gasSpritePivot is { } pivot)
                pivot.LocalRotation = Angles.Euler(0f, 0f, Angles.ToEuler(pivot.LocalRotation).Z);
        }
        if (handBrakeButton?.handBrakeSpritePivot is { } lever)
            lever.LocalRotation = Quaternion.Identity;
        leftButton?.OnPress(false);
        rightButton?.OnPress(false);
        if (car.Exists())
        {
            // Written after the arrow buttons are released, so these values stand whatever the
            // releases set. Boost rests at 1, not 0.
            car!.steerInput = 0f;
            car.handbrakeInput = 0f;
            car.boostInput = 1f;
            car.brakeInput = 0f;
        }
        TheManager.SetActiveLensFlares(false);
        GasButton.pressed = false;
        gasButton?.Pressed();
        TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
        // Drift mode survives a reset only in extreme mode. It is settled before the wheels
        // reapply their settings.
        if (!TheManager.driftExtremeMode)
            TheManager.driftMode = false;
        ReapplyWheelBehaviour();
    }

    private static void ReapplyWheelBehaviour()
    {
        var car = TheManager.kessa_controller;
        if (!car.Exists())
            return;
        for (int i = 0; i < 4; i++)
            car!.WheelAt(i)?.SetProperBehaviourSettings();
    }

    public void EnableCarSounds(bool enabledSources) => TheManager.EnableCarSounds(enabledSources);

    public void SetActiveAllButtons(bool activated)
    {
        // Switches the buttons' Enabled flag, not their scene objects; an empty array leaves
        // nothing to do.
        foreach (var button in allGamePlayButtons)
            button.Enabled = activated;
    }
}
