/*
 * Checks how PreferenceArrays turns float arrays, colours and booleans into preference entries and
 * back. The tests write through one side, either PreferenceArrays or the raw Preferences, and read
 * through the other, so stored text and decoded values are both pinned. Damaged entries must read
 * as empty and log an error, while absent ones stay silent, so the log is captured for each test.
 */
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public sealed class PreferenceArraysTests : IDisposable
{
    private readonly LogCapture log;

    public PreferenceArraysTests()
    {
        _ = new TestGame();
        log = new LogCapture();
    }

    /// <summary>
    /// xUnit calls this after each test, so the capture ends with the test that began it.
    /// </summary>
    public void Dispose() => log.Dispose();

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "AAAAgD8AAAAAAAAAAAAAgD8=")]
    [InlineData(0.5f, 0.25f, 1f, 1f, "AAAAAD8AAIA+AACAPwAAgD8=")]
    public void Colours_are_stored_in_the_format_of_existing_saves(float r, float g, float b, float a, string text)
    {
        Assert.True(PreferenceArrays.SetColor("c", new Colour(r, g, b, a)));
        Assert.Equal(text, Preferences.GetString("c"));
        Assert.Equal(new Colour(r, g, b, a), PreferenceArrays.GetColor("c"));
    }

    /// <summary>
    /// The bits are compared because -0 equals 0 as a float, so a lost sign would go unseen. 1e-40
    /// is below the normal float range and would turn into 0 if small values were flushed.
    /// </summary>
    [Fact]
    public void A_colour_reads_back_bit_for_bit()
    {
        var colour = new Colour(-0f, MathF.PI / 7f, 1e-40f, 0.999999f);
        PreferenceArrays.SetColor("c", colour);
        var back = PreferenceArrays.GetColor("c");
        Assert.Equal(Bits(colour), Bits(back));

        static int[] Bits(Colour c) => [.. new[] { c.r, c.g, c.b, c.a }.Select(BitConverter.SingleToInt32Bits)];
    }

    /// <summary>
    /// The entry is read twice, as an array and as a colour, and each read reports the problem
    /// again, hence two equal lines. The empty array is valid and logs nothing, though as a colour
    /// it too gives Clear.
    /// </summary>
    [Theory]
    [InlineData("AA==", null)] // the empty array
    [InlineData("AAAAgD8AAAAAAAAAAAAAgD8A", "Corrupt preference file for c")] // 18 bytes: a colour and a stray byte
    [InlineData("AwAAgD8=", "c is not a Float array")] // type code 3
    [InlineData("not base64!", "Corrupt preference file for c")]
    [InlineData("", "Corrupt preference file for c")]
    public void Broken_arrays_read_empty_and_say_why_as_errors(string text, string? logged)
    {
        Preferences.SetString("c", text);
        Assert.Empty(PreferenceArrays.GetFloatArray("c"));
        Assert.Equal(Colour.Clear, PreferenceArrays.GetColor("c"));
        Assert.Equal(logged is null ? [] : [$"Error: {logged}", $"Error: {logged}"], log.Lines);
    }

    /// <summary>
    /// A colour needs at least four values: three give Clear, while of five the first four are used
    /// and the 9 is ignored. Neither case counts as an error.
    /// </summary>
    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_empty_arrays_without_a_word()
    {
        Preferences.SetInt("number", 5);
        PreferenceArrays.SetFloatArray("three", [1, 1, 1]);
        PreferenceArrays.SetFloatArray("five", [1, 0.5f, 0.25f, 1, 9]);

        Assert.Empty(PreferenceArrays.GetFloatArray("missing"));
        Assert.Empty(PreferenceArrays.GetFloatArray("number"));
        Assert.Equal(Colour.Clear, PreferenceArrays.GetColor("three"));
        Assert.Equal(new Colour(1, 0.5f, 0.25f, 1), PreferenceArrays.GetColor("five"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// An empty array is a successful write with an entry of its own, whereas a refused key is
    /// reported through the return value, not by an exception.
    /// </summary>
    [Fact]
    public void The_empty_array_is_a_single_zero_byte_and_a_refused_key_reports_false()
    {
        Assert.True(PreferenceArrays.SetFloatArray("empty", []));
        Assert.Equal("AA==", Preferences.GetString("empty"));
        Assert.False(PreferenceArrays.SetColor("", Colour.White));
    }

    /// <summary>
    /// The fallback matters just when the key is missing. A stored 0 or 2 reads as false even with
    /// a fallback of true.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(0, true, false)]
    public void A_boolean_is_true_exactly_when_it_reads_one(int? stored, bool fallback, bool expected)
    {
        if (stored is { } value)
            Preferences.SetInt("b", value);
        Assert.Equal(expected, PreferenceArrays.GetBool("b", fallback));
    }
}
