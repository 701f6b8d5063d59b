/*
 * Turns script words into typed values, tests game values against them, and writes game values out
 * as JSON. Parse settles the type of a word, and Compare builds on that type: two numbers are
 * compared as numbers and other pairs as text, while has and lacks search inside text, keys or
 * items. Write goes down through nested values by calling itself, and leaves the JSON writer to
 * its caller. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Slipangle.Playtest;

/// <summary>Literal values of scripts, comparisons between them and the game's values, and JSON for the output.</summary>
internal static class Values
{
    /// <summary>Reads a literal: a number, "text", true, false or null; any other word is taken as text.</summary>
    public static object? Parse(string word)
    {
        // Quotes force text: "12" in quotes stays the text 12, where a bare 12 becomes a number.
        // The length test keeps a lone quote mark from counting as both ends. Nothing inside the
        // quotes is unescaped.
        if (word.Length >= 2 && word[0] == '"' && word[^1] == '"')
            return word[1..^1];
        if (word == "null")
            return null;
        if (word == "true" || word == "false")
            return word == "true";
        // Whole numbers are tried before fractions, so 5 is an int and 5.0 a double. One too big
        // for int, such as 3000000000, falls through and is read as a double.
        if (int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
            return number;
        return word;
    }

    public static bool Compare(object? actual, string op, object? expected)
    {
        // These two operators come before the number test, because they search the actual value
        // rather than order it.
        if (op == "has")
            return Has(actual, expected);
        if (op == "lacks")
            return !Has(actual, expected);
        // Both sides must be numbers to be compared as such. If either is not, both go to text
        // below, where order is by character: the text "10" comes before 9, since '1' sorts before
        // '9'.
        if (AsNumber(actual) is { } a && AsNumber(expected) is { } b)
        {
            // The game counts in single precision: 0.92 in a script means the float nearest 0.92.
            if (actual is float)
                b = (float)b;
            return op switch
            {
                "==" => a == b,
                "!=" => a != b,
                "<" => a < b,
                "<=" => a <= b,
                ">" => a > b,
                ">=" => a >= b,
                _ => throw new PlaytestFailure($"'{op}' is not a comparison"),
            };
        }
        // Null stays null here, so it equals only null and sorts before any text; the word null in
        // quotes is a different value from it.
        string? left = AsText(actual), right = AsText(expected);
        int order = string.CompareOrdinal(left, right);
        return op switch
        {
            "==" => order == 0,
            "!=" => order != 0,
            "<" => order < 0,
            "<=" => order <= 0,
            ">" => order > 0,
            ">=" => order >= 0,
            _ => throw new PlaytestFailure($"'{op}' is not a comparison"),
        };
    }

    /// <summary>
    /// Finds a part of a text, of any key of a table, or of any item of a list, case included:
    /// "heel" is found in an item "Wheel". Null and single values such as numbers hold nothing, so
    /// has is false for them and lacks is true.
    /// </summary>
    private static bool Has(object? actual, object? expected)
    {
        string part = AsText(expected) ?? "";
        // The order of the cases matters. A string is also a sequence of characters, and a table
        // is also a sequence of entries, so each must be caught before the general sequence case.
        return actual switch
        {
            string text => text.Contains(part, StringComparison.Ordinal),
            IDictionary table => table.Keys.Cast<object?>().Any(key =>
                AsText(key)?.Contains(part, StringComparison.Ordinal) == true),
            IEnumerable items => items.Cast<object?>().Any(item =>
                AsText(item)?.Contains(part, StringComparison.Ordinal) == true),
            _ => false,
        };
    }

    /// <summary>
    /// Booleans and enums give null so that they are compared by name as text, which lets a script
    /// write true or an enum member's name.
    /// </summary>
    private static double? AsNumber(object? value) => value switch
    {
        bool => null,
        Enum => null,
        IConvertible number and (int or long or float or double or short or byte or uint or ulong or decimal) =>
            number.ToDouble(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>
    /// Booleans are spelled in lower case to match script literals, since .NET would give "True".
    /// The invariant culture keeps a decimal point in numbers wherever the tool runs.
    /// </summary>
    private static string? AsText(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>Writes a game value as JSON: numbers, text, lists, vectors and colours by their parts.</summary>
    public static void Write(Utf8JsonWriter json, object? value)
    {
        // Writes exactly one JSON value whatever the type, so it can follow a property name or
        // stand in an array. Text and string-keyed tables must come before the general sequence
        // case, or they would be written as arrays of their characters or entries.
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case Enum named:
                json.WriteStringValue(named.ToString());
                break;
            case float single:
                WriteNumber(json, single);
                break;
            case double number:
                WriteNumber(json, number);
                break;
            case int or long or short or byte or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case Vector3 v:
                WriteObject(json, ("x", v.X), ("y", v.Y), ("z", v.Z));
                break;
            case Vector2 v:
                WriteObject(json, ("x", v.X), ("y", v.Y));
                break;
            case Colour c:
                WriteObject(json, ("r", c.r), ("g", c.g), ("b", c.b), ("a", c.a));
                break;
            case IDictionary<string, object?> fields:
                json.WriteStartObject();
                foreach (var (name, item) in fields)
                {
                    json.WritePropertyName(name);
                    Write(json, item);
                }
                json.WriteEndObject();
                break;
            case IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items)
                    Write(json, item);
                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private static void WriteObject(Utf8JsonWriter json, params (string Name, float Value)[] fields)
    {
        json.WriteStartObject();
        foreach (var (name, item) in fields)
        {
            json.WritePropertyName(name);
            WriteNumber(json, item);
        }
        json.WriteEndObject();
    }

    /// <summary>Six significant digits: enough to read, and the same on every run.</summary>
    private static void WriteNumber(Utf8JsonWriter json, double value)
    {
        // JSON has no literal for NaN or the infinities, so they are written as strings.
        if (!double.IsFinite(value))
        {
            json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // Rounding hides what widening a float adds: 0.1f becomes 0.10000000149 as a double and is
        // written as 0.1. Large values take an exponent, 1234567 giving 1.23457E+06, which is
        // still a valid JSON number.
        json.WriteRawValue(value.ToString("G6", CultureInfo.InvariantCulture));
    }
}
