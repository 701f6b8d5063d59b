/*
 * Checks where a sound seems to come from and how strong it is there: panning, roll-off, the
 * anchor for the ears, spatial blend, the high-pass and reverb zones. Most tests play a steady
 * tone of amplitude 0.5 and divide what is heard by 0.5, which gives a gain to compare with a
 * worked-out share. HeardAhead does this for a source straight ahead, where both ears must agree.
 * Renders are usually measured from a little after the start, so that fades and filters have
 * settled.
 */
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

public class PlacementTests
{
    /// <summary>
    /// The yaw cases show that panning follows the listener's facing and not the world axes. Turned
    /// by 180 degrees, a source at x = 5 is on the left, and turned by -90 degrees, one at z = 5 is
    /// on the right.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, "right")]
    [InlineData(-5f, 0f, 0f, "left")]
    [InlineData(5f, 0f, 0f, "left", 180f)]
    [InlineData(0f, 0f, 5f, "right", -90f)]
    [InlineData(0f, 0f, 5f, "centre")]
    [InlineData(0f, 0f, -5f, "centre")]
    public void A_placed_source_is_louder_in_the_ear_it_is_beside(float x, float y, float z, string louder,
        float listenerYaw = 0f)
    {
        var rig = new MixerRig();
        rig.Listener(Vector3.Zero, listenerYaw);
        rig.Play(MixerRig.Tone(440f, 1f, 0.5f), new Vector3(x, y, z));
        var sound = rig.Render(0.5f);
        float left = Stereo.Rms(sound.Left), right = Stereo.Rms(sound.Right);

        Assert.True(left + right > 0.05f);
        switch (louder)
        {
            case "right":
                Assert.True(right > 10f * left, $"left {left}, right {right}");
                break;
            case "left":
                Assert.True(left > 10f * right, $"left {left}, right {right}");
                break;
            default:
                // Ahead and behind give the same result: neither ear is favoured.
                Assert.Equal(left, right, 0.001f);
                break;
        }
    }

    /// <summary>
    /// With a minimum of 1 and a maximum of 20, the logarithmic share is 1 / distance, so 8 m gives
    /// 0.125. It is full inside the minimum and stays at 1 / 20 = 0.05 beyond the maximum. The
    /// linear share is (20 - distance) / 19, so 10.5 m gives 0.5 and 25 m gives silence.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloff.Logarithmic, 8f, 0.125f)]
    [InlineData(AudioRolloff.Logarithmic, 40f, 0.05f)]
    [InlineData(AudioRolloff.Linear, 1f, 1f)]
    [InlineData(AudioRolloff.Linear, 10.5f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 25f, 0f)]
    public void Loudness_falls_with_distance_by_the_chosen_roll_off(AudioRolloff rolloff, float metres, float share)
    {
        float heard = HeardAhead(metres, s =>
        {
            s.rolloff = rolloff;
            s.minDistance = 1f;
            s.maxDistance = 20f;
        });
        Assert.InRange(heard, share - 0.01f, share + 0.01f);
    }

    /// <summary>
    /// The listener is 10 m from the sound, which gives 1 / 10 = 0.1. A reach of 2 m brings the
    /// ears to 2 m from the car, which gives 1 / 2 = 0.5. A reach of 20 m is already met at 10 m,
    /// so the ears must stay where they are and not move away to 20 m.
    /// </summary>
    [Theory]
    [InlineData("none", 0.1f)]
    [InlineData("near", 0.5f)]
    [InlineData("beyond the listener", 0.1f)]
    [InlineData("gone", 0.1f)]
    public void Ears_kept_near_an_anchor_hear_it_from_no_further_than_their_reach(string anchor, float share)
    {
        var rig = new MixerRig();
        var ears = rig.Listener(new Vector3(0f, 0f, -10f));
        var car = new SceneObject("Car");
        ears.anchor = anchor == "none" ? null : car.Transform;
        ears.anchorReach = anchor == "beyond the listener" ? 20f : 2f;
        // A destroyed anchor must count as no anchor, so the ears go back to the listener. The
        // frame lets the destruction take effect first.
        if (anchor == "gone")
        {
            SceneObject.Destroy(car);
            rig.Game.Frames(1);
        }
        rig.Play(MixerRig.Tone(440f, 1f, 0.5f), Vector3.Zero, s => (s.minDistance, s.maxDistance) = (1f, 50f));
        var sound = rig.Render(0.5f).Between(0.05f, 0.5f);
        float left = Stereo.ToneAmplitude(sound.Left, 440f), right = Stereo.ToneAmplitude(sound.Right, 440f);

        // The ears move along the line to the car, so the sound stays centred wherever they end
        // up.
        Assert.Equal(left, right, 0.0001f);
        Assert.InRange(left / 0.5f, share - 0.01f, share + 0.01f);
    }

