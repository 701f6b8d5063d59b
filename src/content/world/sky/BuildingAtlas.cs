using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Sky;

/// <summary>
/// The buildings' facade atlas, by day and by night: one tile of eight bays by eight storeys, 24 m by 24 m, of
/// concrete walls with framed windows. By day the glass is dark and mirrors a little sky; by night the walls are
/// near black and about two rooms in five are lit, each its own warmth, the rest dark glass.
/// </summary>
public static class BuildingAtlas
{
    public const int Size = 512;
    public const int Bays = 8, Storeys = 8;

    /// <summary>Metres of facade one tile covers across and up.</summary>
    public static readonly Vector2 TileMetres = new(24f, 24f);

    /// <summary>The share of windows lit at night.</summary>
    public const float LitShare = 0.4f;

    public static void Register(Catalog catalog)
    {
        catalog.Asset(NightDayLook.DayAtlasPath, () => Build(false));
        catalog.Asset(NightDayLook.NightAtlasPath, () => Build(true));
    }

    /// <summary>Whether the window of a bay and storey is lit at night: the same rooms every night.</summary>
    public static bool IsLit(int bay, int storey) => Hash(bay, storey) < LitShare;

    private static Texture Build(bool night)
    {
        var texture = new Texture(Size, Size, night ? "Building atlas, night" : "Building atlas, day");
        const int cellW = Size / Bays, cellH = Size / Storeys;
        // The window fills 57 % of the bay and half the storey, its sill a little above the storey's middle.
        int winW = (int)(cellW * 0.57f), winH = cellH / 2;
        int left = (cellW - winW) / 2, bottom = (int)(cellH * 0.28f);
        for (int y = 0; y < Size; y++)
        {
            int storey = y / cellH, inY = y % cellH;
            for (int x = 0; x < Size; x++)
            {
                int bay = x / cellW, inX = x % cellW;
                bool frame = inX >= left - 3 && inX < left + winW + 3 && inY >= bottom - 3 && inY < bottom + winH + 3;
                bool glass = inX >= left && inX < left + winW && inY >= bottom && inY < bottom + winH;
                // A faint seam at each floor slab and some grain, so the concrete isn't flat paint.
                float grain = (Hash(x, y + 7919) - 0.5f) * 0.05f;
                bool slab = inY < 3;
                Colour colour;
                if (glass)
                    colour = Glass(night, bay, storey, inX - left, inY - bottom, winW, winH);
                else if (frame)
                    colour = night ? Colour.Hex("#15161A") : Colour.Hex("#5E6168");
                else if (night)
                    colour = Colour.Hex(slab ? "#121214" : "#1C1B1D") * (1f + grain);
                else
                    colour = Colour.Hex(slab ? "#9C968C" : "#C2BAAB") * (1f + grain);
                texture.SetPixel(x, Size - 1 - y, Rgba32.From(colour.WithAlpha(1f)));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Colour Glass(bool night, int bay, int storey, int x, int y, int w, int h)
    {
        float up = (float)y / h;
        // A mullion down the middle of each window.
        if (Math.Abs(x - w / 2) < 2)
            return night ? Colour.Hex("#15161A") : Colour.Hex("#5E6168");
        if (!night)
            return Colour.Lerp(Colour.Hex("#30363C"), Colour.Hex("#6A7784"), up * up);
        if (!IsLit(bay, storey))
            return Colour.Lerp(Colour.Hex("#07090D"), Colour.Hex("#101620"), up);
        // A room lit from inside: brightest at the ceiling, a blind's shadow at the top, a little colour of its own.
        var warm = Colour.Lerp(Colour.Hex("#F29A48"), Colour.Hex("#FFD08A"), Hash(storey, bay + 31));
        float glow = 0.6f + 0.25f * up;
        if (y > h * 0.85f)
            glow *= 0.55f;
        if (x < 2 || x > w - 3)
            glow *= 0.7f;
        return warm * glow;
    }

    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
