namespace Slipangle.Engine.Widgets;

/// <summary>
/// The top of an interface: a widget as big as the screen, 720 units high and as wide as the window's shape, centred
/// on the origin. Widgets draw only under a root. Several roots draw in order of their depth.
/// </summary>
public sealed class UiRoot : Widget
{
    protected override void OnEnable() => Runtime.Current.Get<WidgetSystem>()?.AddRoot(this);

    protected override void OnDisable() => Runtime.Current.Get<WidgetSystem>()?.RemoveRoot(this);
}
