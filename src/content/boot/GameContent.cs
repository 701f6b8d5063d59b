using Slipangle.Content.Cars.Vinyls;
using Slipangle.Content.Effects;
using Slipangle.Content.Sounds;
using Slipangle.Content.Wheels;

namespace Slipangle.Content.Boot;

/// <summary>Registers every scene and resource of the game with a runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        InterfaceSounds.Register(runtime.Templates);
        WheelContent.Register(runtime.Templates);
        VinylContent.Register(runtime.Templates);
        EffectContent.Register(runtime.Templates);
        LoadingScene.Register(runtime);
        SampleScene.Register(runtime);
    }
}
