/*
 * Holds the table of cars from which templates, fittings and looks are made. CarDisplay walks the
 * whole table when it registers, making a display template and a shadow template for each row.
 * CarFittings and CarLooks are handed a single row and work out positions from its dimensions, so
 * a changed figure moves parts as well as altering how the car drives. Find leads from an id back
 * to its row. The table is filled when the class is first used, and nothing here writes to it
 * afterwards.
 */
namespace Slipangle.Content.Cars;

/// <summary>
/// The twelve cars. Stock 0-100 km/h runs from about 7.5 s for the starter to under 4 s for the hypercar; each car's
/// torque is enough to reach its top gear against the body's drag.
/// </summary>
public static class CarCatalogue
{
    /// <summary>
    /// Ids must be unique, since CarDisplay builds its shadow paths from them; the tyre and rim
    /// codes may repeat, as rim "004" does. Lengths are in metres and feed straight into placement:
    /// for "010", a Height of 1.46 puts the offer point at 1.71, and a Track of 1.50 puts the rear
    /// sparks 0.75 either side of the middle. The fifth value reaches 200000 where the flag after
    /// it is false but is only 240 and 900 where it is true, so don't compare across the two
    /// groups. The colour is passed without a name, so the named arguments before it must keep
    /// their order.
    /// </summary>
    public static readonly CarSpec[] All =
    [
        new("010", "Arvo Pip", EngineVoice.SmallFour, 1, 0, false,
            Torque: 3700, TopSpeed: 190, Handling: 0.35f, GearDelay: 0.45f, OffroadAbility: 1.2f, Mass: 1150,
            Length: 3.85f, Width: 1.74f, Height: 1.46f, Wheelbase: 2.45f, Track: 1.50f, WheelRadius: 0.31f,
            RideHeight: 0.15f, Gears: 5, StockTireSize: "040", StockRim: "001", Colour.Hex("#E8B23A"),
            ViewDistance: 5.6f),
        new("020", "Brunt Quake", EngineVoice.TruckSix, 4, 45000, false,
            Torque: 15800, TopSpeed: 185, Handling: 0.30f, GearDelay: 0.40f, OffroadAbility: 4.5f, Mass: 2400,
            Length: 4.70f, Width: 2.50f, Height: 2.45f, Wheelbase: 2.95f, Track: 2.15f, WheelRadius: 0.62f,
            RideHeight: 0.70f, Gears: 5, StockTireSize: "070", StockRim: "009", Colour.Hex("#3DAA4D"),
            ViewDistance: 8.0f),
        new("030", "Halden Vigor", EngineVoice.MuscleV8, 2, 25000, false,
            Torque: 4690, TopSpeed: 225, Handling: 0.30f, GearDelay: 0.35f, OffroadAbility: 1.0f, Mass: 1350,
            Length: 4.80f, Width: 1.92f, Height: 1.34f, Wheelbase: 2.80f, Track: 1.58f, WheelRadius: 0.34f,
            RideHeight: 0.14f, Gears: 4, StockTireSize: "050", StockRim: "002", Colour.Hex("#B3262E"),
            ViewDistance: 6.2f),
        new("040", "Tor Haul", EngineVoice.TruckSix, 2, 15000, false,
            Torque: 6900, TopSpeed: 200, Handling: 0.32f, GearDelay: 0.40f, OffroadAbility: 2.6f, Mass: 1850,
            Length: 5.20f, Width: 1.95f, Height: 1.80f, Wheelbase: 3.15f, Track: 1.65f, WheelRadius: 0.38f,
            RideHeight: 0.24f, Gears: 5, StockTireSize: "060", StockRim: "003", Colour.Hex("#2F5D8C"),
            ViewDistance: 6.8f),
        new("050", "Kaze Rindo", EngineVoice.TurboFour, 3, 35000, false,
            Torque: 4900, TopSpeed: 235, Handling: 0.45f, GearDelay: 0.30f, OffroadAbility: 1.0f, Mass: 1250,
            Length: 4.35f, Width: 1.76f, Height: 1.30f, Wheelbase: 2.52f, Track: 1.50f, WheelRadius: 0.32f,
            RideHeight: 0.12f, Gears: 6, StockTireSize: "030", StockRim: "004", Colour.Hex("#F2F2F0"),
            ViewDistance: 5.8f),
        new("060", "Tor Ridge", EngineVoice.TruckSix, 3, 40000, false,
            Torque: 8200, TopSpeed: 205, Handling: 0.35f, GearDelay: 0.40f, OffroadAbility: 3.6f, Mass: 2000,
            Length: 4.55f, Width: 1.95f, Height: 1.90f, Wheelbase: 2.70f, Track: 1.66f, WheelRadius: 0.40f,
            RideHeight: 0.30f, Gears: 5, StockTireSize: "060", StockRim: "005", Colour.Hex("#6B6F45"),
            ViewDistance: 6.6f),
        new("080", "Marrow Sprint", EngineVoice.TurboFour, 4, 60000, false,
            Torque: 5500, TopSpeed: 240, Handling: 0.50f, GearDelay: 0.28f, OffroadAbility: 2.8f, Mass: 1300,
            Length: 4.45f, Width: 1.80f, Height: 1.42f, Wheelbase: 2.60f, Track: 1.54f, WheelRadius: 0.33f,
            RideHeight: 0.18f, Gears: 6, StockTireSize: "040", StockRim: "006", Colour.Hex("#1F4FA8"),
            ViewDistance: 6.0f),
        new("090", "Vesna Strata", EngineVoice.SportSix, 5, 80000, false,
            Torque: 7000, TopSpeed: 260, Handling: 0.50f, GearDelay: 0.25f, OffroadAbility: 1.2f, Mass: 1550,
            Length: 4.75f, Width: 1.86f, Height: 1.40f, Wheelbase: 2.85f, Track: 1.58f, WheelRadius: 0.34f,
            RideHeight: 0.13f, Gears: 6, StockTireSize: "030", StockRim: "007", Colour.Hex("#2B2E33"),
            ViewDistance: 6.3f),
        new("095", "Aurel Meridian", EngineVoice.V12, 6, 120000, false,
            Torque: 8100, TopSpeed: 280, Handling: 0.55f, GearDelay: 0.25f, OffroadAbility: 1.0f, Mass: 1650,
            Length: 4.85f, Width: 1.95f, Height: 1.30f, Wheelbase: 2.90f, Track: 1.64f, WheelRadius: 0.35f,
            RideHeight: 0.12f, Gears: 7, StockTireSize: "020", StockRim: "008", Colour.Hex("#5A7D9A"),
            ViewDistance: 6.4f),
        new("100", "Corvan Lance", EngineVoice.V12, 7, 200000, false,
            Torque: 7650, TopSpeed: 310, Handling: 0.60f, GearDelay: 0.20f, OffroadAbility: 0.9f, Mass: 1450,
            Length: 4.60f, Width: 2.00f, Height: 1.14f, Wheelbase: 2.70f, Track: 1.68f, WheelRadius: 0.34f,
            RideHeight: 0.10f, Gears: 7, StockTireSize: "020", StockRim: "010", Colour.Hex("#F06A1D"),
            ViewDistance: 6.2f),
        new("125", "Fenn Aria", EngineVoice.Screamer, 8, 240, true,
            Torque: 6250, TopSpeed: 300, Handling: 0.70f, GearDelay: 0.18f, OffroadAbility: 0.8f, Mass: 1100,
            Length: 4.20f, Width: 1.90f, Height: 1.05f, Wheelbase: 2.55f, Track: 1.62f, WheelRadius: 0.32f,
            RideHeight: 0.09f, Gears: 6, StockTireSize: "030", StockRim: "004", Colour.Hex("#D8DDE2"),
            ViewDistance: 5.8f),
        new("192", "Zenith Halo", EngineVoice.V12, 10, 900, true,
            Torque: 8400, TopSpeed: 350, Handling: 0.70f, GearDelay: 0.15f, OffroadAbility: 0.8f, Mass: 1400,
            Length: 4.70f, Width: 2.04f, Height: 1.12f, Wheelbase: 2.75f, Track: 1.70f, WheelRadius: 0.35f,
            RideHeight: 0.09f, Gears: 7, StockTireSize: "010", StockRim: "010", Colour.Hex("#101418"),
            ViewDistance: 6.4f),
    ];

    /// <summary>
    /// Scans from the start and returns the first row whose id matches exactly, or null when none
    /// does, so callers must handle a missing car. Ids are compared as text, not as numbers: "010"
    /// finds the first row, while "10" finds nothing.
    /// </summary>
    public static CarSpec? Find(string id) => Array.Find(All, car => car.Id == id);
}
