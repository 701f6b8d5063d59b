using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>A car's save record as it comes when the car becomes the player's.</summary>
public sealed partial class MainGarageManager
{
    /// <summary>
    /// Writes the default record of the car in <see cref="currentCarID"/> from its catalogue entry <see cref="scp"/>,
    /// in the record's own order. Its LED and upgrade entries are left as they are.
    /// </summary>
    public void SetCarPrefs()
    {
        if (scp is not { } stock)
            return;
        var record = new CarRecord(currentCarID);
        record.SpoilerID = "010";
        record.RoofScoopID = "010";
        record.TireSizeID = stock.stockTireSizeID;
        record.TireType = "Standard";
        record.RimID = stock.stockRimID;
        record.BodyColor = stock.stockColor;
        record.HoodColor = stock.stockColor;
        record.RoofColor = stock.stockRoofColor;
        record.SpoilerColor = stock.stockColor;
        record.CaliperColor = stock.stockCaliperColor;
        record.VinylType = "Plain";
        record.VinylName = "000";
        record.VinylColor = Colour.White;
        record.WindowColor = stock.stockWindowColor;
        record.WindowStickerColor = Colour.White;
        record.WindowStickerID = "000";
        record.WindowStickerType = "First";
        record.RimColor = stock.stockRimColor;
        record.TireSideID = "010";
        record.BodySoftness = stock.stockBodySoftness;
        record.SpoilerSoftness = stock.stockBodySoftness;
        record.HoodSoftness = stock.stockBodySoftness;
        record.RoofSoftness = stock.stockBodySoftness;
        record.CaliperSoftness = 0.97f;
        record.BodyMetallic = stock.stockBodyMetallic;
        record.SpoilerMetallic = stock.stockBodyMetallic;
        record.HoodMetallic = stock.stockBodyMetallic;
        record.RoofMetallic = stock.stockBodyMetallic;
        record.CaliperMetallic = 0.5f;
        record.RimSoftness = stock.stockRimSoftness;
        record.RimMetallic = stock.stockRimMetallic;
        record.BuildType = "Street";
        record.Weight = stock.weight;
        record.SuspensionHeight = stock.stockSuspensionHeight;
        record.Camber = stock.stockCamber;
        record.StockCarViewDistance = stock.stockCarViewDistance;
        record.CarPointMultiplier = stock.stockLevelPointMultiplier;
    }
}
