/*
 * Pins down the preference keys and value types behind CarRecord, so that existing saves stay
 * readable. Two tables pair property names with key suffixes, and the theories set a property by
 * reflection, look at the raw entry and, for plain values, read it back through a second record.
 * Colours have a table of their own because they are stored as encoded text, and ownership and
 * flags a separate test because they are stored as integer ones. A new property is not picked up
 * by itself: it needs its own row in a table.
 */
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public class CarRecordTests
{
    /// <summary>
    /// The game can be discarded because the preferences are reached through Runtime.Current. A new
    /// game for each test also gives the single-key check a store with nothing else in it.
    /// </summary>
    public CarRecordTests() => _ = new TestGame();

    /// <summary>Every entry of the record and the exact key existing saves hold it under.</summary>
    public static TheoryData<string, string, object> Entries() => new()
    {
        { nameof(CarRecord.ModifiedOfferCount), "_v1OfferCount", 3 },
        { nameof(CarRecord.TotalDrive), "TotalDrive", 1.5f },
        { nameof(CarRecord.TotalDrift), "TotalDrift", 1.5f },
        { nameof(CarRecord.TotalJump), "TotalJump", 1.5f },
        { nameof(CarRecord.BestDrift), "BestDrift", 1.5f },
        { nameof(CarRecord.BestJump), "BestJump", 1.5f },
        { nameof(CarRecord.SpoilerID), "CurrentSpoilerID", "020" },
        { nameof(CarRecord.RoofScoopID), "CurrentRoofScoopID", "020" },
        { nameof(CarRecord.TireSizeID), "CurrentTireSizeID", "020" },
        { nameof(CarRecord.TireType), "CurrentTireType", "Standard" },
        { nameof(CarRecord.RimID), "CurrentRimID", "020" },
        { nameof(CarRecord.TireSideID), "CurrentTireSideID", "020" },
        { nameof(CarRecord.BuildType), "CurrentBuildType", "Street" },
        { nameof(CarRecord.Weight), "CurrentWeight", 1400f },
        { nameof(CarRecord.BodySoftness), "CurrentBodySoftness", 0.9f },
        { nameof(CarRecord.HoodSoftness), "CurrentHoodSoftness", 0.9f },
        { nameof(CarRecord.RoofSoftness), "CurrentRoofSoftness", 0.9f },
        { nameof(CarRecord.SpoilerSoftness), "CurrentSpoilerSoftness", 0.9f },
        { nameof(CarRecord.CaliperSoftness), "CurrentCaliperSoftness", 0.9f },
        { nameof(CarRecord.RimSoftness), "CurrentRimSoftness", 0.9f },
        { nameof(CarRecord.BodyMetallic), "CurrentBodyMetallic", 0.5f },
        { nameof(CarRecord.HoodMetallic), "CurrentHoodMetallic", 0.5f },
        { nameof(CarRecord.RoofMetallic), "CurrentRoofMetallic", 0.5f },
        { nameof(CarRecord.SpoilerMetallic), "CurrentSpoilerMetallic", 0.5f },
        { nameof(CarRecord.CaliperMetallic), "CurrentCaliperMetallic", 0.5f },
        { nameof(CarRecord.RimMetallic), "CurrentRimMetallic", 0.5f },
        { nameof(CarRecord.VinylType), "CurrentVinylType", "Plain" },
        { nameof(CarRecord.VinylName), "CurrentVinylName", "000" },
        { nameof(CarRecord.WindowStickerID), "CurrentWindowStickerID", "000" },
        { nameof(CarRecord.WindowStickerType), "CurrentWindowStickerType", "First" },
        { nameof(CarRecord.SuspensionHeight), "CurrentSuspensionHeightValue", 0.3f },
        { nameof(CarRecord.Camber), "CurrentCamberValue", 7.5f },
        { nameof(CarRecord.StockCarViewDistance), "StockCarViewDistance", 6f },
        { nameof(CarRecord.CarPointMultiplier), "CurrentCarPointMultiplier", 1.2f },
        { nameof(CarRecord.EngineLevel), "CurrentEngineLevel", 4 },
        { nameof(CarRecord.TurboLevel), "CurrentTurboLevel", 4 },
        { nameof(CarRecord.TireLevel), "CurrentTireLevel", 4 },
        { nameof(CarRecord.TransmissionLevel), "CurrentTransmissionLevel", 4 },
        { nameof(CarRecord.NitroLevel), "CurrentNitroLevel", 4 },
        { nameof(CarRecord.SuspensionLevel), "CurrentSuspensionLevel", 4 },
    };

    /// <summary>The colour entries, stored in the colour form of the array encoding.</summary>
    public static TheoryData<string, string> ColourEntries() => new()
    {
        { nameof(CarRecord.BodyColor), "CurrentBodyColor" },
        { nameof(CarRecord.HoodColor), "CurrentHoodColor" },
        { nameof(CarRecord.RoofColor), "CurrentRoofColor" },
        { nameof(CarRecord.SpoilerColor), "CurrentSpoilerColor" },
        { nameof(CarRecord.CaliperColor), "CurrentCaliperColor" },
        { nameof(CarRecord.RimColor), "CurrentRimColor" },
        { nameof(CarRecord.VinylColor), "CurrentVinylColor" },
        { nameof(CarRecord.WindowColor), "CurrentWindowColor" },
        { nameof(CarRecord.WindowStickerColor), "CurrentWindowStickerColor" },
        { nameof(CarRecord.LedColor), "CurrentCarLedColor" },
    };

    /// <summary>
    /// The type of a row's value decides which field of the stored entry is read, so a float
    /// property needs a float literal such as 1.5f. As an example, RimID set to "020" on car 050
    /// must be found as a string under "050CurrentRimID".
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_is_stored_under_the_car_id_and_its_suffix_with_its_own_type(string property, string suffix,
        object value)
    {
        object record = new CarRecord("050");
        // The tables take property names through nameof, so a rename carries over, while the
        // suffixes are plain text. Changing a key in CarRecord therefore fails here, which
        // protects saves already written under the old one.
        typeof(CarRecord).GetProperty(property)!.SetValue(record, value);
        var stored = Preferences.TryGet("050" + suffix, out var entry) ? entry : default;
        // The string arm leaves the arms without a common type, so each result is boxed as it is.
        // With just the int and float arms the integer would be widened to float, and the
        // comparison with a boxed int would fail.
        object? read = value switch
        {
            int => stored.Int,
            float => stored.Float,
            _ => stored.String,
        };
        Assert.Equal(value, read);
        // The second record is a new object with the same id, so the value has to come from the
        // store, which shows that the getter and setter agree on the key.
        Assert.Equal(value, typeof(CarRecord).GetProperty(property)!.GetValue(new CarRecord("050")));
        // One assignment must leave exactly one key; a property that also wrote a second entry
        // would fail here even if its value read back correctly.
        Assert.Single(StoredKeys());
    }

    /// <summary>
    /// PreferenceArraysTests expects the same text for the same opaque red, which ties these
    /// properties to the encoding tested there.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColourEntries))]
    public void Colour_entries_use_the_colour_encoding(string property, string suffix)
    {
        object record = new CarRecord("050");
        typeof(CarRecord).GetProperty(property)!.SetValue(record, new Colour(1, 0, 0, 1));
        Assert.Equal("AAAAgD8AAAAAAAAAAAAAgD8=", Preferences.GetString("050" + suffix));
    }

    /// <summary>
    /// Owned has no suffix at all, so its key is just "010", while ModifiedOwned adds "_v1". True
    /// is saved as the integer 1, the one stored number that PreferenceArrays.GetBool reads as
    /// true.
    /// </summary>
    [Fact]
    public void Ownership_lives_under_the_bare_id_and_flags_are_ones()
    {
        _ = new CarRecord("010") { Owned = true, ModifiedOwned = true, LedEnabled = true };
        Assert.Equal((1, 1, 1), (Preferences.GetInt("010"), Preferences.GetInt("010_v1"),
            Preferences.GetInt("010CarLedEnabled")));
    }

    /// <summary>
    /// The key check comes after the reads, so it covers two things: writes to car 100 stay out of
    /// car 010, and reading an unset property returns its default without storing it.
    /// </summary>
    [Fact]
    public void A_car_never_owned_reads_empty_and_writing_another_car_touches_nothing_of_it()
    {
        // These values differ from the defaults expected of the starter, so a record that mixed up
        // ids would show "050", 20 or true below.
        var other = new CarRecord("100") { Owned = true, RimID = "050", LedEnabled = true, NitroLevel = 20 };
        other.WindowColor = new Colour(0, 0, 0, 0.5f);

        var starter = new CarRecord("010");
        Assert.False(starter.Owned);
        Assert.Equal(("", 0, 0, 0f, Colour.Clear, false), (starter.RimID, starter.EngineLevel, starter.NitroLevel,
            starter.Camber, starter.WindowColor, starter.LedEnabled));
        Assert.DoesNotContain(StoredKeys(), key => key.StartsWith("010", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks at the whole store of the current runtime, not at one car, so entries written under a
    /// wrong id are seen too.
    /// </summary>
    private static IReadOnlyCollection<string> StoredKeys() => Runtime.Current.Get<PreferenceStore>()!.Keys;
}
