/*
 * Plays out fights on a two-node board and checks the party's number, its soldiers, the animations
 * and the end popups. Duel builds the board, each test starts it and sends the party from A to B,
 * and the fixture then reports the outcome. Game over is set when the fight is decided, while the
 * popup follows about two seconds later, so several tests step time on both sides of that delay.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Board;

public class FightTests
{
    /// <summary>
    /// Only the first enemy on B carries a number; the extra ones are added with null and act as
    /// its followers.
    /// </summary>
    private static BoardFixture Duel(int party, int enemy, int soldiers = 0, bool boss = false, EnemyType type = EnemyType.normal, int extraEnemies = 0)
    {
        var f = new BoardFixture()
            .AddNode("A", -1, 0).AddNode("B", 1, 0, overlay: true).AddPath("A", "B").AddParty("A", party, soldiers)
            .AddEnemy("B", enemy, boss: boss, type: type);
        for (int i = 0; i < extraEnemies; i++) f.AddEnemy("B", null);
        return f;
    }

    [Fact]
    public void A_stronger_party_wins_gains_the_number_and_recruits()
    {
        var f = Duel(10, 7, soldiers: 2).Start();
        var enemy = f.Node("B").enemies[0];
        f.MoveTo("B");
        // The beaten number is added, 10 + 7 = 17, and the two soldiers become three.
        Assert.Equal(17, f.PartyPower);
        Assert.Equal(3, f.Party.soldiers.Count);
        Assert.True(enemy.IsDestroyed);
        Assert.Empty(f.Node("B").enemies);
        Assert.True(f.Node("B").IsGroundDisableShown);
        Assert.True(f.Played(Clip.BattleSound));

        Assert.True(GameManager.instance!.gameOver);
        // The popup must be absent at 1.9 seconds and present at 2.2, which pins the delay to that
        // window.
        f.Host.StepSeconds(1.9f);
        Assert.DoesNotContain("Win", f.Popups);
        f.Host.StepSeconds(0.3f);
        Assert.Contains("Win", f.Popups);
        Assert.Equal("win", f.Party.king!.CurrentClip);
    }

    [Fact]
    public void Equal_power_brings_both_sides_down()
    {
        var f = Duel(7, 7).Start();
        var enemy = f.Node("B").enemies[0];
        f.MoveTo("B");
        Assert.True(GameManager.instance!.gameOver);
        Assert.Equal("lose", f.Party.king!.CurrentClip);
        Assert.Equal("lose", enemy.ske!.CurrentClip);
        // The pattern turns a destroyed box into null, so the check passes both when the reference
        // is gone and when it still points at a destroyed box.
        Assert.Null(f.Party.numberBox is { IsDestroyed: false } ? f.Party.numberBox : null);
        f.Host.StepSeconds(2.1f);
        Assert.Contains("Lose", f.Popups);
        Assert.DoesNotContain("Win", f.Popups);
    }

    [Fact]
    public void A_weaker_party_dies_and_the_enemy_cheers()
    {
        var f = Duel(7, 8, soldiers: 2).Start();
        var enemy = f.Node("B").enemies[0];
        f.MoveTo("B");
        Assert.Equal("win", enemy.ske!.CurrentClip);
        Assert.Empty(f.Party.soldiers);
        f.Host.StepSeconds(1.9f);
        Assert.DoesNotContain("Lose", f.Popups);
        f.Host.StepSeconds(0.3f);
        Assert.Contains("Lose", f.Popups);
        Assert.NotNull(f.Host.World.Find("RIP"));
    }

    [Fact]
    public void A_beaten_dragon_costs_its_number_and_is_counted()
    {
        var f = Duel(30, 12, type: EnemyType.dragon).Start();
        f.MoveTo("B");
        // A dragon's number is subtracted instead of added: 30 - 12 = 18.
        Assert.Equal(18, f.PartyPower);
        Assert.Equal(1, SaveLoadGame.I.getSlayDragonCount());
        Assert.True(f.Played(Clip.DragonAttack));
    }

    [Fact]
    public void A_boss_group_adds_the_boss_number_and_its_followers_join()
    {
        var f = Duel(20, 15, soldiers: 1, boss: true, extraEnemies: 2).Start();
        var canvas = f.Host.Find<GameCanvas>()!;
        f.Tap("B");
        // The boss display opens as the party sets out, and both boxes hide behind it.
        Assert.True(canvas.AttackBoss!.ActiveSelf);
        Assert.Equal(20, canvas.hpMyTeamValueMax);
        Assert.Equal(15, canvas.hpEnemyTeamValueMax);
        f.Host.StepFrames(2);
        f.WaitForTouch();
        // The boss adds its number, 20 + 15 = 35, and the two followers bring the single soldier
        // up to three.
        Assert.Equal(35, f.PartyPower);
        Assert.Equal(1, SaveLoadGame.I.getDefeatGiantCount());
        Assert.Equal(3, f.Party.soldiers.Count);
        Assert.True(f.Party.numberBox!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fights_recruit_up_to_five_soldiers()
    {
        var f = Duel(50, 1, soldiers: 5, extraEnemies: 1).Start();
        f.MoveTo("B");
        Assert.Equal(51, f.PartyPower);
        // The party set out with five soldiers, so the win adds to the number, 50 + 1 = 51, but
        // not to the count.
        Assert.Equal(5, f.Party.soldiers.Count);
    }

    [Fact]
    public void A_wind_up_does_not_count_as_attacking()
    {
        var f = Duel(5, 9).Start();
        var enemy = f.Node("B").enemies[0];
        f.Tap("B");
        f.Host.StepSeconds(1f);
        // Still winding up when the fight is decided: its number is left out of the sum, then added as a win.
        enemy.ske!.Play(enemy.startAttack, true);
        f.WaitForTouch();
        // 5 against 9 would normally lose; with the 9 left out the party wins and then gains it, 5
        // + 9 = 14.
        Assert.Equal(14, f.PartyPower);
        // This outlasts the two-second popup delay, so a loss would have shown by now.
        f.Host.StepSeconds(2.5f);
        Assert.DoesNotContain("Lose", f.Popups);
    }
}
