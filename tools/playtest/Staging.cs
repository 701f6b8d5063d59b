using System.Globalization;
using Slipangle.Content.Wheels;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Playtest;

/// <summary>
/// Commands for looking at one thing at a time: a bare, evenly lit stage, any resource put on it, and a camera
/// aimed by hand. They are for pictures of content, so they leave the game's own scenes alone.
/// </summary>
internal sealed class Staging(GameSession session)
{
    public const string StageScene = "PlaytestStage";

    private SceneObject? lastShown;

    /// <summary>What was shown since the last glide: the next glide moves all of it together.</summary>
    private readonly List<SceneObject> gliding = [];

    /// <summary>stage day|night: switches to the bare stage, a wide grey floor under a sun or a night sky.</summary>
    public void Stage(string light, Action<string> switchScene)
    {
        bool night = light switch
        {
            "day" => false,
            "night" => true,
            _ => throw new PlaytestFailure($"'{light}' is not day or night"),
        };
        var scenes = session.Runtime.Scenes;
        if (!scenes.Exists(StageScene))
            scenes.Register(StageScene, () => BuildStage(stageAtNight));
        stageAtNight = night;
        switchScene(StageScene);
    }

    private bool stageAtNight;

    /// <summary>street HOUR: switches to the test street under the turning sky, the car at its south end, at that hour.</summary>
    public void Street(float hour, Action<string> switchScene)
    {
        var scenes = session.Runtime.Scenes;
        if (!scenes.Exists(SkyStreet.Name))
            SkyStreet.Register(session.Runtime);
        TheManager.theGameHour = hour;
        switchScene(SkyStreet.Name);
    }

    /// <summary>hour H: sets the scene's sky to that hour of day; it runs on from there.</summary>
    public void Hour(float hour)
    {
        var sky = Game.Driving.Sky.Active ?? throw new PlaytestFailure("there is no sky in this scene");
        sky.Hour = hour;
    }

    /// <summary>
    /// show PATH X Y Z [YAW] [SCALE]: a template as itself, its particles let loose; a material on a strip laid on
    /// the floor; a texture on an upright panel.
    /// </summary>
    public void Show(IReadOnlyList<string> words)
    {
        if (words.Count < 5)
            throw new PlaytestFailure("show needs PATH X Y Z [YAW] [SCALE]");
        string path = words[1];
        var at = new Vector3(Number(words[2]), Number(words[3]), Number(words[4]));
        float yaw = words.Count > 5 ? Number(words[5]) : 0f;
        float scale = words.Count > 6 ? Number(words[6]) : 1f;
        var rotation = Angles.Euler(0f, yaw, 0f);
        var catalog = session.Runtime.Templates;
        SceneObject shown;
        if (catalog.Load<SceneObject>(path) is { } template)
        {
            shown = SceneObject.Instantiate(template, at, rotation);
            ActivateAll(shown.Transform);
            foreach (var system in shown.GetComponentsInChildren<ParticleSystem>(true))
            {
                system.Emission.Enabled = true;
                system.Main.Looping = true;
                system.Play();
            }
        }
        else if (catalog.Load<Material>(path) is { } material)
        {
            shown = Strip(path, material, at, rotation);
        }
        else if (catalog.Load<Texture>(path) is { } texture)
        {
            shown = Panel(path, texture, at, rotation);
        }
        else
        {
            throw new PlaytestFailure($"there is no template, material or texture at {path}");
        }
        shown.Transform.LocalScale *= scale;
        lastShown = shown;
        gliding.Add(shown);
    }

    /// <summary>
    /// wheel RIM SIZE X Y Z YAW [DIAMETER]: a rim on a tyre, dressed as a car dresses a wheel: the wheel position
    /// scaled to the wheel's diameter, the rim scaled by (1, s, s) for its tyre.
    /// </summary>
    public void Wheel(IReadOnlyList<string> words)
    {
        if (words.Count < 7)
            throw new PlaytestFailure("wheel needs RIM SIZE X Y Z YAW [DIAMETER]");
        var size = Array.Find(TireSize.All, s => s.Id == words[2]) ??
                   throw new PlaytestFailure($"there is no tyre size {words[2]}");
        float diameter = words.Count > 7 ? Number(words[7]) : 0.68f;
        var position = new SceneObject($"Wheel {words[1]} on {size.Id}");
        position.Transform.Position = new Vector3(Number(words[3]), Number(words[4]), Number(words[5]));
        position.Transform.Rotation = Angles.Euler(0f, Number(words[6]), 0f);
        position.Transform.LocalScale = new Vector3(diameter);
        var rim = session.Runtime.Templates.Load<SceneObject>($"Wheels/Rims/{words[1]}") ??
                  throw new PlaytestFailure($"there is no rim {words[1]}");
        var tire = session.Runtime.Templates.Load<SceneObject>(size.Path) ??
                   throw new PlaytestFailure($"there is no tyre {size.Path}");
        var rimCopy = SceneObject.Instantiate(rim, position.Transform);
        rimCopy.Transform.LocalScale = new Vector3(1f, size.RimScale, size.RimScale);
        SceneObject.Instantiate(tire, position.Transform);
        lastShown = position;
    }

