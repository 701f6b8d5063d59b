/*
 * Picks some of the low offices that Buildings places and puts a billboard on each roof. Build
 * paints one texture per poster, then walks the buildings, merging posts, backing and ledge into
 * the caller's GroundBlock, while Face makes each poster an object with its own material. Paint
 * works pixel by pixel: a gradient, then the poster's picture method, then the name through
 * BlockLetters. The frames reach the scene only when the caller builds its block.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.City;

/// <summary>
/// Billboards on the roofs of low buildings, facing the street: a steel frame and a poster of one of the city's
/// own brands. Each poster face has a material of its own, so that it can be repainted without touching the rest.
/// </summary>
internal static class Billboards
{
    /// <summary>
    /// In metres. The 384 by 160 pixel texture has the same 2.4 to 1 shape, 32 pixels to the metre,
    /// so change both together or the posters stretch.
    /// </summary>
    public const float Width = 12f, Height = 5f;

    /// <summary>One brand's poster: its name, its colours and what it shows.</summary>
    private sealed record Poster(string Name, string Top, string Bottom, string Ink, Action<Texture, Colour> Picture);

    /// <summary>
    /// Build takes these in turn, so with three of them board 3 shows the first again. Names need
    /// letters that BlockLetters has; others come out as gaps.
    /// </summary>
    private static readonly Poster[] Posters =
    [
        new("FIZZO", "#E8402E", "#F59A3A", "#FFFFFF", Bottle),
        new("NOVA TYRES", "#1D2A44", "#34507E", "#F2C230", Tyre),
        new("KRONO", "#0F5C4E", "#1F8C74", "#F4EFE2", Watch),
    ];

    /// <summary>
    /// A billboard on every few low office roofs, its poster face named "Billboard poster N" under the frame's
    /// object, and the frame itself merged into <paramref name="frames"/>.
    /// </summary>
    public static void Build(GroundBlock frames, SceneObject parent, CityFinishes f, IEnumerable<Building> buildings)
    {
        var boards = new SceneObject("Billboards", parent);
        var textures = Posters.Select(Paint).ToArray();
        // n counts the boards made and gives each its name and poster; seen counts the offices
        // that could have carried one.
        int n = 0, seen = 0;
        foreach (var b in buildings)
        {
            // The tests run left to right, so seen rises only for offices low and wide enough: the
            // 5th, 14th, 23rd and so on of those get a board. Dress makes offices 4 m plus 3 m a
            // storey, so 26 m admits seven storeys (25 m) at most.
            if (b.Kind != BuildingKind.Office || b.Height > 26f || b.Foot.Width < Width + 2f || seen++ % 9 != 4)
                continue;
            var foot = b.Foot;
            var turn = Shapes.Turn(foot.Yaw);
            var front = foot.Front;
            // Two metres in from the front wall, and 0.8 m above the building's height.
            var at = foot.Centre + front * (foot.Depth / 2f - 2f) + new Vector3(0f, b.Height + 0.8f, 0f);
            var right = Vector3.Transform(Vector3.UnitX, turn);
            foreach (float x in new[] { -Width / 3f, Width / 3f })
            {
                // The front post is 7.4 m long, the 2.4 m of clearance plus the 5 m board; the one
                // behind it is only as long as the clearance.
                Shapes.Box(frames, f.Steel, null, at + right * x - front * 0.6f, new Vector3(0.25f, 2.4f + Height, 0.25f), foot.Yaw);
                Shapes.Box(frames, f.Steel, null, at + right * x - front * 1.8f, new Vector3(0.2f, 2.4f, 0.2f), foot.Yaw);
            }
            var panel = at - front * 0.35f + new Vector3(0f, 2.4f, 0f);
            Shapes.Box(frames, f.DarkMetal, null, panel - front * 0.05f, new Vector3(Width + 0.4f, Height + 0.4f, 0.3f), foot.Yaw,
                underside: true);
            Shapes.Box(frames, f.Steel, null, panel + front * 0.4f - new Vector3(0f, 0.3f, 0f), new Vector3(Width, 0.08f, 0.8f),
                foot.Yaw, underside: true);
            // Set forward of the backing, since two surfaces in one plane would flicker, and
            // raised 0.2 m, half of the 0.4 m by which the backing is taller.
            Face(boards, n, textures[n % textures.Length], panel + front * 0.16f + new Vector3(0f, 0.2f, 0f), right);
            n++;
        }
    }

    /// <summary>
    /// Takes the middle of the poster's lower edge; right must be level and of unit length, because
    /// half the width is measured along it.
    /// </summary>
    private static void Face(SceneObject parent, int n, Texture poster, Vector3 bottom, Vector3 right)
    {
        var face = new SceneObject("Billboard poster " + n, parent);
        var mesh = new MeshBuilder();
        var up = new Vector3(0f, Height, 0f);
        var half = right * (Width / 2f);
        // Up crossed with right points out of the poster: for right along +x it gives -z. Swapping
        // the two would light the face as if seen from behind.
        var normal = Vector3.Cross(Vector3.UnitY, right);
        mesh.Quad(bottom - half, bottom - half + up, bottom + half + up, bottom + half, normal, Vector2.Zero, Vector2.One);
        var renderer = face.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(face.Name);
        var material = Surfaces.Lit("Billboard poster " + n, "#FFFFFF", 0.15f);
        // The material belongs to this face but the texture is shared, so repaint one board by
        // giving its material another texture, not by drawing into this one.
        material.MainTexture = poster;
        renderer.Material = material;
        renderer.IsStatic = true;
    }

    private static Texture Paint(Poster poster)
    {
        const int w = 384, h = 160;
        var texture = new Texture(w, h, poster.Name + " poster");
        var top = Colour.Hex(poster.Top);
        var bottom = Colour.Hex(poster.Bottom);
        for (int y = 0; y < h; y++)
        {
            // Row 0 is the bottom of the picture, so the blend starts at the bottom colour; the
            // last row is 159/160 of the way to the top one.
            var row = Colour.Lerp(bottom, top, (float)y / h);
            for (int x = 0; x < w; x++)
                texture.SetPixel(x, y, Rgba32.From(row));
        }
        var ink = Colour.Hex(poster.Ink);
        poster.Picture(texture, ink);
        // The pictures end at x 135, so x 150 is clear of them. A letter and its gap take six
        // dots: KRONO at scale 6 needs 180 pixels, but ten letters would need 360, hence the
        // smaller scale for long names.
        BlockLetters.Write(texture, poster.Name, 150, 62, poster.Name.Length > 6 ? 4 : 6, ink);
        texture.Apply();
        return texture;
    }

    private static void Bottle(Texture t, Colour ink)
    {
        Fill(t, (x, y) => Inside(x, y, 60, 20, 100, 110, 14) || Inside(x, y, 72, 110, 88, 140, 3), ink);
        // The label must follow the bottle, as it overwrites part of the body.
        Fill(t, (x, y) => Inside(x, y, 62, 50, 98, 80, 2), Colour.Hex("#C0202A"));
    }

    private static void Tyre(Texture t, Colour ink)
    {
        // The dark ring starts at radius 36 and the inner one ends at 34, so a thin line of
        // background parts them.
        Fill(t, (x, y) => Ring(x, y, 75, 80, 36, 60), Colour.Hex("#141414"));
        Fill(t, (x, y) => Ring(x, y, 75, 80, 18, 34), ink);
    }

    private static void Watch(Texture t, Colour ink)
    {
        // The straps run to y 30 and from y 130, overlapping the case ring, whose outer edge is at
        // y 26 and 134, so no gap shows.
        Fill(t, (x, y) => Ring(x, y, 75, 80, 46, 54) || Inside(x, y, 62, 0, 88, 30, 2) || Inside(x, y, 62, 130, 88, 160, 2), ink);
        Fill(t, (x, y) => Inside(x, y, 73, 80, 77, 120, 1) || Inside(x, y, 75, 78, 104, 82, 1), ink);
    }

    /// <summary>
    /// Asks the shape about each pixel of the texture, so a shape may reach past the edges; the
    /// watch strap does, at y 160.
    /// </summary>
    private static void Fill(Texture t, Func<int, int, bool> inside, Colour colour)
    {
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                if (inside(x, y))
                    t.SetPixel(x, y, Rgba32.From(colour));
            }
        }
    }

    private static bool Inside(int x, int y, int x0, int y0, int x1, int y1, int round)
    {
        if (x < x0 || x > x1 || y < y0 || y > y1)
            return false;
        // How far the point lies past the corner circles' centres, zero along the straight sides.
        // For the bottle's body, corner (60, 20) gives 14 and 14, and 392 exceeds 196, so it is
        // cut off; (74, 20) gives 0 and 14 and stays.
        int dx = Math.Max(Math.Max(x0 + round - x, x - (x1 - round)), 0);
        int dy = Math.Max(Math.Max(y0 + round - y, y - (y1 - round)), 0);
        return dx * dx + dy * dy <= round * round;
    }

    private static bool Ring(int x, int y, int cx, int cy, int inner, int outer)
    {
        // Squared distances are compared with squared radii, which spares a square root; both
        // radii count as inside.
        int d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
        return d >= inner * inner && d <= outer * outer;
    }
}

/// <summary>Capital letters five pixels wide and seven high, drawn large onto a picture: posters and signs.</summary>
internal static class BlockLetters
{
    /// <summary>
    /// Rows run from top to bottom. Write reads seven rows of five characters, so a shorter glyph
    /// would throw.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
    };

    /// <summary>Writes <paramref name="text"/> from its bottom-left at (x, y), each dot <paramref name="scale"/> pixels.</summary>
    public static void Write(Texture texture, string text, int x, int y, int scale, Colour ink)
    {
        var colour = Rgba32.From(ink);
        foreach (char c in text)
        {
            if (Glyphs.TryGetValue(c, out var rows))
            {
                for (int row = 0; row < 7; row++)
                {
                    for (int col = 0; col < 5; col++)
                    {
                        if (rows[row][col] != '#')
                            continue;
                        for (int py = 0; py < scale; py++)
                        {
                            for (int px = 0; px < scale; px++)
                            {
                                // Glyph rows count down while texture rows count up, so row 0
                                // lands six dots above y.
                                int tx = x + col * scale + px, ty = y + (6 - row) * scale + py;
                                // Only the right and top edges are tested, so x and y must not be
                                // negative.
                                if (tx < texture.Width && ty < texture.Height)
                                    texture.SetPixel(tx, ty, colour);
                            }
                        }
                    }
                }
            }
            // Outside the glyph test, so a space or unknown character still advances by five dots
            // and a gap.
            x += 6 * scale;
        }
    }
}
