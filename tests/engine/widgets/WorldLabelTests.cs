using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests.Widgets;

public sealed class WorldLabelTests
{
    [Theory]
    [InlineData(3f, 0f, 20f, true, 1f)] // ahead and to the right: over it, on the right
    [InlineData(-3f, 0f, 20f, true, 1f)]
    [InlineData(0f, 0f, -5f, false, 0f)] // behind the camera: hidden
    [InlineData(0f, 0f, 102f, true, 0.5f)] // far: half way through its fade, from 84 m to 120 m
    [InlineData(0f, 0f, 130f, true, 0f)] // beyond its distance: gone
    public void A_label_stands_where_the_camera_sees_its_target_and_fades_with_distance(float x, float y, float z,
        bool ahead, float visibility)
    {
        var game = new UiGame(1280, 720);
        game.Runtime.Add(new RenderSystem());
        var eye = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        eye.FarClip = 400f;
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(x, y, z);
        var label = game.Add<Widget>("Name", new Vector2(80f, 24f));
        var follow = label.SceneObject.AddComponent<WorldLabel>();
        follow.target = car.Transform;
        follow.offset = Vector3.Zero;
        game.Frames(2);

        Assert.Equal(visibility, follow.Visibility, 2);
        Assert.Equal(visibility, label.alpha, 2);
        if (ahead)
        {
            Assert.Equal(MathF.Sign(x), MathF.Sign(label.Transform.LocalPosition.X));
            Assert.Equal(0f, label.Transform.LocalPosition.Y, 1);
        }
    }
}
