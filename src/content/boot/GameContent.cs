using Slipangle.Content.Cameras;
using Slipangle.Content.Cars;
using Slipangle.Content.Sounds;
using Slipangle.Content.World.Proving;

namespace Slipangle.Content.Boot;

/// <summary>Registers every scene and resource of the game with a runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        InterfaceSounds.Register(runtime.Templates);
        KessaCameraRig.Register(runtime.Templates);
        CarPhysicsAssets.Register(runtime.Templates);
        CarTemplates.Register(runtime.Templates);
        LoadingScene.Register(runtime);
        SampleScene.Register(runtime);
        ProvingGround.Register(runtime);
    }
}