    /// <summary>
    /// At 10 m the placed share is 0.1 and the flat share is 1. Half a blend is their average, (1 +
    /// 0.1) / 2 = 0.55.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.55f)]
    [InlineData(1f, 0.1f)]
    public void Spatial_blend_moves_a_source_from_flat_to_placed(float blend, float share)
    {
        Assert.InRange(HeardAhead(10f, s => s.spatialBlend = blend), share - 0.01f, share + 0.01f);
    }

    /// <summary>
    /// A cutoff of 0 turns the filter off, so the 50 Hz tone must pass whole. At the cutoff itself
    /// the gain is about 0.71, and 200 Hz against 1000 Hz keeps only about 0.04.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(50f, 1000f)]
    [InlineData(200f, 1000f)]
    [InlineData(1000f, 1000f)]
    [InlineData(5000f, 1000f)]
    public void A_high_pass_removes_the_hum_and_keeps_the_hiss(float toneHz, float cutoffHz)
    {
        var rig = new MixerRig();
        rig.Play(MixerRig.Tone(toneHz, 1f, 0.5f), setUp: s => s.highPassCutoff = cutoffHz);
        var sound = rig.Render(0.5f).Between(0.1f, 0.5f);
        float kept = Stereo.ToneAmplitude(sound.Left, toneHz) / 0.5f;

        float expected = ExpectedHighPassGain(toneHz, cutoffHz);
        Assert.InRange(kept, expected - 0.01f, expected + 0.01f);
        // These two limits are stated apart from the formula, so a mistake in ExpectedHighPassGain
        // couldn't hide a filter that lets hum through or dulls the top.
        if (toneHz <= 50f && cutoffHz > 0f)
            Assert.True(kept < 0.01f, $"{toneHz} Hz kept {kept}");
        if (toneHz >= 5000f)
            Assert.True(kept > 0.97f, $"{toneHz} Hz kept {kept}");
    }

    [Fact]
    public void Voices_in_a_reverb_zone_ring_on_after_they_stop_and_others_do_not()
    {
        var rig = new MixerRig();
        var garage = new SceneObject("Garage").AddComponent<ReverbZone>();
        garage.radius = 10f;
        garage.decaySeconds = 1.5f;
        var burst = MixerRig.Tone(700f, 0.05f, 0.8f);
        // One burst is inside the zone's radius of 10 and the other is 30 m away, outside it.
        rig.Play(burst, new Vector3(0f, 0f, 1f));
        rig.Play(burst, new Vector3(0f, 0f, 30f), s => s.maxDistance = 1000f);
        // The bursts last 0.05 s, so from 0.2 s on only reverb can be left.
        var tail = rig.Render(1f).Between(0.2f, 1f);
        Assert.True(Stereo.Rms(tail.Left) > 0.002f, $"the garage is dead: {Stereo.Rms(tail.Left)}");
        // The sources are straight ahead and would sound the same in both ears, so a difference
        // here comes from the reverb being stereo.
        Assert.NotEqual(tail.Left, tail.Right);

        garage.Enabled = false;
        // Three seconds, twice the decay time, let the old tail run out. Otherwise it would leak
        // into the check for exact silence that follows.
        rig.Render(3f);
        rig.Play(burst, new Vector3(0f, 0f, 1f));
        Assert.Equal(0f, rig.Render(1f).Between(0.1f, 1f).Peak);
    }

    /// <summary>The share of a tone heard in each ear from a source <paramref name="metres"/> straight ahead.</summary>
    private static float HeardAhead(float metres, Action<AudioSource> setUp)
    {
        var rig = new MixerRig();
        rig.Play(MixerRig.Tone(440f, 1f, 0.5f), new Vector3(0f, 0f, metres), setUp);
        var sound = rig.Render(0.5f).Between(0.05f, 0.5f);
        float left = Stereo.ToneAmplitude(sound.Left, 440f), right = Stereo.ToneAmplitude(sound.Right, 440f);
        // Equal ears are what allow the left one alone to stand for the result.
        Assert.Equal(left, right, 0.0001f);
        return left / 0.5f;
    }

    /// <summary>The gain of a second-order high-pass with no resonance at <paramref name="hz"/>.</summary>
    private static float ExpectedHighPassGain(float hz, float cutoffHz)
    {
        if (cutoffHz <= 0f)
            return 1f;
        // This is already the square of the frequency ratio, so squaring it again below gives the
        // fourth power that a second-order filter needs. For 200 Hz against 1000 Hz it is 0.04,
        // and the gain is 0.04 / sqrt(1.0016), just under 0.04.
        float ratio = MathF.Pow(hz / cutoffHz, 2f);
        return ratio / MathF.Sqrt(1f + ratio * ratio);
    }
}
