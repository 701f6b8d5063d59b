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

/// <summary>Every program the renderer draws with, compiled at start-up and never in mid-drive.</summary>
internal sealed class ShaderLibrary
{
    private const string LitVertex = "lit.vs.glsl";
    private const string ParticleVertex = "particle.vs.glsl";

    private readonly string folder;
    private readonly List<ShaderProgram> all = [];
    private readonly DrawStyle?[][] styles = new DrawStyle?[2 * Enum.GetValues<ShaderKind>().Length][];
    private readonly Feature[] offers = new Feature[Enum.GetValues<ShaderKind>().Length];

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

    public int Count => all.Count;

    /// <summary>The program for a material with the features a draw wants, less those its kind doesn't offer.</summary>
    public DrawStyle For(Material material, Feature wanted)
    {
        int row = (int)material.Kind * 2 + (material.DoubleSided ? 1 : 0);
        var variants = styles[row];
        // A feature the kind doesn't offer (a shadow on blended smoke) must not cost it the ones it does (its texture).
        wanted &= offers[(int)material.Kind];
        return variants[(int)wanted] ?? variants[(int)(wanted & ~(Feature.Stripes | Feature.Windows | Feature.Night))] ??
            variants[(int)Feature.None]!;
    }

    public void Unload()
    {
        foreach (var program in all)
            program.Unload();
        all.Clear();
    }

    /// <summary>Compiles every variant a kind offers, one-sided and double-sided.</summary>
    private void Kind(ShaderKind kind, string fragment, Feature offered, Blending blending, bool writesDepth, bool culls,
        params string[] defines)
    {
        // Additive meshes (flames, nitro) are lit like particles: one colour worked out at the corners.
        var vertex = kind == ShaderKind.AdditiveParticle ? ParticleVertex : LitVertex;
        offers[(int)kind] = offered;
        for (int sides = 0; sides < 2; sides++)
        {
            var variants = new DrawStyle?[(int)Feature.All + 1];
            for (int f = 0; f <= (int)Feature.All; f++)
            {
                var features = (Feature)f;
                if ((features & ~offered) != 0 || features.HasFlag(Feature.Stripes | Feature.Windows) ||
                    features.HasFlag(Feature.Night) && !features.HasFlag(Feature.Windows))
                    continue;
                // Both sides of a cutout or a glass are the same program; patterns on thin two-sided things aren't.
                if (sides == 1 && (features & (Feature.Stripes | Feature.Windows)) != 0)
                    continue;
                var all = defines.Concat(Defines(features)).Concat(sides == 1 ? ["DOUBLE_SIDED"] : []).Distinct().ToArray();
                var slots = Load($"{kind} {features}{(sides == 1 ? ", double-sided" : "")}", vertex, fragment, all);
                variants[f] = new DrawStyle(slots, blending, writesDepth, culls && sides == 0);
            }
            styles[(int)kind * 2 + sides] = variants;
        }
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
