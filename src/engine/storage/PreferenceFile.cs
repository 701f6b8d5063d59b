/*
 * Turns typed preference entries into UTF-8 JSON and back, without touching the disk itself. Write
 * goes over the entries once for each kind, sending them to a writer that NewWriter makes and the
 * caller may keep. TryRead strips a byte order mark, then walks the tokens forward through
 * ReadRoot, ReadGroup and ReadValue, which share one reader passed by reference and fill the
 * caller's dictionary directly. A rejected token raises a JsonException, which TryRead turns into
 * a false result and a message. Both directions take their group names from GroupName.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Slipangle.Engine.Storage;

/// <summary>
/// The save file's JSON. Values are grouped by type, so each keeps its own; floats that JSON has no number for are
/// written as the strings "NaN", "Infinity" and "-Infinity":
/// <code>{ "version": 1, "ints": { "Cash": 500 }, "floats": { "DriveKM": 12.5 }, "strings": { "CurrentCarID": "c1" } }</code>
/// Reading is strict: anything this writer would not have written makes the whole file bad, so a damaged file is
/// never half loaded.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Written into each file and compared for equality on reading, so raising it makes files with
    /// the old number unreadable unless ReadRoot learns to accept them.
    /// </summary>
    public const int Version = 1;

    private const string VersionField = "version";
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is never shown in a page, so text stays readable instead of escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// KindOfGroup searches this same mapping in reverse, so a new kind needs its own name here;
    /// otherwise it falls into "strings" and is never found when reading.
    /// </summary>
    private static string GroupName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "ints",
        PreferenceKind.Float => "floats",
        _ => "strings",
    };

    /// <summary>Writes the entries, in their order, through a writer that is reset and reused.</summary>
    public static void Write(List<KeyValuePair<string, PreferenceValue>> entries, Utf8JsonWriter json,
        IBufferWriter<byte> output)
    {
        json.Reset(output);
        json.WriteStartObject();
        json.WriteNumber(VersionField, Version);
        WriteGroup(entries, PreferenceKind.Int, json);
        WriteGroup(entries, PreferenceKind.Float, json);
        WriteGroup(entries, PreferenceKind.String, json);
        json.WriteEndObject();
        // The writer buffers its output; without this the last bytes would not reach the output.
        json.Flush();
    }

    /// <summary>
    /// The null stream only satisfies the constructor. Write points the writer at the real output
    /// with Reset, which keeps these options.
    /// </summary>
    public static Utf8JsonWriter NewWriter() => new(Stream.Null, writerOptions);

    private static void WriteGroup(List<KeyValuePair<string, PreferenceValue>> entries, PreferenceKind kind,
        Utf8JsonWriter json)
    {
        json.WriteStartObject(GroupName(kind));
        // Entries of other kinds are skipped, so the caller's order survives within a group, and a
        // group with no entries is still written as an empty object.
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind)
                continue;
            json.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int:
                    json.WriteNumberValue(value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    json.WriteNumberValue(value.Float);
                    break;
                case PreferenceKind.Float:
                    // NaN must be tested first: it is not greater than 0, so it would otherwise be
                    // stored as "-Infinity".
                    json.WriteStringValue(float.IsNaN(value.Float) ? NaN
                        : value.Float > 0f ? PositiveInfinity : NegativeInfinity);
                    break;
                default:
                    json.WriteStringValue(value.String);
                    break;
            }
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>, or says what is wrong with it and leaves
    /// <paramref name="into"/> empty.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, Dictionary<string, PreferenceValue> into, out string problem)
    {
        into.Clear();
        problem = "";
        file = WithoutByteOrderMark(file);
        // Checked after the mark is removed, so a file holding just those three bytes counts as
        // empty too.
        if (file.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }
        try
        {
            var reader = new Utf8JsonReader(file);
            ReadRoot(ref reader, into);
            // Anything after the closing brace is an error the reader raises here.
            if (reader.Read())
                throw new JsonException("there is more after the end");
            return true;
        }
        catch (JsonException exception)
        {
            // Entries read before the error are already in the dictionary, so they are dropped
            // here.
            into.Clear();
            problem = exception.Message;
            return false;
        }
    }

    /// <summary>JSON read without the mark that some editors put at the start of UTF-8 text.</summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> text) =>
        text.StartsWith(ByteOrderMark) ? text[ByteOrderMark.Length..] : text;

    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> text) =>
        text.Span.StartsWith(ByteOrderMark) ? text[ByteOrderMark.Length..] : text;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static void ReadRoot(ref Utf8JsonReader reader, Dictionary<string, PreferenceValue> into)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        bool versionSeen = false;
        // The reader checks the JSON structure itself, so inside an object the first token that is
        // not a property name is the closing brace.
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            string field = reader.GetString()!;
            if (field == VersionField)
            {
                Expect(ref reader, JsonTokenType.Number);
                if (!reader.TryGetInt32(out int version) || version != Version)
                    throw new JsonException($"version {reader.GetDouble()} is not {Version}");
                versionSeen = true;
            }
            else if (KindOfGroup(field) is { } kind)
            {
                ReadGroup(ref reader, kind, into);
            }
            else
            {
                throw new JsonException($"'{field}' is not a field of a preference file");
            }
        }
        // Fields may come in any order, so a missing version is known only once the object has
        // ended. Groups may be absent.
        if (!versionSeen)
            throw new JsonException("the version is missing");
    }

    private static PreferenceKind? KindOfGroup(string field)
    {
        foreach (var kind in Enum.GetValues<PreferenceKind>())
        {
            if (GroupName(kind) == field)
                return kind;
        }
        return null;
    }

    private static void ReadGroup(ref Utf8JsonReader reader, PreferenceKind kind,
        Dictionary<string, PreferenceValue> into)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            // The result can be ignored: the reader holds the whole file, so a missing value after
            // a name raises a JsonException.
            reader.Read();
            var value = ReadValue(ref reader, kind, key);
            // All groups share one dictionary, so "Cash" under both "ints" and "floats" is refused
            // just like a repeat within one group.
            if (key.Length == 0 || !into.TryAdd(key, value))
                throw new JsonException($"the key '{key}' is empty or stored twice");
        }
    }

    private static PreferenceValue ReadValue(ref Utf8JsonReader reader, PreferenceKind kind, string key)
    {
        switch (kind, reader.TokenType)
        {
            // A number that doesn't fit falls through to the default case: 500 is read, while 12.5
            // or 3000000000 under "ints" rejects the file.
            case (PreferenceKind.Int, JsonTokenType.Number) when reader.TryGetInt32(out int i):
                return PreferenceValue.Of(i);
            // A number too large for a float, such as 1e39, can parse as infinity; the finite
            // check sends it to the error, as infinity is accepted by name alone.
            case (PreferenceKind.Float, JsonTokenType.Number)
                when reader.TryGetSingle(out float f) && float.IsFinite(f):
                return PreferenceValue.Of(f);
            case (PreferenceKind.Float, JsonTokenType.String) when NamedFloat(reader.GetString()) is { } named:
                return PreferenceValue.Of(named);
            case (PreferenceKind.String, JsonTokenType.String):
                return PreferenceValue.Of(reader.GetString()!);
            default:
                throw new JsonException($"'{key}' holds a {reader.TokenType} where a {kind} belongs");
        }
    }

    private static float? NamedFloat(string? name) => name switch
    {
        NaN => float.NaN,
        PositiveInfinity => float.PositiveInfinity,
        NegativeInfinity => float.NegativeInfinity,
        _ => null,
    };

    private static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
            throw new JsonException("the file ends early");
        return reader.TokenType;
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (Next(ref reader) != token)
            throw new JsonException($"found {reader.TokenType} where {token} belongs");
    }
}
