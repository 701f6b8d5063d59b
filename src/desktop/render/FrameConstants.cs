using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Everything the shaders share for one camera's picture, in linear light: camera, sun, sky, haze and shadow map.
/// Filled once a camera, then set on each program the first time it draws in that picture.
/// </summary>
internal sealed class FrameConstants
{
    /// <summary>Shadow map coordinates from clip space: -1..1 becomes 0..1.</summary>
    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    public long Stamp { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Eye { get; private set; }

    public Vector4 Haze { get; private set; }

    public Vector3 SunDirection { get; private set; }

    public Vector3 SunColour { get; private set; }

    public Vector3 SkyZenith { get; private set; }

    public Vector3 SkyHorizon { get; private set; }

    public Vector3 ReflectedGround { get; private set; }

    public Vector3 ReflectedSkyline { get; private set; }

    public Vector4 SkyParams { get; private set; }

    public Vector3 AmbientSky { get; private set; }

    public Vector3 AmbientGround { get; private set; }

    public Matrix4x4 ShadowMatrix { get; private set; }

    public Vector4 ShadowParams { get; private set; }

    public uint ShadowTexture { get; private set; }

    public bool HasShadows => ShadowParams.Y > 0f;

    /// <summary>Night enough for lit windows.</summary>
    public bool IsNight => SkyParams.Z > 0f;

    /// <summary>What the shadow map covers: a draw outside it needs no shadow lookups.</summary>
    public Frustum ShadowBox { get; private set; }

    public static Vector3 Linear(Colour c) => new(Colour.ToLinear(c.r), Colour.ToLinear(c.g), Colour.ToLinear(c.b));

    public void Fill(DrawList list, RenderEnvironment environment, uint shadowTexture, long stamp)
    {
        Stamp = stamp;
        ViewProjection = list.ViewProjection;
        Eye = list.Eye;
        float start = MathF.Min(environment.HazeStart, list.FarClip - 1f);
        Haze = new Vector4(start, 1f / (list.FarClip - start), environment.HazeStrength, 0f);
        if (list.Sun is { } sun)
        {
            SunDirection = -Vector3.Normalize(sun.Direction);
            SunColour = Linear(sun.Colour) * sun.Intensity;
        }
        else
        {
            SunDirection = Vector3.UnitY;
            SunColour = Vector3.Zero;
        }
        SkyZenith = Linear(environment.SkyZenith);
        SkyHorizon = Linear(environment.SkyHorizon);
        ReflectedGround = Linear(environment.ReflectedGround);
        ReflectedSkyline = Linear(environment.ReflectedSkyline);
        SkyParams = new Vector4(environment.Exposure, environment.Stars, environment.Night, environment.SunDiscCosine);
        AmbientSky = Linear(environment.AmbientSky) * environment.AmbientIntensity;
        AmbientGround = Linear(environment.AmbientGround) * environment.AmbientIntensity;
        FillShadow(list.Shadow, shadowTexture);
    }

    private void FillShadow(in ShadowView shadow, uint texture)
    {
        ShadowTexture = texture;
        if (!shadow.Enabled || texture == 0)
        {
            ShadowParams = Vector4.Zero;
            return;
        }
        ShadowMatrix = shadow.ViewProjection * ClipToTexture;
        ShadowBox = shadow.Frustum;
        // Offset along the normal by one and a half texels, and a little depth, against self-shadowing stripes.
        float depthRange = shadow.Radius * 4.5f;
        ShadowParams = new Vector4(shadow.MapSize, 1f, shadow.TexelSize * 1.5f, 0.05f / depthRange);
    }

    /// <summary>Sets the frame-wide uniforms on the bound program, unless it has them for this picture already.</summary>
    public void Apply(ProgramSlots s)
    {
        if (s.Program.FrameStamp == Stamp)
            return;
        s.Program.FrameStamp = Stamp;
        Uniform.Set(s.ViewProjection, ViewProjection);
        Uniform.Set(s.CameraPosition, Eye);
        Uniform.Set(s.HazeParams, Haze);
        Uniform.Set(s.SunDirection, SunDirection);
        Uniform.Set(s.SunColour, SunColour);
        Uniform.Set(s.SkyZenith, SkyZenith);
        Uniform.Set(s.SkyHorizon, SkyHorizon);
        Uniform.Set(s.ReflectedGround, ReflectedGround);
        Uniform.Set(s.ReflectedSkyline, ReflectedSkyline);
        Uniform.Set(s.SkyParams, SkyParams);
        Uniform.Set(s.AmbientSky, AmbientSky);
        Uniform.Set(s.AmbientGround, AmbientGround);
        Uniform.Set(s.ShadowParams, ShadowParams);
        if (ShadowParams.Y > 0f)
            Uniform.Set(s.ShadowMatrix, ShadowMatrix);
    }

    /// <summary>Binds the shadow map to its unit; textures are bound per draw, since units are shared by programs.</summary>
    public void BindShadowMap(ProgramSlots s)
    {
        if (s.ShadowMap >= 0)
            Uniform.Texture(s.ShadowMap, 1, ShadowParams.Y > 0f ? ShadowTexture : Raylib_cs.Rlgl.GetTextureIdDefault());
    }
}
