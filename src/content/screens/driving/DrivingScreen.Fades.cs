using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;

namespace Slipangle.Content.Screens.Driving;

/// <summary>
/// What covers the whole screen: the still picture of the world behind the pause menu, and the fades over
/// everything (the scene's first frames, a respawn, leaving the scene).
/// </summary>
public static partial class DrivingScreen
{
    private static readonly Colour FadeBlack = Colour.Hex("05070A");

    /// <summary>Under everything else: the world as the camera last drew it.</summary>
    private static SceneObject StillPicture(MenuController menu)
    {
        var panel = new SceneObject("RenderTexturePanel");
        var picture = panel.AddComponent<PictureView>();
        picture.horizontal = picture.vertical = AxisAnchor.Fill();
        picture.emptyColour = FadeBlack;
        menu.renderTexturePanel = panel;
        menu.renderedTextureObject = picture;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Over everything else: the three fades, each a black sheet with its own tween.</summary>
    private static SceneObject Fader(MenuController menu)
    {
        var fader = new SceneObject("FaderPanel");
        var layer = fader.AddComponent<Widget>();
        layer.horizontal = layer.vertical = AxisAnchor.Fill();
        // The scene opens out of black once the car has settled.
        var start = Sheet(fader, "FaderStart", 1f, 0f, 0.7f, 0.15f);
        start.GetComponent<AlphaTween>()!.onFinished = menu.DestroyFader;
        // A respawn plays this one over the fader it shows; until then it is clear and still.
        var respawn = Sheet(fader, "FaderEvent", 1f, 0f, 0.5f, 0.6f);
        var respawnFade = respawn.GetComponent<AlphaTween>()!;
        respawnFade.onFinished = menu.DisableFaderPanel;
        respawnFade.Enabled = false;
        respawn.GetComponent<Widget>()!.alpha = 0f;
        var leave = Sheet(fader, "SceneLoadFade", 0f, 1f, 0.3f, 0f);
        leave.SetActive(false);
        menu.faderpanel = fader;
        menu.faderstart = start;
        menu.faderEvent = respawn;
        menu.sceneLoadFade = leave;
        fader.SetActive(false);
        return fader;
    }

    private static SceneObject Sheet(SceneObject fader, string name, float from, float to, float seconds, float delay)
    {
        var sheet = new SceneObject(name, fader);
        var black = ThemeBuilders.Cover(sheet, FadeBlack);
        black.alpha = from;
        var fade = sheet.AddComponent<AlphaTween>();
        (fade.from, fade.to, fade.duration, fade.delay, fade.easing) = (from, to, seconds, delay, Easing.InOutSine);
        return sheet;
    }
}
