using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public class PreferenceArraysTests
{
    private readonly List<string> log = [];

    public PreferenceArraysTests()
    {
        _ = new TestGame();
        Preferences.DeleteAll();
        Log.SetSink((_, line) => log.Add(line));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "AAAAgD8AAAAAAAAAAAAAgD8=")]
    [InlineData(0.5f, 0.25f, 1f, 1f, "AAAAAD8AAIA+AACAPwAAgD8=")]
    public void Colours_are_stored_in_the_format_of_existing_saves(float r, float g, float b, float a, string text)
    {
        PreferenceArrays.SetColor("c", new Colour(r, g, b, a));
        Assert.Equal(text, Preferences.GetString("c"));
        Assert.Equal(new Colour(r, g, b, a), PreferenceArrays.GetColor("c"));
    }

    [Fact]
    public void A_colour_reads_back_bit_for_bit()
    {
        var colour = new Colour(0.1f, MathF.PI / 7f, 1e-30f, 0.999999f);
        PreferenceArrays.SetColor("c", colour);
        var back = PreferenceArrays.GetColor("c");
        Assert.Equal(BitConverter.SingleToInt32Bits(colour.g), BitConverter.SingleToInt32Bits(back.g));
        Assert.Equal(colour, back);
    }

    [Theory]
    [InlineData("AA==", null)] // the empty array
    [InlineData("AAAAgD8AAAAAAAAAAAAAgD8AAAAAAA==", "Corrupt preference file for c")] // 18 bytes
    [InlineData("AwAAgD8=", "c is not a Float array")] // type code 3
    [InlineData("not base64!", "Corrupt preference file for c")]
    [InlineData("", "Corrupt preference file for c")]
    public void Broken_arrays_read_empty_and_say_why(string text, string? logged)
    {
        Preferences.SetString("c", text);
        Assert.Empty(PreferenceArrays.GetFloatArray("c"));
        Assert.Equal(Colour.Clear, PreferenceArrays.GetColor("c"));
        Assert.Equal(logged is null ? [] : [logged, logged], log);
    }

    [Fact]
    public void Three_floats_are_no_colour_and_extra_floats_are_ignored()
    {
        PreferenceArrays.SetFloatArray("three", [1, 1, 1]);
        PreferenceArrays.SetFloatArray("five", [1, 0.5f, 0.25f, 1, 9]);
        Assert.Equal(Colour.Clear, PreferenceArrays.GetColor("three"));
        Assert.Equal(new Colour(1, 0.5f, 0.25f, 1), PreferenceArrays.GetColor("five"));
        Assert.Empty(PreferenceArrays.GetFloatArray("missing"));
    }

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
