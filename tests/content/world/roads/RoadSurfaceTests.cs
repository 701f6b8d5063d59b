using Slipangle.Content.World.Roads;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;

namespace Slipangle.Tests.Content.World.Roads;

/// <summary>The carriageway is whole wherever a lane runs: along links, through bends and across every junction.</summary>
public sealed class RoadSurfaceTests
{
    private static readonly RoadProfile Avenue = new(RoadKind.Avenue, 2, 3.5f, 50f);
    private static readonly RoadProfile Street = new(RoadKind.Street, 1, 3.5f, 40f);
    private static readonly RoadProfile Track = new(RoadKind.Dirt, 1, 3f, 30f);

    [Fact]
    public void Every_lane_runs_on_its_own_road_surface_at_the_ribbon_s_height()
    {
        var game = new TestGame();
        game.Runtime.Add(new PhysicsWorld());
        var island = new Slipangle.Content.World.Island.Island();
        var roads = island.Roads;
        // A crossing of an avenue and a street, a T off the avenue, a bend at a node, a crossing at a slant, a
        // climb, and a dirt track that leaves the street.
        var centre = roads.AddNode(new Vector3(0f, 0f, 0f));
        var east = roads.AddNode(new Vector3(120f, 0f, 0f));
        var west = roads.AddNode(new Vector3(-120f, 0f, 0f));
        var north = roads.AddNode(new Vector3(0f, 0f, 100f));
        var south = roads.AddNode(new Vector3(0f, 0f, -100f));
        var tee = roads.AddNode(new Vector3(60f, 0f, 0f));
        var bend = roads.AddNode(new Vector3(60f, 0f, -80f));
        var slant = roads.AddNode(new Vector3(-60f, 0f, 0f));
        var top = roads.AddNode(new Vector3(-110f, 6f, 80f));
        var track = roads.AddNode(new Vector3(40f, 0f, 160f));
        roads.Connect(centre, tee, Avenue);
        roads.Connect(tee, east, Avenue);
        roads.Connect(centre, slant, Avenue);
        roads.Connect(slant, west, Avenue);
        roads.Connect(centre, north, Street);
        roads.Connect(south, centre, Street);
        roads.Connect(tee, bend, Street);
        roads.Connect(bend, south, Street, new Vector3(30f, 0f, -100f));
        roads.Connect(slant, top, Street, new Vector3(-66f, 0f, 12f), new Vector3(-85f, 3f, 40f));
        roads.Connect(north, track, Track, new Vector3(20f, 0f, 140f));
        roads.Seal();
        RoadSurface.Build(new SceneObject("Ground"), island);
        game.Frames();

        foreach (var link in roads.Links)
        {
            string expected = link.Profile.Kind == RoadKind.Dirt ? "DirtRoad" : "Asphalt";
            foreach (var lane in link.Lanes)
            {
                for (float along = 0.3f; along <= lane.Path.Length - 0.3f; along += 1.3f)
                {
                    var on = lane.Path.PointAt(along);
                    Assert.True(Physics.Raycast(on + new Vector3(0.01f, 5f, 0.013f), -Vector3.UnitY, out var hit, 10f),
                        $"nothing under lane {lane.Index} of link {link.Id} at {on}");
                    Assert.True(MathF.Abs(on.Y + RoadSurface.Lift - hit.Point.Y) < 0.15f,
                        $"lane {lane.Index} of link {link.Id} at {on} is {hit.Point.Y - on.Y} under the road");
                    if (along > 12f && along < lane.Path.Length - 12f)
                        Assert.Equal(expected, hit.Collider.Surface.Name);
                }
            }
        }
        // The kerb-side edge of the widest road is still road, a little further is not.
        Assert.True(Physics.Raycast(new Vector3(90f, 5f, 6.8f), -Vector3.UnitY, out _, 10f));
        Assert.False(Physics.Raycast(new Vector3(90f, 5f, 7.3f), -Vector3.UnitY, out _, 10f));
    }
}
