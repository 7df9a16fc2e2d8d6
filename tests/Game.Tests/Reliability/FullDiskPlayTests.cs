/*
 * Runs the real game headlessly on a `FullDiskStore` and compares two views of the same values:
 * what the game reads back through `SaveLoadGame` or `World.Store`, and what the disk itself
 * holds. While `Full` is set the two must differ; once it is cleared, a retry driven by stepped
 * frames brings them together and takes the `SaveNotice` down. One test reaches that state by
 * winning a level, the other by writing to the store directly.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>A level won while the disk is full: the pay is kept, the player is told, and it lands when space returns.</summary>
public class FullDiskPlayTests
{
    [Fact]
    public void A_win_on_a_full_disk_is_kept_shown_and_saved_once_when_space_returns()
    {
        var disk = new FullDiskStore();
        var host = TestGame.Started(store: disk);
        var w = host.World;
        Assert.Equal("Level1", w.Scenes.ActiveSceneName);
        var notice = host.Find<SaveNotice>()!;
        Assert.False(notice.IsShown);

        // The level starts with space free, and the disk fills only afterwards, so the refused
        // writes are those made during play.
        host.StepSeconds(2);
        disk.Full = true;
        // Taps near the screen's edge until the tutorial is finished. A missing `TutorialManager`
        // also ends the loop, and 20 taps is the limit.
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++)
            host.Tap(new Vector2(w.Screen.Width / 2f, 40f));
        foreach (var id in LevelHint.Current(w)!.nodeIds)
        {
            host.TapWorld(w.Find("Node " + id)!.Transform.Position);
            host.StepFrames(2);
            // A finished move gives the touch back, but a level that is over may not, so either
            // one ends the wait.
            host.StepUntil(() => host.Find<Fendrake.Game>()!.IsCanTouch || GameManager.instance!.gameOver, maxFrames: 900);
        }
        // The gold already reads 30 here although the disk has no such key, so the value comes
        // from the writes still waiting.
        host.StepUntil(() => host.Find<Win>() is { lockButton: false } && SaveLoadGame.I.getGold() == 30, maxFrames: 1500);

        var win = host.Find<Win>()!;
        Assert.Equal("+30", win.goldRewardText!.Content);
        Assert.Equal("30", win.goldUI!.valueText!.Content);
        Assert.Equal(1, SaveLoadGame.I.getLevelComplete());
        Assert.False(disk.HasKey("g_o_l_d"));
        Assert.False(disk.HasKey("l_c"));
        Assert.True(notice.IsShown);
        Assert.Contains(host.DrawnTexts, t => t.StartsWith("Progress can't be saved", StringComparison.Ordinal));
        // The banner leaves the heading of the win readable.
        host.StepFrames(1);
        var strip = w.FindObjectsOfType<RectTransform>().Single(r => r.Name == "Strip" && r.GameObject.ActiveInHierarchy).ScreenRect;
        var heading = w.FindObjectsOfType<RectTransform>().Single(r => r.Name == "CompleteText").ScreenRect;
        // Two rectangles overlap only if their spans cross on both axes; edges that merely touch
        // do not count.
        bool overlap = strip.X < heading.XMax && heading.X < strip.XMax && strip.Y < heading.YMax && heading.Y < strip.YMax;
        Assert.False(overlap, $"the banner {strip} covers LEVEL COMPLETE! at {heading}");
        // Several keys are refused over many frames, yet the log gets a single line about it.
        Assert.Single(host.Log.Lines, l => l.Message.Contains("retrying each second", StringComparison.Ordinal));

        // Still full for a while: the banner stays, nothing is written twice or lost.
        host.StepSeconds(5);
        Assert.True(notice.IsShown);
        disk.Full = false;
        // Slightly more than the one-second retry interval, so a retry falls inside it wherever
        // the timer stood when space returned.
        host.StepSeconds(1.1f);
        Assert.False(notice.IsShown);
        Assert.DoesNotContain(host.DrawnTexts, t => t.StartsWith("Progress can't be saved", StringComparison.Ordinal));
        Assert.Equal(30, disk.GetInt("g_o_l_d"));
        Assert.Equal(1, disk.GetInt("l_c"));
        Assert.Single(disk.Landed, l => l.StartsWith("g_o_l_d=", StringComparison.Ordinal));

        // Three more retry intervals pass, to show that a value which has landed is not written
        // again.
        host.StepSeconds(3);
        Assert.Equal(30, SaveLoadGame.I.getGold());
        Assert.Single(disk.Landed, l => l.StartsWith("g_o_l_d=", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_with_unsaved_values_shows_what_would_be_lost_until_space_returns()
    {
        var disk = new FullDiskStore();
        var host = TestGame.Started(store: disk);
        var notice = host.Find<SaveNotice>()!;
        disk.Full = true;
        // Two different keys are refused, which makes `PendingCount` 2, the number the warning has
        // to show.
        host.World.Store.SetInt("g_o_l_d", 30);
        host.World.Store.SetInt("l_c", 1);
        host.StepFrames(2);

        notice.WarnBeforeQuit(host.World.Store.PendingCount);
        host.StepFrames(2);
        Assert.True(notice.WarningShown);
        // The message may be drawn in several pieces, so they are joined and only short fragments
        // are looked for.
        var shown = string.Join(" ", host.DrawnTexts);
        Assert.Contains("2 changes to your", shown);
        Assert.Contains("lose them.", shown);
        Assert.Equal(SaveNotice.QuitWarningText(2), notice.quitWarningText!.Content);

        // Still trying while the message is up: once space returns, everything lands and the message goes.
        host.StepSeconds(2);
        Assert.True(notice.WarningShown);
        disk.Full = false;
        host.StepSeconds(1.1f);
        Assert.False(notice.WarningShown);
        Assert.Equal((30, 1), (disk.GetInt("g_o_l_d"), disk.GetInt("l_c")));
    }
}
