/*
 * Checks what trigger colliders report when bodies enter, leave, sleep or vanish inside them. Each
 * test opens its own PhysicsStage, builds a trigger and a body, adds a Recorder to the side it
 * listens on, advances the simulation and compares the Recorder's heard list. An entry there reads
 * "enter" or "exit" followed by the name of the object met. Recorders go on before the first step
 * that matters, or the first entry would be missed. Car and Probe put several colliders under one
 * Body, so the tests can tell one report per body from one per shape.
 */
namespace Slipangle.Engine.Physics.Tests;

public class TriggerTests
{
    /// <summary>A car-like body of three shapes on child objects, coasting along z with no gravity.</summary>
    private static Body Car(Vector3 at, float speed)
    {
        // The shapes overlap or touch along z: nose 0.4 to 2.0, cabin -1.6 to 0.4, tail -2.6 to
        // -1.4, measured from the car's origin. The root holds the Body but no collider of its
        // own.
        var car = new SceneObject("Car");
        car.Transform.Position = at;
        var body = car.AddComponent<Body>();
        body.Mass = 1400f;
        body.UseGravity = false;
        PhysicsStage.Box(new Vector3(0f, 0f, 1.2f), new Vector3(1.8f, 0.8f, 1.6f), parent: car).Name = "Nose";
        PhysicsStage.Box(new Vector3(0f, 0.3f, -0.6f), new Vector3(1.6f, 1f, 2f), parent: car).Name = "Cabin";
        var tail = new SceneObject("Tail", car);
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        tail.AddComponent<SphereCollider>().Radius = 0.6f;
        body.Velocity = new Vector3(0f, 0f, speed);
        return body;
    }

    /// <summary>
    /// Three small balls in a row on child objects, 1.2 m long: shorter than one step's travel at 100 m/s.
    /// </summary>
    private static Body Probe(float speed)
    {
        var probe = new SceneObject("Probe");
        var body = probe.AddComponent<Body>();
        body.UseGravity = false;
        foreach (float z in new[] { -0.5f, 0f, 0.5f })
        {
            var ball = new SceneObject($"Ball{z}", probe);
            ball.Transform.LocalPosition = new Vector3(0f, 0f, z);
            // With a radius of 0.1 the outer balls reach 0.6 m either side of the centre, which
            // gives the 1.2 m length.
            ball.AddComponent<SphereCollider>().Radius = 0.1f;
        }
        body.Velocity = new Vector3(0f, 0f, speed);
        return body;
    }

    private static SceneObject Gate(float z, float thickness = 0.2f)
    {
        var gate = PhysicsStage.Box(new Vector3(0f, 0f, z), new Vector3(10f, 5f, thickness));
        gate.Name = "Gate";
        // The flag is what lets bodies through; without it the box would be an ordinary obstacle.
        gate.GetComponent<BoxCollider>()!.IsTrigger = true;
        return gate;
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(100f)]
    public void A_compound_body_crossing_a_thin_trigger_enters_once_and_leaves_once(float speed)
    {
        using var stage = new PhysicsStage();
        // At 100 m/s the probe is at z = 10 after one step of the crossing and at 12 after the next: it never
        // overlaps the gate at the end of a step, so only the sweep along its path finds it.
        var gateHears = Gate(z: 11f).AddComponent<Recorder>();
        var probe = Probe(speed);
        var probeHears = probe.SceneObject.AddComponent<Recorder>();

        // The time shrinks as speed grows, so both cases cover about 30 m: 6 s at 5 m/s and 0.3 s
        // at 100 m/s. That is well past the gate at z = 11 and the check at z = 20.
        stage.Seconds(30f / speed);

        Assert.True(probe.Transform.Position.Z > 20f, "The trigger must not stop the body");
        // Three balls cross the gate, yet the body hears one enter and one exit, in that order.
        Assert.Equal(["enter Gate", "exit Gate"], probeHears.heard);
        Assert.Equal(2, gateHears.heard.Count);
        // The balls are named after their offsets, such as "Ball-0.5", and the test leaves open
        // which of them the gate is told about, so just the prefix is compared.
        Assert.StartsWith("enter Ball", gateHears.heard[0]);
        Assert.StartsWith("exit Ball", gateHears.heard[1]);
    }

