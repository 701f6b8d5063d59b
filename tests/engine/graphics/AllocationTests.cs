/*
 * Checks that drawing a large, mixed scene allocates no managed memory per frame once it is
 * running. The scene holds static boxes, moving opaque and glass boxes, lights and a particle
 * system, and the local Frame function moves the boxes, runs the game and collects the draw list.
 * A long warm-up comes before the measured frames, and the final checks make sure there was really
 * something to draw.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class AllocationTests
{
    [Fact]
    public void Drawing_a_thousand_static_and_a_hundred_moving_renderers_allocates_nothing_per_frame()
    {
        var scene = new GraphicsScene();
        var materials = Enumerable.Range(0, 4).Select(i => new Material(ShaderKind.LitOpaque, $"M{i}")).ToArray();
        var glass = new Material(ShaderKind.Glass);
        // Forty boxes to a row and 25 rows, three units apart, with the four materials taking
        // turns so that static boxes sharing a material aren't all neighbours.
        for (int i = 0; i < 1000; i++)
            scene.Box(new Vector3(i % 40 * 3 - 60, 0, i / 40 * 3 + 5), materials[i % 4], isStatic: true);
        // Every fifth box is glass, which makes 20 glass and 80 opaque, so both kinds are
        // collected while moving.
        var moving = Enumerable.Range(0, 100)
            .Select(i => scene.Box(new Vector3(i % 10 * 4 - 20, 2, i / 10 * 4 + 5), i % 5 == 0 ? glass : materials[0]))
            .ToArray();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.Rotation = Angles.Euler(50, 30, 0);
        for (int i = 0; i < 12; i++)
            new SceneObject("Lamp").AddComponent<Light>().Transform.Position = new Vector3(i * 5, 5, 20);
        var smoke = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        smoke.Transform.Position = new Vector3(0, 0, 10);

        void Frame(int n)
        {
            // Moving each box every frame keeps its transform changing, so the measurement
            // includes the cost of updating it and not just a cached result.
            foreach (var box in moving)
                box.Transform.Position += new Vector3(0, 0, 0.01f);
            scene.Frames();
            scene.Collect();
        }

        // Two seconds' worth at 60 frames a second, for lists to grow and particles to build up
        // before counting starts.
        for (int n = 0; n < 120; n++)
            Frame(n);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 60; n++)
            Frame(n);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;

        Assert.Equal(0, perFrame);
        // The static boxes use only four materials, so more than four entries means that more than
        // one batch for each of them was drawn.
        Assert.True(scene.List.Opaque.Count > 4, "some batches and moving boxes were drawn");
        // Live particles show that the smoke was part of what was measured.
        Assert.True(smoke.ParticleCount > 0);
    }
}
