using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>Makes a lamp's lens glow with the light behind it: the renderer's emission follows the light's strength.</summary>
public sealed class Kessa_LightEmission : Component
{
    public Light? sharedLight;
    public MeshRenderer? lightRenderer;

    /// <summary>Which of the renderer's materials is the lens.</summary>
    public int materialIndex;

    /// <summary>A lens with no texture of its own glows red.</summary>
    public bool noTexture;

    private Material? lens;

    protected override void OnStart()
    {
        sharedLight = GetComponent<Light>();
        lightRenderer ??= GetComponent<MeshRenderer>();
        if (lightRenderer is null || lightRenderer.Materials.Length == 0)
            return;
        // The lens takes a material of its own, so that one car's brake lights don't light every car's.
        var materials = (Material[])lightRenderer.Materials.Clone();
        int index = Math.Clamp(materialIndex, 0, materials.Length - 1);
        lens = new Material(materials[index]);
        lens.EnableKeyword(MaterialProperty.EmissionKeyword);
        materials[index] = lens;
        lightRenderer.Materials = materials;
    }

    protected override void OnFrame()
    {
        if (lens is null)
            return;
        float glow = sharedLight is { Enabled: true } lit ? lit.Intensity : 0f;
        lens.SetColour(MaterialProperty.EmissionColour,
            noTexture ? new Colour(glow, 0f, 0f, glow) : new Colour(glow, glow, glow, glow));
    }
}
