using Slipangle.Content.World.Island;
using Slipangle.Content.World.Land;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;

namespace Slipangle.Tests.Content.World.Land;

/// <summary>
/// The island's ground as it is built: it meets the level areas' floors at their edges, leaves the channel to the
/// sea, carries every road at the road's own height, and catches whatever falls on it.
/// </summary>
public sealed class IslandTerrainTests
{
    private readonly TestGame game = new();
    private readonly RoadGraph roads;

    public IslandTerrainTests()
    {
        game.Runtime.Add(new PhysicsWorld());
        var island = new Slipangle.Content.World.Island.Island();
        OffroadRoads.Lay(island);
        Connections.Lay(island);
        island.Roads.Seal();
        roads = island.Roads;
        var root = new SceneObject("Land");
        var ground = new SceneObject("Ground", root);
        IslandTerrain.Build(ground, root, island);
        Connections.Build(ground, root, island);
        game.Frames(1);
    }

    private IslandTerrain Terrain => IslandTerrain.Of(roads);

    [Fact]
    public void The_ground_meets_each_level_area_at_height_0_on_its_edge_and_rises_from_there_without_a_step()
    {
        foreach (var area in new[] { IslandMap.City, IslandMap.Port, IslandMap.Airport })
        {
            for (float t = 0.01f; t < 1f; t += 0.0123f)
            {
                float x = float.Lerp(area.XMin, area.XMax, t), z = float.Lerp(area.ZMin, area.ZMax, t);
                foreach (var (edge, outward) in new[]
                         {
                             (new Vector2(area.XMin, z), -Vector2.UnitX), (new Vector2(area.XMax, z), Vector2.UnitX),
                             (new Vector2(x, area.ZMin), -Vector2.UnitY), (new Vector2(x, area.ZMax), Vector2.UnitY),
                         })
                {
                    var near = edge + outward * 0.25f;
                    // Where the sea comes up to the edge, quay walls stand instead.
                    if (LandShape.Landness(near.X, near.Y) <= 0f)
                        continue;
                    Assert.Equal(0f, Terrain.Height(edge.X, edge.Y), 1e-3f);
                    float h = Terrain.Height(near.X, near.Y);
                    Assert.True(MathF.Abs(h) < 0.1f, $"{h} m a hand's width off {area.Name}'s edge at {edge}");
                }
            }
        }
    }

    [Fact]
    public void The_channel_between_the_city_and_the_port_is_sea_to_the_north_coast()
    {
        for (float x = 365f; x <= 545f; x += 15f)
        {
            for (float z = 0f; z <= 900f; z += 25f)
                Assert.True(Terrain.Height(x, z) < IslandMap.SeaLevel - 0.5f, $"the channel's bed at {x}, {z}");
        }
    }

    [Fact]
    public void Every_lane_outside_the_areas_lies_on_the_terrain_within_ten_centimetres_but_the_bridge_and_the_tunnel()
    {
        var worst = (Off: 0f, At: Vector3.Zero);
        foreach (var link in roads.Links.Where(l => !Connections.IsBridge(l)))
        {
            foreach (var lane in link.Lanes)
            {
                for (float along = 0.37f; along < lane.Path.Length; along += 3f)
                {
                    var at = lane.Path.PointAt(along);
                    if (IslandTerrain.InLevelArea(at.X, at.Z) || Connections.InsideTunnel(at))
                        continue;
                    float off = GroundUnder(at) - at.Y;
                    if (MathF.Abs(off) > MathF.Abs(worst.Off))
                        worst = (off, at);
                }
            }
        }
        Assert.True(MathF.Abs(worst.Off) < 0.1f, $"the ground is {worst.Off:F3} m off a lane at {worst.At}");
    }

    [Fact]
    public void The_bridge_deck_carries_its_road_and_the_tunnel_s_roof_is_covered_by_the_ridge()
    {
        var bridge = roads.Links.Single(Connections.IsBridge);
        for (float along = 0.37f; along < bridge.Length; along += 5f)
        {
            var at = bridge.Centre.PointAt(along);
            Assert.Equal(at.Y, Physics.Raycast(at + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit, 10f) ? hit.Point.Y : -99f, 0.05f);
        }
        for (float x = Connections.TunnelWest + 14f; x < Connections.TunnelEast - 14f; x += 3.1f)
            Assert.True(Terrain.Height(x, Connections.TunnelZ) > Connections.TubeRoof + 3f, $"the ridge over the tunnel at x {x}");
    }

