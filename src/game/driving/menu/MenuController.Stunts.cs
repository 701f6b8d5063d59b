/*
 * Runs the score of a single stunt at a time, from the popup's opening to its rewards.
 * StartedScore opens the popup, JumpedScore or DriftingScore refreshes it while scoreToShow grows,
 * and FinishedJumpScore or FinishedScore hands the result to the statistics, the car's best and
 * the nitro tank before setting it back to zero. A score past its threshold starts a cash bonus,
 * whose current worth waits in bonusCashTemp until ExitCashBonus pays it. FinalizeDrifting gives a
 * drift one second to resume, and CollidedCar throws the score away instead.
 */
using System.Globalization;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Services;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// Free-roam stunt scoring: a jump scores the straight line from take-off, a drift the distance driven sideways. A
/// finished stunt refills nitro, may set the car's best, and pays cash when a bonus ran.
/// </summary>
public sealed partial class MenuController
{
    public float scoreToShow;

    /// <summary>"jump" or "drift".</summary>
    public string scoreType = "";

    /// <summary>1 normally, 2 while the double-drift boost runs.</summary>
    public float driftMultiplier = 1f;

    public SceneObject? scorePopupParent, driftMultiplierLabel, generalScoreParent, doubleScoreEffect;
    public Transform? scorePopupParentScale;
    public Label? scoreTypeLabel, scoreLabel;

    /// <summary>A lost drift is being shown.</summary>
    public bool collidedDrifting;

    /// <summary>
    /// Kept per car: the finishing methods store them under the current car's ID.
    /// </summary>
    public float bestDriftScore, bestJumpScore;
    public SceneObject? bestScoreParent, bestScoreEffect;
    public Label? bestScoreLabel, bestScoreTextLabel;

    public bool wrongWay;
    /// <summary>
    /// Sum of the drifts closed during a drift event; the running drift is not in it until
    /// FinishedScore adds it.
    /// </summary>
    public float currentDriftPoints;
    public bool jumpXActivated, jumpXStarted;
    public SceneObject? jumpXStartedParent;

    public bool cashBonusActive;
    public float bonusStartedScore;
    /// <summary>
    /// The bonus as last worked out, not yet paid. ExitCashBonus pays it and sets it to 0.
    /// </summary>
    public int bonusCashTemp;
    public Label? bonusCashLabel;
    public SceneObject? cashBonusParent, bonusCashPivot;

    public float extraNos;
    public Label? extraNosLabel;

    public AudioClip? smallCrashClip;

    /// <summary>
    /// True only during the one-second wait in FinalizeDrifting.
    /// </summary>
    private bool finalizingDrift;

    /// <summary>
    /// Any type other than "drift" counts as a jump.
    /// </summary>
    private StuntKind ScoreKind => scoreType == "drift" ? StuntKind.Drift : StuntKind.Jump;

    public void JumpedScore()
    {
        ShowRating(StuntKind.Jump);
        // The active flag keeps later updates of the same stunt from starting the bonus again,
        // which would move bonusStartedScore forward with the score.
        if (scoreToShow > CashBonus.JumpThreshold && !cashBonusActive)
            StartCashBonus();
        SetText(scoreLabel, Metres(scoreToShow));
    }

    public void DriftingScore()
    {
        // Takes back the red that CollidedCar puts on the label.
        if (scoreLabel is not null)
            scoreLabel.colour = Colour.White;
        // While the score has no rating word the multiplier label is left untouched, neither shown
        // nor hidden.
        if (ShowRating(StuntKind.Drift) is { } word && driftMultiplierLabel is not null)
        {
            driftMultiplierLabel.SetActive(!word.HidesMultiplier);
            // The multiplier that counts now: x2 only while the double-drift boost runs.
            SetText(driftMultiplierLabel.GetComponent<Label>(),
                "x" + driftMultiplier.ToString("0.#", CultureInfo.InvariantCulture));
        }
        if (scoreToShow > CashBonus.DriftThreshold && !cashBonusActive)
            StartCashBonus();
        SetText(scoreLabel, Metres(scoreToShow));
    }

    /// <summary>The rating word for the running score; off the table the popup keeps what it showed last.</summary>
    private StuntWord? ShowRating(StuntKind kind)
    {
        var word = StuntRating.For(kind, scoreToShow);
        if (word is { } shown && scoreTypeLabel is not null)
        {
            SetText(scoreTypeLabel, shown.Word);
            scoreTypeLabel.colour = shown.Colour;
        }
        return word;
    }

