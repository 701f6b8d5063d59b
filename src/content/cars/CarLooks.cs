using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Content.Cars;

/// <summary>Puts the visible car on a template: its body under the chassis and its lamps in the light groups.</summary>
internal static class CarLooks
{
    private static readonly Material Paint = new(ShaderKind.CarPaint, "Stand-in paint") { Colour = Colour.Hex("#C23A2B") };
    private static readonly Material Glass = new(ShaderKind.Glass, "Stand-in glass")
    {
        Colour = new Colour(0.1f, 0.12f, 0.14f, 0.6f),
    };

    public static void Dress(CarSpec spec, SceneObject root, SceneObject chassis)
    {
        var builder = new MeshBuilder();
        float floor = spec.RideHeight;
        float waist = floor + (spec.Height - floor) * 0.55f;
        builder.Box(new Vector3(0f, (floor + waist) / 2f, 0f), new Vector3(spec.Width, waist - floor, spec.Length));
        builder.SubMesh(1);
        builder.Box(new Vector3(0f, (waist + spec.Height) / 2f, -spec.Length * 0.05f),
            new Vector3(spec.Width * 0.82f, spec.Height - waist, spec.Length * 0.48f));
        var body = new SceneObject("Body", chassis);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(spec.Id + " body");
        renderer.Materials = [Paint, Glass];

        var lights = root.GetComponent<LensFlaresArray>()!;
        lights.brakelights = Group(chassis, "Brake Lights");
        lights.headlights = Group(chassis, "Head Lights");
        lights.reverselights = Group(chassis, "Reverse Lights");
        lights.indicators = Group(chassis, "Indicators");
        lights.backlights = Group(chassis, "Back Lights");
    }

    private static SceneObject Group(SceneObject chassis, string name) => new(name, chassis);
}
