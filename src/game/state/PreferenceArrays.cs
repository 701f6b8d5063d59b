using System.Buffers.Binary;

namespace Slipangle.Game.State;

/// <summary>
/// Values the preference store has no type for. A boolean is the int 1 or 0. A float array is Base64 text of a byte
/// block: a type code 0, then each float as little-endian IEEE-754 single. A colour is such an array of r, g, b, a.
/// Saves already in players' hands use this format, so it stays exactly as it is.
/// </summary>
public static class PreferenceArrays
{
    private const byte FloatCode = 0;

    public static bool SetBool(string name, bool value) => Preferences.SetInt(name, value ? 1 : 0);

    /// <summary>True exactly when the stored int, or the default when the key is missing, is 1.</summary>
    public static bool GetBool(string name, bool defaultValue) =>
        Preferences.GetInt(name, defaultValue ? 1 : 0) == 1;

    public static bool SetFloatArray(string key, float[] floatArray)
    {
        var block = new byte[floatArray.Length * 4 + 1];
        block[0] = FloatCode;
        for (int i = 0; i < floatArray.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(block.AsSpan(1 + i * 4), floatArray[i]);
        return Preferences.SetString(key, Convert.ToBase64String(block));
    }

    /// <summary>The stored floats; an empty array when the key is missing or its text is not a float array.</summary>
    public static float[] GetFloatArray(string key)
    {
        // A key holding a number is no array at all, just as the store reads it as a missing text.
        if (!Preferences.TryGet(key, out var stored) || stored.Kind != PreferenceKind.String)
            return [];
        byte[] block;
        try
        {
            block = Convert.FromBase64String(stored.String);
        }
        catch (FormatException)
        {
            block = [];
        }
        if (block.Length == 0 || (block.Length - 1) % 4 != 0)
        {
            Log.Error("Corrupt preference file for " + key);
            return [];
        }
        if (block[0] != FloatCode)
        {
            Log.Error(key + " is not a " + "Float" + " array");
            return [];
        }
        var values = new float[(block.Length - 1) / 4];
        for (int i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(block.AsSpan(1 + i * 4));
        return values;
    }

    public static bool SetColor(string key, Colour color) => SetFloatArray(key, [color.r, color.g, color.b, color.a]);

    /// <summary>The stored colour; (0, 0, 0, 0) when fewer than four values are stored.</summary>
    public static Colour GetColor(string key)
    {
        var values = GetFloatArray(key);
        return values.Length < 4 ? Colour.Clear : new Colour(values[0], values[1], values[2], values[3]);
    }
}
