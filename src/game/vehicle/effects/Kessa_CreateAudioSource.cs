using Slipangle.Engine.Audio;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// Makes the sound sources of a car: each on an object of its own, gathered under the car's "All Audio Sources" so
/// that a car's sounds can be found by name and go with it.
/// </summary>
public static class Kessa_CreateAudioSource
{
    /// <summary>The child of a car that holds its sound sources.</summary>
    public const string AllAudioSources = "All Audio Sources";

    /// <summary>
    /// A source named <paramref name="name"/> under <paramref name="owner"/>. Distances in metres; both 0 makes it
    /// flat, heard the same wherever the car is. With <paramref name="destroyAfterFinished"/> the object goes when the
    /// clip has played (at once without a clip).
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
        source.spatialBlend = minDistance == 0f && maxDistance == 0f ? 0f : 1f;
        source.playOnEnable = playNow;
        if (playNow)
            source.Play();
        if (destroyAfterFinished)
            SceneObject.Destroy(holder, clip?.Length ?? 0f);
        holder.Transform.SetParent(AudioSourcesOf(owner));
        return source;
    }

    /// <summary>Takes away what lies below <paramref name="frequency"/> Hz. The mixer's filter has a fixed, flat
    /// resonance, so <paramref name="level"/> is taken as asked and not heard.</summary>
    public static void NewHighPassFilter(AudioSource source, float frequency, int level)
    {
        _ = level;
        source.highPassCutoff = frequency;
    }

    /// <summary>The owner's "All Audio Sources", made at its origin when it has none.</summary>
    public static Transform AudioSourcesOf(SceneObject owner)
    {
        var holder = owner.Transform.Find(AllAudioSources);
        if (holder is not null)
            return holder;
        var made = new SceneObject(AllAudioSources, owner);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        return made.Transform;
    }
}
