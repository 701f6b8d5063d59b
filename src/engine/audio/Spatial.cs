namespace Slipangle.Engine.Audio;

/// <summary>How a 3D voice fades between its near and far distance.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume up to the near distance, then falling as near ÷ distance, held from the far distance on.</summary>
    Logarithmic,

    /// <summary>Full volume up to the near distance, falling in a straight line to silence at the far distance.</summary>
    Linear,
}

/// <summary>Where the ears are: the listener's position in metres and its rotation.</summary>
internal readonly record struct ListenerPose(Vector3 Position, Quaternion Rotation)
{
    public static readonly ListenerPose Origin = new(Vector3.Zero, Quaternion.Identity);
}

/// <summary>The gains that place a voice between the ears: distance roll-off and a constant-power pan.</summary>
internal static class Spatial
{
    /// <summary>The gain of a 3D voice <paramref name="distance"/> metres from the listener.</summary>
    public static float Attenuation(float distance, float near, float far, AudioRolloff rolloff)
    {
        near = MathF.Max(near, 0.01f);
        far = MathF.Max(far, near);
        if (distance <= near)
            return 1f;
        if (rolloff == AudioRolloff.Linear)
            return far <= near ? 0f : Scalar.Clamp01((far - distance) / (far - near));
        return near / MathF.Min(distance, far);
    }

    /// <summary>
    /// Left and right gains of a voice of <paramref name="gain"/> at <paramref name="pan"/> (-1 left, +1 right). The
    /// power of the two stays that of a centred voice, which is heard at <paramref name="gain"/> in both ears.
    /// </summary>
    public static (float Left, float Right) Pan(float gain, float pan)
    {
        const float centreLift = 1.41421356f;
        float angle = (Scalar.Clamp(pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
        return (gain * centreLift * MathF.Cos(angle), gain * centreLift * MathF.Sin(angle));
    }

    /// <summary>
    /// The gain and pan of a voice at <paramref name="position"/>, blended from flat (blend 0) to placed (blend 1).
    /// </summary>
    public static (float Gain, float Pan) Place(Vector3 position, in ListenerPose ears, float blend, float near,
        float far, AudioRolloff rolloff)
    {
        blend = Scalar.Clamp01(blend);
        if (blend == 0f)
            return (1f, 0f);
        var local = Vector3.Transform(position - ears.Position, Quaternion.Conjugate(ears.Rotation));
        float distance = local.Length();
        float side = distance > 1e-4f ? local.X / distance : 0f;
        float attenuation = Attenuation(distance, near, far, rolloff);
        return (Scalar.LerpUnclamped(1f, attenuation, blend), side * blend);
    }
}
