namespace Slipangle.Content.Cars.Bodies;

/// <summary>The twelve cars' designs, by car id.</summary>
public static partial class CarDesigns
{
    public static CarDesign For(CarSpec spec) => spec.Id switch
    {
        "010" => Starter(spec),
        "020" => MonsterTruck(spec),
        "030" => MuscleCar(spec),
        "040" => Pickup(spec),
        "050" => DriftCoupe(spec),
        "060" => OffRoader(spec),
        "080" => RallySaloon(spec),
        "090" => SportsSaloon(spec),
        "095" => GrandTourer(spec),
        "100" => Supercar(spec),
        "125" => TrackCar(spec),
        "192" => Hypercar(spec),
        _ => throw new ArgumentException($"No body is designed for car {spec.Id}", nameof(spec)),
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
