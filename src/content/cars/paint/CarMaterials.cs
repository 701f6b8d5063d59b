/*
 * Ties each car material to a fixed path: Register hands the catalogue one factory per path, and
 * Get later fetches the material by that path. Register has to run before the first Get, because
 * Get throws when its path yields nothing. The class keeps no materials itself, so a change made
 * to one that Get returns reaches whatever else shows that same material. The private builders at
 * the end choose the shader kind and starting values for the factories.
 */
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Paint;

/// <summary>
/// The materials every car is made of, registered under their resource paths and shared by all cars: painting
/// "CarMaterials/carpaint_main" repaints every body that shows it. Each car's tail lamps have a material of their own,
/// "BrakeLightMaterials/&lt;id&gt;", so that braking lights only that car.
/// </summary>
public static class CarMaterials
{
    /// <summary>
    /// Each path here is the key for both Register and Get, so a new constant needs its own
    /// catalogue entry in Register or Get will throw for it.
    /// </summary>
    public const string Main = "CarMaterials/carpaint_main";
    public const string Hood = "CarMaterials/carpaint_hood";
    public const string Roof = "CarMaterials/carpaint_roof";
    public const string Spoiler = "CarMaterials/carpaint_spoiler";
    /// <summary>
    /// The side and back glass has a path apart from the other windows, so the two can be tinted
    /// separately although both start from the same colour.
    /// </summary>
    public const string Windows = "CarMaterials/carpaint_windows";
    public const string WindowsSideBack = "CarMaterials/carpaint_windows_sideback";
    public const string Led = "CarMaterials/carled";
    public const string Trim = "CarMaterials/trim";
    public const string WheelWell = "CarMaterials/wheelwell";
    public const string Chrome = "CarMaterials/chrome";
    public const string Grille = "CarMaterials/grille";
    public const string Interior = "CarMaterials/interior";
    public const string Seat = "CarMaterials/seat";
    public const string LampLens = "CarMaterials/lamp_lens";
    public const string LampReflector = "CarMaterials/lamp_reflector";
    public const string HeadLamp = "CarMaterials/headlamp";
    public const string Indicator = "CarMaterials/indicator";
    public const string ReverseLamp = "CarMaterials/reverse_lamp";
    public const string TailLens = "CarMaterials/tail_lens";
    public const string Plate = "CarMaterials/plate";
    public const string PlateText = "CarMaterials/plate_text";
    public const string Skin = "CarMaterials/driver_skin";
    public const string Suit = "CarMaterials/driver_suit";
    public const string Helmet = "CarMaterials/driver_helmet";
    public const string GaugeFace = "CarMaterials/gauge_face";
    public const string GaugeMarks = "CarMaterials/gauge_marks";
    public const string Exhaust = "CarMaterials/exhaust_soot";

    /// <summary>Brake lamps glow at this "_Intensity" while the car stands: half of full braking.</summary>
    public const float TailLampsAtRest = 1f;

    /// <summary>
    /// Builds the key used for registering and for lookup: an id of "abc" gives
    /// "BrakeLightMaterials/abc". Only ids listed in CarCatalogue.All when Register runs get an
    /// entry.
    /// </summary>
    public static string BrakeLight(string carId) => "BrakeLightMaterials/" + carId;

