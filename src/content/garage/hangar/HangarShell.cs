using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// The hangar's walls, roof and steelwork, the open door in the west wall and the sunny yard beyond it. Walls are
/// laid as seen from inside, left to right; their outsides are never seen, except round the door.
/// </summary>
internal static class HangarShell
{
    /// <summary>The door in the west wall, between these z, this high; it is rolled up into its drum.</summary>
    public const float DoorSouth = -7f, DoorNorth = -1f, DoorHeight = 4.6f;

    private const float Wainscot = 1.1f, WallThickness = 0.3f;

    /// <summary>The steel frames across the roof: a truss at each of these z, with a column at each wall.</summary>
    private static readonly float[] FrameZ = [-9f, -3f, 3f, 9f];

    public static SceneObject Build(SceneObject parent, HangarFinishes look)
    {
        var shell = new GroundBlock("Hangar shell");
        float h = GarageHangar.HalfSize, roof = GarageHangar.RoofHeight;
        // South wall (z -h), north (z +h), east (x +h); the west wall is broken by the door.
        Wall(shell, look, new(h, 0f, -h), new(-h, 0f, -h));
        Wall(shell, look, new(-h, 0f, h), new(h, 0f, h));
        Wall(shell, look, new(h, 0f, h), new(h, 0f, -h));
        Wall(shell, look, new(-h, 0f, -h), new(-h, 0f, DoorSouth));
        Wall(shell, look, new(-h, 0f, DoorNorth), new(-h, 0f, h));
        Band(shell, look.Cladding, new(-h, DoorHeight, DoorSouth), new(-h, DoorHeight, DoorNorth), roof - DoorHeight);
        Reveals(shell, look);
        shell.Face(look.Roof, null, new(-h, roof, -h), new(h, roof, -h), new(h, roof, h), new(-h, roof, h));
        Steelwork(shell, look);
        Yard(shell, look);
        return shell.Build(parent);
    }

    /// <summary>A wall from <paramref name="left"/> to <paramref name="right"/> as seen from inside: the dark band at
    /// its foot, the cladding above, up to the roof.</summary>
    private static void Wall(GroundBlock shell, HangarFinishes look, Vector3 left, Vector3 right)
    {
        Band(shell, look.Wainscot, left, right, Wainscot);
        var up = new Vector3(0f, Wainscot, 0f);
        Band(shell, look.Cladding, left + up, right + up, GarageHangar.RoofHeight - Wainscot);
    }

    private static void Band(GroundBlock shell, Finish finish, Vector3 left, Vector3 right, float height)
    {
        var up = new Vector3(0f, height, 0f);
        shell.Face(finish, GroundSurfaces.Concrete, left, left + up, right + up, right);
    }

    /// <summary>The thickness of the wall round the door: its two sides, the lintel's underside and the sill.</summary>
    private static void Reveals(GroundBlock shell, HangarFinishes look)
    {
        float inside = -GarageHangar.HalfSize, outside = inside - WallThickness;
        var top = new Vector3(0f, DoorHeight, 0f);
        // The south side faces north into the opening, the north side south.
        var southIn = new Vector3(inside, 0f, DoorSouth);
        var southOut = new Vector3(outside, 0f, DoorSouth);
        shell.Face(look.Wainscot, GroundSurfaces.Concrete, southIn, southIn + top, southOut + top, southOut);
        var northIn = new Vector3(inside, 0f, DoorNorth);
        var northOut = new Vector3(outside, 0f, DoorNorth);
        shell.Face(look.Wainscot, GroundSurfaces.Concrete, northOut, northOut + top, northIn + top, northIn);
        shell.Face(look.Beam, null, southIn + top, northIn + top, northOut + top, southOut + top);
        // The rolled-up door in its drum, just inside the lintel, and its guide rails down each side.
        Hung(shell, look.Door, new Vector3(inside + 0.35f, DoorHeight + 0.25f, (DoorSouth + DoorNorth) / 2f),
            new Vector3(0.55f, 0.6f, DoorNorth - DoorSouth + 0.4f));
        foreach (float z in (ReadOnlySpan<float>)[DoorSouth - 0.08f, DoorNorth + 0.08f])
            shell.Box(look.Beam, null, new Vector3(inside + 0.08f, 0f, z), new Vector3(0.16f, DoorHeight, 0.16f));
    }