    /// <summary>
    /// standin X Y Z YAW: a plain box of a car on four wheels, to show effects on before a real car is at hand. Its
    /// origin is on the ground under its middle; wheels at x ±0.78, z ±1.35, 0.66 m across.
    /// </summary>
    public void StandIn(IReadOnlyList<string> words)
    {
        if (words.Count < 5)
            throw new PlaytestFailure("standin needs X Y Z YAW");
        var car = new SceneObject("Stand-in car");
        car.Transform.Position = new Vector3(Number(words[1]), Number(words[2]), Number(words[3]));
        car.Transform.Rotation = Angles.Euler(0f, Number(words[4]), 0f);
        var body = new MeshBuilder();
        // Narrower than the track, so the wheels stand clear of its flanks as they would in their arches.
        body.Box(new Vector3(0f, 0.74f, 0f), new Vector3(1.5f, 0.52f, 4.3f));
        body.Box(new Vector3(0f, 1.22f, -0.2f), new Vector3(1.34f, 0.44f, 2.2f));
        var paint = new Material(ShaderKind.CarPaint, "Stand-in paint") { Colour = Colour.Hex("#3C5878") };
        paint.SetFloat(MaterialProperty.Glossiness, 0.8f);
        var renderer = new SceneObject("Body", car).AddComponent<MeshRenderer>();
        renderer.Mesh = body.ToMesh("Stand-in body");
        renderer.Material = paint;
        foreach (var (x, z) in new[] { (-0.78f, 1.35f), (0.78f, 1.35f), (-0.78f, -1.35f), (0.78f, -1.35f) })
        {
            var world = car.Transform.TransformPoint(new Vector3(x, 0.33f, z));
            Wheel(["wheel", "001", "040", F(world.X), F(world.Y), F(world.Z), F(Number(words[4]) + (x > 0f ? 180f : 0f)), "0.66"]);
            var wheel = lastShown!.Transform;
            wheel.SetParent(car.Transform);
            if (x > 0f)
            {
                // As the car does for a right wheel: the caliper keeps the car's heading, mirrored to the inboard side.
                var caliper = wheel.GetChild(0).GetChild(1);
                caliper.Rotation = car.Transform.Rotation;
                caliper.LocalScale = new Vector3(-1f, 1f, 1f);
            }
        }
        lastShown = car;
        gliding.Add(car);

        static string F(float value) => value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// glide DX DY DZ S: moves everything shown since the last glide that far over S seconds, frame by frame, so
    /// that particles trail behind it.
    /// </summary>
    public void Glide(IReadOnlyList<string> words)
    {
        if (words.Count < 5)
            throw new PlaytestFailure("glide needs DX DY DZ S");
        if (gliding.Count == 0)
            throw new PlaytestFailure("nothing has been shown to glide");
        var offset = new Vector3(Number(words[1]), Number(words[2]), Number(words[3]));
        int frames = Math.Max(1, (int)MathF.Ceiling(Number(words[4]) / GameSession.FrameSeconds));
        for (int i = 0; i < frames; i++)
        {
            foreach (var shown in gliding)
                shown.Transform.Position += offset / frames;
            session.Frame();
        }
        gliding.Clear();
    }

    /// <summary>look EX EY EZ TX TY TZ [FOV]: puts the main camera at the eye, looking at the target.</summary>
    public void Look(IReadOnlyList<string> words)
    {
        if (words.Count < 7)
            throw new PlaytestFailure("look needs EX EY EZ TX TY TZ [FOV]");
        var camera = TakeCamera(session);
        camera.Transform.Position = new Vector3(Number(words[1]), Number(words[2]), Number(words[3]));
        camera.Transform.LookAt(new Vector3(Number(words[4]), Number(words[5]), Number(words[6])));
        if (words.Count > 7)
            camera.FieldOfView = Number(words[7]);
    }

    /// <summary>The main camera, with whatever moves it (an orbit, a follow rig) stopped, since it would undo an aim.</summary>
    public static Camera TakeCamera(GameSession session)
    {
        var camera = session.Runtime.Get<RenderSystem>()?.MainCamera ??
                     throw new PlaytestFailure("there is no main camera");
        // The rig that carries a camera behind the car is stopped with it, and the camera taken off it.
        for (var holder = camera.Transform; holder is not null; holder = holder.Parent)
        {
            foreach (var component in holder.SceneObject.Components)
            {
                if (component is not GraphicsComponent)
                    component.Enabled = false;
            }
        }
        camera.Transform.SetParent(null);
        return camera;
    }

    private static void BuildStage(bool night)
    {
        _ = new SceneObject("TheManager").AddComponent<TheManager>();
        var environment = Runtime.Current.Get<RenderSystem>()!.Environment;
        var day = new RenderEnvironment();
        environment.SkyZenith = night ? Colour.Hex("#050A1A") : day.SkyZenith;
        environment.SkyHorizon = night ? Colour.Hex("#1C2640") : day.SkyHorizon;
        environment.AmbientSky = night ? Colour.Hex("#3A4C78") : day.AmbientSky;
        environment.AmbientGround = night ? Colour.Hex("#2A2420") : day.AmbientGround;
        environment.AmbientIntensity = night ? 0.35f : day.AmbientIntensity;
        environment.ReflectedGround = night ? Colour.Hex("#0C0D10") : day.ReflectedGround;
        environment.ReflectedSkyline = night ? Colour.Hex("#202838") : day.ReflectedSkyline;
        environment.Stars = night ? 1f : 0f;
        environment.Night = night ? 1f : 0f;
        environment.Exposure = night ? 1.6f : 1f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(night ? 30f : 42f, night ? 140f : 55f, 0f);
        sun.Colour = night ? Colour.Hex("#7C8DB8") : Colour.Hex("#FFF1DC");
        sun.Intensity = night ? 0.25f : 2.6f;

        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClip = 300f;
        camera.Transform.Position = new Vector3(0f, 1.6f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));

        var floor = new MeshBuilder();
        floor.Quad(new(-150f, 0f, -150f), new(-150f, 0f, 150f), new(150f, 0f, 150f), new(150f, 0f, -150f));
        var ground = new SceneObject("Floor").AddComponent<MeshRenderer>();
        ground.Mesh = floor.ToMesh("Floor");
        var concrete = new Material(ShaderKind.LitOpaque, "Floor") { Colour = Colour.Hex("#8C8A86") };
        concrete.SetFloat(MaterialProperty.Glossiness, 0.1f);
        ground.Material = concrete;
        ground.IsStatic = true;
    }

