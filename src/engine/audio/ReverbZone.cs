namespace Slipangle.Engine.Audio;

/// <summary>
/// A sphere of echoing space, a tunnel or a garage: placed voices inside it send to the shared reverb. The send is
/// full within <see cref="radius"/> and fades to nothing over <see cref="fadeDistance"/> beyond it. Where zones
/// overlap, the strongest wins, and the room rings with the decay of the zone that sends the most.
/// </summary>
public sealed class ReverbZone : Component
{
    /// <summary>Metres from the zone's centre within which the send is full.</summary>
    public float radius = 10f;
    /// <summary>Metres beyond <see cref="radius"/> over which the send fades out.</summary>
    public float fadeDistance = 5f;
    /// <summary>How much of a voice goes to the reverb, 0..1.</summary>
    public float send = 0.5f;
    /// <summary>Seconds for the room's echo to fall by 60 dB: about 1 for a garage, 2 or more for a long tunnel.</summary>
    public float decaySeconds = 1.5f;

    /// <summary>The send of a voice at <paramref name="point"/>, in metres in the world.</summary>
    public float SendAt(Vector3 point)
    {
        float distance = Vector3.Distance(point, Transform.Position);
        if (distance <= radius)
            return send;
        if (fadeDistance <= 0f)
            return 0f;
        return send * Scalar.Clamp01(1f - (distance - radius) / fadeDistance);
    }

    protected override void OnEnable() => AudioMixer.Current?.Zones.Add(this);

    protected override void OnDisable() => AudioMixer.Current?.Zones.Remove(this);
}
