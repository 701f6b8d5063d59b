/*
 * Runs a town under a traffic system for simulated seconds and checks how vehicles are fed in and
 * taken away round the camera. A test sets the view, density or pool on a TrafficStage, steps it,
 * then reads the system's Vehicles, Wanted and Routes. Vehicles are pooled, so one object can
 * leave and come back, and a test has to follow presence rather than identity. Steps must run
 * between a change and its check, except for Clear, which acts at once.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Physics.Tests;
using Slipangle.Engine.Traffic;

namespace Slipangle.Tests.Engine.Traffic;

public class TrafficPopulationTests
{
    /// <summary>A wide town, the camera at street level in its south-west looking north-east along it.</summary>
    private static TrafficStage Town(float density = 30f, int pool = 40)
    {
        // Six blocks of 90 m put streets from -270 to 270 on both axes, so a camera at (-100,
        // -100) has lanes on every side.
        var stage = new TrafficStage(blocks: 6, block: 90f, pool: pool, density: density);
        stage.Camera.FarClip = 150f;
        stage.Look(new Vector3(-100f, 2f, -100f), new Vector3(0f, 1f, 0f));
        return stage;
    }

    [Fact]
    public void Vehicles_appear_only_out_of_sight_and_none_outlive_the_reach_of_the_view()
    {
        using var stage = Town();
        var traffic = stage.Traffic;
        // Holds the vehicles about after the last step. One that left is dropped at the end of the
        // step, so its return from the pool counts as a new appearance and is checked again.
        var seen = new HashSet<TrafficVehicle>();
        int appeared = 0;
        for (int step = 0; step < 60 * 50; step++)
        {
            stage.Steps(1);
            // Built after the step and before the view turns at the loop's end, so it matches the
            // camera the step ran with.
            var frustum = new Frustum(stage.Camera.ViewMatrix * stage.Camera.ProjectionMatrix);
            var eye = stage.Camera.Transform.Position;
            foreach (var vehicle in traffic.Vehicles)
            {
                float distance = Vector3.Distance(vehicle.Position, eye);
                Assert.True(distance < traffic.Reach + 32f, $"a vehicle {distance:0} m off is still about");
                if (!seen.Add(vehicle))
                    continue;
                appeared++;
                // Allows 3 m round the vehicle's position, so one whose centre is just outside the
                // view but whose end could show counts as in sight.
                bool inView = distance < stage.Camera.FarClip + 3f && frustum.Intersects(vehicle.Position, 3f);
                Assert.False(inView, $"a vehicle appeared in sight, {distance:0} m off");
                Assert.True(distance >= traffic.NearestSpawn, $"a vehicle appeared {distance:0} m off");
            }
            seen.IntersectWith(traffic.Vehicles);
            // The view swings round now and then, as a player's does.
            if (step % 500 == 499)
                stage.Look(eye, eye + new Vector3(MathF.Sin(step), 0f, MathF.Cos(step)) * 10f);
        }
        // More arrivals than the pool has vehicles proves that some were taken away and used
        // again.
        Assert.True(appeared > traffic.PoolSize, $"only {appeared} vehicles came");
        Assert.InRange(traffic.Vehicles.Count, traffic.Wanted - 8, traffic.Wanted);
    }

    [Fact]
    public void Density_follows_the_lane_length_round_the_view_within_the_pool()
    {
        // The large pool lets density set the number; a small one would cap it and hide the rule.
        using var stage = Town(density: 10f, pool: 200);
        stage.Seconds(10f);
        var traffic = stage.Traffic;
        // The town's lanes within reach: every street of the 7 by 7 grid that the circle round the camera covers.
        Assert.InRange(traffic.Wanted, 20, 200);
        Assert.InRange(traffic.Vehicles.Count, traffic.Wanted * 0.8f, traffic.Wanted);

        // Asks for far more than 200 vehicles, so the pool size becomes the limit after a single
        // step.
        traffic.Density = 1000f;
        stage.Steps(1);
        Assert.Equal(200, traffic.Wanted);
    }

    [Fact]
    public void Density_nought_empties_the_roads_out_of_sight()
    {
        using var stage = Town();
        stage.Seconds(10f);
        // Without this the checks below would pass on roads that were empty from the start.
        Assert.NotEmpty(stage.Traffic.Vehicles);

        stage.Traffic.Density = 0f;
        stage.Steps(2);

        Assert.All(stage.Traffic.Vehicles, vehicle => Assert.True(stage.Traffic.InSight(vehicle.Position)));
        // The eye stays put and the view turns up and back, so vehicles kept because they were in
        // sight can now go.
        stage.Look(new Vector3(-100f, 2f, -100f), new Vector3(-100f, 50f, -200f));
        stage.Seconds(0.5f);
        Assert.Empty(stage.Traffic.Vehicles);
    }

    [Fact]
    public void Clearing_a_radius_takes_every_vehicle_in_it_at_once_and_leaves_the_rest()
    {
        using var stage = Town();
        stage.Seconds(10f);
        var traffic = stage.Traffic;
        // Centring on a vehicle makes sure that at least one lies within the radius.
        var centre = traffic.Vehicles[0].Position;
        int outside = traffic.Vehicles.Count(vehicle => Vector3.Distance(vehicle.Position, centre) > 60f);

        traffic.Clear(centre, 60f);

        Assert.All(traffic.Vehicles, vehicle => Assert.True(Vector3.Distance(vehicle.Position, centre) > 60f));
        Assert.Equal(outside, traffic.Vehicles.Count);
        // Paths keep their own vehicle lists, which must agree with the system's: no path may
        // still hold a vehicle that was cleared.
        Assert.All(traffic.Routes!.Stretches.Concat(traffic.Routes.Turns), path =>
            Assert.All(path.Vehicles, vehicle => Assert.Contains(vehicle, traffic.Vehicles)));
    }

    [Fact]
    public void A_vehicle_hit_hard_is_knocked_loose_tumbles_free_and_is_taken_away_out_of_sight()
    {
        using var stage = Town(density: 0f, pool: 4);
        stage.Look(new Vector3(0f, 200f, -1f), Vector3.Zero);
        stage.Camera.FarClip = 400f;
        stage.Steps(1);
        var traffic = stage.Traffic;
        // Picks the lane whose point at 30 m is nearest the origin, where the camera looks down.
        var lane = traffic.Routes!.Stretches.MinBy(path => path.Line.PointAt(30f).Length())!;
        var vehicle = traffic.Transform.Children.Select(child => child.SceneObject.GetComponent<TrafficVehicle>()!).First();
        traffic.Place(vehicle, lane, 30f, 1f);
        stage.Steps(5);
        // A heavy block thrown at its flank at 15 m/s.
        var side = new Vector3(-lane.Line.DirectionAt(30f).Z, 0f, lane.Line.DirectionAt(30f).X);
        var at = vehicle.Position + side * 6f + new Vector3(0f, 1f, 0f);
        var block = PhysicsStage.Box(at, new Vector3(1.5f, 1.2f, 1.5f), 2000f).GetComponent<Body>()!;
        // Without gravity the block keeps its height on the way and meets the flank.
        block.UseGravity = false;
        block.Velocity = -side * 15f;

        Assert.True(stage.Until(() => vehicle.Knocked, 2f));
        // Being knocked hands the body to the physics and takes the vehicle off its lane, both
        // ways round: its Path and the lane's list.
        Assert.False(vehicle.Body!.IsKinematic);
        Assert.Null(vehicle.Path);
        Assert.DoesNotContain(vehicle, lane.Vehicles);
        stage.Seconds(1f);
        Assert.True(vehicle.Body.Velocity.Length() > 1f || vehicle.Body.AngularVelocity.Length() > 0.5f);
        Assert.Contains(vehicle, traffic.Vehicles);

        // In sight it lies where it fell; once the view has turned away, it goes.
        stage.Seconds(5f);
        Assert.Contains(vehicle, traffic.Vehicles);
        stage.Look(new Vector3(0f, 200f, -1f), new Vector3(0f, 400f, 0f));
        stage.Seconds(0.5f);
        Assert.DoesNotContain(vehicle, traffic.Vehicles);
        // Back in the pool the body is kinematic again, ready to be driven.
        Assert.True(vehicle.Body.IsKinematic);
    }
}
