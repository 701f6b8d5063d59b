using Raylib_cs;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Quads built on the CPU each picture (particles, flares) streamed into one GL buffer that grows as needed and is
/// otherwise reused, so that a steady picture allocates nothing.
/// </summary>
internal sealed unsafe class QuadStream
{
    /// <summary>Four vertices a quad, and 16-bit indices: no more quads than this in one buffer.</summary>
    public const int MaxQuads = 16383;

    private GpuVertex[] vertices = new GpuVertex[4 * 256];
    private uint vertexArray, vertexBuffer, indexBuffer;
    private int capacity;

    public int QuadCount { get; private set; }

    public void Clear() => QuadCount = 0;

    public bool Full => QuadCount >= MaxQuads;

    /// <summary>Space for the next quad's four vertices, in order around it.</summary>
    public Span<GpuVertex> Next()
    {
        if ((QuadCount + 1) * 4 > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        return vertices.AsSpan(QuadCount++ * 4, 4);
    }

    /// <summary>Sends this picture's quads to GL.</summary>
    public void Upload()
    {
        if (QuadCount == 0)
            return;
        if (QuadCount > capacity)
            Grow(Math.Min(MaxQuads, Math.Max(QuadCount, capacity * 2)));
        fixed (GpuVertex* v = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, v, QuadCount * 4 * GpuVertex.Size, 0);
    }

    /// <summary>Draws quads [first, first + count) with the bound program and state.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0)
            return;
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(first * 6, count * 6, null);
        Rlgl.DisableVertexArray();
    }

    private void Grow(int quads)
    {
        DeviceTrash.Drop(DeviceTrash.Kind.VertexArray, vertexArray);
        DeviceTrash.Drop(DeviceTrash.Kind.Buffer, vertexBuffer);
        DeviceTrash.Drop(DeviceTrash.Kind.Buffer, indexBuffer);
        DeviceTrash.Empty();
        capacity = quads;
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4;
            indices[q * 6] = (ushort)v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = (ushort)v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, quads * 4 * GpuVertex.Size, true);
        GpuMesh.DescribeVertices();
        fixed (ushort* i = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }
}