    private static SceneObject Strip(string name, Material material, Vector3 at, Quaternion rotation)
    {
        var builder = new MeshBuilder();
        builder.Quad(new(-0.15f, 0.005f, -1.5f), new(-0.15f, 0.005f, 1.5f), new(0.15f, 0.005f, 1.5f),
            new(0.15f, 0.005f, -1.5f), Vector3.UnitY, Vector2.Zero, Vector2.One);
        var strip = new SceneObject(name);
        strip.Transform.SetPositionAndRotation(at, rotation);
        var renderer = strip.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = material;
        return strip;
    }

    /// <summary>A texture over a painted board, 2 m wide, as tall as its picture's shape; its alpha lets the paint show.</summary>
    private static SceneObject Panel(string name, Texture texture, Vector3 at, Quaternion rotation)
    {
        float w = 1f, h = w * texture.Height / texture.Width;
        var panel = new SceneObject(name);
        panel.Transform.SetPositionAndRotation(at, rotation);
        var board = new MeshBuilder();
        board.Quad(new(-w, 0f, 0.01f), new(-w, 2f * h, 0.01f), new(w, 2f * h, 0.01f), new(w, 0f, 0.01f),
            -Vector3.UnitZ, Vector2.Zero, Vector2.One);
        var paint = new Material(ShaderKind.LitOpaque, "Board") { Colour = Colour.Hex("#8E1D24") };
        var boardRenderer = new SceneObject("Board", panel).AddComponent<MeshRenderer>();
        boardRenderer.Mesh = board.ToMesh("Board");
        boardRenderer.Material = paint;
        var face = new MeshBuilder();
        face.Quad(new(-w, 0f, 0f), new(-w, 2f * h, 0f), new(w, 2f * h, 0f), new(w, 0f, 0f), -Vector3.UnitZ,
            Vector2.Zero, Vector2.One);
        var picture = new Material(ShaderKind.AlphaBlended, name) { MainTexture = texture };
        var faceRenderer = new SceneObject("Picture", panel).AddComponent<MeshRenderer>();
        faceRenderer.Mesh = face.ToMesh(name);
        faceRenderer.Material = picture;
        return panel;
    }

    /// <summary>Switches on everything under a shown template: lights, flames and glare that start off included.</summary>
    private static void ActivateAll(Transform part)
    {
        part.SceneObject.SetActive(true);
        foreach (var child in part.Children)
            ActivateAll(child);
    }

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new PlaytestFailure($"'{word}' is not a number");
}
