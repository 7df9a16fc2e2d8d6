/*
 * Checks the two bars on the Win popup, the free hero bar and the piggy bank, both on screen and
 * in the save. A first-time win adds a tenth to the free hero bar, and to the bank once it's
 * shown; a replay adds nothing. The tests seed the save just short of the case they need, win
 * through ResultsStage, then step time and compare fill, text and stored value. Those can differ
 * on purpose, because a full bar is shown as full while the save holds another value.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Meta.Results;

public class WinBarTests
{
    /// <summary>
    /// The bar is sampled every frame and a value is kept when it differs from the last one, so a
    /// pause doesn't matter but a skipped hundredth does. From 0.3 the list must be the eleven
    /// values 0.30, 0.31 and so on to 0.40.
    /// </summary>
    [Fact]
    public void The_free_hero_bar_climbs_in_hundredths_and_stores_its_new_tenth()
    {
        var stage = new ResultsStage(seed: s => s.setFreeHeroProcess(0.3f)).Won();
        var bar = stage.Win.freeHeroProcess!;
        Assert.Equal(0.3f, bar.FillAmount, 4);
        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            stage.Host.StepFrames(1);
            if (seen.Count == 0 || seen[^1] != bar.FillAmount) seen.Add(bar.FillAmount);
        }
        Assert.Equal(Enumerable.Range(30, 11).Select(n => n / 100f), seen, (a, b) => MathF.Abs(a - b) < 1e-4f);
        // The bar says how full it is, in the number the player reads.
        Assert.Equal("40%", stage.Win.freeHeroText!.Content);
        stage.Settled();
        Assert.Equal(0.4f, stage.Save.getFreeHeroProcess(), 4);
    }

    /// <summary>
    /// Stage 2 with five levels complete is a replay: it pays 5 gold for the boss and moves neither
    /// bar. The bank's text is its fill times 1000, so 0.4 reads "400".
    /// </summary>
    [Fact]
    public void A_replay_leaves_both_bars_where_they_were()
    {
        var stage = new ResultsStage(goal: TypeWinGame.kill_enemy_boss, stage: 2, seed: s =>
        {
            s.setLevelComplete(5);
            s.setFreeHeroProcess(0.6f);
            s.setPiggyBankProcess(0.4f);
        }).Won().Settled();
        Assert.Equal(5, stage.Gold);
        Assert.Equal(0.6f, stage.Save.getFreeHeroProcess(), 4);
        Assert.Equal(0.4f, stage.Save.getPiggyBankProcess(), 4);
        Assert.Equal(0.6f, stage.Win.freeHeroProcess!.FillAmount, 4);
        Assert.Equal("60%", stage.Win.freeHeroText!.Content);
        Assert.Equal("400", stage.Win.piggyBankText!.Content);
    }

    /// <summary>
    /// A tenth has no exact binary form, so ten of them added as floats may miss 1 by a hair. The
    /// test carries the stored value from win to win to show that the tenth, and none before it,
    /// opens the gift.
    /// </summary>
    [Fact]
    public void Ten_first_time_wins_fill_the_bar_exactly_and_open_the_free_gift()
    {
        float stored = 0f;
        for (int level = 1; level <= 10; level++)
        {
            int l = level;
            // Just six stages are registered, so wins 7 to 10 play stage 6 again. Seeding one
            // completed level fewer than the stage number keeps each of them a first-time win.
            var stage = new ResultsStage(stage: Math.Min(l, 6), seed: s =>
            {
                s.setLevelComplete(Math.Min(l, 6) - 1);
                s.setFreeHeroProcess(stored);
            }).Won();
            stage.Host.StepSeconds(2.5f);
            stored = stage.Save.getFreeHeroProcess();
            Assert.Equal(l == 10, stage.World.Scenes.IsLoaded(Win.FreeGiftScene));
        }
        Assert.Equal(0f, stored);
    }

    [Fact]
    public void A_full_free_hero_bar_stores_0_opens_the_gift_and_keeps_the_buttons_locked_until_it_is_gone_and_drained()
    {
        var stage = new ResultsStage(seed: s => s.setFreeHeroProcess(0.9f)).Won();
        var win = stage.Win;
        stage.Host.StepUntil(() => stage.World.Scenes.IsLoaded(Win.FreeGiftScene), 300);
        // The save is emptied as the gift opens, while the bar on screen stays full until the gift
        // is closed.
        Assert.Equal(0f, stage.Save.getFreeHeroProcess());
        Assert.Equal(1f, win.freeHeroProcess!.FillAmount, 4);

        stage.Host.StepSeconds(10f); // the player looks at the gift for a while
        Assert.True(win.lockButton);
        Assert.Equal(1f, win.freeHeroProcess.FillAmount, 4);
        stage.TakeSounds();
        stage.Tap("NextButton");
        Assert.Empty(stage.TakeSounds());

        // Unloading the gift scene stands for the player closing it. The bar then drains over
        // time: half a second later it must be part way down with the buttons still locked, and
        // the lock goes when it reaches 0.
        stage.World.Scenes.UnloadSceneAsync(Win.FreeGiftScene);
        stage.Host.StepSeconds(0.5f);
        Assert.True(win.lockButton);
        Assert.InRange(win.freeHeroProcess.FillAmount, 0.01f, 0.99f);
        stage.Host.StepUntil(() => !win.lockButton, 200);
        Assert.Equal(0f, win.freeHeroProcess.FillAmount);
        Assert.Equal(0f, stage.Save.getFreeHeroProcess());
    }

    /// <summary>
    /// Four completed levels bring the bank on screen, and its sequence ends by releasing the lock.
    /// That is the difference from a win without the bank, where the open gift holds the buttons.
    /// </summary>
    [Fact]
    public void With_the_bank_on_screen_its_sequence_gives_the_buttons_back_while_the_gift_is_still_open()
    {
        var stage = new ResultsStage(stage: 5, seed: s =>
        {
            s.setLevelComplete(4);
            s.setFreeHeroProcess(0.9f);
            s.setPiggyBankProcess(0.2f);
        }).Won();
        stage.Host.StepUntil(() => stage.World.Scenes.IsLoaded(Win.FreeGiftScene), 300);
        stage.Host.StepSeconds(1f);
        Assert.False(stage.Win.lockButton);
        Assert.Equal(1f, stage.Win.freeHeroProcess!.FillAmount, 4); // still waiting for the gift to close
    }

    /// <summary>
    /// The count is taken before the win: beating stage 3 with two levels complete makes three, yet
    /// the bank stays hidden and its stored 0.2 doesn't grow. With three complete beforehand it
    /// shows and goes to 0.3, read as "300".
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_piggy_bank_shows_only_after_more_than_two_completed_stages(int completedBefore, bool shown)
    {
        var stage = new ResultsStage(stage: completedBefore + 1, seed: s =>
        {
            s.setLevelComplete(completedBefore);
            s.setPiggyBankProcess(0.2f);
        }).Won().Settled();
        Assert.Equal(shown, stage.Win.PiggyBankPanel!.ActiveSelf);
        Assert.Equal(shown ? 0.3f : 0.2f, stage.Save.getPiggyBankProcess(), 4);
        if (shown) Assert.Equal("300", stage.Win.piggyBankText!.Content);
    }

    [Fact]
    public void A_full_bank_pays_1000_gold_in_a_flight_when_tapped_and_drains_to_0()
    {
        var stage = new ResultsStage(stage: 5, seed: s =>
        {
            s.setLevelComplete(4);
            s.setPiggyBankProcess(0.9f);
        }).Won().Settled();
        var win = stage.Win;
        // The bank has a Button component while it's full and waiting, and loses it once tapped,
        // so the presence of the component tells whether it can be emptied.
        Assert.NotNull(win.PiggyBankPanel!.GetComponent<Hedgefire.Engine.Button>());
        Assert.Equal("1000", win.piggyBankText!.Content);
        Assert.Equal(0.9f, stage.Save.getPiggyBankProcess(), 4); // left just below full until emptied
        int gold = stage.Gold;

        stage.TakeSounds();
        stage.Tap("PiggyBankPanel");
        Assert.Equal("Click", stage.TakeSounds().First());
        Assert.Equal(0f, stage.Save.getPiggyBankProcess());
        Assert.True(win.lockButton);
        // If the second tap still reached the bank, it could pay another 1000; the exact sums
        // below rule that out.
        stage.Tap("PiggyBankPanel"); // the bank is no longer a button
        stage.Host.StepSeconds(0.3f);
        Assert.True(stage.CountEffects("GoldEffect") > 0);
        Assert.Equal(gold + 1000, stage.Gold); // kept with the emptied bank at the tap; the flight only shows it

        stage.Host.StepUntil(() => !win.lockButton, 300);
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(gold + 1000, stage.Gold);
        Assert.Equal("0", win.piggyBankText.Content);
        Assert.Equal(0f, win.piggyBankProcess!.FillAmount);
        Assert.Null(win.PiggyBankPanel.GetComponent<Hedgefire.Engine.Button>());
        // The sounds were last taken right after the first tap, so this counts the whole flight:
        // twenty coins landing.
        Assert.Equal(20, stage.TakeSounds().Count(c => c == "CoinCollect"));
    }

    /// <summary>
    /// A stored 0.9 becomes a full, tappable bank through a first-time win. A replay adds no tenth,
    /// so the same 0.9 shows as "900" and the tap pays nothing.
    /// </summary>
    [Fact]
    public void A_replay_while_the_bank_is_full_shows_it_at_its_stored_value_and_it_cannot_be_tapped()
    {
        var stage = new ResultsStage(stage: 2, seed: s =>
        {
            s.setLevelComplete(4);
            s.setPiggyBankProcess(0.9f);
        }).Won().Settled();
        Assert.Equal("900", stage.Win.piggyBankText!.Content);
        Assert.Null(stage.Win.PiggyBankPanel!.GetComponent<Hedgefire.Engine.Button>());
        int gold = stage.Gold;
        stage.Tap("PiggyBankPanel");
        stage.Host.StepSeconds(2f);
        Assert.Equal(gold, stage.Gold);
        Assert.Equal(0.9f, stage.Save.getPiggyBankProcess(), 4);
    }

    [Fact]
    public void A_flight_cut_short_by_the_scene_going_still_pays_once()
    {
        var stage = new ResultsStage(stage: 5, seed: s =>
        {
            s.setLevelComplete(4);
            s.setPiggyBankProcess(0.9f);
        }).Won().Settled();
        int gold = stage.Gold;
        // The payout is called directly and the popup is unloaded 0.2 s into the flight. The sum
        // must be exactly 1000 more: neither lost with the coins nor paid a second time.
        stage.Win.GetRewardPiggyBank();
        stage.Host.StepSeconds(0.2f);
        stage.World.Scenes.UnloadSceneAsync(ResultScenes.WinScene);
        stage.Host.StepSeconds(2f);
        Assert.Equal(gold + 1000, stage.Gold);
    }
}
