namespace Slipangle.Engine.Graphics;

public enum MaterialValueKind
{
    Float,
    Colour,
    Vector,
    Texture,
}

/// <summary>One named property of a material. Colours are sRGB as stored.</summary>
public readonly record struct MaterialValue(int Id, MaterialValueKind Kind, Vector4 Value, Texture? Texture);

/// <summary>
/// How a surface looks: a <see cref="ShaderKind"/> and named properties (colours, floats, vectors, textures) and
/// keywords. A material is shared: every renderer that holds it shows each change at once, so painting one shared
/// body material repaints every car that uses it. Copy it with the copy constructor to change one alone.
/// </summary>
public sealed class Material
{
    private static readonly int colourId = PropertyId.Of(MaterialProperty.Colour);
    private static readonly int mainTextureId = PropertyId.Of(MaterialProperty.MainTexture);

    private MaterialValue[] values = new MaterialValue[4];
    private int valueCount;
    private int[] keywords = [];

    public Material(ShaderKind kind, string name = "Material")
    {
        Kind = kind;
        Name = name;
    }

    /// <summary>A material of its own with the same kind, properties and keywords as <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        Kind = source.Kind;
        Name = source.Name;
        RenderOrder = source.RenderOrder;
        DoubleSided = source.DoubleSided;
        values = (MaterialValue[])source.values.Clone();
        valueCount = source.valueCount;
        keywords = (int[])source.keywords.Clone();
    }

    public string Name { get; set; }

    public ShaderKind Kind { get; set; }

    /// <summary>Orders materials of the same kind: lower draws first. For layered decals and see-through parts.</summary>
    public int RenderOrder { get; set; }

    /// <summary>Draws both faces of each triangle: leaves, flags, thin signs.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Grows by one at each change, so that a renderer can tell a material it has seen from a changed one.</summary>
    public int Version { get; private set; }

    /// <summary>The base colour, <c>_Color</c>; white when unset.</summary>
    public Colour Colour
    {
        get => TryGet(colourId, out var value) ? ToColour(value.Value) : Colour.White;
        set => Set(colourId, MaterialValueKind.Colour, value.ToVector4(), null);
    }

    /// <summary>The base texture, <c>_MainTex</c>.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(mainTextureId);
        set => Set(mainTextureId, MaterialValueKind.Texture, default, value);
    }

    public ReadOnlySpan<MaterialValue> Values => values.AsSpan(0, valueCount);

    public bool HasProperty(string name) => TryGet(PropertyId.Of(name), out _);

    public void SetColour(string name, Colour colour) =>
        Set(PropertyId.Of(name), MaterialValueKind.Colour, colour.ToVector4(), null);

    /// <summary>The colour of that name; clear when the material has none.</summary>
    public Colour GetColour(string name) =>
        TryGet(PropertyId.Of(name), out var value) ? ToColour(value.Value) : Colour.Clear;

    public void SetFloat(string name, float value) =>
        Set(PropertyId.Of(name), MaterialValueKind.Float, new Vector4(value, 0f, 0f, 0f), null);

    /// <summary>The float of that name; 0 when the material has none.</summary>
    public float GetFloat(string name) => TryGet(PropertyId.Of(name), out var value) ? value.Value.X : 0f;

    public void SetVector(string name, Vector4 value) => Set(PropertyId.Of(name), MaterialValueKind.Vector, value, null);

    public Vector4 GetVector(string name) => TryGet(PropertyId.Of(name), out var value) ? value.Value : Vector4.Zero;

    public void SetTexture(string name, Texture? texture) =>
        Set(PropertyId.Of(name), MaterialValueKind.Texture, default, texture);

    public Texture? GetTexture(string name) => GetTexture(PropertyId.Of(name));

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public bool IsKeywordEnabled(string keyword) => IsKeywordEnabled(PropertyId.Of(keyword));

    public bool IsKeywordEnabled(int keywordId) => Array.IndexOf(keywords, keywordId) >= 0;

    public void SetKeyword(string keyword, bool on)
    {
        int id = PropertyId.Of(keyword);
        if (IsKeywordEnabled(id) == on)
            return;
        keywords = on ? [.. keywords, id] : Array.FindAll(keywords, k => k != id);
        Version++;
    }

    /// <summary>The value of a property by its number, for the renderer.</summary>
    public bool TryGet(int id, out MaterialValue value)
    {
        for (int i = 0; i < valueCount; i++)
        {
            if (values[i].Id == id)
            {
                value = values[i];
                return true;
            }
        }
        value = default;
        return false;
    }

    public Texture? GetTexture(int id) => TryGet(id, out var value) ? value.Texture : null;

    public override string ToString() => $"{Name} ({Kind})";

    private void Set(int id, MaterialValueKind kind, Vector4 value, Texture? texture)
    {
        Version++;
        for (int i = 0; i < valueCount; i++)
        {
            if (values[i].Id == id)
            {
                values[i] = new MaterialValue(id, kind, value, texture);
                return;
            }
        }
        if (valueCount == values.Length)
            Array.Resize(ref values, values.Length * 2);
        values[valueCount++] = new MaterialValue(id, kind, value, texture);
    }

    private static Colour ToColour(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
