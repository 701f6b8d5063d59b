using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The parts menu: the body parts fitted to the car on show, and the way back. No body parts are sold yet, so it
/// offers nothing to buy and its confirmation, were it ever asked, would charge nothing.
/// </summary>
public sealed partial class MainGarageManager
{
    public SceneObject? partsParent;

    /// <summary>What the car on show has fitted, by the names the record gives them.</summary>
    public Label? fittedSpoilerLabel, fittedHoodLabel;

    public void OpenParts()
    {
        StartRoutine(ChangeTitle("PARTS"));
        Preferences.SetString("CurrentCarID", ShownCarID);
        currentMenu = "Parts";
        currentCustomizationMenu = "Main";
        RaiseCentre();
        if (partsParent is not null)
            ShowFaded(partsParent);
        selectCarParent?.SetActive(false);
        topLeftButtonsParent?.SetActive(false);
        backButtonObject?.SetActive(true);
        SetText(installTextLabel, "INSTALL");
        var record = new CarRecord(ShownCarID);
        SetText(fittedSpoilerLabel, FittedPartName(record.SpoilerID));
        SetText(fittedHoodLabel, FittedPartName(record.HoodID));
    }

    /// <summary>The way back from the parts menu to the showroom.</summary>
    public void BackFromParts()
    {
        if (currentMenu == "Parts")
            ReturnToShowroom(partsParent);
    }

    /// <summary>The factory part is "010", and a record that names none fits the factory part too.</summary>
    public static string FittedPartName(string partID) =>
        partID is "" or StockPartID ? "Factory" : "Part " + partID;

    private const string StockPartID = "010";
}
