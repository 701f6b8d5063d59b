namespace Slipangle.Engine.Audio;

/// <summary>
/// Where the ears are, usually on the camera: placed sources are heard from its position and turned with it. The
/// listener enabled last is the one heard; with none, the ears are at the world's origin facing along +z.
/// </summary>
/// <remarks>
/// A listener may keep its ears near an <see cref="anchor"/>: they are heard from the point on the line from the
/// anchor to the listener at most <see cref="anchorReach"/> metres from the anchor, still turned as the listener is.
/// A chase camera that falls back at speed or rises for a map view then takes the car it follows no further from the
/// ears, and the car's sounds keep their level and their side.
/// </remarks>
public sealed class AudioListener : Component
{
    /// <summary>What the ears keep near, or null for ears where the listener is.</summary>
    public Transform? anchor;

    /// <summary>Metres from <see cref="anchor"/> beyond which the ears are not carried.</summary>
    public float anchorReach = 2f;

    /// <summary>Where sounds are heard from: the listener's position, drawn in toward its anchor.</summary>
    public Vector3 EarPosition
    {
        get
        {
            var position = Transform.Position;
            if (!anchor.Exists())
                return position;
            var from = anchor!.Position;
            var away = position - from;
            float distance = away.Length();
            float reach = MathF.Max(anchorReach, 0f);
            return distance <= reach ? position : from + away * (reach / distance);
        }
    }

    protected override void OnEnable() => AudioMixer.Current?.Listeners.Add(this);

    protected override void OnDisable() => AudioMixer.Current?.Listeners.Remove(this);
}
