/*
 * Checks what rays, sphere casts and overlaps report, and how soon they notice colliders that are
 * moved, switched off or destroyed. Most tests open a stage, put up the same row of walls and
 * query along x, so the expected distances follow from the wall positions less half their
 * thickness. The queries are static calls that take no world, so a stage must be open before they
 * are made.
 */
namespace Slipangle.Engine.Physics.Tests;

public class QueryTests
{
    /// <summary>Walls across the x axis at 2, 4, 6 and 8 m, on layers 0, 3 and 8, and a trigger at 2 m.</summary>
    private static void Walls()
    {
        // Added out of order, with the nearest last, so that a query which kept the order of
        // creation would fail.
        Wall("Zero", 4f, layer: 0);
        Wall("Three", 6f, layer: 3);
        Wall("Eight", 8f, layer: 8);
        Wall("Zone", 2f, layer: 0).GetComponent<BoxCollider>()!.IsTrigger = true;
    }

    private static SceneObject Wall(string name, float x, int layer)
    {
        // Half a metre thick, so its near face is 0.25 m before x: a wall at 4 is hit at 3.75. It
        // has no mass and hence no body, and reaches 2 m above and below y = 0.
        var wall = PhysicsStage.Box(new Vector3(x, 0f, 0f), new Vector3(0.5f, 4f, 4f));
        wall.Name = name;
        wall.Layer = layer;
        return wall;
    }

    /// <summary>
    /// The mask has one bit per layer, so 1 &lt;&lt; 8 | 1 &lt;&lt; 3 lets through layers 8 and 3
    /// and the nearer wall, on 3, wins. No wall is on layer 5, so that ray finds nothing.
    /// </summary>
    [Theory]
    [InlineData(Physics.AllLayers, TriggerQuery.Ignore, "Zero", 3.75f)]
    [InlineData(Physics.AllLayers, TriggerQuery.Collide, "Zone", 1.75f)]
    [InlineData(1 << 3, TriggerQuery.Ignore, "Three", 5.75f)]
    [InlineData(1 << 8 | 1 << 3, TriggerQuery.Ignore, "Three", 5.75f)]
    [InlineData(1 << 8, TriggerQuery.Ignore, "Eight", 7.75f)]
    [InlineData(1 << 5, TriggerQuery.Collide, null, 0f)]
    public void A_ray_meets_the_nearest_collider_its_mask_and_trigger_flag_let_through(int mask, TriggerQuery triggers,
        string? expected, float distance)
    {
        using var stage = new PhysicsStage();
        Walls();

        // The direction is 3 long on purpose: distances must still come back in metres, 3.75
        // rather than 1.25.
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitX * 3f, out var found, 100f, mask, triggers);

