using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>How a material kind meets the picture: blending, depth writes and which faces are culled.</summary>
internal enum Blending
{
    None,
    Alpha,
    Premultiplied,
    Additive,
}

/// <summary>
/// The parts of a shader that a draw may need or not. Each combination is its own compiled program: the software
/// renderer runs every branch of a shader, so unused features must be compiled out rather than switched off.
/// </summary>
[Flags]
internal enum Feature
{
    None = 0,
    Texture = 1,
    Stripes = 2,
    Windows = 4,
    Shadowed = 8,
    Local = 16,

    /// <summary>Windows lit from inside: only with <see cref="Windows"/>, and only at night.</summary>
    Night = 32,
    All = 63,
}

/// <summary>A program and the state it draws in.</summary>
internal sealed record DrawStyle(ProgramSlots Slots, Blending Blending, bool WritesDepth, bool CullsBackFaces);

/// <summary>
/// Every program the renderer draws with. The few fixed ones are compiled at start-up; of the material variants only
/// those that the materials of the loaded scenes and of the built templates can be drawn with are compiled, once a
/// scene has loaded and before its first picture (<see cref="Prepare"/>): each program holds most of a megabyte in a
/// software driver, and a drive needs a fraction of them. A variant still missing is compiled where it is first
/// drawn, with a warning, since that is a stall in mid-drive.
/// </summary>
internal sealed class ShaderLibrary
{
    private const string LitVertex = "lit.vs.glsl";
    private const string ParticleVertex = "particle.vs.glsl";
    private const Feature Patterns = Feature.Stripes | Feature.Windows | Feature.Night;
    private const Feature Circumstances = Feature.Shadowed | Feature.Local | Feature.Night;

    private readonly string folder;
    private readonly List<ShaderProgram> all = [];
    private readonly DrawStyle?[][] styles = new DrawStyle?[2 * Enum.GetValues<ShaderKind>().Length][];
    private readonly Recipe?[] recipes = new Recipe?[Enum.GetValues<ShaderKind>().Length];

    /// <summary>How a kind's variants are made: its files, the features it offers, its state and its own defines.</summary>
    private sealed record Recipe(string Vertex, string Fragment, Feature Offered, Blending Blending, bool WritesDepth,
        bool Culls, string[] Defines);

