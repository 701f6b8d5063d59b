using Slipangle.Content.World.Proving;
using Slipangle.Engine.Input;

namespace Slipangle.Content.Tests.Cars;

/// <summary>What one run down the proving ground's straight showed of a car.</summary>
/// <param name="To100">Seconds from standing to 100 km/h.</param>
/// <param name="ToTop">Seconds from standing until the car ran in its top gear at 85 % of its top speed, or NaN.</param>
/// <param name="Peak">The fastest it went, km/h.</param>
/// <param name="PeakGear">The highest gear it reached, counted from 1.</param>
/// <param name="Brake100">Metres from 100 km/h to a stop with the brake held.</param>
/// <param name="LineDrift">Metres it wandered sideways over its first 500 m with no steering.</param>
internal sealed record StraightRun(float To100, float ToTop, float Peak, int PeakGear, int Gears, float MaxSpeed,
    float Brake100, float LineDrift);

/// <summary>The measures of the car table, each driven on the proving ground as a player would drive it.</summary>
internal static class CarMeasures
{
    // The straight's last stretch before its sand trap: a car that gets there goes on from the start line, at speed,
    // so that the fastest cars have the road they need to reach their top speed.
    private const float StraightEnd = 1700f, StraightLoop = 1600f;

    private const float LineLength = 500f;

    /// <summary>Full throttle from the start line until the car runs at 85 % of its top speed in top gear, then the brake.</summary>
    public static StraightRun Straight(string id, int upgradeLevel)
    {
        using var run = new ProvingRun(id, upgradeLevel);
        var car = run.Car;
        run.Place(ProvingGround.CarStart.X, ProvingGround.CarStart.Y, ProvingGround.CarStart.Z, 0f);
        run.Seconds(2.5f);
        float startX = run.Body.Position.X, startZ = run.Body.Position.Z;
        float drift = 0f, travelled = 0f, peak = 0f;
        int gear = 0;
        var last = run.Body.Position;
        void Follow()
        {
            var now = run.Body.Position;
            travelled += (now - last).Length();
            if (now.Z - startZ <= LineLength)
                drift = MathF.Max(drift, MathF.Abs(now.X - startX));
            if (now.Z > StraightEnd)
            {
                now.Z -= StraightLoop;
                run.Body.Position = now;
            }
            last = now;
            peak = MathF.Max(peak, run.Kmh);
            gear = Math.Max(gear, car.currentGear + 1);
        }

        run.Hold(Key.W);
        float to100 = run.Until(() => run.Kmh >= 100f, 20f, Follow);
        float toTop = run.Until(() => car.currentGear == car.totalGears - 1 && run.Kmh >= 0.85f * car.maxspeed, 90f,
            Follow);
        toTop += to100;
        run.Seconds(2f, Follow);
        run.Release(Key.W);
        run.Hold(Key.S);
        run.Until(() => run.Kmh <= 100f, 30f, Follow);
        float from = travelled;
        // Held on, the brake pedal engages reverse once the car stands: the stop is where it went no further.
        run.Until(() => car.direction == -1 || run.Kmh < 0.5f, 10f, Follow);
        return new StraightRun(to100, toTop, peak, gear, car.totalGears, car.maxspeed, travelled - from, drift);
    }

    // The slide a player holds with the steering keys: steered into the turn below it, against it above.
    private const float DriftTarget = 30f, DriftSteerSpan = 15f;

    // The open north end of the stunt apron, east of the deck: room to turn and slide at speed.
    private static readonly Vector3 ApronRunUp = new(230f, 0.5f, 445f);

    /// <summary>The most the car leans, in degrees, in 4 s of full left lock from a run-up at <paramref name="kmh"/>.</summary>
    public static float FullLockTilt(string id, float kmh)
    {
        using var run = new ProvingRun(id);
        run.Place(ApronRunUp.X, ApronRunUp.Y, ApronRunUp.Z, 0f);
        run.Seconds(2.5f);
        run.Hold(Key.W);
        run.Until(() => run.Kmh >= kmh, 30f);
        run.Hold(Key.A);
        float tilt = 0f;
        run.Seconds(4f, () => tilt = MathF.Max(tilt, run.Tilt));
        return tilt;
    }

    /// <summary>
    /// At 80 km/h the wheel goes to full left lock for half a second of handbrake; then, on full throttle, the
    /// steering keys hold the slide as a player would, into the turn when it closes and against it when it opens. The
    /// slip angle of every frame of those 5 s, their mean speed, and the angle 3 s after every key is let go.
    /// </summary>
    public static DriftRun Drift(string id)
    {
        using var run = new ProvingRun(id);
        run.Place(ApronRunUp.X, ApronRunUp.Y, ApronRunUp.Z, 0f);
        run.Seconds(2.5f);
        run.Hold(Key.W);
        run.Until(() => run.Kmh >= 80f, 30f);
        run.Release(Key.W);
        run.Hold(Key.Space);
        run.Seconds(0.5f, () => run.SteerToward(-1f));
        run.Release(Key.Space);
        run.Hold(Key.W);
        var held = new List<float>();
        float speed = 0f;
        run.Seconds(5f, () =>
        {
            float angle = MathF.Abs(run.SlipAngle);
            run.SteerToward(-Math.Clamp((DriftTarget - angle) / DriftSteerSpan, -1f, 1f));
            held.Add(angle);
            speed += run.Kmh;
        });
        run.Release(Key.W);
        run.Release(Key.A);
        run.Release(Key.D);
        run.Seconds(3f);
        return new DriftRun([.. held], speed / held.Count, MathF.Abs(run.SlipAngle));
    }

    /// <summary>
    /// Off the 15 m deck's open edge, driven forwards or reversed: the lowest the car went and how upright it stands
    /// 5 s after it left the edge.
    /// </summary>
    public static (float Lowest, float Up) DeckDrop(string id, bool reversing)
    {
        using var run = new ProvingRun(id);
        run.Place(ProvingGround.DeckX, ProvingGround.DeckHeight + 0.5f, 470f, reversing ? 180f : 0f);
        run.Seconds(2.5f);
        run.Hold(reversing ? Key.S : Key.W);
        run.Until(() => run.Body.Position.Z > ProvingGround.DeckNorth, 20f);
        run.Release(Key.S);
        run.Release(Key.W);
        float lowest = float.MaxValue;
        run.Seconds(5f, () => lowest = MathF.Min(lowest, run.Body.Position.Y));
        return (lowest, run.Body.Transform.Up.Y);
    }
}

/// <summary>The slip angles held, degrees, frame by frame; the mean speed, km/h; the angle once the keys were let go.</summary>
internal sealed record DriftRun(float[] Held, float Kmh, float After)
{
    public float Median => Held.Order().ElementAt(Held.Length / 2);

    public float Widest => Held.Max();

    /// <summary>Seconds of the run the slide stayed at 15° or more.</summary>
    public float SecondsSliding => Held.Count(angle => angle >= 15f) * ProvingRun.FrameSeconds;
}
