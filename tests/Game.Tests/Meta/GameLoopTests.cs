using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta;

/// <summary>The loop a player lives in, from a fresh install, through real pointer input only.</summary>
public class GameLoopTests
{
    private static void TapObject(HeadlessHost host, string name)
    {
        // Checks that the object is active first, so a missing button fails with its name and not
        // as a tap that hits nothing.
        var go = host.World.Find(name);
        Assert.True(go is { ActiveInHierarchy: true }, $"'{name}' is not on screen");
        host.Tap(go!.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    /// <summary>
    /// A load is over when the fader is hidden, no return is under way and the async operation is
    /// done. These can also hold before a load begins, so callers step two frames after a tap.
    /// </summary>
    private static void SettleLoad(HeadlessHost host) =>
        host.StepUntil(() => GameManager.instance is { faderObj.ActiveSelf: false, isReturning: false, async.IsDone: true }, maxFrames: 600);

    // A level that teaches takes the first taps for its steps, as it does from a player.
    // (An army level ignores presses while the walkthrough comes in, so each tap waits for the touch.)
    private static void FinishTutorial(HeadlessHost host)
    {
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++)
        {
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
            host.StepUntil(() => host.Find<TutorialManager>() is not { isFinish: false } || host.Find<Fendrake.Game>() is { IsCanTouch: true }, maxFrames: 300);
        }
    }

    // A chase level's walkthrough shows a step now and then; a tap reads it away.
    private static void ReadShowingStep(HeadlessHost host)
    {
        // Only a chase's steps take a tap of their own; elsewhere a tap on the screen would be a move.
        if (host.Find<Fendrake.Game>()?.typeGame != TypeGame.type_5) return;
        for (int i = 0; i < 5 && host.Find<TutorialManager>() is { isShowwing: true, isFinish: false }; i++)
            host.Tap(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f));
    }

    [Fact]
    public void FreshInstallToLevelOneWinPaysThirtyThenNextThenHomeShowsLevelTwo()
    {
        var host = TestGame.Started();
        var w = host.World;
        Assert.Equal("Level1", w.Scenes.ActiveSceneName);
        Assert.Equal(TypeWinGame.kill_all_enemy, host.Find<Fendrake.Game>()!.typwWinGame);

        FinishTutorial(host);
        foreach (var id in LevelHint.Current(w)!.nodeIds)
        {
            // The node is looked up again for each step, and the tap goes to its world position,
            // as a player's would.
            host.TapWorld(w.Find("Node " + id)!.Transform.Position);
            host.StepFrames(2);
            // Touch comes back when the move and fight are over. The last node ends the level,
            // where gameOver ends the wait.
            host.StepUntil(() => host.Find<Fendrake.Game>()!.IsCanTouch || GameManager.instance!.gameOver, maxFrames: 900);
        }

        host.StepUntil(() => host.Find<Win>() is not null, maxFrames: 600);
        var win = host.Find<Win>()!;
        // Waits for both the unlock and the gold, as the coins may reach the save after the
        // buttons open.
        host.StepUntil(() => !win.lockButton && SaveLoadGame.I.getGold() == 30, maxFrames: 900);
        Assert.Equal(30, SaveLoadGame.I.getGold());
        Assert.Equal(0, SaveLoadGame.I.getDiamond());
        Assert.Equal(1, SaveLoadGame.I.getLevelComplete());
        Assert.Equal(0.1f, win.freeHeroProcess!.FillAmount, 3);
        Assert.Equal(0.1f, SaveLoadGame.I.getFreeHeroProcess(), 3);
        Assert.Equal("+30", win.goldRewardText!.Content);
        Assert.Equal("30", win.goldUI!.valueText!.Content);

        TapObject(host, "NextButton");
        host.StepFrames(2);
        SettleLoad(host);
        Assert.Equal("Level2", w.Scenes.ActiveSceneName);
        Assert.Equal(2, GameManager.instance!.Level);
        FinishTutorial(host);

        TapObject(host, "HomeButton");
        host.StepFrames(2);
        SettleLoad(host);
        Assert.Equal("Menu", w.Scenes.ActiveSceneName);
        var menu = host.Find<Fendrake.Menu>()!;
        Assert.Equal("Level 2/" + GameManager.instance.maxLevel, menu.levelInfo!.Content);
        Assert.Contains("30", host.DrawnTexts);
    }

