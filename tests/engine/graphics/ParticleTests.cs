/*
 * Checks how particle systems let out, age and stop their particles. Particles advance when a
 * picture is collected, not when the game steps alone, so DrawnFrames runs a frame and then
 * collects, over and over. Smoke places a system in the camera's view with the rates a test wants.
 * The counts expected follow from frames of a sixtieth of a second.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class ParticleTests
{
    private static ParticleSystem Smoke(GraphicsScene scene, float rate, float perMetre = 0f)
    {
        var smoke = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        smoke.Transform.Position = new Vector3(0, 0, 10);
        // Longer than the one-second run of the emission test, so no particle dies before it is
        // counted there.
        smoke.Main.StartLifetime = 3f;
        smoke.Emission.RateOverTime = rate;
        smoke.Emission.RateOverDistance = perMetre;
        return smoke;
    }

    /// <summary>
    /// The callback runs before the frame, so a change it makes, such as a move, is in place when
    /// that frame is stepped and collected.
    /// </summary>
    private static void DrawnFrames(GraphicsScene scene, int count, Action? eachFrame = null)
    {
        for (int i = 0; i < count; i++)
        {
            eachFrame?.Invoke();
            scene.Frames();
            scene.Collect();
        }
    }

    [Fact]
    public void Particles_are_let_out_by_time_and_by_distance_while_drawn()
    {
        var scene = new GraphicsScene();
        var timed = Smoke(scene, rate: 12f);
        var trail = Smoke(scene, rate: 0f, perMetre: 2f);

        // A second of frames at 60 a second, the trail moving 6 m across the view.
        DrawnFrames(scene, 60, () => trail.Transform.Position += new Vector3(0.1f, 0, 0));

        // A rate of 12 over one second gives 12, or 11 when the last one is not quite due.
        Assert.InRange(timed.ParticleCount, 11, 12);
        // Six metres at 2 a metre also gives 12, with the same allowance of one.
        Assert.InRange(trail.ParticleCount, 11, 12);
        // Spread along the path, not heaped at the end.
        var xs = trail.Particles.ToArray().Select(p => p.Position.X).ToArray();
        Assert.True(xs.Max() - xs.Min() > 4f, $"trail spans {xs.Min()}..{xs.Max()}");
    }

    [Fact]
    public void Without_pictures_particles_cost_nothing_and_never_touch_the_games_dice()
    {
        // Runs the same half second with or without collecting, then returns the next two numbers
        // of the game's dice. Both scenes are built alike, so a number drawn for particles would
        // show up as a difference.
        static uint[] GameDiceAfter(bool drawn)
        {
            var scene = new GraphicsScene();
            var sparks = Smoke(scene, rate: 200f);
            sparks.Emission.Bursts = [new ParticleBurst(0.1f, 30)];
            for (int i = 0; i < 30; i++)
            {
                scene.Frames();
                if (drawn)
                    scene.Collect();
            }
            // Particles exist exactly when pictures were collected, so the drawn run really did
            // let some out.
            Assert.Equal(drawn, sparks.ParticleCount > 0);
            Assert.True(sparks.IsPlaying);
            return [scene.Runtime.Dice.NextUInt(), scene.Runtime.Dice.NextUInt()];
        }

        Assert.Equal(GameDiceAfter(drawn: false), GameDiceAfter(drawn: true));
    }

    [Fact]
    public void Bursts_come_once_a_cycle_and_a_stopped_system_plays_on_until_its_last_particle_dies()
    {
        var scene = new GraphicsScene();
        var confetti = Smoke(scene, rate: 0f);
        confetti.Main.Duration = 1f;
        confetti.Main.StartLifetime = 0.5f;
        confetti.Emission.Bursts = [new ParticleBurst(0.25f, 40)];

        // Twenty frames are 0.33 s: the burst at 0.25 s has come and lives until about 0.75 s.
        DrawnFrames(scene, 20);
        Assert.Equal(40, confetti.ParticleCount);
        // At 1 s the burst has died out and the next has not come.
        DrawnFrames(scene, 40);
        Assert.Equal(0, confetti.ParticleCount);
        // At 1.33 s the second cycle's burst, due at 1.25 s, is alive.
        DrawnFrames(scene, 20);
        Assert.Equal(40, confetti.ParticleCount);

        confetti.Stop();
        // Stopping ends new particles, but the 40 in the air keep the system playing.
        Assert.True(confetti.IsPlaying);
        // This runs past 2.25 s, when a third burst would have been due had the system not
        // stopped.
        DrawnFrames(scene, 60);
        Assert.False(confetti.IsPlaying);
        Assert.Equal(0, confetti.ParticleCount);

        // Emitting by hand works on a stopped system and counts at once, without a frame.
        confetti.Emit(5);
        Assert.Equal(5, confetti.ParticleCount);
    }
}
