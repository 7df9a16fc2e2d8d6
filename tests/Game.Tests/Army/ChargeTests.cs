/*
 * Runs the charge directly on a small two-node board, without drawing a line first. Each test
 * starts a board from Field, calls MoveMode3AndArena on the party, an enemy or both, and uses the
 * returned duration to step the clock to the middle or the end of the run. That duration is the
 * flat distance divided by the runner's speed, so a change to either moves the checkpoints too.
 * The last test adds the bars' run-down, which decides the popup.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The charges the army and arena kinds share: the party's run with its shrunken formation, and the enemies'.</summary>
public class ChargeTests
{
    /// <summary>
    /// The party stands at x = -2 and the enemies at x = 2, so the king strikes to the right and
    /// the enemies to the left. The boss is added first, which leaves the ordinary enemy at index
    /// 1. A null party power becomes 0.
    /// </summary>
    private static BoardFixture Field(TypeGame kind, int soldiers = 2, int? partyPower = 10, int? bossPower = null) =>
        new BoardFixture { Kind = kind }
            .AddNode("A", -2, 0).AddNode("E", 2, 0)
            .AddParty("A", partyPower ?? 0, soldiers)
            .AddEnemy("E", bossPower, boss: true).AddEnemy("E", null);

    /// <summary>
    /// Accepts the wind-up as well as the strike itself, since a check shortly after arrival may
    /// land in either clip.
    /// </summary>
    private static bool Striking(string? clip) => clip is "startAttack" or "attack";

    [Fact]
    public void The_party_runs_in_a_quarter_size_mirrored_formation_and_strikes_toward_the_boss_on_arrival()
    {
        var f = Field(TypeGame.type_3).Start();
        var party = f.Party;
        var king = party.king!;
        var boss = f.Node("E").enemies.First(e => e.isBoss);
        var k = king.Transform.Position;
        // Recorded before the move, because the expected formation is worked out from where each
        // soldier stood relative to the king.
        var before = party.soldiers.Select(s => s.Transform.Position).ToList();
        var des = new Vector3(-0.2f, 0.5f, -4.5f);

        float duration = party.MoveMode3AndArena(des, null);

        Assert.Equal(BoardMath.Distance2D(des, k) / king.speed, duration, 4);
        f.Host.StepSeconds(duration / 2f);
        Assert.Equal("run", king.CurrentClip);
        // The sound belongs to the king's arrival, so it must still be silent halfway.
        Assert.False(f.Played(Clip.BattleSound));
        f.Host.StepSeconds(duration / 2f + 0.1f);

        Assert.Equal(des.X, king.Transform.Position.X, 3);
        Assert.Equal(des.Y, king.Transform.Position.Y, 3);
        Assert.True(Striking(king.CurrentClip), king.CurrentClip);
        Assert.True(king.ske!.Skeleton.ScaleX > 0, "the king faces the boss on his right");
        Assert.True(f.Played(Clip.BattleSound), "the king's arrival starts the fight");
        for (int i = 0; i < before.Count; i++)
        {
            var s = party.soldiers[i];
            // Soldiers cover different distances from the king's, so each gets its own wait before
            // its position is read.
            f.Host.StepUntil(() => Striking(s.CurrentClip), maxFrames: 120);
            // Offsets from the king shrink to a quarter, with x mirrored and y kept. A soldier 0.4
            // to the left of the king and 0.2 above him ends 0.1 to the right of des and 0.05
            // above it, at (-0.1, 0.55).
            var want = new Vector2(des.X + (k.X - before[i].X) * 0.25f, des.Y - (k.Y - before[i].Y) * 0.25f);
            Assert.Equal(want.X, s.Transform.Position.X, 3);
            Assert.Equal(want.Y, s.Transform.Position.Y, 3);
            Assert.True(s.ske!.Skeleton.ScaleX > 0);
        }
        Assert.True(boss.Transform.Position.X > king.Transform.Position.X);
    }

    [Fact]
    public void An_enemy_runs_at_constant_speed_to_the_point_with_its_depth_and_strikes_at_the_king()
    {
        var f = Field(TypeGame.type_3).Start();
        var enemy = f.Node("E").enemies[1];
        var from = enemy.Transform.Position;
        var to = new Vector3(0.2f, 1f, 0f);

        float duration = enemy.MoveMode3AndArena(to);

        Assert.Equal(BoardMath.Distance2D(from, to) / enemy.speed, duration, 4);
        f.Host.StepSeconds(duration / 2f);
        Assert.Equal("run", enemy.ske!.CurrentClip);
        var half = enemy.Transform.Position;
        // Being near the midpoint at half time is what shows constant speed; the comparison is
        // coarse because the clock moves in whole frames.
        Assert.Equal((from.X + to.X) / 2f, half.X, 1);
        f.Host.StepSeconds(duration / 2f + 0.05f);
        Assert.Equal(to.X, enemy.Transform.Position.X, 3);
        Assert.Equal(to.Y, enemy.Transform.Position.Y, 3);
        // Depth follows height and the z passed in is ignored: y = 1 gives z = -4, although the
        // target says 0.
        Assert.Equal(to.Y - 5f, enemy.Transform.Position.Z, 3);
        Assert.True(Striking(enemy.ske.CurrentClip), enemy.ske.CurrentClip);
        Assert.True(enemy.ske.Skeleton.ScaleX < 0, "the king stands to its left");
    }

    [Theory]
    [InlineData(TypeGame.type_Arena, true)]
    [InlineData(TypeGame.type_3, false)]
    public void Only_in_the_arena_do_the_number_boxes_travel_with_the_chargers(TypeGame kind, bool travel)
    {
        var f = Field(kind, soldiers: 0, partyPower: 30, bossPower: 20).Start();
        var party = f.Party;
        var boss = f.Node("E").enemies.First(e => e.isBoss);
        // An army party takes no box from a node; the one left standing there must stay put all the same.
        var partyBox = party.numberBox ?? f.World.Find("Box A")!.GetComponent<NumberBox>()!;
        var bossBox = boss.numberBox!;
        var partyBoxAt = partyBox.Transform.Position;
        var bossBoxAt = bossBox.Transform.Position;
        // The offsets are measured before the run, so the expected resting place of a box is the
        // runner's target plus its offset.
        var kingOffset = NumberBox.AnchorOffset(party.king!.GameObject);
        var bossOffset = NumberBox.AnchorOffset(boss.GameObject);

        float kingRun = party.MoveMode3AndArena(new Vector3(-0.2f, 0, -5), null);
        float bossRun = boss.MoveMode3AndArena(new Vector3(0.2f, 0, -5));
        // The boxes take twice the run, so they are still on their way when the runners arrive.
        f.Host.StepSeconds(Math.Max(kingRun, bossRun) + 0.02f);
        if (travel)
        {
            // The first wait ends just after the runners arrive, when the box must have left its
            // place; the second completes its doubled travel time.
            Assert.NotEqual(partyBoxAt.X, partyBox.Transform.Position.X, 2);
            Assert.True(partyBox.Transform.Position.X < -0.2f + kingOffset.X + 0.01f);
        }
        f.Host.StepSeconds(Math.Max(kingRun, bossRun) + 0.1f);

        if (travel)
        {
            Assert.Equal(-0.2f + kingOffset.X, partyBox.Transform.Position.X, 2);
            Assert.Equal(kingOffset.Y, partyBox.Transform.Position.Y, 2);
            Assert.Equal(0.2f + bossOffset.X, bossBox.Transform.Position.X, 2);
        }
        else
        {
            Assert.Equal(partyBoxAt, partyBox.Transform.Position);
            Assert.Equal(bossBoxAt, bossBox.Transform.Position);
        }
    }

    [Fact]
    public void A_charge_to_where_the_king_stands_takes_no_time_and_he_strikes_at_once()
    {
        var f = Field(TypeGame.type_Arena, soldiers: 0, partyPower: 30, bossPower: 20).Start();
        var king = f.Party.king!;
        float duration = f.Party.MoveMode3AndArena(king.Transform.Position, f.Node("E"));
        // Zero distance divided by speed gives zero, and the arrival steps, strike and sound, must
        // still happen.
        Assert.Equal(0f, duration);
        f.Host.StepFrames(2);
        Assert.True(Striking(king.CurrentClip), king.CurrentClip);
        Assert.True(f.Played(Clip.BattleSound));
    }

    // The army fight reads the two bars after they have run down together; the army wins only when strictly ahead.
    [Theory]
    [InlineData(80, 50, "Win")]
    [InlineData(50, 50, "Lose")]
    [InlineData(49, 50, "Lose")]
    public void The_charge_ends_in_the_army_fight_and_a_tie_loses(int army, int enemy, string popup)
    {
        var f = Field(TypeGame.type_3).Start();
        // The level's own opening display comes first; the test's takes its place.
        f.Host.StepFrames(3);
        var hud = GameCanvas.I;
        hud.ShowUiAttackMode3(100, enemy, null, null);
        // Target and shown value are set together so that the counter has nothing left to count
        // and the fight starts from exactly this strength. The party's own power of 10 plays no
        // part in the result.
        hud.hpNew = army;
        hud.hpMyTeamValue = army;
        f.Party.MoveMode3AndArena(new Vector3(-0.2f, 0, -5), null);
        foreach (var e in f.Node("E").enemies) e.MoveMode3AndArena(new Vector3(0.2f, 0, -5));
        // Starts the run-down of both bars: 80 against 50 leaves the army ahead and wins, while 50
        // against 50 leaves neither ahead and loses.
        hud.RunUIAttackWithEnemyBoss();
        f.Host.StepUntil(() => f.Popups.Count > 0, maxFrames: 60 * 8);
        Assert.Equal([popup], f.Popups);
    }
}
