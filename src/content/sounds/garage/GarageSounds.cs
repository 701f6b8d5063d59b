namespace Slipangle.Content.Sounds.Garage;

/// <summary>
/// The garage's music and sounds, registered under "Audios/Garage/...", each made on first use: the intro and loop of
/// the background music, the new-car fanfare, the upgrade whoosh, the workshop's install sounds, the spray can and
/// the two list ticks.
/// </summary>
public static class GarageSounds
{
    public const string Folder = "Audios/Garage";
    public const string IntroPath = Folder + "/MusicIntro";
    public const string LoopPath = Folder + "/MusicLoop";
    public const string CarPurchasedPath = Folder + "/CarPurchased";
    public const string UpgradePath = Folder + "/Upgrade";
    public const string VisualPaintPath = Folder + "/VisualPaint";
    public const string BodyPartsSelectorPath = Folder + "/BodyPartsSelector";
    public const string VisualSelectorPath = Folder + "/VisualSelector";

    /// <summary>The workshop's install sounds, 1 to <see cref="InstallParts"/>, of which one plays at random.</summary>
    public const string InstallPartFolder = Folder + "/InstallPart";
    public const int InstallParts = 3;

    public static string InstallPartPath(int part) => $"{InstallPartFolder}/{part}";

    /// <summary>Every install sound's path, in order: what the garage loads into its list of them.</summary>
    public static string[] InstallPartPaths() => [.. Enumerable.Range(1, InstallParts).Select(InstallPartPath)];

    /// <summary>Every garage sound's path.</summary>
    public static string[] All() =>
    [
        IntroPath, LoopPath, CarPurchasedPath, UpgradePath, VisualPaintPath, BodyPartsSelectorPath,
        VisualSelectorPath, .. InstallPartPaths(),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.PureAsset(IntroPath, GarageMusic.Intro);
        catalog.PureAsset(LoopPath, GarageMusic.Loop);
        catalog.PureAsset(CarPurchasedPath, WorkshopSounds.CarPurchased);
        catalog.PureAsset(UpgradePath, WorkshopSounds.Upgrade);
        catalog.PureAsset(VisualPaintPath, WorkshopSounds.SprayPaint);
        catalog.PureAsset(BodyPartsSelectorPath, WorkshopSounds.BodyPartsSelector);
        catalog.PureAsset(VisualSelectorPath, WorkshopSounds.VisualSelector);
        catalog.PureAsset(InstallPartPath(1), WorkshopSounds.ImpactWrench);
        catalog.PureAsset(InstallPartPath(2), WorkshopSounds.Ratchet);
        catalog.PureAsset(InstallPartPath(3), WorkshopSounds.Clunk);
    }
}
