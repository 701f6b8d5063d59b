using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Port;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Airport;

/// <summary>
/// What the driving scene needs of the airport: the parent it switches, the parked aircraft, and their paint, a
/// material that alone, over a whole aircraft, still shows its livery (the one the scene's start may put on them all).
/// </summary>
public sealed record AirportObjects(SceneObject Parent, List<SceneObject> Aircraft, Material AircraftPaint);

/// <summary>A paved rectangle of the field: x and z from min to max.</summary>
internal readonly record struct Paving(float X0, float X1, float Z0, float Z1)
{
    public bool Covers(float x, float z) => x > X0 && x < X1 && z > Z0 && z < Z1;
}

/// <summary>
/// The airport in the south, behind the ridge: one runway along x, a parallel taxiway with three links to it, a long
/// apron with the terminal, the control tower and the hangars on its north side, and a stunt park of ramps on the
/// grass south of the runway. The paving and the ramps are always there to drive on; what stands on them is
/// switched with the area. North is +z. Where to put a car (<c>place X Y Z YAW</c>):
/// <code>
///  place    0   0.5 -400  180   where the cutting from the city meets the terminal road
///  place -280   0.5 -700   90   the runway's west end, 1040 m of it ahead
///  place  150   0.5 -560    0   the apron, the airliner at its stand ahead on the right
///  place -193   0.5 -560    0   facing the open door of a west hangar, a light plane inside
///  place   40   0.5 -800   90   the stunt park's run-up to the 2 m kicker (1 m at z -780, 3.5 m at z -820)
///  place   40   0.5 -858   90   the jump line
///  place   40   0.5 -905   90   into the half-pipe
///  place   40   0.5 -927   90   alongside the wall ride
/// </code>
/// </summary>
internal static partial class Airport
{
    public const float RunwayZ = -700f, RunwayHalfWidth = 22.5f, RunwayWest = -300f, RunwayEast = 740f;
    private const float Shoulder = 7.5f, BlastPad = 12f;

    public const float TaxiwayZ = -615f, TaxiwayHalfWidth = 11.5f;
    public static readonly float[] TaxiLinks = [-270f, 220f, 710f];

    /// <summary>Metres across the squares the field's flat ground is drawn in.</summary>
    private const float FieldCell = 256f;

    public const float ApronWest = -330f, ApronEast = 740f, ApronNorth = -470f;
    public const float ApronSouth = TaxiwayZ + TaxiwayHalfWidth;

    public static readonly Paving Runway = new(RunwayWest - BlastPad, RunwayEast + BlastPad,
        RunwayZ - RunwayHalfWidth - Shoulder, RunwayZ + RunwayHalfWidth + Shoulder);
    public static readonly Paving Taxiway = new(TaxiLinks[0] - TaxiwayHalfWidth, TaxiLinks[^1] + TaxiwayHalfWidth,
        TaxiwayZ - TaxiwayHalfWidth, TaxiwayZ + TaxiwayHalfWidth);
    public static readonly Paving Apron = new(ApronWest, ApronEast, ApronSouth, ApronNorth);

    public static AirportObjects Build(SceneObject ground, SceneObject root, Island.Island island)
    {
        var f = island.Finishes;
        var p = new PortFinishes(f);
        var parent = new SceneObject("Airport", root);
        var paving = new List<Paving> { Runway, Taxiway, Apron, StuntPad };
        foreach (float x in TaxiLinks)
            paving.Add(TaxiLink(x));
        // The field lies flat and is seen whole from its far side: its paint and grass are drawn in big squares.
        var field = new GroundBlock("Airfield", FieldCell);
        Grass(field, f, paving);
        Pave(field, f);
        var lights = new NightLights();
        RunwayMarkings(field, f, lights);
        StuntPark(field, f);
        var stands = new GroundBlock("Airport buildings");
        ApronLife(field, stands, f, p);
        field.Build(ground);

        Terminal(stands, f, lights);
        Tower(stands, f, parent, lights);
        Hangars(stands, f, p);
        Masts(stands, f, lights);
        stands.Build(parent);
        lights.Build(parent, "Airport lights");
        var paint = Surfaces.Lit("Aircraft paint", "#FFFFFF", 0.45f);
        var aircraft = ParkAircraft(parent, f, paint);
        return new AirportObjects(parent, aircraft, paint);
    }

    public static Paving TaxiLink(float x) => new(x - TaxiwayHalfWidth, x + TaxiwayHalfWidth,
        Runway.Z1 - 0.01f, Taxiway.Z0 + 0.01f);

