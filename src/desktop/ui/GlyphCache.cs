using Raylib_cs;
using Slipangle.Engine.Widgets;

namespace Slipangle.Desktop.Ui;

/// <summary>
/// Where a rasterised glyph lies in an atlas page, and how its bitmap sits against its origin, in pixels.
/// </summary>
internal readonly record struct GlyphSlot(int Page, int X, int Y, int Width, int Height, int Left, int Top, float Em)
{
    public bool IsEmpty => Width == 0;
}

/// <summary>
/// Glyphs rasterised at the pixel size they are drawn at, kept in a few atlas pages of white with coverage as alpha.
/// A face at one size is a strike; sizes go by half pixels, so a window of any height gets text of its own size.
/// Glyphs are added as they are first drawn; when the pages are full, everything is dropped and drawn afresh.
/// </summary>
internal sealed class GlyphCache : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxPages = 4;
    private const int Padding = 1;
    private const int BytesPerPixel = 4;

    /// <summary>Below 1 thickens light strokes on dark ground, where plain coverage looks thin.</summary>
    private const float Gamma = 0.85f;

    private readonly Dictionary<(FontFace Face, int HalfPixels), Dictionary<ushort, GlyphSlot>> strikes = [];
    private readonly List<Page> pages = [];
    private readonly GlyphRasteriser rasteriser = new();

    /// <summary>Goes up whenever the pages were emptied; slots taken before then are stale.</summary>
    public int Generation { get; private set; }

    public uint TextureOf(int page) => pages[page].Texture.Id;

    /// <summary>The slot of a glyph at an em size in pixels, rasterised now if it has not been.</summary>
    public GlyphSlot Get(FontFace face, float emPixels, ushort glyph)
    {
        int halfPixels = Math.Max(1, (int)MathF.Round(emPixels * 2f));
        if (!strikes.TryGetValue((face, halfPixels), out var strike))
        {
            strike = [];
            strikes[(face, halfPixels)] = strike;
        }
        if (strike.TryGetValue(glyph, out var slot))
            return slot;
        slot = Rasterise(face, halfPixels / 2f, glyph);
        strike[glyph] = slot;
        return slot;
    }

    /// <summary>Sends the rows of each page that changed to its texture.</summary>
    public unsafe void Upload()
    {
        foreach (var page in pages)
        {
            if (page.DirtyTop >= page.DirtyBottom)
                continue;
            fixed (byte* pixels = page.Pixels)
            {
                var rows = new Rectangle(0, page.DirtyTop, PageSize, page.DirtyBottom - page.DirtyTop);
                Raylib.UpdateTextureRec(page.Texture, rows, pixels + page.DirtyTop * PageSize * BytesPerPixel);
            }
            page.DirtyTop = PageSize;
            page.DirtyBottom = 0;
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
            Raylib.UnloadTexture(page.Texture);
        pages.Clear();
        strikes.Clear();
    }

    private GlyphSlot Rasterise(FontFace face, float em, ushort glyph)
    {
        var bitmap = rasteriser.Rasterise(face, glyph, em, Gamma);
        if (bitmap.IsEmpty || bitmap.Height + Padding > PageSize || bitmap.Width + Padding > PageSize)
            return new GlyphSlot(0, 0, 0, 0, 0, 0, 0, em);
        if (!TryPlace(bitmap.Width, bitmap.Height, out int pageIndex, out int x, out int y))
        {
            Clear();
            TryPlace(bitmap.Width, bitmap.Height, out pageIndex, out x, out y);
        }
        var page = pages[pageIndex];
        for (int row = 0; row < bitmap.Height; row++)
        {
            int target = ((y + row) * PageSize + x) * BytesPerPixel;
            int source = row * bitmap.Width;
            for (int column = 0; column < bitmap.Width; column++)
                page.Pixels[target + column * BytesPerPixel + 3] = bitmap.Coverage[source + column];
        }
        page.DirtyTop = Math.Min(page.DirtyTop, y);
        page.DirtyBottom = Math.Max(page.DirtyBottom, y + bitmap.Height);
        return new GlyphSlot(pageIndex, x, y, bitmap.Width, bitmap.Height, bitmap.Left, bitmap.Top, em);
    }

    /// <summary>
    /// Finds room on a shelf of about the glyph's height, opening a shelf or a page when there is none.
    /// </summary>
    private bool TryPlace(int width, int height, out int pageIndex, out int x, out int y)
    {
        int shelfHeight = (height + Padding + 3) & ~3;
        for (pageIndex = 0; pageIndex < pages.Count; pageIndex++)
        {
            if (pages[pageIndex].TryPlace(width + Padding, shelfHeight, out x, out y))
                return true;
        }
        if (pages.Count < MaxPages)
        {
            pages.Add(Page.Create());
            pageIndex = pages.Count - 1;
            return pages[pageIndex].TryPlace(width + Padding, shelfHeight, out x, out y);
        }
        (pageIndex, x, y) = (0, 0, 0);
        return false;
    }

    private void Clear()
    {
        strikes.Clear();
        foreach (var page in pages)
            page.Empty();
        Generation++;
    }

    private sealed class Page
    {
        public readonly byte[] Pixels = new byte[PageSize * PageSize * BytesPerPixel];
        public readonly List<(int Y, int Height, int X)> Shelves = [];
        public Texture2D Texture;
        public int DirtyTop;
        public int DirtyBottom = PageSize;

        public static unsafe Page Create()
        {
            var page = new Page();
            page.Empty();
            fixed (byte* pixels = page.Pixels)
            {
                uint id = Rlgl.LoadTexture(pixels, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
                page.Texture = new Texture2D
                {
                    Id = id,
                    Width = PageSize,
                    Height = PageSize,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
            page.DirtyTop = PageSize;
            page.DirtyBottom = 0;
            return page;
        }

        public void Empty()
        {
            for (int i = 0; i < Pixels.Length; i += BytesPerPixel)
            {
                Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = 255;
                Pixels[i + 3] = 0;
            }
            Shelves.Clear();
            DirtyTop = 0;
            DirtyBottom = PageSize;
        }

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            for (int i = 0; i < Shelves.Count; i++)
            {
                var shelf = Shelves[i];
                if (shelf.Height == height && shelf.X + width <= PageSize)
                {
                    (x, y) = (shelf.X, shelf.Y);
                    Shelves[i] = shelf with { X = shelf.X + width };
                    return true;
                }
            }
            int top = Shelves.Count == 0 ? 0 : Shelves[^1].Y + Shelves[^1].Height;
            if (top + height > PageSize || width > PageSize)
            {
                (x, y) = (0, 0);
                return false;
            }
            Shelves.Add((top, height, width));
            (x, y) = (0, top);
            return true;
        }
    }
}
