/*
 * Checks what a collection puts into the draw list: which renderers pass the view, layer and
 * distance tests, in what order they come, how static ones are merged into batches, and which cast
 * shadows. Each test builds boxes in a GraphicsScene, calls Collect and reads the lists it
 * returns. Since static boxes are merged, tests count triangles or compare meshes where a count of
 * items would not tell the boxes apart. Collect returns the same list object each time, so results
 * needed later are taken out before the next call.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class CullingTests
{
    private static readonly Material Grey = new(ShaderKind.LitOpaque, "Grey");
    private static readonly Material Glass = new(ShaderKind.Glass, "Glass");

    /// <summary>
    /// Each row is a name, a position, a layer and whether the box should be drawn. The boxes are 1
    /// wide and the far clip is at 300, so one centred at 300.3 starts at 299.8 and still counts as
    /// visible.
    /// </summary>
    public static TheoryData<string, Vector3, int, bool> Places => new()
    {
        { "ahead", new Vector3(0, 0, 20), 0, true },
        { "behind the camera", new Vector3(0, 0, -20), 0, false },
        { "beyond the far clip", new Vector3(0, 0, 320), 0, false },
        { "straddling the far clip", new Vector3(0, 0, 300.3f), 0, true },
        { "far off to the right", new Vector3(200, 0, 20), 0, false },
        { "above the view", new Vector3(0, 100, 20), 0, false },
        { "ahead on a layer the camera skips", new Vector3(0, 0, 20), 5, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Only_what_the_camera_can_see_is_in_the_draw_list(string place, Vector3 position, int layer, bool seen)
    {
        // Static renderers reach the list by way of batches and the others directly, so both must
        // obey the same rules.
        foreach (bool isStatic in new[] { false, true })
        {
            var scene = new GraphicsScene();
            // Every bit is set but the fifth, so the camera draws all layers except layer 5.
            scene.Camera.CullingMask = ~(1 << 5);
            scene.Box(position, Grey, isStatic, layer);
            Assert.True(seen == (scene.Collect().Opaque.Count == 1), $"{place}, static: {isStatic}");
        }
    }

    [Fact]
    public void Opaque_items_come_near_to_far_and_blended_ones_far_to_near()
    {
        var scene = new GraphicsScene();
        // The depths are shuffled so that neither expected order matches the order of creation.
        foreach (float z in new[] { 30f, 10f, 50f, 20f })
        {
            scene.Box(new Vector3(0, 0, z), Grey);
            scene.Box(new Vector3(2, 0, z), Glass);
        }
        var list = scene.Collect();

        var opaque = list.Opaque.AsSpan().ToArray().Select(d => d.World.Translation.Z);
        var blended = list.Transparent.AsSpan().ToArray().Select(d => d.World.Translation.Z);
        Assert.Equal([10f, 20f, 30f, 50f], opaque);
        Assert.Equal([50f, 30f, 20f, 10f], blended);
    }

    [Fact]
    public void A_glaze_is_kept_apart_from_the_blended_items_to_be_drawn_before_the_decals_lying_on_it()
    {
        var scene = new GraphicsScene();
        scene.Box(new Vector3(0, 0, 20), new Material(ShaderKind.Glaze, "Floor"));
        scene.Box(new Vector3(2, 0, 20), Glass);
        var list = scene.Collect();
        // The glaze has a list of its own and must not be counted among the transparent items as
        // well.
        Assert.Equal(1, list.Glazes.Count);
        Assert.Equal(1, list.Transparent.Count);
        Assert.Equal("Floor", list.Glazes[0].Material.Name);
    }

    [Fact]
    public void Static_renderers_of_one_material_in_one_square_draw_as_one_batch_and_leave_it_when_switched_off()
    {
        var scene = new GraphicsScene();
        // The boxes stand at x = 1, 3, up to 19 with the same z and material, which lets all ten
        // share one batch.
        var boxes = Enumerable.Range(0, 10).Select(i => scene.Box(new Vector3(i * 2 + 1, 0, 20), Grey, true)).ToArray();
        // Static too, but of another material, so it must stay out of the grey batch.
        scene.Box(new Vector3(4, 4, 20), Glass, true);

        var list = scene.Collect();
        Assert.Equal(1, list.Opaque.Count);
        Assert.Equal(10 * GraphicsScene.UnitBox.TriangleCount, list.Opaque[0].Mesh.TriangleCount);
        Assert.Equal(1, list.Transparent.Count);

        // An area switched off takes its part out of the batch before the next picture.
        boxes[0].SceneObject.SetActive(false);
        // The first box left through its inactive object, this one through its own switch; both
        // ways must shrink the batch from ten boxes to eight.
        boxes[1].Enabled = false;
        list = scene.Collect();
        Assert.Equal(8 * GraphicsScene.UnitBox.TriangleCount, list.Opaque[0].Mesh.TriangleCount);
        // Nine of the eleven static boxes are still on: eight grey and one glass.
        Assert.Equal((9, 2), scene.Renderer.StaticCounts);
    }

    [Fact]
    public void An_area_hidden_and_shown_again_draws_the_batch_it_had_unless_a_member_moved_meanwhile()
    {
        var scene = new GraphicsScene();
        // This box stays outside the area, so the batch has something left to draw while the area
        // is hidden.
        scene.Box(new Vector3(1, 0, 20), Grey, true);
        var area = new SceneObject("Area");
        var boxes = Enumerable.Range(0, 4).Select(i => scene.Box(new Vector3(i * 2 + 3, 0, 20), Grey, true)).ToArray();
        foreach (var box in boxes)
            box.Transform.SetParent(area.Transform);
        // The mesh itself is kept, because the checks below compare identity: a batch merged
        // afresh would be equal in shape but a different object.
        var whole = scene.Collect().Opaque[0].Mesh;

        area.SetActive(false);
        var groundOnly = scene.Collect().Opaque[0].Mesh;
        area.SetActive(true);
        // The same set of members in the same places must bring back the earlier mesh instead of
        // merging again.
        Assert.Same(whole, scene.Collect().Opaque[0].Mesh);
        area.SetActive(false);
        Assert.Same(groundOnly, scene.Collect().Opaque[0].Mesh);
        Assert.Equal(GraphicsScene.UnitBox.TriangleCount, groundOnly.TriangleCount);

        // A member moved while hidden is merged where it now stands.
        boxes[2].Transform.Position += new Vector3(0, 0, 3);
        area.SetActive(true);
        var moved = scene.Collect().Opaque[0].Mesh;
        Assert.NotSame(whole, moved);
        Assert.Equal(5 * GraphicsScene.UnitBox.TriangleCount, moved.TriangleCount);
        // The moved box is centred at z = 20 + 3 and reaches half a unit further, to 23.5.
        Assert.Equal(23.5f, moved.Bounds.Max.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_thing_with_a_draw_distance_drops_out_past_it_while_its_neighbours_stay(bool isStatic)
    {
        var scene = new GraphicsScene();
        // This one stands as far off as the box that drops out but keeps the default draw
        // distance, so it must remain.
        scene.Box(new Vector3(0, 0, 70), Grey, isStatic);
        var near = scene.Box(new Vector3(2, 0, 40), Grey, isStatic);
        var far = scene.Box(new Vector3(4, 0, 70), Grey, isStatic);
        near.DrawDistance = 50f;
        far.DrawDistance = 50f;

        // Static boxes may be merged into one item, so triangles are added up instead of counting
        // items. The boxes at 40 and at 70 without a limit remain; the one at 70 with a limit of
        // 50 goes.
        var drawn = scene.Collect().Opaque.AsSpan().ToArray().Sum(d => d.Mesh.TriangleCount);
        Assert.Equal(2 * GraphicsScene.UnitBox.TriangleCount, drawn);
    }

    [Fact]
    public void Shadow_casters_are_found_around_the_focus_even_behind_the_camera()
    {
        var scene = new GraphicsScene();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.Rotation = Angles.Euler(50, 30, 0);
        var car = scene.Box(new Vector3(0, 0, 8), Grey);
        // Casters are looked for around this transform, not around the camera.
        scene.Camera.ShadowFocus = car.Transform;
        // Behind the camera, but its shadow can fall into view.
        scene.Box(new Vector3(0, 0, -5), Grey);
        var glass = scene.Box(new Vector3(2, 0, 8), Glass);
        // Far from the focus, so it must not be among the casters although it is in front of the
        // camera.
        scene.Box(new Vector3(0, 0, 200), Grey);

        var list = scene.Collect();

        Assert.Same(sun, list.Sun);
        // The car and the box behind the camera; the glass and the distant box are left out.
        Assert.Equal(2, list.ShadowCasters.Count);
        Assert.DoesNotContain(list.ShadowCasters.AsSpan().ToArray(), c => c.Material == glass.Material);
        // With the sun's shadows off the caster list must come back empty, not keep what the last
        // collection put there.
        sun.Shadows = false;
        Assert.Equal(0, scene.Collect().ShadowCasters.Count);
    }
}
