using Slipangle.Engine.Audio;
using Slipangle.Game.Driving;

namespace Slipangle.Content.Sounds.World;

/// <summary>
/// The driving scene's own sources, heard the same wherever the car is: the road music, the effects the scene plays
/// over everything (crashes, shouts, pickups, zones) and the buttons' clicks; and the clips the scene plays on them.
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
        menu.clickAudioSource = Source(sounds, "Clicks", ignorePause: true);
        menu.musicClip = Resources.Load<AudioClip>(WorldSounds.RoadMusicPath);
        menu.smallCrashClip = Resources.Load<AudioClip>(WorldSounds.SmallCrashPath);
        menu.tireBlowClip = Resources.Load<AudioClip>(WorldSounds.TireBlowPath);
    }

    private static AudioSource Source(SceneObject parent, string name, bool ignorePause)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.spatialBlend = 0f;
        source.ignorePause = ignorePause;
        return source;
    }
}
