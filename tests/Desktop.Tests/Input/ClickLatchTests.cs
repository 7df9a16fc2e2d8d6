/*
 * Feeds the click latch one frame at a time and compares what it reports with a table of expected
 * held states. The latch joins two sources that can disagree by a frame: the polled button state
 * and a count of presses. It carries state from one call to the next, so the order of frames
 * within a case matters.
 */
using Hedgefire.Desktop.Input;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Input;

/// <summary>The button's once-a-frame state joined with the presses counted as they came: every click is one press.</summary>
public class ClickLatchTests
{
    // One frame each: (state held, state went down since last frame, presses counted) → what the game is told.
    public static TheoryData<string, (bool Held, bool PressedNow, int Presses)[], bool[]> Frames => new()
    {
        { "a click between two frames is held one frame, then released",
            [(false, false, 1), (false, false, 0), (false, false, 0)], [true, false, false] },
        { "a press the state shows is passed on as it is, counted or not",
            [(true, true, 1), (true, false, 0), (false, false, 0)], [true, true, false] },
        { "its count arriving a frame late makes no second press",
            [(true, true, 0), (false, false, 1), (false, false, 0), (false, false, 0)], [true, false, false, false] },
        { "a count arriving before the state shows the press goes on as the same press",
            [(false, false, 1), (true, true, 0), (true, false, 0), (false, false, 0)], [true, true, true, false] },
        { "two clicks in one frame gap are two presses, one after the other",
            [(false, false, 2), (false, false, 0), (false, false, 0), (false, false, 0)], [true, false, true, false] },
        { "without counts the state alone decides",
            [(false, false, 0), (true, true, 0), (false, false, 0)], [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_press_reaches_the_game_once(string what, (bool Held, bool PressedNow, int Presses)[] frames, bool[] told)
    {
        // A new latch for each case, so no pending press leaks from one into another.
        var latch = new ClickLatch();
        // The array runs Next once per frame, in order. Two clicks counted in one gap come out as
        // true, false, true, false: the released frame between them is what makes the second a new
        // press.
        var got = frames.Select(f => latch.Next(f.Held, f.PressedNow, f.Presses)).ToArray();
        Assert.True(told.SequenceEqual(got), $"{what}: told {string.Join(",", got)}");
    }
}
