namespace Slipangle.Content.Sounds.Music;

/// <summary>
/// The two channels of a piece of music that loops, written round a circle: a note laid down near the end rings on
/// into the start, just as a note at the end of any bar rings into the next, so the loop has no seam.
/// </summary>
internal sealed class MusicLoop(int frames)
{
    private readonly float[] left = new float[frames], right = new float[frames];

    public int Frames => left.Length;

    /// <summary>
    /// Adds <paramref name="sound"/> from <paramref name="atFrame"/> at a gain for each ear, scaled sample by sample by
    /// <paramref name="duck"/> of the frame it lands on when one is given.
    /// </summary>
    public void Add(float[] sound, int atFrame, float leftGain, float rightGain, Func<int, float>? duck = null)
    {
        int start = Wrap(atFrame);
        int done = 0;
        while (done < sound.Length)
        {
            int at = (start + done) % Frames;
            int run = Math.Min(sound.Length - done, Frames - at);
            for (int j = 0; j < run; j++)
            {
                float s = sound[done + j];
                if (duck is not null)
                    s *= duck(at + j);
                left[at + j] += s * leftGain;
                right[at + j] += s * rightGain;
            }
            done += run;
        }
    }

    /// <summary>Adds a sound to both ears alike.</summary>
    public void Add(float[] sound, int atFrame, float gain, Func<int, float>? duck = null) =>
        Add(sound, atFrame, gain, gain, duck);

    /// <summary>Adds a sound made for each ear: one buffer to the left, the other to the right.</summary>
    public void Add(float[] forLeft, float[] forRight, int atFrame, float gain, Func<int, float>? duck = null)
    {
        Add(forLeft, atFrame, gain, 0f, duck);
        Add(forRight, atFrame, 0f, gain, duck);
    }

    /// <summary>The loudest sample of either ear.</summary>
    public float Peak()
    {
        float peak = 0f;
        for (int i = 0; i < Frames; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        return peak;
    }

    /// <summary>The two ears interleaved, at <paramref name="gain"/>.</summary>
    public float[] Interleaved(float gain)
    {
        var stereo = new float[2 * Frames];
        for (int i = 0; i < Frames; i++)
        {
            stereo[2 * i] = left[i] * gain;
            stereo[2 * i + 1] = right[i] * gain;
        }
        return stereo;
    }

    private int Wrap(int frame) => ((frame % Frames) + Frames) % Frames;
}