    /// <summary>
    /// A thousand crates thrown in from up to 80 m over seeded points anywhere on the land and the sea round it, at up
    /// to 40 m/s in any direction, so that they fly in, hit the slopes and slide across country: each ends on a
    /// collider or in a restart zone, never under the ground; one thrown well inland straight down stays on the land,
    /// since falling through it would also end in the zone under the sea; and each caught one, sent as a car is to
    /// 3 m over the zone's nearest restart point, comes to rest on a road.
    /// </summary>
    [Fact]
    public void Whatever_is_thrown_on_the_island_lands_on_the_ground_or_is_caught_and_brought_back_to_a_road()
    {
        var dice = new Dice(7);
        var drops = new List<Drop>();
        var land = IslandMap.Land;
        while (drops.Count < 1000)
        {
            float x = dice.Range(land.XMin - 150f, land.XMax + 150f), z = dice.Range(land.ZMin - 150f, land.ZMax + 150f);
            if (IslandTerrain.InLevelArea(x, z))
                continue;
            float y = MathF.Max(Terrain.Height(x, z), IslandMap.SeaLevel) + dice.Range(1f, 80f);
            var crate = new SceneObject($"Drop {drops.Count}");
            crate.Transform.Position = new Vector3(x, y, z);
            crate.AddComponent<BoxCollider>().Size = Vector3.One;
            var body = crate.AddComponent<Body>();
            body.ContinuousCollision = true;
            var drop = crate.AddComponent<Drop>();
            drop.Inland = LandShape.Landness(x, z) > 150f;
            // Every other one flies in; the rest fall straight, which is what tells a hole in the land.
            if (drops.Count % 2 == 1)
            {
                float heading = dice.Range(0f, MathF.Tau), speed = dice.Range(5f, 40f);
                body.Velocity = new Vector3(MathF.Sin(heading) * speed, dice.Range(-10f, 10f), MathF.Cos(heading) * speed);
                drop.Inland = false;
            }
            drops.Add(drop);
        }
        game.Seconds(7f);
        var lost = drops.Where(d => !d.Caught && d.Transform.Position.Y < GroundUnder(d.Transform.Position) - 0.3f)
            .Select(d => d.Transform.Position).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} fell through the ground, first at {lost.FirstOrDefault()}");
        var strayed = drops.Where(d => d.Inland && d.Caught).Select(d => d.Transform.Position).ToList();
        Assert.True(strayed.Count == 0, $"{strayed.Count} dropped inland went through the land, first at {strayed.FirstOrDefault()}");
        Assert.True(drops.Count(d => d.Inland) > 150);

        var caught = drops.Where(d => d.Caught).ToList();
        Assert.True(caught.Count > 100, $"only {caught.Count} caught");

        // Brought back one at a time, as cars are: a crate 3 m over each point the zones sent one to.
        foreach (var drop in drops)
            drop.SceneObject.SetActive(false);
        var points = caught.Select(d => d.Target!).Distinct().ToList();
        var crates = points.Select(point =>
        {
            var crate = new SceneObject($"Back at {point.Position}");
            crate.Transform.SetPositionAndRotation(point.Position + new Vector3(0f, 3f, 0f), point.Rotation);
            crate.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
            return crate.AddComponent<Body>();
        }).ToList();
        game.Seconds(3f);
        var astray = crates.Where(body => Off(body.Position) > 1f || body.Velocity.Length() > 0.3f ||
                                          body.Transform.Up.Y < 0.95f)
            .Select(body => $"{body.SceneObject.Name} at {body.Position}, {Off(body.Position):0.0} m off a lane").ToList();
        Assert.True(astray.Count == 0, $"{astray.Count} of {points.Count} restart points leave a car off the road or " +
                                       "unsettled: " + string.Join("; ", astray.Take(6)));
    }

    /// <summary>Metres from a point to the middle of the nearest lane.</summary>
    private float Off(Vector3 at)
    {
        roads.NearestLane(at, out _, out float off);
        return off;
    }

    /// <summary>The height of the terrain's own colliders under a point, whatever else stands there.</summary>
    private static float GroundUnder(Vector3 at)
    {
        var hits = Physics.RaycastAll(at + Vector3.UnitY * 20f, -Vector3.UnitY, 60f);
        return hits.Where(h => h.Collider.SceneObject.Transform.Parent?.SceneObject.Name == "Terrain")
            .Select(h => h.Point.Y).DefaultIfEmpty(float.NaN).Max();
    }

    /// <summary>A crate that notes when a restart zone catches it, and the zone's point nearest to it then.</summary>
    private sealed class Drop : Component, ITriggerReceiver
    {
        public bool Caught, Inland;
        public Transform? Target;

        public void OnTriggerEnter(Collider other)
        {
            if (other.SceneObject.Tag != "restartZone" || Caught)
                return;
            Caught = true;
            Target = other.SceneObject.GetComponent<Slipangle.Game.Driving.RestartCarPositions>()?.restartPositions
                .MinBy(point => Vector3.Distance(point.Position, Transform.Position));
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
