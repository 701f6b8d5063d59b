using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Slipangle.Engine.Audio;

namespace Slipangle.Desktop.Audio;

/// <summary>
/// The sound card's end of the mixer: a 44.1 kHz float stereo stream that the device's own thread drains through a
/// callback, fed from a <see cref="SampleRing"/> that the game's thread keeps filled a little ahead. The mixer itself
/// runs only on the game's thread; the ring is the one thing the two threads share. Without a working device the
/// output stays silent, says so once in the log, and the game plays on.
/// </summary>
/// <remarks>
/// The game's thread calls <see cref="Pump"/> after every frame; on a machine slow to draw, after drawing too. When
/// the device finds the ring empty, the lead grows by a block, so a machine that stalls now and then trades a little
/// latency for no more gaps.
/// </remarks>
public sealed unsafe class AudioOutput
{
    /// <summary>Frames mixed in one go: 12 ms, so a voice's settings are read often enough to follow a frame.</summary>
    private const int BlockFrames = 512;
    /// <summary>How far ahead of the device the ring starts out: 46 ms.</summary>
    private const int StartLeadFrames = 2048;
    /// <summary>The furthest ahead the lead grows after gaps: 186 ms.</summary>
    private const int MaxLeadFrames = 8192;

    // The device's callback carries no state of ours, so the ring it reads is here; there is one device.
    private static SampleRing? deviceRing;

    private readonly AudioMixer mixer;
    private readonly float[] block = new float[BlockFrames * 2];
    private readonly SampleRing ring = new(MaxLeadFrames * 2);
    private AudioStream stream;
    private int leadFrames = StartLeadFrames;
    private long missedSeen;

    private AudioOutput(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>True without a device, and after <see cref="Close"/>: the mixer then keeps its own time.</summary>
    public bool IsSilent { get; private set; } = true;

    /// <summary>Frames queued ahead of the device now; for measuring.</summary>
    public int LeadFrames => leadFrames;

    /// <summary>Opens the default device and starts playing the mixer through it, or stays silent without one.</summary>
    public static AudioOutput Open(AudioMixer mixer)
    {
        var output = new AudioOutput(mixer);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device is ready: the game plays on in silence");
            return output;
        }
        output.stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            Log.Warning("The sound device refused a float stereo stream: the game plays on in silence");
            Raylib.CloseAudioDevice();
            return output;
        }
        output.IsSilent = false;
        mixer.HostPulls = true;
        output.Pump();
        Volatile.Write(ref deviceRing, output.ring);
        Raylib.SetAudioStreamCallback(output.stream, &FillFromRing);
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Tops the ring up to the lead; call it on the game's thread after each frame.</summary>
    public void Pump()
    {
        if (IsSilent)
            return;
        long missed = ring.MissedFrames;
        if (missed != missedSeen)
        {
            missedSeen = missed;
            leadFrames = Math.Min(leadFrames + BlockFrames, MaxLeadFrames);
        }
        while (ring.QueuedFrames < leadFrames)
        {
            mixer.Render(block);
            ring.Write(block);
        }
    }

    /// <summary>Stops the stream and lets the device go; the mixer keeps its own time again.</summary>
    public void Close()
    {
        if (IsSilent)
            return;
        IsSilent = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        Volatile.Write(ref deviceRing, null);
        mixer.HostPulls = false;
    }

    /// <summary>Runs on the device's thread: plays what the ring holds, and silence if it holds too little.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillFromRing(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var source = Volatile.Read(ref deviceRing);
        if (source is null)
            output.Clear();
        else
            source.Read(output);
    }
}
