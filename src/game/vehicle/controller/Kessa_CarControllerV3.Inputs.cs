namespace Slipangle.Game.Vehicle;

/// <summary>What the driver asks for, and what the car takes of it.</summary>
public sealed partial class Kessa_CarControllerV3
{
    /// <summary>Throttle, 0..1.</summary>
    public float gasInput;

    /// <summary>Brake, 0..1.</summary>
    public float brakeInput;

    /// <summary>Steering, −1..1.</summary>
    public float steerInput;

    /// <summary>1 is fully disengaged.</summary>
    public float clutchInput;
    public float handbrakeInput;

    /// <summary>Nitro multiplier; 1 is none.</summary>
    public float boostInput = 1f;

    /// <summary>The rev limiter has cut the throttle.</summary>
    public bool cutGas;
    public float idleInput;
    public bool permanentGas;

    /// <summary>Steering actually applied.</summary>
    public float _steerInput;
    public float engineRPM, rawEngineRPM;

    /// <summary>Automatic gears, for every car at once.</summary>
    public bool automaticGear => KessaSettings.useAutomaticGear;

    /// <summary>The throttle the engine gets: none without fuel or mid-shift; reversing, the brake pedal drives.</summary>
    public float _gasInput
    {
        get
        {
            if (fuelInput <= 0.25f)
                return 0f;
            if (changingGear || cutGas)
                return 0f;
            if (automaticGear && !semiAutomaticGear)
                return direction == 1 ? Scalar.Clamp01(gasInput) : Scalar.Clamp01(brakeInput);
            return Scalar.Clamp01(gasInput);
        }
    }

    /// <summary>The brake the wheels get; reversing in automatic, the gas pedal brakes.</summary>
    public float _brakeInput
    {
        get
        {
            if (automaticGear && !semiAutomaticGear)
            {
                if (cutGas)
                    return 0f;
                return direction == 1 ? Scalar.Clamp01(brakeInput) : Scalar.Clamp01(gasInput);
            }
            return Scalar.Clamp01(brakeInput);
        }
    }

    /// <summary>The nitro multiplier the wheels get: only with nitro fitted, in the tank and the throttle open.</summary>
    public float _boostInput => useNOS && NoS > 3f && _gasInput >= 0.5f ? boostInput : 1f;
}
