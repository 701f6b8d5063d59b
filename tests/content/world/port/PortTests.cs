/*
 * Checks the built port against its own plan: the road graph for reach and room, and the physics
 * colliders for what a car or the sea would meet. The tests share one world through the class
 * fixture and only query it. Graph checks read nodes, links and centre lines from that world,
 * while collider checks go through the static ray helpers of FreeroamWorld.
 */
using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Port;
using PortPlace = Slipangle.Content.World.Port.Port;

namespace Slipangle.Tests.Content.World.Port;

/// <summary>The port: its roads hang together off the bridge, its stacks keep off them, its quays hold the sea back.</summary>
public sealed class PortTests(FreeroamWorld world) : IClassFixture<FreeroamWorld>
{
    [Fact]
    public void Every_port_road_is_reached_from_the_bridge_and_keeps_to_the_quay()
    {
        // First throws when no node stands exactly on the gate, so a shifted gate fails here.
        var gate = world.Roads.Nodes.First(node => node.Position == IslandMap.PortWestGate);
        var nodes = FreeroamWorld.NodesIn(world.Roads, IslandMap.Port);
        Assert.True(nodes.Count >= PortRoads.Columns.Length * PortRoads.Rows.Length);
        Assert.All(nodes, node => Assert.NotNull(world.Roads.Route(gate, node)));
        // The bridge ends on the gate; every road of the port's own keeps its whole width on the quay.
        foreach (var link in world.Roads.Links.Where(link => nodes.Contains(link.From) && nodes.Contains(link.To)))
        {
            // Half the width is taken off on both axes whichever way the road runs: a road 7 m
            // wide needs its centre points 3.5 m inside the edges. && binds tighter than ||, so a
            // point on the gate itself passes without meeting any of the four limits.
            float half = link.Profile.Width / 2f;
            Assert.All(link.Centre.Points, point => Assert.True(
                point.X - half >= IslandMap.Port.XMin - 0.01f && point.X + half <= IslandMap.Port.XMax &&
                point.Z - half >= IslandMap.Port.ZMin && point.Z + half <= IslandMap.Port.ZMax ||
                point == IslandMap.PortWestGate, $"the road through {point} leaves the quay"));
        }
    }

    [Fact]
    public void Stacks_stand_on_the_deck_clear_of_every_carriageway_and_stop_a_car()
    {
        Assert.NotEmpty(PortPlace.StackFootprints);
        var roads = world.Roads.Links.Where(link => IslandMap.Port.Contains(link.Centre.Start)).ToList();
        foreach (var (x0, x1, z0, z1) in PortPlace.StackFootprints)
        {
            foreach (var corner in new Vector3[] { new(x0, 0f, z0), new(x0, 0f, z1), new(x1, 0f, z0), new(x1, 0f, z1) })
            {
                Assert.True(IslandMap.Port.Contains(corner));
                foreach (var link in roads)
                {
                    link.Centre.Nearest(corner, out var on);
                    // Measured from the road's centre line, so the corner must be over 1 m beyond
                    // the carriageway's edge: more than 4.5 m for a road 7 m wide.
                    Assert.True(Vector3.Distance(on, corner) > link.Profile.Width / 2f + 1f,
                        $"the stack at {corner} stands on the road through {on}");
                }
            }
            // The deck runs on under the stack, and a car driving at its side meets a solid wall.
            var under = FreeroamWorld.Down(x0 - 0.5f, (z0 + z1) / 2f)[0];
            Assert.Equal(0f, under.Point.Y, 0.05f);
            // Runs at 0.6 m height from 3 m before the stack's low-x face to 3 m past it, so the
            // hit must lie on that face and not deeper in.
            var wall = FreeroamWorld.Between(new Vector3(x0 - 3f, 0.6f, (z0 + z1) / 2f), new Vector3(x0 + 3f, 0.6f, (z0 + z1) / 2f));
            Assert.NotNull(wall);
            Assert.Equal(x0, wall.Value.Point.X, 0.05f);
        }
    }

    [Theory]
    [InlineData(PortPlace.ChannelQuay, -1f)]
    [InlineData(PortPlace.SeaQuay, 1f)]
    public void A_quay_wall_stands_from_the_deck_down_to_the_sea_bed(float quay, float seaward)
    {
        foreach (float z in new[] { IslandMap.Port.ZMin + 5f, 200f, IslandMap.Port.ZMax - 5f })
        {
            // Just under the deck, at the water line and just over the bed, so a wall that stops
            // short at either end is found.
            foreach (float y in new[] { -0.5f, IslandMap.SeaLevel, IslandMap.SeaBed + 0.5f })
            {
                // The sign in seaward turns the ray to face the wall from the water: with -1 it
                // runs from quay - 0.5 to quay + 3, with 1 from quay + 0.5 to quay - 3.
                var hit = FreeroamWorld.Between(new Vector3(quay + seaward * 0.5f, y, z), new Vector3(quay - seaward * 3f, y, z));
                Assert.NotNull(hit);
                Assert.Equal(quay, hit.Value.Point.X, 0.05f);
                Assert.Equal(GroundSurfaces.Concrete, hit.Value.Collider.Surface);
            }
            // Roads are drawn a few centimetres over the deck.
            var deck = FreeroamWorld.Down(quay - seaward * 20f, z)[0];
            Assert.Equal(0f, deck.Point.Y, 0.05f);
        }
    }
}