    /// <summary>
    /// Grass over the rest of the airport's rectangle, cut round the paving: the rectangle is split at every edge of
    /// every paved piece, and each cell that no paving covers is laid, so that no two surfaces share a place.
    /// </summary>
    private static void Grass(GroundBlock block, Finishes f, List<Paving> paving)
    {
        var area = IslandMap.Airport;
        var xs = new SortedSet<float> { area.XMin, area.XMax };
        var zs = new SortedSet<float> { area.ZMin, area.ZMax };
        foreach (var piece in paving)
        {
            xs.UnionWith([piece.X0, piece.X1]);
            zs.UnionWith([piece.Z0, piece.Z1]);
        }
        var xa = xs.Where(x => x >= area.XMin && x <= area.XMax).ToArray();
        var za = zs.Where(z => z >= area.ZMin && z <= area.ZMax).ToArray();
        for (int i = 0; i + 1 < xa.Length; i++)
        {
            for (int j = 0; j + 1 < za.Length; j++)
            {
                float cx = (xa[i] + xa[i + 1]) / 2f, cz = (za[j] + za[j + 1]) / 2f;
                if (!paving.Any(piece => piece.Covers(cx, cz)))
                    MownStripes(block, f, xa[i], xa[i + 1], za[j], za[j + 1]);
            }
        }
    }

    /// <summary>Metres across each mown stripe of the field, which run along the runway.</summary>
    private const float Stripe = 16f;

    /// <summary>
    /// A stretch of the field's grass in stripes along x, pale and darker in turn as the mower left them, so that
    /// the wide flat field shows its size and the runway's line instead of one even sheet of green.
    /// </summary>
    private static void MownStripes(GroundBlock block, Finishes f, float x0, float x1, float z0, float z1)
    {
        for (float z = z0; z < z1;)
        {
            int band = (int)MathF.Floor(z / Stripe);
            float end = MathF.Min((band + 1) * Stripe, z1);
            var grass = (band & 1) == 0 ? f.Meadow : f.MownMeadow;
            block.Flat(grass, GroundSurfaces.Grass, x0, x1, z, end, 0f);
            z = end;
        }
    }

    /// <summary>The runway in asphalt, the taxiways and the apron in concrete, all at the ground's height.</summary>
    private static void Pave(GroundBlock block, Finishes f)
    {
        block.Flat(f.Asphalt, GroundSurfaces.Asphalt, Runway.X0, Runway.X1, Runway.Z0, Runway.Z1, 0f);
        block.Flat(f.Apron, GroundSurfaces.Asphalt, Taxiway.X0, Taxiway.X1, Taxiway.Z0, Taxiway.Z1, 0f);
        block.Flat(f.Apron, GroundSurfaces.Asphalt, Apron.X0, Apron.X1, Apron.Z0, Apron.Z1, 0f);
        foreach (float x in TaxiLinks)
        {
            var link = TaxiLink(x);
            block.Flat(f.Apron, GroundSurfaces.Asphalt, link.X0, link.X1, link.Z0, link.Z1, 0f);
        }
    }

    /// <summary>
    /// Floodlight masts: along the apron's north edge between the buildings, and along the stunt park's north edge so
    /// that it can be ridden after dark.
    /// </summary>
    private static void Masts(GroundBlock block, Finishes f, NightLights lights)
    {
        foreach (float x in new[] { -110f, 40f, 420f, 520f })
            Mast(block, f, lights, new Vector3(x, 0f, ApronNorth - 6f), 26f, -1f);
        foreach (float x in new[] { 200f, 450f })
            Mast(block, f, lights, new Vector3(x, 0f, StuntPad.Z1 - 3f), 22f, -1f);
    }

    /// <summary>A mast <paramref name="height"/> metres tall, its lamps facing <paramref name="facing"/> along z.</summary>
    private static void Mast(GroundBlock block, Finishes f, NightLights lights, Vector3 foot, float height, float facing)
    {
        var up = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        var look = block.Look(f.Steel, foot);
        look.Colour = Rgba32.White;
        look.Lathe([new(0.4f, 0f), new(0.25f, 10f), new(0.18f, height)], 8, up);
        var head = foot + new Vector3(0f, height, facing * 0.4f);
        block.Box(f.Black, null, head, new(3.6f, 1f, 0.8f));
        block.Box(null, GroundSurfaces.Concrete, foot, new(0.8f, 3f, 0.8f));
        lights.Lamp(head - new Vector3(0f, 0.06f, 0f), new Vector3(3.4f, 0.1f, 0.7f));
        lights.Pool(head - new Vector3(0f, 0.6f, 0f), 50f, 110f, 3f);
    }
}
