/*
 * Checks the geometry of a Polyline and the lanes and routes that a RoadGraph builds on it. The
 * graph tests share one order: add nodes, connect them with a profile, call Seal, then read lanes,
 * routes or the nearest lane. Roads run along x and z with round lengths, so every expected number
 * can be worked out by hand.
 */
using Slipangle.Engine.Navigation;

namespace Slipangle.Tests.Engine;

public class RoadGraphTests
{
    /// <summary>
    /// One lane each way, 3.5 m wide, so a lane's centre lies 1.75 m from the road's middle line.
    /// </summary>
    private static readonly RoadProfile TwoLane = new(RoadKind.Street, 1, 3.5f, 50f);

    [Fact]
    public void A_polyline_measures_points_and_directions_along_it_and_finds_the_nearest()
    {
        var path = new Polyline([Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(50f, 0f, 100f)]);

        Assert.Equal(150f, path.Length, 1e-3f);
        Assert.Equal(new Vector3(0f, 0f, 40f), path.PointAt(40f), new VectorNear(1e-4f));
        // The corner is 100 m along, so 120 m is 20 m into the second leg.
        Assert.Equal(new Vector3(20f, 0f, 100f), path.PointAt(120f), new VectorNear(1e-4f));
        Assert.Equal(Vector3.UnitX, path.DirectionAt(120f), new VectorNear(1e-4f));
        // A distance past the end is held to the last point.
        Assert.Equal(path.End, path.PointAt(1000f));
        // The second leg is 30 m away and the first about 31.6 m, so the nearest point is 10 m
        // past the corner, 110 m along.
        Assert.Equal(110f, path.Nearest(new Vector3(10f, 0f, 130f), out var near), 1e-3f);
        Assert.Equal(new Vector3(10f, 0f, 100f), near, new VectorNear(1e-4f));
    }

    [Fact]
    public void An_offset_path_keeps_its_distance_through_a_right_angle_bend()
    {
        var path = new Polyline([Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(100f, 0f, 100f)]);
        var inner = path.Offset(5f);

        // Right of a road running north is east; the bend to the east is on that side, so the lane cuts inside it.
        Assert.Equal(new Vector3(5f, 0f, 0f), inner.Start, new VectorNear(1e-4f));
        // The corner goes where the two shifted legs meet, x = 5 and z = 95, which keeps the lane
        // 5 m from both.
        Assert.Equal(new Vector3(5f, 0f, 95f), inner.Points[1], new VectorNear(1e-3f));
        Assert.Equal(new Vector3(100f, 0f, 95f), inner.End, new VectorNear(1e-4f));
        var outer = path.Offset(-5f);
        Assert.Equal(new Vector3(-5f, 0f, 105f), outer.Points[1], new VectorNear(1e-3f));
    }

    [Fact]
    public void Lanes_keep_right_and_at_a_junction_turn_onto_the_other_roads_but_back_only_at_a_dead_end()
    {
        var roads = new RoadGraph();
        var south = roads.AddNode(new Vector3(0f, 0f, -100f));
        var middle = roads.AddNode(Vector3.Zero);
        var north = roads.AddNode(new Vector3(0f, 0f, 100f));
        var east = roads.AddNode(new Vector3(100f, 0f, 0f));
        var main = roads.Connect(south, middle, TwoLane);
        var onward = roads.Connect(middle, north, TwoLane);
        var side = roads.Connect(middle, east, TwoLane);
        roads.Seal();

        var northbound = main.Lanes.Single(lane => lane.Forward);
        Assert.Equal(1.75f, northbound.Path.Start.X, 1e-4f);
        var southbound = main.Lanes.Single(lane => !lane.Forward);
        Assert.Equal(-1.75f, southbound.Path.Start.X, 1e-4f);

        // The order counts: the roads come in the order they were connected. The lane back along
        // the same road is absent because the junction offers others.
        Assert.Equal([onward.Lanes[0], side.Lanes[0]], northbound.Next);
        var toDeadEnd = side.Lanes.Single(lane => lane.Forward);
        // Only one road meets the east node, so turning back is the sole way on.
        Assert.Equal([side.Lanes.Single(lane => !lane.Forward)], toDeadEnd.Next);
        Assert.Throws<InvalidOperationException>(() => roads.AddNode(Vector3.One));
    }

    [Fact]
    public void A_route_takes_the_shortest_way_and_one_way_roads_only_their_way()
    {
        var roads = new RoadGraph();
        var a = roads.AddNode(Vector3.Zero);
        var b = roads.AddNode(new Vector3(100f, 0f, 0f));
        var c = roads.AddNode(new Vector3(100f, 0f, 100f));
        var lonely = roads.AddNode(new Vector3(500f, 0f, 500f));
        // The diagonal is about 141 m against 200 m by way of b, so it wins from a to c. From c to
        // a its one-way rule shuts it and the longer way is left.
        var direct = roads.Connect(a, c, TwoLane with { OneWay = true });
        var first = roads.Connect(a, b, TwoLane);
        var second = roads.Connect(b, c, TwoLane);
        roads.Seal();

        Assert.Equal([direct], roads.Route(a, c));
        Assert.Equal([second, first], roads.Route(c, a));
        // An empty route means already there; null means there is no way at all.
        Assert.Empty(roads.Route(b, b)!);
        Assert.Null(roads.Route(a, lonely));
    }

    [Fact]
    public void The_nearest_lane_of_a_point_is_the_one_on_its_side_of_the_road()
    {
        var roads = new RoadGraph();
        var link = roads.Connect(roads.AddNode(Vector3.Zero), roads.AddNode(new Vector3(0f, 0f, 200f)), TwoLane);
        roads.Seal();

        var lane = roads.NearestLane(new Vector3(-2f, 0.5f, 60f), out float along, out float distance);

        Assert.Same(link.Lanes.Single(l => !l.Forward), lane);
        // The lane against the road's direction starts at z = 200, so z = 60 is 140 m along it.
        // The point is 0.25 m to the side and 0.5 m above, about 0.56 m off.
        Assert.Equal(140f, along, 0.01f);
        Assert.InRange(distance, 0.5f, 0.6f);
        Assert.Null(new RoadGraph().NearestLane(Vector3.Zero, out _, out _));
    }
}
