/*
 * Checks that a camera's mappings between the world, screen pixels and centred interface units
 * agree with one another and with the matrices used for drawing. Screen points count pixels from
 * the top left and carry depth in Z; interface points count from the centre with y up. Each test
 * takes the camera of a fresh GraphicsScene, places it and compares points, mostly through Near.
 * DrawnWhereTheCameraSays does the projection by hand from the matrices, and both the plain view
 * and the orthographic and mirrored views go through it.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class CameraTests
{
    /// <summary>
    /// Z counts towards the distance too, so a caller that cares about X and Y alone passes the
    /// same Z on both sides.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void Looking_down_z_a_point_at_plus_x_is_right_of_centre_and_plus_y_above_it()
    {
        var camera = new GraphicsScene().Camera;

        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10));

        Assert.True(right.X > 640f && MathF.Abs(right.Y - 360f) < 1e-3f, $"+x at {right}");
        Assert.True(up.Y < 360f && MathF.Abs(up.X - 640f) < 1e-3f, $"+y at {up} (pixels count down)");
        // Interface units count up where pixels count down, so a point up and to the right is
        // positive in both. The pattern asks for a depth of exactly 10, without tolerance.
        Assert.True(camera.WorldToInterfacePoint(new Vector3(1, 1, 10)) is { X: > 0f, Y: > 0f, Z: 10f });
    }

    [Fact]
    public void Positive_yaw_turns_the_view_to_the_right()
    {
        var camera = new GraphicsScene().Camera;
        camera.Transform.Rotation = Angles.Euler(0, 30, 0);

        // What was ahead and a little right is now dead ahead; what was ahead is now on the left.
        var aheadRight = new Vector3(MathF.Sin(30 * Scalar.Deg2Rad), 0, MathF.Cos(30 * Scalar.Deg2Rad)) * 10f;
        // The point is about (5, 0, 8.66), 10 from the camera. Yawing by the same 30 degrees puts
        // it on the axis, so it lands on the centre pixel with depth 10.
        Near(new Vector3(640, 360, 10), camera.WorldToScreenPoint(aheadRight), 1e-3f, "turned-to point");
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 10)).X < 640f);
    }

    public static TheoryData<string, Vector3, Vector3, int, int> Views => new()
    {
        { "level, 16:9", Vector3.Zero, Vector3.Zero, 1280, 720 },
        { "turned and tilted, 4:3", new Vector3(5, 2, -3), new Vector3(15, 140, 5), 1024, 768 },
        { "looking down, 21:9", new Vector3(0, 30, 0), new Vector3(80, 300, 0), 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_screen_point_cast_into_the_world_lands_back_on_itself(string view, Vector3 position, Vector3 euler,
        int width, int height)
    {
        var scene = new GraphicsScene();
        var camera = scene.Camera;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        camera.TargetTexture = new RenderTexture(width, height);

        foreach (var pixel in new Vector2[] { new(0, 0), new(width * 0.3f, height * 0.8f), new(width, height / 2f) })
        {
            var ray = camera.ScreenPointToRay(pixel);
            var back = camera.WorldToScreenPoint(ray.At(25f));
            Near(new Vector3(pixel, back.Z), back, 0.01f, $"{view}, pixel {pixel}");
            // A point behind the camera on the same line would project to the same pixel, so the
            // side is checked as well. Depth along a slanted ray is less than the 25 travelled,
            // hence the looser bound of 12.5.
            Assert.True(back.Z > 25f * 0.5f, view);
        }
        // Interface units start at the centre, so these are the middle, a point up and to the
        // left, and one on the right edge, half the interface width out.
        foreach (var unit in new Vector2[] { new(0, 0), new(-300, 200), new(camera.InterfaceSize.X / 2, -360) })
        {
            var back = camera.WorldToInterfacePoint(camera.InterfacePointToRay(unit).At(40f));
            Near(new Vector3(unit, back.Z), back, 0.01f, $"{view}, units {unit}");
        }
    }

    [Fact]
    public void The_matrices_the_renderer_draws_with_put_points_where_the_camera_says()
    {
        var scene = new GraphicsScene();
        var camera = scene.Camera;
        camera.Transform.Position = new Vector3(3, 4, -20);
        camera.Transform.EulerAngles = new Vector3(10, 25, 0);
        DrawnWhereTheCameraSays(camera);
    }

    /// <summary>Points the renderer's matrices place on the screen are where the camera itself puts them.</summary>
    private static void DrawnWhereTheCameraSays(Camera camera, Action<Vector3, Vector3>? also = null)
    {
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        // Points added here must lie between the clip planes for every camera passed in, because
        // their clip depth is asserted below.
        foreach (var world in new Vector3[] { new(3, 4, 0), new(10, 1, 5), new(-2, 8, 30) })
        {
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            // Dividing by W gives -1 to 1 on both axes. X maps to 0 to 1280, and Y is turned over:
            // 1 becomes pixel 0 at the top and -1 becomes 720 at the bottom.
            var pixels = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * 1280f, (0.5f - clip.Y / clip.W * 0.5f) * 720f);
            var expected = camera.WorldToScreenPoint(world);
            Near(new Vector3(pixels, 0), new Vector3(expected.X, expected.Y, 0), 0.01f, $"{world}");
            // Depth in clip space: -1 at the near clip, 1 at the far clip.
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
            also?.Invoke(world, expected);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Map_and_mirror_views_draw_points_where_the_camera_says_and_cast_back_onto_them(bool orthographic,
        bool mirrored)
    {
        var camera = new GraphicsScene().Camera;
        camera.Orthographic = orthographic;
        // Half the height of the orthographic view in world units, which the top-edge check at the
        // end relies on.
        camera.OrthographicSize = 8f;
        camera.MirroredHorizontally = mirrored;
        camera.Transform.Position = new Vector3(3, 40, -20);
        camera.Transform.EulerAngles = new Vector3(50, 25, 0);
        DrawnWhereTheCameraSays(camera, (world, expected) =>
        {
            // Any distance along the ray should return to the pixel it was cast from; 30 is just a
            // point well out in front.
            var back = camera.WorldToScreenPoint(camera.ScreenPointToRay(new Vector2(expected.X, expected.Y)).At(30f));
            Near(new Vector3(expected.X, expected.Y, 0), new Vector3(back.X, back.Y, 0), 0.01f, $"cast {world}");
        });

        // With no rotation the camera's right is world +x, so the offsets below can be written in
        // world axes.
        camera.Transform.Rotation = Quaternion.Identity;
        var right = camera.WorldToScreenPoint(camera.Transform.Position + new Vector3(1, 0, 10));
        // A point 1 to the right must fall left of the centre column exactly when the view is
        // mirrored.
        Assert.Equal(mirrored, right.X < 640f);
        if (orthographic)
        {
            // Parallel lines of sight: the top edge is the orthographic size up, however far away.
            var top = camera.WorldToScreenPoint(camera.Transform.Position + new Vector3(0, 8, 200));
            // The point is 8 up with an orthographic size of 8, so it sits on pixel row 0 even 200
            // away.
            Assert.Equal(0f, top.Y, 0.01f);
        }
    }
}
