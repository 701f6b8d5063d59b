using Slipangle.Engine.Audio;
using Slipangle.Engine.Physics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game.Vehicle;

/// <summary>
/// A bare car to test its effects on: a body with four wheels and their models, a controller, a mixer that keeps its
/// own time, and, when asked, a floor under it. The controller is switched off, and its wheels with it, so nothing of
/// the car's driving runs: tests set what they need.
/// </summary>
internal sealed class CarRig : IDisposable
{
    public static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    /// <summary>Wheel positions on the car: a 2.6 m wheelbase and 1.6 m track, the tops of their travel.</summary>
    public static readonly Vector3[] WheelSpots =
    [
        new(-0.8f, 0f, 1.3f), new(0.8f, 0f, 1.3f), new(-0.8f, 0f, -1.3f), new(0.8f, 0f, -1.3f),
    ];

    /// <param name="dress">Gives the car what its template would (clips, say) before the car comes to life.</param>
    public CarRig(bool floor = true, Kessa_Settings? settings = null, string name = "Car",
        Action<Kessa_CarControllerV3, Kessa_WheelCollider[]>? dress = null)
    {
        Game = new TestGame();
        World = Game.Runtime.Add(new PhysicsWorld());
        Game.Runtime.Add(new AudioMixer());
        Settings = settings ?? new Kessa_Settings();
        if (floor)
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        }
        Car = new SceneObject(name);
        Car.SetActive(false);
        Car.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.6f, 4.2f);
        Body = Car.AddComponent<Body>();
        Body.Mass = 1400f;
        Car.Transform.Position = new Vector3(0f, 0.5f, 0f);
        Controller = Car.AddComponent<Kessa_CarControllerV3>();
        Controller.KessaSettingsInstance = Settings;
        Controller.rigid = Body;
        for (int i = 0; i < 4; i++)
        {
            var spot = new SceneObject(WheelNames[i], Car);
            spot.Transform.LocalPosition = WheelSpots[i];
            spot.AddComponent<Wheel>();
            var wheel = spot.AddComponent<Kessa_WheelCollider>();
            wheel.KessaSettingsInstance = Settings;
            wheel.carController = Controller;
            wheel.rigid = Body;
            wheel.wheelModel = new SceneObject(WheelNames[i] + " model", Car).Transform;
            Wheels[i] = wheel;
        }
        foreach (var wheel in Wheels)
            wheel.allWheelColliders = Wheels.Where(other => other != wheel).ToList();
        (Controller.FrontLeftWheelCollider, Controller.FrontRightWheelCollider) = (Wheels[0], Wheels[1]);
        (Controller.RearLeftWheelCollider, Controller.RearRightWheelCollider) = (Wheels[2], Wheels[3]);
        (Controller.FrontLeftWheelTransform, Controller.FrontRightWheelTransform) =
            (Wheels[0].wheelModel, Wheels[1].wheelModel);
        (Controller.RearLeftWheelTransform, Controller.RearRightWheelTransform) =
            (Wheels[2].wheelModel, Wheels[3].wheelModel);
        Controller.allWheelColliders = Wheels;
        Controller.Enabled = false;
        dress?.Invoke(Controller, Wheels);
        Car.SetActive(true);
    }

    public TestGame Game { get; }

    public PhysicsWorld World { get; }

    public Kessa_Settings Settings { get; }

    public SceneObject Car { get; }

    public Body Body { get; }

    public Kessa_CarControllerV3 Controller { get; }

    public Kessa_WheelCollider[] Wheels { get; } = new Kessa_WheelCollider[4];

    /// <summary>A second-long sine, looping.</summary>
    public static AudioClip Tone(string name, float hz = 220f)
    {
        var samples = new float[AudioClip.SampleRate];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Sin(2f * MathF.PI * hz * i / AudioClip.SampleRate);
        return new AudioClip(name, samples);
    }

    public void Dispose() => World.Dispose();
}
