using Slipangle.Content.Cars;
using Slipangle.Engine.Audio;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Sounds.Cars;

/// <summary>
/// The four sounds of one engine, as a car's controller takes them, and the range of pitch they are played over: from
/// <see cref="LowPitch"/> at rest to <see cref="TopPitch"/> at the top of the revs.
/// </summary>
public sealed record EngineClips(AudioClip On, AudioClip Off, AudioClip Idle, AudioClip Start, float LowPitch,
    float TopPitch)
{
    /// <summary>Gives the controller these clips and their range; its sources are made from them at creation. The
    /// idle loop shares the range, so that the three loops blend at one note.</summary>
    public void Apply(Kessa_CarControllerV3 car)
    {
        car.engineClipOn = On;
        car.engineClipOff = Off;
        car.engineClipIdle = Idle;
        car.engineStartClip = Start;
        car.minEngineSoundPitch = car.minIdleSoundPitch = LowPitch;
        car.maxEngineSoundPitch = car.maxIdleSoundPitch = TopPitch;
    }
}

/// <summary>
/// Every sound a car makes, made at first use and registered under "Audio/Car/...": an engine of four clips for each
/// kind of engine, and the clips the shared car settings hand to every car.
/// </summary>
public static class CarSounds
{
    public const string Folder = "Audio/Car";
    public const int GearShifts = 3, Crashes = 3, BlowOffs = 3, ExhaustPops = 3;

    public const string ReversePath = Folder + "/Reverse";
    public const string WindPath = Folder + "/Wind";
    public const string BrakePath = Folder + "/Brake";
    public const string IndicatorPath = Folder + "/Indicator";
    public const string NitroPath = Folder + "/Nitro";
    public const string NitroTwoPath = Folder + "/NitroTwo";
    public const string NitroStartPath = Folder + "/NitroStart";
    public const string TurboPath = Folder + "/Turbo";

    /// <summary>Tyres sliding on asphalt: the ground sound of the road.</summary>
    public const string SkidPath = Folder + "/Skid";
    public const string GravelPath = Folder + "/Ground/Gravel";
    public const string DirtPath = Folder + "/Ground/Dirt";
    public const string GrassPath = Folder + "/Ground/Grass";
    public const string SandPath = Folder + "/Ground/Sand";

    /// <summary>The rumble of a car off the road, which the off-road sound object plays.</summary>
    public const string OffroadPath = Folder + "/Offroad";

    /// <summary>A burned tyre's bare rim on the road: the sliding sound while the tyres are gone.</summary>
    public const string RimScrapePath = Folder + "/RimScrape";

    public static string EnginePath(EngineVoice voice, string part) => $"{Folder}/{voice}/{part}";

    public static string GearShiftPath(int i) => $"{Folder}/GearShift/{i}";

    public static string CrashPath(int i) => $"{Folder}/Crash/{i}";

    public static string BlowOffPath(int i) => $"{Folder}/BlowOff/{i}";

    public static string ExhaustPopPath(int i) => $"{Folder}/ExhaustPop/{i}";

    /// <summary>
    /// The clips the shared car settings hand to every car, which a driving scene loads as it builds: it has them
    /// composed on worker threads while it builds the rest.
    /// </summary>
    public static IEnumerable<string> EveryCarHears()
    {
        for (int i = 0; i < GearShifts; i++)
            yield return GearShiftPath(i);
        for (int i = 0; i < Crashes; i++)
            yield return CrashPath(i);
        for (int i = 0; i < BlowOffs; i++)
            yield return BlowOffPath(i);
        for (int i = 0; i < ExhaustPops; i++)
            yield return ExhaustPopPath(i);
        foreach (string path in (string[])[ReversePath, WindPath, BrakePath, IndicatorPath, NitroPath, NitroTwoPath,
                     NitroStartPath, TurboPath, SkidPath, DirtPath, GrassPath, SandPath, OffroadPath])
            yield return path;
    }

    public static void Register(Catalog catalog)
    {
        foreach (var voice in Enum.GetValues<EngineVoice>())
        {
            catalog.PureAsset(EnginePath(voice, "On"), () => EngineSounds.On(voice));
            catalog.PureAsset(EnginePath(voice, "Off"), () => EngineSounds.Off(voice));
            catalog.PureAsset(EnginePath(voice, "Idle"), () => EngineSounds.Idle(voice));
            catalog.PureAsset(EnginePath(voice, "Start"), () => EngineSounds.Start(voice));
        }
        for (int i = 0; i < GearShifts; i++)
            catalog.PureAsset(GearShiftPath(i), Variant(MechanicalSounds.GearShift, i));
        for (int i = 0; i < Crashes; i++)
            catalog.PureAsset(CrashPath(i), Variant(MechanicalSounds.Crash, i));
        for (int i = 0; i < BlowOffs; i++)
            catalog.PureAsset(BlowOffPath(i), Variant(AirSounds.BlowOff, i));
        for (int i = 0; i < ExhaustPops; i++)
            catalog.PureAsset(ExhaustPopPath(i), Variant(MechanicalSounds.ExhaustPop, i));
        catalog.PureAsset(ReversePath, MechanicalSounds.ReverseWhine);
        catalog.PureAsset(IndicatorPath, MechanicalSounds.IndicatorTick);
        catalog.PureAsset(WindPath, AirSounds.Wind);
        catalog.PureAsset(BrakePath, AirSounds.Brake);
        catalog.PureAsset(NitroPath, AirSounds.Nitro);
        catalog.PureAsset(NitroTwoPath, AirSounds.NitroTwo);
        catalog.PureAsset(NitroStartPath, AirSounds.NitroStart);
        catalog.PureAsset(TurboPath, AirSounds.Turbo);
        catalog.PureAsset(SkidPath, GroundSounds.Skid);
        catalog.PureAsset(GravelPath, GroundSounds.Gravel);
        catalog.PureAsset(DirtPath, GroundSounds.Dirt);
        catalog.PureAsset(GrassPath, GroundSounds.Grass);
        catalog.PureAsset(SandPath, GroundSounds.Sand);
        catalog.PureAsset(OffroadPath, GroundSounds.Offroad);
        catalog.PureAsset(RimScrapePath, GroundSounds.RimScrape);
    }

