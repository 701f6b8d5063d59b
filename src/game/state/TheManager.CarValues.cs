namespace Slipangle.Game.State;

/// <summary>Reading the current car's ids from its save record.</summary>
public sealed partial class TheManager
{
    /// <summary>Reloads the current car's ids from the preference store, and the car itself when asked.</summary>
    public static void GetCurrentCarValues(bool getRealCarValues)
    {
        if (getRealCarValues)
            currentCarID = Preferences.GetString("CurrentCarID");
        if (Resources.Load<StockCarProperties>("CarPrefabs/" + currentCarID + "_Car") is { } stock)
            currentCarLevel = stock.requiredLevel;
        var record = new CarRecord(currentCarID);
        currentRimID = record.RimID;
        currentTireSizeID = record.TireSizeID;
        currentTireType = record.TireType;
        currentVinylID = record.VinylName;
        currentVinylType = record.VinylType;
    }
}
