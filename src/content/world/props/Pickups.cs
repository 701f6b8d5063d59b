/*
 * Registers five drive-through pickup templates and builds their models from code. Each builder
 * calls Floating for the shared skeleton, adds any component its kind needs to the root, then
 * fills a MeshBuilder one sub-mesh at a time and draws it on the turning child. It returns the
 * root, so a copy carries trigger, tag, motion and looks together. Materials passed to
 * PropKit.Draw go by position, so their order must match the sub-mesh numbers used while building.
 * PickupGroups loads the cash and diamond templates by path and lays copies of them on the roads.
 */
using Slipangle.Content.Effects;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>
/// What a car picks up by driving through it: cash, diamonds, maps, and the repair and tyre pickups. Each floats a
/// metre and a bit over the ground, turning and bobbing, with a glow and a few sparkles; its root holds the trigger,
/// so taking the pickup away takes all of it.
/// </summary>
public static class Pickups
{
    /// <summary>
    /// PickupGroups loads Cash and Diamond through these constants and takes the result as not
    /// null, so both paths must stay registered.
    /// </summary>
    public const string Cash = "Pickups/Cash", Diamond = "Pickups/Diamond", Map = "Pickups/Map",
        Repair = "Pickups/Repair", Tyres = "Pickups/Tyres";

    /// <summary>The item type of a collectible map.</summary>
    public const string MapItem = "CollectibleMap";

    /// <summary>Metres from the pickup's foot to the middle of what floats.</summary>
    public const float FloatHeight = 1.25f;

