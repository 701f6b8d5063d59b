using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.Kit;

/// <summary>What the places of the world are made of and painted with, made once a scene build.</summary>
internal sealed class Finishes
{
    public Finishes()
    {
        Asphalt = Ground("Asphalt", GroundTextures.Asphalt(), "#414448", 4f, 0.15f);
        DirtRoad = Ground("Dirt road", GroundTextures.Dirt(), "#FFFFFF", 6f, 0f);
        Grass = Ground("Grass", GroundTextures.Grass(), "#FFFFFF", 5f, 0.05f);
        Sand = Ground("Sand", GroundTextures.Sand(), "#FFFFFF", 8f, 0f);
        // Slabs 5 m across, a shade darker than the kerbs, so a quay or an apron is not a sheet of white at noon.
        Apron = Ground("Apron", GroundTextures.Slabs(), "#B8B4AB", 10f, 0.05f);
        // The meadow round everything is the grass, paler and drier than the kept track.
        Meadow = new Finish(Textured("Meadow", Grass.Material.MainTexture!, "#D4D8B4", 0.02f), 7f, false);
        MownMeadow = new Finish(Textured("Mown meadow", Grass.Material.MainTexture!, "#B6BF98", 0.02f), 7f, false);
        Concrete = new Finish(Panelled("Concrete", "#8E8A82", "#C4C0B6", new Vector4(4f, 2.5f, 0.985f, 0.97f)));
        Barrier = new Finish(Panelled("Barrier", "#9C988F", "#D8D4CA", new Vector4(3f, 10f, 0.99f, 1f)));
        White = new Finish(Surfaces.Lit("White paint", "#EDEDE8", 0.2f));
        Black = new Finish(Surfaces.Lit("Black paint", "#1C1D20", 0.2f));
        Red = new Finish(Surfaces.Lit("Red paint", "#C4262B", 0.3f));
        Amber = new Finish(Surfaces.Lit("Amber paint", "#E8A317", 0.3f));
        Steel = new Finish(Surfaces.Lit("Steel", "#7D848C", 0.55f));
        Rubber = new Finish(Surfaces.Lit("Tyre rubber", "#1E1F22", 0.1f));
        Roof = new Finish(Surfaces.Lit("Roof", "#6B6E72", 0.2f));
        Seats = new Finish(Surfaces.Lit("Seats", "#FFFFFF", 0.25f));
        Glass = new Finish(new Material(ShaderKind.Glass, "Tower glass") { Colour = new Colour(0.12f, 0.2f, 0.26f, 0.7f) });
        Facade = new Finish(Surfaces.Facade("Pit facade", "#E4E1DA", "#3D4C5E"));
        Bark = new Finish(Surfaces.Lit("Bark", "#5A3E2B", 0f));
        Leaves = new Finish(Surfaces.Lit("Leaves", "#5F9A40", 0.1f));
        Needles = new Finish(Surfaces.Lit("Needles", "#FFFFFF", 0.05f));
        Cone = new Finish(Surfaces.Lit("Cone", "#FFFFFF", 0.3f));
        Flag = new Finish(new Material(ShaderKind.LitOpaque, "Flag cloth") { DoubleSided = true });
        LinePaint = Line("Line paint", "#ECECE6");
        YellowPaint = Line("Yellow paint", "#E8B923");
        // Lane dashes: 6 m of paint, 6 m of gap, along the strip's length (v).
        var dashes = new Material(ShaderKind.Decal, "Lane dashes") { Colour = Colour.Clear };
        dashes.EnableKeyword(MaterialProperty.PatternKeyword);
        dashes.SetColour(MaterialProperty.PatternColour, Colour.Hex("#ECECE6"));
        dashes.SetVector(MaterialProperty.PatternCell, new Vector4(1000f, 12f, 1f, 0.5f));
        Dashes = new Finish(dashes, 1f, false);
    }

    public Finish Asphalt { get; }
    public Finish DirtRoad { get; }
    public Finish Grass { get; }
    public Finish Sand { get; }
    public Finish Apron { get; }
    public Finish Meadow { get; }

    /// <summary>The meadow a shade darker where the mower has laid it the other way, for stripes on kept grass.</summary>
    public Finish MownMeadow { get; }
    public Finish Concrete { get; }
    public Finish Barrier { get; }
    public Finish White { get; }
    public Finish Black { get; }
    public Finish Red { get; }
    public Finish Amber { get; }
    public Finish Steel { get; }
    public Finish Rubber { get; }
    public Finish Roof { get; }
    public Finish Seats { get; }
    public Finish Glass { get; }
    public Finish Facade { get; }
    public Finish Bark { get; }
    public Finish Leaves { get; }

    /// <summary>White, for the vertex colours of each pine and cone to show through.</summary>
    public Finish Needles { get; }
    public Finish Cone { get; }
    public Finish Flag { get; }

    /// <summary>Painted lines laid over the ground; the dashes' uv must run along the line in metres.</summary>
    public Finish LinePaint { get; }
    public Finish YellowPaint { get; }
    public Finish Dashes { get; }

    private static Finish Ground(string name, Texture texture, string colour, float tile, float gloss) =>
        new(Textured(name, texture, colour, gloss), tile, false);

    private static Material Textured(string name, Texture texture, string colour, float gloss)
    {
        var material = Surfaces.Lit(name, colour, gloss);
        material.MainTexture = texture;
        return material;
    }

    /// <summary>Slabs of <paramref name="face"/> with thin <paramref name="joint"/> seams between them.</summary>
    internal static Material Panelled(string name, string joint, string face, Vector4 cell)
    {
        var material = Surfaces.Lit(name, joint, 0.05f);
        material.EnableKeyword(MaterialProperty.PatternKeyword);
        material.SetColour(MaterialProperty.PatternColour, Colour.Hex(face));
        material.SetVector(MaterialProperty.PatternCell, cell);
        return material;
    }

    /// <summary>Paint blended onto the ground under it.</summary>
    private static Finish Line(string name, string colour) =>
        new(new Material(ShaderKind.Decal, name) { Colour = Colour.Hex(colour) }, 1f, false);
}
