namespace Slipangle.Engine.Widgets;

public enum Justify : byte
{
    Start,
    Centre,
    End,
}

/// <summary>
/// Lines up the active child widgets of its widget, in a row from left to right or a column from top to bottom,
/// with <see cref="spacing"/> between them, centred across. With <see cref="fitContent"/> its widget is as long as
/// the line. Hiding a child closes its gap. The children's own anchors must leave the line's axis free.
/// </summary>
public sealed class StackLayout : Component, IChildArranger
{
    /// <summary>A column, top to bottom, instead of a row.</summary>
    public bool vertical;

    /// <summary>Units between neighbours.</summary>
    public float spacing = 16f;

    /// <summary>Units kept clear inside both ends of the line.</summary>
    public float padding;

    /// <summary>Where the line sits along the widget when the widget is longer than it.</summary>
    public Justify justify = Justify.Centre;

    /// <summary>Makes the widget as long as its line, padding included.</summary>
    public bool fitContent = true;

    void IChildArranger.Arrange(Widget widget)
    {
        var children = widget.Transform;
        float line = 0f;
        int count = 0;
        for (int i = 0; i < children.ChildCount; i++)
        {
            if (ItemAt(children, i) is not { } item)
                continue;
            item.RunMeasure();
            line += Length(item);
            count++;
        }
        if (count > 1)
            line += spacing * (count - 1);
        if (fitContent)
            widget.size = vertical ? widget.size with { Y = line + 2f * padding } : widget.size with { X = line + 2f * padding };
        var rect = widget.LocalRect;
        float room = (vertical ? rect.Height : rect.Width) - 2f * padding - line;
        float lead = padding + justify switch
        {
            Justify.Start => 0f,
            Justify.End => room,
            _ => room * 0.5f,
        };
        float cursor = vertical ? rect.YMax - lead : rect.XMin + lead;
        for (int i = 0; i < children.ChildCount; i++)
        {
            if (ItemAt(children, i) is not { } item)
                continue;
            var position = item.Transform.LocalPosition;
            Vector3 placed;
            if (vertical)
            {
                placed = new Vector3(rect.Centre.X + (item.pivot.X - 0.5f) * item.size.X,
                    cursor - (1f - item.pivot.Y) * item.size.Y, position.Z);
                cursor -= item.size.Y + spacing;
            }
            else
            {
                placed = new Vector3(cursor + item.pivot.X * item.size.X,
                    rect.Centre.Y + (item.pivot.Y - 0.5f) * item.size.Y, position.Z);
                cursor += item.size.X + spacing;
            }
            if (placed != position)
                item.Transform.LocalPosition = placed;
        }
    }

    private float Length(Widget item) => vertical ? item.size.Y : item.size.X;

    private static Widget? ItemAt(Transform parent, int index)
    {
        var child = parent.GetChild(index).SceneObject;
        return child.ActiveInHierarchy ? child.GetComponent<Widget>() : null;
    }
}
