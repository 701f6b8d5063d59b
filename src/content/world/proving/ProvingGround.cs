using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Content.World.Proving;

/// <summary>
/// The proving ground: where cars are tuned, tested, pictured and measured. Everything stands on a flat meadow at
/// y = 0 (driving surfaces) inside a concrete barrier. North is +z. Where to put a car (<c>place X Y Z YAW</c>):
/// <code>
///  place   -2.75 0.5     0    0   the start of the straight (the car's start): 0-100, top speed, 100-0 braking
///  place   -2.75 0.5  1500    0   the straight's last marked stretch; boards every 100 m show the distance run
///  place -180    0.5   245    0   the skid pad's south edge, heading into its painted circles
///  place -235    0.5   300    0   the skid pad's west edge, on the 55 m circle
///  place  -50    0.5   490    0   the asphalt track      (each track 20 m wide, 400 m long, heading north)
///  place  -85    0.5   490    0   the dirt road track
///  place -120    0.5   490    0   the grass track
///  place -155    0.5   490    0   the sand track
///  place   90    0.5   150    0   run-up to the three kickers (0.5 m at x 60, 1.5 m at x 90, 3 m at x 120)
///  place  190    0.5   150    0   run-up to the jump and its landing
///  place   55   15.5   470    0   on the 15 m deck, facing its open edge at z 510
///  place   55    0.5   330    0   the foot of the deck's ramp
///  place  150    5.9   370   90   across the 15° slope, halfway up (yaw 0 or 180 parks along it)
///  place  300    0.5  -150    0   the wall lane: 1450 m of run-up to the 0.2 m wall at z 1300
/// </code>
/// </summary>
public static class ProvingGround
{
    public const string Name = "ProvingGround";

    /// <summary>Where the player's car starts: lane two of the straight, on the start line.</summary>
    public static readonly Vector3 CarStart = new(-2.75f, 0.5f, 0f);

    // The straight: 24 m of asphalt, four lanes of 5.5 m between edge lines, from the service road to the sand trap.
    public const float StraightHalfWidth = 12f;
    public const float StraightSouth = -200f, StraightNorth = 1850f;
    public const float BoardEvery = 100f, LastBoard = 1800f;

    // The skid pad, a square of asphalt with painted circles.
    public static readonly Vector3 SkidPadCentre = new(-180f, 0f, 300f);
    public const float SkidPadHalf = 65f;
    public static readonly float[] SkidPadCircles = [15f, 25f, 40f, 55f];

    // The four surface tracks, side by side, heading north from a shared apron.
    public const float TrackSouth = 480f, TrackNorth = 880f, TrackHalfWidth = 10f;
    public const float AsphaltTrackX = -50f, DirtTrackX = -85f, GrassTrackX = -120f, SandTrackX = -155f;

    // The stunt apron east of the straight: kickers, the jump, the deck and the slope.
    public const float ApronWest = 30f, ApronEast = 250f, ApronSouth = 130f, ApronNorth = 700f;
    public const float KickerZ = 200f;
    public const float DeckX = 55f, DeckHalfWidth = 15f, DeckRampSouth = 350f, DeckSouth = 450f, DeckNorth = 510f;
    public const float DeckHeight = 15f;
    public const float SlopeX = 150f, SlopeHalfWidth = 30f, SlopeSouth = 350f, SlopeRun = 40f, SlopeDegrees = 15f;

    // The wall lane, far east: a long run-up and a wall across it.
    public const float WallLaneX = 300f, WallLaneHalfWidth = 6f, WallZ = 1300f, WallThickness = 0.2f;

    // The barrier round it all.
    public const float West = -300f, East = 340f, South = -250f, North = 2000f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>A car that never went through the garage wears its stock wheels and paint here.</summary>
    private static void DressInStock(string id)
    {
        if (Resources.Load<StockCarProperties>("CarPrefabs/" + id + "_Car") is not { } stock)
            return;
        var record = new CarRecord(id);
        if (record.RimID.Length == 0)
            record.RimID = stock.stockRimID;
        if (record.TireSizeID.Length == 0)
            record.TireSizeID = stock.stockTireSizeID;
        if (record.BodyColor.a == 0f)
        {
            record.BodyColor = record.HoodColor = record.SpoilerColor = stock.stockColor;
            record.RoofColor = stock.stockRoofColor;
            record.RimColor = stock.stockRimColor;
            record.CaliperColor = stock.stockCaliperColor;
            record.WindowColor = stock.stockWindowColor;
            // Without its finish the lacquer reads as rough as chalk: no mirror of the sky along the flanks.
            record.BodySoftness = record.HoodSoftness = record.RoofSoftness = record.SpoilerSoftness =
                record.CaliperSoftness = stock.stockBodySoftness;
            record.BodyMetallic = record.HoodMetallic = record.RoofMetallic = record.SpoilerMetallic =
                record.CaliperMetallic = stock.stockBodyMetallic;
            record.RimSoftness = stock.stockRimSoftness;
            record.RimMetallic = stock.stockRimMetallic;
        }
    }

    /// <summary>Readies the current car for a drive that didn't come through the garage.</summary>
    internal static void ReadyCurrentCar()
    {
        // Until a car is chosen in the garage the starter car is the one to try.
        if (Preferences.GetString("CurrentCarID").Length == 0)
            Preferences.SetString("CurrentCarID", "010");
        DressInStock(Preferences.GetString("CurrentCarID"));
        // The garage's first run sets the chase distance; without it the follow camera would sit inside the car.
        if (!Preferences.HasKey("CarViewDistanceMultiplier"))
            Preferences.SetFloat("CarViewDistanceMultiplier", 1f);
    }

    private static void Build()
    {
        ReadyCurrentCar();
        var root = new SceneObject(Name);
        var start = new SceneObject("CarPosition", root);
        start.Transform.Position = CarStart;
        var finishes = new Finishes();
        var layout = new ProvingLayout(finishes, root);
        layout.Sun();
        layout.Meadow();
        layout.Straight();
        layout.SkidPad();
        layout.SurfaceTracks();
        layout.Stunts();
        layout.WallLane();
        layout.Landmarks();
        layout.Boundary();
        Horizon.Build(root);
        ProvingHud.Build();
        root.AddComponent<ArenaManager>().carPosition = start.Transform;
    }
}