    public void StartedScore()
    {
        if (scorePopupParent is null)
            return;
        // The previous stunt's popup may still be fading out. Unless the fade is stopped and the
        // alpha restored, the new score would vanish with it.
        if (scorePopupParent.GetComponent<AlphaTween>() is { } fade)
            fade.Enabled = false;
        if (scorePopupParent.GetComponent<Widget>() is { } popup)
            popup.alpha = 1f;
        scorePopupParent.SetActive(true);
        if (scorePopupParent.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(scorePopupParent);
        float scale = 1f;
        if (driftEventMode)
        {
            scale = 1.2f;
            // Driving the wrong way in a drift event earns nothing: the popup just shown is hidden
            // again and the score starts from 0.
            if (wrongWay)
            {
                scorePopupParent.SetActive(false);
                scoreToShow = 0f;
            }
        }
        else if (jumpXActivated)
        {
            jumpXStarted = true;
            scale = 1.4f;
            jumpXStartedParent?.SetActive(true);
        }
        if (scorePopupParentScale is not null)
            scorePopupParentScale.LocalScale = new Vector3(scale);
    }

    public void FinishedJumpScore()
    {
        EndCashBonusWithStunt();
        distances.AddStunt(StuntKind.Jump, scoreToShow);
        // Hops under 1 give no nitro, though AddStunt above has already been told of them.
        if (scoreToShow >= 1f)
            ExtraNos();
        // A hop too small to have shown its score is no best: the car settling on its springs would be one.
        if (scoreType == "jump" && scoreToShow > bestJumpScore && scoreToShow > JumpShownFrom)
        {
            bestJumpScore = scoreToShow;
            Preferences.SetFloat(TheManager.currentCarID + "BestJump", scoreToShow);
            ShowBest("BEST JUMP!", scoreToShow);
        }
        // Must stay last: the statistics, the nitro refill and the best all read the score before
        // it is cleared.
        scoreToShow = 0f;
    }

    /// <summary>Closes the running drift: its distance, its best, and in a drift event its points.</summary>
    public void FinishedScore()
    {
        // The bonus ends and nitro is given whatever the type; the distance, event points and best
        // are for drifts only.
        EndCashBonusWithStunt();
        if (scoreType == "drift")
        {
            distances.AddStunt(StuntKind.Drift, scoreToShow);
            if (driftEventMode)
                currentDriftPoints += scoreToShow;
            // The score must beat both the old best and the shown-from limit, so equalling the
            // best changes nothing.
            if (scoreToShow > bestDriftScore && scoreToShow > DriftShownFrom)
            {
                bestDriftScore = scoreToShow;
                Preferences.SetFloat(TheManager.currentCarID + "BestDrift", scoreToShow);
                ShowBest("BEST DRIFT!", scoreToShow);
            }
        }
        if (scoreToShow >= 1f)
            ExtraNos();
        scoreToShow = 0f;
    }

    /// <summary>A drift resumed within a second keeps scoring; otherwise it closes.</summary>
    public IEnumerator<Wait> FinalizeDrifting()
    {
        finalizingDrift = true;
        yield return Wait.Seconds(1f);
        finalizingDrift = false;
        // Reached after the grace second. A missing controller, a car drifting again or a drift
        // already closed ends the routine without touching the score.
        if (TheManager.kessa_controller is not { driftingNow: false } || !driftActivated)
            yield break;
        FinishedScore();
        driftActivated = false;
        // A player who chose the drift setup keeps it. Otherwise the drift mode ends with the
        // stunt, and the wheels are set up again to match.
        if (!TheManager.driftExtremeMode)
        {
            TheManager.driftMode = false;
            ReapplyWheelBehaviour();
        }
    }

    private void ShowBest(string text, float score)
    {
        if (bestScoreParent is null)
            return;
        bestScoreParent.SetActive(true);
        if (bestScoreParent.GetComponent<AlphaTween>() is not null)
            TheManager.AlphaTweener(bestScoreParent);
        if (bestScoreEffect is not null)
        {
            if (bestScoreEffect.GetComponent<AlphaTween>() is not null)
                TheManager.AlphaTweener(bestScoreEffect);
            if (bestScoreEffect.GetComponent<ScaleTween>() is not null)
                TheManager.ScaleTweener(bestScoreEffect);
        }
        SetText(bestScoreLabel, Whole(score));
        SetText(bestScoreTextLabel, text);
    }

    public void ExtraNos()
    {
        if (TheManager.kessa_controller is not { } car || !car.Exists())
            return;
        // A full tank returns here, so no "+0" is shown and the clamp below gets an upper limit
        // above its lower one; Math.Clamp throws when they are reversed.
        float room = TheManager.maxNosTank - car.NoS;
        if (room <= 0f)
            return;
        // Half the score, up to the free room: a score of 60 offers 30, but with 80 of 100 in the
        // tank only 20 is added and shown.
        extraNos = Math.Clamp(scoreToShow * 0.5f, 0f, room);
        car.NoS += extraNos;
        if (extraNosLabel is null)
            return;
        SetText(extraNosLabel, "+" + Whole(extraNos));
        extraNosLabel.SceneObject.SetActive(true);
        Replay(extraNosLabel.SceneObject);
    }

    private void StartCashBonus()
    {
        cashBonusActive = true;
        bonusStartedScore = scoreToShow;
    }

    private void EndCashBonusWithStunt()
    {
        // Both finishing methods call this. The flag is cleared before the routine starts, so one
        // bonus is closed once.
        if (!cashBonusActive)
            return;
        cashBonusActive = false;
        StartRoutine(ExitCashBonus());
    }

    private void ShowCashBonus()
    {
        // The last payout may have left the pivot faded and moved. Before the panel shows again
        // both tweens are stopped and the pivot is made opaque and returned to its origin; an open
        // panel only gets its amount refreshed.
        if (cashBonusParent is { ActiveSelf: false })
        {
            if (bonusCashPivot is not null)
            {
                if (bonusCashPivot.GetComponent<AlphaTween>() is { } fade)
                    fade.Enabled = false;
                if (bonusCashPivot.GetComponent<PositionTween>() is { } slide)
                    slide.Enabled = false;
                if (bonusCashPivot.GetComponent<Widget>() is { } pivot)
                    pivot.alpha = 1f;
                bonusCashPivot.Transform.LocalPosition = Vector3.Zero;
            }
            cashBonusParent.SetActive(true);
        }
        CashBonusArea();
    }

    public void CashBonusArea()
    {
        // Worked out anew from the current and starting scores each time, replacing the earlier
        // amount rather than adding to it.
        bonusCashTemp = CashBonus.Pays(ScoreKind, scoreToShow, bonusStartedScore);
        SetText(bonusCashLabel, Whole(bonusCashTemp));
    }

    /// <summary>
    /// Starts a bonus from the present score without any threshold, unlike the one a stunt earns by
    /// itself.
    /// </summary>
    public void CashBonusAreaEnter()
    {
        cashBonusActive = true;
        bonusStartedScore = scoreToShow;
    }

    public void CashBonusAreaExit()
    {
        cashBonusActive = false;
        StartRoutine(ExitCashBonus());
    }

    public IEnumerator<Wait> ExitCashBonus()
    {
        if (bonusCashPivot is not null)
            Replay(bonusCashPivot);
        EarnCash(bonusCashTemp, MoneySource.DriftAndJumpBonus);
        // Cleared right after paying and before the wait, so another exit within that second does
        // not pay the same amount again. The panel stays open for the second to let the pivot's
        // tweens play.
        bonusCashTemp = 0;
        yield return Wait.Seconds(1f);
        cashBonusParent?.SetActive(false);
    }

    /// <summary>
    /// Only turns the popup red and plays the sound; the loss itself happens in LostDrift, which
    /// zeroes the score and hides the popup a second later.
    /// </summary>
    public void CollidedCar()
    {
        if (smallCrashClip is not null)
            effectAudioSource?.PlayOneShot(smallCrashClip, 0.5f);
        if (scoreTypeLabel is not null)
        {
            SetText(scoreTypeLabel, "LOST!");
            scoreTypeLabel.colour = new Colour(1f, 0f, 0f);
        }
        if (scoreLabel is not null)
            scoreLabel.colour = new Colour(1f, 0f, 0f);
        StartRoutine(LostDrift());
    }

    public IEnumerator<Wait> LostDrift()
    {
        collidedDrifting = true;
        scoreToShow = 0f;
        yield return Wait.Seconds(1f);
        collidedDrifting = false;
        scorePopupParent?.SetActive(false);
    }

    public void DoubleScoreTrigger(SceneObject trigger)
    {
        // Doubles what has been scored so far, 40 becoming 80, so the nitro, statistics and best
        // that follow count the doubled figure. At 0 it gains nothing, yet the pickup is used up.
        scoreToShow *= 2f;
        if (doubleScoreEffect is not null)
        {
            doubleScoreEffect.SetActive(true);
            if (doubleScoreEffect.GetComponent<AlphaTween>() is not null)
                TheManager.AlphaTweener(doubleScoreEffect);
        }
        trigger.SetActive(false);
    }

    public void DisableScorePopup() => scorePopupParent?.SetActive(false);

    public void DisableGeneralScore() => generalScoreParent?.SetActive(false);

    public void DisableExtraNosLabel() => extraNosLabel?.SceneObject.SetActive(false);

    public void DisableBestScore() => bestScoreParent?.SetActive(false);

    /// <summary>Plays whichever fade, slide, growth and turn an object carries.</summary>
    private static void Replay(SceneObject target)
    {
        if (target.GetComponent<AlphaTween>() is not null)
            TheManager.AlphaTweener(target);
        if (target.GetComponent<PositionTween>() is not null)
            TheManager.PositionTweener(target);
        if (target.GetComponent<ScaleTween>() is not null)
            TheManager.ScaleTweener(target);
        if (target.GetComponent<RotationTween>() is not null)
            TheManager.RotationTweener(target);
    }

    /// <summary>
    /// Rounds to whole numbers with a comma for thousands in any language: 1234.6 gives "1,235",
    /// and Metres makes that "1,235 m".
    /// </summary>
    private static string Whole(float value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static string Metres(float value) => Whole(value) + " m";
}
