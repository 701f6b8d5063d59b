using System.Runtime.CompilerServices;
using Slipangle.Content.World.Island;
using Slipangle.Engine.Navigation;
using static Slipangle.Content.World.Land.LandNoise;

namespace Slipangle.Content.World.Land;

/// <summary>What the island's ground gives the driving scene: the zones that bring a car back from the sea.</summary>
internal sealed record TerrainObjects(SceneObject[] RestartZones);

/// <summary>
/// What the ground is at one point: its height, the land's own height, how much of it the nearest road has levelled,
/// whether that road is dirt, and how far past that road's edge the point lies.
/// </summary>
internal readonly record struct GroundSample(float Height, float Natural, float Graded, bool DirtRoad, float Beyond);

/// <summary>
/// The one height of the ground over the whole island and the sea round it: the lie of the land with every road of
/// the network cut or filled into it. Beside each road the ground lies level at the road's own height for a few
/// metres past its edge, so that the ground's triangles never rise through the carriageway, then eases back into the
/// slope (steeper ground takes longer, so a cutting's sides stay climbable). The bridge spans the channel clear of
/// the ground, and over the tunnel the ridge is kept thick enough to roof it.
/// </summary>
internal sealed class IslandTerrain
{
    /// <summary>Level ground past a road's edge: the longest diagonal of the ground's finest triangles, and some.</summary>
    public const float Shoulder = 7f;

    private const float Bucket = 32f;
    private const float MaxBlend = 70f;

    private static readonly ConditionalWeakTable<RoadGraph, IslandTerrain> Made = [];

    private readonly Dictionary<(int, int), List<Stretch>> buckets = [];

