/*
 * Plays encounters through taps and checks what they leave behind: party power, soldiers,
 * position, and the node's emptied slot. Each test queues a board, calls Start, and moves mostly
 * with MoveTo, which taps a node and steps frames until touch is allowed again or the game is
 * over. Encounters clear the node's reference to its occupant, so a test that needs the occupant
 * later must fetch it before moving.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

public class EncounterTests
{
    /// <summary>
    /// Returns the board unstarted, so a test can still queue occupants or change Goal.
    /// </summary>
    private static BoardFixture Pair(int power, int soldiers = 0) => new BoardFixture { Goal = (TypeWinGame)99 }
        .AddNode("A", -1, 0).AddNode("B", 1, 0, overlay: true).AddPath("A", "B").AddParty("A", power, soldiers);

    [Fact]
    public void A_rescued_hostage_applies_its_box_and_always_joins()
    {
        var f = Pair(10, soldiers: 5).AddHostage("B", 5).Start();
        f.MoveTo("B");
        Assert.Equal(15, f.PartyPower);
        Assert.Equal(6, f.Party.soldiers.Count);
        Assert.Null(f.Node("B").hostage);
        Assert.Equal(1, SaveLoadGame.I.getSaveHostageCount());
        Assert.True(f.Played(Clip.SaveHostage));
        Assert.True(f.Node("B").IsGroundDisableShown);
    }

    /// <summary>
    /// From a power of 30: 30 - 10 = 20, 30 + 10 = 40 and 30 x 2 = 60. Division treats 50 as a
    /// percentage, not a divisor, and gives 15.
    /// </summary>
    [Theory]
    [InlineData(TypeBox.Subtraction, 10, 20, 1)]
    [InlineData(TypeBox.Division, 50, 15, 1)]
    [InlineData(TypeBox.Addition, 10, 40, 3)]
    [InlineData(TypeBox.Multipcation, 2, 60, 3)]
    public void Items_apply_their_box_and_bad_ones_cost_two_soldiers(TypeBox type, int value, int power, int soldiersLeft)
    {
        var f = Pair(30, soldiers: 3).AddItem("B", value, type, Item.Boom).Start();
        var item = f.Node("B").supportItem!;
        f.MoveTo("B");
        Assert.Equal(power, f.PartyPower);
        Assert.Equal(soldiersLeft, f.Party.soldiers.Count);
        Assert.Null(f.Node("B").supportItem);
        Assert.True(f.Played(Clip.PickUpShieldOrFood));
        // The node lets go of the item before this point, while the item's object gets 0.6 seconds
        // more to disappear.
        f.Host.StepSeconds(0.6f);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void A_poisonous_thorn_hurts_now_and_on_every_move_until_a_pond()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -2, 0).AddNode("B", 0, 0).AddNode("C", 2, 0).AddNode("D", 0, 2)
            .AddPath("A", "B").AddPath("B", "C").AddPath("C", "B").AddPath("B", "D")
            .AddParty("A", 30, soldiers: 3).AddThorn("B", 5, poison: 3)
            .AddOccupant<PondDetoxify>("D")
            .Start();
        // The thorn's box takes 5 on landing and its poison of 3 starts with the next move, so
        // power runs 30, 25, 22, 19, 16. The move onto the pond still costs 3; the one after it is
        // free.
        f.MoveTo("B");
        Assert.Equal(25, f.PartyPower);
        Assert.Single(f.Party.soldiers);
        Assert.NotNull(f.Party.poisonThorn);
        Assert.Null(f.Node("B").thorn);

        f.MoveTo("C");
        Assert.Equal(22, f.PartyPower);
        f.MoveTo("B");
        Assert.Equal(19, f.PartyPower);
        f.MoveTo("D");
        Assert.Equal(16, f.PartyPower);
        Assert.Null(f.Party.poisonThorn);
        Assert.True(f.Played(Clip.PoisonRemove));
        f.MoveTo("B");
        Assert.Equal(16, f.PartyPower);
    }

    [Fact]
    public void A_boss_flash_takes_one_hundred_from_the_neighbouring_boss()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -2, 0).AddNode("B", 0, 0).AddNode("C", 2, 0)
            .AddPath("A", "B").AddPath("B", "C")
            .AddParty("A", 30).AddOccupant<FlashToBoss>("B").AddBox("B", 999, TypeBox.Subtraction)
            .AddEnemy("C", 250, boss: true)
            .Start();
        var boss = f.Node("C").enemies[0];
        f.Tap("B");
        f.Host.StepFrames(2);
        f.WaitForTouch();
        Assert.Equal(150, boss.numberBox!.number);
        // The box of 999 on the flash node is not applied to the party; the boss pays instead, 250
        // to 150.
        Assert.Equal(30, f.PartyPower);
        Assert.Equal("idle", boss.ske!.CurrentClip);
        // Back where it stood: 0.2 short of B's centre, having come from the left of 0.
        Assert.Equal(-0.2f, f.Party.king!.Transform.Position.X, 3);
        Assert.Null(f.Node("B").flashToBoss);
        Assert.True(f.Played(Clip.FlashSwordBeforeJumpToEnemy));
    }

    [Fact]
    public void Saving_the_princess_wins_a_princess_level()
    {
        var f = Pair(10).AddPrincess("B");
        // Replaces the goal set by Pair. The scene builder reads Goal during Start, so this has to
        // come first.
        f.Goal = TypeWinGame.save_the_princess;
        f.Start();
        Assert.False(f.Game.IsWin());
        f.Tap("B");
        f.Host.StepUntil(() => GameManager.instance!.gameOver, 300);
        Assert.True(f.Host.Find<Princess>()!.saved);
        Assert.Equal(1, SaveLoadGame.I.getRescuePrincessCount());
        Assert.True(f.Played(Clip.SavePrincess));
        // The game is over before the popup is checked; the Win scene gets 2.1 seconds to open.
        f.Host.StepSeconds(2.1f);
        Assert.Contains("Win", f.Popups);
    }

    [Fact]
    public void A_teleport_sends_the_party_to_the_paired_node()
    {
        // T's teleport is queued before B's, because linking B looks for a Teleport already
        // standing on T.
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -2, 0).AddNode("B", 0, 0, overlay: true).AddNode("T", 2, 2).AddNode("U", 2, -2)
            .AddPath("A", "B").AddPath("T", "U")
            .AddParty("A", 10, soldiers: 2).AddTeleport("T", null).AddTeleport("B", "T")
            .Start();
        f.MoveTo("B");
        Assert.Same(f.Node("T"), f.Party.heroAtGround);
        Assert.Same(f.Node("B"), f.Party.heroAtPreviewGround);
        var k = f.Party.king!.Transform.Position;
        // The king stops 0.2 below T's centre, which is (2, 2).
        Assert.Equal(2f, k.X, 3);
        Assert.Equal(1.8f, k.Y, 3);
        Assert.True(f.Played(Clip.TelePort));
        Assert.True(f.Node("B").IsGroundDisableShown);
        Assert.Empty(f.Node("B").paths);
        // No path joins A or B to T or U, so U can be reached only because the teleport moved the
        // party's ground to T.
        f.MoveTo("U");
        Assert.Same(f.Node("U"), f.Party.heroAtGround);
    }
}
