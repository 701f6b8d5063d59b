/*
 * Builds the two shop entrances, their coin-like icons, the closed gate and the navigation arrow,
 * and registers a factory for each. Every builder gathers its shape in a MeshBuilder, draws it
 * with materials listed in sub-mesh order, and adds colliders or behaviour by hand, since the
 * drawn mesh gives no collision. Entrance and Gate keep the trigger and the solid colliders on
 * separate objects. An entrance does not hold its icon: it carries a ShopIconSpawner with the
 * icon's name, and the icon is a template of its own.
 */
using Slipangle.Content.Screens;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>
/// The drive-in entrances of the car shop and the tuning shop (tag "ShopTrigger"; the scene knows the shop by the
/// object's name), their floating icons ("Misc/CarShopIcon", "Misc/TuningShopIcon"), the closed gate at the end of the
/// open roads (tag "lockedMap") and the arrow that points the way ("Misc/NavArrow").
/// </summary>
public static class Shops
{
    public const string CarShop = "CarShop", TuningShop = "TuningShop";
    /// <summary>
    /// The paths are catalog keys, while CarShop and TuningShop become the names of the built
    /// objects, so the two kinds are not interchangeable.
    /// </summary>
    public const string CarShopPath = "Props/CarShop", TuningShopPath = "Props/TuningShop";
    public const string LockedGate = "Props/LockedGate";
    /// <summary>
    /// These are bare names: Register puts "Misc/" in front for the catalog, but ShopIconSpawner is
    /// given the name without it.
    /// </summary>
    public const string CarShopIcon = "CarShopIcon", TuningShopIcon = "TuningShopIcon";

    /// <summary>The canopy's footprint: across and deep, in metres; the road runs under it along z.</summary>
    public static readonly Vector2 CanopySize = new(12f, 10f);

    public static void Register(Catalog catalog)
    {
        catalog.Template(CarShopPath, () => Entrance(CarShop, "CAR SHOP", ThemeIcons.Car, "#F0A818", CarShopIcon));
        catalog.Template(TuningShopPath, () => Entrance(TuningShop, "TUNING SHOP", ThemeIcons.Upgrade, "#2FB6F0",
            TuningShopIcon));
        // Glyph and colour repeat those of the matching entrance above as separate literals, so
        // change both together to keep shop and icon alike.
        catalog.Template("Misc/" + CarShopIcon, () => Icon("Car shop icon", ThemeIcons.Car, "#F0A818"));
        catalog.Template("Misc/" + TuningShopIcon, () => Icon("Tuning shop icon", ThemeIcons.Upgrade, "#2FB6F0"));
        catalog.Template(LockedGate, Gate);
        catalog.Template(NavArrow.Path, Arrow);
    }

