using Slipangle.Content.Boot;
using Slipangle.Content.World.Proving;
using Slipangle.Engine.Input;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Tests.Cars;

/// <summary>
/// The whole game on the proving ground with one car, stock or with every upgrade line at one level, driven by the
/// keys a player holds. Frames are 1/60 s.
/// </summary>
internal sealed class ProvingRun : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly PreferenceStore store = PreferenceStore.InMemory();

    public ProvingRun(string carId, int upgradeLevel = 0)
    {
        Runtime = GameBoot.Create(new BootOptions
        {
            Store = store,
            Device = new RecordingDevice(),
            FailOnException = true,
        });
        ForgetLastDrive();
        Preferences.SetString("CurrentCarID", carId);
        if (upgradeLevel > 0)
        {
            _ = new CarRecord(carId)
            {
                EngineLevel = upgradeLevel,
                TransmissionLevel = upgradeLevel,
                TurboLevel = upgradeLevel,
                TireLevel = upgradeLevel,
                SuspensionLevel = upgradeLevel,
                NitroLevel = upgradeLevel,
            };
        }
        Runtime.Scenes.LoadNow(ProvingGround.Name);
        Frames(1);
        Car = TheManager.kessa_controller!;
        Input = Runtime.Get<InputState>()!;
    }

    public Runtime Runtime { get; }

    public InputState Input { get; }

    public Kessa_CarControllerV3 Car { get; }

    public Body Body => Car.rigid!;

    public float Kmh => Body.Velocity.Length() * 3.6f;

    /// <summary>Degrees the car leans from upright, whichever way.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Body.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>Degrees between where the car points and where it goes, positive when it slides to its left.</summary>
    public float SlipAngle
    {
        get
        {
            var velocity = Body.Velocity with { Y = 0f };
            var heading = Body.Transform.Forward with { Y = 0f };
            return velocity.Length() < 0.5f ? 0f : Angles.SignedBetween(heading, velocity, Vector3.UnitY);
        }
    }

    /// <summary>Puts the car at rest at a place, as the playtest tool's <c>place</c> does.</summary>
    public void Place(float x, float y, float z, float yaw)
    {
        Body.Position = new Vector3(x, y, z);
        Body.Rotation = Angles.Euler(0f, yaw, 0f);
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    public void Hold(Key key, bool down = true) => Input.SetKey(key, down);

    public void Release(Key key) => Input.SetKey(key, false);

    public void Frames(int count, Action? each = null)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(FrameSeconds);
            if (Runtime.Failure is { } failure)
                throw new InvalidOperationException("A callback threw", failure);
            each?.Invoke();
        }
    }

    public void Seconds(float seconds, Action? each = null) =>
        Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f), each);

    /// <summary>Runs until the condition holds or the time is up; returns the seconds it took, or NaN.</summary>
    public float Until(Func<bool> condition, float within, Action? each = null)
    {
        for (int frame = 0; frame * FrameSeconds < within; frame++)
        {
            if (condition())
                return frame * FrameSeconds;
            Frames(1, each);
        }
        return float.NaN;
    }

    /// <summary>Holds one steering key or the other so that the steering settles near a share of the lock.</summary>
    public void SteerToward(float share)
    {
        float now = Car.steerInput;
        Hold(Key.D, share > 0f && now < share);
        Hold(Key.A, share < 0f && now > share);
    }

    public void Dispose() => store.Dispose();

    /// <summary>The game's state is static: a run starts with no drift preset and no steering left from the last.</summary>
    private static void ForgetLastDrive()
    {
        TheManager.driftMode = false;
        TheManager.driftExtremeMode = false;
        TheManager.menu = false;
        ArrowsControlButton.rightInput = ArrowsControlButton.leftInput = 0f;
    }
}
