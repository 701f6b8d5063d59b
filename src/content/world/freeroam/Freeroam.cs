using Slipangle.Content.Screens.Driving;
using Slipangle.Content.World.Proving;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Freeroam;

/// <summary>
/// The open world. For now it is one flat square of asphalt under the sun, enough to drive, jump off nothing and
/// drift on, with the whole driving screen over it; the world's own places will be built on it.
/// </summary>
public static class Freeroam
{
    public const string Name = "Freeroam";

    /// <summary>Half the side of the asphalt square, metres.</summary>
    public const float HalfSize = 1000f;

    public static readonly Vector3 CarStart = new(0f, 0.5f, 0f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        if (Preferences.GetString("CurrentCarID").Length == 0)
            Preferences.SetString("CurrentCarID", "010");
        if (!Preferences.HasKey("CarViewDistanceMultiplier"))
            Preferences.SetFloat("CarViewDistanceMultiplier", 1f);
        var root = new SceneObject(Name);
        var sun = new SceneObject("Sun", root).AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(40f, -35f, 0f);
        sun.Colour = Colour.Hex("#FFF1DC");
        sun.Intensity = 2.6f;
        var ground = new GroundBlock("Asphalt");
        ground.Flat(new ProvingFinishes().Asphalt, GroundSurfaces.Asphalt, -HalfSize, HalfSize, -HalfSize, HalfSize, 0f);
        ground.Build(root);
        Horizon.Build(root);
        var start = new SceneObject("CarStartPosition", root);
        start.Transform.Position = CarStart;

        var menu = new SceneObject("MenuController", root).AddComponent<MenuController>();
        menu.dirtRoadMaterial = GroundSurfaces.DirtRoad;
        DrivingScreen.Build(menu);
        var manager = new SceneObject("GamePlayManager", root).AddComponent<GamePlayManager>();
        manager.carStartPositionMain = start.Transform;
        manager.menuController = menu;
        manager.directionalLight = sun;
    }
}
