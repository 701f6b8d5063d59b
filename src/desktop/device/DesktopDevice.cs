using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using Slipangle.Engine.Device;

namespace Slipangle.Desktop;

/// <summary>
/// The desktop's device: the machine's clock and network, the player's browser, and the version the executable
/// was built with. Quitting only raises <see cref="QuitRequested"/>: the window loop ends the frame, closes the
/// preference store and then exits.
/// </summary>
public sealed class DesktopDevice : DeviceServices
{
    /// <summary>How long a network check stays fresh, in milliseconds; checking enumerates the interfaces.</summary>
    private const long NetworkCheckMilliseconds = 3000;

    private volatile bool reachable = HasNetwork();
    private long lastNetworkCheck = Environment.TickCount64;
    private int checking;

    public override DateTimeOffset Now => DateTimeOffset.Now;

    /// <summary>The last answer of a check that runs in the background, so that asking never holds up a frame.</summary>
    public override bool IsInternetReachable
    {
        get
        {
            if (Environment.TickCount64 - lastNetworkCheck > NetworkCheckMilliseconds &&
                Interlocked.Exchange(ref checking, 1) == 0)
            {
                lastNetworkCheck = Environment.TickCount64;
                ThreadPool.QueueUserWorkItem(static device =>
                {
                    device.reachable = HasNetwork();
                    Volatile.Write(ref device.checking, 0);
                }, this, preferLocal: false);
            }
            return reachable;
        }
    }

    /// <summary>The entry assembly's informational version without its build metadata: "1.0.0", not "1.0.0+3f2a".</summary>
    public override string Version { get; } = ReadVersion();

    public bool QuitRequested { get; private set; }

    public override void Quit() => QuitRequested = true;

    /// <summary>
    /// Starts the system's opener with the link as one argument, never through a shell, so nothing in the link is
    /// run as a command.
    /// </summary>
    protected override void Open(Uri webLink)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(webLink.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Win32Exception exception)
        {
            Log.Error($"Couldn't open {webLink.AbsoluteUri} with {start.FileName}: {exception.Message}");
        }
    }

    private static bool HasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException exception)
        {
            Log.Warning($"The network can't be checked: {exception.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static string ReadVersion()
    {
        string? informational = Assembly.GetEntryAssembly()?
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
            return "0.0.0";
        int metadata = informational.IndexOf('+', StringComparison.Ordinal);
        return metadata < 0 ? informational : informational[..metadata];
    }
}
