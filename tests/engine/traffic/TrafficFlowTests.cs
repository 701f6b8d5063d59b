/*
 * Runs ten simulated minutes of traffic one step at a time and watches how long each vehicle
 * stands still, how near any two come, and how many different turns are taken. The distances are
 * checked along the way, by AssertApart; the other results are gathered and judged at the end,
 * together with a check that the town was busy enough to mean something.
 */
using Slipangle.Engine.Traffic;

namespace Slipangle.Tests.Engine.Traffic;

public class TrafficFlowTests
{
    [Fact]
    public void Ten_minutes_of_a_busy_town_leave_no_vehicle_stuck_and_none_overlapping()
    {
        using var stage = new TrafficStage(blocks: 3, block: 80f, pool: 36, density: 60f);
        // The camera in the middle looks at the sky, so that the whole town is out of sight and in reach.
        stage.Camera.FarClip = 300f;
        stage.Look(new Vector3(0f, 5f, 0f), new Vector3(0f, 100f, 1f));
        stage.Seconds(1f);
        var traffic = stage.Traffic;
        var lastMoved = new Dictionary<TrafficVehicle, double>();
        var lastAt = new Dictionary<TrafficVehicle, Vector3>();
        double longestStill = 0;
        int turnsTaken = 0;
        var seenTurns = new HashSet<TrafficPath>();
        // Ten minutes of 60 seconds at 50 steps a second make 30,000 steps.
        for (int step = 0; step < 10 * 60 * 50; step++)
        {
            stage.Steps(1);
            double now = stage.Runtime.Clock.Time;
            foreach (var vehicle in traffic.Vehicles)
            {
                // Movement is measured from the last recorded place, not from the last step, so
                // slow creeping counts too: at 0.2 m a step the third step passes 0.5 m. A vehicle
                // seen for the first time is recorded here, so the lookup below finds it.
                if (!lastAt.TryGetValue(vehicle, out var before) || Vector3.Distance(before, vehicle.Position) > 0.5f)
                {
                    lastAt[vehicle] = vehicle.Position;
                    lastMoved[vehicle] = now;
                }
                longestStill = Math.Max(longestStill, now - lastMoved[vehicle]);
                // Add returns true only the first time, so this counts different turns, however
                // many vehicles take them.
                if (vehicle.Path is { IsTurn: true } turn && seenTurns.Add(turn))
                    turnsTaken++;
            }
            // Comparing all pairs is costly, so it is done on every tenth step, five times a
            // simulated second.
            if (step % 10 == 0)
                AssertApart(traffic);
        }
        Assert.True(traffic.Vehicles.Count >= 20, $"only {traffic.Vehicles.Count} vehicles");
        Assert.True(longestStill < 30, $"a vehicle stood still for {longestStill:0} s");
        Assert.True(turnsTaken > traffic.Routes!.Turns.Count / 2, $"only {turnsTaken} of {traffic.Routes.Turns.Count} turns taken");
    }

    private static void AssertApart(TrafficSystem traffic)
    {
        var vehicles = traffic.Vehicles;
        for (int i = 0; i < vehicles.Count; i++)
        {
            // Starting after i compares each pair once and no vehicle with itself.
            for (int j = i + 1; j < vehicles.Count; j++)
            {
                float distance = Vector3.Distance(vehicles[i].Position, vehicles[j].Position);
                // The distance is between the vehicles' Position points, not between the surfaces
                // of their bodies.
                Assert.True(distance > 2.2f, $"{vehicles[i].Path} and {vehicles[j].Path} are {distance:0.00} m apart");
            }
        }
    }
}
