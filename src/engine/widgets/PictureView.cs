using Slipangle.Engine.Graphics;

namespace Slipangle.Engine.Widgets;

/// <summary>
/// Shows what a camera drew into a render texture, stretched over the box: a frozen picture of the world behind a
/// menu. Until the renderer has drawn into the picture, the box is a plain fill of <see cref="Widget.colour"/>, so a
/// picture not yet made never shows as garbage.
/// </summary>
public sealed class PictureView : Widget
{
    public RenderTexture? picture;

    /// <summary>The colour shown before the picture has been drawn once.</summary>
    public Colour emptyColour = Colour.Black;

    protected override void Draw(WidgetDrawList list)
    {
        bool drawn = picture is { Frame: > 0 };
        ref var command = ref AddShape(list, LocalRect, drawn ? colour : emptyColour);
        if (drawn)
            command.Picture = picture;
    }
}
