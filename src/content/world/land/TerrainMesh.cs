using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.Land;

/// <summary>
/// The terrain's triangles, in squares of 64 m. Near roads and the areas' edges a square is cut every 4 m, so that
/// roads lie on it exactly; elsewhere every 8 m; deep sea bed is one quad. Where two squares of different fineness
/// meet, the finer one's extra points along the shared edge lie on the coarser one's edge, so no crack opens
/// between them. The lines of the grid nearest each area's edge are moved onto it, so the terrain meets each level
/// area's floor along its edge, neither under nor over it. Each square is one renderer; the colliders are gathered by
/// surface (grass, sand, dirt and rock) over blocks of four by four squares.
/// </summary>
internal sealed class TerrainMesh(IslandTerrain terrain)
{
    public const float Cell = 64f;
    public const int Fine = 4, Coarse = 8, Deep = 64, Skip = 0;

    /// <summary>The grid's south-west corner and its size in squares: the land and a rim of sea bed round it.</summary>
    public const float West = -1408f, South = -1280f;
    public const int Across = 41, Along = 35;

    private const int BlockCells = 4;

    // The level areas' edges, which the squares' cuts keep to.
    private static readonly float[] XEdges =
        [.. LandShape.LevelAreas.SelectMany(a => new[] { a.XMin, a.XMax }).Distinct().Order()];

    private static readonly float[] ZEdges =
        [.. LandShape.LevelAreas.SelectMany(a => new[] { a.ZMin, a.ZMax }).Distinct().Order()];

    private readonly Dictionary<(int, int, SurfaceMaterial), (List<Vector3> Vertices, List<int> Indices)> solids = [];
    private int[,] steps = new int[0, 0];

    public int Triangles { get; private set; }

    public static float East => West + Across * Cell;

    public static float North => South + Along * Cell;

    public void Build(SceneObject ground, Material material)
    {
        var root = new SceneObject("Terrain", ground);
        steps = new int[Across, Along];
        for (int cx = 0; cx < Across; cx++)
        {
            for (int cz = 0; cz < Along; cz++)
                steps[cx, cz] = StepOf(cx, cz);
        }
        var cells = new List<(int X, int Z)>();
        for (int cx = 0; cx < Across; cx++)
        {
            for (int cz = 0; cz < Along; cz++)
            {
                if (steps[cx, cz] != Skip)
                    cells.Add((cx, cz));
            }
        }
        // The squares only read the ground's shape, so they are worked out side by side on every core; the scene's
        // objects and the colliders' triangles are then made here in the squares' own order.
        var built = new Square[cells.Count];
        Parallel.For(0, cells.Count, i => built[i] = BuildCell(cells[i].X, cells[i].Z));
        for (int i = 0; i < cells.Count; i++)
        {
            var (cx, cz) = cells[i];
            var cell = built[i];
            Gather(cx / BlockCells, cz / BlockCells, cell.Solids);
            Triangles += cell.Solids.Count * 2;
            if (cell.Look is null)
                continue;
            var square = new SceneObject(cell.Look.Name, root);
            var renderer = square.AddComponent<MeshRenderer>();
            renderer.IsStatic = true;
            renderer.CastShadows = false;
            renderer.Mesh = cell.Look;
            renderer.Material = material;
        }
        foreach (var ((bx, bz, surface), (vertices, indices)) in solids)
        {
            var solid = new SceneObject($"{surface.Name} {bx} {bz}", root).AddComponent<MeshCollider>();
            solid.SetTriangles([.. vertices], [.. indices]);
            solid.Surface = surface;
        }
    }

    /// <summary>A lattice line moved onto an area's edge when it lies within half the finest step of it.</summary>
    public static float SnapX(float x) => Snap(x, XEdges);

    public static float SnapZ(float z) => Snap(z, ZEdges);

    private static float Snap(float value, float[] edges)
    {
        foreach (float edge in edges)
        {
            float off = value - edge;
            if (off > -Fine / 2f && off <= Fine / 2f)
                return edge;
        }
        return value;
    }