    /// <summary>The engine of a kind at its own note; the catalogue must hold the car sounds.</summary>
    public static EngineClips Engine(EngineVoice voice) => new(
        Load(EnginePath(voice, "On")), Load(EnginePath(voice, "Off")), Load(EnginePath(voice, "Idle")),
        Load(EnginePath(voice, "Start")), LowPitch, TopPitchOf(voice));

    /// <summary>A car's engine: its class's voice, pitched to the car's own note.</summary>
    public static EngineClips Engine(CarSpec car)
    {
        var engine = Engine(car.Voice);
        float note = NoteOf(car);
        return engine with { LowPitch = engine.LowPitch * note, TopPitch = engine.TopPitch * note };
    }

    /// <summary>The engine sound's top pitch by engine level 0..20: each level revs it a little higher.</summary>
    public static float[] EnginePitch(CarSpec car)
    {
        var pitch = new float[TheManager.MaxUpgradeLevel + 1];
        float top = Engine(car).TopPitch;
        for (int level = 0; level < pitch.Length; level++)
            pitch[level] = top + PitchPerEngineLevel * level;
        return pitch;
    }

    /// <summary>Puts the clips every car shares into the settings asset, and the levels of the wind and brakes.</summary>
    public static void FillSettings(Kessa_Settings settings)
    {
        // Both sources sit a metre deep, so the chase view's ears hear them at half their volume or less: at the
        // settings' own tenth they would be lost under the engine.
        settings.maxWindSoundVolume = 0.6f;
        settings.maxBrakeSoundVolume = 0.4f;
        settings.gearShiftingClips = Many(GearShifts, GearShiftPath);
        settings.crashClips = Many(Crashes, CrashPath);
        settings.blowoutClip = Many(BlowOffs, BlowOffPath);
        settings.exhaustFlameClips = Many(ExhaustPops, ExhaustPopPath);
        settings.reversingClip = Load(ReversePath);
        settings.windClip = Load(WindPath);
        settings.brakeClip = Load(BrakePath);
        settings.indicatorClip = Load(IndicatorPath);
        settings.NOSClip = Load(NitroPath);
        settings.NOSClipTwo = Load(NitroTwoPath);
        settings.NOSStartClip = Load(NitroStartPath);
        settings.turboClip = Load(TurboPath);
    }

    /// <summary>
    /// The sliding sound of a ground surface by its name (the world's surfaces: "Asphalt", "DirtRoad", "Grass",
    /// "Sand", "Gravel"); anything else slides like asphalt.
    /// </summary>
    public static AudioClip GroundSound(string surface) => Load(surface switch
    {
        "DirtRoad" => DirtPath,
        "Grass" => GrassPath,
        "Sand" => SandPath,
        "Gravel" => GravelPath,
        _ => SkidPath,
    });

    /// <summary>The loops' pitch at rest: under their own note, where the idle sits.</summary>
    private const float LowPitch = 0.75f;

    private const float PitchPerEngineLevel = 0.012f;

    /// <summary>How high each kind of engine is played at the top of its revs: big slow engines rev least.</summary>
    private static float TopPitchOf(EngineVoice voice) => voice switch
    {
        EngineVoice.MuscleV8 or EngineVoice.TruckSix => 1.45f,
        EngineVoice.Screamer => 1.9f,
        _ => 1.65f,
    };

    /// <summary>
    /// Each car's note against its class's voice. Cars that share a kind of engine are told apart by it: the monster
    /// truck lowest of the trucks, the rally car gruffer than the other turbo four, the hypercar highest of the V12s.
    /// </summary>
    private static float NoteOf(CarSpec car) => car.Id switch
    {
        "020" => 0.86f,
        "060" => 1.1f,
        "080" => 0.9f,
        "095" => 0.9f,
        "192" => 1.12f,
        _ => 1f,
    };

    private static Func<AudioClip> Variant(Func<int, AudioClip> make, int i) => () => make(i);

    private static AudioClip[] Many(int count, Func<int, string> path)
    {
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++)
            clips[i] = Load(path(i));
        return clips;
    }

    private static AudioClip Load(string path) =>
        Resources.Load<AudioClip>(path) ??
        throw new InvalidOperationException($"There is no car sound at {path}: register the car sounds first");
}
