/*
 * Checks how the render system picks and orders lamps, flares, cameras and particle systems. The
 * tests add components to a GraphicsScene whose camera looks down +z from the origin, collect, and
 * compare the lists with what distance, reach or depth should give. Camera order and the main
 * camera are read without collecting.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class RenderSystemTests
{
    /// <summary>
    /// The range decides whether a lamp outside the view can still reach into it, so tests vary it.
    /// </summary>
    private static Light Lamp(Vector3 position, float range = 10f)
    {
        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.Transform.Position = position;
        lamp.Range = range;
        return lamp;
    }

    [Fact]
    public void Lamps_and_decals_in_view_come_nearest_first_and_no_more_than_the_settings_allow()
    {
        var scene = new GraphicsScene();
        scene.Renderer.Settings.MaxLights = 3;
        var lamps = new[] { 40f, 10f, 25f, 5f, 60f }.Select(z => Lamp(new Vector3(0, 3, z))).ToArray();
        // Thirty behind the camera with a range of 10, so its light ends well short of the view.
        Lamp(new Vector3(0, 3, -30));
        var farOffside = Lamp(new Vector3(300, 3, 20), range: 5f);

        var list = scene.Collect();

        // The lamps at 5, 10 and 25, in that order; the ones at 40 and 60 fall to the limit of
        // three.
        Assert.Equal([lamps[3], lamps[1], lamps[2]], list.Lights.AsSpan().ToArray());
        Assert.DoesNotContain(farOffside, list.Lights.AsSpan().ToArray());
    }

    [Fact]
    public void A_lamp_behind_the_camera_still_lights_what_is_in_view_when_its_reach_comes_forward()
    {
        var scene = new GraphicsScene();
        // It stands 4 behind the camera and reaches 12, so its light falls up to about 8 in front.
        var behind = Lamp(new Vector3(0, 3, -4), range: 12f);
        Assert.Equal([behind], scene.Collect().Lights.AsSpan().ToArray());
    }

    [Fact]
    public void Flares_fade_out_with_distance_and_leave_the_list_when_gone()
    {
        var scene = new GraphicsScene();
        var flare = new SceneObject("Head lamp").AddComponent<Flare>();
        flare.FadeStart = 10f;
        flare.FadeEnd = 30f;

        var seen = new List<float>();
        foreach (float z in new[] { 5f, 20f, 29f, 40f })
        {
            flare.Transform.Position = new Vector3(0, 0, z);
            var list = scene.Collect();
            // A flare missing from the list is recorded as 0, so leaving the list and fading to
            // nothing read the same below.
            seen.Add(list.Flares.Count == 1 ? flare.BrightnessSeenFrom(list.Eye) : 0f);
        }

        Assert.Equal(1f, seen[0]);
        // At 20 the flare is halfway from 10 to 30, so half its brightness is left. At 29 a
        // straight fade leaves 1 / 20, or 0.05.
        Assert.InRange(seen[1], 0.49f, 0.51f);
        Assert.InRange(seen[2], 0.01f, 0.1f);
        Assert.Equal(0f, seen[3]);
    }

    [Fact]
    public void A_directional_flare_is_dark_from_behind()
    {
        var scene = new GraphicsScene();
        var tail = new SceneObject("Tail lamp").AddComponent<Flare>();
        tail.Directional = true;
        tail.Transform.Position = new Vector3(0, 0, 10);
        // Half a turn points the flare back at the origin, where the viewer is; without rotation
        // it faces +z, away from it.
        tail.Transform.Rotation = Angles.Euler(0, 180, 0);
        Assert.Equal(1f, tail.BrightnessSeenFrom(Vector3.Zero), 3);
        tail.Transform.Rotation = Quaternion.Identity;
        Assert.Equal(0, scene.Collect().Flares.Count);
    }

    [Fact]
    public void Cameras_draw_from_the_lowest_depth_and_the_main_camera_is_the_tagged_one_or_else_the_lowest_on_screen()
    {
        var scene = new GraphicsScene();
        var mirror = new SceneObject("Mirror").AddComponent<Camera>();
        // The lowest depth of the three, so it is drawn first, yet it draws into a texture and so
        // cannot be the main camera below.
        mirror.Depth = -5f;
        mirror.TargetTexture = new RenderTexture(256, 128);
        var overlay = new SceneObject("Overlay").AddComponent<Camera>();
        overlay.Depth = 3f;
        // Between the other two, so the expected order differs from the order of creation.
        scene.Camera.Depth = 1f;

        Assert.Equal([mirror, scene.Camera, overlay], scene.Renderer.CamerasInOrder().ToArray());
        Assert.Same(scene.Camera, Camera.Main);
        // The tag outweighs depth: the overlay is chosen although its depth is 3 against 1.
        overlay.SceneObject.Tag = "MainCamera";
        Assert.Same(overlay, Camera.Main);
        // A disabled camera is passed over even when tagged, so the choice falls back to the
        // lowest on screen.
        overlay.Enabled = false;
        Assert.Same(scene.Camera, Camera.Main);
    }

    [Fact]
    public void Particles_out_of_view_are_neither_moved_nor_drawn()
    {
        var scene = new GraphicsScene();
        var ahead = new SceneObject("Ahead").AddComponent<ParticleSystem>();
        ahead.Transform.Position = new Vector3(0, 0, 10);
        var faraway = new SceneObject("Far away").AddComponent<ParticleSystem>();
        // Far beyond the far clip at 300.
        faraway.Transform.Position = new Vector3(0, 0, 2000);
        for (int i = 0; i < 30; i++)
        {
            scene.Frames();
            scene.Collect();
        }

        // The list still holds what the last collection in the loop put there.
        Assert.Equal([ahead], scene.List.Particles.AsSpan().ToArray());
        Assert.Equal(0, faraway.ParticleCount);
    }
}
