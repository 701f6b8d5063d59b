using System.Runtime.InteropServices;

namespace Slipangle.Engine.Storage;

/// <summary>
/// The player's progress: ints, floats and strings by key, each keeping its type. A key read as another type counts
/// as missing. The store is usable as soon as it is opened, before the game's first frame; the game reaches it
/// through <see cref="Preferences"/> once it is added to the runtime. Main thread only.
/// <para>A write is refused, and Set returns false, when the key is null or empty, when a string value is null,
/// or when a key or a string is not well-formed text (a lone surrogate would not survive the file). A refusal is
/// logged and changes nothing.</para>
/// </summary>
public sealed partial class PreferenceStore : EngineSystem
{
    private static PreferenceStore? current;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>The store of the running game.</summary>
    internal static PreferenceStore Current =>
        current is { } store && Runtime.IsRunning && ReferenceEquals(store.Runtime, Runtime.Current)
            ? store
            : throw new InvalidOperationException("The game has no preference store: the host adds one to the runtime");

    protected override void OnAttach()
    {
        current = this;
        // A new game's clock starts again from 0.
        nextSnapshotAt = 0.0;
    }

    public int Count => values.Count;

    /// <summary>Every key, in no set order.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool TryGet(string? key, out PreferenceValue value)
    {
        value = default;
        return key is not null && values.TryGetValue(key, out value);
    }

    public int GetInt(string? key, int fallback = 0) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : fallback;

    public float GetFloat(string? key, float fallback = 0f) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : fallback;

    public string GetString(string? key, string fallback = "") =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.String ? value.String : fallback;

    public bool HasKey(string? key) => key is not null && values.ContainsKey(key);

    public bool SetInt(string? key, int value) => Set(key, PreferenceValue.Of(value));

    public bool SetFloat(string? key, float value) => Set(key, PreferenceValue.Of(value));

    public bool SetString(string? key, string? value) =>
        value is null ? Refuse(key, "the value is null") : Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a value under a key, replacing whatever the key held, of whatever type.</summary>
    public bool Set(string? key, PreferenceValue value)
    {
        if (string.IsNullOrEmpty(key))
            return Refuse(key, "the key is empty");
        if (!IsWellFormed(key) || (value.Kind == PreferenceKind.String && !IsWellFormed(value.String)))
            return Refuse(key, "its text has a lone surrogate, which the file can't keep");
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
        // Rules that write the same value every frame must not make the save churn.
        if (existed && slot == value)
            return true;
        slot = value;
        Changed();
        return true;
    }

    public void DeleteKey(string? key)
    {
        if (key is not null && values.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        Changed();
    }

    private static bool Refuse(string? key, string why)
    {
        Log.Warning($"Preference '{key}' not stored: {why}");
        return false;
    }

    /// <summary>Text whose surrogates all come in pairs, so that it survives being written as UTF-8.</summary>
    private static bool IsWellFormed(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i]))
                continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 == text.Length || !char.IsLowSurrogate(text[i + 1]))
                return false;
            i++;
        }
        return true;
    }
}
