/*
 * Holds the designs of two long coupes whose roofs slope far back towards the tail. Each method
 * fixes the two ends first, draws the shape between them, then places the details by the same z
 * axis. Both pass the stock design to WithKit along with a function that returns an altered copy
 * of the details. The CarSpec supplies only the id.
 */
namespace Slipangle.Content.Cars.Bodies;

public static partial class CarDesigns
{
    /// <summary>"030": a long-hooded muscle coupe: a flat, high belt, a scooped hood, a fastback roof and a ducktail.</summary>
    private static CarDesign MuscleCar(CarSpec car)
    {
        // Constants keep the body's ends and the curves' end keys equal. In "Front = Front" below,
        // the left name is the property and the right one is this constant.
        const float Front = 2.4f, Rear = -2.4f;
        // Top rises only from 0.86 to 0.95 along the hood, then climbs to 1.33 over the
        // windscreen. The rear window, -1.72 to -1.0, covers the fall from 1.3 to about 1.0 that
        // makes the fastback.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.93f), (-1.4f, 0.955f), (0f, 0.96f), (1.4f, 0.955f), (Front, 0.93f)),
            Floor = new((Rear, 0.3f), (-1.9f, 0.18f), (-1.4f, 0.14f), (1.4f, 0.14f), (1.9f, 0.18f), (Front, 0.28f)),
            Belt = new((Rear, 0.97f), (-1.0f, 0.96f), (0.5f, 0.94f), (Front, 0.88f)),
            Top = new((Front, 0.86f), (2.2f, 0.9f), (1.0f, 0.94f), (0.42f, 0.95f), (-0.28f, 1.33f), (-0.65f, 1.34f),
                (-1.0f, 1.3f), (-1.75f, 1.0f), (-2.2f, 0.99f), (Rear, 0.97f)),
            Tumblehome = 0.55f,
            NoseRound = 0.25f,
            NoseTip = 0.74f,
            TailRound = 0.22f,
            TailTip = 0.8f,
            Windscreen = new(-0.25f, 0.45f),
            RearWindow = new(-1.72f, -1.0f),
            SideWindows = new(-1.3f, 0.25f),
            Pillars = [-0.75f],
            Hood = new(0.48f, 2.25f),
        };
        // The door lines at 0.35 and -0.92 enclose the seat at -0.5, so a cabin moved in the shape
        // needs all three moved here.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.7f, 0.72f, 0.17f, 0.17f, 0f, 2f),
            Projectors = 1,
            TailLamp = new Outline(0.5f, 0.82f, 0.58f, 0.12f, 0f, 8f),
            TailBar = true,
            Grille = new Outline(0f, 0.72f, 1.1f, 0.2f, 0f, 9f),
            GrilleSlats = 3,
            Intake = new Outline(0f, 0.36f, 0.8f, 0.07f, 0f, 8f),
            FrontPlate = 0.5f,
            RearPlate = 0.56f,
            Mirror = new Vector2(0.2f, 0.95f),
            Exhaust = new ExhaustLayout(2, 0.62f, 0.27f, 0.05f),
            Spoiler = SpoilerKind.Ducktail,
            SpoilerZ = -2.25f,
            DoorLines = [0.35f, -0.92f],
            HoodScoop = 0.45f,
            Seat = new Vector3(0.4f, 0.36f, -0.5f),
        };
        // HoodScoop is not named, so the copy keeps the stock 0.45.
        return WithKit(new CarDesign(car.Id, shape, details), 0.08f,
            d => d with { Spoiler = SpoilerKind.Wing, SpoilerZ = -2.1f, WingHeight = 0.18f, WingChord = 0.3f });
    }

    /// <summary>"095": a grand tourer: a very long hood, a cabin set far back, a long fastback and gills in its flanks.</summary>
    private static CarDesign GrandTourer(CarSpec car)
    {
        const float Front = 2.45f, Rear = -2.4f;
        // The windscreen span also places the hood camera, which CarBodies.Build sets 0.3 ahead of
        // its front end: here 0.36 + 0.3 = 0.66.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.9f), (-1.45f, 0.965f), (-0.4f, 0.94f), (1.45f, 0.96f), (Front, 0.88f)),
            Floor = new((Rear, 0.28f), (-1.95f, 0.16f), (-1.45f, 0.12f), (1.45f, 0.12f), (1.95f, 0.16f), (Front, 0.22f)),
            Belt = new((Rear, 0.9f), (-1.5f, 0.92f), (-0.3f, 0.86f), (1.0f, 0.82f), (Front, 0.66f)),
            Top = new((Front, 0.64f), (2.15f, 0.73f), (1.2f, 0.82f), (0.35f, 0.86f), (-0.38f, 1.29f), (-0.7f, 1.3f),
                (-1.05f, 1.25f), (-2.0f, 0.92f), (-2.25f, 0.91f), (Rear, 0.88f)),
            Tumblehome = 0.58f,
            NoseRound = 0.48f,
            NoseTip = 0.5f,
            TailRound = 0.34f,
            TailTip = 0.7f,
            Windscreen = new(-0.35f, 0.36f),
            RearWindow = new(-1.9f, -1.05f),
            SideWindows = new(-1.45f, 0.1f),
            Hood = new(0.4f, 2.3f),
        };
        // The seat's z of -0.65 keeps the driver near the roof's peak, at -0.7.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.64f, 0.64f, 0.34f, 0.1f, 0.06f, 3.5f),
            Projectors = 2,
            TailLamp = new Outline(0.66f, 0.82f, 0.28f, 0.08f, 0.02f, 4f),
            Grille = new Outline(0f, 0.48f, 0.74f, 0.2f, 0f, 3f),
            GrilleSlats = 4,
            SideIntake = new Outline(0.68f, 0.34f, 0.18f, 0.07f, 0f, 5f),
            FrontPlate = 0f,
            RearPlate = 0.58f,
            Mirror = new Vector2(0.05f, 0.86f),
            Exhaust = new ExhaustLayout(4, 0.6f, 0.25f, 0.04f),
            Spoiler = SpoilerKind.Lip,
            SpoilerZ = -2.25f,
            DoorLines = [0.2f, -1.1f],
            SideVents = true,
            Seat = new Vector3(0.4f, 0.32f, -0.65f),
        };
        // WingChord is set neither here nor in the stock details, so the wing takes the CarDetails
        // default.
        return WithKit(new CarDesign(car.Id, shape, details), 0.07f,
            d => d with { Spoiler = SpoilerKind.Wing, SpoilerZ = -2.05f, WingHeight = 0.14f, HoodVents = true });
    }
}
