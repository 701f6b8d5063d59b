using Slipangle.Game.Vehicle;

namespace Slipangle.Game.State;

/// <summary>A car's driving values: its template's stock values raised by its six saved upgrade levels.</summary>
public sealed partial class TheManager
{
    /// <summary>The highest level each upgrade line sells.</summary>
    public const int MaxUpgradeLevel = 20;

    // Brakes are the same strong brakes on every car.
    private const float PlayerBrakeTorque = 6000f;

    /// <summary>The six saved levels of the current car.</summary>
    public static void GetCurrentPerformanceValues()
    {
        var record = new CarRecord(currentCarID);
        currentEngineLevel = record.EngineLevel;
        currentTransmissionLevel = record.TransmissionLevel;
        currentTurboLevel = record.TurboLevel;
        currentTireLevel = record.TireLevel;
        currentSuspensionLevel = record.SuspensionLevel;
        currentNitroLevel = record.NitroLevel;
    }

    public static void GetStockPerformanceValues()
    {
        var stock = Resources.Load<StockCarProperties>("CarPrefabs/" + currentCarID + "_Car");
        engineTorqueToSet = stock?.stockTorque ?? 0f;
        maxSpeedToSet = stock?.stockTopSpeed ?? 0f;
        steerHelperToSet = stock?.stockHandling ?? 0f;
        gearDelayToSet = stock?.stockGearDelay ?? 0f;
        currentOffroadAbility = stock?.stockOffroadAbility ?? 0f;
    }

    public static void GetPerformanceValues()
    {
        GetCurrentPerformanceValues();
        float engine = currentEngineLevel, transmission = currentTransmissionLevel, turbo = currentTurboLevel;
        float tires = currentTireLevel, suspension = currentSuspensionLevel, nitro = currentNitroLevel;
        transmissionBarMultiplier = transmission * 0.01f;
        gearDelayToSet += transmission / -30f;
        steerHelperToSet += transmission / 60f + (suspension / 70f + tires / 60f);
        currentOffroadAbility += transmission / 20f + (suspension / 25f + tires / 15f);
        engineTorqueToSet += engine * 90f + 40f * turbo;
        maxSpeedToSet += engine * 3f + turbo * 2f + transmission;
        turboToSet = turbo / 14f;
        extraNosToSet = nitro / 40f;
    }

    /// <summary>Pushes the working values into the player's car.</summary>
    public static void SetCarPerformance()
    {
        GetStockPerformanceValues();
        GetPerformanceValues();
        NOSButton.extraNos = extraNosToSet;
        maxNosTank = currentNitroLevel > 14 ? 300f : currentNitroLevel > 7 ? 200f : 100f;
        if (!kessa_controller.Exists())
            return;
        var car = kessa_controller;
        car.engineTorque = engineTorqueToSet / 1.4f;
        car.maxspeed = maxSpeedToSet / 1.2f;
        car.steerHelperLinearVelStrength = Scalar.Clamp01(steerHelperToSet);
        car.gearShiftingDelay = gearDelayToSet;
        car.brakeTorque = PlayerBrakeTorque;
        car.turboLevelMultiplier = turboToSet;
        car.useTurbo = currentTurboLevel > 0;
        car.useNOS = currentNitroLevel > 0;
        // A level past the table (a save from a game with more levels) takes the nearest pitch it has.
        if (carKeeper is { updateEnginePitch: true } keeper && keeper.enginePitch.Length > 0)
            car.maxEngineSoundPitch = keeper.enginePitch[Math.Clamp(currentEngineLevel, 0, keeper.enginePitch.Length - 1)];
        car.maxEngineSoundVolume = 1f;
        car._wheelTypeChoise = Kessa_CarControllerV3.WheelType.AWD;
    }

    /// <summary>The garage's three bars, each about 0..1.</summary>
    public static void GetNormalizedPerformanceValues(bool getRealStockValues)
    {
        GetStockPerformanceValues();
        GetPerformanceValues();
        normalizedHandling = steerHelperToSet / 1.5f + transmissionBarMultiplier;
        normalizedOffroad = (currentOffroadAbility - 0.8f) / 6f;
        normalizedTorque = (maxSpeedToSet - 150f) / 400f + currentNitroLevel / 50f;
    }

    public static void RefillNOSTank()
    {
        if (kessa_controller.Exists())
            kessa_controller.NoS = maxNosTank;
    }

    /// <summary>Asks the player's car to undo its dents over the next frames.</summary>
    public static void RepairCarBody()
    {
        if (kessa_controller.Exists())
            kessa_controller.repairNow = true;
    }
}
