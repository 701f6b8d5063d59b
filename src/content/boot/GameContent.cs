using Slipangle.Content.Sounds;
using Slipangle.Content.Sounds.Cars;

namespace Slipangle.Content.Boot;

/// <summary>Registers every scene and resource of the game with a runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        InterfaceSounds.Register(runtime.Templates);
        CarSounds.Register(runtime.Templates);
        LoadingScene.Register(runtime);
        SampleScene.Register(runtime);
    }
}
