/*
 * Gathers the finishes that the city's builders draw with, some borrowed from the island's shared
 * set and the rest made here. The constructor does all the work once, and the getters then hand
 * out the same objects, so geometry built with one finish shares its material. Slabs, Windows and
 * DoubleSided cover the materials that need more than a colour. Changing a material here therefore
 * changes everything drawn with it, and for borrowed finishes that includes the island beyond the
 * city.
 */
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.City;

/// <summary>
/// What the city is built of, on top of the island's shared finishes. Walls of ordinary buildings share the one
/// building material, whose day and night atlases the driving scene swaps; glass towers and shop windows carry the
/// window pattern, so their rooms light up at night on their own.
/// </summary>
internal sealed class CityFinishes
{
    public CityFinishes(Finishes shared)
    {
        Shared = shared;
        // Starts with the day atlas, so something must set the night one when the scene is dark.
        // Give this material a new texture rather than replacing the material, or walls already
        // built would keep the old one.
        BuildingMaterial = new Material(ShaderKind.LitOpaque, "MainBuilding")
        {
            MainTexture = Resources.Load<Texture>(NightDayLook.DayAtlasPath),
        };
        BuildingMaterial.SetFloat(MaterialProperty.Glossiness, 0.05f);
        // Wraps the building material itself, so an atlas swap reaches whatever uses this finish.
        Walls = new Finish(BuildingMaterial, BuildingAtlas.TileMetres.X);
        Paving = Slabs("Paving", "#86837D", "#BCB9B2", new Vector4(1.2f, 1.2f, 0.95f, 0.95f));
        PlazaPaving = Slabs("Plaza paving", "#918573", "#CBBFA9", new Vector4(2.4f, 2.4f, 0.97f, 0.97f));
        Kerb = new Finish(Surfaces.Lit("Kerb granite", "#B5B3AD", 0.15f));
        // Borrowed, not copied: courtyards share the airport apron's finish, and gravel below is
        // the island's sand.
        Courtyard = shared.Apron;
        Gravel = shared.Sand;
        Grass = shared.Grass;
        Stone = new Finish(Surfaces.Lit("Cornice stone", "#E6E0D2", 0.1f));
        Roof = shared.Roof;
        Tiles = new Finish(Surfaces.Lit("Roof tiles", "#9A4E3A", 0.15f));
        Slate = new Finish(Surfaces.Lit("Slate", "#4F5660", 0.2f));
        Steel = shared.Steel;
        DarkMetal = new Finish(Surfaces.Lit("Dark metal", "#2C3035", 0.4f));
        Copper = new Finish(Surfaces.Lit("Copper roof", "#6FA592", 0.35f));
        // Unlit, so the dial keeps its colour whatever the light, and stays readable in shadow and
        // at night.
        Clock = new Finish(new Material(ShaderKind.Unlit, "Clock face") { Colour = Colour.Hex("#F6F0DC") });
        Black = shared.Black;
        White = shared.White;
        Water = new Finish(Surfaces.Lit("Pond water", "#2F5F6E", 0.9f), 1f, false);
        Bark = shared.Bark;
        Leaves = new Finish(Surfaces.Lit("City leaves", "#4F7A36", 0.08f));
        Hedge = new Finish(Surfaces.Lit("Hedge", "#4C7F36", 0.05f));
        // The third number of the last vector, 0.4 here, is the share of rooms lit at night;
        // Windows passes it on separately.
        Shopfront = Windows("Shop window", "#3B3F45", "#27323A", new Vector4(4f, 4f, 0.84f, 0.7f),
            new Vector4(0.08f, 0.06f, 0.4f, 0f));
        // Each has its own lit share: 0.35 for blue, 0.3 for bronze and 0.4 for green. Dress draws
        // tower variants 0 to 2, the same range as this array's indices, so check how the variant
        // is used before changing the number of entries.
        CurtainWalls =
        [
            Windows("Blue curtain wall", "#8E98A2", "#2B4658", new Vector4(1.5f, 3.6f, 0.9f, 0.8f),
                new Vector4(0.05f, 0.1f, 0.35f, 0f)),
            Windows("Bronze curtain wall", "#6E6258", "#3E3A30", new Vector4(1.8f, 3.6f, 0.86f, 0.74f),
                new Vector4(0.07f, 0.13f, 0.3f, 0f)),
            Windows("Green curtain wall", "#B8C2C0", "#2F5550", new Vector4(1.2f, 3.6f, 0.9f, 0.82f),
                new Vector4(0.05f, 0.09f, 0.4f, 0f)),
        ];
        // DoubleSided returns a bare material, so each is wrapped in a Finish here.
        Awnings =
        [
            new Finish(DoubleSided("Red awning", "#B23A32")), new Finish(DoubleSided("Green awning", "#2F6B45")),
            new Finish(DoubleSided("Blue awning", "#2E4F86")), new Finish(DoubleSided("Cream awning", "#E4D7B0")),
            new Finish(DoubleSided("Ochre awning", "#C88A2A")),
        ];
        Signs =
        [
            new Finish(Surfaces.Lit("Sign red", "#A7282B", 0.3f)), new Finish(Surfaces.Lit("Sign navy", "#1F2C4C", 0.3f)),
            new Finish(Surfaces.Lit("Sign green", "#1F5A3A", 0.3f)), new Finish(Surfaces.Lit("Sign cream", "#E9DFC4", 0.3f)),
        ];
        // The signal colours are separate glowing materials, so one can be changed without
        // recolouring the others.
        Lamps = new Finish(Surfaces.Glow("Signal glow", "#FFF4D8", 3f), 1f, false);
        RedLamp = new Finish(Surfaces.Glow("Red signal", "#FF3A2A", 3f), 1f, false);
        GreenLamp = new Finish(Surfaces.Glow("Green signal", "#3CFF8A", 3f), 1f, false);
    }