    public ShaderLibrary(string folder)
    {
        this.folder = folder;
        Kind(ShaderKind.LitOpaque, "lit.fs.glsl", Feature.All, Blending.None, true, true);
        Kind(ShaderKind.LitCutout, "lit.fs.glsl", Feature.Shadowed | Feature.Local, Blending.None, true, false,
            "CUTOUT", "TEXTURE", "NEEDS_UV");
        Kind(ShaderKind.CarPaint, "paint.fs.glsl", Feature.Texture | Feature.Shadowed | Feature.Local, Blending.None, true,
            true, "OBJECT_SPACE");
        Kind(ShaderKind.Glass, "glass.fs.glsl", Feature.None, Blending.Premultiplied, false, true);
        Kind(ShaderKind.Water, "glass.fs.glsl", Feature.None, Blending.Premultiplied, false, true, "WATER");
        Kind(ShaderKind.Unlit, "unlit.fs.glsl", Feature.Texture, Blending.None, true, true);
        Kind(ShaderKind.EmissiveLamp, "unlit.fs.glsl", Feature.None, Blending.None, true, true, "LAMP");
        Kind(ShaderKind.AdditiveParticle, "particle.fs.glsl", Feature.Texture, Blending.Additive, false, true, "ADDITIVE");
        Kind(ShaderKind.AlphaBlended, "lit.fs.glsl", Feature.Texture | Feature.Local, Blending.Alpha, false, true,
            "BLENDED");
        Kind(ShaderKind.Glaze, "lit.fs.glsl", Feature.Texture | Feature.Local, Blending.Alpha, true, true, "BLENDED");
        Kind(ShaderKind.Decal, "lit.fs.glsl", Feature.Texture | Feature.Stripes | Feature.Shadowed | Feature.Local,
            Blending.Alpha, false, true, "DEPTH_PULL", "BLENDED");
        Kind(ShaderKind.Sky, "unlit.fs.glsl", Feature.Texture, Blending.Alpha, false, true, "FAR_PLANE", "SKY_MESH");

        Sky = Load("sky", "sky.vs.glsl", "sky.fs.glsl");
        StarrySky = Load("sky, stars", "sky.vs.glsl", "sky.fs.glsl", "STARS");
        Shadow = Load("shadow", "shadow.vs.glsl", "shadow.fs.glsl");
        ShadowCutout = Load("shadow, cutout", "shadow.vs.glsl", "shadow.fs.glsl", "CUTOUT");
        ParticlesAdded = Load("particles, added", ParticleVertex, "particle.fs.glsl", "ADDITIVE");
        ParticlesBlended = Load("particles, blended", ParticleVertex, "particle.fs.glsl", "LOCAL");
        ParticlesAddedTextured = Load("particles, added, textured", ParticleVertex, "particle.fs.glsl", "ADDITIVE",
            "TEXTURE");
        ParticlesBlendedTextured = Load("particles, blended, textured", ParticleVertex, "particle.fs.glsl", "TEXTURE",
            "LOCAL");
        DecalShadow = Load("decal, shadow", "decal.vs.glsl", "decal.fs.glsl");
        DecalGlow = Load("decal, glow", "decal.vs.glsl", "decal.fs.glsl", "GLOW");
        Composite = Load("composite", "post.vs.glsl", "composite.fs.glsl");
        Blur = Load("blur", "post.vs.glsl", "blur.fs.glsl");
        Flare = Load("flare", "flare.vs.glsl", "flare.fs.glsl");
    }

    public ProgramSlots Sky { get; }

    public ProgramSlots StarrySky { get; }

    public ProgramSlots Shadow { get; }

    public ProgramSlots ShadowCutout { get; }

    public ProgramSlots ParticlesAdded { get; }

    public ProgramSlots ParticlesBlended { get; }

    public ProgramSlots ParticlesAddedTextured { get; }

    public ProgramSlots ParticlesBlendedTextured { get; }

    public ProgramSlots DecalShadow { get; }

    public ProgramSlots DecalGlow { get; }

    public ProgramSlots Composite { get; }

    public ProgramSlots Blur { get; }

    public ProgramSlots Flare { get; }

    /// <summary>How many programs are compiled now.</summary>
    public int Count => all.Count;

    /// <summary>The program for a material with the features a draw wants, less those its kind doesn't offer.</summary>
    public DrawStyle For(Material material, Feature wanted)
    {
        int row = Row(material);
        int variant = Pick(row, wanted & recipes[(int)material.Kind]!.Offered);
        if (styles[row][variant] is { } style)
            return style;
        Log.Warning($"The shader {Name(row, variant)} was not compiled ahead: compiling it now stalls this picture");
        return Compile(row, variant);
    }

    /// <summary>
    /// Compiles every variant the material can be drawn with, whatever shadows, lamps and hour the picture brings,
    /// and with or without the vinyl of a car's paint.
    /// </summary>
    public void Prepare(Material material)
    {
        int row = Row(material);
        var offered = recipes[(int)material.Kind]!.Offered;
        var own = MaterialBinding.FeaturesOf(material);
        Span<Feature> looks = [own, material.Kind == ShaderKind.CarPaint ? own ^ Feature.Texture : own];
        foreach (var look in looks)
        {
            for (int f = 0; f <= (int)Feature.All; f++)
            {
                var circumstance = (Feature)f;
                if ((circumstance & ~Circumstances) != 0)
                    continue;
                int variant = Pick(row, (look | circumstance) & offered);
                if (styles[row][variant] is null)
                    Compile(row, variant);
            }
        }
    }

