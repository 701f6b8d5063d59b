/*
 * Saves upgrade levels and paint settings under a car id, has TheManager build the car from its
 * template and that save, and compares the results with figures worked out by hand. TheManager is
 * static, so the tests hand it a controller, materials and lamp objects and then read the outcome
 * from those same objects. xUnit makes a new instance for each test, so the constructors put the
 * templates and shared fields in place before a test body runs. The second class fits rims and
 * tyres to a showroom car and checks that prices follow the car's level.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game;

/// <summary>The rules that turn a car's template and save record into the car the player drives.</summary>
public class CarBuildTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime already exists when the
    /// constructor registers the physics world and the car template.
    /// </summary>
    private readonly TestGame game = new();

    public CarBuildTests()
    {
        game.Runtime.Add(new PhysicsWorld());
        // The id in this path has to agree with currentCarID and with the id that Levels saves
        // under. The stock figures set here are the starting terms of the expected sums in the
        // tests.
        game.Runtime.Templates.Template("CarPrefabs/777_Car", () =>
        {
            var car = new SceneObject("777_Car");
            var stock = car.AddComponent<StockCarProperties>();
            (stock.stockTorque, stock.stockTopSpeed, stock.stockHandling) = (4200f, 240f, 0.9f);
            (stock.stockGearDelay, stock.stockOffroadAbility) = (0.4f, 1f);
            return car;
        });
        TheManager.currentCarID = "777";
        TheManager.kessa_controller = Controller();
        // The pitch test puts a keeper in this static field; clearing it stops that keeper from
        // taking part in another test's build.
        TheManager.carKeeper = null;
    }

    /// <summary>A controller on a body with four wheels 0.8 m either side of the middle.</summary>
    private static Kessa_CarControllerV3 Controller()
    {
        var root = new SceneObject("Car");
        root.AddComponent<Body>().Mass = 1200f;
        var car = root.AddComponent<Kessa_CarControllerV3>();
        var wheels = new Kessa_WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var holder = new SceneObject("Wheel", root);
            // Even indices go left and odd ones right, with the first two in front: 0 is front
            // left at (-0.8, 0.4, 1.3) and 3 is rear right at (0.8, 0.4, -1.3). The assignments
            // after the loop depend on this order.
            holder.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0.4f, i < 2 ? 1.3f : -1.3f);
            holder.AddComponent<Wheel>();
            wheels[i] = holder.AddComponent<Kessa_WheelCollider>();
        }
        (car.FrontLeftWheelCollider, car.FrontRightWheelCollider) = (wheels[0], wheels[1]);
        (car.RearLeftWheelCollider, car.RearRightWheelCollider) = (wheels[2], wheels[3]);
        car.allWheelColliders = wheels;
        return car;
    }

    /// <summary>
    /// The record can be thrown away because its setters write straight to the preferences, where
    /// the build finds the levels by car id. Call this before SetCarPerformance; a level left out
    /// is saved as 0.
    /// </summary>
    private static void Levels(int engine = 0, int transmission = 0, int turbo = 0, int tires = 0, int suspension = 0,
        int nitro = 0) => _ = new CarRecord("777")
        {
            EngineLevel = engine,
            TransmissionLevel = transmission,
            TurboLevel = turbo,
            TireLevel = tires,
            SuspensionLevel = suspension,
            NitroLevel = nitro,
        };

    /// <summary>
    /// Torque comes out as 4200 / 1.4 = 3000 and top speed as 240 / 1.2 = 200, while gear delay and
    /// handling pass through undivided. Level 0 leaves turbo and nitro off, yet the tank still gets
    /// its base size of 100.
    /// </summary>
    [Fact]
    public void A_stock_car_gets_its_template_values_through_the_fixed_divisors_and_strong_brakes()
    {
        Levels();
        TheManager.SetCarPerformance();
        var car = TheManager.kessa_controller!;

        Assert.Equal(4200f / 1.4f, car.engineTorque);
        Assert.Equal(240f / 1.2f, car.maxspeed);
        Assert.Equal(0.4f, car.gearShiftingDelay);
        Assert.Equal(0.9f, car.steerHelperLinearVelStrength);
        Assert.Equal(6000f, car.brakeTorque);
        Assert.False(car.useTurbo);
        Assert.False(car.useNOS);
        Assert.Equal(100f, TheManager.maxNosTank);
        Assert.Equal(Kessa_CarControllerV3.WheelType.AWD, car._wheelTypeChoise);
    }

    /// <summary>
    /// The rows sit on both sides of each step, 7 against 8 and 14 against 15, so a comparison that
    /// is off by one fails. These levels also switch nitro on, unlike level 0 in the stock test.
    /// </summary>
    [Theory]
    [InlineData(7, 100f)]
    [InlineData(8, 200f)]
    [InlineData(14, 200f)]
    [InlineData(15, 300f)]
    public void The_nitro_tank_grows_at_levels_8_and_15(int nitro, float tank)
    {
        Levels(nitro: nitro);
        TheManager.SetCarPerformance();

        Assert.Equal(tank, TheManager.maxNosTank);
        Assert.True(TheManager.kessa_controller!.useNOS);
    }

    /// <summary>
    /// Bonuses are added before the division: torque is 5380 / 1.4, about 3842.86, and top speed
    /// 314 / 1.2, about 261.67. Adding them after the division would give larger results.
    /// </summary>
    [Fact]
    public void Upgrades_add_torque_speed_and_help_and_handling_never_passes_one()
    {
        Levels(engine: 10, transmission: 30, turbo: 7, tires: 20, suspension: 20);
        TheManager.SetCarPerformance();
        var car = TheManager.kessa_controller!;

        Assert.Equal((4200f + 900f + 280f) / 1.4f, car.engineTorque, 3);
        Assert.Equal((240f + 30f + 14f + 30f) / 1.2f, car.maxspeed, 3);
        // The delay is not held at zero: 0.4 less 1 leaves -0.6.
        Assert.Equal(0.4f - 1f, car.gearShiftingDelay, 5);
        // Stock handling is 0.9, so the upgrades can add just 0.1 before the cap takes hold.
        Assert.Equal(1f, car.steerHelperLinearVelStrength);
        Assert.Equal(0.5f, car.turboLevelMultiplier);
        Assert.True(car.useTurbo);
    }

    /// <summary>
    /// Level 25 lies well past the three entries, and the build has to settle on the last one, 1.7,
    /// instead of failing on the index. The keeper must be in place, with updateEnginePitch on,
    /// before the build runs.
    /// </summary>
    [Fact]
    public void An_engine_level_past_the_pitch_table_takes_its_last_pitch()
    {
        var keeper = new SceneObject("Keeper").AddComponent<CarKeeper>();
        keeper.updateEnginePitch = true;
        keeper.enginePitch = [1.5f, 1.6f, 1.7f];
        TheManager.carKeeper = keeper;
        Levels(engine: 25);
        TheManager.SetCarPerformance();

        Assert.Equal(1.7f, TheManager.kessa_controller!.maxEngineSoundPitch);
    }

    /// <summary>
    /// The rows fit travel = 0.08 + 0.14 x height: 0.5 gives 0.15, and 2 gives 0.36, beyond the
    /// 0.22 reached at height 1. NaN has to be replaced by 0 before the sum, or it would carry
    /// through to the wheels.
    /// </summary>
    [Theory]
    [InlineData(0.06f, 0.0884f)]
    [InlineData(0.5f, 0.15f)]
    [InlineData(2f, 0.36f)]
    [InlineData(float.NaN, 0.08f)]
    public void Ride_height_maps_onto_8_to_22_cm_of_travel_without_clamping_and_a_bad_value_reads_as_zero(
        float height, float travel)
    {
        TheManager.SetSuspension(0f, height);

        Assert.All(TheManager.kessa_controller!.allWheelColliders,
            w => Assert.Equal(travel, w.wheelCollider.SuspensionDistance, 4));
    }

    [Fact]
    public void Camber_pushes_the_front_wheels_out_a_quarter_as_far_as_the_rear_ones_by_degrees()
    {
        // These equal the 0.8 m at which Controller places the wheels, so whatever the asserts
        // find beyond 0.8 is the offset that camber added.
        TheManager.stockFrontPositionX = TheManager.stockRearPositionX = 0.8f;
        TheManager.SetSuspension(8f, 0.2f);
        var car = TheManager.kessa_controller!;

        // Eight degrees moves the front wheels out by 0.02 m and the rear ones by 0.04 m. Left
        // wheels have a negative X, so outward means further from zero on both sides.
        Assert.Equal(-0.82f, car.FrontLeftWheelCollider!.Transform.LocalPosition.X, 4);
        Assert.Equal(0.82f, car.FrontRightWheelCollider!.Transform.LocalPosition.X, 4);
        Assert.Equal(-0.84f, car.RearLeftWheelCollider!.Transform.LocalPosition.X, 4);
        Assert.Equal(0.84f, car.RearRightWheelCollider!.Transform.LocalPosition.X, 4);
        Assert.All(car.allWheelColliders, w => Assert.Equal(8f, w.camber));
    }

    /// <summary>
    /// Sizes are looked up, not interpolated: "045" lies between "040" and "070" but still gets the
    /// fallback of 1, as does an empty size.
    /// </summary>
    [Theory]
    [InlineData("010", 1.21f)]
    [InlineData("040", 1f)]
    [InlineData("070", 0.75f)]
    [InlineData("045", 1f)]
    [InlineData("", 1f)]
    public void Rim_scale_follows_the_tyre_size(string size, float scale) =>
        Assert.Equal(scale, TheManager.CurrentRimSize(size));

    /// <summary>
    /// A saved softness of 1 reaches the body's _Glossiness as 0.92, while the body's
    /// _ReflectionGlossiness and the rims' _Glossiness receive the full 1.
    /// </summary>
    [Fact]
    public void Paint_takes_the_saved_finish_with_gloss_dulled_and_reflection_kept()
    {
        var record = new CarRecord("777") { BodySoftness = 1f, RimSoftness = 1f, BodyMetallic = 0.4f };
        _ = record;
        TheManager.carMainMaterial = new Material(ShaderKind.CarPaint);
        TheManager.rimMat = new Material(ShaderKind.CarPaint);
        TheManager.carLedMat = new Material(ShaderKind.Unlit) { Colour = Colour.Hex("#00FF00") };
        TheManager.SetPartColors();

        var body = TheManager.carMainMaterial;
        Assert.Equal(0.92f, body.GetFloat("_Glossiness"), 5);
        Assert.Equal(1f, body.GetFloat("_ReflectionGlossiness"));
        Assert.Equal(0.4f, body.GetFloat("_Metallic"));
        // The record holds no body colour, so the paint receives the clear colour that an unset
        // entry reads as.
        Assert.Equal(new Colour(0f, 0f, 0f, 0f), body.Colour);
        Assert.Equal(1f, TheManager.rimMat.GetFloat("_Glossiness"));
        // The record neither enables the LED nor saves a colour for it, and the material keeps the
        // green it started with.
        Assert.Equal(Colour.Hex("#00FF00"), TheManager.carLedMat.Colour);
    }

    [Fact]
    public void Lights_follow_the_players_direction_and_the_brake_glow_doubles_its_input()
    {
        TheManager.brakeLightMat = new Material(ShaderKind.EmissiveLamp);
        TheManager.brakeLensFlares = new SceneObject("Brake");
        TheManager.reverseLensFlares = new SceneObject("Reverse");
        var car = TheManager.kessa_controller!;

        TheManager.SetBrakeMaterial(0.5f);
        Assert.Equal(1f, TheManager.brakeLightMat.GetFloat("_Intensity"));

        // Zero counts as braking, not reversing. The later call with -1 has to do two things,
        // light the reverse flares and put out the brake flares that this one lit.
        car.direction = 0;
        TheManager.SetActiveLensFlares(true);
        Assert.True(TheManager.brakeLensFlares.ActiveSelf);
        Assert.False(TheManager.reverseLensFlares.ActiveSelf);

        car.direction = -1;
        TheManager.SetActiveLensFlares(true);
        Assert.False(TheManager.brakeLensFlares.ActiveSelf);
        Assert.True(TheManager.reverseLensFlares.ActiveSelf);
    }
}

public class OfferCarTests
{
    private readonly TestGame game = new();

    public OfferCarTests()
    {
        // Disc and caliper hang below the rim, so they are grandchildren of a wheel position and
        // do not add to the child count checked later.
        game.Runtime.Templates.Template("Wheels/Rims/010", () =>
        {
            var rim = new SceneObject("Rim");
            _ = new SceneObject("Disc", rim);
            _ = new SceneObject("Caliper", rim);
            return rim;
        });
        game.Runtime.Templates.Template("Wheels/Tires/Standard/030_Tire", () => new SceneObject("Tire"));
        game.Runtime.Templates.Template("CarPrefabs/778_Car", () =>
        {
            var car = new SceneObject("778_Car");
            car.AddComponent<StockCarProperties>().requiredLevel = 6;
            return car;
        });
    }

    /// <summary>
    /// A position must end with one rim and one tyre, so two children; a first set left behind
    /// would make four. The frame after each call gives removals time to take effect before the
    /// count. The parts are recorded on the car in TheManager.carObject, which therefore has to be
    /// set before the first call.
    /// </summary>
    [Fact]
    public void Wheels_put_on_twice_leave_one_set_recorded_on_the_showroom_car_and_right_ones_face_out()
    {
        var offer = new SceneObject("Offer");
        var keeper = offer.AddComponent<PartKeeperSimple>();
        for (int i = 0; i < 4; i++)
            keeper.wheelPositions[i] = new SceneObject("Wheel " + i, offer);
        var showroom = new SceneObject("Showroom").AddComponent<StockCarProperties>();
        TheManager.carObject = showroom.SceneObject;

        TheManager.SpawnRimsAndTires(keeper, "010", "030");
        game.Frames(1);
        TheManager.SpawnRimsAndTires(keeper, "010", "030");
        game.Frames(1);

        Assert.All(keeper.wheelPositions, position => Assert.Equal(2, position!.Transform.ChildCount));
        Assert.Same(keeper.wheelPositions[1]!.Transform, showroom.rimsFirst[1]!.Transform.Parent);
        Assert.Same(keeper.wheelPositions[3]!.Transform, showroom.tiresFirst[3]!.Transform.Parent);
        // X stays at 1, so the size scale changes the rim's diameter but not its width along the
        // axle.
        Assert.Equal(new Vector3(1f, 1.09f, 1.09f), showroom.rimsFirst[0]!.Transform.LocalScale);
        Assert.Equal(180f, showroom.rimsFirst[1]!.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(0f, showroom.rimsFirst[0]!.Transform.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// The id is taken from the saved "CurrentCarID", so no field of TheManager is set first. The
    /// template's level of 6 turns a base of 10 into 60 for paint and 1440 for a part.
    /// </summary>
    [Fact]
    public void The_current_cars_level_comes_from_its_template_and_prices_scale_with_it()
    {
        Preferences.SetString("CurrentCarID", "778");
        TheManager.GetCurrentCarValues(getRealCarValues: true);
        Assert.Equal(6, TheManager.currentCarLevel);
        Assert.Equal(60, TheManager.paintPrice(10));
        Assert.Equal(1440, TheManager.partPrice(10));
    }
}
