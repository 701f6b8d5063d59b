namespace Slipangle.Engine.Storage;

/// <summary>
/// The player's saved progress, as the game reads and writes it: the running game's <see cref="PreferenceStore"/>.
/// Missing keys, and keys of another type, read as the fallback. Changes are saved by themselves within a second;
/// <see cref="Save"/> asks for it at the end of this frame. Main thread only.
/// </summary>
public static class Preferences
{
    public static int GetInt(string key, int fallback = 0) => PreferenceStore.Current.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => PreferenceStore.Current.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") =>
        PreferenceStore.Current.GetString(key, fallback);

    /// <summary>False when the store refuses the write: a null or empty key (see <see cref="PreferenceStore"/>).</summary>
    public static bool SetInt(string key, int value) => PreferenceStore.Current.SetInt(key, value);

    public static bool SetFloat(string key, float value) => PreferenceStore.Current.SetFloat(key, value);

    /// <summary>False when the store refuses the write: a null or empty key or a null value.</summary>
    public static bool SetString(string key, string value) => PreferenceStore.Current.SetString(key, value);

    public static bool HasKey(string key) => PreferenceStore.Current.HasKey(key);

    /// <summary>The stored value with its type, for readers that tell the types apart.</summary>
    public static bool TryGet(string key, out PreferenceValue value) => PreferenceStore.Current.TryGet(key, out value);

    public static void DeleteKey(string key) => PreferenceStore.Current.DeleteKey(key);

    public static void DeleteAll() => PreferenceStore.Current.DeleteAll();

    /// <summary>Asks for a write soon, as after a purchase; it never holds up the frame.</summary>
    public static void Save() => PreferenceStore.Current.Save();
}
