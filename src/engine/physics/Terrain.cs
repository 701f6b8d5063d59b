namespace Slipangle.Engine.Physics;

/// <summary>
/// Ground shaped from a height field and painted with blended layers (sand, grass, rock...). The object's position is
/// the field's corner; <see cref="Size"/> its extent in metres. The blend is a grid of weights, one set a texel, that
/// the renderer paints with and that tyres read to know what they stand on. The last terrain enabled is the active one.
/// </summary>
public sealed class Terrain : Component
{
    private static Terrain? active;

    /// <summary>Metres: x and z are the extent, y the height of a full-scale sample.</summary>
    public Vector3 Size = new(100f, 10f, 100f);

    /// <summary>Layer weights: [z, x, layer], each texel's weights summing to 1.</summary>
    public float[,,]? Alphamaps;

    /// <summary>The terrain in play, or null when the scene has none.</summary>
    public static Terrain? Active => active.Exists() ? active : null;

    public int AlphamapWidth => Alphamaps?.GetLength(1) ?? 0;

    public int AlphamapHeight => Alphamaps?.GetLength(0) ?? 0;

    public int LayerCount => Alphamaps?.GetLength(2) ?? 0;

    protected override void OnEnable() => active = this;

    protected override void OnDisable()
    {
        if (active == this)
            active = null;
    }
}
