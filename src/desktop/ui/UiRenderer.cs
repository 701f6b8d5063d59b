using Raylib_cs;
using Slipangle.Engine.Widgets;

namespace Slipangle.Desktop.Ui;

/// <summary>
/// Draws the interface's draw list over whatever the window holds, in the window's pixels: shapes as antialiased
/// triangles, text from glyphs rasterised at the size they appear, clips as scissor boxes. Call between beginning
/// and ending the frame's drawing, after the 3D picture; the list comes from the widget system.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiBatch batch = new();
    private readonly ShapePainter shapes;
    private readonly GlyphCache glyphs = new();
    private readonly TextureCache textures = new();
    private GlyphSlot[] slots = new GlyphSlot[1024];
    private bool scissoring;
    private Rect scissor;

    public UiRenderer() => shapes = new ShapePainter(batch);

    public void Draw(WidgetDrawList list, int widthPixels, int heightPixels)
    {
        var window = new Vector2(widthPixels, heightPixels);
        float pixelsPerUnit = heightPixels / list.UiSize.Y;
        PrepareGlyphs(list, pixelsPerUnit);
        // Shapes are wound both ways; none may be culled. Culling is the window's default, so it comes back after.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in list.Commands)
        {
            Clip(command, pixelsPerUnit, window);
            if (command.Kind == DrawKind.Text)
                DrawText(list, command, pixelsPerUnit, window);
            else
                shapes.Paint(command, pixelsPerUnit, window, TextureOf(command));
        }
        batch.Close();
        if (scissoring)
        {
            Raylib.EndScissorMode();
            scissoring = false;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(0);
    }

    private uint TextureOf(in DrawCommand command) => command switch
    {
        { Texture: { } texture } => textures.IdOf(texture),
        { Picture: { } picture } => Render.TextureCache.Target(picture).Colour,
        _ => 0,
    };

    /// <summary>Lets the game's texture go from the graphics card.</summary>
    public void Forget(Engine.Graphics.Texture texture) => textures.Forget(texture);

    public void Dispose()
    {
        glyphs.Dispose();
        textures.Dispose();
    }

    /// <summary>
    /// Rasterises every glyph the list needs before anything is drawn, so the atlases go up once. Should the atlases
    /// fill and be emptied on the way, the slots taken before are stale and the pass runs again.
    /// </summary>
    private void PrepareGlyphs(WidgetDrawList list, float pixelsPerUnit)
    {
        if (slots.Length < list.GlyphTotal)
            slots = new GlyphSlot[Math.Max(list.GlyphTotal, slots.Length * 2)];
        for (int attempt = 0; attempt < 2; attempt++)
        {
            int generation = glyphs.Generation;
            foreach (ref readonly var command in list.Commands)
            {
                if (command.Kind != DrawKind.Text || command.Face is not { } face)
                    continue;
                float em = command.FontSize * pixelsPerUnit;
                var run = list.GlyphsOf(command);
                for (int i = 0; i < run.Length; i++)
                    slots[command.FirstGlyph + i] = glyphs.Get(face, em, run[i].Glyph);
            }
            if (generation == glyphs.Generation)
                break;
        }
        glyphs.Upload();
    }

    private void DrawText(WidgetDrawList list, in DrawCommand text, float pixelsPerUnit, Vector2 window)
    {
        var colour = Rgba.From(text.Colour);
        var run = list.GlyphsOf(text);
        bool upright = MathF.Abs(text.Rotation) < 1e-4f && MathF.Abs(text.Scale - 1f) < 1e-3f;
        var axisX = new Vector2(MathF.Cos(text.Rotation), -MathF.Sin(text.Rotation)) * text.Scale;
        var axisY = new Vector2(-MathF.Sin(text.Rotation), -MathF.Cos(text.Rotation)) * text.Scale;
        for (int i = 0; i < run.Length; i++)
        {
            var slot = slots[text.FirstGlyph + i];
            if (slot.IsEmpty)
                continue;
            batch.Use(glyphs.TextureOf(slot.Page));
            batch.Reserve(1);
            var origin = new Vector2(run[i].Origin.X * pixelsPerUnit + window.X * 0.5f,
                window.Y * 0.5f - run[i].Origin.Y * pixelsPerUnit);
            Vector2 topLeft, right, down;
            if (upright)
            {
                // Whole pixels keep rasterised glyphs as sharp as they were made.
                topLeft = new Vector2(MathF.Round(origin.X) + slot.Left, MathF.Round(origin.Y) - slot.Top);
                right = new Vector2(slot.Width, 0f);
                down = new Vector2(0f, slot.Height);
            }
            else
            {
                topLeft = origin + axisX * slot.Left + axisY * slot.Top;
                right = axisX * slot.Width;
                down = -axisY * slot.Height;
            }
            Quad(topLeft, right, down, colour, slot);
        }
    }

    private void Quad(Vector2 topLeft, Vector2 right, Vector2 down, Rgba colour, GlyphSlot slot)
    {
        const float page = 1024f;
        var uv0 = new Vector2(slot.X / page, slot.Y / page);
        var uv1 = new Vector2((slot.X + slot.Width) / page, (slot.Y + slot.Height) / page);
        batch.Vertex(topLeft, colour, uv0);
        batch.Vertex(topLeft + down, colour, new Vector2(uv0.X, uv1.Y));
        batch.Vertex(topLeft + right + down, colour, uv1);
        batch.Vertex(topLeft + right, colour, new Vector2(uv1.X, uv0.Y));
    }

    /// <summary>Keeps the scissor box in step with the command's clip, in whole pixels.</summary>
    private void Clip(in DrawCommand command, float pixelsPerUnit, Vector2 window)
    {
        if (command.Clipped == scissoring && (!scissoring || command.Clip == scissor))
            return;
        batch.Close();
        if (scissoring)
            Raylib.EndScissorMode();
        scissoring = command.Clipped;
        scissor = command.Clip;
        if (!scissoring)
            return;
        int left = (int)MathF.Floor(scissor.XMin * pixelsPerUnit + window.X * 0.5f);
        int top = (int)MathF.Floor(window.Y * 0.5f - scissor.YMax * pixelsPerUnit);
        int right = (int)MathF.Ceiling(scissor.XMax * pixelsPerUnit + window.X * 0.5f);
        int bottom = (int)MathF.Ceiling(window.Y * 0.5f - scissor.YMin * pixelsPerUnit);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
