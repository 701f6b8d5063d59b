using Slipangle.Content.Cameras;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

/// <summary>
/// A running game with physics, the follow camera's template and an empty scene, stepped in frames of 1/60 s as the
/// game is. Cars here are boxes with the child "c" that the camera follows.
/// </summary>
internal sealed class CameraStage : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public CameraStage()
    {
        Runtime = new Runtime(1) { FailOnException = true };
        Runtime.Add(new InputState());
        Runtime.Add(PreferenceStore.InMemory());
        World = Runtime.Add(new PhysicsWorld());
        KessaCameraRig.Register(Runtime.Templates);
        Runtime.Scenes.Register("Stage", static () => { });
        Runtime.Scenes.LoadNow("Stage");
    }

    public Runtime Runtime { get; }

    public PhysicsWorld World { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(FrameSeconds);
            if (Runtime.Failure is { } failure)
                throw new InvalidOperationException("A callback threw", failure);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    public static Kessa_Camera Rig() =>
        SceneObject.Instantiate(Resources.Load<SceneObject>(KessaCameraRig.Path)!)
            .GetComponent<Kessa_Camera>()!;

    /// <summary>A 1200 kg box car, 4 m long, with its followed child "c" at its middle; floating unless told.</summary>
    public static Body Car(Vector3 position, float yaw, bool floating = true)
    {
        var car = new SceneObject("Car") { Tag = "Player" };
        car.Transform.SetPositionAndRotation(position, Angles.Euler(0f, yaw, 0f));
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        var body = car.AddComponent<Body>();
        body.Mass = 1200f;
        body.UseGravity = !floating;
        body.AngularDrag = floating ? 0f : body.AngularDrag;
        _ = new SceneObject("c", car);
        return body;
    }

    public static Transform Followed(Body car) => car.Transform.Find("c")!;

    public void Dispose()
    {
        TheManager.kessa_camera = null;
        TheManager.kessa_controller = null;
        TheManager.carCollision = null;
        TheManager.carObject = null;
        TheManager.driftMode = false;
        World.Dispose();
    }
}
