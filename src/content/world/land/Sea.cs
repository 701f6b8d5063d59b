using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Land;

/// <summary>
/// The sea round the island out to the world's edge: a glossy blue-green surface, the sea bed under it as a floor, a
/// splash just under the surface, and deeper down and at the edge of the world the zones that bring a car that has
/// gone in back to the nearest safe stretch of road.
/// </summary>
internal static class Sea
{
    /// <summary>How far under the surface a car is taken back to the road: a wheel-deep wade is allowed.</summary>
    public const float RestartDepth = 2.2f;

    private const float WaterTile = 400f, BedTile = 200f, BedBlock = 800f;

    /// <summary>Least distance between two restart points on the roads, and least distance from them to the shore.</summary>
    private const float RestartSpacing = 110f, RestartInland = 40f;

    public static SceneObject[] Build(SceneObject ground, SceneObject root, Island.Island island, Material bedMaterial)
    {
        var sea = new SceneObject("Sea", ground);
        Water(sea);
        Bed(sea, bedMaterial);

        var places = new SceneObject("RestartPositions", root);
        var positions = RestartPoints(island.Roads).Select((p, i) =>
        {
            var mark = new SceneObject($"Restart {i}", places);
            mark.Transform.Position = p.Position;
            mark.Transform.Rotation = Angles.Euler(0f, p.Yaw, 0f);
            return mark.Transform;
        }).ToArray();

        float edge = IslandMap.WorldEdge, below = IslandMap.SeaLevel - RestartDepth;
        Trigger(sea, "water", new Vector3(0f, IslandMap.SeaLevel - 0.6f, 0f), new Vector3(2f * edge, 1f, 2f * edge), null);
        var zones = new List<SceneObject>
        {
            Trigger(sea, "restartZone", new Vector3(0f, (below - 80f) / 2f, 0f), new Vector3(2f * edge, 80f + below, 2f * edge),
                positions),
        };
        // The edge of the world, all round: walls of trigger from under the sea bed to far over any jump.
        const float thick = 20f, low = -80f, high = 300f;
        foreach (var (centre, size) in new[]
                 {
                     (new Vector3(edge + thick / 2f, 0f, 0f), new Vector3(thick, 0f, 2f * edge + 2f * thick)),
                     (new Vector3(-edge - thick / 2f, 0f, 0f), new Vector3(thick, 0f, 2f * edge + 2f * thick)),
                     (new Vector3(0f, 0f, edge + thick / 2f), new Vector3(2f * edge + 2f * thick, 0f, thick)),
                     (new Vector3(0f, 0f, -edge - thick / 2f), new Vector3(2f * edge + 2f * thick, 0f, thick)),
                 })
        {
            zones.Add(Trigger(sea, "restartZone", centre with { Y = (low + high) / 2f }, size with { Y = high - low }, positions));
        }
        return [.. zones];
    }

    /// <summary>Safe places on the roads: on a lane, facing along it, clear of bridge, tunnel and water.</summary>
    public static List<(Vector3 Position, float Yaw)> RestartPoints(RoadGraph roads)
    {
        var points = new List<(Vector3 Position, float Yaw)>();
        foreach (var link in roads.Links)
        {
            if (Connections.IsBridge(link))
                continue;
            foreach (var lane in link.Lanes)
            {
                for (float along = 15f; along < lane.Path.Length - 15f; along += 45f)
                {
                    var at = lane.Path.PointAt(along);
                    if (Connections.InsideTunnel(at) || LandShape.Landness(at.X, at.Z) < RestartInland ||
                        points.Any(p => Vector3.Distance(p.Position, at) < RestartSpacing))
                        continue;
                    var direction = lane.Path.DirectionAt(along);
                    points.Add((at, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI));
                }
            }
        }
        return points;
    }

    private static SceneObject Trigger(SceneObject parent, string tag, Vector3 centre, Vector3 size, Transform[]? positions)
    {
        var zone = new SceneObject(tag, parent) { Tag = tag };
        zone.Transform.Position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        if (positions is not null)
            zone.AddComponent<RestartCarPositions>().restartPositions = positions;
        return zone;
    }

