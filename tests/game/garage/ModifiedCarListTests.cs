/*
 * Tests how the text of a modified car list becomes records, and how hex colours in it are read.
 * Minimal holds the required keys and Record wraps them in a named JSON object, with optional keys
 * added at the end. The tests damage that text with Replace or add to it, pass it to
 * ModifiedCarRecord.ParseList, and check which records survive and what is logged.
 */
using Slipangle.Game.Garage;

namespace Slipangle.Tests.Game.Garage;

public sealed class ModifiedCarListTests
{
    /// <summary>A record with every required key and nothing else.</summary>
    internal const string Minimal = """
        "rimID": "004", "tireID": "030", "vinylType": "Plain", "camberValue": 6, "suspensionValue": 0.1,
        "bodyColor": "1E6BFF", "bodyOverlayColor": "FFFFFF", "bodyOverlayMainTex": "001",
        "bodyGlossiness": 0.96, "bodyReflectionGlossiness": 0.97, "bodyMetallic": 0.45,
        "caliperColor": "FFD400", "caliperGlossiness": 0.9, "caliperMetallic": 0.2,
        "rimColor": "D9B04C", "rimGlossiness": 0.92, "rimMetallic": 0.9, "ledEnabled": 0
        """;

    /// <summary>
    /// The doubled dollar sign makes single braces literal, so only the double ones insert values.
    /// Extra keys are joined with a comma only when there are some, which keeps the JSON valid.
    /// </summary>
    internal static string Record(string name, string extra = "") =>
        $$"""{ "name": "{{name}}", {{Minimal}}{{(extra.Length > 0 ? ", " + extra : "")}} }""";

    /// <summary>
    /// Short forms double each digit: the last digit of 0F08 becomes 88, which is 136 / 255 =
    /// 0.533. In the eight-digit form the alpha 80 is 128 / 255 = 0.502.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("f00", 1f, 0f, 0f, 1f)]
    [InlineData("0F08", 0f, 1f, 0f, 0.533f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 0.502f)]
    public void Colours_are_hex_digits_without_the_number_sign(string text, float r, float g, float b, float a)
    {
        Assert.True(OfferColour.TryParse(text, out var colour));
        Assert.Equal(r, colour.r, 3);
        Assert.Equal(g, colour.g, 3);
        Assert.Equal(b, colour.b, 3);
        Assert.Equal(a, colour.a, 3);
    }

    [Theory]
    [InlineData("#FF0000")]
    [InlineData("FF000")]
    [InlineData("GG0000")]
    [InlineData("")]
    [InlineData(" FF0000")]
    public void A_text_that_is_no_colour_does_not_parse(string text) =>
        Assert.False(OfferColour.TryParse(text, out _));

    [Fact]
    public void A_record_that_lacks_a_required_key_is_logged_and_left_out()
    {
        using var log = new LogCapture();
        // The replaced text must match Minimal exactly, spaces included, or the record stays whole
        // and the test fails.
        string withoutRim = Record("030").Replace("\"rimColor\": \"D9B04C\",", "");
        // A colour for the LEDs is required only when they are enabled, so switching them on makes
        // this record incomplete.
        string ledWithoutColour = Record("040").Replace("\"ledEnabled\": 0", "\"ledEnabled\": 1");
        // A number written as text counts as a missing key.
        string textAsNumber = Record("050").Replace("\"bodyMetallic\": 0.45", "\"bodyMetallic\": \"0.45\"");
        var records = ModifiedCarRecord.ParseList(
            $"[{withoutRim}, {ledWithoutColour}, {textAsNumber}, {Record("060")}, 7]");

        Assert.Equal(["060"], records.Select(record => record.Name));
        Assert.True(log.Has("(030) has no rimColor; skipped"));
        Assert.True(log.Has("(040) has no ledColor; skipped"));
        Assert.True(log.Has("(050) has no bodyMetallic; skipped"));
        // Positions are counted from 0, so the bare 7 at the end is car 4.
        Assert.True(log.Has("Modified car 4 is not a record"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"name\": \"010\" }")]
    [InlineData("[ { \"name\": ")]
    public void A_list_that_is_not_a_list_of_records_gives_none(string json)
    {
        using var log = new LogCapture();
        Assert.Empty(ModifiedCarRecord.ParseList(json));
    }

    [Fact]
    public void Optional_keys_read_as_absent_unless_they_are_there_and_of_their_type()
    {
        // Single also proves that an optional key of the wrong type does not cost the record its
        // place in the list.
        var record = ModifiedCarRecord.ParseList(
            $"[{Record("010", "\"hoodColor\": \"112233\", \"roofGlossiness\": \"high\"")}]").Single();

        Assert.True(record.TryColour("hoodColor", out var hood));
        // The green part of 112233 is hex 22, so 34 / 255, about 0.133.
        Assert.Equal(0x22 / 255f, hood.g, 3);
        Assert.False(record.TryColour("roofColor", out _));
        Assert.Null(record.Number("roofGlossiness"));
        Assert.Equal((6f, 0.1f, 0), (record.CamberValue, record.SuspensionValue, record.LedEnabled));
    }
}
