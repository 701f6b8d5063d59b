/*
 * Checks the sounds of a car built by CarRig with no floor: the blend of the three engine loops,
 * wind and brake noise, and how the audio sources are made. The constructor dresses the car with
 * engine clips, switches the engine on and runs a frame; each test then writes inputs straight to
 * the controller and calls its sound methods directly. The menu flag is static state that outlives
 * a test, so Dispose puts it back before the rig goes.
 */
using Slipangle.Engine.Audio;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game.Vehicle;

public sealed class CarSoundTests : IDisposable
{
    private readonly CarRig rig = new(floor: false, dress: static (car, _) =>
        (car.engineClipOn, car.engineClipOff, car.engineClipIdle) =
            (CarRig.Tone("On"), CarRig.Tone("Off"), CarRig.Tone("Idle")));

    public CarSoundTests()
    {
        // These inputs are set before the frame runs, so the car has fuel and a running engine in
        // its first update. A test that needs a dead engine has to switch it off itself.
        var car = rig.Controller;
        car.fuelInput = 1f;
        car.engineRunning = true;
        rig.Game.Frames(1);
    }

    public void Dispose()
    {
        // One test turns this static flag on, and left on it would mute the engine loops in
        // whatever test came next.
        TheManager.menu = false;
        rig.Dispose();
    }

    private Kessa_CarControllerV3 Car => rig.Controller;

    private void Settle(int calls = 30)
    {
        // The calls are repeated with no frame between them, so a volume or pitch that closes on
        // its target over several calls has arrived before it is checked.
        for (int i = 0; i < calls; i++)
            Car.ApplyEngineSound();
    }

    /// <summary>
    /// The expected numbers fit a simple blend: on is the gas held within 0.05 to 0.85, idle is
    /// 0.85 * (1 - rpm / half of max rpm) and not below 0, and off is what is left of 1, at least
    /// 0.05. With gas 0.4 at 2000 of 7000, idle is 0.85 * 3/7 = 0.3643 and off is 1 - 0.4 - 0.3643
    /// = 0.2357. Pitch fits 0.75 + rpm / 7000, whatever the max rpm.
    /// </summary>
    [Theory]
    // gas, rpm, max rpm: on, off and idle volume, pitch of both engine loops.
    [InlineData(1f, 3500f, 7000f, 0.85f, 0.05f, 0f, 1.25f)]
    [InlineData(0f, 1000f, 7000f, 0.05f, 0.3929f, 0.6071f, 0.8929f)]
    [InlineData(0.4f, 2000f, 7000f, 0.4f, 0.2357f, 0.3643f, 1.0357f)]
    // A high-revving engine still reaches the top pitch at 7000, and its idle fades by half its own range.
    [InlineData(1f, 7000f, 9000f, 0.85f, 0.05f, 0f, 1.75f)]
    [InlineData(0f, 2250f, 9000f, 0.05f, 0.575f, 0.425f, 1.0714f)]
    public void The_engine_loops_blend_by_throttle_and_rise_in_pitch_with_the_revs(float gas, float rpm,
        float maxRpm, float on, float off, float idle, float pitch)
    {
        (Car.gasInput, Car.engineRPM, Car.maxEngineRPM) = (gas, rpm, maxRpm);
        Settle();

        Assert.Equal(on, Car.engineSoundOn!.volume, 0.001f);
        Assert.Equal(off, Car.engineSoundOff!.volume, 0.001f);
        Assert.Equal(idle, Car.engineSoundIdle!.volume, 0.001f);
        Assert.Equal(pitch, Car.engineSoundOn.pitch, 0.001f);
        Assert.Equal(pitch, Car.engineSoundOff.pitch, 0.001f);
        Assert.Equal(pitch, Car.engineSoundIdle.pitch, 0.001f);
        Assert.True(Car.engineSoundOn.isPlaying && Car.engineSoundOff.isPlaying && Car.engineSoundIdle.isPlaying);
    }

