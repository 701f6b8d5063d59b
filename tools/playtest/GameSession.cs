using System.Diagnostics;
using Slipangle.Content.Boot;
using Slipangle.Desktop;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Navigation;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Playtest.Listening;

namespace Slipangle.Playtest;

/// <summary>The game as the tool runs it: virtual time in frames of 1/60 s, as fast as they compute.</summary>
internal sealed class GameSession : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly FrameStats stats = new();
    private readonly bool ownsSaveFolder;
    private SoundRecorder? recorder;

    public GameSession(PlaytestOptions options)
    {
        Options = options;
        ownsSaveFolder = options.SaveFolder is null;
        SaveFolder = options.SaveFolder ?? Directory.CreateTempSubdirectory("slipangle-playtest-").FullName;
        Store = PreferenceStore.Open(SaveFolder);
        if (Store.Outcome == OpenOutcome.InUseByAnotherCopy)
            throw new PlaytestFailure(PreferenceStore.AnotherCopyMessage);
        // The settings the game ships with: the ads' key and unit, and no addresses.
        Settings.Load(DesktopFolders.SettingsFile);
        Device = new RecordingDevice(new DateTimeOffset(options.Now, TimeSpan.Zero)) { Online = !options.Offline };
        Runtime = GameBoot.Create(new BootOptions
        {
            Store = Store,
            Device = Device,
            Seed = options.Seed,
            FailOnException = true,
        });
        Drawing = new Drawing(Runtime);
        if (options.Window is var (width, height))
            Drawing.OpenWindow(width, height, visible: true);
    }

    public PreferenceStore Store { get; }

    public Drawing Drawing { get; private set; } = null!;

    /// <summary>The virtual device: its clock starts at --now, and links and quits are recorded, not carried out.</summary>
    public RecordingDevice Device { get; }

    /// <summary>Writes what is left of the save and of a recording, and lets go of the save's folder.</summary>
    public void Dispose()
    {
        StopRecording();
        Drawing.Dispose();
        Store.Close();
        if (ownsSaveFolder)
            Directory.Delete(SaveFolder, recursive: true);
    }

    /// <summary>Fails the script when the game logged an exception since the last look, frame or none.</summary>
    public void CheckFailure()
    {
        if (Runtime.Failure is { } failure)
            throw new PlaytestFailure($"the game threw {failure.GetType().Name}: {failure.Message}\n{failure.StackTrace}");
    }

    public PlaytestOptions Options { get; }

    public string SaveFolder { get; }

    public Runtime Runtime { get; }

    public bool Booted { get; private set; }

    public void Boot()
    {
        if (Booted)
            throw new PlaytestFailure("the game has booted already");
        GameBoot.Start(Runtime);
        Booted = true;
        CheckFailure();
    }

    /// <summary>Runs one frame of 1/60 s of real time.</summary>
    public void Frame()
    {
        if (!Booted)
            throw new PlaytestFailure("the game has not booted: 'boot' first");
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Runtime.Frame(FrameSeconds);
        recorder?.Frame();
        FramesRun++;
        if (Options.Window is not null)
            Drawing.Draw();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        stats.Add(milliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
        CheckFailure();
    }

    public void Seconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        for (int i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>
    /// Writes the sound of every frame from now on to a WAV file at <paramref name="path"/>, one channel when
    /// <paramref name="mono"/>; with no path it is only kept for <see cref="LastRecording"/>.
    /// </summary>
    public void Record(string? path, bool mono)
    {
        StopRecording();
        var mixer = Runtime.Get<AudioMixer>() ?? throw new PlaytestFailure("the game has no mixer");
        try
        {
            recorder = new SoundRecorder(mixer, path, mono);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlaytestFailure($"can't record to {path}: {exception.Message}");
        }
    }

    public void StopRecording()
    {
        if (recorder is null)
            return;
        LastRecording = recorder.Take();
        recorder.Dispose();
        recorder = null;
    }

    /// <summary>The sound of the last recording that was stopped, or null before one.</summary>
    public Recording? LastRecording { get; private set; }

    public Dictionary<string, object?> Stats() => stats.Report(Runtime.Scenes.CountObjects());

    /// <summary>A stored preference with its own type, or null when it is missing.</summary>
    public object? Preference(string key)
    {
        if (!Store.TryGet(key, out var value))
            return null;
        return value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            PreferenceKind.Float => value.Float,
            _ => value.String,
        };
    }

    /// <summary>Every label a player could read now.</summary>
    public List<string> VisibleTexts() => Pointing.Texts();

    /// <summary>Frames run since the tool started.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Where the player's car is, how fast it goes and how far it stands from the centre of the nearest lane (null
    /// in a world without roads), or null when there is no car.
    /// </summary>
    public Dictionary<string, object?>? CarState()
    {
        if (TheManager.kessa_controller?.rigid is not { } body || !body.Exists())
            return null;
        var pose = body.Transform;
        return new Dictionary<string, object?>
        {
            ["x"] = pose.Position.X,
            ["y"] = pose.Position.Y,
            ["z"] = pose.Position.Z,
            ["yaw"] = pose.EulerAngles.Y,
            ["up"] = pose.Up.Y,
            ["kmh"] = body.Velocity.Length() * 3.6f,
            ["lane"] = RoadNetwork.Current?.NearestLane(pose.Position, out _, out float metres) is null ? null : metres,
        };
    }

    /// <summary>Puts the player's car at rest at a place, facing a way, and the camera behind it.</summary>
    public void PlaceCar(Vector3 position, float yaw)
    {
        if (TheManager.kessa_controller?.rigid is not { } body || !body.Exists())
            throw new PlaytestFailure("there is no player's car");
        // A move back is no flight: the jump scoring waits for the car to land again.
        if (MenuController.Instance is { } menu && menu.Exists())
            menu.resetingCar = true;
        body.Position = position;
        body.Rotation = Angles.Euler(0f, yaw, 0f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (TheManager.kessa_camera is { } camera && camera.Exists() && body.Transform.Find("c") is { } follow)
            camera.SetPlayerCar(follow.SceneObject);
        SceneObject.FindComponent<AreaWatch>()?.LookAgain();
    }
}
