namespace Slipangle.Engine.Audio;

/// <summary>Rendering a block: settle each voice's targets, choose the voices heard, mix them, then limit the bus.</summary>
public sealed partial class AudioMixer
{
    /// <summary>The most frames mixed in one pass; a longer block is mixed in pieces of this.</summary>
    private const int ChunkFrames = 512;

    private readonly float[] busLeft = new float[ChunkFrames];
    private readonly float[] busRight = new float[ChunkFrames];
    private readonly float[] sendBus = new float[ChunkFrames];
    private readonly float[] scratchLeft = new float[ChunkFrames];
    private readonly float[] scratchRight = new float[ChunkFrames];
    private readonly float[] discard = new float[ChunkFrames * 2 * 4];
    private readonly Reverb reverb = new(ChunkFrames);
    private readonly BusLimiter limiter = new();
    private Voice[] heardOrder;
    private int heardCount;
    private bool toldOfBadSamples;

    /// <summary>Voices mixed in the last block; the rest were silent or kept in time unheard. For measuring.</summary>
    public int HeardVoices => heardCount;

    /// <summary>For measuring: adds each voice mixed in the last block to <paramref name="into"/>, with its clip and
    /// the gain of its louder ear. A voice that ended in the block is gone from the list.</summary>
    public void ListHeard(List<HeardVoice> into)
    {
        for (int i = 0; i < heardCount; i++)
        {
            var voice = heardOrder[i];
            if (voice.Role != VoiceRole.Free)
                into.Add(new HeardVoice(voice.Clip, voice.Loudness));
        }
    }

