/*
 * Plays a level registered under a file path from start to win, following the level's own hint. A
 * ScratchStore stands between the game and the seeded MemoryStore, so the closing snapshot shows
 * whether play wrote through to the progress underneath. The steps run in order: close the
 * tutorial, tap the hint's nodes, check the win popup, then press Next.
 */
using Fendrake.Authoring;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Debug.Authoring;

public class LevelFilePlayTests
{
    [Fact]
    public void A_level_file_plays_under_its_own_name_and_its_win_leaves_the_progress_below_untouched()
    {
        var below = new MemoryStore();
        below.SetInt("l_c", 2);
        below.SetInt("g_o_l_d", 40);
        string scene = "";
        var host = TestGame.Create(store: new ScratchStore(below), draw: true,
            extra: w => scene = LevelFilePlay.Register(w, "/home/me/levels/my-first.json", () => GameContent.ReadText("levels/Level1.json")));
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepFrames(2);
        Assert.Equal("my-first", host.Find<GameCanvas>()!.levelText!.Content);

        // The pattern matches only while a TutorialManager exists and is unfinished, so a level
        // without one skips the loop; 20 taps is the cap.
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++) host.Tap(new Vector2(270, 40));
        foreach (var id in LevelHint.Current(host.World)!.nodeIds)
        {
            host.TapWorld(host.World.Find("Node " + id)!.Transform.Position);
            host.StepFrames(2);
            host.StepUntil(() => Fendrake.Game.Current(host.World)!.IsCanTouch || GameManager.instance!.gameOver, 900);
        }
        // Waits for the popup to unlock its button, since Next is pressed below.
        host.StepUntil(() => host.Find<Win>() is { lockButton: false }, 900);
        Assert.Equal("my-first", host.Find<Win>()!.levelText!.Content);
        // It pays what a first win of the level pays, as the player will see it, not the replay's few coins.
        Assert.True(host.Find<Win>()!.newLevel);
        Assert.Equal(WinReward.For(WinTrack.Main, isNew: true, TypeWinGame.kill_all_enemy, 0, 0).Gold, host.Find<Win>()!.goldRewardValue);
        Assert.Equal(new Dictionary<string, object> { ["l_c"] = 2, ["g_o_l_d"] = 40 }, below.Snapshot());

        // There is no next level after a file: Next goes home.
        host.Find<Win>()!.Next();
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Menu", 600);
    }
}