    /// <summary>
    /// Each factory closes over the catalog because Floating passes it on to Sparkles, which needs
    /// it for the particle material.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.Template(Cash, () => CashPickup(catalog));
        catalog.Template(Diamond, () => DiamondPickup(catalog));
        catalog.Template(Map, () => MapPickup(catalog));
        catalog.Template(Repair, () => RepairPickup(catalog));
        catalog.Template(Tyres, () => TyrePickup(catalog));
    }

    private static SceneObject CashPickup(Catalog catalog)
    {
        var (root, spin) = Floating("Cash", "cash", "#49E07A", catalog);
        var bundle = new MeshBuilder();
        // The bundles sit 0.22 apart in height, a hair less than the 0.225 each measures over its
        // green faces, so no gap shows in the stack. The small shifts and turns keep it from
        // looking like one solid block.
        Bundle(bundle, new Vector3(0f, -0.2f, 0f), 0f);
        Bundle(bundle, new Vector3(0.04f, 0.02f, 0.02f), 24f);
        Bundle(bundle, new Vector3(-0.02f, 0.24f, -0.03f), -12f);
        PropKit.Draw(spin, bundle.ToMesh("Cash bundle"), PropKit.Bright("Banknotes", "#2E9E57", 0.25f, 0.25f),
            PropKit.Bright("Note edges", "#9FD49A", 0.1f, 0.15f), PropKit.Bright("Paper band", "#F0B429", 0.35f, 0.3f));
        // The tilt goes on the turning child and not on the root, so the trigger and the sparkles
        // stay upright.
        spin.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        return root;
    }

    /// <summary>A bundle of notes: green faces, pale paper edges (sub-mesh 1) and a band round the middle (sub-mesh 2).</summary>
    private static void Bundle(MeshBuilder builder, Vector3 centre, float yaw)
    {
        var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
        var size = new Vector3(1f, 0.22f, 0.5f);
        // Selecting sub-mesh 0 again matters from the second bundle on, since the one before it
        // ended on sub-mesh 2. All three bundles thus share the same three materials.
        builder.SubMesh(0);
        builder.Box(centre + new Vector3(0f, 0.1f, 0f), new Vector3(size.X, 0.025f, size.Z), turn);
        builder.Box(centre - new Vector3(0f, 0.1f, 0f), new Vector3(size.X, 0.025f, size.Z), turn);
        builder.SubMesh(1);
        // The paper is 0.19 high, so it reaches 0.095 from the centre and runs into the faces,
        // which start at 0.0875. It is 0.02 smaller across and deep, which leaves the faces a
        // slight overhang.
        builder.Box(centre, new Vector3(size.X - 0.02f, size.Y - 0.03f, size.Z - 0.02f), turn);
        builder.SubMesh(2);
        // The band reaches 0.12 above and below the centre against 0.1125 for the faces, so it
        // stands just proud and does not flicker against them.
        builder.Box(centre, new Vector3(0.16f, size.Y + 0.02f, size.Z + 0.02f), turn);
    }

    private static SceneObject DiamondPickup(Catalog catalog)
    {
        var (root, spin) = Floating("Diamond", "diamond", "#7DF3FF", catalog);
        // This must sit on the root: PickupGroups calls GetComponent on the instantiated root to
        // write diamondID, and does not check for null.
        root.AddComponent<DiamondProperties>();
        var gem = new MeshBuilder();
        Gem(gem, 0.62f);
        var glass = new Material(ShaderKind.Glass, "Diamond") { Colour = new Colour(0.45f, 0.95f, 1f, 0.55f) };
        glass.SetFloat(MaterialProperty.Glossiness, 0.95f);
        PropKit.Draw(spin, gem.ToMesh("Diamond"), glass);
        var core = new MeshBuilder();
        Gem(core, 0.36f);
        // The core is the same gem at 0.36 against 0.62, so it lies wholly inside the glass. It
        // gets its own child because the spin object already carries the shell's renderer, and it
        // turns along as a child of spin.
        PropKit.Draw(PropKit.Part("Core", spin, Vector3.Zero), core.ToMesh("Diamond core"),
            Surfaces.Glow("Diamond light", "#35D9F2", 1.6f));
        return root;
    }

    /// <summary>A cut gem of <paramref name="radius"/> at the girdle, its facets flat: an eight-sided crown and pavilion.</summary>
    private static void Gem(MeshBuilder builder, float radius)
    {
        const int Sides = 8;
        Vector3 Ring(int i, float r, float y)
        {
            float angle = i * MathF.Tau / Sides;
            return new Vector3(MathF.Cos(angle) * r, y, MathF.Sin(angle) * r);
        }
        // The heights scale with the radius: for 0.62 the flat top lies at about 0.26 and the
        // lower point at about -0.65.
        var table = new Vector3(0f, radius * 0.42f, 0f);
        var culet = new Vector3(0f, -radius * 1.05f, 0f);
        for (int i = 0; i < Sides; i++)
        {
            var g0 = Ring(i, radius, 0f);
            // On the last side i + 1 is 8, a full turn, which lands back on the first corner and
            // closes the ring.
            var g1 = Ring(i + 1, radius, 0f);
            var t0 = Ring(i, radius * 0.6f, table.Y);
            var t1 = Ring(i + 1, radius * 0.6f, table.Y);
            // Each side gets four facets: two for the sloping crown, one for the flat top and one
            // for the underside. The order of the points counts, because PropKit.Facet takes the
            // normal from it; swapping two would turn that facet inward.
            PropKit.Facet(builder, g0, t0, t1);
            PropKit.Facet(builder, g0, t1, g1);
            PropKit.Facet(builder, t0, table, t1);
            PropKit.Facet(builder, g1, culet, g0);
        }
    }

    private static SceneObject MapPickup(Catalog catalog)
    {
        var (root, spin) = Floating("Map", "item", "#FFD36B", catalog);
        root.AddComponent<ItemProperties>().itemType = MapItem;
        var scroll = new MeshBuilder();
        // Profile points are radius first, then distance along the axis, which Sideways lays along
        // x. The paper roll is 0.96 long, and the rod below is 1.12, so it sticks out 0.08 at each
        // end.
        scroll.Lathe([new(0f, -0.48f), new(0.15f, -0.48f), new(0.15f, 0.48f), new(0f, 0.48f)], 16, PropKit.Sideways);
        scroll.SubMesh(1);
        scroll.Lathe([new(0f, -0.56f), new(0.07f, -0.56f), new(0.07f, 0.56f), new(0f, 0.56f)], 10, PropKit.Sideways);
        scroll.SubMesh(2);
        // The ribbon starts at radius 0.155, just outside the roll's 0.15, so it wraps the paper
        // without sinking into it.
        scroll.Lathe([new(0.155f, -0.06f), new(0.165f, -0.05f), new(0.165f, 0.05f), new(0.155f, 0.06f)], 16,
            PropKit.Sideways);
        // The loose end of the sheet hangs down from the roll, with a red route drawn on it.
        scroll.SubMesh(0);
        scroll.Quad(new(-0.46f, -0.5f, 0.15f), new(-0.46f, 0f, 0.15f), new(0.46f, 0f, 0.15f), new(0.46f, -0.5f, 0.15f));
        // The same sheet with its corners in the opposite order, 0.001 behind the first, so the
        // paper shows from both sides.
        scroll.Quad(new(0.46f, -0.5f, 0.149f), new(0.46f, 0f, 0.149f), new(-0.46f, 0f, 0.149f), new(-0.46f, -0.5f, 0.149f));
        scroll.SubMesh(2);
        // The route's box spans 0.153 to 0.157 in z, just in front of the sheet at 0.15. Its tilt
        // is in radians, and its ends stay within the sheet's edges.
        scroll.Box(new Vector3(-0.1f, -0.3f, 0.155f), new Vector3(0.5f, 0.035f, 0.004f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
        PropKit.Draw(spin, scroll.ToMesh("Rolled map"), PropKit.Bright("Map paper", "#EFE2BC", 0.1f, 0.2f),
            PropKit.Bright("Map rods", "#7A4A26", 0.3f, 0.05f), PropKit.Bright("Map ribbon", "#D0342C", 0.3f, 0.25f));
        return root;
    }

    private static SceneObject RepairPickup(Catalog catalog)
    {
        var (root, spin) = Floating("Repair", "Untagged", "#6CFF8A", catalog);
        // The root is untagged and names a MenuController method instead. Using nameof keeps the
        // string in step when that method is renamed.
        root.AddComponent<ObjectTrigger>().voidEnterName = nameof(MenuController.RepairCarTrigger);
        var box = new MeshBuilder();
        box.Box(new Vector3(0f, -0.12f, 0f), new Vector3(0.9f, 0.42f, 0.42f));
        // The lid overlaps the body by 0.01 in height and is 0.01 wider on each side, so a rim
        // shows where they meet.
        box.Box(new Vector3(0f, 0.13f, 0f), new Vector3(0.92f, 0.1f, 0.44f));
        box.SubMesh(1);
        box.Box(new Vector3(-0.22f, 0.28f, 0f), new Vector3(0.05f, 0.2f, 0.05f));
        box.Box(new Vector3(0.22f, 0.28f, 0f), new Vector3(0.05f, 0.2f, 0.05f));
        box.Box(new Vector3(0f, 0.37f, 0f), new Vector3(0.5f, 0.05f, 0.06f));
        box.Box(new Vector3(-0.32f, 0.02f, 0.215f), new Vector3(0.1f, 0.05f, 0.02f));
        box.Box(new Vector3(0.32f, 0.02f, 0.215f), new Vector3(0.1f, 0.05f, 0.02f));
        box.SubMesh(2);
        // A white cross on both faces.
        foreach (float side in new[] { 0.215f, -0.215f })
        {
            // The body's faces lie at 0.21 from the middle, and each bar runs from 0.21 to 0.22,
            // so the cross sits on the surface. The two bars overlap in the centre, unseen because
            // they share one glowing material.
            box.Box(new Vector3(0f, -0.12f, side), new Vector3(0.26f, 0.08f, 0.01f));
            box.Box(new Vector3(0f, -0.12f, side), new Vector3(0.08f, 0.26f, 0.01f));
        }
        PropKit.Draw(spin, box.ToMesh("Toolbox"), PropKit.Bright("Toolbox", "#D8322B", 0.45f, 0.2f),
            PropKit.Bright("Toolbox steel", "#9BA3AB", 0.6f, 0.1f), Surfaces.Glow("Repair cross", "#F4FFF4", 1.4f));
        return root;
    }

    private static SceneObject TyrePickup(Catalog catalog)
    {
        var (root, spin) = Floating("Tyres", "Untagged", "#FFE066", catalog);
        root.AddComponent<ObjectTrigger>().voidEnterName = nameof(MenuController.TireTrigger);
        var tyre = new MeshBuilder();
        // The profile repeats its first point at the end, which closes the ring of rubber round a
        // hole of radius 0.3. With the identity matrix the axle stays along z, so the tyre stands
        // upright and shows tread and side in turn as it spins.
        tyre.Lathe([new(0.3f, -0.15f), new(0.43f, -0.17f), new(0.48f, -0.09f), new(0.48f, 0.09f), new(0.43f, 0.17f),
            new(0.3f, 0.15f), new(0.3f, -0.15f)], 28, Matrix4x4.Identity);
        tyre.SubMesh(1);
        // The rim fills the hole but is 0.1 deep each way against the tyre's 0.15, so it looks set
        // in. The hub goes 0.005 further out to show on both sides.
        tyre.Lathe([new(0f, -0.1f), new(0.3f, -0.1f), new(0.3f, 0.1f), new(0f, 0.1f)], 20, Matrix4x4.Identity);
        tyre.SubMesh(2);
        tyre.Lathe([new(0f, -0.105f), new(0.08f, -0.105f), new(0.08f, 0.105f), new(0f, 0.105f)], 10,
            Matrix4x4.Identity);
        PropKit.Draw(spin, tyre.ToMesh("Spare tyre"), PropKit.Bright("Tyre rubber", "#24262A", 0.15f, 0.05f),
            PropKit.Bright("Rim", "#C9CED3", 0.7f, 0.15f), Surfaces.Glow("Hub", "#FFD84A", 1.2f));
        return root;
    }

    /// <summary>
    /// The parts every pickup shares: the root, tagged, with a trigger a car can't miss; a bobbing child; under it the
    /// turning child that carries the look (returned); a glow and sparkles of <paramref name="glow"/>.
    /// </summary>
    private static (SceneObject Root, SceneObject Spin) Floating(string name, string tag, string glow, Catalog catalog)
    {
        var root = new SceneObject(name) { Tag = tag };
        var trigger = root.AddComponent<SphereCollider>();
        // Centred at 1.25, the sphere spans from 0.55 below the pickup's foot to 3.05 above it. It
        // belongs to the root, so it does not bob or turn with the model.
        trigger.Radius = 1.8f;
        trigger.Centre = new Vector3(0f, FloatHeight, 0f);
        trigger.IsTrigger = true;
        // Bobbing and turning have an object each, so the mover and the turner never write to the
        // same transform.
        var bob = PropKit.Part("Bob", root, new Vector3(0f, FloatHeight, 0f));
        var mover = bob.AddComponent<PlatformMover>();
        mover.moveDistance = new Vector3(0f, 0.22f, 0f);
        mover.movingTime = 0.7f;
        var spin = PropKit.Part("Spin", bob, Vector3.Zero);
        var turner = spin.AddComponent<RotateGameObject>();
        turner.rot_speed_y = 100f;
        turner.local = true;
        var flare = spin.AddComponent<Flare>();
        flare.Colour = Colour.Hex(glow);
        flare.Size = 34f;
        flare.Brightness = 0.45f;
        flare.FadeStart = 25f;
        flare.FadeEnd = 80f;
        Sparkles(catalog, root, glow);
        return (root, spin);
    }

    private static void Sparkles(Catalog catalog, SceneObject root, string colour)
    {
        // The sparkles hang from the root at the float height, so they keep still while the model
        // bobs among them.
        var owner = PropKit.Part("Sparkles", root, new Vector3(0f, FloatHeight, 0f));
        var sparkles = ParticleLooks.System(owner, ParticleLooks.Added(catalog, "Pickup sparkles", EffectTextures.Flame), true);
        sparkles.Main.StartLifetime = new FloatRange(0.8f, 1.4f);
        sparkles.Main.StartSpeed = new FloatRange(0.1f, 0.4f);
        sparkles.Main.StartSize = new FloatRange(0.07f, 0.16f);
        sparkles.Main.StartColour = Colour.Hex(colour);
        sparkles.Main.GravityModifier = -0.04f;
        // At 9 a second, living at most 1.4 seconds, about 13 sparkles are alive at once, so the
        // cap of 24 is not reached. Raise it along with the rate or the lifetime.
        sparkles.Main.MaxParticles = 24;
        sparkles.Emission.RateOverTime = 9f;
        sparkles.Shape.Kind = EmitterShape.Sphere;
        sparkles.Shape.Radius = 0.75f;
        sparkles.OverLife.Colour = ParticleLooks.FadeInOut(0.9f);
    }
}
