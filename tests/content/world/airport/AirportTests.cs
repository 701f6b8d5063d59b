/*
 * Checks the airport in the finished open world: its roads through the road graph, and its
 * aircraft, ground and ramps through meshes and rays. One FreeroamWorld is built for the class and
 * shared by its tests, so a test must leave the world as it found it. Expected places come from
 * IslandMap and the airport's own constants.
 */
using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using AirportPlace = Slipangle.Content.World.Airport.Airport;

namespace Slipangle.Tests.Content.World.Airport;

/// <summary>The airport: roads to both its gates, aircraft on their wheels, one surface at every spot, clear run-ups.</summary>
public sealed class AirportTests(FreeroamWorld world) : IClassFixture<FreeroamWorld>
{
    [Fact]
    public void Every_airport_road_reaches_both_gates_and_keeps_inside_the_airport()
    {
        // Compares positions exactly, so a gate node even slightly off its mapped place makes
        // First throw.
        var north = world.Roads.Nodes.First(node => node.Position == IslandMap.AirportNorthGate);
        var west = world.Roads.Nodes.First(node => node.Position == IslandMap.AirportWestGate);
        var nodes = FreeroamWorld.NodesIn(world.Roads, IslandMap.Airport);
        Assert.True(nodes.Count > 8);
        foreach (var node in nodes)
        {
            // A route in from the north and another out to the west put each node on a through
            // way, so no road is cut off or leads only inwards.
            Assert.NotNull(world.Roads.Route(north, node));
            Assert.NotNull(world.Roads.Route(node, west));
        }
        // Links with one end outside are left out, since a road through a gate has to cross the
        // boundary.
        var links = world.Roads.Links.Where(link => nodes.Contains(link.From) && nodes.Contains(link.To));
        Assert.All(links, link => Assert.All(link.Centre.Points, point => Assert.True(IslandMap.Airport.Contains(point))));
    }

    [Fact]
    public void Every_parked_aircraft_stands_on_its_wheels_on_the_ground()
    {
        var parked = SceneObject.Find("Airport")!.Transform.Children
            .Where(child => child.SceneObject.Name is "Airliner" or "Light plane").ToList();
        Assert.True(parked.Count >= 4);
        foreach (var aircraft in parked)
        {
            var mesh = aircraft.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
            // Takes the mesh's points into the world, so the aircraft's own position and rotation
            // are part of what is checked.
            var points = mesh.Positions.Select(aircraft.TransformPoint).ToList();
            float lowest = points.Min(point => point.Y);
            Assert.Equal(0f, lowest, 0.01f);
            // What it stands on is the paving, under every wheel, not the grass or the edge of something.
            foreach (var wheel in points.Where(point => point.Y < 0.01f))
            {
                // Probes from half a metre above the wheel's point to 2 m below it, so paving
                // missing or sunk under a single wheel shows up.
                var ground = FreeroamWorld.Between(wheel + new Vector3(0f, 0.5f, 0f), wheel - new Vector3(0f, 2f, 0f));
                Assert.NotNull(ground);
                Assert.Equal(0f, ground.Value.Point.Y, 0.01f);
                Assert.Equal(GroundSurfaces.Asphalt, ground.Value.Collider.Surface);
            }
        }
    }

    [Fact]
    public void The_field_is_one_surface_deep_everywhere_grass_or_paving()
    {
        var area = IslandMap.Airport;
        // Samples a 23 by 17 m grid, started a few metres in so that it does not run along the
        // area's border.
        for (float x = area.XMin + 3.7f; x < area.XMax; x += 23f)
        {
            for (float z = area.ZMin + 2.9f; z < area.ZMax; z += 17f)
            {
                // Goes from 0.5 m above to 0.5 m below and keeps hits within 5 mm of height 0. No
                // hit means a hole, two mean grass and paving lying in the same plane.
                var atGround = Slipangle.Engine.Physics.Physics.RaycastAll(new Vector3(x, 0.5f, z), -Vector3.UnitY, 1f)
                    .Where(hit => MathF.Abs(hit.Point.Y) < 0.005f).ToList();
                Assert.True(atGround.Count == 1, $"{atGround.Count} surfaces lie at the ground at {x}, {z}");
            }
        }
        var runway = new Vector3(100f, 0.5f, AirportPlace.RunwayZ + 3f);
        var grass = new Vector3(100f, 0.5f, AirportPlace.RunwayZ - 50f);
        Assert.Equal(GroundSurfaces.Asphalt, FreeroamWorld.Between(runway, runway - 2f * Vector3.UnitY)!.Value.Collider.Surface);
        Assert.Equal(GroundSurfaces.Grass, FreeroamWorld.Between(grass, grass - 2f * Vector3.UnitY)!.Value.Collider.Surface);
    }

    [Fact]
    public void Every_ramp_has_a_clear_flat_run_up_to_its_foot()
    {
        Assert.True(AirportPlace.StuntRamps.Count >= 5);
        foreach (var ramp in AirportPlace.StuntRamps)
        {
            // The heading turned a quarter circle in plan: (0, 0, 1) gives (-1, 0, 0). Which side
            // it points to does not matter, as both are tried.
            var across = new Vector3(-ramp.Heading.Z, 0f, ramp.Heading.X);
            var start = ramp.Foot - ramp.Heading * ramp.RunUp;
            // The middle and 45 per cent of the width to each side, so nine tenths of the ramp's
            // width are covered.
            foreach (float side in new[] { -0.45f, 0f, 0.45f })
            {
                var lane = across * side * ramp.Width;
                foreach (float height in new[] { 0.3f, 1.5f })
                {
                    var lift = new Vector3(0f, height, 0f);
                    // Stops half a metre short of the foot, or the ramp itself would count as the
                    // obstacle.
                    var hit = FreeroamWorld.Between(start + lane + lift, ramp.Foot - ramp.Heading * 0.5f + lane + lift);
                    Assert.True(hit is null, $"the {ramp.Name}'s run-up is blocked at {hit?.Point}");
                }
                for (float along = 1f; along < ramp.RunUp; along += 10f)
                {
                    var at = start + ramp.Heading * along + lane;
                    // Down sorts the highest hit first, so this finds anything overhead too, which
                    // the two level rays would miss.
                    var top = FreeroamWorld.Down(at.X, at.Z)[0];
                    Assert.True(MathF.Abs(top.Point.Y) < 0.05f, $"the {ramp.Name}'s run-up has something over it at {top.Point}");
                }
            }
            // And the ramp itself is there to meet, ahead of a kicker or beside the lane into a pipe or along a wall.
            var near = ramp.Foot + (ramp.Face == ramp.Heading ? -2f : 5f) * ramp.Heading + new Vector3(0f, 0.3f, 0f);
            // Where the face points along the heading, the ray starts 2 m before the foot;
            // otherwise it starts 5 m past it and looks sideways. Either way something must stand
            // within 15 m.
            Assert.NotNull(FreeroamWorld.Between(near, near + ramp.Face * 15f));
        }
    }
}
