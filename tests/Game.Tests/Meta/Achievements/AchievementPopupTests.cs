/*
 * Tests the achievements popup through its rows, the saved balances and the pointer. Open starts
 * the menu, puts the given records in the GameManager, lets the test seed the save, and only then
 * loads the popup, so the rows are built from that state. Claim presses a row's button on screen
 * and Row finds a row by its type, which works only while the row is listed. The saved achievement
 * level is the number of tiers already claimed, and so also the index of the tier a row shows
 * next.
 */
using Fendrake;
using Hedgefire.Engine;
using static Hedgefire.Game.Tests.Meta.Achievements.AchievementPopupSession;

namespace Hedgefire.Game.Tests.Meta.Achievements;

public class AchievementPopupTests
{
    /// <summary>
    /// Each pair is the count requested and the reward paid: 5 giants pay 50, 10 pay 150 and 20 pay
    /// 400.
    /// </summary>
    private static readonly AchievementData Giants = Record(AchievementType.defeat_giant, AchievementRewardType.gold, (5, 50), (10, 150), (20, 400));

    [Fact]
    public void A_passed_tier_is_claimed_and_the_row_moves_on_to_the_next()
    {
        // Seven giants pass the first tier but not the second, so exactly one claim is open.
        var s = Open([Giants], save => { save.setDefeatGiantCount(7); save.setGold(100); });
        var row = s.Row(AchievementType.defeat_giant);
        Assert.Equal("Defeat giant 5 times", row.textDescrition!.Content);
        Assert.Equal("7/5", row.textCollect!.Content);
        // The text shows the true 7/5, while the bar is capped at full.
        Assert.Equal(1f, row.processBar!.FillAmount);
        Assert.Equal("50", row.textGoldReward!.Content);
        Assert.True(row.claimButton!.GetComponent<Button>()!.Enabled);
        Assert.Same(row.claimButtonEnableSprite, row.claimButton.Sprite);
        Assert.Equal(AchievementItem.RewardTextOn, row.textGoldReward.Color);
        Assert.Equal(Color.FromBytes(130, 30, 30), row.textClaimReward!.Color);

        s.Claim(AchievementType.defeat_giant);

        // The 100 seeded plus the first tier's 50.
        Assert.Equal(150, s.Save.getGold());
        Assert.Equal(1, s.Save.getAchievementDefeatGiantLevel());
        // The same row object is read after the claim: it is refilled in place while tiers remain.
        Assert.Equal("Defeat giant 10 times", row.textDescrition.Content);
        Assert.Equal("7/10", row.textCollect.Content);
        // 7 of 10, compared to five decimals because it is a float division.
        Assert.Equal(0.7f, row.processBar.FillAmount, 5);
        Assert.Equal("150", row.textGoldReward.Content);
        Assert.False(row.claimButton.GetComponent<Button>()!.Enabled);
        Assert.Same(row.claimButtonDisableSprite, row.claimButton.Sprite);
        Assert.Equal(Color.White, row.textGoldReward.Color);
        Assert.Equal(Color.FromBytes(56, 56, 56), row.textClaimReward.Color);

        // The grey button takes no press, and a claim from code pays nothing either.
        s.Claim(AchievementType.defeat_giant);
        // Calling the handler directly goes round the disabled button and shows that the method
        // checks the request itself.
        row.ClaimClick();
        Assert.Equal(150, s.Save.getGold());
        Assert.Equal(1, s.Save.getAchievementDefeatGiantLevel());
    }

    [Fact]
    public void A_counter_past_two_requests_claims_both_tiers_in_one_visit()
    {
        // Twelve passes the requests of 5 and 10 but not 20. The third press below must therefore
        // pay nothing, leaving 50 + 150 = 200.
        var s = Open([Giants], save => save.setDefeatGiantCount(12));
        s.Claim(AchievementType.defeat_giant);
        s.Claim(AchievementType.defeat_giant);
        s.Claim(AchievementType.defeat_giant);

        Assert.Equal(2, s.Save.getAchievementDefeatGiantLevel());
        Assert.Equal(200, s.Save.getGold());
        Assert.Equal("12/20", s.Row(AchievementType.defeat_giant).textCollect!.Content);
    }

