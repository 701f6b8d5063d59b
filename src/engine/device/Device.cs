using Slipangle.Engine.Input;

namespace Slipangle.Engine.Device;

/// <summary>The machine the game runs on, as the game sees it: the host's <see cref="DeviceServices"/>.</summary>
public static class Device
{
    private static DeviceServices? services;

    /// <summary>Host: these services answer from now on.</summary>
    public static void Use(DeviceServices device) => services = device;

    public static DeviceServices Services =>
        services ?? throw new InvalidOperationException("The game has no device: the host sets one with Device.Use");

    /// <summary>The device's local time now.</summary>
    public static DateTime LocalNow => Services.Now.DateTime;

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => Services.Now.ToUnixTimeSeconds();

    /// <summary>
    /// The device's acceleration in g, gravity included: x to the right of the screen, y up it, z out of it. Held
    /// upright it reads (0, -1, 0); leaned right, x grows toward 1.
    /// </summary>
    public static Vector3 Acceleration => InputState.Current.Acceleration;

    public static bool IsInternetReachable => Services.IsInternetReachable;

    public static string Version => Services.Version;

    public static int SystemMemoryMegabytes => Services.SystemMemoryMegabytes;

    public static int TargetFrameRate
    {
        get => Services.TargetFrameRate;
        set => Services.TargetFrameRate = value;
    }

    /// <summary>Opens an http or https link in the browser; anything else is refused and logged.</summary>
    public static bool OpenLink(string? link) => Services.OpenLink(link);

    public static void Quit() => Services.Quit();
}