    /// <summary>
    /// The way to the shared finishes that have no property of their own here.
    /// </summary>
    public Finishes Shared { get; }

    /// <summary>The one material every atlas-walled building shares; the scene swaps its day and night atlases.</summary>
    public Material BuildingMaterial { get; }

    public Finish Walls { get; }
    public Finish Paving { get; }
    public Finish PlazaPaving { get; }
    public Finish Kerb { get; }
    public Finish Courtyard { get; }
    public Finish Gravel { get; }
    public Finish Grass { get; }
    public Finish Stone { get; }
    public Finish Roof { get; }
    public Finish Tiles { get; }
    public Finish Slate { get; }
    public Finish Steel { get; }
    public Finish DarkMetal { get; }
    public Finish Copper { get; }
    public Finish Clock { get; }
    public Finish Black { get; }
    public Finish White { get; }
    public Finish Water { get; }
    public Finish Bark { get; }
    public Finish Leaves { get; }
    public Finish Hedge { get; }
    public Finish Shopfront { get; }
    /// <summary>
    /// This getter and the two below return the arrays themselves, so writing to an entry changes
    /// it for later users too.
    /// </summary>
    public Finish[] CurtainWalls { get; }
    public Finish[] Awnings { get; }
    public Finish[] Signs { get; }
    public Finish Lamps { get; }
    public Finish RedLamp { get; }
    public Finish GreenLamp { get; }

    private static Finish Slabs(string name, string joint, string face, Vector4 cell)
    {
        // The joint colour is the material's base and the face colour is laid over it by the
        // pattern. Each call makes a new material, so street and plaza paving can be altered
        // apart.
        var material = Surfaces.Lit(name, joint, 0.08f);
        // Turns the pattern on in the shader; without the keyword the colour and cell set below
        // would have no effect.
        material.EnableKeyword(MaterialProperty.PatternKeyword);
        material.SetColour(MaterialProperty.PatternColour, Colour.Hex(face));
        material.SetVector(MaterialProperty.PatternCell, cell);
        return new Finish(material, 1f, false);
    }

    /// <summary>Framed glass in a grid: mirrors the sky by day, and some of its rooms are lit at night.</summary>
    private static Finish Windows(string name, string frame, string glass, Vector4 cell, Vector4 offset)
    {
        // The frame is the base colour and the glass the pattern colour. The colour and cell
        // properties are the ones Slabs also sets; the keyword decides whether they are drawn as
        // windows or as slabs.
        var material = Surfaces.Lit(name, frame, 0.3f);
        material.EnableKeyword(MaterialProperty.WindowsKeyword);
        material.SetColour(MaterialProperty.PatternColour, Colour.Hex(glass));
        material.SetVector(MaterialProperty.PatternCell, cell);
        material.SetVector(MaterialProperty.PatternOffset, offset);
        // Taken from the offset's third number, so changing that number in a call above changes
        // how many rooms light up, not where the panes sit.
        material.SetFloat(MaterialProperty.PatternLitShare, offset.Z);
        return new Finish(material);
    }

    private static Material DoubleSided(string name, string colour)
    {
        var material = Surfaces.Lit(name, colour, 0.1f);
        // Back faces are normally skipped, so a thin awning would vanish when seen from its other
        // side.
        material.DoubleSided = true;
        return material;
    }
}
