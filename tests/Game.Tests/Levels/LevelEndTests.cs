using Fendrake.Authoring;
using System.Text.Json.Nodes;
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Arena;
using Hedgefire.Game.Tests.Rope;

namespace Hedgefire.Game.Tests.Levels;

/// <summary>Once a level is won, lost or left, nothing of its kind runs: no march step, no walk, no new group.</summary>
public sealed class LevelEndTests
{
    /// <summary>What the kind moves, as node names: the party's node, every enemy's node, the chaser's tile.</summary>
    private static string Board(World w)
    {
        var party = w.FindObjectOfType<HeroManager>()?.heroAtGround?.GameObject.Name ?? "-";
        var enemies = w.FindObjectsOfType<Enemy>().Select(e => e.Transform.Parent?.GameObject.Name ?? "-");
        var chaser = w.FindObjectOfType<FollowHero>()?.nodeAt?.GameObject.Name ?? "-";
        return $"party {party}; chaser {chaser}; enemies {string.Join(",", enemies)}";
    }

    public static TheoryData<string> ShippedLevels => new() { "Level8", "Level15", "Dungeon1", "Level22", "Level26", "Level28", "Arena1" };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void After_a_shipped_level_is_won_its_kind_runs_no_sequence_and_moves_nothing(string scene)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, Draw = false, Setup = w => { tovLib.HeadlessPlatform.Install(w); GameSetup.Install(w); } });
        var level = LevelSceneLibrary.Of(host.World).Open(scene);
        var player = SolutionPlayers.For(level.TypeGame)!;
        host.World.MakeCurrent();
        player.Prepare(host.World, level, scene);
        Assert.True(GameSetup.StartAt(host.World, scene));
        player.Play(host, level);
        var game = host.Find<Fendrake.Game>()!;
        host.StepUntil(() => !game.IsPlaying, maxFrames: 120 * 60);

        Assert.Equal(LevelState.Won, game.State);
        Assert.Equal(0, host.World.Sequences.RunningFor(game.Kind));
        // A walk or a group step already on its way when the level ended may still arrive; then all stays.
        host.StepSeconds(1.5f);
        var settled = Board(host.World);
        host.StepSeconds(8f);
        Assert.Equal(settled, Board(host.World));
        Assert.Equal(0, host.World.Sequences.RunningFor(game.Kind));
    }

    [Fact]
    public void After_a_rope_level_is_won_the_party_takes_no_further_march_step()
    {
        // The last enemy falls next to the party's start; a captive further on would draw the march on.
        var s = RopeSession.Open(new RopeBoardText
        {
            Cols = 4,
            Occupants = { ["t10"] = RopeBoardText.Enemy(1), ["t30"] = "\"hostage\": { \"box\": { \"number\": 5, \"op\": \"Addition\" } }" },
        }, settle: false);
        s.Host.StepUntil(() => s.GameOver, maxFrames: 1200);
        Assert.Equal(LevelState.Won, s.Game.State);
        string CheckPoints() => string.Join(" ", s.World.FindObjectsOfType<Ground>().Select(g => g.startCheckPoint));
        var atEnd = CheckPoints();
        // The fight's end used to ask for one more step: it planned the way to the captive and set the party off.
        s.Host.StepSeconds(6f);
        Assert.False(s.Kind.IsPartyMarching);
        Assert.Equal(atEnd, CheckPoints());
        Assert.Same(s.Node("t10"), s.Party.heroAtGround);
        Assert.NotNull(s.Node("t30").hostage);
    }

    [Fact]
    public void After_an_arena_stage_is_won_on_its_boss_no_further_group_comes_on()
    {
        var file = JsonNode.Parse(ArenaStage.File(100, (10, 1, false), (20, 2, false)))!;
        file["typwWinGame"] = "kill_enemy_boss";
        file["nodes"]![1]!["enemies"]![0]!["isBoss"] = true;
        var s = new ArenaStage("Arena9", file: file.ToJsonString());
        s.Press("FightButton");
        s.Host.StepUntil(() => GameManager.instance!.gameOver, maxFrames: 1200);
        var game = s.Host.Find<Fendrake.Game>()!;
        Assert.Equal(LevelState.Won, game.State);
        s.Host.StepSeconds(6f);
        var second = s.World.Find("Node g2")!.Transform.Position;
        Assert.Equal(ModeArenaControl.WaitingY, second.Y);
    }

    [Fact]
    public void A_level_left_before_its_end_stops_its_kind_and_says_so_once()
    {
        var s = RopeSession.Open(new RopeBoardText { Cols = 4, Occupants = { ["t30"] = RopeBoardText.Enemy(1) } }, settle: false);
        var game = s.Game;
        var kind = game.Kind;
        var told = new List<LevelState>();
        game.Ended += told.Add;
        s.Host.StepFrames(20);
        Assert.True(game.IsPlaying);
        s.Host.OpenScene("Level1");
        s.Host.StepFrames(3);
        Assert.Equal([LevelState.Left], told);
        Assert.Equal(0, s.World.Sequences.RunningFor(kind));
    }
}
