using Slipangle.Engine.Storage;

namespace Slipangle.Desktop;

/// <summary>Where the desktop game keeps the player's progress and reads its settings.</summary>
public static class DesktopFolders
{
    /// <summary>The user's data folder for the game: ~/.local/share/Slipangle on Linux, %LOCALAPPDATA% on
    /// Windows.</summary>
    public static string SaveFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.Create),
        "Slipangle");

    /// <summary>settings.json beside the executable.</summary>
    public static string SettingsFile => Path.Combine(AppContext.BaseDirectory, Settings.FileName);
}