    public static void Register(Catalog catalog)
    {
        // The four painted panels start out alike but are separate materials, so a hood or roof
        // can take a colour that differs from the main body.
        Paint(catalog, Main, "carpaint_main");
        Paint(catalog, Hood, "carpaint_hood");
        Paint(catalog, Roof, "carpaint_roof");
        Paint(catalog, Spoiler, "carpaint_spoiler");
        catalog.Asset(Windows, () => Glass("carpaint_windows", new Colour(0.06f, 0.08f, 0.1f, 0.55f)));
        catalog.Asset(WindowsSideBack, () => Glass("carpaint_windows_sideback", new Colour(0.06f, 0.08f, 0.1f, 0.55f)));
        // Unlit, so the strip shows its colour whatever the scene's lighting; CarLedGlow copies
        // this Colour into its decal each frame.
        catalog.Asset(Led, () => new Material(ShaderKind.Unlit, "carled") { Colour = Colour.Hex("#2AA8FF") });
        catalog.Asset(Trim, () => Lit("trim", "#1B1C1E", 0.35f));
        catalog.Asset(WheelWell, () => Lit("wheelwell", "#2A2B2D", 0f));
        catalog.Asset(Chrome, () => Metal("chrome", "#C9CED4", 0.92f));
        catalog.Asset(Grille, () => Lit("grille", "#0F1012", 0.25f));
        catalog.Asset(Interior, () => Lit("interior", "#2C2D30", 0.1f));
        catalog.Asset(Seat, () => Lit("seat", "#3A3B3F", 0.05f));
        catalog.Asset(LampLens, () => Glass("lamp_lens", new Colour(0.92f, 0.95f, 1f, 0.12f)));
        catalog.Asset(LampReflector, () => Metal("lamp_reflector", "#D8DCE2", 0.85f));
        catalog.Asset(HeadLamp, () => Surfaces.Glow("headlamp", "#F2F5FF", 2.2f));
        catalog.Asset(Indicator, () => Surfaces.Glow("indicator", "#FF9A1E", 0.9f));
        // The reverse lamp and tail lens are plain lit surfaces, unlike the head lamp and
        // indicator, so they give off no glow of their own.
        catalog.Asset(ReverseLamp, () => Lit("reverse_lamp", "#E9ECEF", 0.8f));
        catalog.Asset(TailLens, () => Lit("tail_lens", "#5A0A0E", 0.85f));
        catalog.Asset(Plate, () => Lit("plate", "#ECEDE6", 0.3f));
        catalog.Asset(PlateText, () => Lit("plate_text", "#15171A", 0.2f));
        catalog.Asset(Skin, () => Lit("driver_skin", "#C99B7A", 0.1f));
        catalog.Asset(Suit, () => Lit("driver_suit", "#C8462D", 0.1f));
        catalog.Asset(Helmet, () => Lit("driver_helmet", "#E9E9EA", 0.6f));
        catalog.Asset(GaugeFace, () => Lit("gauge_face", "#101114", 0.5f));
        catalog.Asset(GaugeMarks, () => Surfaces.Glow("gauge_marks", "#E8F0FF", 0.7f));
        catalog.Asset(Exhaust, () => Lit("exhaust_soot", "#0A0A0B", 0f));
        // The loop variable is fresh on each pass, so each factory keeps its own car's id even
        // though it runs after the loop has moved on.
        foreach (var car in CarCatalogue.All)
            catalog.Asset(BrakeLight(car.Id), () => BrakeLamp(car.Id));
    }

    /// <summary>The shared material at a path; the catalogue builds it on first use.</summary>
    public static Material Get(string path) =>
        Resources.Load<Material>(path) ?? throw new InvalidOperationException($"No car material at {path}");

    /// <summary>
    /// Registers a factory, not a finished material; path is the lookup key, while name only labels
    /// the material.
    /// </summary>
    private static void Paint(Catalog catalog, string path, string name) => catalog.Asset(path, () =>
    {
        var paint = new Material(ShaderKind.CarPaint, name) { Colour = Colour.Hex("#B3262E") };
        paint.SetFloat(MaterialProperty.Glossiness, 0.85f);
        paint.SetFloat(MaterialProperty.ReflectionGlossiness, 0.9f);
        paint.SetFloat(MaterialProperty.Metallic, 0.25f);
        paint.SetColour(MaterialProperty.OverlayColour, Colour.Clear);
        return paint;
    });

    /// <summary>
    /// The tint's alpha sets how much shows through: 0.55 darkens the windows, 0.12 leaves a lamp
    /// lens nearly clear.
    /// </summary>
    private static Material Glass(string name, Colour tint) => new(ShaderKind.Glass, name) { Colour = tint };

    /// <summary>
    /// Gloss runs from 0, for the matt wheel well and soot, toward 1 for a polished surface.
    /// </summary>
    private static Material Lit(string name, string colour, float gloss)
    {
        var material = new Material(ShaderKind.LitOpaque, name) { Colour = Colour.Hex(colour) };
        material.SetFloat(MaterialProperty.Glossiness, gloss);
        return material;
    }

    /// <summary>
    /// Starts from Lit and then raises Metallic to 1, so a change to Lit alters the chrome and lamp
    /// reflector too.
    /// </summary>
    private static Material Metal(string name, string colour, float gloss)
    {
        var material = Lit(name, colour, gloss);
        material.SetFloat(MaterialProperty.Metallic, 1f);
        return material;
    }

    private static Material BrakeLamp(string carId)
    {
        var lamp = Surfaces.Glow(carId, "#FF1A12", 1.1f);
        // Set after Glow has built the lamp, so this value stands whatever Glow gave the property,
        // and a car that has not yet braked shows its resting level of 1, against 2 at full
        // braking.
        lamp.SetFloat(MaterialProperty.Intensity, TailLampsAtRest);
        return lamp;
    }
}
