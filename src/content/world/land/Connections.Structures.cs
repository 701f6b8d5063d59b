using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Land;

/// <summary>
/// The structures of the four roads between areas. What a car drives on or hits (the bridge's deck and parapets, the
/// tunnel's tube and headwalls, the cutting's walls, the city's quay along the channel) stays with the ground; piers,
/// the arch, lamps and fences belong to each road's own object, which the driving scene shows only near it.
/// </summary>
internal static partial class Connections
{
    /// <summary>Half the bridge deck's width: the carriageway and a walkway each side.</summary>
    private const float DeckHalfWidth = 8.5f, DeckDepth = 1.4f, ParapetHeight = 1.05f;

    /// <summary>The tube's inside: half its width and its height.</summary>
    private const float TubeInnerHalfWidth = 5.5f, TubeHeight = 6f;

    /// <summary>Where the cutting's retaining walls stand off its centre line, at the foot of its slopes.</summary>
    private const float CuttingWall = 14f;

    public static ConnectionObjects Build(SceneObject ground, SceneObject root, Island.Island island)
    {
        var terrain = IslandTerrain.Of(island.Roads);
        var f = island.Finishes;
        var solid = new GroundBlock("Connections");
        var objects = new ConnectionObjects(new SceneObject("PortCityConnection", root),
            new SceneObject("CityOffroadConnection", root), new SceneObject("AirportOffroadConnection", root),
            new SceneObject("CityAirportConnection", root));
        BridgeAndQuay(solid, objects.PortCity, f);
        TunnelTube(solid, objects.CityOffroad, f);
        CuttingWalls(solid, objects.CityAirport, f, terrain);
        TrackFences(objects.AirportOffroad, f, terrain);
        solid.Build(ground);
        return objects;
    }

    /// <summary>The deck's height at <paramref name="x"/> across the channel.</summary>
    private static float DeckAt(float x)
    {
        float t = Math.Clamp((x - IslandMap.CityEastGate.X) / (IslandMap.PortWestGate.X - IslandMap.CityEastGate.X), 0f, 1f);
        return BridgeRise * MathF.Sin(MathF.PI * t);
    }

