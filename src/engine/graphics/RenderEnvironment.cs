namespace Slipangle.Engine.Graphics;

/// <summary>
/// The light and air of the scene: sky, ambient fill, haze, exposure and the night's touches. Colours are sRGB as
/// chosen; the renderer turns them into linear light. The time of day sets these; the defaults are a clear noon.
/// The sun itself is the first directional <see cref="Light"/>.
/// </summary>
public sealed class RenderEnvironment
{
    /// <summary>The sky straight up.</summary>
    public Colour SkyZenith { get; set; } = Colour.Hex("#4F86C6");

    /// <summary>The sky at the horizon; far haze takes this colour, so that the world melts into the sky.</summary>
    public Colour SkyHorizon { get; set; } = Colour.Hex("#C9DCEB");

    /// <summary>The ground as a lacquer mirrors it: darker than anything lit.</summary>
    public Colour ReflectedGround { get; set; } = Colour.Hex("#2A2C2E");

    /// <summary>The skyline a lacquer mirrors just above the horizon.</summary>
    public Colour ReflectedSkyline { get; set; } = Colour.Hex("#3A4350");

    /// <summary>Fill light from the sky above, the blue of the hemisphere.</summary>
    public Colour AmbientSky { get; set; } = Colour.Hex("#8FB3E0");

    /// <summary>Fill light bounced from the ground below.</summary>
    public Colour AmbientGround { get; set; } = Colour.Hex("#7A7264");

    /// <summary>A multiplier of both ambient colours.</summary>
    public float AmbientIntensity { get; set; } = 0.9f;

    /// <summary>Metres from the camera where the haze starts; it meets the sky at the camera's far clip.</summary>
    public float HazeStart { get; set; } = 40f;

    /// <summary>0..1: how much of the sky's colour the haze reaches at the far clip.</summary>
    public float HazeStrength { get; set; } = 1f;

    /// <summary>A multiplier of all light before the filmic curve.</summary>
    public float Exposure { get; set; } = 1f;

    /// <summary>0..1: how bright the stars are; 0 by day.</summary>
    public float Stars { get; set; }

    /// <summary>0..1: the night's share, which lights the windows.</summary>
    public float Night { get; set; }

    /// <summary>The sun's disc, as the cosine of its angular radius; 1 hides it.</summary>
    public float SunDiscCosine { get; set; } = 0.9996f;

    /// <summary>Gives another environment this one's light and air, every setting of it.</summary>
    public void CopyTo(RenderEnvironment to)
    {
        to.SkyZenith = SkyZenith;
        to.SkyHorizon = SkyHorizon;
        to.ReflectedGround = ReflectedGround;
        to.ReflectedSkyline = ReflectedSkyline;
        to.AmbientSky = AmbientSky;
        to.AmbientGround = AmbientGround;
        to.AmbientIntensity = AmbientIntensity;
        to.HazeStart = HazeStart;
        to.HazeStrength = HazeStrength;
        to.Exposure = Exposure;
        to.Stars = Stars;
        to.Night = Night;
        to.SunDiscCosine = SunDiscCosine;
    }
}

/// <summary>How much the renderer may spend, set by the graphics level.</summary>
public sealed class RenderSettings
{
    /// <summary>The sun's shadow map edge in texels; 0 turns shadows off.</summary>
    public int ShadowMapSize { get; set; } = 2048;

    /// <summary>The half-width in metres of the square the shadow map covers around the focus.</summary>
    public float ShadowRadius { get; set; } = 40f;

    /// <summary>How many spot and point lights light the picture, nearest the camera first.</summary>
    public int MaxLights { get; set; } = 8;

    /// <summary>How many decals fall on the picture, nearest the camera first.</summary>
    public int MaxDecals { get; set; } = 8;

    /// <summary>Whether what is wholly behind occluders is left out of the picture.</summary>
    public bool Occlusion { get; set; } = true;

    /// <summary>The edge in metres of the squares that static batches are merged within.</summary>
    public float StaticBatchCell { get; set; } = 32f;
}
