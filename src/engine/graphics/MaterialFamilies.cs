using System.Text;

namespace Slipangle.Engine.Graphics;

/// <summary>
/// Plain lit materials that differ only in their colour share one white stand-in, so that a square's static batch can
/// draw kerbs, signs, awnings and lamp posts of every colour at once: each member's colour is folded into its vertex
/// colours as the batch is merged. A material changed after it was folded leaves its family for good, so a colour
/// that changes in play costs one merge, not one a change.
/// </summary>
internal sealed class MaterialFamilies
{
    private readonly Dictionary<Material, (Material Family, int Version)> folded = [];
    private readonly Dictionary<string, Material> bySignature = [];
    private readonly HashSet<Material> changed = [];
    private readonly StringBuilder signature = new();

    /// <summary>The material a static batch draws <paramref name="material"/> with: its family's, or itself.</summary>
    public Material FamilyOf(Material material)
    {
        if (folded.TryGetValue(material, out var known))
            return known.Family;
        if (!Foldable(material))
            return material;
        string key = SignatureOf(material);
        if (!bySignature.TryGetValue(key, out var family))
        {
            family = new Material(material) { Name = $"{material.Kind} family" };
            family.Colour = new Colour(1f, 1f, 1f, material.Colour.a);
            bySignature.Add(key, family);
        }
        folded.Add(material, (family, material.Version));
        return family;
    }

    /// <summary>
    /// The vertex tint that stands for a member's colour in its family: the renderer squares vertex colours into
    /// linear light, so the tint is the square root of the colour's linear value.
    /// </summary>
    public static Rgba32 TintOf(Material source, Material drawnWith)
    {
        if (source == drawnWith)
            return Rgba32.White;
        var c = source.Colour;
        return Rgba32.From(new Colour(Root(c.r), Root(c.g), Root(c.b)));
    }

    /// <summary>Moves the folded materials that changed since into <paramref name="into"/>; they fold no more.</summary>
    public void TakeChanged(List<Material> into)
    {
        foreach (var (material, entry) in folded)
        {
            if (material.Version != entry.Version)
                into.Add(material);
        }
        foreach (var material in into)
        {
            folded.Remove(material);
            changed.Add(material);
        }
    }

    private bool Foldable(Material material)
    {
        if (material.Kind != ShaderKind.LitOpaque || changed.Contains(material))
            return false;
        foreach (var value in material.Values)
        {
            if (value.Texture is not null)
                return false;
        }
        return true;
    }

    // What a plain lit surface shows besides its colour: a glow with the emission keyword, a grid with the pattern
    // or windows keyword. It has no highlight, so its gloss and metal are not part of its look.
    private static readonly int EmissionKeyword = PropertyId.Of(MaterialProperty.EmissionKeyword);
    private static readonly int[] Glow = Ids(MaterialProperty.EmissionColour, MaterialProperty.EmissionStrength,
        MaterialProperty.Intensity);
    private static readonly int[] Grid = Ids(MaterialProperty.PatternColour, MaterialProperty.PatternCell,
        MaterialProperty.PatternOffset, MaterialProperty.PatternLitShare);
    private static readonly int[] GridKeywords = Ids(MaterialProperty.PatternKeyword, MaterialProperty.WindowsKeyword);

    /// <summary>Everything the renderer shows of a plain lit material but its colour.</summary>
    private string SignatureOf(Material material)
    {
        signature.Clear();
        signature.Append(material.RenderOrder).Append('|').Append(material.DoubleSided);
        if (material.IsKeywordEnabled(EmissionKeyword))
            Append(material, "glow", Glow);
        foreach (int keyword in GridKeywords)
        {
            if (material.IsKeywordEnabled(keyword))
                Append(material, $"grid{keyword}", Grid);
        }
        return signature.ToString();
    }

    private void Append(Material material, string part, int[] ids)
    {
        signature.Append('|').Append(part);
        foreach (int id in ids)
        {
            if (material.TryGet(id, out var value))
                signature.Append('|').Append(id).Append(':').Append(value.Value);
        }
    }

    private static int[] Ids(params string[] names) => [.. names.Select(PropertyId.Of)];

    private static float Root(float srgb) => MathF.Sqrt(Colour.ToLinear(srgb));
}
