namespace Slipangle.Game.State;

/// <summary>Reading the current car's ids from its save record.</summary>
public sealed partial class TheManager
{
    /// <summary>The car every career starts with, and the one a save naming no known car falls back to.</summary>
    public const string StarterCarID = "010";

    /// <summary>
    /// Reloads the current car's ids from the preference store, and the car itself when asked. A saved car, rim,
    /// tyre size or vinyl that the game does not have gives way to the starter car or to the car's stock part, so a
    /// damaged or older save still starts.
    /// </summary>
    public static void GetCurrentCarValues(bool getRealCarValues)
    {
        if (getRealCarValues)
            currentCarID = Preferences.GetString("CurrentCarID");
        var stock = Resources.Load<StockCarProperties>("CarPrefabs/" + currentCarID + "_Car");
        if (stock is null && Resources.Load<StockCarProperties>("CarPrefabs/" + StarterCarID + "_Car") is { } starter)
        {
            if (currentCarID.Length > 0)
                Log.Warning($"No car {currentCarID}: the starter car stands in");
            currentCarID = StarterCarID;
            stock = starter;
        }
        if (stock is not null)
            currentCarLevel = stock.requiredLevel;
        var record = new CarRecord(currentCarID);
        currentRimID = Known("Wheels/Rims/", record.RimID, "", stock?.stockRimID);
        currentTireSizeID = Known("Wheels/Tires/Standard/", record.TireSizeID, "_Tire", stock?.stockTireSizeID);
        currentTireType = record.TireType;
        currentVinylType = record.VinylType;
        currentVinylID = record.VinylName;
        if (stock is not null && currentVinylID.Length > 0 &&
            Resources.Load<Engine.Graphics.Texture>("Vinyls/" + currentVinylType + "/" + currentVinylID) is null)
        {
            Log.Warning($"No vinyl {currentVinylType}/{currentVinylID}: the plain finish stands in");
            (currentVinylType, currentVinylID) = ("Plain", "000");
        }
    }

    /// <summary>A saved part id when the game has that part, else the stock one.</summary>
    private static string Known(string folder, string saved, string suffix, string? stock)
    {
        if (saved.Length == 0 || stock is null || Resources.Load<SceneObject>(folder + saved + suffix) is not null)
            return saved;
        Log.Warning($"No part {folder}{saved}: the stock {stock} stands in");
        return stock;
    }
}
