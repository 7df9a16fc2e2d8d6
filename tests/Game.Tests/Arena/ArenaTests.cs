/*
 * Plays arena stages through their buttons and compares gold, the king's power on the field and
 * the power in the store. The first class takes one stage at a time: upgrades by gold and by
 * video, the order and movement of the fights, and stages that are lost when an upgrade is
 * missing. The second plays the stages in a row and carries power and gold from one to the next,
 * which tests the prices as a whole. A fight is run by stepping frames until a result scene has
 * been recorded.
 */
using Fendrake.Authoring;
using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Arena;

public class ArenaTests
{
    [Theory]
    [InlineData(0, 20)]   // nothing stored: the stage's own power is stored and used
    [InlineData(55, 55)]  // stored by earlier stages: it replaces the stage's power
    public void The_stage_starts_from_the_stored_arena_power_seeding_it_when_none_is_stored(int stored, int king)
    {
        // A stored power of 0 counts as none, so the first case expects the stage's 20 to be
        // written back to the store.
        var s = new ArenaStage("Arena1", store: save => save.setArenaKingPower(stored));
        Assert.Equal(king, s.KingPower);
        Assert.Equal(king, s.StoredPower);
        // The stage's own power stays readable as 20 even where the stored 55 has replaced it in
        // play.
        Assert.Equal(20, s.Control.powerOfLevel);
        Assert.Equal("+10 DMG", s.Control.damgeText!.Content);
        Assert.Equal("100", s.Control.goldSpendText!.Content);
        // The arena has no hint, skip or advert button of its own.
        Assert.Null(s.World.Find("hintButton"));
        Assert.Null(s.World.Find("nextButton"));
        Assert.Null(s.World.Find("adsButton"));
    }

    [Fact]
    public void Two_gold_upgrades_cost_twice_and_add_twice_and_too_little_gold_does_nothing()
    {
        // Each press takes 100 gold and adds 10 power: 250 falls to 150 and then 50, while 20
        // rises to 30 and then 40. The third press finds 50 gold and changes nothing.
        var s = new ArenaStage("Arena1", store: save => save.setGold(250));
        s.Press("UpgradeByCoinButton");
        Assert.Equal((150, 30, 30), (s.Gold, s.KingPower, s.StoredPower));
        s.Press("UpgradeByCoinButton");
        Assert.Equal((50, 40, 40), (s.Gold, s.KingPower, s.StoredPower));
        s.Press("UpgradeByCoinButton");
        Assert.Equal((50, 40, 40), (s.Gold, s.KingPower, s.StoredPower));
    }

    [Theory]
    [InlineData(250, 5, 2, 50, 40)]                          // the gold pays for two of five
    [InlineData(1000, 3, 3, 700, 50)]                        // all three, as three presses
    [InlineData(50, 4, 0, 50, 20)]                           // too little gold for one: nothing
    [InlineData(1000, 0, 0, 1000, 20)]                       // none asked
    public void Many_gold_upgrades_bought_at_once_come_to_what_that_many_presses_would(int gold, int times, int bought, int goldAfter, int power)
    {
        var s = new ArenaStage("Arena1", store: save => save.setGold(gold));
        s.World.MakeCurrent();
        // Called directly and not through a button, so the world has to be made current first. The
        // return value is the number bought, not the number asked for: 250 gold and five asked
        // gives 2, with 50 gold left and power at 20 + 2 * 10 = 40.
        Assert.Equal(bought, s.Control.UpgradeByCoin(times));
        Assert.Equal((goldAfter, power, power), (s.Gold, s.KingPower, s.StoredPower));
    }

    [Fact]
    public void Upgrades_bought_at_once_saturate_at_the_largest_power()
    {
        // Three upgrades add 30 where there is room for 15, so the sum must stop at int.MaxValue
        // and not wrap to a negative number. All three are still counted and paid: 1000 - 300 =
        // 700.
        var s = new ArenaStage("Arena1", store: save => { save.setArenaKingPower(int.MaxValue - 15); save.setGold(1000); });
        s.World.MakeCurrent();
        Assert.Equal(3, s.Control.UpgradeByCoin(3));
        Assert.Equal((700, int.MaxValue, int.MaxValue), (s.Gold, s.KingPower, s.StoredPower));
    }