    public void Unload()
    {
        foreach (var program in all)
            program.Unload();
        all.Clear();
        foreach (var variants in styles)
            Array.Clear(variants);
    }

    private static int Row(Material material) => (int)material.Kind * 2 + (material.DoubleSided ? 1 : 0);

    /// <summary>
    /// The variant a draw gets: the one it wants when the kind has it, else the same without patterns, else the
    /// plain one. A feature the kind doesn't offer (a shadow on blended smoke) must not cost it the ones it does.
    /// </summary>
    private int Pick(int row, Feature wanted)
    {
        var offered = recipes[row / 2]!.Offered;
        bool doubleSided = row % 2 == 1;
        if (Exists(wanted, offered, doubleSided))
            return (int)wanted;
        var plain = wanted & ~Patterns;
        return Exists(plain, offered, doubleSided) ? (int)plain : (int)Feature.None;
    }

    /// <summary>Whether a kind has a variant with these features, one-sided or double-sided.</summary>
    private static bool Exists(Feature features, Feature offered, bool doubleSided)
    {
        if ((features & ~offered) != 0 || features.HasFlag(Feature.Stripes | Feature.Windows) ||
            features.HasFlag(Feature.Night) && !features.HasFlag(Feature.Windows))
            return false;
        // Both sides of a cutout or a glass are the same program; patterns on thin two-sided things aren't.
        return !doubleSided || (features & (Feature.Stripes | Feature.Windows)) == 0;
    }

    private void Kind(ShaderKind kind, string fragment, Feature offered, Blending blending, bool writesDepth, bool culls,
        params string[] defines)
    {
        // Additive meshes (flames, nitro) are lit like particles: one colour worked out at the corners.
        var vertex = kind == ShaderKind.AdditiveParticle ? ParticleVertex : LitVertex;
        recipes[(int)kind] = new Recipe(vertex, fragment, offered, blending, writesDepth, culls, defines);
        for (int sides = 0; sides < 2; sides++)
            styles[(int)kind * 2 + sides] = new DrawStyle?[(int)Feature.All + 1];
    }

    private static string Name(int row, int variant) =>
        $"{(ShaderKind)(row / 2)} {(Feature)variant}{(row % 2 == 1 ? ", double-sided" : "")}";

    private DrawStyle Compile(int row, int variant)
    {
        var recipe = recipes[row / 2]!;
        bool doubleSided = row % 2 == 1;
        var defines = recipe.Defines.Concat(Defines((Feature)variant)).Concat(doubleSided ? ["DOUBLE_SIDED"] : [])
            .Distinct().ToArray();
        var slots = Load(Name(row, variant), recipe.Vertex, recipe.Fragment, defines);
        var style = new DrawStyle(slots, recipe.Blending, recipe.WritesDepth, recipe.Culls && !doubleSided);
        styles[row][variant] = style;
        return style;
    }

    private static IEnumerable<string> Defines(Feature features)
    {
        if ((features & (Feature.Texture | Feature.Stripes | Feature.Windows)) != 0)
            yield return "NEEDS_UV";
        if (features.HasFlag(Feature.Texture))
            yield return "TEXTURE";
        if (features.HasFlag(Feature.Stripes))
            yield return "STRIPES";
        if (features.HasFlag(Feature.Windows))
            yield return "WINDOWS";
        if (features.HasFlag(Feature.Shadowed))
            yield return "SHADOWED";
        if (features.HasFlag(Feature.Local))
            yield return "LOCAL";
        if (features.HasFlag(Feature.Night))
            yield return "NIGHT";
    }

    private ProgramSlots Load(string name, string vertex, string fragmentFile, params string[] defines)
    {
        var program = ShaderProgram.Load(folder, name, vertex, fragmentFile, defines);
        all.Add(program);
        return new ProgramSlots(program);
    }
}
