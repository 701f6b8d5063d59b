namespace Slipangle.Engine.Widgets;

/// <summary>
/// One walk down the interface, root by root: anchors and measuring give each widget its rectangle, transforms its
/// place, parents its alpha, tint and clip; then it is drawn into the list, and noted for hit testing if it catches
/// pointers. Inactive objects are skipped with all below them. The walk allocates nothing.
/// </summary>
internal sealed class WidgetLayout(WidgetSystem system)
{
    private readonly List<Transform> order = [];
    private readonly List<Widget> hitTargets = [];
    private readonly List<Widget> drawnWidgets = [];
    private WidgetDrawList list = null!;
    private int pass;
    private int drawn;

    /// <summary>The widgets that catch pointers, back to front.</summary>
    public List<Widget> HitTargets => hitTargets;

    /// <summary>Every widget drawn, back to front.</summary>
    public List<Widget> Drawn => drawnWidgets;

    public void Run(List<UiRoot> roots, Vector2 uiSize, WidgetDrawList into, int passNumber)
    {
        list = into;
        pass = passNumber;
        drawn = 0;
        list.Clear();
        list.UiSize = uiSize;
        hitTargets.Clear();
        drawnWidgets.Clear();
        SortByDepth(roots);
        var screen = new Frame(Matrix3x2.Identity, Rect.FromCentre(Vector2.Zero, uiSize), 1f, Colour.White, false,
            default);
        foreach (var root in roots)
        {
            if (!root.SceneObject.ActiveInHierarchy || root.Destroyed)
                continue;
            root.size = uiSize;
            root.pivot = new Vector2(0.5f, 0.5f);
            Visit(root.SceneObject, screen);
        }
        list.SetClip(false, default);
    }

    private void Visit(SceneObject sceneObject, in Frame parent)
    {
        var widget = sceneObject.GetComponent<Widget>();
        if (widget is null)
        {
            // An object without a widget only groups: a rectangle of no size at its origin.
            var group = parent with { World = LocalMatrix(sceneObject.Transform) * parent.World, Rect = default };
            VisitChildren(sceneObject.Transform, group);
            return;
        }
        Frame own;
        try
        {
            own = LayOut(widget, parent);
        }
        catch (Exception exception)
        {
            Runtime.Current.Fail(exception, widget);
            return;
        }
        VisitChildren(sceneObject.Transform, own);
    }

    private Frame LayOut(Widget widget, in Frame parent)
    {
        Anchor(widget, parent.Rect);
        var measured = widget.size;
        widget.RunMeasure();
        var components = widget.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IChildArranger arranger && components[i].IsActiveAndEnabled)
                arranger.Arrange(widget);
        }
        // Content that sized the widget moves its pinned edges; anchors place it again at its new size.
        if (widget.size != measured)
            Anchor(widget, parent.Rect);
        widget.world = LocalMatrix(widget.Transform) * parent.World;
        widget.finalAlpha = parent.Alpha * Scalar.Clamp01(widget.alpha);
        widget.finalTint = parent.Tint * widget.tint;
        widget.inClip = parent.Clipped;
        widget.clipRect = parent.Clip;
        widget.shownBy = system;
        widget.shownInPass = pass;
        if (widget.Enabled && widget.finalAlpha > WidgetSystem.InvisibleAlpha)
        {
            widget.drawOrder = drawn++;
            drawnWidgets.Add(widget);
            list.SetClip(widget.inClip, widget.clipRect);
            widget.RunDraw(list);
            if (widget.hitTarget)
                hitTargets.Add(widget);
        }
        bool clips = widget is Panel { clip: true };
        var childClip = clips ? (parent.Clipped ? parent.Clip.Intersect(widget.UiRect) : widget.UiRect) : parent.Clip;
        return new Frame(widget.world, widget.LocalRect, widget.finalAlpha, widget.finalTint,
            parent.Clipped || clips, childClip);
    }

    /// <summary>
    /// Visits the active children in order of depth; ties keep their order. Sorting allocates nothing.
    /// </summary>
    private void VisitChildren(Transform parent, in Frame frame)
    {
        int start = order.Count;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy)
                order.Add(child);
        }
        int end = order.Count;
        for (int i = start + 1; i < end; i++)
        {
            var item = order[i];
            int depth = DepthOf(item);
            int j = i - 1;
            while (j >= start && DepthOf(order[j]) > depth)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = item;
        }
        for (int i = start; i < end; i++)
            Visit(order[i].SceneObject, frame);
        order.RemoveRange(start, end - start);
    }

    private static int DepthOf(Transform transform) => transform.SceneObject.GetComponent<Widget>()?.depth ?? 0;

    private static void SortByDepth(List<UiRoot> roots)
    {
        for (int i = 1; i < roots.Count; i++)
        {
            var item = roots[i];
            int j = i - 1;
            while (j >= 0 && roots[j].depth > item.depth)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = item;
        }
    }

    /// <summary>
    /// Sets an anchored axis's position and length from the parent's rectangle, touching only what changes.
    /// </summary>
    private static void Anchor(Widget widget, Rect parent)
    {
        if (widget.horizontal.Kind == AnchorKind.Free && widget.vertical.Kind == AnchorKind.Free)
            return;
        var transform = widget.Transform;
        var position = transform.LocalPosition;
        float x = position.X, y = position.Y, width = widget.size.X, height = widget.size.Y;
        widget.horizontal.Apply(parent.XMin, parent.XMax, widget.pivot.X, ref x, ref width);
        widget.vertical.Apply(parent.YMin, parent.YMax, widget.pivot.Y, ref y, ref height);
        if (x != position.X || y != position.Y)
            transform.LocalPosition = new Vector3(x, y, position.Z);
        widget.size = new Vector2(width, height);
    }

    /// <summary>The transform's scale, turn and offset seen flat in the interface's plane.</summary>
    private static Matrix3x2 LocalMatrix(Transform transform)
    {
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        var rotation = transform.LocalRotation;
        if (rotation == Quaternion.Identity)
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, position.X, position.Y);
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix3x2(turn.M11 * scale.X, turn.M12 * scale.X, turn.M21 * scale.Y, turn.M22 * scale.Y,
            position.X, position.Y);
    }

    /// <summary>
    /// What a parent hands its children: its place, its rectangle in its own units, alpha, tint and clip.
    /// </summary>
    private readonly record struct Frame(Matrix3x2 World, Rect Rect, float Alpha, Colour Tint, bool Clipped, Rect Clip);
}
