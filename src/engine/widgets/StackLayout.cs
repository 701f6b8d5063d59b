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
/// the line, and with <see cref="fitAcross"/> as wide as its widest child; <see cref="padding"/> is kept clear inside
/// every edge. Hiding a child closes its gap. The children's own anchors must leave the line's axis free.
/// </summary>
public sealed class StackLayout : Component, IChildArranger
{
    /// <summary>A column, top to bottom, instead of a row.</summary>
    public bool vertical;

    /// <summary>Units between neighbours.</summary>
    public float spacing = 16f;

    /// <summary>Units kept clear inside each edge of the widget.</summary>
    public float padding;

    /// <summary>Where the line sits along the widget when the widget is longer than it.</summary>
    public Justify justify = Justify.Centre;

    /// <summary>Makes the widget as long as its line, padding included.</summary>
    public bool fitContent = true;

    /// <summary>Makes the widget as wide across the line as its widest child, padding included.</summary>
    public bool fitAcross;

    void IChildArranger.Arrange(Widget widget)
    {
        var children = widget.Transform;
        float line = 0f, widest = 0f;
        int count = 0;
        for (int i = 0; i < children.ChildCount; i++)
        {
            if (ItemAt(children, i) is not { } item)
                continue;
            item.RunMeasure();
            line += vertical ? item.size.Y : item.size.X;
            widest = MathF.Max(widest, vertical ? item.size.X : item.size.Y);
            count++;
        }
        if (count > 1)
            line += spacing * (count - 1);
        var size = widget.size;
        if (fitContent)
            size = vertical ? size with { Y = line + 2f * padding } : size with { X = line + 2f * padding };
        if (fitAcross)
            size = vertical ? size with { X = widest + 2f * padding } : size with { Y = widest + 2f * padding };
        widget.size = size;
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

    private static Widget? ItemAt(Transform parent, int index)
    {
        var child = parent.GetChild(index).SceneObject;
        return child.ActiveInHierarchy ? child.GetComponent<Widget>() : null;
    }
}
