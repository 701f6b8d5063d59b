using Slipangle.Engine.Graphics;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game.Garage;

/// <summary>
/// A garage controller with no scene around it, on an owned car of level 3 with a stored look, and the shared car
/// materials; its menus' own objects are added by each test as it needs them.
/// </summary>
internal sealed class GarageFixture : IDisposable
{
    public const string CarID = "010";
    public const int CarLevel = 3;

    public GarageFixture(int cash)
    {
        Game = new UiGame();
        Device.Use(new RecordingDevice());
        Manager = new SceneObject("MainGarageManager").AddComponent<MainGarageManager>();
        Game.Frames();
        var record = Record;
        record.Owned = true;
        record.BodyColor = record.HoodColor = record.RoofColor = record.SpoilerColor = Colour.Hex("#E8B23A");
        record.BodySoftness = record.HoodSoftness = record.RoofSoftness = record.SpoilerSoftness = 0.97f;
        record.CaliperColor = Colour.Hex("#202020");
        record.CaliperMetallic = 0.5f;
        record.WindowColor = Colour.Black.WithAlpha(0.3f);
        Wallet.Cash = cash;
        Manager.currentCarID = TheManager.currentCarID = CarID;
        TheManager.currentCarLevel = CarLevel;
        foreach (var name in new[] { "main", "hood", "roof", "spoiler", "caliper", "windows", "sideback", "rim", "led" })
            Materials[name] = new Material(ShaderKind.CarPaint, name);
        (TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat) =
            (Materials["main"], Materials["hood"], Materials["roof"]);
        (TheManager.spoilerMat, TheManager.caliperMat, TheManager.windowMat) =
            (Materials["spoiler"], Materials["caliper"], Materials["windows"]);
        (TheManager.sideBackWindowMat, TheManager.rimMat, TheManager.carLedMat) =
            (Materials["sideback"], Materials["rim"], Materials["led"]);
        TheManager.GetCurrentCarValues(false);
        TheManager.SetPartColors();
        var picker = new SceneObject("ColorSetterParent");
        picker.SetActive(false);
        Manager.tuningColorSetter = picker.AddComponent<TuningColorSetter>();
        Manager.colorSetterParent = picker;
    }

    public UiGame Game { get; }

    public MainGarageManager Manager { get; }

    public Dictionary<string, Material> Materials { get; } = [];

    public static readonly CarRecord Record = new(CarID);

    /// <summary>
    /// Lets go of what the garage leaves in the game's statics: the flag that the game is in a menu (it silences
    /// every engine), the scene it names, and the controller, which later tests would otherwise find and call.
    /// </summary>
    public void Dispose()
    {
        TheManager.menu = false;
        TheManager.currentScene = null;
        MainGarageManager.Instance = null;
    }

    /// <summary>The install button's question and its "yes".</summary>
    public void Buy()
    {
        Manager.ConfirmationAskCustomization();
        Manager.ConfirmYes();
    }
}
