/*
 * Checks a car's lamps and the lenses that glow with them. Kessa_Light reads what the car asks for
 * from the controller and eases its Light towards it, and Kessa_LightEmission turns that light
 * into the glow of a material. The controller is switched off, so inputs and the indicator timer
 * keep the values a test writes. Lamps come to life over a frame, which is why each test steps the
 * game before it reads them.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Vehicle;
using static Slipangle.Game.Vehicle.Kessa_CarControllerV3;

namespace Slipangle.Tests.Game.Vehicle;

public sealed class CarLightTests : IDisposable
{
    private readonly CarRig rig = new(floor: false);

    public void Dispose() => rig.Dispose();

    private Kessa_Light Lamp(Kessa_Light.LightType type, float x = 0.7f, float z = -2f)
    {
        var holder = new SceneObject(type.ToString(), rig.Car);
        holder.Transform.LocalPosition = new Vector3(x, 0.5f, z);
        // Starting dark makes the easing visible: a lamp that begins at its target would pass
        // without moving.
        holder.AddComponent<Light>().Intensity = 0f;
        var lamp = holder.AddComponent<Kessa_Light>();
        lamp.lightType = type;
        lamp.KessaSettingsInstance = rig.Settings;
        return lamp;
    }

    /// <summary>
    /// Brake lamps double as tail lamps, at 0.3 with the low beam and 1 when braking, and half a
    /// pedal already gives the full 1. Headlights give 0.6 on low beam and 1 with high beam added,
    /// which also narrows the cone from 90 to 45 degrees and lengthens its range from 50 to 200.
    /// </summary>
    [Theory]
    [InlineData(Kessa_Light.LightType.BrakeLight, "brake", 1f)]
    [InlineData(Kessa_Light.LightType.BrakeLight, "low", 0.3f)]
    [InlineData(Kessa_Light.LightType.BrakeLight, "", 0f)]
    [InlineData(Kessa_Light.LightType.ReverseLight, "reverse", 1f)]
    [InlineData(Kessa_Light.LightType.ReverseLight, "brake", 0f)]
    [InlineData(Kessa_Light.LightType.HeadLight, "", 0f)]
    [InlineData(Kessa_Light.LightType.HeadLight, "low", 0.6f)]
    [InlineData(Kessa_Light.LightType.HeadLight, "low high", 1f)]
    [InlineData(Kessa_Light.LightType.Indicator, "low brake reverse", 0f)]
    public void Each_lamp_eases_to_what_the_car_asks_of_it(Kessa_Light.LightType type, string asks, float target)
    {
        var lamp = Lamp(type);
        var car = rig.Controller;
        car.brakeInput = asks.Contains("brake") ? 0.5f : 0f;
        car.lowBeamHeadLightsOn = asks.Contains("low");
        car.highBeamHeadLightsOn = asks.Contains("high");
        car.direction = asks.Contains("reverse") ? -1 : 1;

        rig.Game.Frames(1);
        float first = lamp._light!.Intensity;
        rig.Game.Seconds(1f);

        Assert.Equal(target, lamp._light.Intensity, 0.001f);
        // After one frame the lamp must be lit but short of its target, which rules out a jump.
        if (target > 0f)
            Assert.InRange(first, 0.01f, target * 0.99f);
        if (type == Kessa_Light.LightType.HeadLight && target > 0f)
            Assert.Equal(target == 1f ? (200f, 45f) : (50f, 90f), (lamp._light.Range, lamp._light.SpotAngle));
    }

    /// <summary>
    /// The lamp is lit below 0.5 s and dark from there on. At 1.01 the timer goes back to 0 and the
    /// lamp lights, but without a tick in that call; at 0.3 it is also too late to tick.
    /// </summary>
    [Theory]
    // indicators, timer, light on the right: target, timer after, tick.
    [InlineData(IndicatorsOn.Right, 0.03f, true, 1f, 0.03f, true)]
    [InlineData(IndicatorsOn.Right, 0.3f, true, 1f, 0.3f, false)]
    [InlineData(IndicatorsOn.Right, 0.5f, true, 0f, 0.5f, false)]
    [InlineData(IndicatorsOn.Right, 1.01f, true, 1f, 0f, false)]
    [InlineData(IndicatorsOn.Right, 0.03f, false, 0f, 0.03f, false)]
    [InlineData(IndicatorsOn.Left, 0.03f, false, 1f, 0.03f, true)]
    [InlineData(IndicatorsOn.All, 0.2f, false, 1f, 0.2f, false)]
    [InlineData(IndicatorsOn.Off, 0.03f, true, 0f, 0.03f, false)]
    public void Indicators_blink_on_their_side_for_half_of_each_second_and_tick_as_they_light(IndicatorsOn on,
        float timer, bool right, float target, float timerAfter, bool ticks)
    {
        rig.Settings.indicatorClip = CarRig.Tone("Tick");
        var lamp = Lamp(Kessa_Light.LightType.Indicator, x: right ? 0.8f : -0.8f);
        // This frame runs before the indicators are switched on, so a tick heard later comes from
        // the direct call below.
        rig.Game.Frames(1);
        var car = rig.Controller;
        (car.indicatorsOn, car.indicatorTimer) = (on, timer);

        Assert.Equal(target, lamp.Indicators(car));
        Assert.Equal(timerAfter, car.indicatorTimer);
        Assert.Equal(ticks, lamp.indicatorSound!.isPlaying);
        Assert.Equal("Indicator Sound AudioSource", lamp.indicatorSound.Name);
    }

    [Fact]
    public void A_lens_glows_with_its_lamp_on_a_material_of_its_own()
    {
        var lamp = Lamp(Kessa_Light.LightType.BrakeLight);
        // The lens stands second in the list, matching materialIndex 1. Its glow must go to a
        // copy, or everything drawn with the shared material would light up too.
        var shared = new Material(ShaderKind.LitOpaque, "Tail lens");
        var lens = lamp.SceneObject.AddComponent<MeshRenderer>();
        lens.Materials = [new Material(ShaderKind.LitOpaque, "Body"), shared];
        var glow = lamp.SceneObject.AddComponent<Kessa_LightEmission>();
        (glow.materialIndex, glow.noTexture) = (1, true);
        rig.Controller.brakeInput = 1f;
        rig.Game.Seconds(1f);

        var own = lens.Materials[1];
        Assert.NotSame(shared, own);
        Assert.True(own.IsKeywordEnabled(MaterialProperty.EmissionKeyword));
        var red = own.GetColour(MaterialProperty.EmissionColour);
        Assert.Equal(1f, red.r, 0.001f);
        Assert.Equal(1f, red.a, 0.001f);
        Assert.Equal(0f, red.g + red.b);
        Assert.False(shared.IsKeywordEnabled(MaterialProperty.EmissionKeyword));

        // The brake is still pressed, so the glow goes out because the light is off, alpha
        // included.
        lamp._light!.Enabled = false;
        rig.Game.Frames(1);
        Assert.Equal(new Colour(0f, 0f, 0f, 0f), own.GetColour(MaterialProperty.EmissionColour));
    }
}
