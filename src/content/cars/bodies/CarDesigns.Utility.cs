/*
 * Builds the bodies of three high-riding cars, one method for each, which For picks by car id.
 * Each method fills a BodyShape, whose curves run over z with the nose positive and the tail
 * negative, then a CarDetails whose literal heights and stations must suit those curves. Both go
 * to WithKit, which derives the modified body from the stock one. It turns Splitter, Skirts and
 * Diffuser on before it runs the method's lambda, so the lambda has to turn off what the car
 * should not have.
 */
namespace Slipangle.Content.Cars.Bodies;

public static partial class CarDesigns
{
    /// <summary>"020": a short pickup cab perched high over a ladder frame and huge wheels, with a bull bar and a light bar.</summary>
    private static CarDesign MonsterTruck(CarSpec car)
    {
        // Both ends are the outer keys of the four curves below, 4.7 apart, so the inner keys must
        // stay between them when one moves.
        const float Front = 2.3f, Rear = -2.4f;
        // Top is listed nose to tail, the other curves tail to nose. The open bed comes from Top
        // alone: behind the cab it drops to 1.42 at z -1.08, about 0.3 under the belt, and climbs
        // back to 1.76 at -2.33 as the tailgate. BedFrom keeps its NaN default.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.97f), (-1.5f, 1.0f), (0f, 1.0f), (1.5f, 1.0f), (Front, 0.96f)),
            Floor = new((Rear, 1.02f), (-1.5f, 0.98f), (1.5f, 0.98f), (Front, 1.05f)),
            Belt = new((Rear, 1.74f), (-1.0f, 1.75f), (0.6f, 1.72f), (Front, 1.64f)),
            Top = new((Front, 1.6f), (1.7f, 1.7f), (0.62f, 1.78f), (0.02f, 2.42f), (-0.2f, 2.45f), (-0.9f, 2.43f),
                (-1.0f, 2.2f), (-1.08f, 1.42f), (-2.28f, 1.42f), (-2.33f, 1.76f), (Rear, 1.76f)),
            Tumblehome = 0.25f,
            RoofCrown = 0.04f,
            SillHeight = 0.12f,
            NoseRound = 0.22f,
            NoseTip = 0.82f,
            TailRound = 0.12f,
            TailTip = 0.9f,
            Windscreen = new(0.0f, 0.64f),
            RearWindow = new(-1.02f, -0.9f),
            SideWindows = new(-0.88f, 0.45f),
            Pillars = [-0.55f],
            Hood = new(0.64f, 2.15f),
            ArchGap = 0.07f,
        };
        // Nose parts have to fit between floor and belt, here 1.05 and 1.64 at the front: the head
        // lamp spans 1.42 to 1.58.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.66f, 1.5f, 0.28f, 0.16f, 0f, 6f),
            Projectors = 2,
            TailLamp = new Outline(0.72f, 1.48f, 0.18f, 0.32f, 0f, 6f),
            Grille = new Outline(0f, 1.46f, 0.92f, 0.24f, 0f, 8f),
            GrilleSlats = 4,
            FrontPlate = 1.18f,
            RearPlate = 1.2f,
            Mirror = new Vector2(0.4f, 1.78f),
            MirrorSize = 1.4f,
            Exhaust = new ExhaustLayout(2, 0.55f, 1.1f, 0.06f),
            DoorLines = [0.5f, -0.85f],
            BullBar = true,
            LightBar = true,
            Chassis = true,
            Seat = new Vector3(0.42f, 1.3f, -0.45f),
        };
        // Skirts stay on, since the lambda leaves WithKit's value alone. With Diffuser off, Fascia
        // still lays its dark insert on the modified tail. The wing's station, -2.1, lies over the
        // bed.
        return WithKit(new CarDesign(car.Id, shape, details), 0.1f,
            d => d with { Splitter = false, Diffuser = false, Spoiler = SpoilerKind.Wing, SpoilerZ = -2.1f, WingHeight = 0.45f });
    }

    /// <summary>"040": a long pickup with a crew cab, an open bed, a tall chrome grille and upright tail lamps.</summary>
    private static CarDesign Pickup(CarSpec car)
    {
        const float Front = 2.525f, Rear = -2.675f;
        // The bed is cut into Top as on the monster truck, its floor at 0.8 against a belt of
        // 1.21.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.955f), (-1.5f, 0.97f), (0f, 0.975f), (1.5f, 0.97f), (Front, 0.95f)),
            Floor = new((Rear, 0.45f), (-2.1f, 0.3f), (-1.6f, 0.26f), (1.6f, 0.26f), (2.0f, 0.3f), (Front, 0.42f)),
            Belt = new((Rear, 1.21f), (-1.0f, 1.21f), (0.9f, 1.19f), (Front, 1.12f)),
            Top = new((Front, 1.08f), (2.2f, 1.14f), (0.92f, 1.22f), (0.25f, 1.79f), (0f, 1.8f), (-0.88f, 1.78f),
                (-0.98f, 1.6f), (-1.04f, 0.8f), (-2.57f, 0.8f), (-2.62f, 1.2f), (Rear, 1.21f)),
            Tumblehome = 0.28f,
            RoofCrown = 0.04f,
            NoseRound = 0.3f,
            NoseTip = 0.75f,
            TailRound = 0.1f,
            TailTip = 0.92f,
            Windscreen = new(0.22f, 0.92f),
            RearWindow = new(-1.0f, -0.9f),
            SideWindows = new(-0.86f, 0.8f),
            Pillars = [-0.05f],
            Hood = new(0.95f, 2.35f),
        };
        // The exhaust's height of 0.36 is below the floor at the tail, so Fascia.Exhausts finds no
        // surface there and ends the pipe at Rear.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.72f, 1.0f, 0.32f, 0.18f, 0f, 7f),
            Projectors = 2,
            TailLamp = new Outline(0.74f, 1.0f, 0.17f, 0.32f, 0f, 7f),
            Grille = new Outline(0f, 0.96f, 1.0f, 0.3f, 0f, 9f),
            GrilleSlats = 4,
            Intake = new Outline(0f, 0.56f, 0.9f, 0.1f, 0f, 8f),
            FrontPlate = 0.7f,
            RearPlate = 0.66f,
            Mirror = new Vector2(0.82f, 1.22f),
            MirrorSize = 1.3f,
            Exhaust = new ExhaustLayout(1, 0.7f, 0.36f, 0.05f),
            DoorLines = [0.82f, -0.08f, -0.9f],
            Seat = new Vector3(0.42f, 0.62f, 0.05f),
        };
        // These three extras appear on the modified body alone, as the stock details leave them
        // false. The sports bar lands at z -1.25, which is 0.25 behind the rear window.
        return WithKit(new CarDesign(car.Id, shape, details), 0.08f,
            d => d with { Splitter = false, Diffuser = false, LightBar = true, BullBar = true, SportsBar = true });
    }

    /// <summary>"060": a boxy off-roader: upright glass, flat roof with a rack, round lamps, a bull bar and a spare on the tail.</summary>
    private static CarDesign OffRoader(CarSpec car)
    {
        const float Front = 2.2f, Rear = -2.35f;
        // Top holds roof height right to the tail, 1.84 at Rear, so there is no sloping rear glass
        // and RearWindow is None; TailWindow supplies the glass instead.
        var shape = new BodyShape
        {
            Front = Front,
            Rear = Rear,
            HalfWidth = new((Rear, 0.95f), (-1.3f, 0.965f), (0f, 0.97f), (1.3f, 0.965f), (Front, 0.95f)),
            Floor = new((Rear, 0.48f), (-1.9f, 0.34f), (-1.4f, 0.3f), (1.35f, 0.3f), (1.75f, 0.36f), (Front, 0.5f)),
            Belt = new((Rear, 1.26f), (-1.0f, 1.26f), (0.9f, 1.25f), (Front, 1.2f)),
            Top = new((Front, 1.2f), (1.9f, 1.25f), (1.0f, 1.29f), (0.55f, 1.88f), (0.3f, 1.9f), (-2.22f, 1.89f),
                (Rear, 1.84f)),
            Tumblehome = 0.18f,
            RoofCrown = 0.03f,
            ShoulderStep = 0.025f,
            NoseRound = 0.16f,
            NoseTip = 0.86f,
            TailRound = 0.12f,
            TailTip = 0.9f,
            Windscreen = new(0.5f, 1.0f),
            RearWindow = Span.None,
            SideWindows = new(-2.15f, 0.95f),
            Pillars = [-0.15f, -1.15f],
            PillarWidth = 0.1f,
            Hood = new(1.02f, 2.05f),
            ArchGap = 0.06f,
        };
        // Roundness 2 with equal width and height makes the head lamps true circles. A RearPlate
        // of 0 makes Fascia skip the plate, where the spare wheel hangs on the tail's centre line.
        var details = new CarDetails
        {
            HeadLamp = new Outline(0.66f, 1.04f, 0.2f, 0.2f, 0f, 2f),
            Projectors = 1,
            TailLamp = new Outline(0.84f, 1.0f, 0.14f, 0.3f, 0f, 6f),
            Grille = new Outline(0f, 1.02f, 0.9f, 0.24f, 0f, 8f),
            GrilleSlats = 5,
            Intake = new Outline(0f, 0.66f, 0.7f, 0.08f, 0f, 8f),
            FrontPlate = 0.76f,
            RearPlate = 0f,
            TailWindow = new Outline(0f, 1.56f, 1.36f, 0.42f, 0f, 7f),
            Mirror = new Vector2(0.9f, 1.27f),
            MirrorSize = 1.3f,
            Exhaust = new ExhaustLayout(1, -0.6f, 0.44f, 0.045f),
            DoorLines = [0.95f, -0.15f, -1.15f],
            RoofRack = true,
            SpareWheel = true,
            BullBar = true,
            Seat = new Vector3(0.42f, 0.72f, 0.2f),
        };
        // The bull bar, rack and spare carry over from the stock details; the light bar and
        // snorkel are added here.
        return WithKit(new CarDesign(car.Id, shape, details), 0.09f,
            d => d with { Splitter = false, Diffuser = false, LightBar = true, Skirts = false, Snorkel = true });
    }
}
