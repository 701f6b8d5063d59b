using Slipangle.Content.Garage.Screens;
using Slipangle.Content.Screens;
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Offer;

/// <summary>
/// The offer showroom: a round plinth with a glowing rim in a dark studio, far from the hangar, lit by a key, a fill
/// and a rim light, seen by its own camera from the car's front quarter; over it, its screen with the arrows, the
/// way back and the take button. The offer controller finds its parts by place:
/// child 0 the studio, child 1 the car's spot, child 2 the camera rig (the camera four children down), child 3 the
/// screen, whose child 3 holds the caption and the row of buttons (left arrow, back, take, right arrow).
/// </summary>
public static class OfferShowroom
{
    public const string Path = "MenuObjects/OfferShowroom";

    /// <summary>Where the studio stands: well away from the hangar, so nothing of the garage is in view.</summary>
    public static readonly Vector3 Place = new(0f, 0f, -200f);

    /// <summary>
    /// Heights of the studio's floor and the plinth's top over the place: the whole stage stands raised, so that a car
    /// on it is above the height under which the controller holds a car up.
    /// </summary>
    public const float StudioFloor = 1.15f, PlinthTop = 1.45f;

    private const float PlinthRadius = 3.6f, FloorRadius = 22f, BackdropRadius = 15f, BackdropHeight = 9f;

    /// <summary>Seconds the screen takes to fade in; by then the car has settled on the plinth and is held there.</summary>
    private const float SettleSeconds = 1.2f;

    public static void Register(Catalog catalog) => catalog.Template(Path, Build);

    /// <summary>The studio's dim sky.</summary>
    public static RenderEnvironment Backdrop() => new()
    {
        SkyZenith = Colour.Hex("#0A0D12"),
        SkyHorizon = Colour.Hex("#1A2029"),
        ReflectedGround = Colour.Hex("#0E1014"),
        ReflectedSkyline = Colour.Hex("#3C4656"),
        AmbientSky = Colour.Hex("#7D8FB0"),
        AmbientGround = Colour.Hex("#3A3430"),
        AmbientIntensity = 0.55f,
        HazeStart = 60f,
        HazeStrength = 0.6f,
        Exposure = 1.05f,
        SunDiscCosine = 1f,
    };

    private static SceneObject Build()
    {
        var root = new SceneObject("OfferShowroom");
        root.Transform.Position = Place;
        var properties = root.AddComponent<CarOfferProperties>();
        Studio(root);
        var spot = new SceneObject("CarSpot", root);
        spot.Transform.LocalPosition = new Vector3(0f, PlinthTop + 0.35f, 0f);
        CameraRig(root);
        Adopt(root, Screen(properties));
        return root;
    }

    private static void Studio(SceneObject root)
    {
        var studio = new SceneObject("Studio", root);
        var floor = new MeshBuilder();
        Disc(floor, FloorRadius, StudioFloor, 48);
        Shape(studio, "Floor", floor.ToMesh("Studio floor"), Surfaces.Lit("studio_floor", "#15181D", 0.35f));
        var backdrop = new MeshBuilder();
        Wall(backdrop, BackdropRadius, StudioFloor, BackdropHeight, 40);
        Shape(studio, "Backdrop", backdrop.ToMesh("Studio backdrop"), Surfaces.Lit("studio_wall", "#1D232B", 0.05f));

        var plinth = new MeshBuilder();
        Disc(plinth, PlinthRadius, PlinthTop, 64);
        Band(plinth, PlinthRadius, StudioFloor, PlinthTop, 64);
        Shape(studio, "Plinth", plinth.ToMesh("Plinth"), Surfaces.Lit("plinth", "#2A2F37", 0.7f));
        var rim = new MeshBuilder();
        Ring(rim, PlinthRadius - 0.06f, PlinthRadius + 0.01f, PlinthTop + 0.005f, 64);
        Band(rim, PlinthRadius + 0.01f, PlinthTop - 0.05f, PlinthTop + 0.005f, 64);
        Shape(studio, "PlinthGlow", rim.ToMesh("Plinth glow"), Surfaces.Glow("plinth_glow", "#FFB020", 1.6f));
        var top = new SceneObject("PlinthTop", studio).AddComponent<BoxCollider>();
        top.Centre = new Vector3(0f, PlinthTop - 0.5f, 0f);
        top.Size = new Vector3(PlinthRadius * 1.4f, 1f, PlinthRadius * 1.4f);

        LightAt(studio, "Key", LightKind.Directional, new Vector3(0f, 10f, 0f), new Vector3(48f, 150f, 0f), "#FFF4E2", 1.5f);
        LightAt(studio, "Fill", LightKind.Spot, new Vector3(-7f, 5f, -5f), new Vector3(28f, 55f, 0f), "#9FB8FF", 2.2f);
        LightAt(studio, "Rim", LightKind.Spot, new Vector3(5f, 6f, 7f), new Vector3(35f, 215f, 0f), "#FFE0B8", 2.6f);
    }

    /// <summary>The camera: turned round the car, tilted down at it, and backed off, each a pivot of its own.</summary>
    private static void CameraRig(SceneObject root)
    {
        var rig = new SceneObject("CameraRig", root);
        rig.Transform.LocalPosition = new Vector3(0f, PlinthTop + 0.95f, 0f);
        var orbit = new SceneObject("Orbit", rig);
        orbit.Transform.LocalRotation = Angles.Euler(0f, 218f, 0f);
        var tilt = new SceneObject("Tilt", orbit);
        tilt.Transform.LocalRotation = Angles.Euler(6f, 0f, 0f);
        var dolly = new SceneObject("Dolly", tilt);
        dolly.Transform.LocalPosition = new Vector3(0f, 0f, -11f);
        var lens = new SceneObject("Camera", dolly).AddComponent<Camera>();
        lens.FieldOfView = 32f;
        lens.NearClip = 0.1f;
        lens.FarClip = 80f;
        lens.Depth = 10f;
        lens.ShadowFocus = rig.Transform;
    }

