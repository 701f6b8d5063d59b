using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Effects;

/// <summary>
/// The lights and sound the car build hangs on a car: the nitro glow at each tail lamp ("Misc/NosLightEffect"),
/// the head lights' beam at the high graphics level ("Misc/HeadLight"), the rumble of rough ground
/// ("Misc/OffroadSound") and the skid marks' material ("Misc/SkidMat").
/// </summary>
public static class CarLamps
{
    public const string NosLight = "Misc/NosLightEffect";
    public const string HeadLight = "Misc/HeadLight";
    public const string OffroadSound = "Misc/OffroadSound";
    public const string SkidMat = "Misc/SkidMat";

    /// <summary>The clip the off-road sound plays, made with the car's other sounds.</summary>
    public const string OffroadClip = "Audio/Car/Offroad";

    public static void Register(Catalog catalog)
    {
        catalog.Template(NosLight, Nitro);
        catalog.Template(HeadLight, Beam);
        catalog.Template(OffroadSound, () => Rumble(catalog));
        // Black at rest; the ground rules tint it orange while a wheel is off the road.
        catalog.Asset(SkidMat, () => new Material(ShaderKind.Decal, "SkidMat")
        {
            Colour = Colour.Black,
            MainTexture = catalog.Load<Texture>(EffectTextures.Skid),
        });
    }

    /// <summary>A violet-blue glare over the lamp and a little light thrown on the bumper and the road behind.</summary>
    private static SceneObject Nitro()
    {
        var glow = new SceneObject("NosLightEffect");
        var flare = glow.AddComponent<Flare>();
        flare.Colour = Colour.Hex("#6C7CFF");
        flare.Size = 55f;
        flare.Brightness = 1.1f;
        flare.FadeStart = 20f;
        flare.FadeEnd = 80f;
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Colour = Colour.Hex("#5A6BFF");
        light.Intensity = 3f;
        light.Range = 3.5f;
        return glow;
    }

    /// <summary>One broad beam for both lamps, from the middle of the car's nose; the car build tips it down.</summary>
    private static SceneObject Beam()
    {
        var beam = new SceneObject("HeadLight");
        var light = beam.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Colour = Colour.Hex("#FFF3DE");
        light.Intensity = 3.5f;
        light.Range = 40f;
        light.SpotAngle = 70f;
        return beam;
    }

    /// <summary>A looping source that starts whenever the car switches it on; its volume follows the car's speed.</summary>
    private static SceneObject Rumble(Catalog catalog)
    {
        var owner = new SceneObject("OffroadSound");
        var source = owner.AddComponent<AudioSource>();
        source.clip = catalog.Load<AudioClip>(OffroadClip);
        source.loop = true;
        source.playOnEnable = true;
        source.volume = 0f;
        source.spatialBlend = 1f;
        source.minDistance = 5f;
        source.maxDistance = 40f;
        return owner;
    }
}
