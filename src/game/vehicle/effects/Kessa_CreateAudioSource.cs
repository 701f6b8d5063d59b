using Slipangle.Engine.Audio;

namespace Slipangle.Game.Vehicle;

/// <summary>Makes the sound sources a car needs, each on an object of its own under the car's "All Audio Sources".</summary>
public static class Kessa_CreateAudioSource
{
    /// <summary>The child of a car that holds its sound sources.</summary>
    public const string AllAudioSourcesName = "All Audio Sources";

    /// <summary>
    /// A new source on an object named <paramref name="name"/>. A near distance of 0 makes it play flat (2D);
    /// anything else places it in the world. A source that destroys itself goes when its clip has played once.
    /// </summary>
    public static AudioSource NewAudioSource(SceneObject owner, string name, float minDistance, float maxDistance,
        float volume, AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished)
    {
        var holder = new SceneObject(name, owner);
        holder.Transform.SetPositionAndRotation(owner.Transform.Position, owner.Transform.Rotation);
        var source = holder.AddComponent<AudioSource>();
        source.minDistance = minDistance;
        source.maxDistance = maxDistance;
        source.volume = volume;
        source.clip = clip;
        source.loop = loop;
        // A source with no near distance would be heard nowhere but at its own point: it plays flat instead, as
        // from inside the car.
        source.spatialBlend = minDistance == 0f ? 0f : 1f;
        source.playOnEnable = playNow;
        if (playNow)
            source.Play();
        if (destroyAfterFinished)
            SceneObject.Destroy(holder, clip?.Length ?? 0f);
        holder.Transform.SetParent(AllAudioSources(owner).Transform, true);
        return source;
    }

    /// <summary>A high-pass filter on a source: <paramref name="frequency"/> Hz, with resonance <paramref name="level"/>.</summary>
    public static void NewHighPassFilter(AudioSource source, float frequency, int level)
    {
        source.highPassCutoff = frequency;
        source.highPassResonance = level;
    }

    private static SceneObject AllAudioSources(SceneObject owner)
    {
        if (owner.Transform.Find(AllAudioSourcesName) is { } existing)
            return existing.SceneObject;
        return new SceneObject(AllAudioSourcesName, owner);
    }
}