        Assert.Equal(expected is not null, hit);
        if (!hit)
            return;
        Assert.Equal(expected, found.Collider.Name);
        Assert.Equal(distance, found.Distance, 4);
        Assert.Equal(new Vector3(distance, 0f, 0f), found.Point);
        Assert.Equal(-Vector3.UnitX, found.Normal);
        Assert.Null(found.Body);
    }

    [Fact]
    public void Rays_stop_at_their_length_and_list_every_hit_nearest_first()
    {
        using var stage = new PhysicsStage();
        Walls();
        Span<RayHit> room = new RayHit[8];

        // The near faces are at 1.75, 3.75, 5.75 and 7.75, so a length of 7 leaves out the last.
        // The buffer has room for 8, so it is not what cuts the list short.
        int count = Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, room, 7f, Physics.AllLayers,
            TriggerQuery.Collide);

        Assert.Equal(["Zone", "Zero", "Three"], room[..count].ToArray().Select(h => h.Collider.Name));
        // Stops 0.05 m short of the trigger's face at 1.75.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 1.7f, Physics.AllLayers, TriggerQuery.Collide));
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, Physics.AllLayers, TriggerQuery.Collide);
        Assert.Equal(4, all.Length);
        // Cast backwards, so it meets the far face of the wall at 8, which is at 8.25.
        Assert.True(Physics.Linecast(new Vector3(9f, 0f, 0f), new Vector3(5f, 0f, 0f), out var back));
        Assert.Equal("Eight", back.Collider.Name);
        Assert.Equal(new Vector3(8.25f, 0f, 0f), back.Point);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_does_not_hit_it_but_hits_what_lies_beyond()
    {
        using var stage = new PhysicsStage();
        Walls();

        // Starts at the very centre of the wall that spans 3.75 to 4.25.
        Assert.True(Physics.Raycast(new Vector3(4f, 0f, 0f), Vector3.UnitX, out var hit));

        Assert.Equal("Three", hit.Collider.Name);
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_seen_at_its_new_place()
    {
        using var stage = new PhysicsStage();
        var wall = Wall("Moved", 4f, layer: 0);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var before));
        Assert.Equal(3.75f, before.Distance, 4);

        wall.Transform.Position = new Vector3(10f, 0f, 0f);
        // The first move is picked up by a step, the second by syncing alone, with no step
        // between.
        stage.Steps(1);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var after));
        wall.Transform.Position = new Vector3(20f, 0f, 0f);
        Physics.SyncTransforms();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var synced));

        Assert.Equal(9.75f, after.Distance, 4);
        Assert.Equal(19.75f, synced.Distance, 4);
        // Ends short of the wall at 19.75, so a hit would mean that a shape was left behind at
        // 3.75 or 9.75.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 19f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ground_switched_off_is_gone_to_rays_overlaps_and_bodies_and_comes_back_as_it_is_then(bool mesh)
    {
        using var stage = new PhysicsStage();
        var ground = PhysicsStage.Ground(mesh, halfWidth: 5f);
        var down = -Vector3.UnitY;
        stage.Steps(1);

        ground.SetActive(false);
        // Starts 0.1 m above where the ground was; had it still been there, the box would rest
        // with its centre near 0.5.
        var box = PhysicsStage.Box(new Vector3(0f, 0.6f, 0f), Vector3.One, mass: 1f);
        stage.Seconds(0.5f);
        Assert.False(Physics.Raycast(new Vector3(2.3f, 5f, 2.6f), down, out _, 10f));
        Assert.Empty(Physics.OverlapSphere(new Vector3(2f, 0f, 2f), 0.5f));
        Assert.True(box.Transform.Position.Y < -0.5f, "A box on ground switched off falls through it");

        // Taken away before the ground returns, so that later queries can find only the ground.
        SceneObject.Destroy(box);
        ground.SetActive(true);
        // No step runs between switching on and the ray: the ground must be back at once.
        Assert.True(Physics.Raycast(new Vector3(2.3f, 5f, 2.6f), down, out var hit, 10f));
        Assert.Equal(5f, hit.Distance, 3);
        Assert.Single(Physics.OverlapSphere(new Vector3(2f, 0f, 2f), 0.5f));

        // Moved and made larger while off, it comes back where it then stands and as large as it then is.
        ground.SetActive(false);
        ground.Transform.Position = new Vector3(0f, 1f, 0f);
        ground.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        stage.Steps(1);
        ground.SetActive(true);
        // Lies beyond the old half width of 5 but within the doubled one of 10, so only the new
        // scale can give a hit.
        Assert.True(Physics.Raycast(new Vector3(8.3f, 5f, 8.6f), down, out hit, 10f));
        // The mesh has its surface at the object's origin, now y = 1, so the ray goes 4 m. The box
        // is centred there and half a metre thick above it, so its top is at 1.5 and the ray goes
        // 3.5 m.
        Assert.Equal(mesh ? 4f : 3.5f, hit.Distance, 3);

        // Destroying ground that is already switched off must leave no static behind either.
        ground.SetActive(false);
        stage.Steps(1);
        SceneObject.Destroy(ground);
        stage.Steps(2);
        Assert.Equal(0, stage.World.StaticCount);
    }

    [Fact]
    public void Rays_hit_the_faces_of_mesh_ground_and_a_body_on_it()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: true, halfWidth: 5f);
        var crate = PhysicsStage.Box(new Vector3(2f, 0.5f, 2f), Vector3.One, mass: 5f);

        Assert.True(Physics.Raycast(new Vector3(-1.5f, 3f, 0.25f), -Vector3.UnitY, out var ground));
        Assert.True(Physics.Raycast(new Vector3(2f, 3f, 2f), -Vector3.UnitY, out var top));

        Assert.Equal(3f, ground.Distance, 4);
        Assert.Equal(Vector3.UnitY, ground.Normal);
        // Ten by ten cells of two triangles each make 200.
        Assert.InRange(ground.TriangleIndex, 0, 199);
        Assert.IsType<MeshCollider>(ground.Collider);
        Assert.Equal(crate.GetComponent<Body>(), top.Body);
        // The crate's top is at y = 1, so the ray from 3 goes 2 m.
        Assert.Equal(2f, top.Distance, 4);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_ball_first_touches()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: true, halfWidth: 5f);
        Walls();

        // Dropped at x = -3, clear of the walls, onto bare ground.
        Assert.True(Physics.SphereCast(new Vector3(-3f, 5f, 0f), 0.5f, -Vector3.UnitY, out var down));
        Assert.True(Physics.SphereCast(new Vector3(0f, 1f, 0f), 0.5f, Vector3.UnitX, out var across, 100f,
            Physics.AllLayers, TriggerQuery.Ignore));

        // The distance is how far the ball's centre travels: from 5 down to 0.5, one radius above
        // the ground. The point is where the surfaces touch, at y = 0.
        Assert.Equal(4.5f, down.Distance, 3);
        Assert.Equal(0f, down.Point.Y, 3);
        Assert.Equal(Vector3.UnitY.Y, down.Normal.Y, 3);
        Assert.Equal("Zero", across.Collider.Name);
        // The face at 3.75 less the radius of 0.5. At a height of 1 the ball passes clear above
        // the ground.
        Assert.Equal(3.25f, across.Distance, 3);
        Assert.Equal(-1f, across.Normal.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_filtered_cast_passes_through_what_the_filter_turns_down(bool sphere)
    {
        using var stage = new PhysicsStage();
        Walls();
        // Returning false makes the cast go on past that collider to the next.
        static bool NotZero(Collider collider) => collider.SceneObject.Name != "Zero";
        var origin = new Vector3(0f, 1f, 0f);

        bool found = sphere
            ? Physics.SphereCast(origin, 0.25f, Vector3.UnitX, out var hit, 100f, Physics.AllLayers,
                TriggerQuery.Ignore, NotZero)
            : Physics.Raycast(origin, Vector3.UnitX, out hit, 100f, Physics.AllLayers, TriggerQuery.Ignore, NotZero);

        Assert.True(found);
        Assert.Equal("Three", hit.Collider.Name);
        // The filter holds only for its own query.
        Assert.True(Physics.Raycast(origin, Vector3.UnitX, out var plain, 100f, Physics.AllLayers, TriggerQuery.Ignore));
        Assert.Equal("Zero", plain.Collider.Name);
    }

    [Fact]
    public void Overlaps_name_each_touching_collider_once()
    {
        using var stage = new PhysicsStage();
        PhysicsStage.Ground(mesh: true, halfWidth: 5f);
        Walls();
        Span<Collider> room = new Collider[4];

        // The ball spans x = 1.5 to 3.5: it meets the trigger but not the wall whose face is at
        // 3.75. It touches many of the ground's triangles, yet the ground must be listed once.
        int count = Physics.OverlapSphereNonAlloc(new Vector3(2.5f, 0f, 0f), 1f, room, Physics.AllLayers,
            TriggerQuery.Collide);

        // Sorted first, so the test does not rely on the order in which overlaps are listed.
        Assert.Equal(["Ground", "Zone"], room[..count].ToArray().Select(c => c.Name).Order());
        Assert.Single(Physics.OverlapSphere(new Vector3(2.5f, 0f, 0f), 1f, Physics.AllLayers, TriggerQuery.Ignore));
        // This ball is wholly inside the wall at 6, which still counts as touching; the next one
        // fits in the gap between 4.25 and 5.75.
        Assert.True(Physics.CheckSphere(new Vector3(6f, 1f, 1f), 0.1f));
        Assert.False(Physics.CheckSphere(new Vector3(5f, 1f, 1f), 0.5f));
    }
}