    [Fact]
    public void TheWholeMainTrackPlayedInARowPaysByTheTableFillsTheBarsAndEndsOnTheMenu()
    {
        var host = TestGame.Create(draw: false);
        host.OpenScene(GameSetup.StartScene);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Level1", maxFrames: 1200);
        SettleLoad(host);
        var w = host.World;
        int max = GameManager.instance!.maxLevel;

        for (int level = 1; level <= max; level++)
        {
            Assert.Equal("Level" + level, w.Scenes.ActiveSceneName);
            int goldBefore = SaveLoadGame.I.getGold(), diamondsBefore = SaveLoadGame.I.getDiamond();
            FinishTutorial(host);
            // A level may open with a camera run that holds the touch.
            host.StepUntil(() => host.Find<Fendrake.Game>()!.IsCanTouch, maxFrames: 900);
            if (host.Find<Fendrake.Game>()!.typeGame == TypeGame.type_3) Army.ArmyStage.DrawLine(host, LevelHint.Current(w)!.nodeIds);
            else foreach (var id in LevelHint.Current(w)!.nodeIds)
            {
                ReadShowingStep(host);
                host.TapWorld(w.Find("Node " + id)!.Transform.Position);
                host.StepFrames(2);
                host.StepUntil(() => host.Find<Fendrake.Game>()!.IsCanTouch || GameManager.instance!.gameOver, maxFrames: 900);
            }
            if (RopeHint.Current(w) is not null) Rope.RopePlayer.PlaySolution(host);
            var goal = host.Find<Fendrake.Game>()!.typwWinGame;
            // What a chase level's solution leaves to the chaser, it does by itself while the king waits.
            for (int f = 0; f < 1800 && host.Find<Win>() is null; f++) { ReadShowingStep(host); host.StepFrames(1); }
            Assert.True(host.Find<Win>() is not null, $"Level{level} was not won");
            var win = host.Find<Win>()!;
            host.StepFrames(2);
            host.StepUntil(() => !win.lockButton, maxFrames: 900);
            host.StepSeconds(1f); // the last coins land
            // Every tenth win fills the free-hero bar: its gift is offered over the results, and skipped here.
            if (win.IsFreeGiftOpen)
            {
                host.StepSeconds(4f);
                host.Find<GetFreeGift>()!.Skip();
                host.StepUntil(() => !win.lockButton && !win.IsFreeGiftOpen, maxFrames: 900);
            }

            // A chest level pays what its results screen carries (40 gold and a diamond).
            var (gold, diamonds) = goal switch
            {
                TypeWinGame.kill_all_enemy => (30, 0),
                TypeWinGame.chest_process => (40, 1),
                _ => (50, 1),
            };
            Assert.Equal(gold, SaveLoadGame.I.getGold() - goldBefore);
            Assert.Equal(diamonds, SaveLoadGame.I.getDiamond() - diamondsBefore);
            Assert.Equal(level, SaveLoadGame.I.getLevelComplete());
            Assert.Equal(level % 10 / 10f, SaveLoadGame.I.getFreeHeroProcess(), 3);
            // The bank shows once more than two levels were done before this win, and grows a tenth a win from then on;
            // once full it turns into a button and its stored fill stays just below full.
            Assert.Equal(level > 3, win.PiggyBankPanel!.ActiveSelf);
            Assert.Equal(Math.Clamp(level - 3, 0, 9) / 10f, SaveLoadGame.I.getPiggyBankProcess(), 3);

            TapObject(host, "NextButton");
            host.StepFrames(2);
            // From some level on an interstitial plays first.
            host.StepUntil(() => w.Scenes.ActiveSceneName != "Level" + level, maxFrames: 1200);
            SettleLoad(host);
            // The interstitial's card lies over the next level until the player closes it.
            if (w.GetService<tovLib.IAdMediation>() is tovLib.HouseAdMediation { CurrentAd: not null } ads)
            {
                host.StepUntil(() => ads.SecondsLeft <= 0, maxFrames: 1200);
                ads.CloseCurrentAd();
                host.StepFrames(2);
            }
        }

        Assert.Equal("Menu", w.Scenes.ActiveSceneName);
        Assert.Equal($"Level {max}/{max}", host.Find<Fendrake.Menu>()!.levelInfo!.Content);
    }
}
