using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// The thumb of one picker area: the hue bar or the saturation and brightness square. While a finger holds the
/// area the thumb follows it inside the area's box, and the picker on the same object hears "MyOnDrag" with where
/// the thumb stands, as fractions of the box's width counted from its far (right and top) edges. All positions are
/// interface units.
/// </summary>
public sealed class Draggable : Component
{
    public Transform? thumb;

    /// <summary>Held by a finger; set by the area's <see cref="ColorPickerButton"/>.</summary>
    public bool pressing;

    /// <summary>Where the thumb is to stand: the last touched point of the box.</summary>
    public Vector3 point;

    /// <summary>This is the hue bar, whose thumb moves along x only.</summary>
    public bool hue;

    /// <summary>Where the finger holding the area is now.</summary>
    public Vector2 touch;

    private Widget? Area => GetComponent<Widget>();

    protected override void OnFrame()
    {
        if (!pressing || Area is not { } area)
            return;
        var box = area.UiRect;
        point = new Vector3(Math.Clamp(touch.X, box.XMin, box.XMax), Math.Clamp(touch.Y, box.YMin, box.YMax), 0f);
        SetThumbPosition();
        var at = ThumbPosition(area);
        float width = MathF.Max(box.Width, 1e-4f);
        var fraction = new Vector3(1f - (at.X - box.XMin) / width, 1f - (at.Y - box.YMin) / width, 0f);
        SceneObject.SendMessage("MyOnDrag", fraction, requireReceiver: true);
    }

    /// <summary>Puts the thumb where a colour's fractions say: the inverse of what a drag reports.</summary>
    public void SetDragPoint(Vector3 fractions)
    {
        if (Area is not { } area)
            return;
        var box = area.UiRect;
        point = new Vector3((1f - fractions.X) * box.Width + box.XMin, (1f - fractions.Y) * box.Width + box.YMin, 0f);
        SetThumbPosition();
    }

    public void SetThumbPosition()
    {
        if (thumb is null || Area is not { } area)
            return;
        var at = ThumbPosition(area);
        var to = hue ? new Vector2(point.X, at.Y) : new Vector2(point.X, point.Y);
        // The thumb is a child of the area: its place is kept in the area's own units.
        if (!Matrix3x2.Invert(area.WorldMatrix, out var inverse))
            return;
        var local = Vector2.Transform(to, inverse);
        thumb.LocalPosition = new Vector3(local, thumb.LocalPosition.Z);
    }

    private Vector2 ThumbPosition(Widget area) =>
        thumb is null ? Vector2.Zero : Vector2.Transform(new Vector2(thumb.LocalPosition.X, thumb.LocalPosition.Y),
            area.WorldMatrix);

    protected override bool OnMessage(string message, object? value)
    {
        if (message != "SetDragPoint" || value is not Vector3 fractions)
            return false;
        SetDragPoint(fractions);
        return true;
    }
}
