/*
 * Drives a fresh quit guard through short runs of window frames, each saying whether a close was
 * asked for and whether values are still unsaved, and compares the steps it answers with. The
 * guard remembers an earlier refused close, so the order of frames matters.
 */
using Hedgefire.Desktop;
using static Hedgefire.Desktop.QuitGuard;

namespace Hedgefire.Desktop.Tests.Input;

/// <summary>Closing with progress the disk refused: told first, kept trying, closed by a second request or once saved.</summary>
public class QuitGuardTests
{
    public static TheoryData<string, (bool Close, bool Unsaved)[], Step[]> Frames => new()
    {
        { "nothing unsaved closes at once", [(false, false), (true, false)], [Step.Play, Step.Quit] },
        { "unsaved values hold the first close back and tell the player", [(true, true), (false, true), (false, true)], [Step.Warn, Step.Play, Step.Play] },
        { "a second close goes without them", [(true, true), (false, true), (true, true)], [Step.Warn, Step.Play, Step.Quit] },
        { "space found while the message is up saves them and closes", [(true, true), (false, true), (false, false)], [Step.Warn, Step.Play, Step.Quit] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_frame_the_window_plays_warns_or_closes(string what, (bool Close, bool Unsaved)[] frames, Step[] expected)
    {
        var guard = new QuitGuard();
        // The frames go through one guard in order: with (true, true), (false, true), (true, true)
        // the first close gives Warn and the identical third frame gives Quit.
        var got = frames.Select(f => guard.Next(f.Close, f.Unsaved)).ToArray();
        Assert.True(expected.SequenceEqual(got), $"{what}: {string.Join(", ", got)}");
    }
}
