using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Kit;

/// <summary>
/// Two ranges of low hills far off, part of the sky: they keep their distance from the camera, so that the flat
/// ground meets hills rather than an empty edge wherever one drives.
/// </summary>
internal sealed class Horizon : Component
{
    private const int Segments = 120;

    public static void Build(SceneObject parent)
    {
        var horizon = new SceneObject("Horizon", parent);
        var builder = new MeshBuilder();
        var haze = Colour.Hex("#C9DCEB");
        Range(builder, 1800f, 45f, 110f, Colour.Lerp(haze, Colour.Hex("#7D93A6"), 0.55f), haze, 3);
        Range(builder, 1200f, 12f, 55f, Colour.Lerp(haze, Colour.Hex("#6F8A78"), 0.7f), haze, 11);
        var renderer = horizon.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.Mesh = builder.ToMesh("Horizon");
        renderer.Material = new Material(ShaderKind.Sky, "Hills") { DoubleSided = true };
        horizon.AddComponent<Horizon>();
    }

    protected override void OnLateFrame()
    {
        if (Runtime.Current.Get<RenderSystem>()?.MainCamera is { } camera)
        {
            var eye = camera.Transform.Position;
            Transform.Position = new Vector3(eye.X, 0f, eye.Z);
        }
    }

    /// <summary>
    /// A ring of hills <paramref name="radius"/> metres off, between <paramref name="low"/> and <paramref name="high"/>
    /// metres tall, their feet a little under the horizon in the colour of the haze.
    /// </summary>
    private static void Range(MeshBuilder builder, float radius, float low, float high, Colour top, Colour foot, int seed)
    {
        int first = builder.VertexCount;
        for (int s = 0; s <= Segments; s++)
        {
            float a = s * MathF.Tau / Segments;
            float wave = 0.5f + 0.3f * MathF.Sin(a * 3f + seed) + 0.15f * MathF.Sin(a * 7f + seed * 2.3f) +
                         0.05f * MathF.Sin(a * 17f + seed * 0.7f);
            var round = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            builder.Colour = Rgba32.From(foot);
            builder.Vertex(round * radius + new Vector3(0f, -radius * 0.02f, 0f), -round, Vector2.Zero);
            builder.Colour = Rgba32.From(top);
            builder.Vertex(round * radius + new Vector3(0f, float.Lerp(low, high, wave), 0f), -round, Vector2.UnitY);
        }
        for (int s = 0; s < Segments; s++)
        {
            int i = first + s * 2;
            builder.Triangle(i, i + 1, i + 3);
            builder.Triangle(i, i + 3, i + 2);
        }
    }
}
