/*
 * Loads the proving ground without its car and probes it with rays, comparing surfaces, heights
 * and faces with the map's constants. The constructor runs anew for each test and each row of
 * Grounds, so every case has a freshly built ground. The rays are static Physics calls that query
 * whatever scene is loaded, which is why the tests hold no runtime.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.World;
using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Proving;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Tests.Content.World;

/// <summary>The proving ground's places are where its map says, made of what they look like.</summary>
public sealed class ProvingGroundTests : IDisposable
{
    private readonly PreferenceStore store = PreferenceStore.InMemory();

    public ProvingGroundTests()
    {
        var runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        runtime.Scenes.LoadNow(ProvingGround.Name);
        // The first frame lets the scene start and its car appear; only then is there a carObject
        // to destroy.
        runtime.Frame(1f / 60f);
        // The ground as it is built, without the car that stands on its start.
        SceneObject.Destroy(Slipangle.Game.State.TheManager.carObject);
        // The destroyed car leaves the world during this frame. Without it a ray near the start
        // could meet the car instead of the asphalt.
        runtime.Frame(1f / 60f);
        Assert.Null(runtime.Failure);
    }

    public void Dispose() => store.Dispose();

    // Probes keep off the edges between triangles: a ray exactly along one can slip between its two triangles.
    public static TheoryData<float, float, float, string> Grounds => new()
    {
        { -2.75f, 0f, 0f, "Asphalt" },
        { 5f, 1790f, 0f, "Asphalt" },
        { 3f, 1905f, 0f, "Sand" },
        { -178f, 303f, 0f, "Asphalt" },
        { -225f, 250f, 0f, "Asphalt" },
        { -47f, 703f, 0f, "Asphalt" },
        { -85.5f, 703f, 0f, "DirtRoad" },
        { -117f, 703f, 0f, "Grass" },
        { -152f, 703f, 0f, "Sand" },
        { -102f, 700f, -0.03f, "Grass" },
        { 50f, 482f, 15f, "Asphalt" },
        { 50f, 400f, 7.5f, "Asphalt" },
        { 55f, 530f, 0f, "Asphalt" },
        { 300f, -150f, 0f, "Asphalt" },
        { 200f, -182f, 0f, "Asphalt" },
        { 500f, 500f, -0.03f, "Grass" },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void A_wheel_s_ray_meets_the_documented_surface_at_the_documented_height(float x, float z, float height,
        string surface)
    {
        // Starts at 40 m, well over the 15 m deck, and reaches 60 m below ground, so the first hit
        // is the topmost surface.
        Assert.True(Physics.Raycast(new Vector3(x, 40f, z), -Vector3.UnitY, out var hit, 100f));
        // The tolerance is smaller than the 0.03 m between grass and paving, so the two levels
        // cannot pass for each other.
        Assert.Equal(height, hit.Point.Y, 0.02f);
        Assert.Equal(surface, hit.Collider.Surface.Name);
        // Allows about 25 degrees of tilt: the 15 degree slope has a normal of 0.966 and passes, a
        // wall does not.
        Assert.True(hit.Normal.Y > 0.9f, $"the ground at {x}, {z} faces {hit.Normal}");
    }

    [Fact]
    public void The_slope_rises_at_fifteen_degrees_across_its_whole_width()
    {
        // One probe near each side and one by the middle, a metre off the centre to keep clear of
        // a triangle edge there.
        foreach (float x in new[] { ProvingGround.SlopeX - 25f, ProvingGround.SlopeX + 1f, ProvingGround.SlopeX + 25f })
        {
            const float along = 22f;
            var probe = new Vector3(x, 40f, ProvingGround.SlopeSouth + along);
            Assert.True(Physics.Raycast(probe, -Vector3.UnitY, out var hit, 100f));
            // The upward part of a unit normal is the cosine of the slope's angle.
            float degrees = MathF.Acos(hit.Normal.Y) * 180f / MathF.PI;
            Assert.Equal(15f, degrees, 0.1f);
            // 22 m up the slope the height must be 22 × tan 15°, about 5.9 m, so the slope has to
            // start at height 0 at SlopeSouth.
            Assert.Equal(along * MathF.Tan(15f * MathF.PI / 180f), hit.Point.Y, 0.02f);
            Assert.Equal(GroundSurfaces.Asphalt, hit.Collider.Surface);
        }
    }

    [Fact]
    public void The_wall_at_the_end_of_its_lane_is_solid_and_exactly_a_fifth_of_a_metre_thick()
    {
        var at = new Vector3(ProvingGround.WallLaneX, 1f, ProvingGround.WallZ);
        // Two rays from 50 m on either side meet opposite faces; the distance between the hits is
        // the thickness.
        Assert.True(Physics.Raycast(at - new Vector3(0f, 0f, 50f), Vector3.UnitZ, out var front, 100f));
        Assert.True(Physics.Raycast(at + new Vector3(0f, 0f, 50f), -Vector3.UnitZ, out var back, 100f));
        Assert.False(front.Collider.IsTrigger);
        // No body is attached, so the wall is fixed and a car cannot push it away.
        Assert.Null(front.Body);
        // WallZ is the near, southern face and not the wall's middle; the thickness extends north
        // from it.
        Assert.Equal(ProvingGround.WallZ, front.Point.Z, 0.001f);
        Assert.Equal(ProvingGround.WallThickness, back.Point.Z - front.Point.Z, 0.001f);
    }

    [Fact]
    public void The_deck_ends_in_a_sheer_fifteen_metre_drop()
    {
        // Looks back at the deck from 5 m beyond its end, at 14 m, just under the top. A normal
        // along +Z shows that the face is upright there.
        Assert.True(Physics.Raycast(new Vector3(ProvingGround.DeckX, 14f, ProvingGround.DeckNorth + 5f), -Vector3.UnitZ,
            out var face, 10f));
        Assert.Equal(ProvingGround.DeckNorth, face.Point.Z, 0.01f);
        Assert.True(face.Normal.Z > 0.99f);
        // Half a metre past the edge a ray from above already falls to height 0, so no ramp or
        // ledge softens the drop.
        Assert.True(Physics.Raycast(new Vector3(ProvingGround.DeckX, 40f, ProvingGround.DeckNorth + 0.5f),
            -Vector3.UnitY, out var below, 100f));
        Assert.Equal(0f, below.Point.Y, 0.02f);
    }

    [Fact]
    public void The_barrier_closes_the_ground_in_on_every_side()
    {
        // From the middle, every way round: each ray must meet the barrier on the ground's edge, wherever it is.
        var middle = new Vector3((ProvingGround.West + ProvingGround.East) / 2f, 0.6f,
            (ProvingGround.South + ProvingGround.North) / 2f);
        // 120 directions, three degrees apart, with 0 pointing along +Z.
        for (int i = 0; i < 360; i += 3)
        {
            float a = i * MathF.PI / 180f;
            // Collects every hit on the way, because other things may stand between the middle and
            // the barrier.
            var hits = Physics.RaycastAll(middle, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)), 5000f);
            Assert.Contains(hits, hit => hit.Collider.Surface == GroundSurfaces.Concrete && OnTheEdge(hit.Point));
        }
    }

    /// <summary>
    /// Compares only X and Z: a point counts when it lies within half a metre of one of the four
    /// boundary lines.
    /// </summary>
    private static bool OnTheEdge(Vector3 p) =>
        MathF.Min(MathF.Abs(p.X - ProvingGround.West), MathF.Abs(p.X - ProvingGround.East)) < 0.5f ||
        MathF.Min(MathF.Abs(p.Z - ProvingGround.South), MathF.Abs(p.Z - ProvingGround.North)) < 0.5f;

    [Fact]
    public void The_scene_s_start_puts_the_car_on_the_straight_s_start_line()
    {
        var arena = SceneObject.FindComponent<ArenaManager>()!;
        Assert.Equal(ProvingGround.CarStart, arena.carPosition!.Position);
        Assert.Equal(0f, arena.carPosition.EulerAngles.Y, 0.01f);
        // The ray is 2 m long, so the start must also lie close above the asphalt, not merely
        // somewhere over it.
        Assert.True(Physics.Raycast(ProvingGround.CarStart, -Vector3.UnitY, out var hit, 2f));
        Assert.Equal(GroundSurfaces.Asphalt, hit.Collider.Surface);
    }
}
