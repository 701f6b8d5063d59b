/*
 * Holds the designs of four road cars, from a short hatchback to a long saloon. The methods share
 * one pattern and no state: each call builds a new shape, new details that refer to the same z
 * positions, and a design that goes through WithKit with a change for the modified body. Nothing
 * here ties a door line to a pillar or a spoiler to the roof except matching numbers, so a change
 * to one calls for a check of the others.
 */
namespace Slipangle.Content.Cars.Bodies;

public static partial class CarDesigns
{
    /// <summary>"010": a short, tall hatchback with a steep tail, big friendly lamps and a roof spoiler.</summary>
    private static CarDesign Starter(CarSpec car)
    {
        // z runs forward from the middle of the wheelbase, so the tail is negative and the length
        // is Front - Rear, here 1.945 + 1.905 = 3.85.
        const float Front = 1.945f, Rear = -1.905f;
        // The steep tail comes from two close keys of Top, 1.38 at z -1.62 and 1.02 at -1.86: a
        // drop of 0.36 in 0.24. The rear window spans -1.86 to -1.6 to lie on that drop, and the
        // side windows stop short of it at -1.5.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.84f), (-1.2f, 0.865f), (0f, 0.87f), (1.2f, 0.865f), (Front, 0.835f)),
            Floor = new((Rear, 0.32f), (-1.55f, 0.19f), (-1.1f, 0.15f), (1.0f, 0.15f), (1.55f, 0.2f), (Front, 0.3f)),
            Belt = new((Rear, 0.96f), (-1.3f, 0.97f), (0.4f, 0.94f), (1.2f, 0.88f), (Front, 0.8f)),
            Top = new((Front, 0.76f), (1.75f, 0.84f), (1.2f, 0.92f), (0.78f, 0.97f), (0.1f, 1.41f), (-0.3f, 1.46f),
                (-1.3f, 1.44f), (-1.62f, 1.38f), (-1.86f, 1.02f), (Rear, 0.98f)),
            Tumblehome = 0.42f,
            NoseRound = 0.42f,
            NoseTip = 0.58f,
            TailRound = 0.22f,
            TailTip = 0.8f,
            Windscreen = new(0.06f, 0.8f),
            RearWindow = new(-1.86f, -1.6f),
            SideWindows = new(-1.5f, 0.62f),
            Pillars = [-0.42f, -1.25f],
            Hood = new(0.82f, 1.8f),
        };
        // The spoiler's z of -1.58 is just ahead of the rear window, which starts at -1.6. Any
        // further back it would sit on the glass rather than the roof.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.6f, 0.78f, 0.34f, 0.15f, 0.03f, 3f),
            Projectors = 1,
            TailLamp = new Outline(0.64f, 0.86f, 0.2f, 0.22f, 0.04f, 3.5f),
            Grille = new Outline(0f, 0.7f, 0.62f, 0.12f, 0f, 5f),
            GrilleSlats = 2,
            Intake = new Outline(0f, 0.38f, 0.9f, 0.14f, 0f, 5f),
            FrontPlate = 0.52f,
            RearPlate = 0.66f,
            Mirror = new Vector2(0.5f, 0.97f),
            Exhaust = new ExhaustLayout(1, 0.5f, 0.27f, 0.035f),
            Spoiler = SpoilerKind.RoofSpoiler,
            SpoilerZ = -1.58f,
            DoorLines = [0.66f, -0.43f],
            Seat = new Vector3(0.37f, 0.42f, -0.25f),
        };
        // The wing goes at -1.62, the key where Top is still 1.38. At -1.86 it would start 0.36
        // lower, at the foot of the rear window.
        return WithKit(new CarDesign(car.Id, shape, details), 0.06f, d => d with { Spoiler = SpoilerKind.Wing, SpoilerZ = -1.62f, WingHeight = 0.08f });
    }

    /// <summary>"050": a low notchback coupe with a rising wedge of a belt, slim slanted lamps and a lip on the boot.</summary>
    private static CarDesign DriftCoupe(CarSpec car)
    {
        const float Front = 2.18f, Rear = -2.17f;
        // Top falls from 1.26 at z -1.02 to 0.97 at -1.58, under the rear window, then stays
        // almost level to 0.96 at -1.9, which makes the boot. Belt climbs from 0.66 at the nose to
        // 0.93 at -1.4 and gives the wedge.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.845f), (-1.3f, 0.875f), (0f, 0.88f), (1.3f, 0.87f), (Front, 0.83f)),
            Floor = new((Rear, 0.3f), (-1.75f, 0.17f), (-1.3f, 0.12f), (1.2f, 0.12f), (1.7f, 0.16f), (Front, 0.24f)),
            Belt = new((Rear, 0.93f), (-1.4f, 0.93f), (0f, 0.88f), (1.2f, 0.8f), (Front, 0.66f)),
            Top = new((Front, 0.64f), (1.9f, 0.72f), (1.2f, 0.8f), (0.55f, 0.86f), (-0.25f, 1.29f), (-0.55f, 1.3f),
                (-1.02f, 1.26f), (-1.58f, 0.97f), (-1.9f, 0.96f), (Rear, 0.92f)),
            Tumblehome = 0.5f,
            NoseRound = 0.45f,
            NoseTip = 0.55f,
            TailRound = 0.3f,
            TailTip = 0.72f,
            Windscreen = new(-0.22f, 0.56f),
            RearWindow = new(-1.6f, -1.0f),
            SideWindows = new(-1.3f, 0.3f),
            Pillars = [-0.82f],
            Hood = new(0.6f, 2.0f),
        };
        // The rear door line shares its z of -0.82 with the shape's pillar, so the door's edge and
        // the pillar line up only while both numbers agree.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.6f, 0.64f, 0.36f, 0.085f, 0.035f, 5f),
            Projectors = 2,
            TailLamp = new Outline(0.58f, 0.8f, 0.42f, 0.12f, 0f, 7f),
            Grille = new Outline(0f, 0.6f, 0.5f, 0.06f, 0f, 6f),
            GrilleSlats = 1,
            Intake = new Outline(0f, 0.36f, 1.05f, 0.13f, -0.03f, 4f),
            FrontPlate = 0.4f,
            RearPlate = 0.62f,
            Mirror = new Vector2(0.25f, 0.88f),
            Exhaust = new ExhaustLayout(1, 0.55f, 0.26f, 0.045f),
            Spoiler = SpoilerKind.Lip,
            SpoilerZ = -2.0f,
            DoorLines = [0.5f, -0.82f],
            Seat = new Vector3(0.37f, 0.34f, -0.45f),
        };
        // The wing moves 0.12 ahead of the stock lip, to -1.88, and so stays over the level boot,
        // whose last key before the tail is at -1.9.
        return WithKit(new CarDesign(car.Id, shape, details), 0.07f,
            d => d with { Spoiler = SpoilerKind.Wing, SpoilerZ = -1.88f, WingHeight = 0.26f, WingChord = 0.3f, Canards = true });
    }

    /// <summary>"080": a compact rally saloon on a tall stance, four doors, a scoop on the hood and a wing on the boot.</summary>
    private static CarDesign RallySaloon(CarSpec car)
    {
        const float Front = 2.15f, Rear = -2.3f;
        // The tall stance is in Floor, whose lowest stretch is 0.18 against 0.12 to 0.15 in the
        // other three designs here. Both pillars lie within the side windows' span, -1.4 to 0.55.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.845f), (-1.3f, 0.87f), (0f, 0.875f), (1.3f, 0.87f), (Front, 0.845f)),
            Floor = new((Rear, 0.36f), (-1.8f, 0.22f), (-1.3f, 0.18f), (1.3f, 0.18f), (1.75f, 0.22f), (Front, 0.32f)),
            Belt = new((Rear, 0.99f), (-1.3f, 0.99f), (0f, 0.95f), (1.1f, 0.88f), (Front, 0.76f)),
            Top = new((Front, 0.74f), (1.85f, 0.82f), (1.2f, 0.9f), (0.72f, 0.95f), (0.02f, 1.41f), (-0.4f, 1.42f),
                (-1.08f, 1.38f), (-1.6f, 1.02f), (-2.0f, 1.01f), (Rear, 0.98f)),
            Tumblehome = 0.45f,
            NoseRound = 0.38f,
            NoseTip = 0.62f,
            TailRound = 0.26f,
            TailTip = 0.78f,
            Windscreen = new(0.05f, 0.72f),
            RearWindow = new(-1.62f, -1.05f),
            SideWindows = new(-1.4f, 0.55f),
            Pillars = [-0.36f, -1.2f],
            Hood = new(0.75f, 1.95f),
            ArchFlare = 0.025f,
        };
        // Three lines mark two doors on a flank, one from 0.62 to -0.36 and one from there to
        // -1.2. The last two repeat the pillars' z values and must follow them.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.59f, 0.72f, 0.34f, 0.13f, 0.04f, 4f),
            Projectors = 2,
            TailLamp = new Outline(0.64f, 0.92f, 0.3f, 0.14f, 0.03f, 5f),
            Grille = new Outline(0f, 0.7f, 0.56f, 0.1f, 0f, 6f),
            GrilleSlats = 0,
            Intake = new Outline(0f, 0.44f, 0.8f, 0.16f, 0f, 5f),
            SideIntake = new Outline(0.62f, 0.44f, 0.16f, 0.1f, 0f, 4f),
            FrontPlate = 0f,
            RearPlate = 0.7f,
            Mirror = new Vector2(0.48f, 0.96f),
            Exhaust = new ExhaustLayout(1, 0.52f, 0.32f, 0.055f),
            Spoiler = SpoilerKind.Wing,
            SpoilerZ = -1.95f,
            WingHeight = 0.2f,
            DoorLines = [0.62f, -0.36f, -1.2f],
            HoodScoop = 0.35f,
            Seat = new Vector3(0.37f, 0.42f, -0.25f),
        };
        // The stock car already has a wing, so Spoiler and SpoilerZ carry over and only its size
        // changes, with the height going from 0.2 to 0.3. Moving the stock wing therefore moves
        // this one too.
        return WithKit(new CarDesign(car.Id, shape, details), 0.06f,
            d => d with { WingHeight = 0.3f, WingChord = 0.34f, HoodVents = true, Canards = true });
    }

    /// <summary>"090": a long, low four-door sports saloon with sharp slim lamps, four tailpipes and a lip spoiler.</summary>
    private static CarDesign SportsSaloon(CarSpec car)
    {
        const float Front = 2.325f, Rear = -2.425f;
        // The single pillar at -0.5 stands near the middle of the side windows, -1.55 to 0.4. It
        // has its own PillarWidth, where the other designs here take the default.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.88f), (-1.4f, 0.925f), (0f, 0.93f), (1.4f, 0.92f), (Front, 0.87f)),
            Floor = new((Rear, 0.3f), (-1.9f, 0.17f), (-1.4f, 0.13f), (1.4f, 0.13f), (1.85f, 0.17f), (Front, 0.24f)),
            Belt = new((Rear, 0.96f), (-1.5f, 0.96f), (0f, 0.92f), (1.2f, 0.84f), (Front, 0.72f)),
            Top = new((Front, 0.7f), (2.0f, 0.78f), (1.3f, 0.85f), (0.62f, 0.9f), (-0.15f, 1.39f), (-0.55f, 1.4f),
                (-1.15f, 1.35f), (-1.76f, 0.99f), (-2.1f, 0.98f), (Rear, 0.95f)),
            Tumblehome = 0.52f,
            NoseRound = 0.42f,
            NoseTip = 0.6f,
            TailRound = 0.3f,
            TailTip = 0.76f,
            Windscreen = new(-0.12f, 0.62f),
            RearWindow = new(-1.78f, -1.1f),
            SideWindows = new(-1.55f, 0.4f),
            Pillars = [-0.5f],
            PillarWidth = 0.09f,
            Hood = new(0.66f, 2.12f),
        };
        // The middle door line is on the pillar at -0.5. The last, at -1.42, has no pillar but
        // still falls within the side windows, which reach -1.55.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.63f, 0.7f, 0.4f, 0.09f, 0.05f, 6f),
            Projectors = 3,
            TailLamp = new Outline(0.6f, 0.87f, 0.46f, 0.1f, 0.03f, 7f),
            Grille = new Outline(0f, 0.6f, 0.7f, 0.13f, -0.02f, 5f),
            GrilleSlats = 2,
            Intake = new Outline(0f, 0.33f, 0.7f, 0.09f, 0f, 6f),
            SideIntake = new Outline(0.66f, 0.38f, 0.22f, 0.12f, 0.03f, 3f),
            FrontPlate = 0.46f,
            RearPlate = 0.62f,
            Mirror = new Vector2(0.36f, 0.93f),
            Exhaust = new ExhaustLayout(4, 0.66f, 0.27f, 0.042f),
            Spoiler = SpoilerKind.Lip,
            SpoilerZ = -2.25f,
            DoorLines = [0.45f, -0.5f, -1.42f],
            Seat = new Vector3(0.38f, 0.35f, -0.4f),
        };
        // The modified body gets a ducktail, not a wing, so no wing size is given. It replaces the
        // lip, since each body is built with a spoiler from its own details.
        return WithKit(new CarDesign(car.Id, shape, details), 0.06f,
            d => d with { Spoiler = SpoilerKind.Ducktail, SpoilerZ = -2.22f, HoodVents = true });
    }
}
