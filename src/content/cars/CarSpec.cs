namespace Slipangle.Content.Cars;

/// <summary>What kind of engine a car has, which decides the voice it is synthesised with.</summary>
public enum EngineVoice
{
    /// <summary>A small four: buzzy, high.</summary>
    SmallFour,

    /// <summary>A big old V8: slow, deep, lumpy.</summary>
    MuscleV8,

    /// <summary>A diesel-ish six of trucks and off-roaders: low, gruff.</summary>
    TruckSix,

    /// <summary>A turbo four of rally and drift cars: rasp with a whistle.</summary>
    TurboFour,

    /// <summary>A smooth straight six of fast saloons.</summary>
    SportSix,

    /// <summary>A V12 of grand tourers and supercars: dense and silky.</summary>
    V12,

    /// <summary>A screaming high-revving track engine.</summary>
    Screamer,
}

/// <summary>
/// One car of the catalogue: who it is, what it costs, how it drives and how big it is. Lengths in metres, masses in
/// kilograms, torque in N·m, speed in km/h. The body's shape is the bodies' own business; these are the measures the
/// body, the wheels and the physics must agree on.
/// </summary>
/// <param name="Wheelbase">Front axle to rear axle.</param>
/// <param name="Track">Wheel centre to wheel centre across the car.</param>
/// <param name="RideHeight">Ground to the lowest point of the body at rest.</param>
public sealed record CarSpec(
    string Id,
    string Name,
    EngineVoice Voice,
    int RequiredLevel,
    int Price,
    bool DiamondPrice,
    float Torque,
    float TopSpeed,
    float Handling,
    float GearDelay,
    float OffroadAbility,
    float Mass,
    float Length,
    float Width,
    float Height,
    float Wheelbase,
    float Track,
    float WheelRadius,
    float RideHeight,
    int Gears,
    string StockTireSize,
    string StockRim,
    Colour StockColour,
    float ViewDistance)
{
    /// <summary>The resource path of the car's template.</summary>
    public string TemplatePath => $"CarPrefabs/{Id}_Car";

    /// <summary>The resource path of the car without physics that menus show.</summary>
    public string DisplayPath => $"CarPartsSimple/{Id}_PartsSimple";

    /// <summary>Only the hypercar has no modified body.</summary>
    public bool HasModifiedBody => Id != "192";

    /// <summary>The monster truck sits too high for an inside view and its wheels take no camber.</summary>
    public bool IsMonsterTruck => Id == "020";
}