    [Fact]
    public void Claiming_a_last_tier_removes_the_row_and_the_rows_below_close_up()
    {
        var records = new[]
        {
            Record(AchievementType.defeat_giant, AchievementRewardType.gold, (5, 50)),
            Record(AchievementType.save_hostage, AchievementRewardType.gold, (3, 20)),
            Record(AchievementType.slay_dragon, AchievementRewardType.diamond, (1, 2)),
        };
        var s = Open(records, save => save.setDefeatGiantCount(5));
        // Copied to an array before the claim, because the rows move afterwards and the old places
        // are needed for comparison.
        var positions = s.Popup.items.Select(i => i.Transform.LocalPosition).ToArray();
        // Y grows upwards, so each row lies 200 below the one before it.
        Assert.Equal(200f, positions[0].Y - positions[1].Y, 3);
        Assert.Equal(200f, positions[1].Y - positions[2].Y, 3);
        // Fetched before the claim; afterwards Row would no longer find this type.
        var giantRow = s.Row(AchievementType.defeat_giant).GameObject;

        s.Claim(AchievementType.defeat_giant);

        Assert.True(giantRow.IsDestroyed);
        Assert.Equal([AchievementType.save_hostage, AchievementType.slay_dragon], s.Popup.items.Select(i => i.data!.type));
        // The remaining rows each move up one place, into the position of the row that stood above
        // them.
        Assert.Equal(positions[0], s.Popup.items[0].Transform.LocalPosition);
        Assert.Equal(positions[1], s.Popup.items[1].Transform.LocalPosition);
        // Searches the world and not just the popup's list, so a row object left behind would be
        // counted.
        Assert.Equal(2, s.World.FindObjectsOfType<AchievementItem>().Count);
    }

    [Fact]
    public void Finished_achievements_and_achievements_without_tiers_are_never_listed()
    {
        var records = new[]
        {
            Record(AchievementType.defeat_giant, AchievementRewardType.gold, (5, 50), (10, 150)),
            Record(AchievementType.save_hostage, AchievementRewardType.gold),
            Record(AchievementType.rescue_princess, AchievementRewardType.diamond, (1, 2)),
        };
        // Level 2 of two tiers means finished, and the hostage record has no tiers at all. The
        // princess row is listed although its counter was not seeded: a row needs an unclaimed
        // tier, not a passed one.
        var s = Open(records, save => save.setAchievementDefeatGiantLevel(2));
        Assert.Equal([AchievementType.rescue_princess], s.Popup.items.Select(i => i.data!.type));
        Assert.False(s.Popup.emptyNote!.ActiveSelf);

        // With the princess's only tier claimed as well, no row is left and the note takes their
        // place.
        var done = Open(records, save => { save.setAchievementDefeatGiantLevel(2); save.setAchievementResucePrincessLevel(1); });
        Assert.Empty(done.Popup.items);
        Assert.True(done.Popup.emptyNote!.ActiveSelf);
    }

    [Fact]
    public void Only_the_gold_spent_row_shows_the_coin_after_its_text()
    {
        var records = new[]
        {
            Record(AchievementType.slay_dragon, AchievementRewardType.diamond, (1, 2)),
            Record(AchievementType.spent_coin, AchievementRewardType.gold, (500, 100)),
        };
        // 120 of 500 is not enough to claim; the coin belongs to the type of the row and not to
        // its progress.
        var s = Open(records, save => save.setGoldSpent(120));
        var coinRow = s.Row(AchievementType.spent_coin);
        Assert.Equal("Spent 500", coinRow.textDescrition!.Content);
        Assert.True(coinRow.coinIcon!.ActiveSelf);
        Assert.False(s.Row(AchievementType.slay_dragon).coinIcon!.ActiveSelf);
        // After the text, not over it.
        var text = coinRow.textDescrition.RectTransform!.ScreenRect;
        var icon = coinRow.coinIcon.GetComponent<RectTransform>()!.ScreenRect;
        // The icon must start at least 100 to the right of the text box's left edge and no further
        // than its right edge.
        Assert.InRange(icon.X, text.X + 100, text.XMax);
    }