    private static SceneObject Entrance(string name, string title, int icon, string colour, string iconName)
    {
        var shop = new SceneObject(name) { Tag = "ShopTrigger" };
        shop.AddComponent<ShopTriggerProperties>();
        float w = CanopySize.X / 2f, d = CanopySize.Y / 2f;
        // The trigger is 10.5 wide, so it ends at 5.25 each side, inside the posts' inner faces at
        // 5.825. A car has to come in under the canopy, not just brush past a post.
        PropKit.TriggerBox(shop, new Vector3(CanopySize.X - 1.5f, 4f, CanopySize.Y - 1f));

        var canopy = PropKit.Part("Canopy", shop, Vector3.Zero);
        var frame = new MeshBuilder();
        foreach (float x in new[] { -w, w })
        {
            foreach (float z in new[] { -d + 0.6f, d - 0.6f })
            {
                // Posts are 5.2 high and centred at 2.6, so they stand on the ground and meet the
                // roof's underside. The collider below repeats these numbers and must change with
                // them.
                frame.Box(new Vector3(x, 2.6f, z), new Vector3(0.35f, 5.2f, 0.35f));
                var post = canopy.AddComponent<BoxCollider>();
                post.Centre = new Vector3(x, 2.6f, z);
                post.Size = new Vector3(0.35f, 5.2f, 0.35f);
            }
        }
        frame.SubMesh(1);
        // The roof is centred at 5.45 and 0.5 thick, so it runs from 5.2 to 5.7 and hangs over the
        // footprint by 0.4 at the sides and 0.3 at the ends.
        frame.Box(new Vector3(0f, 5.45f, 0f), new Vector3(CanopySize.X + 0.8f, 0.5f, CanopySize.Y + 0.6f));
        frame.SubMesh(2);
        // A strip of light round the roof's edge, in the shop's colour.
        frame.Box(new Vector3(0f, 5.16f, -d - 0.31f), new Vector3(CanopySize.X + 0.8f, 0.08f, 0.04f));
        // Strips run along the two ends that face the road, not along the sides. Each hangs from
        // 5.2 down to 5.12, right under the roof's edge.
        frame.Box(new Vector3(0f, 5.16f, d + 0.31f), new Vector3(CanopySize.X + 0.8f, 0.08f, 0.04f));
        PropKit.Draw(canopy, frame.ToMesh(name + " canopy"), Surfaces.Lit("Canopy steel", "#E8E9EB", 0.45f),
            Surfaces.Lit("Canopy roof", "#3B3F45", 0.3f), Surfaces.Glow(name + " strip", colour, 2f));
        // One board over the middle of the roof reads from both ways in; two at its edges stacked up into one blur.
        Zones.Banner(canopy, title, new Vector3(0f, 6.7f, 0f), new Vector2(8f, 1.6f), "#1E2126", colour, title, icon);

        // At 5.1 the lamp is just below the roof's underside, so the roof does not stand between
        // it and the ground. The farthest ground corner of the footprint is about 9.3 away, within
        // the range of 12.
        var night = PropKit.Part("Night", canopy, new Vector3(0f, 5.1f, 0f));
        night.Tag = "no";
        var light = night.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        light.Colour = Colour.Hex("#FFE9C8");
        light.Intensity = 2.4f;
        light.Range = 12f;
        light.SpotAngle = 120f;
        light.Shadows = false;

        // The board ends at a height of 7.5. A disc of radius 1.3 centred here reaches down to
        // 8.3, which leaves clear air between them.
        var iconSpot = PropKit.Part("Icon", shop, new Vector3(0f, 9.6f, 0f));
        iconSpot.AddComponent<ShopIconSpawner>().iconNameToSpawn = iconName;
        return shop;
    }

    private static SceneObject Icon(string name, int glyph, string colour)
    {
        var icon = new SceneObject(name);
        var spin = icon.AddComponent<RotateGameObject>();
        spin.rot_speed_y = 60f;
        spin.local = true;
        var disc = new MeshBuilder();
        // The lathe's axis stays along z, so the disc stands on edge like a coin and shows each
        // face in turn as it spins about y.
        disc.Lathe([new(0f, -0.08f), new(1.3f, -0.08f), new(1.3f, 0.08f), new(0f, 0.08f)], 28, Matrix4x4.Identity);
        disc.SubMesh(1);
        // The square's corners lie about 1.27 from the centre, inside the disc's 1.3, and it
        // floats 0.01 off the surface so the two do not flicker.
        disc.Quad(new(-0.9f, -0.9f, -0.09f), new(-0.9f, 0.9f, -0.09f), new(0.9f, 0.9f, -0.09f),
            new(0.9f, -0.9f, -0.09f), -Vector3.UnitZ, Vector2.Zero, Vector2.One);
        // The far face starts from the opposite side in x, so the sign is not mirrored when seen
        // from behind.
        disc.Quad(new(0.9f, -0.9f, 0.09f), new(0.9f, 0.9f, 0.09f), new(-0.9f, 0.9f, 0.09f),
            new(-0.9f, -0.9f, 0.09f), Vector3.UnitZ, Vector2.Zero, Vector2.One);
        var face = new Material(ShaderKind.Unlit, name)
        {
            MainTexture = SignPainter.Board(name, 128, 128, colour, "#FFFFFF", "", glyph),
        };
        // The rim takes the same colour as the board, and both are unlit, so light and shade do
        // not set the square face apart from the disc.
        var rim = new Material(ShaderKind.Unlit, name + " rim") { Colour = Colour.Hex(colour) };
        PropKit.Draw(icon, disc.ToMesh(name), rim, face).CastShadows = false;
        return icon;
    }

