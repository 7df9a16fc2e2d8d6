/*
 * Checks which analytics events the tracking calls write, in which order and with which
 * parameters. Each test starts a game through ServiceHarness, lets the service become ready, and
 * runs its calls inside EventsOf, which returns just the events added by that action. Two tests
 * cover the opposite situation, where the service is not ready yet or cannot run, and events are
 * lost. Expected names are compared as whole sequences, so an additional event fails a test as
 * much as a missing one.
 */
using Fendrake;
using tovLib;

namespace Hedgefire.Game.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Stands for the GameTracking call to make, as attribute arguments must be constants and
    /// cannot hold a delegate.
    /// </summary>
    public enum Op { Start, Replay, Win, GameOver }

    /// <summary>
    /// Start reports a start when the level is above the last opened one (3 with 2 opened) and a
    /// replay when it is not (3 with 3 opened). Win is silent for a level already completed, and
    /// GameOver for level 3 when 5 are opened and 4 completed. The numbered event comes before the
    /// general one; at level 1000 it is left out, except for a start.
    /// </summary>
    [Theory]
    [InlineData(Op.Start, 3, 2, 2, new[] { "MISSION_START_3", "MISSION_START" })]
    [InlineData(Op.Start, 3, 3, 2, new[] { "MISSION_REPLAY_3", "MISSION_REPLAY" })]
    [InlineData(Op.Start, 1000, 1000, 999, new[] { "MISSION_REPLAY" })]
    [InlineData(Op.Start, 1000, 999, 999, new[] { "MISSION_START_1000", "MISSION_START" })]
    [InlineData(Op.Replay, 3, 2, 2, new string[0])]
    [InlineData(Op.Win, 3, 3, 2, new[] { "MISSION_WIN_3", "MISSION_WIN" })]
    [InlineData(Op.Win, 3, 3, 3, new string[0])]
    [InlineData(Op.Win, 1000, 1000, 999, new[] { "MISSION_WIN" })]
    [InlineData(Op.GameOver, 3, 3, 2, new[] { "MISSION_GAMEOVER_3", "MISSION_GAMEOVER" })]
    [InlineData(Op.GameOver, 3, 5, 4, new string[0])]
    [InlineData(Op.GameOver, 1000, 1000, 0, new[] { "MISSION_GAMEOVER" })]
    public void Level_events_follow_opened_and_completed_levels(Op op, int level, int opened, int completed, string[] expected)
    {
        var h = new ServiceHarness().Settled(1f);
        // The progress is saved before EventsOf takes its count, so the events returned come from
        // the tracking call alone.
        SaveLoadGame.I.setLevelComplete(completed);
        SaveLoadGame.I.setLevelOpened(opened);
        var events = h.EventsOf(() =>
        {
            switch (op)
            {
                case Op.Start: GameTracking.StartMission(level); break;
                case Op.Replay: GameTracking.MissionReplay(level); break;
                case Op.Win: GameTracking.Win(level); break;
                case Op.GameOver: GameTracking.GameOver(level); break;
            }
        });
        Assert.Equal(expected, events.Select(e => e.Name));
        foreach (var (name, p) in events)
        {
            // The general start event carries the level as a number, other general events carry a
            // mission_id such as "Level 3", and numbered events carry nothing. MISSION_START has
            // to be tested first: it does not end in "_3" either and would otherwise be expected
            // to have a mission_id.
            if (name == "MISSION_START") Assert.Equal(level, p.GetProperty("level").GetInt64());
            else if (!name.EndsWith("_" + level, StringComparison.Ordinal)) Assert.Equal("Level " + level, p.GetProperty("mission_id").GetString());
            else Assert.Empty(p.EnumerateObject());
        }
    }

    [Fact]
    public void Simple_events_carry_their_names()
    {
        var h = new ServiceHarness().Settled(1f);
        var events = h.EventsOf(() =>
        {
            // The arena calls put the stage into the name and, unlike the mission calls, write no
            // general event beside it.
            GameTracking.StartArena(2); GameTracking.WinArena(2); GameTracking.GameOverArena(2);
            GameTracking.Menu(); GameTracking.LoadingScene(); GameTracking.RewardArenaAds();
        });
        Assert.Equal(["ARENA_START_2", "ARENA_WIN_2", "ARENA_GAMEOVER_2", "MENU_MAIN", "START_LOADING", "ADS_REWARD_ARENA"], events.Select(e => e.Name));
    }

    /// <summary>
    /// The type of game picks ARENA or MISSION, the location picks the ending. Resume has no track
    /// in its name even in the arena, and an unknown or null location writes no event.
    /// </summary>
    [Theory]
    [InlineData(TypeGame.type_1, "Win", "INTERSTITIAL_MISSION_WIN")]
    [InlineData(TypeGame.type_Arena, "GameOver", "INTERSTITIAL_ARENA_GAMEOVER")]
    [InlineData(TypeGame.type_2, "Play", "INTERSTITIAL_MISSION_PLAY")]
    [InlineData(TypeGame.type_Arena, "Replay", "INTERSTITIAL_ARENA_REPLAY")]
    [InlineData(TypeGame.type_Arena, "Resume", "INTERSTITIAL_RESUME")]
    [InlineData(TypeGame.type_1, "Lose", null)]
    [InlineData(TypeGame.type_1, null, null)]
    public void Interstitial_events_name_the_track_and_the_moment(TypeGame kind, string? location, string? expected)
    {
        var h = new ServiceHarness().Settled(1f);
        var events = h.EventsOf(() => TrackingManager.I.TrackAdsInterstital(kind, location));
        Assert.Equal(expected is null ? [] : new[] { expected }, events.Select(e => e.Name));
    }

    [Theory]
    [InlineData(TypeGame.type_Arena, "WATCH_AD_ARENA_SKIP", "WATCH_AD_ARENA_HINT", "WATCH_AD_ARENA_WIN")]
    [InlineData(TypeGame.type_3, "WATCH_AD_MISSION_SKIP", "WATCH_AD_MISSION_HINT", "WATCH_AD_MISSION_WIN")]
    public void Watch_ad_events_name_the_track(TypeGame kind, string skip, string hint, string win)
    {
        var h = new ServiceHarness().Settled(1f);
        var t = TrackingManager.I;
        // All three calls share one action, so their order is checked along with their names.
        var events = h.EventsOf(() => { t.TrackWatchAdSkip(kind); t.TrackWatchAdHint(kind); t.TrackWatchAdWin(kind); });
        Assert.Equal([skip, hint, win], events.Select(e => e.Name));
    }

    [Fact]
    public void Events_before_the_service_is_ready_are_dropped_not_queued()
    {
        // A scene of its own: the menu reports itself a second in, which would blur what this test counts.
        var h = new ServiceHarness(extra: w => w.Scenes.Register("Blank", _ => w.CreateObject("Blank marker")), scene: "Blank");
        // Two frames are too few for the service to be ready. A second later the login event shows
        // that it is, and the missing MENU_MAIN shows that the early call was not kept and sent
        // afterwards.
        h.Host.StepFrames(2);
        GameTracking.Menu();
        h.Host.StepSeconds(1f);
        Assert.DoesNotContain("MENU_MAIN", h.EventNames());
        Assert.Contains(IAnalyticsBackend.LoginEvent, h.Events().Select(e => e.Name));

        // The same call now gets through. EventNames leaves out the login event, so the list holds
        // this one entry and no late copy of the first.
        GameTracking.Menu();
        Assert.Equal(["MENU_MAIN"], h.EventNames());
    }

    [Fact]
    public void Nothing_is_sent_when_the_services_cannot_run()
    {
        // The status is set while the world is being built, before the scene starts, so start-up
        // already meets the failed check. Not even the login event is written, the reason goes to
        // the log, and the advert threshold keeps its default of 10.
        var h = new ServiceHarness(w => ((LocalServicesSdk)w.RequireService<IServicesSdk>()).Status = DependencyStatus.UnavailableMissing).Settled(1f);
        GameTracking.Menu();
        Assert.Empty(h.Events());
        Assert.Contains(h.Host.Log.Lines, l => l.Message.Contains("UnavailableMissing"));
        Assert.Equal(10, RemoteConfigGateway.I.levelCanShowAds);
    }

    [Fact]
    public void Parameters_keep_their_converted_types()
    {
        var h = new ServiceHarness().Settled(1f);
        var events = h.EventsOf(() => TrackingManager.I.TrackEvent("E", new Dictionary<string, object>
        {
            ["s"] = "text", ["i"] = 7, ["l"] = 9_000_000_000L, ["f"] = 1.5f, ["d"] = 2.25, ["m"] = 3.5m, ["b"] = true, ["none"] = null!,
        }));
        // The null entry is dropped and the others keep their order. Whole numbers stay 64-bit, as
        // 9,000,000,000 is beyond the range of int; float and decimal arrive as JSON numbers, and
        // a bool becomes the text "True".
        var p = events.Single().Parameters;
        Assert.Equal(["s", "i", "l", "f", "d", "m", "b"], p.EnumerateObject().Select(x => x.Name));
        Assert.Equal("text", p.GetProperty("s").GetString());
        Assert.Equal(7, p.GetProperty("i").GetInt64());
        Assert.Equal(9_000_000_000L, p.GetProperty("l").GetInt64());
        Assert.Equal(1.5, p.GetProperty("f").GetDouble());
        Assert.Equal(3.5, p.GetProperty("m").GetDouble());
        Assert.Equal("True", p.GetProperty("b").GetString());
    }

    [Fact]
    public void A_key_list_of_odd_length_keeps_the_pairs_it_has()
    {
        var h = new ServiceHarness().Settled(1f);
        // The list is read as key and value in turn: "a" gets "1", and the last key has no partner
        // and is left out.
        var events = h.EventsOf(() => TrackingManager.I.TrackEvent("E", ["a", "1", "dangling"]));
        Assert.Equal(["a"], events.Single().Parameters.EnumerateObject().Select(x => x.Name));
    }
}
