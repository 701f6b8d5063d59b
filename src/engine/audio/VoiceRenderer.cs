namespace Slipangle.Engine.Audio;

/// <summary>
/// The sound of one voice over a chunk of the bus: read from its clip at its pitch, high-passed, and added to the
/// bus and the reverb send at gains that glide across the block.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>The highest pitch a voice plays at: four times the clip's rate, two octaves up.</summary>
    public const float MaxPitch = 4f;

    /// <summary>Adds <paramref name="left"/>.Length frames of the voice to the bus; the scratch is the voice's own.</summary>
    public static void Mix(Voice voice, Span<float> left, Span<float> right, Span<float> send, Span<float> scratchLeft,
        Span<float> scratchRight)
    {
        int frames = left.Length;
        bool stereo = voice.Clip.Channels == 2;
        int produced = Resample(voice, scratchLeft[..frames], scratchRight[..frames]);
        HighPass(voice, scratchLeft[..produced], stereo ? scratchRight[..produced] : default);
        var second = stereo ? scratchRight : scratchLeft;
        Add(voice, scratchLeft[..produced], second[..produced], left, right, send);
    }

    /// <summary>Keeps an unheard voice in time: it moves through its clip as if it played.</summary>
    public static void Advance(Voice voice, int frames)
    {
        ref var pitch = ref voice.Pitch;
        double travelled = frames * (pitch.Value + 0.5 * pitch.Step * frames);
        pitch.Value += pitch.Step * frames;
        voice.Position += travelled;
        var reader = new ClipReader(voice.Clip, voice.Loop);
        if (voice.Position >= reader.Limit)
        {
            if (voice.Loop)
                voice.Position = reader.Wrap(voice.Position);
            else
                voice.Ended = true;
        }
    }

    /// <summary>Fills the scratch with the clip read at the voice's pitch; returns the frames before the clip ended.</summary>
    private static int Resample(Voice voice, Span<float> outLeft, Span<float> outRight)
    {
        var reader = new ClipReader(voice.Clip, voice.Loop);
        bool stereo = voice.Clip.Channels == 2;
        double position = voice.Position;
        float pitch = voice.Pitch.Value;
        float pitchStep = voice.Pitch.Step;
        int i = 0;
        while (i < outLeft.Length)
        {
            int frame = (int)position;
            float t = (float)(position - frame);
            outLeft[i] = reader.Interpolate(frame, 0, t);
            if (stereo)
                outRight[i] = reader.Interpolate(frame, 1, t);
            i++;
            position += pitch;
            pitch += pitchStep;
            if (position < reader.Limit)
                continue;
            if (!voice.Loop)
            {
                voice.Ended = true;
                break;
            }
            position = reader.Wrap(position);
        }
        voice.Position = position;
        voice.Pitch.Value = pitch;
        return i;
    }

    private static void HighPass(Voice voice, Span<float> left, Span<float> right)
    {
        float hz = voice.Settings.HighPassHz;
        if (hz <= Voice.HighPassOffHz)
        {
            if (voice.FilterHz != 0f)
            {
                voice.FilterLeft.Clear();
                voice.FilterRight.Clear();
                voice.FilterHz = 0f;
            }
            return;
        }
        float q = voice.Settings.HighPassQ > 0f ? voice.Settings.HighPassQ : Biquad.FlatQ;
        if (hz != voice.FilterHz || q != voice.FilterQ)
        {
            voice.FilterLeft.SetHighPass(hz, q);
            voice.FilterRight.SetHighPass(hz, q);
            voice.FilterHz = hz;
            voice.FilterQ = q;
        }
        voice.FilterLeft.Process(left);
        voice.FilterRight.Process(right);
    }

    /// <summary>
    /// Adds the voice at its gliding gains. A stereo clip keeps its two channels where it is flat and folds to one as
    /// it is placed; a mono clip comes in as the same channel twice.
    /// </summary>
    private static void Add(Voice voice, Span<float> inLeft, Span<float> inRight, Span<float> left,
        Span<float> right, Span<float> send)
    {
        float fold = Scalar.Clamp01(voice.Settings.SpatialBlend);
        float gainLeft = voice.GainLeft.Value, stepLeft = voice.GainLeft.Step;
        float gainRight = voice.GainRight.Value, stepRight = voice.GainRight.Step;
        float gainSend = voice.Send.Value, stepSend = voice.Send.Step;
        for (int i = 0; i < inLeft.Length; i++)
        {
            float l = inLeft[i], r = inRight[i];
            float mid = (l + r) * 0.5f;
            left[i] += (l + (mid - l) * fold) * gainLeft;
            right[i] += (r + (mid - r) * fold) * gainRight;
            send[i] += mid * gainSend;
            gainLeft += stepLeft;
            gainRight += stepRight;
            gainSend += stepSend;
        }
        voice.GainLeft.Value = gainLeft;
        voice.GainRight.Value = gainRight;
        voice.Send.Value = gainSend;
    }

    /// <summary>Reads a clip by frame, wrapping through its loop or falling silent past its ends.</summary>
    private readonly struct ClipReader(AudioClip clip, bool loop)
    {
        private readonly float[] data = clip.Data;
        private readonly short[]? packed = clip.PackedData;
        private readonly float step = clip.Step;
        private readonly int channels = clip.Channels;
        private readonly int loopStart = clip.LoopStart;
        private readonly int loopFrames = clip.LoopFrames;

        /// <summary>The frame a voice must not reach: the loop's end when looping, else the clip's.</summary>
        public int Limit { get; } = loop ? clip.LoopEnd : clip.Frames;

        public double Wrap(double position) =>
            position - loopFrames * Math.Floor((position - loopStart) / loopFrames);

        /// <summary>A four-point Hermite curve through the frames around <paramref name="frame"/> + t.</summary>
        public float Interpolate(int frame, int channel, float t)
        {
            float before = At(frame - 1, channel);
            float here = At(frame, channel);
            float next = At(frame + 1, channel);
            float after = At(frame + 2, channel);
            float slope = (next - before) * 0.5f;
            float fall = here - next;
            float bend = slope + fall;
            float cubic = bend + fall + (after - here) * 0.5f;
            float square = bend + cubic;
            return ((cubic * t - square) * t + slope) * t + here;
        }

        private float At(int frame, int channel)
        {
            if ((uint)frame < (uint)Limit)
                return Sample(frame * channels + channel);
            if (!loop)
                return 0f;
            int wrapped = frame >= Limit
                ? loopStart + (frame - loopStart) % loopFrames
                : Limit - 1 - (-frame - 1) % loopFrames;
            return Sample(wrapped * channels + channel);
        }

        private float Sample(int index) => packed is null ? data[index] : packed[index] * step;
    }
}
