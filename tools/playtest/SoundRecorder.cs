using Slipangle.Engine.Audio;

namespace Slipangle.Playtest;

/// <summary>
/// While a script records, the mix of every frame goes to a WAV file, so that what the game sounds like can be
/// heard, or measured, without a sound card. The recorder pulls the mixer as a sound device would.
/// </summary>
internal sealed class SoundRecorder : IDisposable
{
    private readonly AudioMixer mixer;
    private readonly WavWriter writer;
    private readonly float[] block = new float[2 * AudioClip.SampleRate / 60];

    public SoundRecorder(AudioMixer mixer, string path)
    {
        this.mixer = mixer;
        writer = new WavWriter(File.Create(path));
        mixer.HostPulls = true;
    }

    /// <summary>Mixes and writes one frame's worth, 1/60 s.</summary>
    public void Frame()
    {
        mixer.Render(block);
        writer.Write(block);
    }

    public void Dispose()
    {
        mixer.HostPulls = false;
        writer.Dispose();
    }
}
