using Raylib_cs;

namespace Slipangle.Desktop.Ui;

/// <summary>
/// Triangles in window pixels (origin top left, y down) with a colour and texture coordinates each, fed to Raylib's
/// batch. Untextured shapes use the batch's white texture, so shapes and glyphs can share one batch. The batch keeps
/// a texture only for runs of quads, so every triangle goes in as a quad whose last corner repeats.
/// </summary>
internal sealed class UiBatch
{
    private uint texture;
    private bool open;

    /// <summary>Uses a texture for what follows; 0 for plain colour.</summary>
    public void Use(uint textureId)
    {
        uint id = textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId;
        if (open && id == texture)
            return;
        Close();
        texture = id;
    }

    /// <summary>Makes room for this many quads in the batch, so that a shape is never split between draws.</summary>
    public void Reserve(int quads)
    {
        if (!open)
        {
            Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
            Rlgl.Begin((int)DrawMode.Quads);
            open = true;
        }
        // When full, the batch is drawn and emptied here, and goes on with the same texture and mode.
        Rlgl.CheckRenderBatchLimit(quads * 4);
    }

    public void Vertex(Vector2 at, Rgba colour, Vector2 uv)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        Vertex(a, colour, default);
        Vertex(b, colour, default);
        Vertex(c, colour, default);
        Vertex(c, colour, default);
    }

    /// <summary>A quad from a to b along one edge and from d to c along the other, each edge its own colour.</summary>
    public void Band(Vector2 a, Vector2 b, Rgba ab, Vector2 d, Vector2 c, Rgba dc)
    {
        Vertex(a, ab, default);
        Vertex(b, ab, default);
        Vertex(c, dc, default);
        Vertex(d, dc, default);
    }

    /// <summary>Ends the open run of quads; anything drawn by other means comes after it.</summary>
    public void Close()
    {
        if (!open)
            return;
        Rlgl.End();
        open = false;
    }
}

/// <summary>A colour as the batch takes it: four bytes, straight alpha.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Colour colour) =>
        new(ToByte(colour.r), ToByte(colour.g), ToByte(colour.b), ToByte(colour.a));

    public Rgba WithAlpha(float alpha) => this with { A = (byte)(A * Scalar.Clamp01(alpha) + 0.5f) };

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
