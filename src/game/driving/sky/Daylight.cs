namespace Slipangle.Game.Driving;

/// <summary>The light and air of one hour: what the sky hands to the renderer and to the sun.</summary>
public readonly record struct Daylight(
    Colour Zenith,
    Colour Horizon,
    Colour AmbientSky,
    Colour AmbientGround,
    float AmbientIntensity,
    Colour SunColour,
    float SunIntensity,
    float Exposure,
    float Stars,
    float Night)
{
    public static Daylight Lerp(in Daylight a, in Daylight b, float t) => new(
        Colour.Lerp(a.Zenith, b.Zenith, t),
        Colour.Lerp(a.Horizon, b.Horizon, t),
        Colour.Lerp(a.AmbientSky, b.AmbientSky, t),
        Colour.Lerp(a.AmbientGround, b.AmbientGround, t),
        Scalar.Lerp(a.AmbientIntensity, b.AmbientIntensity, t),
        Colour.Lerp(a.SunColour, b.SunColour, t),
        Scalar.Lerp(a.SunIntensity, b.SunIntensity, t),
        Scalar.Lerp(a.Exposure, b.Exposure, t),
        Scalar.Lerp(a.Stars, b.Stars, t),
        Scalar.Lerp(a.Night, b.Night, t));
}

/// <summary>
/// The day as a few key hours, blended between. The sun rises at six and sets just before seven in the evening;
/// from dusk to dawn the directional light is the moon, a cool and weak light high in the south-east, enough to
/// read the road's edges by. Night is kept bright enough to drive in: the hemisphere never goes black.
/// </summary>
public static class DayCycle
{
    /// <summary>Dawn: from here the sky counts as day.</summary>
    public const float DayStarts = 6f;

    /// <summary>Dusk: from here the sky counts as night.</summary>
    public const float NightStarts = 19f;

    public const float Sunrise = 6f;
    public const float Sunset = 18.9f;

    private static readonly Daylight NightAir = Key("#04070F", "#111A2E", "#34466E", "#1E1A16", 0.5f, "#8FA3D6", 0.3f, 1.7f, 1f, 1f);

    private static readonly (float Hour, Daylight Light)[] Keys =
    [
        (0f, NightAir),
        (4.9f, NightAir),
        (5.6f, Key("#101A36", "#3A3A55", "#48587E", "#2A2420", 0.55f, "#8FA3D6", 0.08f, 1.55f, 0.6f, 0.8f)),
        (6.2f, Key("#3A5888", "#E8A070", "#7088B0", "#5A4A40", 0.7f, "#FFB477", 1.2f, 1.2f, 0f, 0.2f)),
        (8f, Key("#4A80C2", "#C6D6E4", "#86AADA", "#766C5E", 0.85f, "#FFE8CC", 2.3f, 1f, 0f, 0f)),
        (12f, Key("#4F86C6", "#C9DCEB", "#8FB3E0", "#7A7264", 0.9f, "#FFF1DC", 2.6f, 1f, 0f, 0f)),
        (16.5f, Key("#4C80C0", "#CFD8DE", "#8AAAD6", "#7C7060", 0.88f, "#FFE2BC", 2.3f, 1f, 0f, 0f)),
        (18.5f, Key("#3D5588", "#F2945C", "#7C88AA", "#6A5444", 0.72f, "#FF9A52", 1.35f, 1.1f, 0f, 0.15f)),
        (19.2f, Key("#1A2446", "#7A4A52", "#4E5A80", "#2E2622", 0.58f, "#FF8A50", 0.1f, 1.4f, 0.3f, 0.7f)),
        (20.2f, NightAir),
        (24f, NightAir),
    ];

    public static bool IsNight(float hour)
    {
        hour = Wrap(hour);
        return hour >= NightStarts || hour < DayStarts;
    }

    /// <summary>An hour folded into 0..24.</summary>
    public static float Wrap(float hour)
    {
        hour %= 24f;
        return hour < 0f ? hour + 24f : hour;
    }

    public static Daylight LightAt(float hour)
    {
        hour = Wrap(hour);
        for (int k = 1; k < Keys.Length; k++)
        {
            if (hour <= Keys[k].Hour)
            {
                var (h0, a) = Keys[k - 1];
                var (h1, b) = Keys[k];
                float t = (hour - h0) / (h1 - h0);
                // Smooth at the keys, so no colour turns a corner.
                return Daylight.Lerp(a, b, t * t * (3f - 2f * t));
            }
        }
        return NightAir;
    }

    /// <summary>
    /// The directional light's angles (pitch down, yaw) in degrees: between sunrise and sunset the sun, from the east
    /// through the south to the west at up to 62 degrees; otherwise the moon.
    /// </summary>
    public static Vector2 LightAngles(float hour)
    {
        hour = Wrap(hour);
        if (hour < Sunrise - 0.3f || hour > Sunset + 0.3f)
            return new Vector2(38f, 145f);
        float t = Scalar.Clamp01((hour - Sunrise + 0.3f) / (Sunset - Sunrise + 0.6f));
        // Never quite at the horizon, so the shadow map stays usable and the long shadows don't run to the far clip.
        float elevation = MathF.Max(MathF.Sin(t * MathF.PI) * 62f, 4f);
        return new Vector2(elevation, -100f + 200f * t);
    }

    private static Daylight Key(string zenith, string horizon, string ambientSky, string ambientGround, float ambient,
        string sun, float sunIntensity, float exposure, float stars, float night) =>
        new(Colour.Hex(zenith), Colour.Hex(horizon), Colour.Hex(ambientSky), Colour.Hex(ambientGround), ambient,
            Colour.Hex(sun), sunIntensity, exposure, stars, night);
}
