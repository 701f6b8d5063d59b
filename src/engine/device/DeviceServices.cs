namespace Slipangle.Engine.Device;

/// <summary>
/// What the game asks of the machine it runs on. The host implements it: the desktop for real, the playtest and
/// tests with a <see cref="RecordingDevice"/>. The game reaches it through <see cref="Device"/>.
/// </summary>
public abstract class DeviceServices
{
    /// <summary>The time now, with the device's offset from UTC: its local time and the Unix time in one.</summary>
    public abstract DateTimeOffset Now { get; }

    /// <summary>Whether the device has a network connection; not a promise that a server answers.</summary>
    public abstract bool IsInternetReachable { get; }

    /// <summary>The application's version, as "1.2.0".</summary>
    public abstract string Version { get; }

    /// <summary>Megabytes of memory the machine has; the game shows fewer effects on small devices.</summary>
    public virtual int SystemMemoryMegabytes => 4096;

    /// <summary>Frames a second the host aims for; the game sets it, the host reads it each frame.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Opens a web page in the player's browser. Only absolute http and https links get as far as the host; anything
    /// else is refused with a log line. True when the link was handed on.
    /// </summary>
    public bool OpenLink(string? link)
    {
        if (!WebLink.TryParse(link, out var uri))
        {
            Log.Warning($"Refused to open '{link}': only http and https links are opened");
            return false;
        }
        Open(uri);
        return true;
    }

    /// <summary>Asks the host to end the game after this frame; the host saves before it goes.</summary>
    public abstract void Quit();

    /// <summary>Hands a checked web link to the system.</summary>
    protected abstract void Open(Uri webLink);
}
