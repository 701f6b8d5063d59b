/*
 * Checks that boxes hidden behind an occluder are left out of the draw list and that anything
 * partly in sight is kept. WithWall sets up the camera with a wall across its view, and the tests
 * add boxes, collect and count what remains. A box's fate follows from lines of sight through the
 * wall's edges, so the positions below depend on the wall's size and distance.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class OcclusionTests
{
    private static readonly Material Grey = new(ShaderKind.LitOpaque, "Grey");

    /// <summary>
    /// The wall reaches 20 to each side and 10 up at a distance of 40. At 60 it therefore covers
    /// about 30 to each side and 15 up, and at 80 about 40 and 20. A box at x = 40 and z = 60 is
    /// clear of it, and one centred 15 up straddles the edge.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Places => new()
    {
        { "straight behind the wall", new Vector3(0, 0, 60), false },
        { "behind the wall, off to one side but still covered", new Vector3(-12, 4, 80), false },
        { "nearer than the wall", new Vector3(0, 0, 20), true },
        { "past the wall's end", new Vector3(40, 0, 60), true },
        { "above the wall's top", new Vector3(0, 30, 60), true },
        { "straddling the top edge as seen from the camera", new Vector3(0, 15, 60), true },
    };

    /// <summary>A wall 40 m wide and 20 m high across the view, 40 m ahead of the camera, which looks down +z.</summary>
    private static GraphicsScene WithWall(out Occluder wall)
    {
        var scene = new GraphicsScene();
        wall = new SceneObject("Wall").AddComponent<Occluder>();
        wall.Transform.Position = new Vector3(0, 0, 40);
        wall.Size = new Vector3(40, 20, 1);
        return scene;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Only_what_stands_wholly_behind_an_occluder_is_left_out(string place, Vector3 position, bool seen)
    {
        foreach (bool isStatic in new[] { false, true })
        {
            var scene = WithWall(out _);
            scene.Box(position, Grey, isStatic);
            var list = scene.Collect();
            Assert.True(seen == (list.Opaque.Count == 1), $"{place}, static: {isStatic}");
            // A box dropped for being hidden is counted here, which tells it apart from one
            // dropped for being out of view.
            Assert.Equal(seen ? 0 : 1, list.Occluded);
        }
    }

    [Fact]
    public void A_wall_that_runs_on_past_the_camera_still_hides_and_one_switched_off_hides_nothing()
    {
        // Like a street's buildings: the wall runs along the left from behind the camera, cut at the near plane.
        var scene = WithWall(out var wall);
        wall.Transform.Position = new Vector3(-22, 0, 60);
        // Centred at z = 60 and 200 long, the wall runs from z = -40 to 160, past the camera at 0.
        wall.Size = new Vector3(1, 20, 200);
        // The line of sight to this box crosses x = -22 at about z = 33, well inside the wall's
        // length.
        scene.Box(new Vector3(-40, 0, 60), Grey, true);
        var street = scene.Box(new Vector3(0, 0, 60), Grey);

        var list = scene.Collect();
        Assert.Equal(1, list.Opaque.Count);
        Assert.Same(street.Mesh, list.Opaque[0].Mesh);

        // An occluder on an inactive object must stop hiding at the next collection, so both boxes
        // are drawn.
        wall.SceneObject.SetActive(false);
        Assert.Equal(2, scene.Collect().Opaque.Count);
    }

    [Fact]
    public void Nothing_is_left_out_when_occlusion_is_off()
    {
        var scene = WithWall(out _);
        scene.Box(new Vector3(0, 0, 60), Grey);
        // The same box straight behind the wall is left out while this setting is on.
        scene.Renderer.Settings.Occlusion = false;
        Assert.Equal(1, scene.Collect().Opaque.Count);
    }
}
