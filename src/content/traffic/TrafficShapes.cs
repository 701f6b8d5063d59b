/*
 * Sets out each vehicle's body as curves that Profile reads by straight-line interpolation between
 * keys, with shares counted from the tail. Static fields initialise in the order they are written,
 * so Saloon must stand above Taxi, which copies it, and the shapes above Mix, which would
 * otherwise store nulls. The number beside a shape in Mix is an index into that shape's Paints, so
 * shortening or reordering a paint list means revisiting Mix.
 */
namespace Slipangle.Content.Traffic;

/// <summary>The kinds of vehicle that share the roads with the player, and the colours each comes in.</summary>
internal static class TrafficShapes
{
    /// <summary>
    /// The windscreen is where Roof drops toward Belt: halfway between the keys at 0.55 and 0.75
    /// the roof is at 1.225 m and the belt near 0.93 m, leaving about 0.29 m of glass. Move those
    /// keys and Windscreen together.
    /// </summary>
    public static readonly TrafficShape Hatchback = new("Hatchback", 3.9f, 1.74f, 1050f)
    {
        HalfWidth = new((0f, 0.8f), (0.06f, 0.86f), (0.5f, 0.87f), (0.92f, 0.85f), (1f, 0.77f)),
        Belt = new((0f, 0.95f), (0.3f, 0.98f), (0.75f, 0.92f), (1f, 0.8f)),
        Roof = new((0f, 0.98f), (0.04f, 1.3f), (0.12f, 1.45f), (0.55f, 1.48f), (0.75f, 0.97f), (1f, 0.82f)),
        RoofHalfWidth = new((0f, 0.7f), (1f, 0.68f)),
        SideGlass = (0.1f, 0.72f),
        Windscreen = (0.55f, 0.76f),
        RearWindow = (0f, 0.11f),
        Axles = (0.17f, 0.83f),
        WheelRadius = 0.3f,
        Floor = 0.28f,
        Paints = ["#B3262E", "#B9BDC2", "#3E7CB1", "#8FA63E"],
    };

    /// <summary>
    /// Up to 0.18 the roof runs only a few centimetres above the belt, which makes the boot; the
    /// rear window starts there. Floor keeps its default of 0.3.
    /// </summary>
    public static readonly TrafficShape Saloon = new("Saloon", 4.6f, 1.8f, 1350f)
    {
        HalfWidth = new((0f, 0.84f), (0.05f, 0.89f), (0.5f, 0.9f), (0.93f, 0.88f), (1f, 0.78f)),
        Belt = new((0f, 0.92f), (0.25f, 0.95f), (0.7f, 0.93f), (1f, 0.78f)),
        Roof = new((0f, 0.93f), (0.18f, 0.97f), (0.31f, 1.4f), (0.55f, 1.44f), (0.71f, 0.98f), (1f, 0.8f)),
        RoofHalfWidth = new((0f, 0.74f), (1f, 0.72f)),
        SideGlass = (0.3f, 0.68f),
        Windscreen = (0.55f, 0.72f),
        RearWindow = (0.18f, 0.31f),
        Axles = (0.18f, 0.8f),
        WheelRadius = 0.32f,
        Paints = ["#1E2023", "#243B6B", "#E9EAEA", "#6B7075", "#6A1E2A"],
    };

    /// <summary>
    /// The copy shares Saloon's curves, size and axles, so reshaping Saloon reshapes this too. With
    /// one paint, 0 is the only valid index.
    /// </summary>
    public static readonly TrafficShape Taxi = Saloon with
    {
        Name = "Taxi",
        RoofSign = true,
        Paints = ["#F2B705"],
    };

    /// <summary>
    /// RearWindow is left at its default (0, 0), an empty stretch, as the roof stays about 2 m high
    /// right to the tail.
    /// </summary>
    public static readonly TrafficShape Van = new("Van", 4.9f, 1.95f, 2000f)
    {
        HalfWidth = new((0f, 0.95f), (0.04f, 0.975f), (0.85f, 0.975f), (1f, 0.88f)),
        Belt = new((0f, 1.2f), (0.78f, 1.15f), (0.88f, 1.05f), (1f, 0.95f)),
        Roof = new((0f, 2f), (0.72f, 2.05f), (0.79f, 1.92f), (0.9f, 1.15f), (1f, 0.98f)),
        RoofHalfWidth = new((0f, 0.93f), (0.8f, 0.9f), (1f, 0.88f)),
        SideGlass = (0.72f, 0.86f),
        Windscreen = (0.79f, 0.9f),
        Axles = (0.15f, 0.84f),
        WheelRadius = 0.34f,
        Floor = 0.32f,
        Paints = ["#EDEDE8", "#2F6F4E", "#C9C3B5"],
    };

    /// <summary>
    /// The paired keys at 0.72 and 0.73 make the step from box to cab: within 0.072 m the belt
    /// drops from 3.05 to 1.45.
    /// </summary>
    public static readonly TrafficShape BoxTruck = new("BoxTruck", 7.2f, 2.3f, 6500f)
    {
        HalfWidth = new((0f, 1.15f), (0.72f, 1.15f), (0.73f, 1.08f), (0.97f, 1.08f), (1f, 1f)),
        Belt = new((0f, 3.05f), (0.72f, 3.05f), (0.73f, 1.45f), (1f, 1.35f)),
        Roof = new((0f, 3.2f), (0.72f, 3.2f), (0.73f, 2.55f), (0.9f, 2.55f), (0.97f, 1.5f), (1f, 1.4f)),
        RoofHalfWidth = new((0f, 1.13f), (0.72f, 1.13f), (0.73f, 1f), (1f, 0.95f)),
        SideGlass = (0.76f, 0.93f),
        Windscreen = (0.9f, 0.98f),
        Axles = (0.18f, 0.85f),
        WheelRadius = 0.45f,
        Floor = 0.55f,
        TwinRear = true,
        Paints = ["#E8E8E4", "#C43B2A"],
    };

    /// <summary>
    /// The roof stays at least 1.7 m above the belt at both ends, so no sloped glass stretches are
    /// set and the two Glazed flags stand in for them.
    /// </summary>
    public static readonly TrafficShape Bus = new("Bus", 11.5f, 2.5f, 12000f)
    {
        HalfWidth = new((0f, 1.2f), (0.02f, 1.25f), (0.98f, 1.25f), (1f, 1.2f)),
        Belt = new((0f, 1.25f), (1f, 1.15f)),
        Roof = new((0f, 2.95f), (0.02f, 3.05f), (0.98f, 3.05f), (1f, 2.95f)),
        RoofHalfWidth = new((0f, 1.15f), (1f, 1.15f)),
        SideGlass = (0.04f, 0.96f),
        GlazedFront = true,
        GlazedBack = true,
        Axles = (0.24f, 0.84f),
        WheelRadius = 0.5f,
        Floor = 0.35f,
        TwinRear = true,
        Paints = ["#2E7BC4", "#D9532C"],
    };

    /// <summary>How the pool is filled, a kind at a time: mostly cars, some cabs and vans, a few trucks and buses.</summary>
    public static readonly (TrafficShape Shape, int Paint)[] Mix =
    [
        (Hatchback, 0), (Saloon, 0), (Van, 0), (Hatchback, 1), (Taxi, 0), (Saloon, 1), (Bus, 0), (Hatchback, 2),
        (Saloon, 2), (Van, 1), (BoxTruck, 0), (Hatchback, 3), (Saloon, 3), (Taxi, 0), (Saloon, 4), (Van, 2),
        (Bus, 1), (BoxTruck, 1),
    ];
}
