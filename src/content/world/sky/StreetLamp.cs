/*
 * Registers a builder for the lamp under a catalog path, from which SkyStreet loads the template
 * and sets copies along both kerbs, so registration has to come before that load. The post and arm
 * hang on the root, everything luminous on one tagged child. StreetLook gathers the children by
 * that tag and passes them to NightDayLook.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Sky;

/// <summary>
/// A street lamp, 7 m tall, its arm reaching 1.65 m over the road along +x. Its glow, its pool of light on the road
/// and its flare hang under one child tagged as a night object, so the scene shows them only at night.
/// </summary>
public static class StreetLamp
{
    public const string Path = "World/StreetLamp";
    public const string NightTag = "no";
    public const float Reach = 1.65f, Height = 6.95f;

    public static void Register(Catalog catalog) => catalog.Template(Path, Build);

    private static SceneObject Build()
    {
        var lamp = new SceneObject("StreetLamp");
        var post = new MeshBuilder();
        // Each point is a radius and a distance along the lathe's axis; the quarter turn takes +z
        // to +y, so the post stands upright.
        post.Lathe([new(0.09f, 0f), new(0.07f, 6.5f), new(0.05f, 7.2f)], 10, Matrix4x4.CreateRotationX(-MathF.PI / 2));
        post.Box(new Vector3(Reach * 0.55f, 7.15f, 0f), new Vector3(1.9f, 0.1f, 0.14f));
        post.Box(new Vector3(Reach, 7.05f, 0f), new Vector3(0.7f, 0.1f, 0.3f));
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = post.ToMesh("Lamp post");
        renderer.Material = Surfaces.Lit("Lamp metal", "#4A4E52", 0.35f);
        renderer.IsStatic = true;

        // Parts meant for the night only must be parented here, as the tag is on this object
        // alone.
        var night = new SceneObject("Night", lamp) { Tag = NightTag };
        var glass = new MeshBuilder();
        glass.Box(new Vector3(Reach, 6.99f, 0f), new Vector3(0.6f, 0.03f, 0.24f));
        var glow = new SceneObject("Glow", night).AddComponent<MeshRenderer>();
        glow.Mesh = glass.ToMesh("Lamp glass");
        glow.CastShadows = false;
        var hot = new Material(ShaderKind.EmissiveLamp, "Lamp glow") { Colour = Colour.Hex("#FFE2B0") };
        hot.SetColour(MaterialProperty.EmissionColour, Colour.Hex("#FFD9A0"));
        hot.SetFloat(MaterialProperty.EmissionStrength, 3f);
        glow.Material = hot;

        var pool = new SceneObject("Pool", night);
        pool.Transform.LocalPosition = new Vector3(Reach, Height, 0f);
        // Pitched straight down: half of 115 degrees gives a circle about 10.9 m in radius at the
        // lamp's foot, its edge 12.9 m away and so within the 14 m range.
        pool.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var light = pool.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Colour = Colour.Hex("#FFD29A");
        light.Intensity = 2.6f;
        light.Range = 14f;
        light.SpotAngle = 115f;
        light.Shadows = false;
        var flare = pool.AddComponent<Flare>();
        flare.Colour = Colour.Hex("#FFD9A0");
        flare.Brightness = 0.6f;
        flare.Size = 40f;
        return lamp;
    }
}
