using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// The still picture of the world behind the pause menu and under the start-up fade: the gameplay camera draws one
/// more frame into a texture of the screen's size, blurred when the pause asked for it, and then rests, so a paused
/// scene costs the renderer nothing but the menu.
/// </summary>
public sealed partial class MenuController
{
    /// <summary>
    /// The host draws at least one picture in this many game frames; the camera waits that long for its last
    /// picture to be taken before it rests.
    /// </summary>
    private const int FramesPerDrawnPicture = 4;

    public RenderTexture? gameplayRenderTexture;

    /// <summary>The panel that holds the still picture, and the view that shows it.</summary>
    public SceneObject? renderTexturePanel;

    public PictureView? renderedTextureObject;

    /// <summary>Online, a camera of its own takes the picture the room waits behind.</summary>
    public Camera? onlineBlurCamera;

    public IEnumerator<Wait> FreezeFrame()
    {
        yield return Wait.Frame;
        if (TheManager.mainGamePlayCam is not { } camera || !camera.Exists())
            yield break;
        camera.TargetTexture = NewPicture();
        ShowPicture();
        yield return Wait.Frame;
        for (int i = 0; i < FramesPerDrawnPicture && gameplayRenderTexture!.Frame == 0; i++)
            yield return Wait.Frame;
        camera.Enabled = false;
    }

    public void FreezeFrameOnline()
    {
        if (onlineBlurCamera is not null)
        {
            onlineBlurCamera.SceneObject.SetActive(true);
            onlineBlurCamera.TargetTexture = NewPicture();
            ShowPicture();
        }
        if (TheManager.mainGamePlayCam.Exists())
            TheManager.mainGamePlayCam!.Enabled = false;
    }

    public void DisableBlur()
    {
        StopRoutine(freezeFrameCo);
        if (TheManager.mainGamePlayCam is { } camera && camera.Exists())
        {
            camera.TargetTexture = null;
            camera.Enabled = true;
            camera.Blur = false;
        }
        renderTexturePanel?.SetActive(false);
        if (onlineBlurCamera is not null)
        {
            onlineBlurCamera.SceneObject.SetActive(false);
            onlineBlurCamera.TargetTexture = null;
        }
    }

    public void DisableRenderTexture() => renderTexturePanel?.SetActive(false);

    /// <summary>Covers the first frames, while the car settles, with the camera drawing off screen.</summary>
    private void CoverStartUp()
    {
        if (TheManager.mainGamePlayCam.Exists())
            TheManager.mainGamePlayCam!.TargetTexture = NewPicture();
        ShowPicture();
    }

    private void UncoverStartUp()
    {
        if (TheManager.mainGamePlayCam.Exists())
            TheManager.mainGamePlayCam!.TargetTexture = null;
        Invoke(DisableRenderTexture, 0.1f);
    }

    /// <summary>A picture of the screen's size in place of the last one, whose storage goes back at once.</summary>
    private RenderTexture NewPicture()
    {
        gameplayRenderTexture?.Release();
        var screen = Runtime.Current.Get<RenderSystem>()?.ScreenPixels ?? RenderSystem.DefaultScreen;
        gameplayRenderTexture = new RenderTexture((int)screen.X, (int)screen.Y, "Still picture");
        return gameplayRenderTexture;
    }

    private void ShowPicture()
    {
        if (renderedTextureObject is not null)
            renderedTextureObject.picture = gameplayRenderTexture;
        renderTexturePanel?.SetActive(true);
    }
}
