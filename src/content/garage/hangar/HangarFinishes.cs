using Slipangle.Content.World;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Props;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>What the hangar is made of: ribbed steel cladding, painted steel, the shop's kit and the yard outside.</summary>
internal sealed class HangarFinishes
{
    /// <summary>Pale ribbed cladding: a rib every 25 cm, its flat a shade lighter than the groove.</summary>
    public Finish Cladding { get; } = new(Finishes.Panelled("Cladding", "#8F949A", "#B9BEC3", new Vector4(0.25f, 1000f, 0.78f, 1f)));

    /// <summary>The dark band along the foot of the walls, where the scuffs would be.</summary>
    public Finish Wainscot { get; } = new(Surfaces.Lit("Wainscot", "#3A3E44", 0.25f));

    /// <summary>The roof's underside: dark panels between lighter seams, so the light strips stand out.</summary>
    public Finish Roof { get; } = new(Finishes.Panelled("Roof panels", "#3F434A", "#2C2F34", new Vector4(1.2f, 1000f, 0.94f, 1f)), 1f, false);

    public Finish Beam { get; } = new(Surfaces.Lit("Steel beam", "#2F3339", 0.35f));
    public Finish Steel { get; } = new(Surfaces.Lit("Bright steel", "#9AA1A8", 0.6f));
    public Finish Rack { get; } = new(Surfaces.Lit("Rack uprights", "#2D5A88", 0.35f));
    public Finish RackBeam { get; } = new(Surfaces.Lit("Rack beams", "#D8661C", 0.35f));
    public Finish Cardboard { get; } = new(Surfaces.Lit("Cardboard", "#B08457", 0.05f));
    public Finish ToolRed { get; } = new(Surfaces.Lit("Tool chest", "#B01E28", 0.55f));
    public Finish Drawer { get; } = new(Surfaces.Lit("Drawer seams", "#1B1C1F", 0.2f));
    public Finish Wood { get; } = new(Surfaces.Lit("Bench top", "#8C6A45", 0.2f));
    public Finish Pegboard { get; } = new(Finishes.Panelled("Pegboard", "#8A7756", "#C4AE84", new Vector4(0.05f, 0.05f, 0.75f, 0.75f)));
    public Finish LiftYellow { get; } = new(Surfaces.Lit("Lift", "#E0B21E", 0.4f));
    public Finish Rubber { get; } = new(Surfaces.Lit("Tyre rubber", "#202124", 0.15f));
    public Finish Drum { get; } = new(Surfaces.Lit("Oil drum", "#2F6E4A", 0.45f));
    public Finish Door { get; } = new(Finishes.Panelled("Roller door", "#6B7178", "#8E959C", new Vector4(1000f, 0.12f, 1f, 0.8f)));
    public Finish Strip { get; } = new(Surfaces.Glow("Light strip", "#FFF3DE", 4f), 1f, false);
    public Finish Yard { get; } = new(Yardstone(), 1f, false);
    public Finish Hedge { get; } = new(Surfaces.Lit("Hedge", "#4E7F3A", 0.05f));
    public Finish Facade { get; } = new(Surfaces.Facade("Yard facade", "#D9D2C4", "#4A5A6C"));
    public Finish Window { get; } = new(Surfaces.Glow("Frosted window", "#DCE7F0", 1.5f), 1f, false);

    /// <summary>The shop's own lit sign over the racks: amber letters on a dark box.</summary>
    public Finish ShopSign { get; } = new(new Material(ShaderKind.Unlit, "Shop sign")
    {
        MainTexture = SignPainter.Board("Shop sign", 512, 96, "#1A212B", "#F2A93B", "SLIPANGLE GARAGE"),
    }, 1f, false);

    /// <summary>A tyre maker's board over the lift.</summary>
    public Finish TyreSign { get; } = new(new Material(ShaderKind.LitOpaque, "Tyre sign")
    {
        MainTexture = SignPainter.Board("Tyre sign", 512, 128, "#B3202A", "#FFFFFF", "KORVALD TYRES"),
    }, 1f, false);

    public Finish Sky { get; } = new(new Material(ShaderKind.Unlit, "Yard sky"), 1f, false);

    /// <summary>Concrete slabs in the sun, a little brighter than light alone makes them, so the yard reads as day.</summary>
    private static Material Yardstone()
    {
        var material = Finishes.Panelled("Yard concrete", "#9C978C", "#CFCAC0", new Vector4(4f, 4f, 0.99f, 0.99f));
        material.EnableKeyword(MaterialProperty.EmissionKeyword);
        material.SetColour(MaterialProperty.EmissionColour, Colour.Hex("#3A3934"));
        material.SetFloat(MaterialProperty.EmissionStrength, 1f);
        return material;
    }
}