    private static SceneObject Screen(CarOfferProperties properties)
    {
        var left = RoundButton(ThemeIcons.Previous, properties.LeftOfferButton);
        var right = RoundButton(ThemeIcons.Next, properties.RightOfferButton);
        properties.leftArrowOffer = left.GetComponent<Button>();
        properties.rightArrowOffer = right.GetComponent<Button>();
        // The way back and the take are bound when the showroom opens, to the controller that opened it.
        var back = SecondaryButton("BACK", null!, ThemeIcons.Back);
        back.AddComponent<KeyBinding>().key = Key.Escape;
        var take = PrimaryButton("TAKE IT FREE", null!, ThemeIcons.Gift);
        var buttons = Row(left, back, take, right);
        var bottom = Column(Caption("YOURS FOR GOOD, IN THE GARAGE AND ON THE ROAD"), buttons)
            .At(Align.Bottom, 0f, 4 * Theme.Grid);
        var title = Column(Caption("MODIFIED EDITION"), Title("A STEP UP, ON THE HOUSE")).At(Align.Top, 0f, -4 * Theme.Grid);
        var badge = GarageScreen.Badge("FREE", new Vector2(14 * Theme.Grid, Theme.PillHeight), Theme.HeadingSize).At(Align.TopRight, -4 * Theme.Grid, -4 * Theme.Grid);
        var note = Caption("PAINT  ·  VINYL  ·  RIMS  ·  STANCE  ·  UNDER-GLOW").At(Align.Top, 0f, -15 * Theme.Grid);
        var screen = Ui("OfferUi", title, badge, note, bottom);
        var settle = screen.AddComponent<AlphaTween>();
        (settle.from, settle.to, settle.duration, settle.easing) = (0f, 1f, SettleSeconds, Easing.InOutSine);
        return screen;
    }

    private static void Shape(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var part = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        part.Mesh = mesh;
        part.Material = material;
        part.CastShadows = name == "Plinth";
    }

    private static void LightAt(SceneObject parent, string name, LightKind kind, Vector3 at, Vector3 angles, string colour,
        float intensity)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = at;
        holder.Transform.LocalRotation = Angles.Euler(angles.X, angles.Y, angles.Z);
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        light.Colour = Colour.Hex(colour);
        light.Intensity = intensity;
        light.Range = 18f;
        light.SpotAngle = 60f;
        light.Shadows = kind == LightKind.Directional;
    }

    /// <summary>A flat disc facing up.</summary>
    private static void Disc(MeshBuilder mesh, float radius, float y, int sides)
    {
        int centre = mesh.Vertex(new Vector3(0f, y, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= sides; s++)
        {
            var round = Round(s, sides);
            mesh.Vertex(new Vector3(round.X * radius, y, round.Y * radius), Vector3.UnitY, round * 0.5f + new Vector2(0.5f));
        }
        for (int s = 0; s < sides; s++)
            mesh.Triangle(centre, centre + 2 + s, centre + 1 + s);
    }

    /// <summary>A flat ring facing up, between two radii.</summary>
    private static void Ring(MeshBuilder mesh, float inner, float outer, float y, int sides)
    {
        for (int s = 0; s < sides; s++)
        {
            var (a, b) = (Round(s, sides), Round(s + 1, sides));
            mesh.Quad(new Vector3(a.X * inner, y, a.Y * inner), new Vector3(a.X * outer, y, a.Y * outer),
                new Vector3(b.X * outer, y, b.Y * outer), new Vector3(b.X * inner, y, b.Y * inner), Vector3.UnitY,
                Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>The outside of an upright cylinder between two heights.</summary>
    private static void Band(MeshBuilder mesh, float radius, float bottom, float top, int sides)
    {
        for (int s = 0; s < sides; s++)
        {
            var (a, b) = (Round(s, sides), Round(s + 1, sides));
            var normal = Vector3.Normalize(new Vector3(a.X + b.X, 0f, a.Y + b.Y));
            mesh.Quad(new Vector3(a.X * radius, bottom, a.Y * radius), new Vector3(a.X * radius, top, a.Y * radius),
                new Vector3(b.X * radius, top, b.Y * radius), new Vector3(b.X * radius, bottom, b.Y * radius), normal,
                Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>The inside of an upright cylinder, which the camera sees from within: the studio's curved wall.</summary>
    private static void Wall(MeshBuilder mesh, float radius, float bottom, float height, int sides)
    {
        for (int s = 0; s < sides; s++)
        {
            var (a, b) = (Round(s, sides), Round(s + 1, sides));
            var normal = -Vector3.Normalize(new Vector3(a.X + b.X, 0f, a.Y + b.Y));
            mesh.Quad(new Vector3(b.X * radius, bottom, b.Y * radius), new Vector3(b.X * radius, bottom + height, b.Y * radius),
                new Vector3(a.X * radius, bottom + height, a.Y * radius), new Vector3(a.X * radius, bottom, a.Y * radius), normal,
                Vector2.Zero, Vector2.One);
        }
    }

    private static Vector2 Round(int step, int sides)
    {
        float angle = step * MathF.Tau / sides;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
