using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Garage;

/// <summary>
/// A swatch the colour picker paints: it starts the picker's thumbs at its own colour and takes every hue and
/// saturation/brightness the thumbs pick, telling whoever listens beside it.
/// </summary>
public sealed class ColorIndicator : ColorReceiver
{
    protected override void OnStart()
    {
        if (Swatch is { } material)
            color = HSBColor.FromColor(material.Colour);
        Neighbourhood.BroadcastMessage("SetColor", color, requireReceiver: true);
    }

    public override void ApplyColor()
    {
        if (Swatch is { } material)
            material.Colour = color.ToColor();
        Neighbourhood.BroadcastMessage("OnColorChange", color);
    }

    private Material? Swatch => GetComponent<MeshRenderer>()?.Material;

    /// <summary>The swatch's parent and everything under it: the picker's areas and listeners.</summary>
    private SceneObject Neighbourhood => Transform.Parent?.SceneObject ?? SceneObject;
}

/// <summary>Listens to a colour picker and keeps the last colour it picked.</summary>
public sealed class ExampleColorReceiver : Component
{
    public Colour color = Colour.White;

    protected override bool OnMessage(string message, object? value)
    {
        if (message != "OnColorChange" || value is not HSBColor picked)
            return false;
        color = picked.ToColor();
        return true;
    }
}

// The component keeps the lower-case name the scenes know it by.
#pragma warning disable CS8981
/// <summary>Copies the colour another picker's swatch holds now onto a material.</summary>
public sealed class testcolorsetter : Component
#pragma warning restore CS8981
{
    public ColorIndicator? picker;
    public Material? material;

    public void SetColor()
    {
        if (picker is not null && material is not null)
            material.Colour = picker.color.ToColor();
    }
}
