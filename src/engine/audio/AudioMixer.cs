namespace Slipangle.Engine.Audio;

/// <summary>
/// Mixes every playing voice into one stereo stream at <see cref="AudioClip.SampleRate"/>, pulled in blocks through
/// <see cref="Render"/>: pitch by interpolated resampling, distance roll-off and pan, a high-pass per voice, a send to
/// one shared reverb, then a limiter that keeps the bus inside -1..1. It also plays the music, which, like the mixer,
/// lives through scene loads.
/// </summary>
/// <remarks>
/// Threads: the mixer has none of its own and is never touched from another. Everything here, <see cref="Render"/>
/// included, runs on the game's thread, so a voice's settings can't change halfway through a block and nothing
/// needs a lock. A desktop host renders a few blocks ahead after each frame into a <see cref="SampleRing"/>, and the
/// sound device's thread drains that ring and nothing else: the price is some 50 ms of latency, and a gap if the game
/// stalls for longer than that. Where no host pulls (tests, the playtest tool, a machine without sound) the mixer
/// renders each frame's worth of real time itself and lets it go, so that clips still end on time.
/// </remarks>
public sealed partial class AudioMixer : EngineSystem
{
    /// <summary>The most voices heard at once; past it the least important and quietest are kept in time, unheard.</summary>
    public const int DefaultAudibleVoices = 48;

    /// <summary>Priority of music and interface sounds: above anything a source asks for.</summary>
    private const int TopPriority = -1;

    private readonly List<Voice> playing = [];
    private readonly Stack<Voice> spare = new();
    private int ownerThread;
    private double unrenderedFrames;
    private Voice? music;
    private float volume = 1f;
    private float musicVolume = 1f;

    public AudioMixer(int audibleVoices = DefaultAudibleVoices)
    {
        AudibleVoices = Math.Max(audibleVoices, 1);
        for (int i = 0; i < AudibleVoices * 2; i++)
            spare.Push(new Voice());
        playing.Capacity = AudibleVoices * 2;
        heardOrder = new Voice[AudibleVoices * 2];
    }

    /// <summary>The mixer of the running game, or null when it has none.</summary>
    public static AudioMixer? Current => Runtime.IsRunning ? Runtime.Current.Get<AudioMixer>() : null;

    public int AudibleVoices { get; }

    /// <summary>The listener's volume over everything, music included: 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Scalar.Clamp01(value);
    }

    /// <summary>Holds every game sound where it is; music and sources that ignore pause play on.</summary>
    public bool Paused { get; set; }

    /// <summary>The music channel's volume, under <see cref="Volume"/>: 0..1.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Scalar.Clamp01(value);
    }

    /// <summary>The music playing or fading in, or null.</summary>
    public AudioClip? Music => music is { Stopping: false } ? music.Clip : null;

    /// <summary>Set by a host that calls <see cref="Render"/> itself; while false the mixer keeps its own time.</summary>
    public bool HostPulls { get; set; }

    /// <summary>Voices playing, heard or not; for measuring.</summary>
    public int PlayingVoices => playing.Count;

    internal List<AudioListener> Listeners { get; } = [];

    internal List<ReverbZone> Zones { get; } = [];

    /// <summary>Loops <paramref name="clip"/> on the music channel, fading over from what played before.</summary>
    public void PlayMusic(AudioClip clip, float musicLevel = 1f, float fadeSeconds = 1f)
    {
        if (music is { Stopping: false } && music.Clip == clip)
        {
            music.OwnVolume = musicLevel;
            return;
        }
        StopMusic(fadeSeconds);
        music = StartVoice(VoiceRole.Music, clip, null, true, musicLevel);
        music.Settings = VoiceSettings.Flat(1f, TopPriority);
        if (fadeSeconds > 0f)
        {
            music.Fade = 0f;
            music.FadeTo(1f, fadeSeconds);
        }
    }

    public void StopMusic(float fadeSeconds = 1f)
    {
        music?.FadeTo(0f, fadeSeconds);
        music = null;
    }

    /// <summary>Plays a flat sound of the interface once: it is heard through a paused game.</summary>
    public void PlayInterface(AudioClip clip, float level = 1f)
    {
        var voice = StartVoice(VoiceRole.OneShot, clip, null, false, 1f);
        voice.Settings = VoiceSettings.Flat(level, TopPriority);
    }

    /// <summary>Plays a sound once at a point in the world, in metres, with no source to carry it.</summary>
    public void PlayAt(AudioClip clip, Vector3 position, float level = 1f, float minDistance = 1f,
        float maxDistance = 500f)
    {
        var voice = StartVoice(VoiceRole.OneShot, clip, null, false, 1f);
        voice.Settings = VoiceSettings.Flat(level, AudioSource.DefaultPriority);
        voice.Settings.IgnorePause = false;
        voice.Settings.SpatialBlend = 1f;
        voice.Settings.MinDistance = minDistance;
        voice.Settings.MaxDistance = maxDistance;
        voice.Settings.Position = position;
    }

    internal Voice StartVoice(VoiceRole role, AudioClip clip, AudioSource? source, bool loop, float ownVolume)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Begin(role, clip, source, loop, ownVolume);
        if (source is not null)
            source.ReadSettings(ref voice.Settings);
        voice.Pitch.Reset(Scalar.Clamp(voice.Settings.Pitch, 0f, VoiceRenderer.MaxPitch));
        playing.Add(voice);
        if (playing.Count > heardOrder.Length)
            Array.Resize(ref heardOrder, heardOrder.Length * 2);
        return voice;
    }

    internal void StopVoicesOf(AudioSource source)
    {
        foreach (var voice in playing)
        {
            if (voice.Source == source)
                voice.Stop();
        }
    }

    internal void PauseVoicesOf(AudioSource source, bool paused)
    {
        foreach (var voice in playing)
        {
            if (voice.Source == source)
                voice.PausedByCall = paused;
        }
    }

    protected override void OnAttach()
    {
        ownerThread = Environment.CurrentManagedThreadId;
        // Listeners and zones made before the mixer joined the game announced themselves to no one.
        foreach (var root in Runtime.Scenes.AllRoots())
        {
            foreach (var listener in root.GetComponentsInChildren<AudioListener>())
            {
                if (listener.IsActiveAndEnabled)
                    Listeners.Add(listener);
            }
            foreach (var zone in root.GetComponentsInChildren<ReverbZone>())
            {
                if (zone.IsActiveAndEnabled)
                    Zones.Add(zone);
            }
        }
    }

    /// <summary>Without a host pulling, renders the frame's real time and lets it go, so that clips end on time.</summary>
    public override void EndFrame()
    {
        if (HostPulls)
            return;
        unrenderedFrames += Math.Min(Runtime.Clock.RealFrameTime, 1f) * AudioClip.SampleRate;
        int frames = (int)unrenderedFrames;
        unrenderedFrames -= frames;
        while (frames > 0)
        {
            int block = Math.Min(frames, discard.Length / 2);
            Render(discard.AsSpan(0, block * 2));
            frames -= block;
        }
    }

    private void AssertOwnThread()
    {
        if (Environment.CurrentManagedThreadId != ownerThread)
            throw new InvalidOperationException("The mixer renders on the game's thread only");
    }
}
