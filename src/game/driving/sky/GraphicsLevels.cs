using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Driving;

/// <summary>What each graphics level spends on the driving scene: how far the camera sees and which shadows fall.</summary>
public static class GraphicsLevels
{
    /// <summary>
    /// 0: 250 m, no sun shadow, no shadow under the car; 1: 350 m, a soft sun shadow; 2: 400 m, a finer sun shadow
    /// and the car's own shadow under it.
    /// </summary>
    public static void Apply(int level, Camera? camera, Light? sun, RenderSettings? settings, SceneObject? carShadow)
    {
        level = Math.Clamp(level, 0, 2);
        if (camera.Exists())
            camera.FarClip = level switch { 0 => 250f, 1 => 350f, _ => 400f };
        if (sun.Exists())
            sun.Shadows = level > 0;
        if (settings is not null)
        {
            settings.ShadowMapSize = level switch { 0 => 0, 1 => 1024, _ => 2048 };
            settings.MaxLights = level == 0 ? 4 : 8;
        }
        if (carShadow.Exists())
            carShadow.SetActive(level == 2);
    }
}