    /// <summary>Steel frames across the roof, each a deep beam on a column at each side wall, and purlins along.</summary>
    private static void Steelwork(GroundBlock shell, HangarFinishes look)
    {
        float h = GarageHangar.HalfSize, roof = GarageHangar.RoofHeight;
        foreach (float z in FrameZ)
        {
            Hung(shell, look.Beam, new Vector3(0f, roof - 0.275f, z), new Vector3(2f * h, 0.55f, 0.22f));
            for (int side = -1; side <= 1; side += 2)
            {
                // The west wall's frame over the door rests on the lintel instead.
                if (side < 0 && z is > DoorSouth and < DoorNorth)
                    continue;
                shell.Box(look.Beam, GroundSurfaces.Concrete, new Vector3(side * (h - 0.2f), 0f, z),
                    new Vector3(0.4f, roof - 0.55f, 0.3f));
            }
        }
        foreach (float x in (ReadOnlySpan<float>)[-8f, -4f, 0f, 4f, 8f])
            Hung(shell, look.Beam, new Vector3(x, roof - 0.1f, 0f), new Vector3(0.12f, 0.2f, 2f * h));
    }

    /// <summary>A box hung in the air round <paramref name="centre"/>, its underside drawn: beams, drums, lamps.</summary>
    public static void Hung(GroundBlock block, Finish finish, Vector3 centre, Vector3 size) =>
        block.Look(finish, centre).Box(centre, size);

    /// <summary>
    /// The yard outside the door: sunlit slabs, a hedge, a row of workshop blocks across it and the sky behind them,
    /// a backdrop lit by nothing but its own colours.
    /// </summary>
    private static void Yard(GroundBlock shell, HangarFinishes look)
    {
        float wall = -GarageHangar.HalfSize - WallThickness;
        shell.Flat(look.Yard, GroundSurfaces.Concrete, -70f, wall, -45f, 35f, 0f);
        shell.Box(look.Hedge, null, new Vector3(-30f, 0f, -5f), new Vector3(1.4f, 1.5f, 60f));
        var dice = new Dice(907);
        for (float z = -40f; z < 30f;)
        {
            float width = dice.Range(9f, 16f), height = dice.Range(6f, 13f);
            shell.Box(look.Facade, null, new Vector3(-44f - dice.Range(0f, 6f), 0f, z + width / 2f),
                new Vector3(10f, height, width));
            z += width + dice.Range(1f, 5f);
        }
        var sky = shell.Look(look.Sky, new Vector3(-70f, 0f, 0f));
        var zenith = (Rgba32)Colour.Hex("#6C9ED4");
        var horizon = (Rgba32)Colour.Hex("#D4E3EE");
        SkyBand(sky, horizon, horizon, 0f, 8f);
        SkyBand(sky, horizon, zenith, 8f, 45f);
    }

    /// <summary>One band of the yard's sky, facing the hangar, fading from one colour at its foot to another at its top.</summary>
    private static void SkyBand(MeshBuilder sky, Rgba32 foot, Rgba32 top, float from, float to)
    {
        const float x = -70f, south = -60f, north = 60f;
        var normal = Vector3.UnitX;
        sky.Colour = foot;
        int a = sky.Vertex(new(x, from, south), normal, Vector2.Zero);
        int d = sky.Vertex(new(x, from, north), normal, Vector2.Zero);
        sky.Colour = top;
        int b = sky.Vertex(new(x, to, south), normal, Vector2.Zero);
        int c = sky.Vertex(new(x, to, north), normal, Vector2.Zero);
        sky.Triangle(a, b, c);
        sky.Triangle(a, c, d);
    }
}
