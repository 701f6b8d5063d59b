using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>Taking the modified version on show: free, owned at once, and its look saved as the car's own.</summary>
public sealed partial class CarOffer
{
    public void ModifiedCarBought(string id)
    {
        var garage = MainGarageManager.Instance;
        var car = new CarRecord(id);
        if (!car.Owned && garage is not null)
            WriteStockRecord(garage, id);
        car.Owned = true;
        car.ModifiedOwned = true;
        Preferences.Save();
        if (garage is not null)
            garage.currentCarID = id;
        if (myCarInList(id) is not { } record)
        {
            Log.Info("currentCarInfo null :::::::::::");
            return;
        }
        WriteLook(car, record);
        garage?.ModifiedCarBought();
        car.Camber = record.CamberValue;
        car.SuspensionHeight = record.SuspensionValue;
        car.RimID = record.RimID;
        car.TireSizeID = record.TireID;
        if (garage is null)
            return;
        // The stage closes first: closing gives the shared glow back its colour from before, which the car just
        // taken, shown next, paints over with its own.
        CloseOffer();
        ShowTakenCar(garage, id);
        garage.BuyModifiedCar();
    }

    /// <summary>A car taken before it was bought gets the record that buying it would have written.</summary>
    private static void WriteStockRecord(MainGarageManager garage, string id)
    {
        var stock = Array.Find(garage.cars, car => MainGarageManager.IdOf(car) == id)?.GetComponent<StockCarProperties>() ??
                    Resources.Load<StockCarProperties>("CarPrefabs/" + id + "_Car");
        if (stock is null)
            return;
        garage.scp = stock;
        garage.currentCarID = id;
        garage.SetCarPrefs();
    }

    /// <summary>The record's paint, finish, vinyl, glass and glow, each colour only when it parses.</summary>
    private static void WriteLook(CarRecord car, ModifiedCarRecord record)
    {
        SavePanel(record, "body", "CurrentBody", car);
        if (record.Has("roofColor"))
            SavePanel(record, "roof", "CurrentRoof", car);
        if (record.Has("hoodColor"))
            SavePanel(record, "hood", "CurrentHood", car);
        SavePanel(record, "caliper", "CurrentCaliper", car);
        SavePanel(record, "spoiler", "CurrentSpoiler", car);
        SavePanel(record, "rim", "CurrentRim", car);
        SaveColour(record, "bodyOverlayColor", car.Key("CurrentVinylColor"));
        car.VinylType = record.VinylType;
        car.VinylName = record.Text("bodyOverlayMainTex")!;
        SaveColour(record, "ledColor", car.Key("CurrentCarLedColor"));
        Preferences.SetInt(car.Key("CarLedEnabled"), record.LedEnabled);
        SaveColour(record, record.Has("windowsColor") ? "windowsColor" : "windowsSidebackColor",
            car.Key("CurrentWindowColor"));
    }

    /// <summary>A part's colour, softness (the record's gloss) and metallic, each that the record has.</summary>
    private static void SavePanel(ModifiedCarRecord record, string part, string saved, CarRecord car)
    {
        SaveColour(record, part + "Color", car.Key(saved + "Color"));
        if (record.Number(part + "Glossiness") is { } softness)
            Preferences.SetFloat(car.Key(saved + "Softness"), softness);
        if (record.Number(part + "Metallic") is { } metallic)
            Preferences.SetFloat(car.Key(saved + "Metallic"), metallic);
    }

    private static void SaveColour(ModifiedCarRecord record, string key, string savedKey)
    {
        if (record.TryColour(key, out var colour))
            PreferenceArrays.SetColor(savedKey, colour);
    }

    /// <summary>
    /// The garage shows the car just taken, with its new look and body: the record's paint through the shared
    /// materials, and its wheels and stance fitted again.
    /// </summary>
    private static void ShowTakenCar(MainGarageManager garage, string id)
    {
        int index = Array.FindIndex(garage.cars, car => MainGarageManager.IdOf(car) == id);
        if (index < 0)
            return;
        garage.currentCarNumber = index;
        garage.currentDirection = 0;
        garage.UpdateShowingCar();
        if (garage.scp is not { } shown)
            return;
        foreach (var part in shown.rimsFirst.Concat(shown.tiresFirst))
            SceneObject.Destroy(part);
        garage.InstantiateCurrentRims(index, shown);
        var record = new CarRecord(id);
        TheManager.SetSuspension(record.Camber, record.SuspensionHeight);
    }
}
