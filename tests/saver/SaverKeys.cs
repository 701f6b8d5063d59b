namespace Slipangle.Saver;

/// <summary>What the saver and the test that kills it agree on.</summary>
public static class SaverKeys
{
    public const string Frame = "Frame";

    /// <summary>Printed once the save is open and saving begins.</summary>
    public const string Ready = "saving";
}
