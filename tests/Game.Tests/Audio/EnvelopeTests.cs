/*
 * Checks the curves that shape loudness and pitch over time, at points whose values can be worked
 * out by hand. The Adsr tests share one Shape; the others build what they need. Where a curve also
 * exists as a running, sample by sample version, the two are compared along their whole length.
 */
using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

public class EnvelopeTests
{
    /// <summary>
    /// Rises in 0.1 s, falls over 0.2 s to a level of 0.5, and releases in 0.4 s. At 0.2 s it is
    /// halfway down, at 0.75. Let go at 1 s, it stands at 0.125 by 1.2 s, not 0.25, so the release
    /// is curved.
    /// </summary>
    private static readonly Adsr Shape = new(0.1f, 0.2f, 0.5f, 0.4f);

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.75f)]
    [InlineData(0.6f, 1f, 0.5f)]
    [InlineData(1.2f, 1f, 0.125f)]
    [InlineData(1.4f, 1f, 0f)]
    [InlineData(-0.1f, 1f, 0f)]
    public void The_adsr_rises_falls_holds_and_releases(float t, float held, float expected) =>
        Assert.Equal(expected, Shape.At(t, held), 4);

    /// <summary>
    /// The three times let go during the rise, the fall and the hold.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.15f)]
    [InlineData(1f)]
    public void Letting_go_never_makes_the_level_jump(float held)
    {
        float before = Shape.At(held - 1e-4f, held), after = Shape.At(held + 1e-4f, held);
        Assert.True(Math.Abs(before - after) < 0.01f, $"{before} -> {after}");
        Assert.Equal(held + 0.4f, Shape.Length(held), 5);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void A_decay_is_sixty_decibels_down_at_its_time_and_a_fall_tracks_it(float time)
    {
        Assert.Equal(1f, Envelope.Decay(0, time), 5);
        // Sixty decibels is a factor of 1000 in amplitude.
        Assert.Equal(0.001f, Envelope.Decay(time, time), 5);
        const int rate = 8000;
        var fall = new Fall(time, rate);
        // The first Next belongs to time zero. The tolerance leaves room for rounding that builds
        // up over as many as 12000 steps.
        for (int i = 0; i < rate * time; i++)
        {
            float expected = Envelope.Decay(i / (float)rate, time), got = fall.Next();
            Assert.True(Math.Abs(expected - got) < 1e-3f, $"sample {i}: {got} against {expected}");
        }
    }

    [Theory]
    [InlineData(100f, 400f, false, 200f)]
    [InlineData(100f, 400f, true, 250f)]
    [InlineData(400f, 100f, false, 200f)]
    public void A_sweep_glides_by_interval_unless_linear(float from, float to, bool linear, float middle)
    {
        var s = new Sweep(from, to, 2f, linear);
        Assert.Equal(from, s.At(0));
        // Gliding by interval puts the middle at the geometric mean, sqrt(100 * 400) = 200; the
        // linear sweep gives (100 + 400) / 2 = 250.
        Assert.Equal(middle, s.At(1f), 2);
        Assert.Equal(to, s.At(2f));
        Assert.Equal(to, s.At(5f));
    }

    [Fact]
    public void A_swell_and_a_hump_begin_and_end_in_silence()
    {
        Assert.Equal(0f, Envelope.Swell(0, 0.1f, 1f, 0.2f));
        Assert.Equal(1f, Envelope.Swell(0.5f, 0.1f, 1f, 0.2f));
        Assert.Equal(0f, Envelope.Swell(1f, 0.1f, 1f, 0.2f));
        Assert.Equal(0f, Envelope.Hump(0, 1f));
        Assert.Equal(1f, Envelope.Hump(0.5f, 1f), 5);
    }
}