    [Fact]
    public void A_video_upgrade_pays_only_a_video_watched_to_its_end_and_takes_no_gold()
    {
        var s = new ArenaStage("Arena1", store: save => save.setGold(500));
        s.Press("UpgradeByVideoButton");
        s.Ads.Raise(AdEvent.RewardedVideoClosed); // closed early
        s.Host.StepFrames(2);
        Assert.Equal(20, s.KingPower);
        Assert.Contains("video:Arena Mode", s.Ads.Shown);

        s.Host.StepSeconds(4); // past the analytics' start-up, so an event would be written by now
        Assert.DoesNotContain("ADS_REWARD_ARENA", EventNames(s));

        s.Press("UpgradeByVideoButton");
        s.WatchVideo();
        s.Host.StepFrames(2);
        // The gold stays at 500 and the power goes up by a single step from 20, so the video
        // closed early has left nothing behind.
        Assert.Equal((500, 30, 30), (s.Gold, s.KingPower, s.StoredPower));
        Assert.Contains("ADS_REWARD_ARENA", EventNames(s));
        Assert.Contains("WATCH_AD_UPGRADE_POWER", EventNames(s));
    }

    /// <summary>
    /// Reads the analytics file from the in-memory data files, one JSON object a line. A line
    /// without a name property throws, and so does a host whose data files are of another type.
    /// </summary>
    private static List<string?> EventNames(ArenaStage s) =>
        [.. ((MemoryDataFiles)s.Host.World.RequireService<IDataFiles>()).ReadLines(JsonLinesAnalytics.FileName)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString())];

    [Fact]
    public void Groups_fight_in_their_place_order_and_the_lamps_light_as_each_comes_on()
    {
        // The groups are given as places 3, 1, 2, so the expected g1, g2, g3 can come only from
        // sorting by modeArenaIndex. The id "g" + place makes the place readable from the node's
        // name.
        var s = new ArenaStage("Arena9", file: ArenaStage.File(100, (30, 3, false), (10, 1, false), (20, 2, false)));
        var c = s.Control;
        Assert.Equal(["g1", "g2", "g3"], c.nodesHaveEnemy.Select(n => n.GameObject.Name.Replace("Node ", "")));
        // Only the first group is in view before the fighting starts.
        Assert.Equal([ModeArenaControl.FightingY, ModeArenaControl.WaitingY, ModeArenaControl.WaitingY], c.nodesHaveEnemy.Select(n => n.Transform.Position.Y));
        var lamps = c.topUI!.levelProcessIcons;
        Assert.Equal([true, false, false], lamps.Take(3).Select(l => l.Sprite == c.topUI.levelProcessIconOn));

        s.Press("FightButton");
        var order = new List<string>();
        // indexNode counts the groups that have come on, so the first indexNode entries are looked
        // at each frame and a name is noted when first seen. The wait ends with the first result
        // scene.
        s.Host.StepUntil(() =>
        {
            foreach (var n in c.nodesHaveEnemy.Take(c.indexNode))
            {
                var id = n.GameObject.Name.Replace("Node ", "");
                if (!order.Contains(id)) order.Add(id);
            }
            return s.Popups.Count > 0;
        }, 60 * 60);
        Assert.Equal(["g1", "g2", "g3"], order);
        Assert.Equal(["Win"], s.Popups);
        Assert.All(lamps.Take(3), l => Assert.Same(c.topUI.levelProcessIconOn, l.Sprite));
    }

    [Fact]
    public void With_three_groups_the_last_two_lamps_and_arrows_hide_and_the_rest_are_centred()
    {
        // The bar has five lamps with four arrows between them. For n groups, n lamps and n - 1
        // arrows stay active, here three and two.
        var s = new ArenaStage("Arena9", file: ArenaStage.File(100, (10, 1, false), (20, 2, false), (30, 3, false)));
        var top = s.Control.topUI!;
        Assert.Equal(5, top.levelProcessIcons.Count);
        Assert.Equal([true, true, true, false, false], top.levelProcessIcons.Select(l => l.GameObject.ActiveSelf));
        Assert.Equal([true, true, false, false], top.arrowConnects.Select(a => a.ActiveSelf));
        var xs = top.levelProcessIcons.Take(3).Select(l => l.RectTransform!.AnchoredPosition.X).ToArray();
        // Centred means the middle of the three lamps stands at 0 and the outer two mirror each
        // other around it.
        Assert.Equal(0f, xs[1], 3);
        Assert.Equal(-xs[0], xs[2], 3);
        // Each arrow sits halfway between the lamps it joins.
        Assert.Equal((xs[0] + xs[1]) / 2f, top.arrowConnects[0].GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_archers_volley_holds_the_charge_and_the_first_group_meets_the_king_halfway(bool archer)
    {
        var s = new ArenaStage("Arena9", file: ArenaStage.File(100, (10, 1, archer), (20, 2, false)));
        var king = s.Party.king!;
        // Both starting positions are taken before the fight, because king and foe move once it
        // starts and the meeting point is worked out from where they stood.
        var kingAt = king.Transform.Position;
        var foe = s.Control.nodesHaveEnemy[0].enemies[0];
        var foeAt = foe.Transform.Position;
        s.Press("FightButton");
        s.Host.StepSeconds(0.6f);
        // Half a second in: without archers the charge is under way; with one, the volley holds everyone still.
        Assert.Equal(archer ? "archery" : "run", foe.ske!.CurrentClip);
        Assert.Equal(archer ? "idle" : "run", king.CurrentClip);
        if (archer)
        {
            // With a clip of length D, this step ends D + 0.5 seconds after the press, with the
            // king still in place. The next 0.3 seconds bring it to D + 0.8, when he must be
            // running, so the charge is released between the two.
            s.Host.StepSeconds(foe.ske.ClipDuration(foe.archery) - 0.1f);
            Assert.Equal(kingAt.X, king.Transform.Position.X, 3);
            s.Host.StepSeconds(0.3f);
            Assert.Equal("run", king.CurrentClip);
        }
        s.Host.StepUntil(() => king.CurrentClip != "run", 600);
        // The king stops 0.2 short of the midpoint, on his own side. Starting from -1.7 and 1.8
        // the midpoint is 0.05 and he stops at -0.15.
        float meet = (kingAt.X + foeAt.X) / 2f - 0.2f;
        Assert.Equal(meet, king.Transform.Position.X, 2);
    }

    [Fact]
    public void A_later_group_runs_to_the_king_who_stays_and_arena_fights_change_no_power()
    {
        var s = new ArenaStage("Arena9", file: ArenaStage.File(100, (10, 1, false), (20, 2, false)));
        var c = s.Control;
        s.Press("FightButton");
        // An indexNode of 2 means the second group has come on. The king's place is taken at this
        // moment, after his own run to the first group, since from here on he must not move.
        s.Host.StepUntil(() => c.indexNode == 2, 60 * 30);
        var king = s.Party.king!;
        var kingAt = king.Transform.Position;
        var second = c.nodesHaveEnemy[1].enemies[0];
        // Neither running nor idle means the foe has finished its approach and gone on to another
        // clip.
        s.Host.StepUntil(() => second.ske!.CurrentClip != "run" && second.ske.CurrentClip != "idle", 600);
        Assert.Equal(kingAt.X, king.Transform.Position.X, 3);
        Assert.True(Math.Abs(second.Transform.Position.X - kingAt.X) < 1f, "the second group ran up to the king");
        s.Host.StepUntil(() => s.Popups.Count > 0, 60 * 30);
        Assert.Equal(["Win"], s.Popups);
        // Nothing was seeded, so the stage's 100 is also what was stored at the start, and winning
        // both fights leaves each value as it was.
        Assert.Equal(100, s.KingPower);
        Assert.Equal(100, s.StoredPower);
    }

    [Fact]
    public void Upgrades_close_once_the_fighting_starts_and_a_video_watched_meanwhile_is_kept_for_the_next_stage()
    {
        var s = new ArenaStage("Arena9", store: save => save.setGold(500), file: ArenaStage.File(100, (10, 1, false), (20, 2, false)));
        // The video is opened before the fight and finished during it. The gold press in between
        // is refused although 500 would pay for it.
        s.Press("UpgradeByVideoButton");
        s.Press("FightButton");
        s.Host.StepFrames(5);
        s.Press("UpgradeByCoinButton");
        Assert.Equal((500, 100), (s.Gold, s.KingPower));
        s.WatchVideo();
        // The reward goes to the store alone: the king fights on with 100 while 110 waits for the
        // next stage.
        Assert.Equal(100, s.KingPower);
        Assert.Equal(110, s.StoredPower);
    }

    /// <summary>
    /// Stages that need no upgrade are left out, since there is no "one fewer" to play for them.
    /// </summary>
    public static TheoryData<string> Upgraded() =>
        [.. LevelChecker.ShippedLevels().Where(n => n.StartsWith("Arena", StringComparison.Ordinal) && LevelReader.Load(n).Arena!.Upgrades > 0)];

    [Theory]
    [MemberData(nameof(Upgraded))]
    public void A_stage_that_needs_upgrades_is_lost_with_one_fewer(string stage)
    {
        var level = LevelReader.Load(stage);
        // The power and gold a player brings to this stage, so the loss is tested from the track's
        // own position and not from an empty store.
        var (power, gold) = ArenaSolutionPlayer.Carried(stage);
        var s = new ArenaStage(stage, store: save => { save.setArenaKingPower(power); save.setGold(gold); });
        // A stage that needs one upgrade gets no press at all.
        for (int i = 0; i < level.Arena!.Upgrades - 1; i++) s.Press("UpgradeByCoinButton");
        s.Press("FightButton");
        s.Host.StepUntil(() => s.Popups.Count > 0, 60 * 90);
        Assert.Equal(["Lose"], s.Popups);
    }
}

/// <summary>
/// The arena track's prices ask the player to save: each stage after the first sells one upgrade more than it needs
/// with the gold brought in, and a player who buys it cannot pay for a later stage; the last stage costs more than one
/// win pays. Played stage after stage, each from the power and gold the one before left.
/// </summary>
public class ArenaSavingTests
{
    /// <summary>
    /// The order matters: each stage starts from what the one before it left, and extraAt is an
    /// index into this array.
    /// </summary>
    private static readonly string[] Track = ["Arena1", "Arena2", "Arena3", "Arena4", "Arena5"];

    /// <summary>Plays the track with the stored upgrades, one more at <paramref name="extraAt"/>; the first stage lost, or none.</summary>
    private static string? PlayTrack(int extraAt)
    {
        int power = 0, gold = 0;
        for (int n = 0; n < Track.Length; n++)
        {
            var level = LevelReader.Load(Track[n]);
            int p = power, g = gold;
            // A power of 0 is what the first stage starts with. It is not written, so that stage
            // seeds the store with its own.
            var s = new ArenaStage(Track[n], store: save => { if (p > 0) save.setArenaKingPower(p); save.setGold(g); });
            int buy = level.Arena!.Upgrades + (n == extraAt ? 1 : 0);
            // A press the purse cannot pay does nothing, so a player who has overspent goes into
            // the fight too weak and loses there, which is how a price out of reach shows up.
            for (int i = 0; i < buy; i++) s.Press("UpgradeByCoinButton");
            // Proves the extra upgrade was really bought: had the gold run out, a press would have
            // changed nothing and more gold than this would be left.
            if (n == extraAt) Assert.Equal(g - buy * level.Arena.GoldSpent, s.Gold);
            s.Press("FightButton");
            s.Host.StepUntil(() => s.Popups.Count > 0, 60 * 90);
            // Single also fails the test if more than one result came up. The win's gold is added
            // by hand for the next stage, because the Win scene registered here only records its
            // name.
            if (s.Popups.Single() != "Win") return Track[n];
            (power, gold) = (s.StoredPower, s.Gold + ArenaSolutionPlayer.WinGold);
        }
        return null;
    }

    /// <summary>
    /// An index of -1 matches no stage, so each gets exactly its stored number of upgrades.
    /// </summary>
    [Fact]
    public void The_stored_upgrades_win_the_whole_track() => Assert.Null(PlayTrack(extraAt: -1));

    /// <summary>
    /// Indexes for Arena2 to Arena4. The last stage is left out because no later one could go
    /// unpaid.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_upgrade_more_than_a_stage_needs_is_affordable_and_leaves_a_later_stage_unpaid(int extraAt)
    {
        var lost = PlayTrack(extraAt);
        Assert.NotNull(lost);
        // The loss must come strictly later. Losing at extraAt itself would mean that the extra
        // upgrade did harm in the stage where it was bought.
        Assert.True(Array.IndexOf(Track, lost) > extraAt, $"lost {lost}, the stage the extra was bought in or before it");
    }

    [Fact]
    public void The_last_stage_costs_more_than_one_win_pays()
    {
        var last = LevelReader.Load(Track[^1]).Arena!;
        // The upgrades together cost more than WinGold, so gold must have been saved from before
        // the latest win.
        Assert.True(last.Upgrades * last.GoldSpent > ArenaSolutionPlayer.WinGold);
    }
}