    [Theory]
    [InlineData(AchievementRewardType.gold, RewardFlight.GoldEffect, Clip.CoinCollect)]
    [InlineData(AchievementRewardType.diamond, RewardFlight.DiamondEffect, Clip.DiamondCollect)]
    public void A_claim_pays_its_own_currency_before_five_effects_fly_to_its_counter(AchievementRewardType currency, string template, Clip clip)
    {
        // Filled by the template below, one entry for each effect at the moment it is created, to
        // prove that payment comes before the flight.
        var balancesAtSpawn = new List<(int Gold, int Diamond)>();
        var records = new[] { Record(AchievementType.rescue_princess, currency, (1, 30)) };
        var s = Open(records, save => { save.setRescuePrincessCount(1); save.setGold(10); save.setDiamond(5); }, extra: w =>
        {
            // The same flying picture, noting the balances at the moment each one appears.
            w.Templates.Register(template, world =>
            {
                balancesAtSpawn.Add((SaveLoadGame.I.getGold(), SaveLoadGame.I.getDiamond()));
                var go = world.CreateObject("Effect");
                go.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
                return go;
            });
        });
        bool diamond = currency == AchievementRewardType.diamond;
        // The reward of 30 goes to one currency only: 10 + 30 gold with 5 diamonds, or 10 gold
        // with 5 + 30 diamonds.
        var expected = diamond ? (10, 35) : (40, 5);
        var target = (diamond ? s.Popup.diamondUI : s.Popup.goldUI)!.GetComponent<RectTransform>()!.CanvasRect.Center;
        // Drops the sounds made while opening, so the count at the end covers this claim alone.
        s.Host.Audio.Played.Clear();

        s.Claim(AchievementType.rescue_princess);
        Assert.Equal(expected, (s.Save.getGold(), s.Save.getDiamond()));
        // Kept from the start of the flight, so that its progress and its end can be checked on
        // the same object.
        var firstEffect = s.Popup.effectParent!.Children[0].GameObject.GetComponent<RectTransform>()!;
        float startDistance = Vector2.Distance(firstEffect.CanvasRect.Center, target);
        s.Host.StepSeconds(0.2f);
        Assert.Equal(5, balancesAtSpawn.Count);
        Assert.All(balancesAtSpawn, b => Assert.Equal(expected, b));
        // After 0.2 seconds the first effect must have covered at least half of the way.
        Assert.InRange(Vector2.Distance(firstEffect.CanvasRect.Center, target), 0f, startDistance * 0.5f);

        // The row is gone (its last tier was claimed), yet all five arrive at the counter.
        s.Host.StepSeconds(0.5f);
        Assert.True(firstEffect.IsDestroyed);
        Assert.Empty(s.Popup.effectParent.Children);
        // One sound for each of the five effects.
        Assert.Equal(5, s.Host.Audio.Played.Count(p => p.Clip == clip.ToString()));
    }

    [Fact]
    public void Closing_plays_no_click_and_unloads_the_popup()
    {
        var s = Open([Giants], _ => { });
        // Pressed while the pop-in still settles, as an eager player might.
        var settle = s.Popup.GetComponentInChildren<ScaleAction>()!;
        // Open has already waited for the pop-in to finish, so its last stage is started again
        // from the enlarged scale and the tap below lands while it runs.
        settle.Transform.LocalScale = new Vector2(settle.ScaleUpValue);
        settle.ScaleDown();
        s.Host.Audio.Played.Clear();
        s.Host.Tap(s.World.Find("CloseButton")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        // The popup is unloaded some frames after the press, so the test waits for the scene
        // itself to go.
        s.Host.StepUntil(() => !s.World.Scenes.IsLoaded(AchievementScenes.SceneName), 300);
        Assert.DoesNotContain(s.Host.Audio.Played, p => p.Clip == nameof(Clip.Click));
        Assert.Null(s.Host.Find<Achievement>());
    }
}
