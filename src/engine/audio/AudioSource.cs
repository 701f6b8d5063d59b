namespace Slipangle.Engine.Audio;

/// <summary>
/// Plays clips from a point in the scene. The settings are read by the mixer at every block, so changing
/// <see cref="pitch"/> or <see cref="volume"/> each frame glides the sound without clicks: that is how engines rev.
/// Disabling or destroying the source stops its sound. Without an <see cref="AudioMixer"/> in the game it is silent.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The importance that nothing has set: voices of lower numbers are heard first when too many play.</summary>
    public const int DefaultPriority = 128;

    public AudioClip? clip;
    /// <summary>0..1.</summary>
    public float volume = 1f;
    /// <summary>Playback rate: 2 plays an octave up in half the time. 0..4.</summary>
    public float pitch = 1f;
    public bool loop;
    /// <summary>Plays <see cref="clip"/> whenever the source is enabled.</summary>
    public bool playOnEnable;
    /// <summary>Silent, though the clip goes on playing.</summary>
    public bool mute;
    /// <summary>0 (most important) to 256 (least); see <see cref="DefaultPriority"/>.</summary>
    public int priority = DefaultPriority;
    /// <summary>Plays on through a paused game: for the interface.</summary>
    public bool ignorePause;
    /// <summary>0 is flat, the same in both ears wherever the source is; 1 is placed in the world.</summary>
    public float spatialBlend;
    /// <summary>Metres within which a placed source is at full volume.</summary>
    public float minDistance = 1f;
    /// <summary>Metres at which the roll-off ends.</summary>
    public float maxDistance = 500f;
    public AudioRolloff rolloff = AudioRolloff.Logarithmic;
    /// <summary>Hz below which the sound is filtered away; 0 lets everything through.</summary>
    public float highPassCutoff;

    /// <summary>The high-pass filter's resonance (its Q): above 0.71 it rings at the cut-off.</summary>
    public float highPassResonance = Biquad.FlatQ;

    private Voice? voice;
    private int voiceGeneration;
    private double pendingTime;

    /// <summary>True while the clip plays, held by a paused game included; false once paused here, stopped or done.</summary>
    public bool isPlaying => Playing(out var own) && !own.PausedByCall;

    /// <summary>Seconds into the clip; set it to jump there, or to start there at the next <see cref="Play"/>.</summary>
    public float time
    {
        get => Playing(out var own) ? (float)(own.Position / AudioClip.SampleRate) : (float)pendingTime;
        set
        {
            double frames = Math.Max(value, 0f) * (double)AudioClip.SampleRate;
            if (Playing(out var own))
                own.Position = Math.Min(frames, own.Clip.Frames - 1);
            else
                pendingTime = value;
        }
    }

    /// <summary>Plays <see cref="clip"/> from the start, or from a <see cref="time"/> set before.</summary>
    public void Play()
    {
        StopOwnVoice();
        if (clip is null || !IsActiveAndEnabled || AudioMixer.Current is not { } mixer)
            return;
        voice = mixer.StartVoice(VoiceRole.Main, clip, this, loop, 1f);
        voiceGeneration = voice.Generation;
        voice.Position = Math.Min(pendingTime * AudioClip.SampleRate, clip.Frames - 1);
        pendingTime = 0d;
    }

    /// <summary>Plays another clip over this source's own, once, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null && IsActiveAndEnabled && AudioMixer.Current is { } mixer)
            mixer.StartVoice(VoiceRole.OneShot, oneShot, this, false, volumeScale);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        pendingTime = 0d;
        voice = null;
        AudioMixer.Current?.StopVoicesOf(this);
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => AudioMixer.Current?.PauseVoicesOf(this, true);

    public void UnPause() => AudioMixer.Current?.PauseVoicesOf(this, false);

    protected override void OnCreate()
    {
        // A copy of a playing source starts out with the original's voice in its fields; it isn't its own.
        voice = null;
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Copies this source's settings for the coming block.</summary>
    internal void ReadSettings(ref VoiceSettings settings)
    {
        settings.Volume = volume;
        settings.Pitch = pitch;
        settings.Mute = mute;
        settings.IgnorePause = ignorePause;
        settings.Priority = priority;
        settings.SpatialBlend = spatialBlend;
        settings.MinDistance = minDistance;
        settings.MaxDistance = maxDistance;
        settings.Rolloff = rolloff;
        settings.HighPassHz = highPassCutoff;
        settings.HighPassQ = highPassResonance;
        settings.Position = Transform.Position;
    }

    private bool Playing(out Voice own)
    {
        own = voice!;
        return voice is not null && voice.Generation == voiceGeneration && voice.Source == this && !voice.Stopping &&
               !voice.Ended;
    }

    private void StopOwnVoice()
    {
        if (Playing(out var own))
            own.Stop();
        voice = null;
    }
}
