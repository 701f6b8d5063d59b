namespace Slipangle.Game.Services.Ads;

/// <summary>How the ad managers come to be: the first one made lives for the whole run; a later one removes its object.</summary>
internal static class OneForTheRun
{
    /// <summary>Makes <paramref name="candidate"/> the instance, kept across scenes, unless there is one already.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.Exists() && instance != candidate)
        {
            SceneObject.Destroy(candidate.SceneObject);
            return false;
        }
        instance = candidate;
        candidate.SceneObject.KeepAcrossScenes();
        return true;
    }
}
