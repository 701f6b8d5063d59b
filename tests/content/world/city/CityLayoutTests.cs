/*
 * Lays out the city as plain data, with no running game or physics, and checks its geometry. Each
 * test calls Lay for a fresh island and takes what it needs from it: the road graph, the streets
 * or the pavements. Buildings are placed only in the test that checks them, from those same
 * streets and pavements.
 */
using Slipangle.Content.World.City;
using Slipangle.Content.World.Island;
using Slipangle.Engine.Navigation;

namespace Slipangle.Tests.Content.World.City;

/// <summary>
/// The city's streets and what stands beside them, laid as the open world lays them: one road network that reaches
/// every gate, buildings off every road, pavements that never reach onto a carriageway, and a start on the road.
/// </summary>
public sealed class CityLayoutTests
{
    /// <summary>
    /// The order matters: the roads are laid and sealed before CityStreets is made from them, and
    /// the pavements are laid from those streets.
    /// </summary>
    private static (Island Island, CityStreets Streets, List<Kerbside> Sides) Lay()
    {
        var island = new Island();
        CityRoads.Lay(island);
        island.Roads.Seal();
        var streets = new CityStreets(island.Roads);
        return (island, streets, Pavements.Lay(streets));
    }

    [Fact]
    public void The_streets_are_one_network_that_reaches_every_city_gate_from_the_start()
    {
        var (island, _, _) = Lay();
        var roads = island.Roads;
        var start = roads.NearestLane(IslandMap.CarStart, out _, out _)!.Start;
        // A breadth-first walk over the links, ignoring the direction of travel. Add refuses a
        // node already seen, so loops in the streets do not keep it going.
        var reached = new HashSet<RoadNode> { start };
        var open = new Queue<RoadNode>([start]);
        while (open.TryDequeue(out var node))
        {
            foreach (var link in node.Links)
            {
                if (reached.Add(link.Other(node)))
                    open.Enqueue(link.Other(node));
            }
        }
        // The far ends of the gates belong to the connections, laid by others: here they end the network.
        var gates = new[] { island.Gates.CityEast, island.Gates.CityWest, island.Gates.CitySouth };
        Assert.All(gates, gate => Assert.Contains(gate, reached));
        // The walk shows only that the streets join up; routes both to and from each gate show
        // that the lanes allow the drive.
        Assert.All(gates, gate => Assert.NotNull(roads.Route(start, gate)));
        Assert.All(gates, gate => Assert.NotNull(roads.Route(gate, start)));
        var cityNodes = roads.Nodes.Where(n => IslandMap.City.Contains(n.Position)).ToList();
        Assert.DoesNotContain(cityNodes, n => !reached.Contains(n));
        // Guards the check above, which would also pass if the city held no junctions.
        Assert.True(cityNodes.Count > 40, $"only {cityNodes.Count} junctions");
    }

