namespace Slipangle.Engine.Graphics;

/// <summary>One level of detail: shown while the group stands at least this tall on screen, as a share of its height.</summary>
public readonly record struct LodLevel(float ScreenRelativeHeight, MeshRenderer[] Renderers);

/// <summary>
/// Swaps an object's renderers for plainer ones as it shrinks on screen, and hides them all once it is smaller than
/// its last level. Levels go from the finest, tallest on screen, to the plainest; a renderer may serve several.
/// </summary>
public sealed class LodGroup : Component
{
    private LodLevel[] levels = [];

    /// <summary>The group's size in metres, taken by <see cref="RecalculateBounds"/>.</summary>
    public float Size { get; private set; }

    /// <summary>The level shown after the last frame; -1 when none is.</summary>
    public int CurrentLevel { get; private set; } = -1;

    public LodLevel[] GetLODs() => levels;

    public void SetLODs(LodLevel[] newLevels)
    {
        levels = newLevels;
        CurrentLevel = -1;
    }

    /// <summary>Measures the group from its renderers as they stand now.</summary>
    public void RecalculateBounds()
    {
        var bounds = Bounds.Empty;
        foreach (var level in levels)
        {
            foreach (var renderer in level.Renderers)
                bounds = bounds.Encapsulate(renderer.WorldBounds);
        }
        var size = bounds.Size;
        Size = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera || levels.Length == 0)
            return;
        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        float viewHeight = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Show(LevelFor(viewHeight > 1e-6f ? Size / viewHeight : float.MaxValue));
    }

    /// <summary>The first level the group is tall enough for, or -1 when it is smaller than them all.</summary>
    public int LevelFor(float screenRelativeHeight)
    {
        for (int i = 0; i < levels.Length; i++)
        {
            if (screenRelativeHeight >= levels[i].ScreenRelativeHeight)
                return i;
        }
        return -1;
    }

    private void Show(int level)
    {
        if (level == CurrentLevel)
            return;
        CurrentLevel = level;
        for (int i = 0; i < levels.Length; i++)
        {
            foreach (var renderer in levels[i].Renderers)
                renderer.Enabled = false;
        }
        if (level < 0)
            return;
        foreach (var renderer in levels[level].Renderers)
            renderer.Enabled = true;
    }
}
