using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Port;

/// <summary>
/// The lamps of a place that shine only at night, gathered under one object tagged as a night object: their glowing
/// glass as one mesh, and a few pools of light from the tallest masts. The driving scene shows it after dusk.
/// </summary>
internal sealed class NightLights
{
    private readonly MeshBuilder glass = new();
    private readonly MeshBuilder signals = new();
    private readonly List<(Vector3 At, float Range, float Angle, float Intensity)> pools = [];

    /// <summary>A glowing lamp face: a box of <paramref name="size"/> metres round <paramref name="centre"/>.</summary>
    public void Lamp(Vector3 centre, Vector3 size) => glass.Box(centre, size);

    /// <summary>A small coloured light: runway edges, obstruction lamps, thresholds.</summary>
    public void Signal(Vector3 centre, float size, Colour colour)
    {
        signals.Colour = Rgba32.From(colour);
        signals.Box(centre, new Vector3(size, size, size));
    }

    /// <summary>A pool of light thrown straight down from <paramref name="at"/>.</summary>
    public void Pool(Vector3 at, float range, float angle, float intensity = 2.4f) =>
        pools.Add((at, range, angle, intensity));

    public void Build(SceneObject parent, string name)
    {
        var night = new SceneObject(name, parent) { Tag = StreetLamp.NightTag };
        if (glass.VertexCount > 0)
            Renderer(night, "Lamp glass", glass.ToMesh(name + " lamps"), Colour.Hex("#FFE6C0"), 3f);
        if (signals.VertexCount > 0)
            Renderer(night, "Signal lamps", signals.ToMesh(name + " signals"), null, 0f);
        foreach (var (at, range, angle, intensity) in pools)
        {
            var pool = new SceneObject("Pool", night);
            pool.Transform.Position = at;
            pool.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var light = pool.AddComponent<Light>();
            light.Kind = LightKind.Spot;
            light.Colour = Colour.Hex("#FFE2B8");
            light.Intensity = intensity;
            light.Range = range;
            light.SpotAngle = angle;
            light.Shadows = false;
            var flare = pool.AddComponent<Flare>();
            flare.Colour = Colour.Hex("#FFE2B8");
            flare.Brightness = 0.7f;
            flare.Size = 70f;
            flare.FadeEnd = 400f;
        }
    }

    /// <summary>Without an emission colour a lamp glows in its own vertex colours.</summary>
    private static void Renderer(SceneObject night, string name, Mesh mesh, Colour? emission, float strength)
    {
        var renderer = new SceneObject(name, night).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastShadows = false;
        renderer.IsStatic = true;
        var hot = new Material(ShaderKind.EmissiveLamp, name) { Colour = Colour.White };
        if (emission is { } glow)
        {
            hot.SetColour(MaterialProperty.EmissionColour, glow);
            hot.SetFloat(MaterialProperty.EmissionStrength, strength);
        }
        renderer.Material = hot;
    }
}
