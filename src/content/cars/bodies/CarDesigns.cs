namespace Slipangle.Content.Cars.Bodies;

/// <summary>The twelve cars' designs, by car id.</summary>
public static partial class CarDesigns
{
    public static CarDesign For(CarSpec car) => car.Id switch
    {
        "010" => Starter(car),
        "020" => MonsterTruck(car),
        "030" => MuscleCar(car),
        "040" => Pickup(car),
        "050" => DriftCoupe(car),
        "060" => OffRoader(car),
        "080" => RallySaloon(car),
        "090" => SportsSaloon(car),
        "095" => GrandTourer(car),
        "100" => Supercar(car),
        "125" => TrackCar(car),
        "192" => Hypercar(car),
        _ => throw new ArgumentException($"No body is designed for car {car.Id}", nameof(car)),
    };

    /// <summary>A modified body: the stock one with flared arches and an aero kit, and a wing instead of its spoiler.</summary>
    private static CarDesign WithKit(CarDesign stock, float flare, Func<CarDetails, CarDetails> kit) => stock with
    {
        Modified = stock.Shape with
        {
            ArchFlare = flare,
            Floor = stock.Shape.Floor.Plus(_ => -0.02f),
        },
        ModifiedDetails = kit(stock.Details with { Splitter = true, Skirts = true, Diffuser = true }),
    };
}
