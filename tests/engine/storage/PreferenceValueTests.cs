/*
 * Checks that a typed value survives two journeys unchanged: to disk and back through a store, and
 * to text and back through ToString and TryParse. Values feeds both round trips, so a case added
 * there is tested on each. The other tests cover which literal gives which type, what a key gives
 * when read as another type, and which keys and texts are refused. Those on reading and refusing
 * use an in-memory store, so they need no folder.
 */
using Slipangle.Engine.Storage;
using Slipangle.Tests;

namespace Slipangle.Engine.Tests.Storage;

public sealed class PreferenceValueTests
{
    /// <summary>
    /// These are cases that are easily lost on the way: JSON has no number form for NaN or the
    /// infinities, a zero character must be escaped in it, and the text "5" must not come back as
    /// an int.
    /// </summary>
    public static TheoryData<string, PreferenceValue> Values => new()
    {
        { "zero int", PreferenceValue.Of(0) },
        { "smallest int", PreferenceValue.Of(int.MinValue) },
        { "largest int", PreferenceValue.Of(int.MaxValue) },
        { "tenth", PreferenceValue.Of(0.1f) },
        { "negative zero", PreferenceValue.Of(-0f) },
        { "smallest float", PreferenceValue.Of(float.Epsilon) },
        { "largest float", PreferenceValue.Of(float.MaxValue) },
        { "NaN", PreferenceValue.Of(float.NaN) },
        { "infinity", PreferenceValue.Of(float.PositiveInfinity) },
        { "negative infinity", PreferenceValue.Of(float.NegativeInfinity) },
        { "empty text", PreferenceValue.Of("") },
        { "accents and scripts", PreferenceValue.Of("Crème brûlée, 東京, Ωμέγα") },
        { "emoji outside the basic plane", PreferenceValue.Of("🏎️💨") },
        { "quotes, slashes and controls", PreferenceValue.Of("a\"b\\c/d\n\t\u0000e") },
        { "text that looks like a number", PreferenceValue.Of("5") },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_comes_back_from_disk_with_its_type_and_its_bits(string what, PreferenceValue value)
    {
        using var folder = new SaveFolder();
        // The second key shows that an odd value doesn't disturb its neighbour.
        folder.Store(("Key " + what, value), ("Cash", PreferenceValue.Of(3)));

        using var reopened = PreferenceStore.Open(folder.Path);

        Assert.Equal(OpenOutcome.Loaded, reopened.Outcome);
        Assert.True(reopened.TryGet("Key " + what, out var back));
        // For NaN this passes only if PreferenceValue's equality holds NaN equal to itself, which
        // the == operator on floats does not.
        Assert.Equal(value, back);
        Assert.Equal(3, reopened.GetInt("Cash"));
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_prints_as_a_literal_that_reads_back_the_same(string what, PreferenceValue value)
    {
        Assert.True(PreferenceValue.TryParse(value.ToString(), out var back), what);
        Assert.Equal(value, back);
    }

    /// <summary>
    /// The last argument is the form printed back. A point or an exponent makes a float, so 1e3
    /// prints as 1000.0; without the ".0" it would read back as an int.
    /// </summary>
    [Theory]
    [InlineData("5", PreferenceKind.Int, "5")]
    [InlineData("-12", PreferenceKind.Int, "-12")]
    [InlineData("5.0", PreferenceKind.Float, "5.0")]
    [InlineData("1e3", PreferenceKind.Float, "1000.0")]
    [InlineData("NaN", PreferenceKind.Float, "NaN")]
    [InlineData("-Infinity", PreferenceKind.Float, "-Infinity")]
    [InlineData("\"x\"", PreferenceKind.String, "\"x\"")]
    [InlineData("\"\\u00e9t\\u00e9\"", PreferenceKind.String, "\"été\"")]
    public void Literals_read_as_the_type_they_are_written_in(string literal, PreferenceKind kind, string printed)
    {
        Assert.True(PreferenceValue.TryParse(literal, out var value));
        Assert.Equal(kind, value.Kind);
        Assert.Equal(printed, value.ToString());
    }

    /// <summary>
    /// 3000000000 is above the largest int, 2147483647, and is refused rather than turned into a
    /// float.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3000000000")]
    [InlineData("five")]
    [InlineData("\"unclosed")]
    [InlineData("-")]
    public void Malformed_literals_are_refused(string literal) =>
        Assert.False(PreferenceValue.TryParse(literal, out _));

    [Fact]
    public void A_key_read_as_another_type_is_missing()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("Int", 7);
        store.SetFloat("Float", 7.5f);
        store.SetString("Text", "7");

        // The fallbacks differ from what is stored, so a silent conversion of 7 to 7.0 or "7"
        // would be caught.
        Assert.Equal(-1f, store.GetFloat("Int", -1f));
        Assert.Equal("none", store.GetString("Int", "none"));
        Assert.Equal(-1, store.GetInt("Float", -1));
        Assert.Equal(-1, store.GetInt("Text", -1));
        Assert.Equal(-1f, store.GetFloat("Text", -1f));
        Assert.True(store.HasKey("Int") && store.HasKey("Float") && store.HasKey("Text"));

        // A key holds one value of one type: writing a float replaces the int, and GetInt then
        // gives its default of 0.
        store.SetFloat("Int", 2f);
        Assert.Equal(0, store.GetInt("Int"));
        Assert.Equal(2f, store.GetFloat("Int"));
    }

    /// <summary>
    /// Each case gives a label, a key and a value. A lone surrogate has no UTF-8 form, so such a
    /// text couldn't come back from a file as it was.
    /// </summary>
    public static TheoryData<string, string?, string?> Refusals => new()
    {
        { "a null key", null, "x" },
        { "an empty key", "", "x" },
        { "a null value", "Name", null },
        { "a lone surrogate in the key", "Name\ud800", "x" },
        { "a lone surrogate in the value", "Name", "x\udc00y" },
        { "surrogates in the wrong order", "Name", "\udc00\ud800" },
    };

    [Theory]
    // Enumerated at run time: discovery would replace the lone surrogates while it serialises the cases.
    [MemberData(nameof(Refusals), DisableDiscoveryEnumeration = true)]
    public void A_refused_write_returns_false_logs_and_changes_nothing(string what, string? key, string? value)
    {
        using var log = new LogCapture();
        var store = PreferenceStore.InMemory();
        // Cases aimed at this key would show a change in its value; cases with another key would
        // raise the count above 1.
        store.SetString("Name", "kept");

        Assert.False(store.SetString(key, value), what);

        Assert.Equal("kept", store.GetString("Name"));
        Assert.Equal(1, store.Count);
        Assert.True(log.Has("not stored"));
    }
}
