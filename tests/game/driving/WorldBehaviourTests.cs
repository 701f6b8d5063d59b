/*
 * Exercises the small scene components one at a time: spinners, distance hiding, timed removal,
 * tweened movers, shadow editing, detail levels, the navigation arrow, props that come loose and
 * the boost bar. Each test builds its own objects, sets the component's public fields, lets the
 * runtime advance by frames or seconds and then reads the result from the scene. Components that
 * read their fields as they wake are added to an inactive object, which is switched on once the
 * fields are set. Online mode is a static flag, so the constructor turns it off before each test.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Driving;

/// <summary>The small components that props, pickups and widgets of the driving scene carry.</summary>
public sealed class WorldBehaviourTests
{
    private readonly TestGame game = new();

    public WorldBehaviourTests()
    {
        // Both systems are in the runtime before a test makes its components, so the movers and
        // renderers find them from their first frame on.
        game.Runtime.Add(new RenderSystem());
        game.Runtime.Add(new TweenSystem());
        TheManager.onlineMode = false;
    }

    /// <summary>
    /// Either flag alone is enough to turn on real time: the first two columns each keep the
    /// spinner going at time scale 0. With neither set it follows the game clock and stops with it.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, true)]
    [InlineData(true, false, 0f, true)]
    [InlineData(false, true, 0f, true)]
    [InlineData(false, false, 0f, false)]
    [InlineData(false, false, 1f, true)]
    public void A_spinner_keeps_turning_through_a_pause_only_on_real_time(bool local, bool unscaled, float timeScale,
        bool turns)
    {
        var spinner = new SceneObject("Spinner").AddComponent<RotateGameObject>();
        spinner.rot_speed_y = 90f;
        spinner.local = local;
        spinner.useUnscaledTime = unscaled;
        game.Runtime.Clock.TimeScale = timeScale;
        game.Seconds(0.5f);
        // 90 degrees a second for half a second is 45. The half degree of slack allows for the
        // time being cut into whole frames.
        Assert.Equal(turns ? 45f : 0f, spinner.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_spinner_in_its_own_space_turns_about_its_own_axis_and_in_world_space_about_the_world_s()
    {
        SceneObject Tilted(bool local)
        {
            var spinner = new SceneObject("Tilted").AddComponent<RotateGameObject>();
            spinner.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            spinner.rot_speed_x = 90f;
            spinner.local = local;
            return spinner.SceneObject;
        }
        var own = Tilted(true);
        var world = Tilted(false);
        // One second at 90 degrees a second is a quarter turn, which brings the two cases furthest
        // apart: a nose that is level against one that is upright.
        game.Seconds(1f);
        // Rolled onto its side, its own x axis stands upright, so turning about it swings the nose round level;
        // turning about the world's x axis tips the nose straight up or down.
        Assert.Equal(0f, own.Transform.Forward.Y, 0.02f);
        // Only the size is checked, since whether the nose tips up or down is not part of the
        // rule.
        Assert.Equal(1f, MathF.Abs(world.Transform.Forward.Y), 0.02f);
    }

    [Theory]
    [InlineData(9.99f, true)]
    [InlineData(10f, false)]
    [InlineData(25f, false)]
    public void A_distant_object_is_hidden_from_its_distance_on(float away, bool shown)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        TheManager.mainGamePlayCam = camera;
        var detail = new SceneObject("Detail");
        var hider = new SceneObject("Hider").AddComponent<DistanceDisableObject>();
        hider.distance = 10f;
        hider.objectToDisable = detail;
        // The distance counts from the camera to the hider and not to the object it hides. The
        // detail stays at the origin beside the camera and would otherwise be shown in every row.
        hider.Transform.Position = new Vector3(0f, 0f, away);
        // The detail starts in the opposite state, so the test passes only if the component really
        // switches it.
        detail.SetActive(!shown);
        game.Frames();
        Assert.Equal(shown, detail.ActiveSelf);
    }

    [Fact]
    public void Timed_pieces_go_when_their_time_is_up_and_a_blast_sphere_half_a_second_after_its_first_frame()
    {
        var pieces = new SceneObject("Pieces");
        // The object sleeps while its component is added, so the time of 2 is in place before the
        // countdown can begin.
        pieces.SetActive(false);
        pieces.AddComponent<TimedDestroyer>().time = 2f;
        pieces.SetActive(true);
        var sphere = new SceneObject("Blast");
        sphere.AddComponent<bomsphere>();
        // The checks fall just before and just after each deadline: 0.45 and 0.55 seconds for the
        // sphere, 1.95 and 2.05 for the pieces.
        game.Seconds(0.45f);
        Assert.True(sphere.Exists());
        game.Seconds(0.1f);
        Assert.False(sphere.Exists());
        game.Seconds(1.4f);
        Assert.True(pieces.Exists());
        game.Seconds(0.1f);
        Assert.False(pieces.Exists());
    }

    [Fact]
    public void A_platform_slides_its_distance_and_back_again_for_ever()
    {
        var platform = new SceneObject("Platform").AddComponent<PlatformMover>();
        platform.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        platform.moveDistance = new Vector3(0f, 4f, 0f);
        platform.movingTime = 2f;
        // One frame lets the mover start before time is counted. The checks then fall at 1.5, 3, 6
        // and 9 seconds: halfway, at the far end, home and at the far end again, so the movement
        // must repeat by itself.
        game.Frames();
        game.Seconds(1.5f);
        Assert.Equal(2f, platform.Transform.LocalPosition.Y, 0.1f);
        game.Seconds(1.5f);
        Assert.Equal(4f, platform.Transform.LocalPosition.Y, 0.05f);
        game.Seconds(3f);
        Assert.Equal(0f, platform.Transform.LocalPosition.Y, 0.05f);
        game.Seconds(3f);
        // x is still 1, so the distance is added to the place where the platform started and is
        // not a position in itself.
        Assert.Equal(new Vector3(1f, 4f, 0f), platform.Transform.LocalPosition, new Tolerance(0.05f));
    }

    [Fact]
    public void A_hammer_swings_to_its_roll_and_back()
    {
        var hammer = new SceneObject("Hammer").AddComponent<HammerMover>();
        hammer.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        hammer.rotateZ = 60f;
        game.Frames();
        game.Seconds(3f);
        // The yaw of 30 set beforehand has to survive the swing, as only the roll is driven.
        Assert.Equal(new Vector3(0f, 30f, 60f), hammer.Transform.EulerAngles, new Tolerance(0.5f));
        game.Seconds(3f);
        // The angle between the rotations is compared here because a roll a hair below zero may
        // read as nearly 360, which would fail a check of the Euler angles.
        Assert.Equal(0f, Angles.Between(hammer.Transform.Rotation, Angles.Euler(0f, 30f, 0f)), 0.5f);
    }

    [Fact]
    public void Shadows_are_set_on_every_renderer_below_hidden_ones_too_but_only_where_asked_and_when_asked()
    {
        // Builds an inactive car with one renderer on itself and one on a hidden child, so the
        // editor's flags are set before it wakes. Only casting is marked for editing, which is why
        // receiving must stay as it was.
        static (MeshShadowEditor, MeshRenderer, MeshRenderer) Car(bool useStart, bool manual)
        {
            var car = new SceneObject("Car");
            car.SetActive(false);
            var editor = car.AddComponent<MeshShadowEditor>();
            (editor.editCastingShadows, editor.castShadows, editor.useStart, editor.callManually) =
                (true, false, useStart, manual);
            var body = car.AddComponent<MeshRenderer>();
            var hidden = new SceneObject("Spoiler", car);
            hidden.SetActive(false);
            return (editor, body, hidden.AddComponent<MeshRenderer>());
        }
        // With both flags off the edit happens on activation, so the result is checked before any
        // frame has run.
        var (atCreation, body, spoiler) = Car(false, false);
        atCreation.SceneObject.SetActive(true);
        Assert.False(body.CastShadows || spoiler.CastShadows);
        Assert.True(body.ReceiveShadows && spoiler.ReceiveShadows);

        // With useStart the edit waits for the first frame, so the shadows are still on right
        // after activation.
        var (atStart, startBody, _) = Car(true, false);
        atStart.SceneObject.SetActive(true);
        Assert.True(startBody.CastShadows);
        game.Frames();
        Assert.False(startBody.CastShadows);

        // callManually outweighs useStart: neither activation nor a frame changes anything until
        // EditRenderers is called.
        var (manual, manualBody, _) = Car(true, true);
        manual.SceneObject.SetActive(true);
        game.Frames();
        Assert.True(manualBody.CastShadows);
        manual.EditRenderers();
        Assert.False(manualBody.CastShadows);
    }

    [Fact]
    public void Online_an_object_gets_its_plainer_copies_and_shows_one_look_at_a_time_by_its_size_on_screen()
    {
        static SceneObject Look(string name)
        {
            var look = new SceneObject(name);
            var renderer = look.AddComponent<MeshRenderer>();
            var mesh = new MeshBuilder();
            mesh.Box(Vector3.Zero, new Vector3(2f));
            renderer.Mesh = mesh.ToMesh(name);
            return look;
        }
        // Makes an object two metres in size with its two plainer looks kept as inactive objects
        // elsewhere in the scene. The copies appear only when a frame runs, so the online flag has
        // to hold its value until then.
        SceneObject Crowd(bool online)
        {
            TheManager.onlineMode = online;
            var crowd = Look("Crowd");
            var lods = crowd.AddComponent<SetLODs>();
            lods.group = crowd.AddComponent<LodGroup>();
            lods.renderers = [crowd.GetComponent<MeshRenderer>()!];
            (lods.Lod1, lods.Lod2) = (Look("Plain"), Look("Plainest"));
            lods.Lod1.SetActive(false);
            lods.Lod2.SetActive(false);
            return crowd;
        }
        // The offline object gets its frame before the second call switches the static flag on;
        // otherwise it would be set up as an online one.
        var offline = Crowd(false);
        game.Frames();
        Assert.Equal(0, offline.Transform.ChildCount);
        Assert.Empty(offline.GetComponent<LodGroup>()!.GetLODs());

        var crowd = Crowd(true);
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        game.Frames();
        var group = crowd.GetComponent<LodGroup>()!;
        Assert.Equal(2, crowd.Transform.ChildCount);
        // Four thresholds serve three looks: the object's own renderer covers the first two
        // levels, and the plainer copies take one each.
        Assert.Equal([1f, 0.5f, 1f / 3f, 0.05f], group.GetLODs().Select(l => l.ScreenRelativeHeight));
        Assert.Equal(2f, group.Size, 0.01f);

        // 2 m tall in a view 2 d tan 30° high: the whole screen at 1.73 m, half at 3.46 m, a twentieth at 34.6 m.
        var own = crowd.GetComponent<MeshRenderer>()!;
        var plainest = crowd.Transform.GetChild(1).SceneObject.GetComponent<MeshRenderer>()!;
        // The share of the screen is 1.73 / distance: 1.73 at 1 m, 0.58 at 3 m, 0.43 at 4 m, 0.17
        // at 10 m and 0.043 at 40 m. The level is the first whose threshold the share reaches, and
        // below 0.05 it is -1 with nothing drawn.
        foreach (var (away, level) in new[] { (1f, 0), (3f, 1), (4f, 2), (10f, 3), (40f, -1) })
        {
            camera.Transform.Position = new Vector3(0f, 0f, -away);
            game.Frames();
            Assert.Equal(level, group.CurrentLevel);
            Assert.Equal(level is 0 or 1, own.Enabled);
            Assert.Equal(level == 3, plainest.Enabled);
        }
        TheManager.onlineMode = false;
    }

    [Fact]
    public void The_arrow_hangs_over_the_car_and_points_at_its_target()
    {
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(5f, 0f, 5f);
        var goal = new SceneObject("Goal");
        // The goal is as high as the arrow will hang, two above the car, so the expected direction
        // is exactly level along z.
        goal.Transform.Position = new Vector3(5f, 2f, 50f);
        var arrow = new SceneObject("Arrow").AddComponent<NavArrow>();
        arrow.carTransform = car.Transform;
        arrow.target = goal.Transform;
        game.Frames();
        Assert.Equal(new Vector3(5f, 2f, 5f), arrow.Transform.Position);
        Assert.Equal(Vector3.UnitZ, arrow.Transform.Forward, new Tolerance(1e-4f));
    }

    [Fact]
    public void A_ball_knocks_a_prop_loose_and_leaves_other_things_standing()
    {
        using var world = game.Runtime.Add(new PhysicsWorld());
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(40f, 1f, 40f);
        floor.Centre = new Vector3(0f, -0.5f, 0f);
        // A post is a collider without a Body and so stands fixed. The two posts differ only in
        // tag and place, which leaves the tag to decide which one comes loose.
        SceneObject Post(string tag, float x)
        {
            var post = new SceneObject(tag) { Tag = tag };
            post.Transform.Position = new Vector3(x, 0.5f, 0f);
            post.AddComponent<BoxCollider>().Size = Vector3.One;
            return post;
        }
        var prop = Post("prop", 0f);
        var wall = Post("Untagged", 3f);
        foreach (var x in new[] { 0f, 3f })
        {
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(x, 3f, 0f);
            // Each ball starts with its underside at 2.7, above a post whose top is at 1, and so
            // falls onto it.
            ball.AddComponent<SphereCollider>().Radius = 0.3f;
            ball.AddComponent<Body>().Mass = 50f;
            ball.AddComponent<propcollision>();
        }
        game.Seconds(1.5f);
        // Coming loose means that the prop has been given a Body; the wall must have none and must
        // not have moved.
        Assert.NotNull(prop.GetComponent<Body>());
        Assert.Null(wall.GetComponent<Body>());
        Assert.Equal(new Vector3(3f, 0.5f, 0f), wall.Transform.Position);
    }

    [Fact]
    public void A_full_boost_bar_empties_in_its_time_and_holds_while_paused()
    {
        var bar = new SceneObject("Bar");
        bar.AddComponent<Widget>();
        var slider = bar.AddComponent<Slider>();
        slider.Value = 1f;
        var drain = bar.AddComponent<SliderDecreaseValueOverTime>();
        drain.slider = slider;
        drain.time = 4f;
        game.Seconds(1f);
        Assert.Equal(0.75f, slider.Value, 0.01f);
        game.Runtime.Clock.TimeScale = 0f;
        game.Seconds(1f);
        Assert.Equal(0.75f, slider.Value, 0.01f);
        game.Runtime.Clock.TimeScale = 1f;
        // A quarter drains each second, so the remaining 0.75 is gone after 3 seconds. The extra
        // half second shows that the value stops at exactly 0.
        game.Seconds(3.5f);
        Assert.Equal(0f, slider.Value);
    }
}

/// <summary>Compares vectors to within a distance.</summary>
internal sealed class Tolerance(float within) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

    /// <summary>
    /// Vectors that count as equal must share a hash, and closeness does not carry over from one
    /// pair to the next, so one constant for them all is the only hash that fits.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
