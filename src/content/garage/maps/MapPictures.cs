using Slipangle.Content.World.Island;
using Slipangle.Engine.Graphics;
using Ground = Slipangle.Content.World.Proving.ProvingGround;

namespace Slipangle.Content.Garage.Maps;

/// <summary>
/// The map cards' pictures: each place drawn from above from its own plan, in the flat colours of a printed map,
/// with a soft shade toward the edges.
/// </summary>
internal static class MapPictures
{
    public const int Width = 384, Height = 224;

    private const float LineWidth = 3f;

    private static readonly Colour Sea = Colour.Hex("#2C6F9C"), Shallows = Colour.Hex("#4B93B8");
    private static readonly Colour Grass = Colour.Hex("#6A9A4C"), Road = Colour.Hex("#2B2D31");
    private static readonly Colour Mark = Colour.Hex("#F2F0E6"), Barrier = Colour.Hex("#C9CCCF");

    /// <summary>The island, north up: land in the sea, the four areas on it and the roads between their gates.</summary>
    public static Texture Island()
    {
        var (west, east, south, north) = (-1400f, 1250f, -1230f, 930f);
        return Paint("Map: the island", (u, v) =>
        {
            var p = new Vector3(west + u * (east - west), 0f, south + v * (north - south));
            float outside = IslandMap.Land.DistanceOutside(p);
            if (outside > 0f)
                return outside < 60f ? Shallows : Sea;
            if (OnRoad(p))
                return Road;
            return IslandMap.AreaAt(p) is { } area ? AreaColour(area, p) : Grass;
        });
    }

    /// <summary>The proving ground, turned so that its long straight runs from left to right.</summary>
    public static Texture ProvingGround() => Paint("Map: the proving ground", (u, v) =>
    {
        // Across the picture is north, up it is west.
        var p = new Vector3(Ground.East - v * (Ground.East - Ground.West), 0f,
            Ground.South + u * (Ground.North - Ground.South));
        return ProvingColour(p);
    });

    private static Colour AreaColour(Area area, Vector3 p)
    {
        switch (area.Name)
        {
            case "City":
                // Blocks between streets every 70 m.
                bool street = Mod(p.X + 35f, 70f) < 12f || Mod(p.Z + 35f, 70f) < 12f;
                return street ? Colour.Hex("#55595F") : Colour.Hex("#A3A7AD");
            case "Port":
                return Mod(p.Z, 120f) < 14f ? Colour.Hex("#4E6A76") : Colour.Hex("#7F98A2");
            case "Airport":
                bool runway = MathF.Abs(p.Z + 690f) < 28f && p.X > -300f && p.X < 720f;
                return runway ? Road : Colour.Hex("#B9B38C");
            default:
                return Mod(p.X * 0.7f + p.Z * 0.3f, 160f) < 80f ? Colour.Hex("#8C6B45") : Colour.Hex("#7A5C3A");
        }
    }

    /// <summary>The bridge, the cutting, the tunnel and the dirt road between the areas' gates.</summary>
    private static bool OnRoad(Vector3 p) =>
        Near(p, IslandMap.CityEastGate, IslandMap.PortWestGate) ||
        Near(p, IslandMap.CitySouthGate, IslandMap.AirportNorthGate) ||
        Near(p, IslandMap.CityWestGate, IslandMap.OffroadEastGate) ||
        Near(p, IslandMap.AirportWestGate, IslandMap.OffroadSouthGate);

    private static bool Near(Vector3 p, Vector3 a, Vector3 b, float halfWidth = 14f)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float t = Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(ap, ab * t) < halfWidth;
    }

    private static Colour ProvingColour(Vector3 p)
    {
        if (p.X < Ground.West + 8f || p.X > Ground.East - 8f || p.Z < Ground.South + 8f || p.Z > Ground.North - 8f)
            return Barrier;
        if (MathF.Abs(p.X) < Ground.StraightHalfWidth && p.Z > Ground.StraightSouth && p.Z < Ground.StraightNorth)
            return Ground.StraightHalfWidth - MathF.Abs(p.X) < LineWidth ? Mark : Road;
        var pad = Ground.SkidPadCentre;
        if (MathF.Abs(p.X - pad.X) < Ground.SkidPadHalf && MathF.Abs(p.Z - pad.Z) < Ground.SkidPadHalf)
        {
            float r = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(pad.X, pad.Z));
            return Array.Exists(Ground.SkidPadCircles, circle => MathF.Abs(r - circle) < LineWidth) ? Mark : Road;
        }
        if (p.Z > Ground.TrackSouth && p.Z < Ground.TrackNorth)
        {
            foreach (var (x, colour) in Tracks)
            {
                if (MathF.Abs(p.X - x) < Ground.TrackHalfWidth)
                    return colour;
            }
        }
        if (p.X > Ground.ApronWest && p.X < Ground.ApronEast && p.Z > Ground.ApronSouth && p.Z < Ground.ApronNorth)
        {
            bool deck = MathF.Abs(p.X - Ground.DeckX) < Ground.DeckHalfWidth && p.Z > Ground.DeckRampSouth &&
                        p.Z < Ground.DeckNorth;
            return deck ? Colour.Hex("#8E9196") : Colour.Hex("#B5B8BC");
        }
        if (MathF.Abs(p.X - Ground.WallLaneX) < Ground.WallLaneHalfWidth && p.Z < Ground.WallZ)
            return Road;
        return Grass;
    }

    /// <summary>The four surface tracks, by the middle of each.</summary>
    private static readonly (float X, Colour Colour)[] Tracks =
    [
        (Ground.AsphaltTrackX, Road),
        (Ground.DirtTrackX, Colour.Hex("#8A6A48")),
        (Ground.GrassTrackX, Colour.Hex("#86B45E")),
        (Ground.SandTrackX, Colour.Hex("#D9C48E")),
    ];

    private static float Mod(float value, float period) => (value % period + period) % period;

    /// <summary>A picture painted pixel by pixel from a colour at (u, v), 0..1 across and up, then shaded.</summary>
    private static Texture Paint(string name, Func<float, float, Colour> colourAt)
    {
        var texture = new Texture(Width, Height, name) { Wrap = TextureWrap.Clamp };
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                float du = u - 0.5f, dv = v - 0.5f;
                float shade = 1f - 0.35f * MathF.Min(1f, (du * du + dv * dv) * 2.2f);
                var colour = colourAt(u, v);
                texture.SetPixel(x, y, new Colour(colour.r * shade, colour.g * shade, colour.b * shade));
            }
        }
        texture.Apply();
        return texture;
    }
}
