using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World;

/// <summary>The materials plain things are made of.</summary>
public static class Surfaces
{
    /// <summary>A lit, opaque surface of an sRGB hex colour; <paramref name="gloss"/> is 0 (matt) to 1 (mirror).</summary>
    public static Material Lit(string name, string colour, float gloss)
    {
        var material = new Material(ShaderKind.LitOpaque, name) { Colour = Colour.Hex(colour) };
        material.SetFloat(MaterialProperty.Glossiness, gloss);
        return material;
    }

    /// <summary>A lamp-bright colour: it reads by day and shines at night without lighting anything.</summary>
    public static Material Glow(string name, string colour, float strength)
    {
        var material = new Material(ShaderKind.EmissiveLamp, name) { Colour = Colour.Hex(colour) };
        material.SetColour(MaterialProperty.EmissionColour, Colour.Hex(colour));
        material.SetFloat(MaterialProperty.EmissionStrength, strength);
        return material;
    }

    /// <summary>A wall with storeys of 3.2 m and bays of 3 m, each with a window 1.7 m wide and 1.6 m high.</summary>
    public static Material Facade(string name, string wall, string glass)
    {
        var material = Lit(name, wall, 0.05f);
        material.EnableKeyword(MaterialProperty.WindowsKeyword);
        material.SetColour(MaterialProperty.PatternColour, Colour.Hex(glass));
        material.SetVector(MaterialProperty.PatternCell, new Vector4(3f, 3.2f, 0.57f, 0.5f));
        material.SetVector(MaterialProperty.PatternOffset, new Vector4(0.215f, 0.28f, 0f, 0f));
        material.SetFloat(MaterialProperty.PatternLitShare, 0.45f);
        return material;
    }
}
