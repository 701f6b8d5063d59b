/*
 * Checks how Settings reads a JSON file of string settings, and that a missing or malformed file
 * leads to a log line and empty strings instead of an exception. Settings is static, so Dispose
 * clears it after each test to keep one test's values from the next. The last test reads the file
 * that ships with the game and pins down what it may contain.
 */
using System.Text;
using Slipangle.Engine.Storage;
using Slipangle.Tests;

namespace Slipangle.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("slipangle-settings-").FullName;

    public void Dispose()
    {
        Settings.Use(new Dictionary<string, string>());
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The arguments are the file's text, the address expected, and a part of the expected log
    /// message, where null means that nothing may be logged. Comments and a trailing comma are
    /// accepted; a number in place of a string is reported and read as empty.
    /// </summary>
    [Theory]
    [InlineData("""{ "RemoteConfigUrl": "https://config.example/game.json", "AdUnit": "" }""",
        "https://config.example/game.json", null)]
    [InlineData("{\n  // where the remote configuration lives\n  \"RemoteConfigUrl\": \"u\",\n}\n", "u", null)]
    [InlineData("""{ "RemoteConfigUrl": 5, "AdUnit": "a" }""", "", "RemoteConfigUrl in")]
    [InlineData("""{ "RemoteConfigUrl": """, "", "malformed")]
    [InlineData("""["RemoteConfigUrl", "u"]""", "", "not an object")]
    [InlineData("", "", "malformed")]
    public void A_file_gives_its_string_settings_and_whatever_is_wrong_is_logged_and_left_empty(string text,
        string remoteConfigUrl, string? logged)
    {
        using var log = new LogCapture();
        string path = Path.Combine(folder, Settings.FileName);
        // Encoding.UTF8 puts a byte order mark before the text, so the loader has to cope with one
        // too.
        File.WriteAllText(path, text, Encoding.UTF8);

        Settings.Load(path);

        Assert.Equal(remoteConfigUrl, Settings.Get("RemoteConfigUrl"));
        Assert.Equal("", Settings.Get("NeverWritten"));
        if (logged is null)
            Assert.Empty(log.Lines);
        else
            Assert.True(log.Has(logged), string.Join('\n', log.Lines));
    }

    [Fact]
    public void A_missing_file_is_logged_and_every_setting_is_empty_even_after_a_good_one()
    {
        // Starts from a good value, so that an empty result proves the failed load cleared it.
        Settings.Use(new Dictionary<string, string> { ["RemoteConfigUrl"] = "u" });
        using var log = new LogCapture();

        Settings.Load(Path.Combine(folder, "absent.json"));

        Assert.Equal("", Settings.Get("RemoteConfigUrl"));
        Assert.Empty(Settings.All);
        Assert.True(log.Has("No settings"));
    }

    [Fact]
    public void The_shipped_file_reads_cleanly_with_no_address_and_a_working_ad_key_and_unit()
    {
        using var log = new LogCapture();

        Settings.Load(Path.Combine(AppContext.BaseDirectory, "shipped", Settings.FileName));

        Assert.Empty(log.Lines);
        var addresses = Settings.All.Where(setting => setting.Key.EndsWith("Url", StringComparison.Ordinal)).ToList();
        // The check on all addresses would pass on an empty list, so there must be at least one.
        Assert.NotEmpty(addresses);
        Assert.All(addresses, setting => Assert.Equal("", setting.Value));
        // The videos are the game's own cards, so their key and unit ship filled in and of their form.
        Assert.True(Slipangle.Engine.Ads.AdService.IsKey(Settings.Get("AdSdkKey")));
        Assert.True(Slipangle.Engine.Ads.AdService.IsUnitId(Settings.Get("RewardedAdUnitId")));
        // Besides the addresses only the ad key and the unit may be present, so any further
        // setting added to the shipped file must be counted here.
        Assert.Equal(addresses.Count + 2, Settings.All.Count);
    }
}