    /// <summary>How finely a square is cut, or <see cref="Skip"/> when it lies inside a level area.</summary>
    private int StepOf(int cx, int cz)
    {
        float x0 = West + cx * Cell, z0 = South + cz * Cell, x1 = x0 + Cell, z1 = z0 + Cell;
        foreach (var area in LandShape.LevelAreas)
        {
            if (x0 >= area.XMin && x1 <= area.XMax && z0 >= area.ZMin && z1 <= area.ZMax)
                return Skip;
        }
        foreach (var area in LandShape.LevelAreas)
        {
            if (x1 + Fine > area.XMin && x0 - Fine < area.XMax && z1 + Fine > area.ZMin && z0 - Fine < area.ZMax)
                return Fine;
        }
        if (terrain.RoadNear(x0, x1, z0, z1, 16f))
            return Fine;
        if (x1 > Connections.TunnelWest - 40f && x0 < Connections.TunnelEast + 40f &&
            MathF.Abs((z0 + z1) / 2f - Connections.TunnelZ) < Cell)
            return Fine;
        for (int i = 0; i <= Cell / Coarse; i++)
        {
            for (int j = 0; j <= Cell / Coarse; j++)
            {
                if (terrain.Height(SnapX(x0 + i * Coarse), SnapZ(z0 + j * Coarse)) > IslandMap.SeaBed + 0.01f)
                    return Coarse;
            }
        }
        return Deep;
    }

    private int StepAt(int cx, int cz, int own) =>
        cx < 0 || cz < 0 || cx >= Across || cz >= Along || steps[cx, cz] == Skip ? own : steps[cx, cz];

    /// <summary>One square's look (none where it is all under a level area), and the quads of ground it adds to the
    /// colliders, each with its surface.</summary>
    private sealed record Square(Mesh? Look, List<SolidQuad> Solids);

    /// <summary>Corners a, b, c, d of a quad of the colliders, in the order its two triangles take them.</summary>
    private readonly record struct SolidQuad(SurfaceMaterial Surface, Vector3 A, Vector3 B, Vector3 C, Vector3 D);

