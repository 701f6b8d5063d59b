/*
 * Checks which links a device agrees to open, and that the recording device can stand in for a
 * real one behind the static facade. The link tests call OpenLink on a RecordingDevice and look at
 * what it noted down, so no browser is started. The clock test installs such a device with
 * Facade.Use, runs game frames, and reads the time and other state back through the facade.
 */
using Slipangle.Engine.Device;
using Slipangle.Engine.Tests.Storage;
using Slipangle.Tests;

namespace Slipangle.Engine.Tests.Devices;

// Inside Slipangle.Engine, "Device" names the namespace; the game's code outside it says Device.LocalNow.
using Facade = Slipangle.Engine.Device.Device;

public sealed class DeviceTests
{
    /// <summary>
    /// These cases fix the normal form: outer spaces are trimmed, the scheme and host are put in
    /// lower case while the path keeps its own, and spaces and quotes are escaped. Escaping leaves
    /// no space in what is opened, so a link can't be split into several arguments.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/privacy?lang=en#top", "https://example.com/privacy?lang=en#top")]
    [InlineData("HTTPS://Example.COM/Page", "https://example.com/Page")]
    [InlineData("  https://example.com/a b\"c  ", "https://example.com/a%20b%22c")]
    [InlineData("https://example.com/;rm -rf ~", "https://example.com/;rm%20-rf%20~")]
    public void Web_links_are_opened_as_one_escaped_absolute_address(string link, string opened)
    {
        var device = new RecordingDevice();

        Assert.True(device.OpenLink(link));

        Assert.Equal([opened], device.OpenedLinks);
    }

    /// <summary>
    /// Refused are other schemes, links with no scheme, a scheme with no host, and blank or null
    /// text. Null must return false like the rest and not throw.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("; rm -rf ~")]
    [InlineData("/privacy")]
    [InlineData("privacy.html")]
    [InlineData("//example.com/page")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_link_is_refused_with_a_log_line(string? link)
    {
        // The capture starts before the link is tried, so that the refusal's log line is caught.
        using var log = new LogCapture();
        var device = new RecordingDevice();

        bool opened = device.OpenLink(link);

        Assert.False(opened);
        // The return value alone isn't enough: nothing may have reached the device either.
        Assert.Empty(device.OpenedLinks);
        Assert.True(log.Has("Refused to open"));
    }

    [Fact]
    public void The_recording_device_runs_its_clock_with_the_game_and_jumps_when_told()
    {
        // The start is 30 seconds before midnight, so the run also crosses into a new day. The
        // two-hour offset makes local time differ from UTC, so mixing up the two would show.
        var start = new DateTimeOffset(2026, 1, 5, 23, 59, 30, TimeSpan.FromHours(2));
        var device = new RecordingDevice(start) { Online = false };
        Facade.Use(device);
        var runtime = new Runtime();

        // Sixty frames of half a second move the clock by 30 seconds, exactly to midnight. Advance
        // then adds a whole day without any frames.
        for (int frame = 0; frame < 60; frame++)
            runtime.Frame(0.5f);
        device.Advance(TimeSpan.FromDays(1));

        var expected = start + TimeSpan.FromSeconds(30) + TimeSpan.FromDays(1);
        Assert.Equal(expected.DateTime, Facade.LocalNow);
        // The same moment written out by hand, so the check doesn't rest only on the sum above.
        Assert.Equal(new DateTime(2026, 1, 7, 0, 0, 0), Facade.LocalNow);
        Assert.Equal(expected.ToUnixTimeSeconds(), Facade.UnixSeconds);
        Assert.False(Facade.IsInternetReachable);
        // The recording device counts the request and the test runs on, which shows that the
        // process isn't ended.
        Facade.Quit();
        Assert.Equal(1, device.QuitRequests);
    }
}
