using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The nitro button. Held, it asks the car for boost; with enough in the tank and the throttle open, the screen shows
/// the boost too (motion blur, the nitro glow). Whether nitro burns is the car's decision.
/// </summary>
public sealed class NOSButton : TouchControl
{
    /// <summary>The boost multiplier asked for with no nitro upgrade; the car burns nitro above 1.5.</summary>
    private const float BaseBoost = 1.51f;

    /// <summary>Nitro left, and throttle, above which pressing shows the boost.</summary>
    private const float ShownAboveNitro = 10f, ShownAboveThrottle = 0.5f;

    /// <summary>Boost strength added by the nitro upgrade.</summary>
    public static float extraNos;

    /// <summary>The button is held; the driving scene reads it.</summary>
    public static bool pressed;

    public override void OnPress(bool pressed)
    {
        NOSButton.pressed = pressed;
        var car = PlayerCar;
        if (pressed)
        {
            if (car is null)
                return;
            car.boostInput = extraNos + BaseBoost;
            if (car.NoS > ShownAboveNitro && car.gasInput > ShownAboveThrottle)
                ShowBoost(true);
            return;
        }
        if (car is not null)
            car.boostInput = 1f;
        ShowBoost(false);
    }

    private static void ShowBoost(bool boosting)
    {
        TheManager.boosting = boosting;
        if (TheManager.useBlurEffect && TheManager.motionBlurEffect.Exists())
            TheManager.motionBlurEffect.Enabled = boosting;
        if (boosting && TheManager.mainGamePlayCam.Exists())
            TheManager.lastFov = TheManager.mainGamePlayCam.FieldOfView;
        if (TheManager.nosLightEffectParent.Exists())
            TheManager.nosLightEffectParent.SetActive(boosting);
    }
}
