namespace Slipangle.Content.Boot;

/// <summary>A small sunlit scene the game opens on until the garage exists.</summary>
public static class SampleScene
{
    public const string Name = "Sample";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        _ = new SceneObject("Ground");
    }
}