    private IslandTerrain(RoadGraph roads)
    {
        foreach (var link in roads.Links)
        {
            if (Connections.IsBridge(link))
                continue;
            var points = link.Centre.Points;
            float half = link.Profile.Width / 2f;
            bool dirt = link.Profile.Kind == RoadKind.Dirt;
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                if (Connections.InsideTunnel((a + b) / 2f))
                    continue;
                Add(new Stretch(a, b, half, dirt));
            }
        }
        // A junction's pad reaches out between its roads: the ground under it lies level at the junction's height.
        foreach (var node in roads.Nodes)
        {
            if (node.Links.Count < 3)
                continue;
            float widest = node.Links.Max(l => l.Profile.Width / 2f);
            bool dirt = node.Links.All(l => l.Profile.Kind == RoadKind.Dirt);
            Add(new Stretch(node.Position, node.Position, widest / 0.35f + widest, dirt));
        }
    }

    /// <summary>The ground shaped round a network's roads, made once a network.</summary>
    public static IslandTerrain Of(RoadGraph roads) => Made.GetValue(roads, static r => new IslandTerrain(r));

    /// <summary>
    /// The terrain's squares and colliders and the sea under the always-on <paramref name="ground"/>, round the roads
    /// of the sealed network.
    /// </summary>
    public static TerrainObjects Build(SceneObject ground, SceneObject root, Island.Island island)
    {
        var terrain = Of(island.Roads);
        var material = TerrainPaint.Material();
        new TerrainMesh(terrain).Build(ground, material);
        return new TerrainObjects(Sea.Build(ground, root, island, material));
    }

    /// <summary>The ground's height at a point.</summary>
    public float Height(float x, float z) => Sample(x, z).Height;

    public GroundSample Sample(float x, float z)
    {
        float natural = LandShape.Height(x, z);
        if (InLevelArea(x, z))
            return new GroundSample(natural, natural, 0f, false, float.MaxValue);
        float weight = 0f, road = 0f, nearest = float.MaxValue, beyond = float.MaxValue;
        bool dirt = false;
        if (buckets.TryGetValue(Key(x, z), out var near))
        {
            var p = new Vector2(x, z);
            foreach (var s in near)
            {
                float d = s.Distance(p, out float y);
                float flat = s.HalfWidth + Shoulder;
                float blend = Math.Clamp(MathF.Abs(natural - y) * 1.4f, 12f, MaxBlend);
                float w = 1f - Ease(flat, flat + blend, d);
                if (w < weight || (w == weight && d >= nearest) || w <= 0f)
                    continue;
                (weight, road, nearest, dirt, beyond) = (w, y, d, s.Dirt, d - s.HalfWidth);
            }
        }
        // Roads along the shore are not banked out over the sea bed, and in the channel, which the bridge spans,
        // the port's roads at its gate would otherwise heap a bank of sand out of the water under the bridge's end.
        weight *= Ease(IslandMap.SeaLevel - 3f, IslandMap.SeaLevel, natural);
        if (natural < IslandMap.SeaLevel && x > IslandMap.City.XMax && x < IslandMap.Port.XMin)
            weight = 0f;
        float height = float.Lerp(natural, road, weight);
        return new GroundSample(Connections.Roof(x, z, height), natural, weight, dirt, beyond);
    }

    /// <summary>True inside the city, the port or the airport, which lay their own level floors.</summary>
    public static bool InLevelArea(float x, float z)
    {
        var point = new Vector3(x, 0f, z);
        foreach (var area in LandShape.LevelAreas)
        {
            if (area.Contains(point))
                return true;
        }
        return false;
    }

    private void Add(Stretch stretch)
    {
        float reach = stretch.HalfWidth + Shoulder + MaxBlend;
        int x0 = (int)MathF.Floor((MathF.Min(stretch.A.X, stretch.B.X) - reach) / Bucket);
        int x1 = (int)MathF.Floor((MathF.Max(stretch.A.X, stretch.B.X) + reach) / Bucket);
        int z0 = (int)MathF.Floor((MathF.Min(stretch.A.Z, stretch.B.Z) - reach) / Bucket);
        int z1 = (int)MathF.Floor((MathF.Max(stretch.A.Z, stretch.B.Z) + reach) / Bucket);
        for (int i = x0; i <= x1; i++)
        {
            for (int j = z0; j <= z1; j++)
            {
                if (!buckets.TryGetValue((i, j), out var list))
                    buckets.Add((i, j), list = []);
                list.Add(stretch);
            }
        }
    }

    /// <summary>True when a road's levelled ground reaches within <paramref name="margin"/> metres of a rectangle.</summary>
    public bool RoadNear(float xMin, float xMax, float zMin, float zMax, float margin)
    {
        for (int i = (int)MathF.Floor(xMin / Bucket); i <= (int)MathF.Floor(xMax / Bucket); i++)
        {
            for (int j = (int)MathF.Floor(zMin / Bucket); j <= (int)MathF.Floor(zMax / Bucket); j++)
            {
                if (!buckets.TryGetValue((i, j), out var list))
                    continue;
                var centre = new Vector2((xMin + xMax) / 2f, (zMin + zMax) / 2f);
                float radius = Vector2.Distance(centre, new Vector2(xMax, zMax));
                foreach (var s in list)
                {
                    if (s.Distance(centre, out _) < radius + s.HalfWidth + Shoulder + margin)
                        return true;
                }
            }
        }
        return false;
    }

    private static (int, int) Key(float x, float z) => ((int)MathF.Floor(x / Bucket), (int)MathF.Floor(z / Bucket));

    /// <summary>One straight piece of a road's centre line, with heights.</summary>
    private sealed record Stretch(Vector3 A, Vector3 B, float HalfWidth, bool Dirt)
    {
        /// <summary>Metres across the plane from the centre line, and the road's height abreast of the point.</summary>
        public float Distance(Vector2 p, out float height)
        {
            var a = new Vector2(A.X, A.Z);
            var ab = new Vector2(B.X, B.Z) - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 1e-8f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
            height = float.Lerp(A.Y, B.Y, t);
            return Vector2.Distance(p, a + ab * t);
        }
    }
}