    [Fact]
    public void A_killed_engine_drops_its_loops_to_silence_at_once_and_a_started_one_plays_them_again()
    {
        (Car.gasInput, Car.engineRPM) = (1f, 6000f);
        Settle();
        Car.engineRunning = false;
        // A single call, not Settle, because the loops have to stop at once and not fade away.
        Car.ApplyEngineSound();

        Assert.Equal(0f, Car.engineSoundOn!.pitch);
        Assert.False(Car.engineSoundOn.isPlaying || Car.engineSoundOff!.isPlaying || Car.engineSoundIdle!.isPlaying);

        Car.engineRunning = true;
        Car.ApplyEngineSound();
        Assert.True(Car.engineSoundOn.isPlaying, "a started engine plays its loops again");
    }

    [Fact]
    public void In_the_garage_the_engine_sound_is_left_alone()
    {
        TheManager.menu = true;
        (Car.gasInput, Car.engineRPM) = (1f, 6000f);
        Settle();
        // Volume 0 and pitch 1 are what the sources held before the thirty calls; outside the
        // menu, full gas would have brought the volume to 0.85.
        Assert.Equal(0f, Car.engineSoundOn!.volume);
        Assert.Equal(1f, Car.engineSoundOn.pitch);
    }

    [Fact]
    public void Wind_grows_with_speed_and_the_brakes_hiss_only_going_forward_on_turning_wheels()
    {
        var front = new[] { rig.Wheels[0].wheelCollider, rig.Wheels[1].wheelCollider };
        (Car.speed, Car.brakeTorque) = (150f, 2000f);
        front[0].BrakeTorque = front[1].BrakeTorque = 1000f;
        Car.Sounds();
        Assert.Equal(0.05f, Car.windSound!.volume, 0.0001f);
        Assert.InRange(Car.windSound.pitch, 0.9f, 1f);
        // Speed and brake torque are both high here, yet no frame has turned the wheels, so the
        // hiss stays silent.
        Assert.Equal(0f, Car.brakeSound!.volume);

        // The hiss needs the front-left wheel turning: a locked wheel is silent.
        front[0].BrakeTorque = front[1].BrakeTorque = 0f;
        // The brakes come off first so that the torque can spin the wheel, which has no floor to
        // hold it.
        front[0].MotorTorque = 200f;
        rig.Game.Frames(10);
        Assert.True(front[0].Rpm > 50f, $"the wheel turns at {front[0].Rpm} rpm");
        // The brakes go back on with no frame after them, so the wheel has had no time to stop
        // when Sounds reads it.
        front[0].BrakeTorque = front[1].BrakeTorque = 1000f;
        Car.Sounds();
        Assert.Equal(0.05f, Car.brakeSound.volume, 0.0001f);
        // Only the direction changes between the two calls, so the silence can come from nothing
        // else.
        Car.direction = -1;
        Car.Sounds();
        Assert.Equal(0f, Car.brakeSound.volume);
    }

    [Fact]
    public void The_sources_a_car_makes_hang_under_its_sound_holder_by_name()
    {
        var holder = rig.Car.Transform.Find(Kessa_CreateAudioSource.AllAudioSourcesName)!;
        var names = holder.Children.Select(child => child.Name).ToList();
        // The lists are compared in order, so making the sources in another order fails this as
        // surely as renaming one.
        Assert.Equal(
            ["Engine Sound On AudioSource", "Engine Sound Off AudioSource", "Engine Sound Idle AudioSource",
             "Reverse Sound AudioSource", "Wind Sound AudioSource", "Brake Sound AudioSource",
             "Skid Sound AudioSource"], names);
        Assert.False(Car.reversingSound!.isPlaying);
        Assert.Equal(1f, Car.windSound!.spatialBlend);

        // No near distance, as the gear change's clunk has: heard flat, or it would be heard nowhere.
        var flat = Kessa_CreateAudioSource.NewAudioSource(rig.Car, "Flat", 0f, 0.5f, 1f, CarRig.Tone("Once"), false,
            true, true);
        Assert.Equal(0f, flat.spatialBlend);
        Assert.True(flat.isPlaying);
        // The wait has to outlast the clip from CarRig.Tone, or the source would still be playing
        // when it is looked for.
        rig.Game.Seconds(1.1f);
        Assert.False(flat.Exists(), "a one-shot source goes when its clip has played");
    }
}
