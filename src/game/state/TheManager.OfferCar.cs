using Slipangle.Game.Vehicle;

namespace Slipangle.Game.State;

/// <summary>Dressing the offer car the garage shows beside the player's: its stance, wheels and LED glow.</summary>
public sealed partial class TheManager
{
    /// <summary>Takes the offer car's stock wheel offsets from its front-right and rear-right wheels.</summary>
    public static void SetStockPositionsOffer(Kessa_CarControllerV3 kessa_controller)
    {
        if (kessa_controller.FrontRightWheelCollider is { } front)
            stockFrontPositionX = front.Transform.LocalPosition.X;
        if (kessa_controller.RearRightWheelCollider is { } rear)
            stockRearPositionX = rear.Transform.LocalPosition.X;
    }

    /// <summary>Camber and travel on the offer car. The offer's record keeps travel in metres, so it is used as it is.</summary>
    public static void SetSuspensionOffer(Kessa_CarControllerV3 kessa_controller, float camberValue, float heightValue)
    {
        ApplyCamber(kessa_controller, Finite(camberValue));
        float distance = Finite(heightValue);
        foreach (var wheel in Wheels(kessa_controller))
            wheel.wheelCollider.SuspensionDistance = distance;
    }

    /// <summary>
    /// Puts new rims and tyres on the offer car's wheel positions in place of whatever they carried, and records them
    /// as the showroom car's first set.
    /// </summary>
    public static void SpawnRimsAndTires(PartKeeperSimple myPartKeeperSimple, string rimID, string tireID)
    {
        var positions = myPartKeeperSimple.wheelPositions;
        foreach (var position in positions)
        {
            if (position is null)
                continue;
            foreach (var child in position.Transform.Children.ToList())
                SceneObject.Destroy(child.SceneObject);
        }
        var rimTemplate = Resources.Load<SceneObject>("Wheels/Rims/" + rimID);
        var tireTemplate = Resources.Load<SceneObject>("Wheels/Tires/Standard/" + tireID + "_Tire");
        var shown = carObject?.GetComponent<StockCarProperties>();
        float rimScale = CurrentRimSize(tireID);
        for (int i = 0; i < positions.Length && i < 4; i++)
        {
            if (positions[i] is not { } position)
                continue;
            var rotation = i % 2 == 1 ? Angles.Euler(0f, 180f, 0f) : Quaternion.Identity;
            var (rim, tire) = PutWheel(rimTemplate, tireTemplate, position.Transform, rotation, rimScale);
            if (shown is null)
                continue;
            if (rim is not null)
                shown.rimsFirst[i] = rim;
            if (tire is not null)
                shown.tiresFirst[i] = tire;
        }
    }

    /// <summary>Lays the LED glow beside the offer car's shadow when its record has the LED on.</summary>
    public static void ShowLedForCustomization(int enableLed, CarKeeper myCarKeeper)
    {
        if (enableLed == 1)
            myCarKeeper.ledProjector = MakeLedGlow(myCarKeeper);
    }
}
