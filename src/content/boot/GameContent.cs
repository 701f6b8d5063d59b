namespace Slipangle.Content.Boot;

/// <summary>Registers every scene and resource of the game with a runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        LoadingScene.Register(runtime);
        SampleScene.Register(runtime);
    }
}
