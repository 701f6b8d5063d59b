namespace Slipangle.Engine.Audio;

/// <summary>What a voice should sound like in the coming block: read from its source, or its own when it has none.</summary>
internal struct VoiceSettings
{
    public float Volume;
    public float Pitch;
    public bool Mute;
    public bool IgnorePause;
    public int Priority;
    public float SpatialBlend;
    public float MinDistance;
    public float MaxDistance;
    public AudioRolloff Rolloff;
    /// <summary>Hz; at or below <see cref="Voice.HighPassOffHz"/> the filter is out of the way.</summary>
    public float HighPassHz;
    public float HighPassQ;
    /// <summary>Metres, in the world.</summary>
    public Vector3 Position;

    public static VoiceSettings Flat(float volume, int priority) => new()
    {
        Volume = volume,
        Pitch = 1f,
        IgnorePause = true,
        Priority = priority,
        MinDistance = 1f,
        MaxDistance = 500f,
    };
}

internal enum VoiceRole
{
    Free,
    /// <summary>A source's clip: what <see cref="AudioSource.Play"/> starts.</summary>
    Main,
    /// <summary>A clip fired over a source's own, or on its own at a point or in the interface.</summary>
    OneShot,
    Music,
}

/// <summary>
/// One clip being played: where it is in the clip, the gains it glides between, and its filter. Voices are pooled by
/// the mixer; a source knows its voice by reference and <see cref="Generation"/>, which changes on each reuse.
/// </summary>
internal sealed class Voice
{
    public const float HighPassOffHz = 10f;

    public VoiceRole Role;
    public int Generation;
    public AudioClip Clip = null!;
    public AudioSource? Source;
    public bool Loop;
    /// <summary>A factor of its own on top of the source's volume: a one-shot's volume, or the music's.</summary>
    public float OwnVolume = 1f;
    public VoiceSettings Settings;

    /// <summary>Frames into the clip, with the fraction between two samples.</summary>
    public double Position;
    public bool PausedByCall;
    public bool Ended;

    /// <summary>A slow fade of its own, 0..1, for music; stopping fades it at once, and the gains glide after it.</summary>
    public float Fade = 1f;
    public float FadeTarget = 1f;
    /// <summary>Of <see cref="Fade"/>, per second.</summary>
    public float FadeRate = float.PositiveInfinity;

    public Ramp GainLeft;
    public Ramp GainRight;
    public Ramp Send;
    public Ramp Pitch;
    public Biquad FilterLeft;
    public Biquad FilterRight;
    public float FilterHz;
    public float FilterQ;

    /// <summary>Set in each block: silent on purpose, held where it is.</summary>
    public bool Held;
    /// <summary>Set in each block: how loud it would be, to choose which voices are heard when too many play.</summary>
    public float Loudness;
    /// <summary>Set in each block: among those heard, rather than only kept in time.</summary>
    public bool Heard;

    /// <summary>On its way out: stopped, or fading to nothing before it frees itself.</summary>
    public bool Stopping => FadeTarget == 0f;

    public bool IsSilent => GainLeft.IsSilent && GainRight.IsSilent && Send.IsSilent;

    public void Begin(VoiceRole role, AudioClip clip, AudioSource? source, bool loop, float ownVolume)
    {
        Role = role;
        Clip = clip;
        Source = source;
        Loop = loop;
        OwnVolume = ownVolume;
        Position = 0d;
        PausedByCall = Ended = Held = Heard = false;
        Fade = FadeTarget = 1f;
        FadeRate = float.PositiveInfinity;
        Loudness = 0f;
        GainLeft.Reset(0f);
        GainRight.Reset(0f);
        Send.Reset(0f);
        Pitch.Reset(1f);
        FilterLeft.Clear();
        FilterRight.Clear();
        FilterHz = 0f;
    }

    /// <summary>Fades out over a few milliseconds, then frees itself.</summary>
    public void Stop() => FadeTo(0f, 0f);

    /// <summary>Fades toward <paramref name="level"/> over <paramref name="seconds"/>; zero is at once.</summary>
    public void FadeTo(float level, float seconds)
    {
        FadeTarget = level;
        FadeRate = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
    }

    public void Release()
    {
        Role = VoiceRole.Free;
        Generation++;
        Source = null;
        Clip = null!;
    }
}
