/*
 * Checks the rules of the road at a single crossing: which turns exist, which of them conflict,
 * who goes first and how a queue behaves. Crossing builds a stage with no traffic of its own,
 * Approach finds a lane leading in, and Put sets a pooled vehicle on it with a fixed turn ahead.
 * The tests then step the stage until the vehicles are through or a time runs out. Turns are
 * numbered -1 for left, 0 for ahead and 1 for right.
 */
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Physics.Tests;
using Slipangle.Engine.Traffic;

namespace Slipangle.Tests.Engine.Traffic;

public class TrafficRulesTests
{
    private static readonly RoadProfile Street = new(RoadKind.Street, 1, 3.5f, 50f);

    /// <summary>Four roads of 100 m meeting at the origin, from the north, east, south and west.</summary>
    private static void Cross(RoadGraph roads)
    {
        var middle = roads.AddNode(Vector3.Zero);
        // Links run from the outer end to the middle, in the order north, east, south, west. The
        // nodes sit at exact positions, which lets the tests find lanes by comparing with
        // Vector3.Zero.
        foreach (var end in new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX })
            roads.Connect(roads.AddNode(end * 100f), middle, Street);
    }

    /// <summary>A stage over the crossing, the camera above it seeing all, with no traffic of its own.</summary>
    private static TrafficStage Crossing()
    {
        // Density 0 keeps the system from adding vehicles, so those on the road are the ones a
        // test puts there; the pool of 8 covers the four that the largest tests need.
        var stage = new TrafficStage(pool: 8, density: 0f, lay: Cross);
        stage.Camera.FarClip = 400f;
        stage.Look(new Vector3(0f, 260f, -1f), Vector3.Zero);
        // One frame runs before the stage is handed over, as the tests read Routes and the pooled
        // vehicles straight away.
        stage.Steps(1);
        return stage;
    }

    /// <summary>The stretch that runs toward the middle from the end at <paramref name="from"/>.</summary>
    private static TrafficPath Approach(TrafficStage stage, Vector3 from) =>
        stage.Traffic.Routes!.Stretches.Single(path =>
            Vector3.Distance(path.Lane.Start.Position, from) < 1f && path.Lane.End.Position == Vector3.Zero);

    /// <summary>
    /// Takes an idle vehicle from the pool, places it and fixes its next turn and the stretch after
    /// it. It throws if the pool has no idle vehicle left or if the path lacks exactly one turn of
    /// the wanted kind.
    /// </summary>
    private static TrafficVehicle Put(TrafficStage stage, TrafficPath path, float along, int turn)
    {
        var traffic = stage.Traffic;
        var vehicle = stage.Traffic.Transform.Children.Select(child => child.SceneObject.GetComponent<TrafficVehicle>()!)
            .First(v => !v.Active);
        traffic.Place(vehicle, path, along, 1f);
        // Written after Place, so that the turn the test wants is the one that stands in the
        // route.
        vehicle.route[1] = path.Next.Single(next => next.Turn == turn);
        vehicle.route[2] = vehicle.route[1]!.Next[0];
        return vehicle;
    }

    [Fact]
    public void A_crossing_has_turns_left_ahead_and_right_from_each_road_and_knows_which_cross()
    {
        using var stage = Crossing();
        var routes = stage.Traffic.Routes!;
        var middle = routes.Junctions.Single(junction => junction.Node.Position == Vector3.Zero);
        Assert.True(middle.GivesWay);
        // Four roads with three ways out each make 12; turning back is not among them here.
        Assert.Equal(12, middle.Turns.Count);
        var fromSouth = Approach(stage, -100f * Vector3.UnitZ);
        // Sorted first, since the order of Next is not what is being checked.
        Assert.Equal([-1, 0, 1], fromSouth.Next.Select(turn => turn.Turn).Order());
        // The stretch stops short of the box, and each turn joins its end to the start of the next stretch.
        Assert.True(Vector3.Distance(fromSouth.Line.End, Vector3.Zero) >= middle.Radius - 0.01f);
        foreach (var turn in fromSouth.Next)
        {
            // Compared exactly: a gap between path ends would make a vehicle jump as it passes
            // from one to the next.
            Assert.Equal(fromSouth.Line.End, turn.Line.Start);
            Assert.Equal(turn.Next[0].Line.Start, turn.Line.End);
        }

        var fromWest = Approach(stage, -100f * Vector3.UnitX);
        var fromNorth = Approach(stage, 100f * Vector3.UnitZ);
        TrafficPath Turn(TrafficPath from, int way) => from.Next.Single(t => t.Turn == way);
        // The pairs run from conflict to none: two straight paths at right angles meet, and a left
        // turn cuts across the oncoming lane. Opposite right turns keep to opposite corners,
        // opposite straight paths keep to their own lanes, and two paths out of one lane do not
        // count as crossing.
        Assert.True(middle.Crosses(Turn(fromSouth, 0), Turn(fromWest, 0)));
        Assert.True(middle.Crosses(Turn(fromSouth, -1), Turn(fromNorth, 0)));
        Assert.False(middle.Crosses(Turn(fromSouth, 1), Turn(fromNorth, 1)));
        Assert.False(middle.Crosses(Turn(fromSouth, 0), Turn(fromNorth, 0)));
        Assert.False(middle.Crosses(Turn(fromSouth, 0), Turn(fromSouth, 1)));
        // Into the same lane: the one from the south turning right and the one from the north turning left.
        Assert.True(middle.Crosses(Turn(fromSouth, 1), Turn(fromNorth, -1)));
    }

    [Fact]
    public void A_dead_end_turns_traffic_back()
    {
        using var stage = Crossing();
        var toEnd = stage.Traffic.Routes!.Stretches.Single(path =>
            path.Lane.Start.Position == Vector3.Zero && path.Lane.End.Position == 100f * Vector3.UnitZ);
        // At a road's outer end the single way on is a turn that leads into the same link in the
        // other direction.
        var back = Assert.Single(toEnd.Next);
        Assert.Equal(back.Next[0].Lane.Link, toEnd.Lane.Link);
        Assert.NotEqual(back.Next[0].Lane.Forward, toEnd.Lane.Forward);
    }

    [Fact]
    public void Of_two_crossing_at_once_the_one_from_the_right_goes_first_and_they_never_share_the_box()
    {
        using var stage = Crossing();
        var fromSouth = Approach(stage, -100f * Vector3.UnitZ);
        var fromEast = Approach(stage, 100f * Vector3.UnitX);
        // Heading north, the road from the east comes in on the right.
        var northbound = Put(stage, fromSouth, fromSouth.Length - 25f, 0);
        var westbound = Put(stage, fromEast, fromEast.Length - 25f, 0);
        var middle = northbound.route[1]!.Junction!;
        TrafficVehicle? first = null;
        bool bothThrough = stage.Until(() =>
        {
            // Keeps the first vehicle found in the box; later steps leave it as it is.
            if (middle.Inside.Count > 0)
                first ??= middle.Inside[0];
            // Inside the condition, so it is checked before each step and not just at the end.
            Assert.False(middle.Inside.Contains(northbound) && middle.Inside.Contains(westbound));
            // Through means on another road and off the turn. The link alone would not do, as a
            // vehicle still in the box has also left its stretch.
            return northbound.Path?.Lane.Link != fromSouth.Lane.Link && !northbound.Path!.IsTurn &&
                   westbound.Path?.Lane.Link != fromEast.Lane.Link && !westbound.Path!.IsTurn;
        }, 30f);
        Assert.True(bothThrough);
        Assert.Same(westbound, first);
    }

    [Fact]
    public void Four_meeting_at_once_all_get_across()
    {
        using var stage = Crossing();
        // Each of the four has another on its right, so yielding to the right alone would hold
        // them all for ever. The test asks that the tie is broken within 40 s.
        var vehicles = new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX }
            .Select(end => Approach(stage, end * 100f))
            .Select(path => Put(stage, path, path.Length - 20f, 0)).ToArray();
        // Taken before any step, as Path changes while the vehicles drive.
        var starts = vehicles.Select(vehicle => vehicle.Path!.Lane.Link).ToArray();

        Assert.True(stage.Until(() => vehicles.Select((vehicle, i) => vehicle.Path?.Lane.Link != starts[i]).All(gone => gone), 40f));
    }

    [Fact]
    public void A_queue_forms_behind_a_body_on_the_road_and_drives_on_when_it_goes()
    {
        using var stage = Crossing();
        var lane = Approach(stage, -100f * Vector3.UnitZ);
        // The lane runs along Z, so the block's 4.4 m lie along it, centred 10 m before the lane's
        // end.
        var block = PhysicsStage.Box(lane.Line.PointAt(lane.Length - 10f) + new Vector3(0f, 0.8f, 0f),
            new Vector3(2f, 1.4f, 4.4f), 1400f);
        // Front vehicle first. Spaced 9 m apart and 4.2 m long, they start with 4.8 m between them
        // and have to close up.
        var queue = new[] { 32f, 23f, 14f, 5f }.Select(along => Put(stage, lane, along, 0)).ToArray();
        stage.Seconds(30f);

        Assert.All(queue, vehicle => Assert.Equal(0f, vehicle.Speed, 0.05f));
        // Along is measured at a vehicle's middle, so half lengths come off: 2.2 m for the block
        // here and 2.1 m for the vehicle below.
        float blockBack = lane.Length - 10f - 2.2f;
        Assert.True(queue[0].Along + 2.1f < blockBack, $"the first stopped {blockBack - queue[0].Along - 2.1f:0.00} m short");
        // Less one car length, the distance between middles is the clear gap, which must settle
        // between 1.5 and 4 m.
        for (int i = 1; i < queue.Length; i++)
            Assert.InRange(queue[i - 1].Along - queue[i].Along - 4.2f, 1.5f, 4f);

        // Puts the block far from the crossing's roads, which reach 100 m out.
        block.GetComponent<Body>()!.Position = new Vector3(300f, 1f, 300f);
        Assert.True(stage.Until(() => queue.All(vehicle => vehicle.Path != lane), 30f));
    }
}
