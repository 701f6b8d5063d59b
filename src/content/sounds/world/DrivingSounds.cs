using Slipangle.Engine.Audio;
using Slipangle.Game.Driving;

namespace Slipangle.Content.Sounds.World;

/// <summary>
/// The driving scene's own sources, heard the same wherever the car is: the road music, the effects the scene plays
/// over everything (crashes, shouts, zones) and the buttons' clicks; the clips the scene plays on them; and the chimes
/// of the pickups' notices. The driving screen must be built first.
/// </summary>
public static class DrivingSounds
{
    public static void Build(MenuController menu)
    {
        var sounds = new SceneObject("Sounds", menu.SceneObject);
        // The music and the clicks go on through the pause menu; the world's effects stand still with the world.
        menu.musicAudioSource = Source(sounds, "Music", ignorePause: true);
        menu.musicAudioSource.priority = 0;
        menu.effectAudioSource = Source(sounds, "Effects", ignorePause: false);
        // Shouts, bursts and chimes come over an engine at full throttle and the music: a little under both, or a
        // burst on top of them reaches the limiter.
        menu.effectAudioSource.volume = 0.7f;
        menu.clickAudioSource = Source(sounds, "Clicks", ignorePause: true);
        menu.musicClip = Resources.Load<AudioClip>(WorldSounds.RoadMusicPath);
        menu.smallCrashClip = Resources.Load<AudioClip>(WorldSounds.SmallCrashPath);
        menu.tireBlowClip = Resources.Load<AudioClip>(WorldSounds.TireBlowPath);
        Chime(menu.generalCashParent, WorldSounds.CashPickupPath);
        Chime(menu.diamondCollectParent, WorldSounds.DiamondPickupPath);
        Chime(menu.mapCollectedParent, WorldSounds.MapPickupPath);
    }

    /// <summary>
    /// What a car shows while it is in the water, made under <paramref name="car"/> and hidden until then: the splash
    /// of its dropping in, heard from where the car went in.
    /// </summary>
    public static SceneObject WaterSplash(SceneObject car)
    {
        var water = new SceneObject("Water splash", car);
        var splash = water.AddComponent<AudioSource>();
        (splash.clip, splash.playOnEnable) = (Resources.Load<AudioClip>(WorldSounds.SplashPath), true);
        (splash.spatialBlend, splash.minDistance) = (1f, 6f);
        water.SetActive(false);
        return water;
    }

    /// <summary>A pickup's notice rings as it comes up.</summary>
    private static void Chime(SceneObject? notice, string path)
    {
        if (notice is null)
            return;
        var chime = notice.AddComponent<AudioSource>();
        (chime.clip, chime.playOnEnable, chime.ignorePause) = (Resources.Load<AudioClip>(path), true, true);
    }

    private static AudioSource Source(SceneObject parent, string name, bool ignorePause)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.spatialBlend = 0f;
        source.ignorePause = ignorePause;
        return source;
    }
}
