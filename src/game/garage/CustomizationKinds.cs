namespace Slipangle.Game.Garage;

/// <summary>
/// What each customisation kind costs and which panels of the save record it writes. A price is the base times the
/// car's level (a metal finish's base times the finish's multiplier); rims are priced by the rim, the stance by the
/// part formula.
/// </summary>
public static class CustomizationKinds
{
    /// <summary>The panels a body commit writes together, in the order their colours are stored.</summary>
    public static readonly string[] FullBody = ["Body", "Hood", "Roof", "Spoiler"];

    public static int BasePrice(CustomizeType kind) => kind switch
    {
        CustomizeType.FULL_BODY_PAINT or CustomizeType.RIMS_PAINT => 1000,
        CustomizeType.CALIPER_PAINT => 50,
        CustomizeType.HOOD_PAINT or CustomizeType.ROOF_PAINT or CustomizeType.SPOILER_PAINT => 100,
        CustomizeType.FULL_BODY_METAL => 100,
        CustomizeType.RIMS_METAL => 30,
        CustomizeType.HOOD_METAL or CustomizeType.ROOF_METAL => 20,
        CustomizeType.SPOILER_METAL => 7,
        CustomizeType.CALIPER_METAL => 5,
        CustomizeType.LEDS or CustomizeType.PLAIN_VINYLS => 2000,
        CustomizeType.COLORFUL_VINYLS or CustomizeType.CAMOUFLAGE_VINYLS => 2500,
        CustomizeType.WINDOW_TINT => 200,
        CustomizeType.TUNING_STANCE => 500,
        _ => 0,
    };

    public static bool IsPaint(CustomizeType kind) => kind is CustomizeType.FULL_BODY_PAINT or
        CustomizeType.RIMS_PAINT or CustomizeType.CALIPER_PAINT or CustomizeType.HOOD_PAINT or
        CustomizeType.ROOF_PAINT or CustomizeType.SPOILER_PAINT;

    public static bool IsMetal(CustomizeType kind) => kind is CustomizeType.FULL_BODY_METAL or
        CustomizeType.RIMS_METAL or CustomizeType.HOOD_METAL or CustomizeType.ROOF_METAL or
        CustomizeType.SPOILER_METAL or CustomizeType.CALIPER_METAL;

    /// <summary>The record's folder name of a vinyl kind: "Plain", "Colorful" or "Camouflage"; "" for other kinds.</summary>
    public static string VinylFolder(CustomizeType kind) => kind switch
    {
        CustomizeType.PLAIN_VINYLS => "Plain",
        CustomizeType.COLORFUL_VINYLS => "Colorful",
        CustomizeType.CAMOUFLAGE_VINYLS => "Camouflage",
        _ => "",
    };

    /// <summary>The panels a paint or metal kind writes, by their names in the record ("Body", "Rim", ...).</summary>
    public static string[] Panels(CustomizeType kind) => kind switch
    {
        CustomizeType.FULL_BODY_PAINT or CustomizeType.FULL_BODY_METAL => FullBody,
        CustomizeType.RIMS_PAINT or CustomizeType.RIMS_METAL => ["Rim"],
        CustomizeType.CALIPER_PAINT or CustomizeType.CALIPER_METAL => ["Caliper"],
        CustomizeType.HOOD_PAINT or CustomizeType.HOOD_METAL => ["Hood"],
        CustomizeType.ROOF_PAINT or CustomizeType.ROOF_METAL => ["Roof"],
        CustomizeType.SPOILER_PAINT or CustomizeType.SPOILER_METAL => ["Spoiler"],
        _ => [],
    };

    /// <summary>Wheels, stance and lights sound fitted; everything else sounds sprayed.</summary>
    public static bool SoundsInstalled(CustomizeType kind) =>
        kind is CustomizeType.RIMS or CustomizeType.TUNING_STANCE or CustomizeType.LEDS;
}
