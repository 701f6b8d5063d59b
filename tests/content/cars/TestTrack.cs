using Slipangle.Content.Cars;
using Slipangle.Content.World;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Tests.Cars;

/// <summary>
/// A running game with the real car templates on a flat strip of asphalt 4 km long (and a slope, when asked), the
/// chosen car built at the start by the arena bootstrap and its engine running.
/// </summary>
internal sealed class TestTrack : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public TestTrack(string carId, float slopeDegrees = 0f, Action? extra = null)
    {
        Runtime = new Runtime(1) { FailOnException = true };
        Runtime.Add(new InputState());
        Runtime.Add(PreferenceStore.InMemory());
        World = Runtime.Add(new PhysicsWorld());
        Slipangle.Content.Cars.Paint.CarMaterials.Register(Runtime.Templates);
        CarPhysicsAssets.Register(Runtime.Templates);
        CarTemplates.Register(Runtime.Templates);
        Slipangle.Content.Effects.EffectContent.Register(Runtime.Templates);
        Slipangle.Content.Sounds.Cars.CarSounds.Register(Runtime.Templates);
        Preferences.SetString("CurrentCarID", carId);
        TheManager.driftMode = false;
        TheManager.menu = false;
        Runtime.Scenes.Register("Track", () =>
        {
            // The road's surface passes through the origin, where the car starts, however steep it is.
            var tilt = Angles.Euler(-slopeDegrees, 0f, 0f);
            var ground = new SceneObject("Asphalt");
            ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 1900f), tilt);
            ground.Transform.Rotation = tilt;
            var box = ground.AddComponent<BoxCollider>();
            box.Size = new Vector3(400f, 1f, 4000f);
            box.Surface = GroundSurfaces.Asphalt;
            extra?.Invoke();
            var start = new SceneObject("Start");
            start.Transform.Position = Vector3.Transform(new Vector3(0f, 0.2f, 0f), tilt);
            start.Transform.Rotation = tilt;
            start.AddComponent<ArenaManager>().carPosition = start.Transform;
        });
        Runtime.Scenes.LoadNow("Track");
        Frames(1);
        Car = TheManager.kessa_controller!;
    }

    public Runtime Runtime { get; }

    public PhysicsWorld World { get; }

    public Kessa_CarControllerV3 Car { get; }

    public Body Body => Car.rigid!;

    public float Kmh => Body.Velocity.Length() * 3.6f;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(FrameSeconds);
            if (Runtime.Failure is { } failure)
                throw new InvalidOperationException("A callback threw", failure);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs until the condition holds or the time is up; returns the seconds it took, or NaN.</summary>
    public float Until(Func<bool> condition, float within)
    {
        for (int frame = 0; frame * FrameSeconds < within; frame++)
        {
            if (condition())
                return frame * FrameSeconds;
            Frames(1);
        }
        return float.NaN;
    }

    public void Dispose() => World.Dispose();
}
