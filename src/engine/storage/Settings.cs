using System.Text.Json;

namespace Slipangle.Engine.Storage;

/// <summary>
/// Addresses, keys and unit ids by name, from one JSON object of strings in settings.json beside the executable.
/// A name the file lacks reads as the empty string, as does every name when the file is missing or malformed.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>The setting's value, or "" when it has none.</summary>
    public static string Get(string name) => values.GetValueOrDefault(name, "");

    public static IReadOnlyDictionary<string, string> All => values;

    /// <summary>Host, at start-up: reads the file, logging what is wrong with it.</summary>
    public static void Load(string path)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No settings from {path} ({exception.Message}): every setting is empty");
            return;
        }
        Parse(file, path);
    }

    /// <summary>Takes settings from elsewhere: a test or a tool.</summary>
    public static void Use(IReadOnlyDictionary<string, string> settings) =>
        values = new Dictionary<string, string>(settings, StringComparer.Ordinal);

    /// <summary>Reads a settings file's text; <paramref name="source"/> names it in the log.</summary>
    public static void Parse(ReadOnlyMemory<byte> file, string source)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(PreferenceFile.WithoutByteOrderMark(file), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException exception)
        {
            Log.Error($"The settings in {source} are malformed ({exception.Message}): every setting is empty");
            return;
        }
        using (document)
            Take(document.RootElement, source);
    }

    private static void Take(JsonElement root, string source)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"The settings in {source} are not an object of names: every setting is empty");
            return;
        }
        foreach (var setting in root.EnumerateObject())
        {
            if (setting.Value.ValueKind == JsonValueKind.String)
                values[setting.Name] = setting.Value.GetString()!;
            else
                Log.Warning($"The setting {setting.Name} in {source} is not a string; it is left empty");
        }
    }
}
