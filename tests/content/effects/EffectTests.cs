/*
 * Checks how the effect templates are set up before any game code drives them. Each test registers
 * EffectContent in a new TestGame and loads templates by path. Some are inspected as loaded, while
 * those whose state after running matters are instantiated and stepped first. The off-road sound
 * also depends on a clip registered elsewhere, so it is tested with and without that clip.
 */
using Slipangle.Content.Effects;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Content.Effects;

public sealed class EffectTests
{
    [Theory]
    [InlineData("Effects/Ground/Asphalt")]
    [InlineData("Effects/Ground/DirtRoad")]
    [InlineData("Effects/Ground/Grass")]
    [InlineData("Effects/Ground/Sand")]
    [InlineData(GroundEffects.OffroadDust)]
    [InlineData(CarEffects.RimSparks)]
    public void A_slide_effect_waits_for_its_wheel_to_switch_its_emission_on(string path)
    {
        var game = Game();
        var copy = SceneObject.Instantiate(game.Runtime.Templates.Load<SceneObject>(path)!);
        game.Frames();
        var system = copy.GetComponent<ParticleSystem>()!;
        // The system already plays with its emission off, so enabling emission is enough to start
        // the particles. World space leaves them where they were laid while the wheel moves on.
        Assert.True(system.IsPlaying);
        Assert.False(system.Emission.Enabled);
        Assert.Equal(ParticleSpace.World, system.Main.SimulationSpace);
    }

    [Fact]
    public void The_exhaust_carries_its_smoke_and_a_flame_light_and_glare_that_start_off()
    {
        var game = Game();
        var exhaust = game.Runtime.Templates.Load<SceneObject>(CarEffects.Exhaust)!;
        Assert.NotNull(exhaust.GetComponent<ParticleSystem>());
        var flame = exhaust.Transform.Find(CarEffects.Flame)!.SceneObject.GetComponent<ParticleSystem>()!;
        Assert.False(flame.Emission.Enabled);
        // Local space makes the flame move with the exhaust, unlike the slide effects, whose
        // particles stay behind in the world.
        Assert.Equal(ParticleSpace.Local, flame.Main.SimulationSpace);
        Assert.False(exhaust.Transform.Find(CarEffects.FlameLight)!.SceneObject.ActiveSelf);
        Assert.NotNull(exhaust.Transform.Find(CarEffects.FlameLight)!.SceneObject.GetComponent<Light>());
        Assert.False(exhaust.Transform.Find(CarEffects.FlameFlare)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Contact_sparks_play_only_when_a_collision_asks_and_then_stop_by_themselves()
    {
        var game = Game();
        var sparks = SceneObject.Instantiate(game.Runtime.Templates.Load<SceneObject>(CarEffects.ContactSparks)!)
            .GetComponent<ParticleSystem>()!;
        // Frames run before the check, so a system that started by itself on waking would be
        // caught.
        game.Frames();
        Assert.False(sparks.IsPlaying);
        sparks.Play();
        Assert.True(sparks.IsEmitting);
        Assert.False(sparks.Main.Looping);
    }

    [Fact]
    public void The_off_road_sound_loops_the_car_sounds_rumble_when_it_is_there_and_stays_silent_when_not()
    {
        var without = Game();
        // Game registers the effects without the rumble clip; the audio source must still be
        // there, with a null clip.
        Assert.Null(without.Runtime.Templates.Load<SceneObject>(CarLamps.OffroadSound)!.GetComponent<AudioSource>()!.clip);

        var with = new TestGame();
        var rumble = new AudioClip("Offroad", new float[4410]);
        // The clip is put in before the effects are registered, and Assert.Same then demands this
        // very object, not an equal copy.
        with.Runtime.Templates.Asset(CarLamps.OffroadClip, () => rumble);
        EffectContent.Register(with.Runtime.Templates);
        var source = with.Runtime.Templates.Load<SceneObject>(CarLamps.OffroadSound)!.GetComponent<AudioSource>()!;
        Assert.Same(rumble, source.clip);
        Assert.True(source.loop && source.playOnEnable);
    }

    [Fact]
    public void Skid_marks_are_black_decals_the_ground_can_tint()
    {
        var material = Game().Runtime.Templates.Load<Material>(CarLamps.SkidMat)!;
        Assert.Equal(ShaderKind.Decal, material.Kind);
        Assert.Equal(Colour.Black, material.Colour);
        Assert.NotNull(material.MainTexture);
    }

    private static TestGame Game()
    {
        var game = new TestGame();
        EffectContent.Register(game.Runtime.Templates);
        return game;
    }
}
