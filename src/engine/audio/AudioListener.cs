namespace Slipangle.Engine.Audio;

/// <summary>
/// Where the ears are, usually on the camera: placed sources are heard from its position and turned with it. The
/// listener enabled last is the one heard; with none, the ears are at the world's origin facing along +z.
/// </summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioMixer.Current?.Listeners.Add(this);

    protected override void OnDisable() => AudioMixer.Current?.Listeners.Remove(this);
}
