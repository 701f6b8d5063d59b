/*
 * Tests two effects on a car's body: the exhaust's smoke and flames, and the chassis that hangs
 * from the car on a joint. Both use a CarRig without a floor whose controller is switched off, so
 * the engine values a test writes stay as written. The parts are built and given their settings
 * first, and then frames are run to let them start and act.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game.Vehicle;

public sealed class CarBodyEffectTests
{
    /// <summary>
    /// A lift flames only inside a band of revs: 5200 does, while 4900 and 5600 do not, and 0.6 s
    /// of burning has already ended it. Nitro and preview flame at 3000 revs with the throttle
    /// open. The colour is checked only in rows with flames.
    /// </summary>
    [Theory]
    // revs, throttle, nitro, preview, seconds already burning: flames, and their colour red (else blue).
    [InlineData(5200f, 0f, 1f, false, 0f, true, true)]
    [InlineData(5200f, 0.3f, 1f, false, 0f, false, true)]
    [InlineData(5600f, 0f, 1f, false, 0f, false, true)]
    [InlineData(4900f, 0f, 1f, false, 0f, false, true)]
    [InlineData(5200f, 0f, 1f, false, 0.6f, false, true)]
    [InlineData(3000f, 0.9f, 2f, false, 0f, true, false)]
    [InlineData(3000f, 0.9f, 1f, true, 0f, true, true)]
    public void The_exhaust_pops_flame_on_a_lift_near_the_top_and_burns_blue_on_nitro(float rpm, float gas,
        float boost, bool preview, float burnt, bool flames, bool red)
    {
        using var rig = new CarRig(floor: false);
        var pipe = new SceneObject("Exhaust", rig.Car);
        pipe.AddComponent<ParticleSystem>();
        var exhaust = pipe.AddComponent<Kessa_Exhaust>();
        exhaust.KessaSettingsInstance = rig.Settings;
        exhaust.flame = new SceneObject("Flame", pipe).AddComponent<ParticleSystem>();
        exhaust.flameLight = new SceneObject("Flame light", pipe).AddComponent<Light>();
        exhaust.previewFlames = preview;
        var car = rig.Controller;
        (car.engineRunning, car.fuelInput, car.useNOS) = (true, 1f, true);
        (car.engineRPM, car.gasInput, car.boostInput) = (rpm, gas, boost);
        rig.Game.Frames(1);
        // Set after the first frame because the exhaust may already have burnt during it; this
        // puts the burning time at the row's value for the frame that is checked.
        exhaust.flameTime = burnt;
        rig.Game.Frames(1);

        Assert.Equal(flames, exhaust.flame.Emission.Enabled);
        Assert.Equal(flames, exhaust.flameLight.SceneObject.ActiveSelf);
        if (flames)
            Assert.Equal(red ? exhaust.flameColor : exhaust.boostFlameColor, exhaust.flameLight.Colour);
        // The pipe's own smoke depends on the throttle alone here, with 50 particles a second
        // above 0.05 and 5 below, whether or not there are flames.
        Assert.Equal(gas > 0.05f ? 50f : 5f, pipe.GetComponent<ParticleSystem>()!.Emission.RateOverTime);

        car.engineRunning = false;
        rig.Game.Frames(1);
        Assert.False(exhaust.flame.Emission.Enabled);
    }

    [Fact]
    public void On_a_joint_the_body_hangs_from_the_car_while_bare_copies_of_its_colliders_stay_on_the_car()
    {
        var settings = new Kessa_Settings();
        using var rig = new CarRig(floor: false, settings);
        rig.Game.Runtime.Templates.Template("Test/ChassisJoint", () =>
        {
            var hanger = new SceneObject("Chassis joint");
            hanger.AddComponent<Body>().Mass = 50f;
            hanger.AddComponent<ConfigurableJoint>();
            return hanger;
        });
        // The template lives in the rig's runtime, so it can be loaded only once the rig exists;
        // the rig holds this same settings object and sees the change.
        settings.chassisJoint = Resources.Load<SceneObject>("Test/ChassisJoint");
        var chassis = new SceneObject("Chassis", rig.Car);
        chassis.AddComponent<MeshRenderer>();
        var bumper = new SceneObject("Bumper", chassis);
        bumper.Transform.LocalPosition = new Vector3(0f, 0.3f, 2f);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.3f, 0.2f);
        // The badge hangs below a part with a collider, to show that a mesh there moves up to the
        // chassis and is not copied along with the collider.
        var badge = new SceneObject("Badge", bumper);
        badge.AddComponent<MeshRenderer>();
        var lean = chassis.AddComponent<Kessa_Chassis>();
        lean.KessaSettingsInstance = settings;
        rig.Game.Frames(2);

        var hanger = rig.Car.Transform.Find("Chassis joint");
        Assert.NotNull(hanger);
        Assert.Same(hanger, chassis.Transform.Parent);
        Assert.Same(rig.Body, hanger.SceneObject.GetComponent<ConfigurableJoint>()!.ConnectedBody);
        Assert.Same(chassis.Transform, badge.Transform.Parent);
        // The hanger has a Body of its own, so colliders left below it would no longer sit
        // directly under the car's Body.
        Assert.Empty(chassis.GetComponentsInChildren<Collider>());
        var copy = rig.Car.Transform.Find(Kessa_Chassis.CollidersName)!.GetChild(0);
        Assert.Equal(bumper.Transform.Position, copy.Position);
        Assert.NotNull(copy.SceneObject.GetComponent<BoxCollider>());
        Assert.Null(copy.SceneObject.GetComponent<MeshRenderer>());
        Assert.Equal(0, copy.ChildCount);
    }
}
