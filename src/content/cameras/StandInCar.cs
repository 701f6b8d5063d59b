/*
 * Assembles a drivable test car and registers it as a template. Build lays out the body, hull,
 * view points and four wheels; Shape and TyreMesh supply the meshes. The wheels run front left,
 * front right, rear left, rear right, and the collider array, the tyre models and KeyDriver share
 * that index. On a physics step KeyDriver works out the speeds, then turns the held keys into
 * steering and torque; in the late frame it moves the tyre models to the wheels' poses.
 */
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Content.Cameras;

/// <summary>
/// A plain box car on four of the engine's wheels, driven straight from the keys, for trying the follow camera before
/// the real cars exist. It carries the pieces the camera reads: the child "c", the controller's speed and change of
/// speed, the wheels' contact and a camera set-up measured from its size.
/// </summary>
public static class StandInCar
{
    public const string Path = "CameraYard/StandInCar";

    /// <summary>
    /// Metres from the ground to the wheel centres. It equals the largest radius in TyreMesh, so a
    /// tyre at this height just touches the road; change the two together.
    /// </summary>
    private const float HubHeight = 0.34f;

    public static void Register(Catalog catalogue) => catalogue.Template(Path, Build);

    private static SceneObject Build()
    {
        var car = new SceneObject("StandInCar") { Tag = "Player" };
        var body = car.AddComponent<Body>();
        body.Mass = 1200f;
        body.Drag = 0.1f;
        body.Interpolate = true;
        // Level with the hubs and well below the hull's middle at 0.72, which makes the car harder
        // to tip in a turn.
        body.CentreOfMass = new Vector3(0f, HubHeight, 0f);
        var hull = new SceneObject("Hull", car);
        hull.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        // The same box as the first one in Shape. Its underside is at 0.72 - 0.3 = 0.42 m, so the
        // wheels, not the hull, carry the car on flat ground.
        hull.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        Shape(car);
        _ = new SceneObject("c", car) { Transform = { LocalPosition = new Vector3(0f, 0.5f, 0f) } };
        // Just ahead of the cabin, whose front is at z = 0.8, and 6 cm over the bonnet's top at
        // 1.06, so neither box encloses the view.
        new SceneObject("HoodView", car) { Transform = { LocalPosition = new Vector3(0f, 1.12f, 0.9f) } }
            .AddComponent<Kessa_HoodCamera>();
        new SceneObject("WheelView", car) { Transform = { LocalPosition = new Vector3(1.02f, 0.42f, -0.2f) } }
            .AddComponent<Kessa_WheelCamera>();

        var controller = car.AddComponent<Kessa_CarControllerV3>();
        // KeyDriver reads the body through this field on its physics steps without a null check,
        // so it has to be set here.
        controller.rigid = body;
        var wheels = new Kessa_WheelCollider[4];
        var models = new Transform[4];
        var tyre = TyreMesh();
        var rubber = Surfaces.Lit("StandInTyre", "#1C1C1E", 0.1f);
        for (int i = 0; i < 4; i++)
        {
            // Even indices go left and the first two go in front: 0 is (-0.8, 1.3) and 3 is (0.8,
            // -1.3). Drive uses the same i < 2 test to tell front from rear.
            float x = i % 2 == 0 ? -0.8f : 0.8f, z = i < 2 ? 1.3f : -1.3f;
            var mount = new SceneObject("Wheel" + i, car);
            mount.Transform.LocalPosition = new Vector3(x, HubHeight + 0.075f, z);
            mount.AddComponent<Wheel>();
            wheels[i] = mount.AddComponent<Kessa_WheelCollider>();
            wheels[i].carController = controller;
            // The model hangs from the car, not from the wheel's mount, because KeyDriver places
            // it in world space from the wheel's pose.
            var model = new SceneObject("WheelModel" + i, car);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = tyre;
            renderer.Materials = [rubber];
            models[i] = model.Transform;
        }
        (controller.FrontLeftWheelCollider, controller.FrontRightWheelCollider) = (wheels[0], wheels[1]);
        (controller.RearLeftWheelCollider, controller.RearRightWheelCollider) = (wheels[2], wheels[3]);
        controller.allWheelColliders = wheels;
        car.AddComponent<CarCollision>();
        car.AddComponent<StockCarProperties>().stockCarViewDistance = 5.6f;
        car.AddComponent<Kessa_CameraConfig>();
        car.AddComponent<KeyDriver>().wheelModels = models;
        return car;
    }

