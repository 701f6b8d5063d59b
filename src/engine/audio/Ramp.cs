namespace Slipangle.Engine.Audio;

/// <summary>
/// A value that glides in a straight line to a new target across one rendered block, and across no fewer than
/// <see cref="MinFrames"/>, so that a change of volume, pitch or place is never a step in the wave: a step is a click.
/// A glide longer than its block goes on into the next, unless the target moves again.
/// </summary>
internal struct Ramp
{
    /// <summary>The shortest glide in frames: 6 ms, short enough to follow a rev, long enough to be inaudible.</summary>
    public const int MinFrames = 256;

    /// <summary>The value at the next frame to render; the renderer moves it by <see cref="Step"/> a frame.</summary>
    public float Value;
    public float Step;
    private float target;
    private int framesLeft;

    /// <summary>Aims at <paramref name="newTarget"/> for a block of <paramref name="blockFrames"/>.</summary>
    public void Begin(float newTarget, int blockFrames)
    {
        if (newTarget != target)
        {
            target = newTarget;
            framesLeft = Math.Max(blockFrames, MinFrames);
        }
        else if (framesLeft < blockFrames)
        {
            framesLeft = blockFrames;
        }
        Step = (target - Value) / framesLeft;
    }

    /// <summary>Closes a block of <paramref name="blockFrames"/>; a glide due to end in it lands exactly on target.</summary>
    public void End(int blockFrames)
    {
        framesLeft -= blockFrames;
        if (framesLeft > 0)
            return;
        framesLeft = 0;
        Value = target;
        Step = 0f;
    }

    /// <summary>Jumps to a value at once: for a voice that is not heard yet.</summary>
    public void Reset(float value)
    {
        Value = target = value;
        Step = 0f;
        framesLeft = 0;
    }

    public readonly float Target => target;

    public readonly bool IsSilent => Value == 0f && target == 0f;
}
