/*
 * Builds the demo's whole set of materials in one constructor, from plain lit surfaces to
 * patterned road markings, car paint, glass, lamps and particles. The scene's building code takes
 * them from here and shares them between objects, so changing one changes each object that uses
 * it. The night flag alters only the emission of the street, head and tail lamps; the rest look
 * the same by day.
 */
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>The demo scene's materials, one of each kind the renderer draws.</summary>
internal sealed class DemoMaterials
{
    public DemoMaterials(bool night)
    {
        Night = night;
        Road = Lit("Asphalt", "#2E3033", 0.15f);
        Road.EnableKeyword(MaterialProperty.PatternKeyword);
        Road.SetColour(MaterialProperty.PatternColour, Colour.Hex("#E8E8E2"));
        // Dashes at each lane's edge: 3.5 m lanes, lines 0.14 m wide, 3 m dashes every 9 m.
        Road.SetVector(MaterialProperty.PatternCell, new Vector4(3.5f, 9f, 0.04f, 0.34f));
        // The offset and half the line's share of the cell add up to 0.5: 0.48 + 0.04 / 2 here,
        // and 0.29 + 0.42 / 2 for the centre line. A change to either line's width needs a new
        // offset to keep that sum.
        Road.SetVector(MaterialProperty.PatternOffset, new Vector4(0.48f, 0f, 0f, 0f));
        // The base colour is clear, so that the pattern alone shows over the road beneath; the
        // crossing does the same.
        CentreLine = new Material(ShaderKind.Decal, "Centre line") { Colour = Colour.Clear };
        CentreLine.EnableKeyword(MaterialProperty.PatternKeyword);
        CentreLine.SetColour(MaterialProperty.PatternColour, Colour.Hex("#E8B923"));
        // Read like the road's cell, this is a line of 0.3 x 0.42 = 0.126 m, and a share of 1
        // along the length leaves no gaps.
        CentreLine.SetVector(MaterialProperty.PatternCell, new Vector4(0.3f, 1000f, 0.42f, 1f));
        CentreLine.SetVector(MaterialProperty.PatternOffset, new Vector4(0.29f, 0f, 0f, 0f));
        Crossing = new Material(ShaderKind.Decal, "Crossing") { Colour = Colour.Clear };
        Crossing.EnableKeyword(MaterialProperty.PatternKeyword);
        Crossing.SetColour(MaterialProperty.PatternColour, Colour.Hex("#E4E4DE"));
        // Half of each 1 m cell is painted: stripes 0.5 m wide with 0.5 m between them.
        Crossing.SetVector(MaterialProperty.PatternCell, new Vector4(1.0f, 1000f, 0.5f, 1f));
        Pavement = Lit("Pavement", "#A9A59C", 0.05f);
        Kerb = Lit("Kerb", "#C8C4BA", 0.05f);
        // One shape of facade in four colourings; each takes the wall's colour first and the
        // glass's second.
        Facades =
        [
            Facade("Cream", "#E8DFC8", "#4E5F73"),
            Facade("Brick", "#9A4A36", "#3E4A5A"),
            Facade("Grey", "#B7BCC2", "#44566B"),
            Facade("Sand", "#D2B48C", "#3A4B5E"),
        ];
        Roof = Lit("Roof", "#6B6A66", 0f);
        Bark = Lit("Bark", "#5A3E2B", 0f);
        Leaves = Lit("Leaves", "#6DA948", 0.1f);
        Metal = Lit("Metal", "#2E3236", 0.5f);
        Lamp = new Material(ShaderKind.EmissiveLamp, "Lamp") { Colour = Colour.Hex("#FFE7B8") };
        Lamp.SetColour(MaterialProperty.EmissionColour, night ? Colour.Hex("#FFE0A8") : Colour.Hex("#D8D4CC"));
        // Lamps keep a weak emission by day, so they still look lit without standing out: 0.8
        // against 6 at night.
        Lamp.SetFloat(MaterialProperty.EmissionStrength, night ? 6f : 0.8f);
        Paint = new Material(ShaderKind.CarPaint, "Paint") { Colour = Colour.Hex("#B0101A") };
        Paint.SetFloat(MaterialProperty.Glossiness, 0.9f);
        Paint.SetFloat(MaterialProperty.Metallic, 0.3f);
        // At 0.8 alpha the car's glass is nearly opaque, while the shop window below, at 0.35,
        // lets what is behind it show clearly.
        Glass = new Material(ShaderKind.Glass, "Glass") { Colour = new Colour(0.05f, 0.06f, 0.09f, 0.8f) };
        Rubber = Lit("Rubber", "#1A1A1C", 0.15f);
        Rim = Lit("Rim", "#B8BCC2", 0.8f);
        HeadLamp = new Material(ShaderKind.EmissiveLamp, "Head lamp") { Colour = Colour.White };
        HeadLamp.SetColour(MaterialProperty.EmissionColour, Colour.Hex("#F4F6FF"));
        HeadLamp.SetFloat(MaterialProperty.EmissionStrength, night ? 8f : 2f);
        TailLamp = new Material(ShaderKind.EmissiveLamp, "Tail lamp") { Colour = Colour.Red };
        TailLamp.SetColour(MaterialProperty.EmissionColour, Colour.Hex("#FF2010"));
        TailLamp.SetFloat(MaterialProperty.EmissionStrength, night ? 5f : 1.5f);
        PlusX = Lit("Plus x", "#E03030", 0.1f);
        PlusZ = Lit("Plus z", "#3060E0", 0.1f);
        // Also colours the box that stands behind the glass pane in the effects scene, so a new
        // colour here changes both.
        Yawed = Lit("Yawed", "#F0C020", 0.1f);
        Window = new Material(ShaderKind.Glass, "Shop window") { Colour = new Colour(0.3f, 0.55f, 0.5f, 0.35f) };
        // Smoke blends by alpha and covers what is behind it; the sparks below add their light
        // instead, so they can only brighten.
        Smoke = new Material(ShaderKind.AlphaBlended, "Smoke") { Colour = new Colour(0.85f, 0.85f, 0.85f, 0.5f) };
        Sparks = new Material(ShaderKind.AdditiveParticle, "Sparks") { Colour = Colour.Hex("#FFB050") };
    }

    public bool Night { get; }

    public Material Road { get; }

    public Material CentreLine { get; }

    public Material Crossing { get; }

    public Material Pavement { get; }

    public Material Kerb { get; }

    public Material[] Facades { get; }

    public Material Roof { get; }

    public Material Bark { get; }

    public Material Leaves { get; }

    public Material Metal { get; }

    public Material Lamp { get; }

    public Material Paint { get; }

    public Material Glass { get; }

    public Material Rubber { get; }

    public Material Rim { get; }

    public Material HeadLamp { get; }

    public Material TailLamp { get; }

    public Material PlusX { get; }

    public Material PlusZ { get; }

    public Material Yawed { get; }

    public Material Window { get; }

    public Material Smoke { get; }

    public Material Sparks { get; }

    /// <summary>
    /// Goes through the game content's own Surfaces, so a change there shows in the demo too. Gloss
    /// here runs from 0 for roof and bark to 0.8 for the wheel rims.
    /// </summary>
    private static Material Lit(string name, string colour, float gloss) => Surfaces.Lit(name, colour, gloss);

    private static Material Facade(string name, string wall, string glass) => Surfaces.Facade(name, wall, glass);
}
