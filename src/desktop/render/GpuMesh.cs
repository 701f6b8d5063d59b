using System.Runtime.InteropServices;
using Raylib_cs;
using Slipangle.Engine.Graphics;
using Material = Slipangle.Engine.Graphics.Material;
using Mesh = Slipangle.Engine.Graphics.Mesh;

namespace Slipangle.Desktop.Render;

/// <summary>One vertex as the shaders read it: 36 bytes, interleaved.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GpuVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Colour;

    public const int Size = 36;
}

/// <summary>
/// A mesh's copy in GL buffers. GL here draws 16-bit indices, so a mesh of more than 65,535 vertices is cut into
/// chunks by triangle, each with its own vertices; most meshes are one chunk. Triangles go up in the opposite order
/// to the engine's: the view matrix mirrors z, which turns the engine's clockwise fronts into GL's anticlockwise ones.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private const int MaxChunkVertices = 65535;
    private const int PositionSlot = 0, UvSlot = 1, NormalSlot = 2, ColourSlot = 3;

    private readonly List<Chunk> chunks = [];

    // One staging area for every upload, grown to the largest mesh met: each mesh keeping its own would hold a second
    // copy of every vertex the device has, for as long as the mesh lives.
    private static GpuVertex[] staging = [];
    private static ushort[] stagingIndices = [];

    public int Version { get; private set; } = -1;

    /// <summary>The copy for <paramref name="mesh"/>, made or brought up to date.</summary>
    public static GpuMesh For(Mesh mesh)
    {
        if (mesh.DeviceData is not GpuMesh gpu)
        {
            gpu = new GpuMesh();
            mesh.DeviceData = gpu;
        }
        if (gpu.Version != mesh.Version)
        {
            gpu.Upload(mesh);
            if (mesh.DrawnOnly)
                mesh.ReleaseData();
        }
        return gpu;
    }

    /// <summary>Draws one sub-mesh with whatever program and state are bound.</summary>
    public void Draw(int subMesh)
    {
        foreach (var chunk in chunks)
        {
            var (start, count) = chunk.Ranges[subMesh];
            if (count == 0)
                continue;
            Rlgl.EnableVertexArray(chunk.VertexArray);
            Rlgl.DrawVertexArrayElements(start, count, null);
        }
    }

    private void Upload(Mesh mesh)
    {
        Version = mesh.Version;
        if (mesh.VertexCount <= MaxChunkVertices)
            UploadWhole(mesh);
        else
            UploadInChunks(mesh);
    }

    private void UploadWhole(Mesh mesh)
    {
        int vertices = mesh.VertexCount, indices = mesh.Indices.Length;
        if (staging.Length < vertices)
            staging = new GpuVertex[vertices];
        if (stagingIndices.Length < indices)
            stagingIndices = new ushort[indices];
        for (int i = 0; i < vertices; i++)
            staging[i] = VertexOf(mesh, i);
        for (int i = 0; i < indices; i += 3)
        {
            stagingIndices[i] = (ushort)mesh.Indices[i];
            stagingIndices[i + 1] = (ushort)mesh.Indices[i + 2];
            stagingIndices[i + 2] = (ushort)mesh.Indices[i + 1];
        }
        var ranges = new (int, int)[mesh.SubMeshes.Count];
        for (int s = 0; s < ranges.Length; s++)
            ranges[s] = (mesh.SubMeshes[s].Start, mesh.SubMeshes[s].Count);
        // An edit that keeps the sizes, as a dent does, rewrites the buffers in place.
        if (chunks.Count == 1 && chunks[0].VertexCount == vertices && chunks[0].IndexCount == indices)
        {
            chunks[0].Rewrite(staging, stagingIndices, ranges);
            return;
        }
        Release();
        chunks.Add(new Chunk(staging, vertices, stagingIndices, indices, ranges));
    }

    private void UploadInChunks(Mesh mesh)
    {
        Release();
        var builder = new ChunkBuilder(mesh.SubMeshes.Count);
        for (int s = 0; s < mesh.SubMeshes.Count; s++)
        {
            var range = mesh.SubMeshes[s];
            builder.Begin(s);
            for (int i = range.Start; i < range.Start + range.Count; i += 3)
            {
                if (builder.VertexCount + 3 > MaxChunkVertices)
                {
                    chunks.Add(builder.Seal());
                    builder.Begin(s);
                }
                builder.Add(mesh, mesh.Indices[i]);
                builder.Add(mesh, mesh.Indices[i + 2]);
                builder.Add(mesh, mesh.Indices[i + 1]);
            }
        }
        chunks.Add(builder.Seal());
    }

    /// <summary>Tells the bound vertex array how a <see cref="GpuVertex"/> lies in the bound buffer.</summary>
    public static void DescribeVertices()
    {
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, GpuVertex.Size, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, GpuVertex.Size, 12);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(UvSlot, 2, Rlgl.FLOAT, false, GpuVertex.Size, 24);
        Rlgl.EnableVertexAttribute(UvSlot);
        Rlgl.SetVertexAttribute(ColourSlot, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.Size, 32);
        Rlgl.EnableVertexAttribute(ColourSlot);
    }

    internal static uint Pack(Rgba32 c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private static GpuVertex VertexOf(Mesh mesh, int i)
    {
        var c = mesh.Colours is { } colours ? colours[i] : Rgba32.White;
        return new GpuVertex
        {
            Position = mesh.Positions[i],
            Normal = mesh.Normals is { } normals ? normals[i] : Vector3.UnitY,
            Uv = mesh.Uvs is { } uvs ? uvs[i] : Vector2.Zero,
            Colour = Pack(c),
        };
    }

    private void Release()
    {
        foreach (var chunk in chunks)
            chunk.Drop();
        chunks.Clear();
    }

    ~GpuMesh() => Release();

    /// <summary>Gathers triangles into one chunk, each vertex once, until the chunk is full.</summary>
    private sealed class ChunkBuilder(int subMeshCount)
    {
        private readonly Dictionary<int, int> local = [];
        private readonly List<GpuVertex> vertices = [];
        private readonly List<ushort> indices = [];
        private (int Start, int Count)[] ranges = new (int, int)[subMeshCount];
        private int current;

        public int VertexCount => vertices.Count;

        public void Begin(int subMesh)
        {
            current = subMesh;
            ranges[subMesh] = (indices.Count, 0);
        }

        public void Add(Mesh mesh, int source)
        {
            if (!local.TryGetValue(source, out int at))
            {
                at = vertices.Count;
                local[source] = at;
                vertices.Add(VertexOf(mesh, source));
            }
            indices.Add((ushort)at);
            ranges[current].Count++;
        }

        public Chunk Seal()
        {
            var chunk = new Chunk([.. vertices], vertices.Count, [.. indices], indices.Count, ranges);
            local.Clear();
            vertices.Clear();
            indices.Clear();
            ranges = new (int, int)[ranges.Length];
            return chunk;
        }
    }

    private sealed class Chunk
    {
        public Chunk(GpuVertex[] vertices, int vertexCount, ushort[] indices, int indexCount, (int, int)[] ranges)
        {
            VertexCount = vertexCount;
            IndexCount = indexCount;
            Ranges = ranges;
            VertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(VertexArray);
            fixed (GpuVertex* v = vertices)
                VertexBuffer = Rlgl.LoadVertexBuffer(v, vertexCount * GpuVertex.Size, false);
            DescribeVertices();
            fixed (ushort* i = indices)
                IndexBuffer = Rlgl.LoadVertexBufferElement(i, indexCount * sizeof(ushort), false);
            Rlgl.DisableVertexArray();
        }

        public uint VertexArray { get; }

        public uint VertexBuffer { get; }

        public uint IndexBuffer { get; }

        public int VertexCount { get; }

        public int IndexCount { get; }

        public (int Start, int Count)[] Ranges { get; private set; }

        public void Rewrite(GpuVertex[] vertices, ushort[] indices, (int, int)[] ranges)
        {
            Ranges = ranges;
            fixed (GpuVertex* v = vertices)
                Rlgl.UpdateVertexBuffer(VertexBuffer, v, VertexCount * GpuVertex.Size, 0);
            Rlgl.EnableVertexArray(VertexArray);
            fixed (ushort* i = indices)
                Rlgl.UpdateVertexBufferElements(IndexBuffer, i, IndexCount * sizeof(ushort), 0);
            Rlgl.DisableVertexArray();
        }

        public void Drop()
        {
            DeviceTrash.Drop(DeviceTrash.Kind.VertexArray, VertexArray);
            DeviceTrash.Drop(DeviceTrash.Kind.Buffer, VertexBuffer);
            DeviceTrash.Drop(DeviceTrash.Kind.Buffer, IndexBuffer);
        }
    }
}
