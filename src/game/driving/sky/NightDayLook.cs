using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Driving;

/// <summary>
/// The buildings' day and night looks. All buildings share one material; by day it shows the day atlas lit by the
/// sun ("World/Diffuse"), by night the night atlas as it stands ("World/SelfLit": its lit windows glow, its walls
/// stay dark whatever lights them). Night objects (street lamps' pools, lit signs) show only at night.
/// </summary>
public static class NightDayLook
{
    public const string DayAtlasPath = "Misc/MainBuildingAtlasDay";
    public const string NightAtlasPath = "Misc/MainBuildingAtlasNight";
    public const string DiffuseShader = "World/Diffuse";
    public const string SelfLitShader = "World/SelfLit";

    /// <summary>The shader kind a building shader's name stands for.</summary>
    public static ShaderKind ShaderNamed(string name) => name switch
    {
        DiffuseShader => ShaderKind.LitOpaque,
        SelfLitShader => ShaderKind.Unlit,
        _ => throw new ArgumentException($"no building shader is called {name}", nameof(name)),
    };

    /// <summary>Puts the day or night look on the building material, the sun's flare and the night objects.</summary>
    public static void Apply(bool night, Material? building, Texture? dayAtlas, Texture? nightAtlas, Flare? sunFlare,
        IReadOnlyList<SceneObject> nightObjects)
    {
        if (building is not null)
        {
            building.MainTexture = night ? nightAtlas ?? Resources.Load<Texture>(NightAtlasPath)
                : dayAtlas ?? Resources.Load<Texture>(DayAtlasPath);
            building.Kind = ShaderNamed(night ? SelfLitShader : DiffuseShader);
        }
        if (sunFlare.Exists())
            sunFlare.Brightness = night ? 0.2f : 0.5f;
        foreach (var item in nightObjects)
        {
            if (item.Exists())
                item.SetActive(night);
        }
    }
}
