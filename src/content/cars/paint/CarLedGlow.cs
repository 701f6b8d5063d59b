using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Paint;

/// <summary>
/// The LED under-glow: a glowing copy of a car's contact shadow that takes its colour from the shared LED
/// material, "CarMaterials/carled", every frame, so the garage's colour picker shows at once.
/// </summary>
public sealed class CarLedGlow : Component
{
    public Material? material;

    private Decal? glow;

    /// <summary>
    /// Copies the shadow under the same parent, 1.15 times its size, glowing in the material's colour. It stays at the
    /// shadow's height: a decal lies where its object is, and a glow under the road would light nothing.
    /// </summary>
    public static CarLedGlow CopyFrom(SceneObject shadowObject, Material ledMaterial)
    {
        var copy = SceneObject.Instantiate(shadowObject, shadowObject.Transform.Parent);
        copy.Name = "LedGlow";
        copy.Transform.SetPositionAndRotation(shadowObject.Transform.Position, shadowObject.Transform.Rotation);
        if (copy.GetComponent<Decal>() is { } decal)
        {
            decal.Kind = DecalKind.Glow;
            decal.Size *= 1.15f;
            decal.Opacity = 0.7f;
        }
        var led = copy.AddComponent<CarLedGlow>();
        led.material = ledMaterial;
        led.Tint();
        return led;
    }

    protected override void OnLateFrame() => Tint();

    private void Tint()
    {
        glow ??= SceneObject.GetComponent<Decal>();
        if (glow is not null && material is not null)
            glow.Colour = material.Colour;
    }
}
