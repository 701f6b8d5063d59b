namespace Slipangle.Saver;

/// <summary>What the saver and the test that kills it agree on.</summary>
public static class SaverKeys
{
    public const string Frame = "Frame";

    /// <summary>Printed once the first save is on disk and saving goes on without pause.</summary>
    public const string Ready = "saving";
}