    private static void BridgeAndQuay(GroundBlock solid, SceneObject parent, Finishes f)
    {
        float x0 = IslandMap.CityEastGate.X, x1 = IslandMap.PortWestGate.X, z = IslandMap.CityEastGate.Z;
        const float piece = 10f;
        for (float x = x0; x < x1 - 0.01f; x += piece)
        {
            float a = DeckAt(x), b = DeckAt(x + piece);
            var origin = new Vector3(x, 0f, z);
            solid.Prism(f.Concrete, GroundSurfaces.Concrete, f.Concrete, GroundSurfaces.Concrete,
                [new(0f, a - DeckDepth), new(piece, b - DeckDepth), new(piece, b), new(0f, a)], 2f * DeckHalfWidth, origin, 90f);
            foreach (float side in new[] { -1f, 1f })
            {
                solid.Prism(f.Barrier, GroundSurfaces.Concrete, f.Barrier, GroundSurfaces.Concrete,
                    [new(0f, a), new(piece, b), new(piece, b + ParapetHeight), new(0f, a + ParapetHeight)], 0.45f,
                    origin + new Vector3(0f, 0f, side * (DeckHalfWidth - 0.225f)), 90f);
            }
        }

        // The city's quay along the channel: a level edge for its waterfront road, walled down to the sea bed.
        const float quay = 14f, quaySouth = -35f;
        float quayNorth = IslandMap.City.ZMax;
        solid.Box(f.Concrete, GroundSurfaces.Concrete, new Vector3(x0 + quay / 2f, IslandMap.SeaBed, (quaySouth + quayNorth) / 2f),
            new Vector3(quay, -IslandMap.SeaBed, quayNorth - quaySouth));
        foreach (var (from, to) in new[] { (quaySouth, z - DeckHalfWidth), (z + DeckHalfWidth, quayNorth) })
        {
            solid.Box(f.Barrier, GroundSurfaces.Concrete, new Vector3(x0 + quay - 0.3f, 0f, (from + to) / 2f),
                new Vector3(0.6f, 0.9f, to - from));
        }

        var look = new GroundBlock("Bridge");
        // Piers from the sea bed to the deck, and a steel arch over it, tied to the deck by hangers.
        for (float x = x0 + 42f; x < x1 - 20f; x += 42f)
            look.Box(f.Concrete, GroundSurfaces.Concrete, new Vector3(x, IslandMap.SeaBed, z), new Vector3(3.5f, DeckAt(x) - DeckDepth - IslandMap.SeaBed, 13f));
        const float archFrom = 368f, archTo = 542f, archRise = 24f;
        Vector3 Arch(float t, float side) => new(float.Lerp(archFrom, archTo, t),
            DeckAt(float.Lerp(archFrom, archTo, t)) + archRise * MathF.Sin(MathF.PI * t), z + side * (DeckHalfWidth - 0.9f));
        const int ribPieces = 24;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < ribPieces; i++)
            {
                var p = Arch(i / (float)ribPieces, side);
                var q = Arch((i + 1) / (float)ribPieces, side);
                Beam(look.Look(f.Steel, p), p, q, 0.9f);
            }
            for (int i = 1; i < ribPieces; i++)
            {
                var top = Arch(i / (float)ribPieces, side);
                var foot = top with { Y = DeckAt(top.X) };
                Beam(look.Look(f.Steel, top), foot, top, 0.14f);
            }
        }
        for (int i = 4; i <= ribPieces - 4; i += 4)
            Beam(look.Look(f.Steel, Arch(i / (float)ribPieces, 0f)), Arch(i / (float)ribPieces, -1f), Arch(i / (float)ribPieces, 1f), 0.5f);
        foreach (float side in new[] { -1f, 1f })
        {
            for (float x = x0 + 25f; x < x1 - 10f; x += 40f)
                Lamp(parent, new Vector3(x, DeckAt(x), z + side * (DeckHalfWidth - 0.6f)), side > 0 ? 90f : -90f);
        }
        look.Build(parent);
    }

    private static void TunnelTube(GroundBlock solid, SceneObject parent, Finishes f)
    {
        float length = TunnelEast - TunnelWest, middle = (TunnelEast + TunnelWest) / 2f, z = TunnelZ;
        float wall = TubeHalfWidth - TubeInnerHalfWidth;
        foreach (float side in new[] { -1f, 1f })
        {
            solid.Box(f.Barrier, GroundSurfaces.Concrete, new Vector3(middle, 0f, z + side * (TubeInnerHalfWidth + wall / 2f)),
                new Vector3(length, TubeRoof, wall));
            solid.Box(f.Concrete, GroundSurfaces.Concrete, new Vector3(middle, 0f, z + side * (Tunnel.Width / 2f + 0.875f)),
                new Vector3(length, 0.2f, TubeInnerHalfWidth - Tunnel.Width / 2f));
        }
        solid.Box(f.Roof, GroundSurfaces.Concrete, new Vector3(middle, TubeHeight, z), new Vector3(length, TubeRoof - TubeHeight, 2f * TubeHalfWidth));
        // The floor the road is laid on, and the ceiling seen from it.
        solid.Flat(f.Concrete, GroundSurfaces.Concrete, TunnelWest, TunnelEast, z - TubeInnerHalfWidth, z + TubeInnerHalfWidth, 0f);
        solid.Face(f.Roof, null, new Vector3(TunnelWest, TubeHeight, z - TubeInnerHalfWidth), new Vector3(TunnelEast, TubeHeight, z - TubeInnerHalfWidth),
            new Vector3(TunnelEast, TubeHeight, z + TubeInnerHalfWidth), new Vector3(TunnelWest, TubeHeight, z + TubeInnerHalfWidth));

        // A headwall at each portal, wide and tall enough to face the cut hillside, with the tube's mouth in it.
        const float wing = 8f, depth = 1.5f, top = TubeRoof + 6f;
        foreach (var (portal, outward) in new[] { (TunnelEast, 1f), (TunnelWest, -1f) })
        {
            float x = portal + outward * depth / 2f;
            foreach (float side in new[] { -1f, 1f })
            {
                solid.Box(f.Concrete, GroundSurfaces.Concrete, new Vector3(x, 0f, z + side * (TubeInnerHalfWidth + (wing + wall) / 2f)),
                    new Vector3(depth, top, wing + wall));
            }
            solid.Box(f.Concrete, GroundSurfaces.Concrete, new Vector3(x, TubeHeight, z), new Vector3(depth, top - TubeHeight, 2f * TubeInnerHalfWidth));
            solid.Box(f.Amber, null, new Vector3(portal + outward * (depth + 0.02f), TubeHeight + 0.3f, z), new Vector3(0.04f, 0.5f, 2f * TubeInnerHalfWidth));
            // A dark coping along the top, standing proud of the face, so the headwall ends in a line, not a box's edge.
            float across = 2f * (TubeInnerHalfWidth + wing + wall);
            solid.Box(f.Roof, null, new Vector3(x + outward * 0.2f, top, z), new Vector3(depth + 0.4f, 0.7f, across + 0.4f));
        }

        // Lamps down both sides of the ceiling, always on, and a light every so often on the road.
        var glow = new Finish(Surfaces.Glow("Tunnel lamp", "#FFF1D6", 2.2f));
        var lamps = new GroundBlock("Tunnel lamps");
        for (float x = TunnelWest + 3f; x < TunnelEast - 3f; x += 6f)
        {
            foreach (float side in new[] { -1f, 1f })
                lamps.Box(glow, null, new Vector3(x, TubeHeight - 0.12f, z + side * 3.6f), new Vector3(2.4f, 0.1f, 0.35f));
        }
        lamps.Build(parent);
        for (float x = TunnelWest + 12f; x < TunnelEast; x += 30f)
        {
            var light = new SceneObject("Tunnel light", parent).AddComponent<Light>();
            light.Transform.Position = new Vector3(x, TubeHeight - 0.5f, z);
            light.Kind = LightKind.Point;
            light.Colour = Colour.Hex("#FFE8C4");
            light.Intensity = 2.2f;
            light.Range = 18f;
            light.Shadows = false;
        }
        foreach (float x in new[] { TunnelEast + 6f, TunnelWest - 6f })
        {
            foreach (float side in new[] { -1f, 1f })
                Lamp(parent, new Vector3(x, 0f, z + side * (Tunnel.Width / 2f + 1.2f)), side > 0 ? 90f : -90f);
        }
    }

    private static void CuttingWalls(GroundBlock solid, SceneObject parent, Finishes f, IslandTerrain terrain)
    {
        float from = IslandMap.CitySouthGate.Z - 8f, to = IslandMap.AirportNorthGate.Z + 8f;
        const float piece = 10f;
        for (float z = to; z < from - 0.01f; z += piece)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float behind = terrain.Height(side * (CuttingWall + 6f), z + piece / 2f);
                float height = Math.Clamp(behind + 0.6f, 0.9f, 9f);
                solid.Box(f.Barrier, GroundSurfaces.Concrete, new Vector3(side * (CuttingWall + 0.5f), -0.5f, z + piece / 2f),
                    new Vector3(1f, height + 0.5f, piece));
            }
        }
        for (float z = to + 20f; z < from - 10f; z += 45f)
        {
            Lamp(parent, new Vector3(-Cutting.Width / 2f - 1.5f, 0f, z), 0f);
            Lamp(parent, new Vector3(Cutting.Width / 2f + 1.5f, 0f, z + 22f), 180f);
        }
    }

    /// <summary>Post-and-rail fences along the dirt road from the airport, with a gap at each end.</summary>
    private static void TrackFences(SceneObject parent, Finishes f, IslandTerrain terrain)
    {
        var fences = new GroundBlock("Track fences");
        float x0 = IslandMap.OffroadSouthGate.X + 12f, x1 = IslandMap.AirportWestGate.X - 12f;
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 At(float x)
            {
                float z = IslandMap.AirportWestGate.Z + 14f * MathF.Sin(MathF.PI * (x - IslandMap.OffroadSouthGate.X) /
                    (IslandMap.AirportWestGate.X - IslandMap.OffroadSouthGate.X)) + side * 7f;
                return new Vector3(x, terrain.Height(x, z), z);
            }
            for (float x = x0; x < x1; x += 4f)
            {
                var p = At(x);
                fences.Box(f.Bark, null, p - new Vector3(0.07f, 0.2f, 0.07f), new Vector3(0.14f, 1.3f, 0.14f));
                var q = At(MathF.Min(x + 4f, x1));
                foreach (float h in new[] { 0.55f, 1.0f })
                    Beam(fences.Look(f.Bark, p), p + Vector3.UnitY * h, q + Vector3.UnitY * h, 0.08f);
            }
        }
        fences.Build(parent);
    }

    /// <summary>A square beam of <paramref name="thickness"/> metres from one point to another.</summary>
    public static void Beam(MeshBuilder builder, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-3f)
            return;
        var turn = Angles.LookRotation(along / length, MathF.Abs(along.Y / length) > 0.99f ? Vector3.UnitX : Vector3.UnitY);
        builder.Box((from + to) / 2f, new Vector3(thickness, thickness, length), turn);
    }

    private static void Lamp(SceneObject parent, Vector3 at, float yaw)
    {
        if (Resources.Load<SceneObject>(StreetLamp.Path) is not { } template)
            return;
        SceneObject.Instantiate(template, at, Angles.Euler(0f, yaw, 0f), parent.Transform);
    }
}
