namespace Slipangle.Engine.Device;

/// <summary>
/// A device that does nothing outside the game: links and quits are recorded, not carried out. Its clock starts at
/// <see cref="Start"/> and runs with the running game's real time, so virtual frames move it; <see cref="Advance"/>
/// jumps it, as a player who comes back the next day.
/// </summary>
public sealed class RecordingDevice : DeviceServices
{
    private readonly List<string> openedLinks = [];
    private TimeSpan jumped;

    /// <param name="start">Local time at boot; 2026-01-05T12:00 at UTC by default.</param>
    public RecordingDevice(DateTimeOffset? start = null) =>
        Start = start ?? new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public DateTimeOffset Start { get; set; }

    public override DateTimeOffset Now =>
        Start + jumped + TimeSpan.FromSeconds(Runtime.IsRunning ? Runtime.Current.Clock.RealTime : 0.0);

    public bool Online { get; set; } = true;

    public override bool IsInternetReachable => Online;

    public string AppVersion { get; set; } = "1.0.0";

    public override string Version => AppVersion;

    /// <summary>The links the game opened, as handed to the system.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    public int QuitRequests { get; private set; }

    public void Advance(TimeSpan time) => jumped += time;

    public override void Quit() => QuitRequests++;

    protected override void Open(Uri webLink) => openedLinks.Add(webLink.AbsoluteUri);
}