    [Fact]
    public void The_raised_road_climbs_to_its_deck_and_comes_down_on_a_junction_at_each_end()
    {
        var (island, _, _) = Lay();
        var raised = Assert.Single(island.Roads.Links, l => l.Profile.Kind == RoadKind.Raised);
        Assert.Equal(0f, raised.From.Position.Y);
        Assert.Equal(0f, raised.To.Position.Y);
        // Three links are the raised road and at least two others, so each end meets through
        // traffic and is not just a continuation of one street.
        Assert.True(raised.From.Links.Count >= 3 && raised.To.Links.Count >= 3);
        float top = raised.Centre.Points.Max(p => p.Y);
        Assert.Equal(CityRoads.RaisedHeight, top, 0.01f);
        // No step steeper than a ramp a car climbs at speed.
        var points = raised.Centre.Points;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var run = points[i + 1] - points[i];
            // Rise over distance in plan, with the sign dropped so that both ends are held to it:
            // 1 m up in 10 m is 0.1 and passes, 2 m is 0.2 and fails.
            float grade = MathF.Abs(run.Y) / new Vector2(run.X, run.Z).Length();
            Assert.True(grade < 0.15f, $"grade {grade:P0} at {points[i]}");
        }
        // Every street it passes over runs under it without a junction.
        foreach (var link in island.Roads.Links.Where(l => l != raised))
        {
            // A street's end within 10 m of the raised road in plan is allowed only where that
            // road is at most 1 m high, as at its own two junctions.
            foreach (var node in new[] { link.From, link.To })
                Assert.False(Plan.DistanceTo(raised.Centre, node.Position, out float height) < 10f && height > 1f);
        }
    }

    [Fact]
    public void No_building_stands_on_a_road_or_its_pavement_nor_on_another_building()
    {
        var (island, streets, sides) = Lay();
        // The arena is given as taken ground before any building is placed, and joins the overlap
        // check below.
        var taken = new List<Footprint> { Landmarks.ArenaFootprint };
        var buildings = Buildings.Place(streets, sides, taken);
        Assert.True(buildings.Count > 300, $"only {buildings.Count} buildings");
        Assert.Contains(buildings, b => b.Kind == BuildingKind.Tower);
        Assert.Contains(buildings, b => b.Kind == BuildingKind.Terrace);
        foreach (var building in buildings)
        {
            foreach (var link in island.Roads.Links)
            {
                // Distance from the centre line less half the road: 12 m from the middle of a 14 m
                // road leaves 5 m, which must hold the whole pavement.
                float clear = building.Foot.DistanceTo(link.Centre) - link.Profile.Width / 2f;
                Assert.True(clear >= CityStreets.PavementOf(link) - 0.01f,
                    $"{building.Kind} at {building.Foot.Centre} is {clear:F2} m from the kerb of a {link.Profile.Kind}");
            }
        }
        var feet = buildings.Select(b => b.Foot).Append(Landmarks.ArenaFootprint).ToList();
        for (int i = 0; i < feet.Count; i++)
        {
            // Starting after i compares each pair once and never a footprint with itself.
            for (int j = i + 1; j < feet.Count; j++)
                Assert.False(feet[i].Overlaps(feet[j]), $"buildings at {feet[i].Centre} and {feet[j].Centre} overlap");
        }
        Assert.DoesNotContain(feet, f => f.Corners().Any(c => CityRoads.Plaza.Contains(c) || CityRoads.Park.Contains(c)));
    }

    [Fact]
    public void No_pavement_reaches_onto_a_carriageway_or_a_junction()
    {
        var (_, streets, sides) = Lay();
        Assert.True(sides.Count > 100, $"only {sides.Count} pavements");
        foreach (var side in sides)
        {
            // The lines the pavement is built along: its kerb, its middle and its back edge.
            foreach (float across in new[] { side.Kerb + 0.05f, (side.Kerb + side.Back) / 2f, side.Back })
            {
                // Side picks which side of the centre line to move to, and across is how far.
                var line = side.Centre.Offset(side.Side * across);
                for (float s = 0f; s <= line.Length; s += 1f)
                {
                    // Lifted by the pavement's height, so the point tested is on its top and not
                    // at road level.
                    var point = line.PointAt(s) + new Vector3(0f, Pavements.Height, 0f);
                    Assert.False(streets.OnCarriageway(point, -0.02f),
                        $"the pavement of a {side.Link.Profile.Kind} reaches onto a road at {point}");
                }
            }
        }
    }

    [Fact]
    public void The_car_starts_on_the_avenue_facing_along_it()
    {
        var (island, _, _) = Lay();
        // The start is brought down to road level before the search; along is the place on that
        // lane where the direction is read below.
        var lane = island.Roads.NearestLane(IslandMap.CarStart with { Y = 0f }, out float along, out _)!;
        var link = lane.Link;
        Assert.Equal(RoadKind.Avenue, link.Profile.Kind);
        float fromCentre = Plan.DistanceTo(link.Centre, IslandMap.CarStart, out _);
        // Leaves at least a metre between the car's start and the edge of the carriageway.
        Assert.True(fromCentre < link.Profile.Width / 2f - 1f);
        // Within about 8 degrees of the Z axis. The sign is dropped, so a lane running either way
        // is accepted.
        Assert.True(MathF.Abs(lane.Path.DirectionAt(along).Z) > 0.99f);
    }
}
