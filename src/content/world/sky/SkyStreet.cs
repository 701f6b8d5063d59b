using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Proving;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Content.World.Sky;

/// <summary>
/// A short city street under the turning sky: a straight road between two rows of buildings that share the
/// building material, street lamps along both kerbs, and the player's car at one end. The hour starts at
/// <see cref="TheManager.theGameHour"/>; the day and night looks and the graphics level are put on as in a drive.
/// </summary>
public static class SkyStreet
{
    public const string Name = "SkyStreet";
    public const float RoadHalfWidth = 5f, KerbWidth = 3f, Length = 160f;
    public static readonly Vector3 CarStart = new(-2.5f, 0.5f, -60f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        ProvingGround.ReadyCurrentCar();
        var root = new SceneObject(Name);
        var sunObject = new SceneObject("Sun", root);
        var sun = sunObject.AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        var sky = root.AddComponent<Game.Driving.Sky>();
        sky.sun = sun;

        var f = new Finishes();
        var building = new Material(ShaderKind.LitOpaque, "MainBuilding");
        building.SetFloat(MaterialProperty.Glossiness, 0.05f);
        var walls = new Finish(building, BuildingAtlas.TileMetres.X);
        var street = new GroundBlock("Street");
        float half = Length / 2f, kerb = RoadHalfWidth + KerbWidth;
        street.Flat(f.Asphalt, GroundSurfaces.Asphalt, -RoadHalfWidth, RoadHalfWidth, -half, half, 0f);
        street.Flat(f.Meadow, GroundSurfaces.Grass, -200f, -kerb - 40f, -half - 100f, half + 100f, 0f);
        street.Flat(f.Meadow, GroundSurfaces.Grass, kerb + 40f, 200f, -half - 100f, half + 100f, 0f);
        street.Flat(f.Meadow, GroundSurfaces.Grass, -kerb - 40f, kerb + 40f, half, half + 100f, 0f);
        street.Flat(f.Meadow, GroundSurfaces.Grass, -kerb - 40f, kerb + 40f, -half - 100f, -half, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            float outer = side * (kerb + 40f);
            street.Box(f.Apron, GroundSurfaces.Concrete, new Vector3(side * (RoadHalfWidth + KerbWidth / 2f), 0f, 0f),
                new Vector3(KerbWidth, 0.15f, Length));
            street.Flat(f.Apron, GroundSurfaces.Concrete, MathF.Min(side * kerb, outer), MathF.Max(side * kerb, outer),
                -half, half, 0.15f);
            Buildings(street, walls, f.Roof, side, kerb + 1f, half);
            for (float z = -half + 10f; z < half; z += 24f)
            {
                var lamp = SceneObject.Instantiate(Resources.Load<SceneObject>(StreetLamp.Path)!,
                    new Vector3(side * (RoadHalfWidth + 0.6f), 0.15f, z), Angles.Euler(0f, side > 0 ? 180f : 0f, 0f));
                lamp.Transform.SetParent(root.Transform);
            }
        }
        street.Face(f.Dashes, null, new Vector3(-0.08f, 0.01f, -half), new Vector3(-0.08f, 0.01f, half),
            new Vector3(0.08f, 0.01f, half), new Vector3(0.08f, 0.01f, -half));
        street.Build(root);

        var start = new SceneObject("CarPosition", root);
        start.Transform.Position = CarStart;
        root.AddComponent<ArenaManager>().carPosition = start.Transform;
        var look = root.AddComponent<StreetLook>();
        look.sky = sky;
        look.building = building;
    }

    /// <summary>A row of blocks 10 to 22 m wide and two to five storey-tiles tall, their fronts facing the road.</summary>
    private static void Buildings(GroundBlock street, Finish walls, Finish roof, int side, float front, float half)
    {
        var rng = new Dice(side > 0 ? 17 : 29);
        for (float z = -half; z < half - 8f;)
        {
            float width = rng.Range(10f, 22f), depth = rng.Range(12f, 18f);
            float height = BuildingAtlas.TileMetres.Y / BuildingAtlas.Storeys * rng.Range(3, 17);
            float z1 = MathF.Min(z + width, half);
            float x0 = side * front, x1 = side * (front + depth);
            float xa = MathF.Min(x0, x1), xb = MathF.Max(x0, x1);
            Wall(street, walls, new(xa, 0f, z), new(xb, 0f, z), height);
            Wall(street, walls, new(xb, 0f, z), new(xb, 0f, z1), height);
            Wall(street, walls, new(xb, 0f, z1), new(xa, 0f, z1), height);
            Wall(street, walls, new(xa, 0f, z1), new(xa, 0f, z), height);
            street.Face(roof, null, new(xa, height, z), new(xa, height, z1), new(xb, height, z1), new(xb, height, z));
            street.Box(null, GroundSurfaces.Concrete, new((xa + xb) / 2f, 0f, (z + z1) / 2f),
                new(xb - xa, height, z1 - z));
            z = z1 + rng.Range(0f, 4f);
        }
    }

    /// <summary>One wall from a to b seen from outside (the building on its right), the atlas at its true size.</summary>
    private static void Wall(GroundBlock street, Finish walls, Vector3 a, Vector3 b, float height)
    {
        var up = new Vector3(0f, height, 0f);
        float run = Vector3.Distance(a, b);
        // Whole bays only at the corners would need cut walls; the tile starts at each corner instead.
        street.Face(walls, null, a, a + up, b + up, b, Vector2.Zero,
            new Vector2(run, height * BuildingAtlas.TileMetres.X / BuildingAtlas.TileMetres.Y));
    }
}

/// <summary>The street's own look keeper: day or night look on the buildings and lamps, and the graphics level.</summary>
internal sealed class StreetLook : Component
{
    public Game.Driving.Sky? sky;
    public Material? building;
    private SceneObject[] nightObjects = [];
    private bool nightTime;

    protected override void OnCreate() => nightObjects = SceneObject.FindAllWithTag(StreetLamp.NightTag);

    protected override void OnStart()
    {
        if (sky is null)
            return;
        sky.Hour = TheManager.theGameHour;
        nightTime = sky.IsNight;
        NightDayLook.Apply(nightTime, building, null, null, null, nightObjects);
        var render = Runtime.Current.Get<RenderSystem>();
        GraphicsLevels.Apply(TheManager.currentGraphicsLevel(), render?.MainCamera, sky.sun, render?.Settings,
            TheManager.carKeeper?.shadowProjector);
    }

    protected override void OnFrame()
    {
        if (sky is null || sky.IsNight == nightTime)
            return;
        nightTime = sky.IsNight;
        NightDayLook.Apply(nightTime, building, null, null, null, nightObjects);
    }
}
