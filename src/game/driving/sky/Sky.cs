using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Driving;

/// <summary>
/// The sky and the time of day. The hour runs on game time, a whole day in <see cref="dayMinutes"/> minutes of play,
/// and sets the sun (or the moon), the hemisphere's fill, the haze, the stars and the exposure every frame.
/// </summary>
public sealed class Sky : Component
{
    /// <summary>The directional light this sky turns and colours.</summary>
    public Light? sun;

    /// <summary>Minutes of play for a whole day.</summary>
    public float dayMinutes = 24f;

    /// <summary>Whether the hour moves on by itself.</summary>
    public bool running = true;

    private float hour = 12f;

    /// <summary>The scene's sky (the one last switched on), for things that change with the night and have no other way to it.</summary>
    public static Sky? Active { get; private set; }

    /// <summary>The hour of day, 0 to 24. Setting it shows that hour at once.</summary>
    public float Hour
    {
        get => hour;
        set
        {
            hour = DayCycle.Wrap(value);
            Apply();
        }
    }

    public bool IsNight => DayCycle.IsNight(hour);

    public bool IsDay => !IsNight;

    /// <summary>The light's colour as it is drawn now, intensity included: what the sun's flare takes.</summary>
    public Colour SunColour { get; private set; }

    protected override void OnEnable()
    {
        Active = this;
        Apply();
    }

    protected override void OnDisable()
    {
        if (Active == this)
            Active = null;
    }

    protected override void OnFrame()
    {
        if (!running || dayMinutes <= 0f)
            return;
        hour = DayCycle.Wrap(hour + Runtime.Current.Clock.FrameTime * 24f / (dayMinutes * 60f));
        Apply();
    }

    private void Apply()
    {
        var light = DayCycle.LightAt(hour);
        var environment = Runtime.Current.Get<RenderSystem>()?.Environment;
        if (environment is not null)
        {
            environment.SkyZenith = light.Zenith;
            environment.SkyHorizon = light.Horizon;
            environment.AmbientSky = light.AmbientSky;
            environment.AmbientGround = light.AmbientGround;
            environment.AmbientIntensity = light.AmbientIntensity;
            environment.ReflectedGround = Colour.Lerp(Colour.Hex("#2A2C2E"), Colour.Hex("#0C0D10"), light.Night);
            environment.ReflectedSkyline = Colour.Lerp(Colour.Hex("#3A4350"), Colour.Hex("#1C2434"), light.Night);
            environment.Exposure = light.Exposure;
            environment.Stars = light.Stars;
            environment.Night = light.Night;
            // The moon's disc is smaller and only shows when the stars do.
            environment.SunDiscCosine = light.Stars > 0.5f ? 0.99992f : 0.9996f;
        }
        SunColour = light.SunColour * light.SunIntensity;
        if (sun.Exists())
        {
            var angles = DayCycle.LightAngles(hour);
            sun.Transform.EulerAngles = new Vector3(angles.X, angles.Y, 0f);
            sun.Colour = light.SunColour;
            sun.Intensity = light.SunIntensity;
        }
    }
}