    /// <summary>
    /// Mixes the next <paramref name="interleavedStereo"/>.Length / 2 frames, left then right, each in -1..1. The
    /// settings of sources are read once a block, and glide across it.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        AssertOwnThread();
        int frames = interleavedStereo.Length / 2;
        if (frames == 0)
            return;
        var ears = Ears();
        bool gamePaused = Paused || Runtime.Clock.TimeScale == 0f;
        float loudestSend = 0f;
        foreach (var voice in playing)
            Prepare(voice, ears, gamePaused, frames, ref loudestSend);
        ChooseHeard();
        for (int done = 0; done < frames; done += ChunkFrames)
        {
            int chunk = Math.Min(ChunkFrames, frames - done);
            MixChunk(interleavedStereo.Slice(done * 2, chunk * 2));
        }
        Finish(frames);
    }

    private ListenerPose Ears()
    {
        for (int i = Listeners.Count - 1; i >= 0; i--)
        {
            var listener = Listeners[i];
            if (listener.Exists() && listener.IsActiveAndEnabled)
                return new ListenerPose(listener.EarPosition, listener.Transform.Rotation);
        }
        return ListenerPose.Origin;
    }

    /// <summary>Reads the voice's settings and aims its gains, send and pitch for the block.</summary>
    private void Prepare(Voice voice, in ListenerPose ears, bool gamePaused, int frames, ref float loudestSend)
    {
        if (voice.Source is { } source)
        {
            if (source.Exists() && source.IsActiveAndEnabled)
                source.ReadSettings(ref voice.Settings);
            else
                voice.Stop();
        }
        voice.Fade = Scalar.MoveTowards(voice.Fade, voice.FadeTarget, voice.FadeRate * frames / AudioClip.SampleRate);
        ref var settings = ref voice.Settings;
        voice.Held = voice.PausedByCall || (gamePaused && !settings.IgnorePause);
        float level = settings.Mute || voice.Held ? 0f : settings.Volume * voice.OwnVolume * voice.Fade;
        if (voice.Role == VoiceRole.Music)
            level *= musicVolume;
        var (gain, pan) = Spatial.Place(settings.Position, ears, settings.SpatialBlend, settings.MinDistance,
            settings.MaxDistance, settings.Rolloff);
        var (left, right) = Spatial.Pan(Math.Max(level, 0f) * gain, pan);
        float send = settings.SpatialBlend > 0f ? ZoneSend(settings.Position, ref loudestSend) : 0f;
        voice.GainLeft.Begin(left, frames);
        voice.GainRight.Begin(right, frames);
        voice.Send.Begin(send * settings.SpatialBlend * Math.Max(level, 0f) * gain, frames);
        voice.Pitch.Begin(Scalar.Clamp(settings.Pitch, 0f, VoiceRenderer.MaxPitch), frames);
        voice.Loudness = MathF.Max(MathF.Max(left, right), MathF.Max(voice.GainLeft.Value, voice.GainRight.Value));
    }

    /// <summary>The strongest send of the zones around a point; the zone sending most sets the room's decay.</summary>
    private float ZoneSend(Vector3 position, ref float loudestSend)
    {
        float strongest = 0f;
        foreach (var zone in Zones)
        {
            float send = zone.SendAt(position);
            if (send <= strongest)
                continue;
            strongest = send;
            if (send > loudestSend)
            {
                loudestSend = send;
                reverb.SetDecay(zone.decaySeconds);
            }
        }
        return strongest;
    }

    /// <summary>Marks the voices to mix: all that make a sound, or, past the limit, the most important and loudest.</summary>
    private void ChooseHeard()
    {
        heardCount = 0;
        foreach (var voice in playing)
        {
            voice.Heard = false;
            if (!voice.IsSilent)
                heardOrder[heardCount++] = voice;
        }
        if (heardCount > AudibleVoices)
        {
            SortByImportance(heardOrder.AsSpan(0, heardCount));
            heardCount = AudibleVoices;
        }
        for (int i = 0; i < heardCount; i++)
            heardOrder[i].Heard = true;
    }

    /// <summary>An insertion sort: the list is short, and it is left nearly sorted from block to block.</summary>
    private static void SortByImportance(Span<Voice> voices)
    {
        for (int i = 1; i < voices.Length; i++)
        {
            var voice = voices[i];
            int j = i - 1;
            while (j >= 0 && MoreImportant(voice, voices[j]))
            {
                voices[j + 1] = voices[j];
                j--;
            }
            voices[j + 1] = voice;
        }
    }

    private static bool MoreImportant(Voice a, Voice b) =>
        a.Settings.Priority != b.Settings.Priority
            ? a.Settings.Priority < b.Settings.Priority
            : a.Loudness > b.Loudness;

    private void MixChunk(Span<float> output)
    {
        int frames = output.Length / 2;
        var left = busLeft.AsSpan(0, frames);
        var right = busRight.AsSpan(0, frames);
        var send = sendBus.AsSpan(0, frames);
        left.Clear();
        right.Clear();
        send.Clear();
        for (int i = 0; i < heardCount; i++)
        {
            var voice = heardOrder[i];
            if (!voice.Ended)
                VoiceRenderer.Mix(voice, left, right, send, scratchLeft, scratchRight);
        }
        reverb.Process(send, left, right);
        if (!AllFinite(left) || !AllFinite(right))
            Silence(left, right);
        limiter.Process(left, right);
        for (int i = 0; i < frames; i++)
        {
            output[2 * i] = left[i] * volume;
            output[2 * i + 1] = right[i] * volume;
        }
    }

    /// <summary>Closes the block: glides land, unheard voices move on in time, finished voices go back to the pool.</summary>
    private void Finish(int frames)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var voice = playing[i];
            if (voice.Heard)
            {
                voice.GainLeft.End(frames);
                voice.GainRight.End(frames);
                voice.Send.End(frames);
            }
            else
            {
                voice.GainLeft.Reset(0f);
                voice.GainRight.Reset(0f);
                voice.Send.Reset(0f);
                if (!voice.Held)
                    VoiceRenderer.Advance(voice, frames);
            }
            voice.Pitch.End(frames);
            bool faded = voice.FadeTarget == 0f && voice.Fade == 0f && voice.IsSilent;
            if (voice.Ended || faded)
                Free(i);
        }
    }

    private void Free(int index)
    {
        var voice = playing[index];
        playing[index] = playing[^1];
        playing.RemoveAt(playing.Count - 1);
        if (music == voice)
            music = null;
        voice.Release();
        spare.Push(voice);
    }

    private static bool AllFinite(ReadOnlySpan<float> samples)
    {
        float sum = 0f;
        foreach (float s in samples)
            sum += s * 0f;
        return sum == 0f;
    }

    /// <summary>A voice gave NaN or infinity: drop this piece and the room's memory of it rather than play noise.</summary>
    private void Silence(Span<float> left, Span<float> right)
    {
        left.Clear();
        right.Clear();
        limiter.Reset();
        reverb.Reset();
        if (toldOfBadSamples)
            return;
        toldOfBadSamples = true;
        Log.Error("The mix held samples that aren't numbers; that piece was silenced");
    }
}

/// <summary>A voice that was mixed: its clip, and the gain of the louder ear, distance and volume included.</summary>
public readonly record struct HeardVoice(AudioClip Clip, float Gain);