    private static void Shape(SceneObject car)
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.72f, 0f), new Vector3(1.8f, 0.6f, 4f));
        builder.Box(new Vector3(0f, 1.02f, 1.45f), new Vector3(1.7f, 0.08f, 1.1f));
        // Sub-mesh numbers match the order of the materials below: 0 paint, 1 glass, 2 tail lamps,
        // 3 head lamps. The lamp loop comes back to 2 and 3 on its second pass.
        builder.SubMesh(1);
        builder.Box(new Vector3(0f, 1.25f, -0.25f), new Vector3(1.55f, 0.5f, 2.1f));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            builder.SubMesh(2);
            // Centred 1 cm beyond the hull's end at z = -2, so the lamp stands 3 cm proud instead
            // of lying in the same plane as the paint.
            builder.Box(new Vector3(x, 0.82f, -2.01f), new Vector3(0.36f, 0.14f, 0.04f));
            builder.SubMesh(3);
            builder.Box(new Vector3(x, 0.82f, 2.01f), new Vector3(0.36f, 0.12f, 0.04f));
        }
        var renderer = car.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("StandInBody");
        renderer.Materials =
        [
            Surfaces.Lit("StandInPaint", "#D9822B", 0.55f), Surfaces.Lit("StandInGlass", "#23303A", 0.8f),
            Surfaces.Lit("StandInTailLamps", "#C8322C", 0.6f), Surfaces.Lit("StandInHeadLamps", "#F4F1E0", 0.8f),
        ];
    }

    private static Mesh TyreMesh()
    {
        var builder = new MeshBuilder();
        Vector2[] profile = [new(0.001f, -0.11f), new(0.3f, -0.11f), new(0.34f, -0.08f), new(0.34f, 0.08f),
            new(0.3f, 0.11f), new(0.001f, 0.11f)];
        // Each profile point is a radius and a distance along the axle. The quarter turn about y
        // lays the axle across the car, giving a tyre 0.22 m wide.
        builder.Lathe(profile, 20, Matrix4x4.CreateRotationY(MathF.PI / 2));
        return builder.ToMesh("StandInTyre");
    }

    /// <summary>
    /// W and S drive and brake (and reverse from a stop), A and D steer, Space holds the rear wheels. It also keeps
    /// the controller's speed and change of speed, as the real drivetrain does, for the camera to read.
    /// </summary>
    private sealed class KeyDriver : Component
    {
        public Transform[] wheelModels = [];
        private Kessa_CarControllerV3? controller;
        private Wheel[] wheels = [];
        private float lastSpeed;

        /// <summary>Steering against each rad/s of yaw while no key steers.</summary>
        private const float HoldLine = 2f;

        protected override void OnStart()
        {
            controller = GetComponent<Kessa_CarControllerV3>();
            // Until this runs the array is empty, so OnLateFrame has nothing to move.
            wheels = [.. controller!.allWheelColliders.Select(w => w.wheelCollider)];
        }

        protected override void OnPhysicsStep()
        {
            var body = controller!.rigid!;
            // Leaves out vertical movement, so bouncing on the springs or falling does not count
            // as a change of speed.
            var flat = body.Velocity with { Y = 0f };
            controller.va = flat;
            // Metres per second gained since the last step, not divided by the step's length:
            // going from 10 to 10.2 gives 0.2. It must be taken before lastSpeed is overwritten.
            controller.acceleration = flat.Length() - lastSpeed;
            lastSpeed = flat.Length();
            // Signed speed along the car's nose in km/h: 10 m/s forward gives 36, and backing up
            // gives a negative value, which Drive relies on.
            float forward = Vector3.Dot(body.Velocity, Transform.Forward) * 3.6f;
            controller.speed = forward;
            Drive(forward);
        }

        private void Drive(float forwardKmh)
        {
            var input = InputState.Current;
            bool gas = input.IsHeld(Key.W), brake = input.IsHeld(Key.S), hold = input.IsHeld(Key.Space);
            float steer = (input.IsHeld(Key.D) ? 1f : 0f) - (input.IsHeld(Key.A) ? 1f : 0f);
            // Hands off, the driver holds the line against the yaw the tyres start; backing up, steering works the
            // other way round.
            if (steer == 0f)
            {
                // The sign flips the correction in reverse and is zero at a standstill, so a
                // stationary car gets no steering from it.
                float yawRate = controller!.rigid!.AngularVelocity.Y * MathF.Sign(forwardKmh);
                // Going forward, a yaw of 0.05 rad/s gives -0.1; from 0.075 upward the limit of
                // 0.15 holds. Pressing A and D together also ends up here.
                steer = Scalar.Clamp(-yawRate * HoldLine, -0.15f, 0.15f);
            }
            controller!.gasInput = gas ? 1f : 0f;
            controller.handbrakeInput = hold ? 1f : 0f;
            float drive = gas && forwardKmh < 120f ? 1500f : 0f;
            float braking = 0f;
            // Above 2 km/h S brakes; from there down to -30 it drives backward, overriding W. At
            // -30 or below it does neither, which caps the reversing speed.
            if (brake && forwardKmh > 2f)
                braking = 2500f;
            else if (brake && forwardKmh > -30f)
                drive = -900f;
            // The lock narrows with speed: 32 degrees at rest, 16 at 80 km/h, and 9.6 from 112
            // km/h on, where the 0.7 cap takes hold.
            float lockAngle = 32f * (1f - MathF.Min(MathF.Abs(forwardKmh) / 160f, 0.7f));
            for (int i = 0; i < 4; i++)
            {
                bool front = i < 2;
                wheels[i].SteerAngle = front ? steer * lockAngle : 0f;
                wheels[i].MotorTorque = front ? 0f : drive;
                // The handbrake adds to the foot brake on the rear wheels, so both together give
                // 6500 there and 2500 in front.
                wheels[i].BrakeTorque = braking + (!front && hold ? 4000f : 0f);
            }
        }

        protected override void OnLateFrame()
        {
            for (int i = 0; i < wheels.Length; i++)
            {
                // Read after the frame's other updates so that the drawn tyres follow steering,
                // spin and suspension. wheelModels must have at least as many entries as wheels.
                wheels[i].GetWorldPose(out var position, out var rotation);
                wheelModels[i].SetPositionAndRotation(position, rotation);
            }
        }
    }
}
