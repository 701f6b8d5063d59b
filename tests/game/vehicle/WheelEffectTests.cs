/*
 * Checks what a wheel's slip does to the squeal it makes and the skid marks it lays. The sound
 * tests build a car through Rig, set slips by hand and call the wheels' Audio method directly
 * through Squeal, so no frames run between steps and the volume depends on the values given. The
 * skid mark test needs real ground contact, so it builds its car on a floor, lets it settle, and
 * then calls SkidMarks once for each mark it expects.
 */
using Slipangle.Engine.Audio;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game.Vehicle;

public sealed class WheelEffectTests
{
    /// <summary>
    /// The clip is given to the wheels while the car is being dressed, and one frame runs before a
    /// test reads their audio sources.
    /// </summary>
    private static CarRig Rig(bool shared, bool floor = false)
    {
        var squeal = CarRig.Tone("Squeal", 900f);
        var rig = new CarRig(floor, new Kessa_Settings { useSharedAudioSources = shared }, dress: (_, wheels) =>
        {
            foreach (var wheel in wheels)
                wheel.audioClip = squeal;
        });
        rig.Game.Frames(1);
        return rig;
    }

    /// <summary>Runs the squeal of every wheel for <paramref name="steps"/> steps with the car moving.</summary>
    private static void Squeal(CarRig rig, float[] slips, int steps = 100)
    {
        // Slips are set once and hold for the whole run, since no frame comes between to work them
        // out again.
        for (int i = 0; i < 4; i++)
            rig.Wheels[i].totalSlip = slips[i];
        for (int s = 0; s < steps; s++)
        {
            rig.Body.Velocity = new Vector3(0f, 0f, 15f);
            foreach (var wheel in rig.Wheels)
                wheel.Audio();
        }
    }

    [Fact]
    public void A_shared_squeal_is_one_source_for_the_car_driven_by_the_wheel_that_slips_most()
    {
        using var rig = Rig(shared: true);
        var source = rig.Wheels[0].audioSource!;
        Assert.All(rig.Wheels, wheel => Assert.Same(source, wheel.audioSource));

        // Wheel order would otherwise let the rear right, last and slipping least, set the volume.
        Squeal(rig, [0.3f, 0.9f, 0.5f, 0.4f]);
        Assert.True(source.isPlaying);
        // The expected volumes here are the slip less 0.25: the front wheel slipping 0.9 gives
        // 0.65, where the last wheel's 0.4 would give 0.15.
        Assert.Equal(0.65f, source.volume, 0.01f);

        Squeal(rig, [0f, 0f, 0f, 0f]);
        Assert.True(source.volume <= 0.05f);
        Assert.False(source.isPlaying, "the squeal stops once it has faded");
    }

    [Fact]
    public void Without_sharing_each_wheel_squeals_by_its_own_slip_where_it_is()
    {
        using var rig = Rig(shared: false);
        Squeal(rig, [0.3f, 0.9f, 0.5f, 0.25f]);
        // Slip less 0.25 for each wheel, so the last one, at exactly 0.25, is silent.
        float[] expected = [0.05f, 0.65f, 0.25f, 0f];
        for (int i = 0; i < 4; i++)
        {
            var source = rig.Wheels[i].audioSource!;
            Assert.Equal(expected[i], source.volume, 0.01f);
            Assert.Equal(rig.Wheels[i].Transform.Position, source.Transform.Position);
        }
        Assert.Equal(4, rig.Wheels.Select(wheel => wheel.audioSource).Distinct().Count());
    }

    [Fact]
    public void The_squeal_takes_the_ground_s_sound_and_its_pitch_rises_with_the_slide()
    {
        using var rig = Rig(shared: true);
        var keeper = rig.Car.AddComponent<CarKeeper>();
        TheManager.carKeeper = keeper;
        // The keeper is held in a static, so it is cleared even when an assertion fails; otherwise
        // later tests would find this car's keeper.
        try
        {
            Squeal(rig, [0.4f, 0.4f, 0.4f, 0.4f]);
            var source = rig.Wheels[0].audioSource!;
            Assert.Equal(0.15f, source.volume, 0.01f);
            Assert.Equal(0.7f + 0.2f * source.volume, source.pitch, 0.001f);

            var gravel = CarRig.Tone("Gravel", 300f);
            foreach (var wheel in rig.Wheels)
                wheel.audioClip = gravel;
            // A single step must be enough to change the clip, and the source must still be
            // playing after it.
            Squeal(rig, [0.4f, 0.4f, 0.4f, 0.4f], steps: 1);
            Assert.Same(gravel, source.clip);
            Assert.True(source.isPlaying);

            // Standing still, a spinning wheel's squeal dies away.
            rig.Body.Velocity = Vector3.Zero;
            // The wheel keeps its slip of 0.4, so only the car's lack of speed can bring the
            // volume down.
            for (int s = 0; s < 100; s++)
                rig.Wheels[0].Audio();
            Assert.True(source.volume < 0.01f, $"volume {source.volume}");
        }
        finally
        {
            TheManager.carKeeper = null;
        }
    }

    [Fact]
    public void A_sliding_wheel_lays_a_joined_trail_just_ahead_of_its_contact_and_grip_ends_it()
    {
        using var rig = new CarRig(floor: true);
        var marks = new SceneObject("Skidmarks").AddComponent<Kessa_Skidmarks>();
        var wheel = rig.Wheels[2];
        wheel.skidmarks = marks;
        // The car needs time to settle on the floor, or there would be no contact point to measure
        // the marks from.
        rig.Game.Seconds(1f);
        Assert.True(wheel.wheelCollider.GetGroundHit(out var hit), "the rig stands on its wheels");

        (wheel.wheelSlipAmountSideways, wheel.wheelSlipAmountForward) = (0.6f, 0.2f);
        rig.Body.Velocity = new Vector3(0f, 0f, 5f);
        wheel.SkidMarks();
        int first = wheel.lastSkidmark;
        wheel.SkidMarks();
        // The first call starts a trail at mark 0 and the second adds mark 1, whose lastIndex of 0
        // joins it to the first.
        Assert.Equal((0, 1), (first, wheel.lastSkidmark));
        Assert.Equal(0, marks.skidmarks[1].lastIndex);
        Assert.Equal(0.4f, marks.skidmarks[1].intensity, 0.001f);
        // Two frames of travel ahead of the contact, at 5 m/s and 1/60 s a frame about 0.17 m, and
        // 2 cm above the ground.
        var ahead = hit.Point + 2f * rig.Body.Velocity * rig.Game.Runtime.Clock.FrameTime + new Vector3(0f, 0.02f, 0f);
        Assert.True(Vector3.Distance(ahead, marks.skidmarks[1].pos) < 0.02f, $"{marks.skidmarks[1].pos} vs {ahead}");

        // Forward slip alone must be twice the start to mark; and a car barely moving leaves none.
        (wheel.wheelSlipAmountSideways, wheel.wheelSlipAmountForward) = (0.1f, 0.45f);
        wheel.SkidMarks();
        // An index of -1 means there is no trail to join, so the next mark would start a new one.
        Assert.Equal(-1, wheel.lastSkidmark);
        (wheel.wheelSlipAmountSideways, wheel.wheelSlipAmountForward) = (0.6f, 0.6f);
        rig.Body.Velocity = new Vector3(0f, 0f, 0.5f);
        wheel.SkidMarks();
        Assert.Equal(-1, wheel.lastSkidmark);
        // Still the two marks of the first slide: neither of the later calls added one.
        Assert.Equal(2, marks.numMarks);
    }
}
