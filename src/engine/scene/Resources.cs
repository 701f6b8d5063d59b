namespace Slipangle.Engine.Scenes;

/// <summary>The current runtime's catalogue, by resource path: what the game loads when it names a path.</summary>
public static class Resources
{
    /// <summary>The template or asset at a path, or null when there is none or it is of another type.</summary>
    public static T? Load<T>(string path) where T : class => Runtime.Current.Templates.Load<T>(path);

    /// <summary>Everything of a type in a folder or below it, in path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => Runtime.Current.Templates.LoadAll<T>(folder);
}