    /// <summary>
    /// The surface, in tiles so that what is behind the camera is left out. Under it lies a dark, unlit floor a hand's
    /// breadth down, which gives open water its depth of colour; only the shallows' sand rises through it.
    /// </summary>
    private static void Water(SceneObject sea)
    {
        var surface = new Material(ShaderKind.Water, "Sea") { Colour = new Colour(0.04f, 0.36f, 0.40f, 0.9f) };
        surface.SetFloat(MaterialProperty.Glossiness, 0.9f);
        var depths = new Material(ShaderKind.Unlit, "Sea depths") { Colour = Colour.Hex("#123F48") };
        float edge = IslandMap.WorldEdge;
        for (float x = -edge; x < edge; x += WaterTile)
        {
            for (float z = -edge; z < edge; z += WaterTile)
            {
                Sheet(sea, "Water", surface, x, z, IslandMap.SeaLevel);
                Sheet(sea, "Sea depths", depths, x, z, IslandMap.SeaLevel - 0.6f);
            }
        }
    }

    private static void Sheet(SceneObject sea, string name, Material material, float x, float z, float y)
    {
        var builder = new MeshBuilder();
        builder.Quad(new(x, y, z), new(x, y, z + WaterTile), new(x + WaterTile, y, z + WaterTile), new(x + WaterTile, y, z),
            Vector3.UnitY, new Vector2(x, z), new Vector2(x + WaterTile, z + WaterTile));
        var tile = new SceneObject(name, sea).AddComponent<MeshRenderer>();
        tile.Mesh = builder.ToMesh(name);
        tile.Material = material;
        tile.CastShadows = false;
        tile.ReceiveShadows = false;
    }

    /// <summary>The sea bed beyond the terrain's squares, level out to the world's edge, painted as the terrain's own.</summary>
    private static void Bed(SceneObject sea, Material material)
    {
        float edge = IslandMap.WorldEdge, y = IslandMap.SeaBed;
        var floor = new Vector3(0f, y, 0f);
        var colour = TerrainPaint.Colour(floor, new TerrainPaint.Weights(0f, 1f, 0f));
        var looks = new Dictionary<(int, int), MeshBuilder>();
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (float x = -edge; x < edge; x += BedTile)
        {
            for (float z = -edge; z < edge; z += BedTile)
            {
                if (x >= TerrainMesh.West && x + BedTile <= TerrainMesh.East && z >= TerrainMesh.South &&
                    z + BedTile <= TerrainMesh.North)
                    continue;
                // Where a square overlaps the terrain's rim it is cut back to the rim's edge.
                float x0 = x, x1 = x + BedTile, z0 = z, z1 = z + BedTile;
                foreach (var (a, b, c, d) in OutsideTerrain(x0, x1, z0, z1))
                {
                    var key = ((int)MathF.Floor(a / BedBlock), (int)MathF.Floor(c / BedBlock));
                    if (!looks.TryGetValue(key, out var look))
                        looks.Add(key, look = new MeshBuilder { Colour = colour });
                    look.Quad(new(a, y, c), new(a, y, d), new(b, y, d), new(b, y, c), Vector3.UnitY,
                        new Vector2(a, c) / TerrainPaint.Tile, new Vector2(b, d) / TerrainPaint.Tile);
                    int first = vertices.Count;
                    vertices.AddRange([new(a, y, c), new(a, y, d), new(b, y, d), new(b, y, c)]);
                    indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                }
            }
        }
        var bed = new SceneObject("Sea bed", sea);
        foreach (var (_, look) in looks)
        {
            var renderer = new SceneObject("Sea bed", bed).AddComponent<MeshRenderer>();
            renderer.IsStatic = true;
            renderer.CastShadows = false;
            renderer.Mesh = look.ToMesh("Sea bed");
            renderer.Material = material;
        }
        var solid = bed.AddComponent<MeshCollider>();
        solid.SetTriangles([.. vertices], [.. indices]);
        solid.Surface = GroundSurfaces.Sand;
    }

    /// <summary>The parts of a rectangle that lie outside the terrain's squares, as (x0, x1, z0, z1).</summary>
    private static IEnumerable<(float, float, float, float)> OutsideTerrain(float x0, float x1, float z0, float z1)
    {
        float w = TerrainMesh.West, e = TerrainMesh.East, s = TerrainMesh.South, n = TerrainMesh.North;
        if (x1 <= w || x0 >= e || z1 <= s || z0 >= n)
        {
            yield return (x0, x1, z0, z1);
            yield break;
        }
        if (x0 < w)
            yield return (x0, w, z0, z1);
        if (x1 > e)
            yield return (e, x1, z0, z1);
        float mx0 = MathF.Max(x0, w), mx1 = MathF.Min(x1, e);
        if (z0 < s)
            yield return (mx0, mx1, z0, s);
        if (z1 > n)
            yield return (mx0, mx1, n, z1);
    }
}
