/*
 * Describes three low cars as plain numbers. Each method fills a BodyShape with curves along the
 * car and a CarDetails with what sits on that shape, then joins them in a CarDesign.
 * CarBodies.Build turns the shape into a Loft and lays the details on its surface. Two designs go
 * through WithKit with a function that alters the details, while the hypercar is returned as it
 * stands.
 */
namespace Slipangle.Content.Cars.Bodies;

public static partial class CarDesigns
{
    /// <summary>"100": a mid-engined wedge: a low pointed nose, the cabin pushed forward, big side intakes, a long engine deck.</summary>
    private static CarDesign Supercar(CarSpec car)
    {
        // The body is 2.4 + 2.2 = 4.6 long. The contact shadow is sized from car.Length instead,
        // so moving either end here leaves the shadow as it was.
        const float Front = 2.4f, Rear = -2.2f;
        // Each curve pairs a z with its value there and has keys at both Rear and Front, so it
        // covers the whole length. The windscreen span, 0 to 0.85, lies where Top climbs from 0.72
        // to 1.13, and the hood starts just clear of it at 0.9.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.95f), (-1.35f, 1.0f), (-0.2f, 0.96f), (1.35f, 0.985f), (Front, 0.9f)),
            Floor = new((Rear, 0.24f), (-1.8f, 0.13f), (-1.35f, 0.1f), (1.35f, 0.1f), (1.9f, 0.13f), (Front, 0.16f)),
            Belt = new((Rear, 0.93f), (-1.2f, 0.92f), (0f, 0.8f), (1.2f, 0.7f), (Front, 0.5f)),
            Top = new((Front, 0.46f), (2.1f, 0.56f), (1.3f, 0.67f), (0.85f, 0.72f), (0.05f, 1.13f), (-0.3f, 1.14f),
                (-0.6f, 1.1f), (-1.5f, 0.96f), (-2.0f, 0.93f), (Rear, 0.9f)),
            Tumblehome = 0.75f,
            RoofCrown = 0.05f,
            NoseRound = 0.55f,
            NoseTip = 0.42f,
            TailRound = 0.2f,
            TailTip = 0.84f,
            Windscreen = new(0.0f, 0.85f),
            RearWindow = new(-1.2f, -0.6f),
            SideWindows = new(-0.55f, 0.7f),
            Hood = new(0.9f, 2.25f),
        };
        // Positions are absolute, not offsets from the curves, so a changed shape means checking
        // them again.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.66f, 0.5f, 0.36f, 0.06f, 0.06f, 6f),
            Projectors = 3,
            TailLamp = new Outline(0.72f, 0.78f, 0.32f, 0.07f, 0.02f, 8f),
            Intake = new Outline(0f, 0.28f, 0.9f, 0.1f, 0f, 6f),
            SideIntake = new Outline(0.62f, 0.28f, 0.34f, 0.14f, 0.06f, 4f),
            FrontPlate = 0f,
            RearPlate = 0.6f,
            Mirror = new Vector2(0.55f, 0.82f),
            Exhaust = new ExhaustLayout(2, 0.09f, 0.42f, 0.05f, Centre: true),
            Spoiler = SpoilerKind.Ducktail,
            SpoilerZ = -2.05f,
            DoorLines = [0.72f, -0.6f],
            SideVents = true,
            Seat = new Vector3(0.38f, 0.28f, -0.2f),
        };
        // CarBodies.Build makes the lamps, fascia, mirrors and exhausts once, from the stock
        // details. It reads the modified details only for the spoiler, seams, extras and aero
        // pieces, so a different lamp set here would not show.
        return WithKit(new CarDesign(car.Id, shape, details), 0.07f,
            d => d with { Spoiler = SpoilerKind.Wing, SpoilerZ = -1.85f, WingHeight = 0.3f, WingChord = 0.34f, Canards = true, HoodVents = true });
    }

    /// <summary>"125": an open two-seat track car: a wrap-round screen, a sunken cockpit, roll hoops and a flat deck.</summary>
    private static CarDesign TrackCar(CarSpec car)
    {
        const float Front = 2.225f, Rear = -1.975f;
        // The cockpit is a dip in Top: it falls from 1.05 at z 0.1 to 0.48 at 0.04, stays there to
        // -0.95 and is back at 0.86 by -1.05. The close pairs of keys make the walls steep.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.9f), (-1.27f, 0.95f), (-0.3f, 0.88f), (1.27f, 0.94f), (Front, 0.84f)),
            Floor = new((Rear, 0.22f), (-1.6f, 0.12f), (-1.27f, 0.09f), (1.27f, 0.09f), (1.8f, 0.12f), (Front, 0.14f)),
            Belt = new((Rear, 0.84f), (-1.27f, 0.84f), (-0.3f, 0.78f), (1.0f, 0.74f), (Front, 0.5f)),
            Top = new((Front, 0.46f), (1.9f, 0.58f), (1.0f, 0.7f), (0.5f, 0.76f), (0.18f, 1.04f), (0.1f, 1.05f),
                (0.04f, 0.48f), (-0.95f, 0.48f), (-1.05f, 0.86f), (-1.7f, 0.86f), (Rear, 0.84f)),
            Tumblehome = 0.6f,
            RoofCrown = 0.05f,
            NoseRound = 0.5f,
            NoseTip = 0.45f,
            TailRound = 0.25f,
            TailTip = 0.8f,
            Windscreen = new(0.05f, 0.52f),
            RearWindow = Span.None,
            SideWindows = Span.None,
            Hood = new(0.55f, 2.1f),
        };
        // The seat's z of -0.45 falls inside the cockpit dip, so the two have to move together.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.6f, 0.5f, 0.26f, 0.1f, 0.04f, 2.6f),
            Projectors = 2,
            TailLamp = new Outline(0.66f, 0.72f, 0.12f, 0.12f, 0f, 2f),
            Intake = new Outline(0f, 0.3f, 0.7f, 0.13f, 0f, 4f),
            SideIntake = new Outline(0.6f, 0.27f, 0.2f, 0.1f, 0.03f, 4f),
            FrontPlate = 0f,
            RearPlate = 0.5f,
            Mirror = new Vector2(0.3f, 0.76f),
            MirrorSize = 0.85f,
            Exhaust = new ExhaustLayout(2, 0.4f, 0.3f, 0.05f),
            Spoiler = SpoilerKind.Lip,
            SpoilerZ = -1.82f,
            DoorLines = [0.35f, -0.9f],
            RollHoop = true,
            Seat = new Vector3(0.36f, 0.26f, -0.45f),
        };
        // At -1.7 the wing still stands on the flat deck, which Top holds at 0.86 from -1.05 to
        // there.
        return WithKit(new CarDesign(car.Id, shape, details), 0.06f,
            d => d with { Spoiler = SpoilerKind.Wing, SpoilerZ = -1.7f, WingHeight = 0.32f, WingChord = 0.3f, Canards = true });
    }

    /// <summary>"192": the hypercar: a teardrop canopy, high haunches, a full-width light bar and a tall wing.</summary>
    private static CarDesign Hypercar(CarSpec car)
    {
        const float Front = 2.425f, Rear = -2.275f;
        // The haunches come from two curves together: HalfWidth grows from 0.9 at z -0.3 to 1.02
        // at -1.375, and Belt rises from 0.78 to 0.98 over nearly the same stretch.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.98f), (-1.375f, 1.02f), (-0.3f, 0.9f), (1.375f, 1.0f), (Front, 0.9f)),
            Floor = new((Rear, 0.2f), (-1.8f, 0.11f), (-1.375f, 0.09f), (1.375f, 0.09f), (1.9f, 0.11f), (Front, 0.13f)),
            Belt = new((Rear, 0.95f), (-1.4f, 0.98f), (-0.3f, 0.78f), (1.2f, 0.68f), (Front, 0.46f)),
            Top = new((Front, 0.42f), (2.1f, 0.52f), (1.25f, 0.64f), (0.75f, 0.7f), (-0.05f, 1.11f), (-0.3f, 1.12f),
                (-0.9f, 1.04f), (-1.6f, 0.96f), (-2.1f, 0.93f), (Rear, 0.9f)),
            Tumblehome = 0.9f,
            RoofCrown = 0.06f,
            NoseRound = 0.6f,
            NoseTip = 0.4f,
            TailRound = 0.22f,
            TailTip = 0.86f,
            Windscreen = new(-0.05f, 0.75f),
            RearWindow = new(-0.95f, -0.5f),
            SideWindows = new(-0.55f, 0.6f),
            Hood = new(0.78f, 2.25f),
        };
        // The wing, splitter and diffuser belong to the stock details, as this design has no
        // modified set to add them.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.7f, 0.46f, 0.26f, 0.045f, 0.05f, 8f),
            Projectors = 0,
            TailLamp = new Outline(0.84f, 0.8f, 0.14f, 0.05f, 0f, 8f),
            TailBar = true,
            Intake = new Outline(0f, 0.24f, 1.1f, 0.1f, 0f, 5f),
            SideIntake = new Outline(0.7f, 0.24f, 0.26f, 0.12f, 0.05f, 4f),
            FrontPlate = 0f,
            RearPlate = 0f,
            Mirror = new Vector2(0.45f, 0.78f),
            MirrorSize = 0.85f,
            Exhaust = new ExhaustLayout(2, 0.1f, 0.5f, 0.06f, Centre: true),
            Spoiler = SpoilerKind.Wing,
            SpoilerZ = -1.95f,
            WingHeight = 0.34f,
            WingChord = 0.3f,
            DoorLines = [0.62f, -0.55f],
            SideVents = true,
            Splitter = true,
            Diffuser = true,
            Seat = new Vector3(0.37f, 0.27f, -0.25f),
        };
        // Modified is left null, and for such a design CarBodies.Build makes no second body and
        // returns a null OfferMesh.
        return new CarDesign(car.Id, shape, details);
    }
}
