using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Slipangle.Engine.Storage;

/// <summary>The three types a preference can hold.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>
/// One stored preference with its type. Its literal form is the one scripts write: <c>5</c> an int, <c>5.0</c> a
/// float (also <c>NaN</c>, <c>Infinity</c>, <c>-Infinity</c>), <c>"x"</c> a string with JSON escapes.
/// </summary>
public readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private static readonly JsonSerializerOptions LiteralOptions =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? text;

    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.text = text;
    }

    public PreferenceKind Kind { get; }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>The int; 0 unless <see cref="Kind"/> is <see cref="PreferenceKind.Int"/>.</summary>
    public int Int => intValue;

    /// <summary>The float; 0 unless <see cref="Kind"/> is <see cref="PreferenceKind.Float"/>.</summary>
    public float Float => floatValue;

    /// <summary>The string; empty unless <see cref="Kind"/> is <see cref="PreferenceKind.String"/>.</summary>
    public string String => text ?? "";

    /// <summary>Same type and same value; floats compare by their bits, so NaN equals NaN and 0 differs from -0.</summary>
    public bool Equals(PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => intValue == other.intValue,
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(floatValue) ==
                                BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(text, other.text, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, intValue, BitConverter.SingleToInt32Bits(floatValue),
        text is null ? 0 : StringComparer.Ordinal.GetHashCode(text));

    public static bool operator ==(PreferenceValue left, PreferenceValue right) => left.Equals(right);

    public static bool operator !=(PreferenceValue left, PreferenceValue right) => !left.Equals(right);

    /// <summary>The literal form: <c>5</c>, <c>5.0</c>, <c>"x"</c>.</summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => intValue.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => FloatLiteral(floatValue),
        _ => JsonSerializer.Serialize(String, LiteralOptions),
    };

    /// <summary>Reads a literal form; false for anything else, such as an int too large for 32 bits.</summary>
    public static bool TryParse(string literal, out PreferenceValue value)
    {
        value = default;
        literal = literal.Trim();
        if (literal.Length == 0)
            return false;
        if (literal[0] == '"')
            return TryParseString(literal, out value);
        if (IsWholeNumber(literal))
        {
            bool fits = int.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i);
            value = Of(i);
            return fits;
        }
        bool isFloat = float.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out float f);
        value = Of(f);
        return isFloat;
    }

    private static bool TryParseString(string literal, out PreferenceValue value)
    {
        value = default;
        try
        {
            string? parsed = JsonSerializer.Deserialize<string>(literal, LiteralOptions);
            if (parsed is null)
                return false;
            value = Of(parsed);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsWholeNumber(string literal)
    {
        int start = literal[0] == '-' ? 1 : 0;
        if (start == literal.Length)
            return false;
        for (int i = start; i < literal.Length; i++)
        {
            if (!char.IsAsciiDigit(literal[i]))
                return false;
        }
        return true;
    }

    private static string FloatLiteral(float value)
    {
        string shortest = value.ToString("R", CultureInfo.InvariantCulture);
        // A float must not read back as an int, so whole values keep a decimal point.
        return float.IsFinite(value) && IsWholeNumber(shortest) ? shortest + ".0" : shortest;
    }
}
