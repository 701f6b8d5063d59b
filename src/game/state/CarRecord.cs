/*
 * Gives each saved value of a car a named, typed property while holding nothing but the id. Each
 * read goes straight to the preferences and each write straight back, so two CarRecords with the
 * same id see each other's changes at once and compare as equal. The properties hand a fixed
 * suffix to the private helpers at the end, which join it to the id and choose the store call for
 * the value's type. There is no loading or saving step here, and no order in which properties must
 * be set.
 */
namespace Slipangle.Game.State;

/// <summary>
/// A typed view of one car's save record: the preference keys made of the car id and a suffix, with no separator
/// and no player prefix. Reading a car that was never owned gives "", 0, 0.0 and a clear colour.
/// </summary>
public readonly record struct CarRecord(string Id)
{
    /// <summary>1 when the player owns the car; the key is the bare id.</summary>
    public bool Owned
    {
        // Only exactly 1 counts as owned; a missing key or any other number reads as false.
        get => Preferences.GetInt(Id) == 1;
        // Giving a car up writes 0 and keeps the key; the car's other entries stay as they are.
        set => Preferences.SetInt(Id, value ? 1 : 0);
    }

    /// <summary>1 when the modified version of the car is owned.</summary>
    public bool ModifiedOwned
    {
        // For the id "abc" this is the key "abc_v1", the same key that Owned uses for a record
        // whose id is "abc_v1". Setting one therefore sets the other.
        get => Preferences.GetInt(Id + "_v1") == 1;
        set => Preferences.SetInt(Id + "_v1", value ? 1 : 0);
    }

    /// <summary>
    /// Nothing is cached, so adding one is a read followed by a separate write.
    /// </summary>
    public int ModifiedOfferCount { get => Int("_v1OfferCount"); set => Set("_v1OfferCount", value); }

    // Distances in km, and the best single drift and jump.
    public float TotalDrive { get => Float("TotalDrive"); set => Set("TotalDrive", value); }
    /// <summary>
    /// The setter replaces the total. To add 2 km to a stored 12.5, the caller has to write 14.5,
    /// for instance with +=.
    /// </summary>
    public float TotalDrift { get => Float("TotalDrift"); set => Set("TotalDrift", value); }
    public float TotalJump { get => Float("TotalJump"); set => Set("TotalJump", value); }
    /// <summary>
    /// No comparison is made on writing: a lower value overwrites a higher one, so the caller must
    /// check for a new best first.
    /// </summary>
    public float BestDrift { get => Float("BestDrift"); set => Set("BestDrift", value); }
    public float BestJump { get => Float("BestJump"); set => Set("BestJump", value); }

    // Parts.
    public string SpoilerID { get => Text("CurrentSpoilerID"); set => Set("CurrentSpoilerID", value); }
    public string RoofScoopID { get => Text("CurrentRoofScoopID"); set => Set("CurrentRoofScoopID", value); }
    public string TireSizeID { get => Text("CurrentTireSizeID"); set => Set("CurrentTireSizeID", value); }
    public string TireType { get => Text("CurrentTireType"); set => Set("CurrentTireType", value); }
    public string RimID { get => Text("CurrentRimID"); set => Set("CurrentRimID", value); }
    public string TireSideID { get => Text("CurrentTireSideID"); set => Set("CurrentTireSideID", value); }
    /// <summary>
    /// Read-only in this view, as is RimType below; the key can still be built with Key.
    /// </summary>
    public string HoodID => Text("CurrentHoodID");
    public string RimType => Text("CurrentRimType");
    public string BuildType { get => Text("CurrentBuildType"); set => Set("CurrentBuildType", value); }
    public float Weight { get => Float("CurrentWeight"); set => Set("CurrentWeight", value); }

    // Paint: colour, softness and metallic of each panel.
    public Colour BodyColor { get => Colour("CurrentBodyColor"); set => Set("CurrentBodyColor", value); }
    public Colour HoodColor { get => Colour("CurrentHoodColor"); set => Set("CurrentHoodColor", value); }
    public Colour RoofColor { get => Colour("CurrentRoofColor"); set => Set("CurrentRoofColor", value); }
    public Colour SpoilerColor { get => Colour("CurrentSpoilerColor"); set => Set("CurrentSpoilerColor", value); }
    public Colour CaliperColor { get => Colour("CurrentCaliperColor"); set => Set("CurrentCaliperColor", value); }
    public Colour RimColor { get => Colour("CurrentRimColor"); set => Set("CurrentRimColor", value); }
    /// <summary>
    /// Softness and metallic have keys of their own, so changing a panel's colour leaves its finish
    /// as it was, and copying a full paint takes three writes per panel.
    /// </summary>
    public float BodySoftness { get => Float("CurrentBodySoftness"); set => Set("CurrentBodySoftness", value); }
    public float HoodSoftness { get => Float("CurrentHoodSoftness"); set => Set("CurrentHoodSoftness", value); }
    public float RoofSoftness { get => Float("CurrentRoofSoftness"); set => Set("CurrentRoofSoftness", value); }
    public float SpoilerSoftness { get => Float("CurrentSpoilerSoftness"); set => Set("CurrentSpoilerSoftness", value); }
    public float CaliperSoftness { get => Float("CurrentCaliperSoftness"); set => Set("CurrentCaliperSoftness", value); }
    public float RimSoftness { get => Float("CurrentRimSoftness"); set => Set("CurrentRimSoftness", value); }
    public float BodyMetallic { get => Float("CurrentBodyMetallic"); set => Set("CurrentBodyMetallic", value); }
    public float HoodMetallic { get => Float("CurrentHoodMetallic"); set => Set("CurrentHoodMetallic", value); }
    public float RoofMetallic { get => Float("CurrentRoofMetallic"); set => Set("CurrentRoofMetallic", value); }
    public float SpoilerMetallic { get => Float("CurrentSpoilerMetallic"); set => Set("CurrentSpoilerMetallic", value); }
    public float CaliperMetallic { get => Float("CurrentCaliperMetallic"); set => Set("CurrentCaliperMetallic", value); }
    public float RimMetallic { get => Float("CurrentRimMetallic"); set => Set("CurrentRimMetallic", value); }

    // Vinyl, glass and under-glow.
    public string VinylType { get => Text("CurrentVinylType"); set => Set("CurrentVinylType", value); }
    public string VinylName { get => Text("CurrentVinylName"); set => Set("CurrentVinylName", value); }
    public Colour VinylColor { get => Colour("CurrentVinylColor"); set => Set("CurrentVinylColor", value); }

    /// <summary>The window's tint colour; its alpha is the tint's strength.</summary>
    public Colour WindowColor { get => Colour("CurrentWindowColor"); set => Set("CurrentWindowColor", value); }

    public Colour WindowStickerColor
    {
        get => Colour("CurrentWindowStickerColor");
        set => Set("CurrentWindowStickerColor", value);
    }

    public string WindowStickerID { get => Text("CurrentWindowStickerID"); set => Set("CurrentWindowStickerID", value); }

    public string WindowStickerType
    {
        get => Text("CurrentWindowStickerType");
        set => Set("CurrentWindowStickerType", value);
    }

    /// <summary>
    /// Stored as a number because the helpers have no bool form. This suffix has no "Current",
    /// unlike the colour's below; suffixes are the saved names, and altering one would leave
    /// existing values unread.
    /// </summary>
    public bool LedEnabled { get => Int("CarLedEnabled") == 1; set => Set("CarLedEnabled", value ? 1 : 0); }
    public Colour LedColor { get => Colour("CurrentCarLedColor"); set => Set("CurrentCarLedColor", value); }

    // Stance: height is the slider's 0..1, camber the slider times 15.
    public float SuspensionHeight
    {
        get => Float("CurrentSuspensionHeightValue");
        set => Set("CurrentSuspensionHeightValue", value);
    }

    /// <summary>
    /// Stored exactly as given, with no scaling here: a slider at 0.4 has to be written as 6, and
    /// the reader has to divide by 15 to place the slider again.
    /// </summary>
    public float Camber { get => Float("CurrentCamberValue"); set => Set("CurrentCamberValue", value); }
    public float StockCarViewDistance { get => Float("StockCarViewDistance"); set => Set("StockCarViewDistance", value); }

    public float CarPointMultiplier
    {
        get => Float("CurrentCarPointMultiplier");
        set => Set("CurrentCarPointMultiplier", value);
    }

    public float CarAttraction => Float("CurrentCarAttraction");

    // Upgrade levels, 0..20 each.
    public int EngineLevel { get => Int("CurrentEngineLevel"); set => Set("CurrentEngineLevel", value); }
    /// <summary>
    /// The level setters do not clamp, so keeping within 0..20 is up to the caller.
    /// </summary>
    public int TurboLevel { get => Int("CurrentTurboLevel"); set => Set("CurrentTurboLevel", value); }
    public int TireLevel { get => Int("CurrentTireLevel"); set => Set("CurrentTireLevel", value); }
    public int TransmissionLevel { get => Int("CurrentTransmissionLevel"); set => Set("CurrentTransmissionLevel", value); }
    public int NitroLevel { get => Int("CurrentNitroLevel"); set => Set("CurrentNitroLevel", value); }
    public int SuspensionLevel { get => Int("CurrentSuspensionLevel"); set => Set("CurrentSuspensionLevel", value); }

    /// <summary>The key of one entry of this record.</summary>
    public string Key(string suffix) => Id + suffix;

    /// <summary>
    /// For the id "abc" and the suffix "CurrentTurboLevel" this reads "abcCurrentTurboLevel". A
    /// default CarRecord has a null id, which joins as empty text, leaving the bare suffix as the
    /// key.
    /// </summary>
    private int Int(string suffix) => Preferences.GetInt(Id + suffix);

    private float Float(string suffix) => Preferences.GetFloat(Id + suffix);

    private string Text(string suffix) => Preferences.GetString(Id + suffix);

    /// <summary>
    /// Colours go through PreferenceArrays both ways; reader and writer must stay a pair, since
    /// they share the stored form.
    /// </summary>
    private Colour Colour(string suffix) => PreferenceArrays.GetColor(Id + suffix);

    /// <summary>
    /// The property's type picks the overload. Changing a property from float to int would also
    /// move it to another store call, so its getter has to change with it.
    /// </summary>
    private void Set(string suffix, int value) => Preferences.SetInt(Id + suffix, value);

    private void Set(string suffix, float value) => Preferences.SetFloat(Id + suffix, value);

    private void Set(string suffix, string value) => Preferences.SetString(Id + suffix, value);

    private void Set(string suffix, Colour value) => PreferenceArrays.SetColor(Id + suffix, value);
}
