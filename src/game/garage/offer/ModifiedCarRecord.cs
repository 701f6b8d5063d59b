using System.Text.Json;
using System.Text.Json.Nodes;

namespace Slipangle.Game.Garage;

/// <summary>
/// One record of the modified-car list: the preset look of a car's modified version, keyed as the list writes it
/// ("bodyColor", "rimID", "ledEnabled"...). Colours are hexadecimal texts without the leading '#'. Optional keys read
/// as null when absent or not of their type.
/// </summary>
public sealed class ModifiedCarRecord
{
    /// <summary>Texts every record must carry.</summary>
    public static readonly string[] RequiredTexts =
    [
        "name", "rimID", "tireID", "vinylType", "bodyColor", "bodyOverlayColor", "bodyOverlayMainTex", "caliperColor",
        "rimColor",
    ];

    /// <summary>Numbers every record must carry.</summary>
    public static readonly string[] RequiredNumbers =
    [
        "camberValue", "suspensionValue", "bodyGlossiness", "bodyReflectionGlossiness", "bodyMetallic",
        "caliperGlossiness", "caliperMetallic", "rimGlossiness", "rimMetallic", "ledEnabled",
    ];

    private readonly JsonObject values;

    private ModifiedCarRecord(JsonObject values) => this.values = values;

    /// <summary>The car id the record belongs to.</summary>
    public string Name => Text("name")!;

    public string RimID => Text("rimID")!;
    public string TireID => Text("tireID")!;
    public string VinylType => Text("vinylType")!;
    public float CamberValue => Number("camberValue")!.Value;
    public float SuspensionValue => Number("suspensionValue")!.Value;
    public int LedEnabled => (int)Number("ledEnabled")!.Value;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The text under a key, or null when there is none.</summary>
    public string? Text(string key) =>
        values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>The number under a key, or null when there is none.</summary>
    public float? Number(string key) =>
        values[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number ? value.GetValue<float>() : null;

    /// <summary>The colour under a key, when it is there and parses.</summary>
    public bool TryColour(string key, out Colour colour)
    {
        colour = Colour.Clear;
        return Text(key) is { } text && OfferColour.TryParse(text, out colour);
    }

    /// <summary>
    /// The records of a list, in order. A record that lacks a required key, or whose "ledEnabled" is 1 with no
    /// "ledColor", is invalid data: it is logged and left out, so a lookup finds the next record of that car or none.
    /// A list that is not a JSON array of objects gives no records.
    /// </summary>
    public static List<ModifiedCarRecord> ParseList(string? json)
    {
        var records = new List<ModifiedCarRecord>();
        if (string.IsNullOrWhiteSpace(json))
            return records;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException error)
        {
            Log.Error("The modified-car list is not JSON: " + error.Message);
            return records;
        }
        if (root is not JsonArray array)
        {
            Log.Error("The modified-car list is not a list of records");
            return records;
        }
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is not JsonObject values)
            {
                Log.Error($"Modified car {i} is not a record; skipped");
                continue;
            }
            var record = new ModifiedCarRecord(values);
            if (record.MissingKey() is { } missing)
                Log.Error($"Modified car {i} ({record.Text("name") ?? "no name"}) has no {missing}; skipped");
            else
                records.Add(record);
        }
        return records;
    }

    /// <summary>The first required key this record lacks, or null when it has them all.</summary>
    private string? MissingKey()
    {
        foreach (var key in RequiredTexts)
        {
            if (Text(key) is null)
                return key;
        }
        foreach (var key in RequiredNumbers)
        {
            if (Number(key) is null)
                return key;
        }
        return LedEnabled == 1 && Text("ledColor") is null ? "ledColor" : null;
    }
}
