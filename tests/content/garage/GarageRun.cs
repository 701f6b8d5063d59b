using Slipangle.Content.Boot;
using Slipangle.Content.Garage;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

/// <summary>The garage as the game brings it up, on a save of the test's own, run frame by frame.</summary>
public sealed class GarageRun : IDisposable
{
    public GarageRun(Action? beforeBoot = null)
    {
        Store = PreferenceStore.InMemory();
        // What the last test's run kept across its scenes belongs to a runtime that is gone.
        TheManager.marketParent = null;
        TheManager.shopManager = null;
        Runtime = GameBoot.Create(new BootOptions { Store = Store, Device = Device, FailOnException = true });
        beforeBoot?.Invoke();
        Open();
    }

    public PreferenceStore Store { get; }

    public Runtime Runtime { get; }

    public RecordingDevice Device { get; } = new();

    public MainGarageManager Garage => MainGarageManager.Instance!;

    /// <summary>Loads the garage again, as coming back from the road does.</summary>
    public void Open()
    {
        MainGarageManager.Instance = null;
        CarOffer.Instance = null;
        Runtime.Scenes.LoadNow(MainGarage.Name);
        Run(0.5);
    }

    public void Run(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
            Runtime.Frame(1f / 60f);
        Assert.Null(Runtime.Failure);
    }

    /// <summary>Shows the car with an id by the showroom's arrows, as a player would step to it.</summary>
    public void BrowseTo(string id)
    {
        Garage.OpenCars();
        int target = Array.FindIndex(Garage.cars, car => car.GetComponent<StockCarProperties>()!.carID == id);
        Assert.True(target >= 0, $"no car {id} in the showroom");
        while (Garage.currentCarNumber != target)
        {
            Garage.currentDirection = target > Garage.currentCarNumber ? 1 : -1;
            Garage.UpdateShowingCar();
        }
        Run(0.1);
    }

    public void Dispose()
    {
        // The garage marks the game as in a menu, which silences every car's engine in the tests that follow.
        TheManager.menu = false;
        Store.Dispose();
    }
}