    [Fact]
    public void A_body_resting_in_a_trigger_is_inside_it_once_even_while_asleep()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: false);
        var zone = PhysicsStage.Box(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneHears = zone.AddComponent<Recorder>();
        // The box starts inside the zone, which spans heights 0 to 2, with its underside 0.1 m
        // above the ground. It drops, settles and falls asleep without ever leaving.
        var box = PhysicsStage.Box(new Vector3(0f, 0.6f, 0f), Vector3.One, mass: 1f);

        stage.Seconds(3f);

        Assert.True(box.GetComponent<Body>()!.IsSleeping);
        // The comparison is exact, so an exit on falling asleep or a repeated enter would fail
        // here.
        Assert.Equal(["enter Box"], zoneHears.heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_that_comes_or_moves_around_a_sleeping_body_is_entered(bool switchedOn)
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: false);
        var box = PhysicsStage.Box(new Vector3(0f, 0.6f, 0f), Vector3.One, mass: 1f);
        // One case puts the zone in place but switched off; the other parks it at x = 20, where it
        // spans 18 to 22, far from the box.
        var zone = PhysicsStage.Box(switchedOn ? Vector3.UnitY : new Vector3(20f, 1f, 0f), new Vector3(4f, 2f, 4f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneHears = zone.AddComponent<Recorder>();
        if (switchedOn)
            zone.SetActive(false);
        stage.Seconds(3f);
        // Sleep is a precondition of what follows: the box must be entered without moving or
        // waking by itself first.
        Assert.True(box.GetComponent<Body>()!.IsSleeping);
        Assert.Empty(zoneHears.heard);

        if (switchedOn)
            zone.SetActive(true);
        else
            zone.Transform.Position = Vector3.UnitY;
        stage.Steps(2);
        Assert.Equal(["enter Box"], zoneHears.heard);
    }

    [Theory]
    [InlineData("deactivate car")]
    [InlineData("destroy car")]
    [InlineData("disable trigger")]
    [InlineData("destroy gate")]
    public void Switching_off_either_side_inside_a_trigger_tells_the_other_side_it_left(string what)
    {
        using var stage = new PhysicsStage();
        // A thickness of 2 makes the gate span z from -1 to 1, so the motionless car overlaps it
        // from the first step.
        var gate = Gate(z: 0f, thickness: 2f);
        var gateHears = gate.AddComponent<Recorder>();
        var car = Car(Vector3.Zero, speed: 0f);
        var carHears = car.SceneObject.AddComponent<Recorder>();
        stage.Steps(2);
        Assert.Equal(["enter Gate"], carHears.heard);

        switch (what)
        {
            case "deactivate car":
                car.SceneObject.SetActive(false);
                break;
            case "destroy car":
                SceneObject.Destroy(car.SceneObject);
                break;
            case "disable trigger":
                // Just the collider goes off here; the gate object and its Recorder stay active.
                gate.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            default:
                SceneObject.Destroy(gate);
                break;
        }
        stage.Steps(2);

        // The side that was switched off cannot be relied on to hear anything, so the survivor is
        // asked: the gate when the action ends in "car", otherwise the car.
        var stillThere = what.EndsWith("car") ? gateHears : carHears;
        Assert.Equal(2, stillThere.heard.Count);
        Assert.StartsWith("exit ", stillThere.heard[1]);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_pass_through_triggers_unheard()
    {
        using var stage = new PhysicsStage();
        Physics.IgnoreLayerCollision(4, 5);
        var gate = Gate(z: 5f);
        gate.Layer = 4;
        var car = Car(Vector3.Zero, speed: 20f);
        // A layer belongs to the object that holds the collider, and the car's colliders sit on
        // its children, so each child is set rather than the root.
        foreach (var part in car.GetComponentsInChildren<Collider>())
            part.SceneObject.Layer = 5;
        var carHears = car.SceneObject.AddComponent<Recorder>();

        // At 20 m/s the car's rear end goes from z = -2.6 to about 17.4, so the whole car passes
        // the gate at z = 5 and the silence is not for want of contact.
        stage.Seconds(1f);

        Assert.Empty(carHears.heard);
    }
}