    private void Gather(int bx, int bz, List<SolidQuad> quads)
    {
        foreach (var quad in quads)
        {
            if (!solids.TryGetValue((bx, bz, quad.Surface), out var solid))
                solids.Add((bx, bz, quad.Surface), solid = ([], []));
            int first = solid.Vertices.Count;
            solid.Vertices.AddRange([quad.A, quad.B, quad.C, quad.D]);
            solid.Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
    }

    private Square BuildCell(int cx, int cz)
    {
        var look = new MeshBuilder();
        var quads = new List<SolidQuad>();
        int step = steps[cx, cz];
        int n = (int)Cell / step;
        float x0 = West + cx * Cell, z0 = South + cz * Cell;
        // Heights and samples with a ring of one step round the square, for the normals at its edge.
        var xs = new float[n + 3];
        var zs = new float[n + 3];
        for (int i = 0; i < n + 3; i++)
        {
            xs[i] = SnapX(x0 + (i - 1) * step);
            zs[i] = SnapZ(z0 + (i - 1) * step);
        }
        var samples = new GroundSample[n + 3, n + 3];
        for (int i = 0; i < n + 3; i++)
        {
            for (int j = 0; j < n + 3; j++)
                samples[i, j] = terrain.Sample(xs[i], zs[j]);
        }
        var heights = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
        {
            for (int j = 0; j <= n; j++)
                heights[i, j] = samples[i + 1, j + 1].Height;
        }
        MatchEdges(cx, cz, step, n, xs, zs, heights);

        var index = new int[n + 1, n + 1];
        var weights = new TerrainPaint.Weights[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
        {
            for (int j = 0; j <= n; j++)
            {
                var s = samples[i + 1, j + 1];
                float dx = (samples[i + 2, j + 1].Height - samples[i, j + 1].Height) / (xs[i + 2] - xs[i]);
                float dz = (samples[i + 1, j + 2].Height - samples[i + 1, j].Height) / (zs[j + 2] - zs[j]);
                var normal = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                var position = new Vector3(xs[i + 1], heights[i, j], zs[j + 1]);
                weights[i, j] = TerrainPaint.At(position, s, MathF.Sqrt(dx * dx + dz * dz));
                look.Colour = TerrainPaint.Colour(position, weights[i, j]);
                index[i, j] = look.Vertex(position, normal, new Vector2(position.X, position.Z) / TerrainPaint.Tile);
            }
        }

        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                float qx0 = xs[i + 1], qx1 = xs[i + 2], qz0 = zs[j + 1], qz1 = zs[j + 2];
                if (qx1 - qx0 < 1e-3f || qz1 - qz0 < 1e-3f || IslandTerrain.InLevelArea((qx0 + qx1) / 2f, (qz0 + qz1) / 2f))
                    continue;
                float low = MathF.Min(MathF.Min(heights[i, j], heights[i + 1, j]), MathF.Min(heights[i, j + 1], heights[i + 1, j + 1]));
                if (OverTube(qx0, qx1, qz0, qz1, low))
                    continue;
                int a = index[i, j], b = index[i, j + 1], c = index[i + 1, j + 1], d = index[i + 1, j];
                look.Triangle(a, b, c);
                look.Triangle(a, c, d);
                var surface = TerrainPaint.Surface(weights[i, j], weights[i, j + 1], weights[i + 1, j + 1], weights[i + 1, j]);
                quads.Add(new SolidQuad(surface, new(qx0, heights[i, j], qz0), new(qx0, heights[i, j + 1], qz1),
                    new(qx1, heights[i + 1, j + 1], qz1), new(qx1, heights[i + 1, j], qz0)));
            }
        }
        return new Square(look.VertexCount == 0 ? null : look.ToMesh($"Terrain {cx} {cz}"), quads);
    }

    /// <summary>
    /// Along each edge shared with a coarser square, the points the coarser square doesn't have are put on the
    /// straight line between the ones it does.
    /// </summary>
    private void MatchEdges(int cx, int cz, int step, int n, float[] xs, float[] zs, float[,] heights)
    {
        int west = StepAt(cx - 1, cz, step), east = StepAt(cx + 1, cz, step);
        int south = StepAt(cx, cz - 1, step), north = StepAt(cx, cz + 1, step);
        for (int k = 0; k <= n; k++)
        {
            if (west > step)
                heights[0, k] = Between(west / step, k, zs, i => heights[0, i]);
            if (east > step)
                heights[n, k] = Between(east / step, k, zs, i => heights[n, i]);
            if (south > step)
                heights[k, 0] = Between(south / step, k, xs, i => heights[i, 0]);
            if (north > step)
                heights[k, n] = Between(north / step, k, xs, i => heights[i, n]);
        }
    }

    /// <summary>The height at point <paramref name="k"/> of an edge on the line between its neighbours every <paramref name="every"/> points.</summary>
    private static float Between(int every, int k, float[] coordinates, Func<int, float> height)
    {
        int before = k / every * every;
        if (before == k)
            return height(k);
        int after = before + every;
        float t = (coordinates[k + 1] - coordinates[before + 1]) / (coordinates[after + 1] - coordinates[before + 1]);
        return float.Lerp(height(before), height(after), t);
    }

    /// <summary>True for a square over the tunnel's tube that would dip into it: the tube and its headwalls cover the gap.</summary>
    private static bool OverTube(float x0, float x1, float z0, float z1, float low) =>
        x1 > Connections.TunnelWest - 0.5f && x0 < Connections.TunnelEast + 0.5f &&
        z1 > Connections.TunnelZ - Connections.TubeHalfWidth - 0.5f && z0 < Connections.TunnelZ + Connections.TubeHalfWidth + 0.5f &&
        low < Connections.TubeRoof + 0.5f;
}
