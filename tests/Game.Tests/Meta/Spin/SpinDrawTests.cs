/*
 * Checks that the wheel's arithmetic, the segment found under the pointer and the prize paid all
 * agree. A draw from 0 to 359 turns the wheel clockwise by k whole segments, and k modulo 8 gives
 * the segment reached from the first resting position. One test poses the wheel for each draw, one
 * checks the formula alone, and the last two play whole spins through SpinHarness.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Spin;

public class SpinDrawTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)] // the wheel keeps where an earlier spin left it
    public void Every_segment_receives_45_of_the_360_draws_through_the_real_ray(int restingSegment)
    {
        var h = new SpinHarness();
        var spin = h.Popup;
        Assert.Equal(8, spin.Items.Count);
        float b = SpinWheel.SegmentAngle(8);
        // Resting on segment 3 puts the wheel at -135 degrees, so draw 0 then lands on (3 + 22)
        // mod 8 = 1.
        float start = -b * restingSegment;
        var wheel = spin.spinCircle!.Transform;
        var counts = new int[8];
        for (int a = 0; a < 360; a++)
        {
            wheel.LocalRotation = SpinWheel.RestingRotation(start, a, b);
            var item = spin.SegmentUnderPointer();
            Assert.NotNull(item);
            int index = spin.Items.ToList().IndexOf(item!);
            // A clockwise turn of k segments brings segment (start + k) mod N under the pointer.
            Assert.Equal((restingSegment + SpinHarness.SegmentOf(a)) % 8, index);
            counts[index]++;
        }
        // From the first position, draws 0 to 34 turn 22 segments and draws 350 to 359 turn 30;
        // both end on segment 6, giving it 35 + 10 = 45.
        Assert.All(counts, c => Assert.Equal(45, c));
    }

    /// <summary>
    /// (34 + 1000) / 45 is 22.98 and (35 + 1000) / 45 is exactly 23, so these two draws sit on
    /// either side of a step.
    /// </summary>
    [Theory]
    [InlineData(0, 22)]
    [InlineData(34, 22)]
    [InlineData(35, 23)]
    [InlineData(359, 30)]
    public void The_turn_is_the_whole_part_of_a_plus_1000_over_the_segment_angle(int a, int k)
    {
        Assert.Equal(k, SpinWheel.TurnSegments(a, 45f));
        // Net clockwise turn of exactly k segments: more than 1000 − b and at most 1359 degrees.
        Assert.Equal(-45f * k, SpinWheel.RestingRotation(0f, a, 45f), 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(130)]
    [InlineData(222)]
    [InlineData(359)]
    public void A_whole_spin_ends_with_the_pointer_the_highlight_and_the_prize_on_the_drawn_segment(int a)
    {
        var h = new SpinHarness(draw: a);
        var spin = h.Popup;
        var expected = spin.Items[SpinHarness.SegmentOf(a)];
        int before = h.Balance(expected.data!.type);

        h.Tap(spin.freeSpinButton);
        Assert.False(spin.spinComplete);
        h.Host.StepSeconds(SpinWheel.TurnSeconds - 0.1f);
        Assert.False(spin.spinComplete); // still turning: the turn takes the full five seconds
        h.Settle();

        Assert.Same(expected, spin.SegmentUnderPointer());
        Assert.True(SpinWheel.SameAngle(expected.Transform.Rotation, spin.spinSelect!.Transform.Rotation));
        Assert.Equal(before + expected.data.value, h.Balance(expected.data.type));
    }

    [Fact]
    public void A_free_spin_with_the_seeded_draw_pays_the_segment_it_stops_on()
    {
        var h = new SpinHarness();
        var spin = h.Popup;
        h.Tap(spin.freeSpinButton);
        h.Settle();
        var won = spin.SegmentUnderPointer()!;
        Assert.Equal(won.data!.value, h.Balance(won.data.type));
        // The other balances start at zero, so a prize paid in the wrong currency shows up here.
        foreach (var other in Enum.GetValues<SpinItemType>().Where(t => t != won.data.type))
            Assert.Equal(0, h.Balance(other));
    }
}
