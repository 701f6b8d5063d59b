using Slipangle.Content.Sounds.Music;
using Slipangle.Engine.Audio;

namespace Slipangle.Content.Sounds.World;

/// <summary>
/// The sounds of the open world, registered under "Audios/...", where the driving scene and its props load them: the
/// road music, the driver's shouts, the zero-gravity zone, knocks, bangs and splashes, and the pickups' chimes. Each is
/// made on first use.
/// </summary>
public static class WorldSounds
{
    public const string Folder = "Audios";
    public const string RoadMusicPath = Folder + "/RoadMusic";
    public const string GeneralClickPath = Folder + "/GeneralClick";

    /// <summary>The shouts of a driver after a crash, which the driving scene loads as one folder.</summary>
    public const string CrashHumanFolder = Folder + "/CrashHuman";
    public const int CrashHumans = 4;

    public const string GravityLoopUpPath = Folder + "/GravityLoopUp";
    public const string GravityDownPath = Folder + "/GravityDown";
    public const string GravitySoundPath = Folder + "/GravitySound";
    public const string SmallCrashPath = Folder + "/SmallCrash";
    public const string BoxImpactPath = Folder + "/BoxImpact";
    public const string TireBlowPath = Folder + "/TireBlow";
    public const string ExplosionPath = Folder + "/Explosion";
    public const string SplashPath = Folder + "/Splash";
    public const string BoosterPath = Folder + "/Booster";
    public const string CashPickupPath = Folder + "/CashPickup";
    public const string DiamondPickupPath = Folder + "/DiamondPickup";
    public const string MapPickupPath = Folder + "/MapPickup";

    /// <summary>The one shout of a driver, 1 to <see cref="CrashHumans"/>.</summary>
    public static string CrashHumanPath(int shout) => $"{CrashHumanFolder}/{shout}";

    /// <summary>
    /// The clips the driving scene loads as it builds (the music, the knocks, the pickups' chimes, the shouts), which
    /// it has composed on worker threads while it builds the rest.
    /// </summary>
    public static IEnumerable<string> HeardOnArrival()
    {
        foreach (string path in (string[])[RoadMusicPath, SmallCrashPath, BoxImpactPath, TireBlowPath, SplashPath,
                     CashPickupPath, DiamondPickupPath, MapPickupPath])
            yield return path;
        for (int shout = 1; shout <= CrashHumans; shout++)
            yield return CrashHumanPath(shout);
    }

    public static void Register(Catalog catalog)
    {
        catalog.PureAsset(RoadMusicPath, RoadMusic.Build);
        // The driving scene's buttons click as the screens' do: the same clip, not a copy of it.
        catalog.Asset(GeneralClickPath, () => catalog.Load<AudioClip>(InterfaceSounds.ClickPath) ?? InterfaceSounds.Click());
        for (int shout = 1; shout <= CrashHumans; shout++)
        {
            int which = shout;
            catalog.PureAsset(CrashHumanPath(which), () => DriverShouts.Shout(which));
        }
        catalog.PureAsset(GravityLoopUpPath, WhooshSounds.GravityUp);
        catalog.PureAsset(GravityDownPath, WhooshSounds.GravityDown);
        catalog.PureAsset(GravitySoundPath, WhooshSounds.GravityFloat);
        catalog.PureAsset(BoosterPath, WhooshSounds.Booster);
        catalog.PureAsset(SmallCrashPath, ImpactSounds.SmallCrash);
        catalog.PureAsset(BoxImpactPath, ImpactSounds.BoxImpact);
        catalog.PureAsset(TireBlowPath, ImpactSounds.TireBlow);
        catalog.PureAsset(ExplosionPath, ImpactSounds.Explosion);
        catalog.PureAsset(SplashPath, ImpactSounds.Splash);
        catalog.PureAsset(CashPickupPath, PickupSounds.Cash);
        catalog.PureAsset(DiamondPickupPath, PickupSounds.Diamond);
        catalog.PureAsset(MapPickupPath, PickupSounds.Map);
    }
}