    private static SceneObject Gate()
    {
        var gate = new SceneObject("Closed gate");
        var blocks = new MeshBuilder();
        var concrete = new List<(Vector3 Centre, Vector3 Size)>();
        for (int i = -3; i <= 3; i++)
        {
            // Seven blocks, 2 wide at steps of 2.1, span from -7.3 to 7.3 with gaps of 0.1, too
            // narrow for a car.
            var at = new Vector3(i * 2.1f, 0f, 0f);
            blocks.Box(at + new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0.4f, 0.65f));
            blocks.Box(at + new Vector3(0f, 0.62f, 0f), new Vector3(2f, 0.45f, 0.32f));
            // One box per block stands in for both its steps. They are collected here and become
            // colliders once the mesh is drawn.
            concrete.Add((at + new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.9f, 0.65f)));
        }
        blocks.SubMesh(1);
        // A striped boom on two posts behind the blocks.
        for (int i = 0; i < 8; i++)
        {
            // Even pieces go to sub-mesh 1 (red) and odd ones to 2 (white). Eight pieces of 1.8
            // laid end to end run from -7.2 to 7.2.
            blocks.SubMesh(1 + i % 2);
            blocks.Box(new Vector3(-6.3f + i * 1.8f, 1.35f, 0.7f), new Vector3(1.8f, 0.22f, 0.12f));
        }
        blocks.SubMesh(3);
        blocks.Box(new Vector3(-7.5f, 0.8f, 0.7f), new Vector3(0.3f, 1.6f, 0.3f));
        blocks.Box(new Vector3(7.5f, 0.8f, 0.7f), new Vector3(0.3f, 1.6f, 0.3f));
        // This middle post is 3 high and reaches into the sign, whose lower edge is at 2.75, so
        // the board does not hang in the air.
        blocks.Box(new Vector3(0f, 1.5f, 1f), new Vector3(0.16f, 3f, 0.16f));
        PropKit.Draw(gate, blocks.ToMesh("Closed gate"), Surfaces.Lit("Barrier concrete", "#C9C6BE", 0.1f),
            Surfaces.Lit("Boom red", "#D12C26", 0.4f), Surfaces.Lit("Boom white", "#F2F1EC", 0.4f),
            Surfaces.Lit("Gate posts", "#3B3F45", 0.4f));
        foreach (var (centre, size) in concrete)
        {
            var solid = gate.AddComponent<BoxCollider>();
            solid.Centre = centre;
            solid.Size = size;
        }
        Zones.Banner(gate, "Closed sign", new Vector3(0f, 3.4f, 1f), new Vector2(6f, 1.3f), "#C7271F", "#FFFFFF",
            "ROAD CLOSED", ThemeIcons.Locked);

        // The notice has its own object because it needs its own tag and a trigger, while the
        // gate's colliders are solid. Its box runs from z = -11 to -1, so a car coming from the -z
        // side enters it before it reaches the blocks.
        var notice = PropKit.Part("Notice", gate, new Vector3(0f, 0f, -6f));
        notice.Tag = "lockedMap";
        PropKit.TriggerBox(notice, new Vector3(16f, 4f, 10f));
        notice.AddComponent<LockedMapKeeper>();
        return gate;
    }

    private static SceneObject Arrow()
    {
        var arrow = new SceneObject("Nav arrow");
        arrow.AddComponent<NavArrow>();
        var shape = new MeshBuilder();
        // The outline goes once round from the tip; its second coordinate becomes z, so the arrow
        // points along +z.
        Vector2[] outline = [new(0f, 0.9f), new(0.55f, 0.2f), new(0.22f, 0.2f), new(0.22f, -0.7f), new(-0.22f, -0.7f),
            new(-0.22f, 0.2f), new(-0.55f, 0.2f)];
        const float Half = 0.08f;
        // It glows rather than being lit, so one face each way and a two-sided material are enough.
        foreach (float y in new[] { Half, -Half })
        {
            int first = shape.VertexCount;
            foreach (var p in outline)
                shape.Vertex(new Vector3(p.X, y, p.Y), Vector3.UnitY, p);
            // The outline is notched where head meets shaft, so a single fan from the tip would
            // not do. Point 0 with 1 and 6 makes the head, and points 2 to 5 make the shaft.
            // Indices count from first, as each face adds its own seven points.
            shape.Triangle(first, first + 1, first + 6);
            shape.Triangle(first + 2, first + 3, first + 4);
            shape.Triangle(first + 2, first + 4, first + 5);
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            // The remainder joins the last point back to the first, which closes the wall round
            // the edge.
            var b = outline[(i + 1) % outline.Length];
            shape.Quad(new(a.X, -Half, a.Y), new(a.X, Half, a.Y), new(b.X, Half, b.Y), new(b.X, -Half, b.Y));
        }
        var glow = Surfaces.Glow("Arrow", "#FFB020", 1.8f);
        // Both faces use the same point order and so face the same way; without this, one of them
        // would be culled.
        glow.DoubleSided = true;
        PropKit.Draw(arrow, shape.ToMesh("Nav arrow"), glow).CastShadows = false;
        return arrow;
    }
}
