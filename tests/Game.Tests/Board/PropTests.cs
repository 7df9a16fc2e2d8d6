/*
 * Exercises the board's props while the party walks: levers that open bridges or lower spikes,
 * castle shots, automatic spikes and a chest that decides the level. Each test builds its own
 * board, adds the prop through the fixture or a With callback before Start, then moves the party
 * and reads power, soldiers and the prop's state. Apart from the chest test, the goal is the
 * unmatched value 99, so that no win cuts the moves short.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

public class PropTests
{
    [Fact]
    public void A_bridge_lever_opens_every_bridge()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -1, 0).AddNode("L", 1, 0).AddNode("B", -1, 2).AddNode("C", 1, 2)
            .AddPath("A", "L").AddPath("A", "B", bridgeOn: false).AddPath("L", "C", bridgeOn: false)
            .AddParty("A", 10)
            .AddOccupant<Lever>("L", l => l.type = LeverType.Bridge)
            .Start();
        // The bridge to B is still up for no one to cross, so the tap is refused and touch stays
        // allowed.
        f.Tap("B");
        Assert.Same(f.Node("A"), f.Party.heroAtGround);
        Assert.True(f.Game.IsCanTouch);

        f.MoveTo("L");
        Assert.Same(f.Node("L"), f.Party.heroAtGround);
        Assert.NotNull(f.Node("L").lever);
        Assert.True(f.Played(Clip.ToggleSwitch));
        Assert.True(f.Host.Find<Lever>()!.IsOpen);
        // This includes the bridge between A and B, which does not touch the lever's node.
        Assert.All(f.Host.FindAll<Birdge>(), b => Assert.True(b.bridgeOn));
        f.Host.StepSeconds(1.1f);
        // L is joined to A and C, and with the bridge open both paths get an arrow.
        Assert.Equal(2, f.Host.FindAll<Direct>().Count);
        f.MoveTo("C");
        Assert.Same(f.Node("C"), f.Party.heroAtGround);
    }

    /// <summary>
    /// The shot costs 20. A party of 15 drops to -5, loses and keeps no soldiers; a party of 50
    /// drops to 30 and keeps one of its three.
    /// </summary>
    [Theory]
    [InlineData(15, true, 0)]
    [InlineData(50, false, 1)]
    public void A_castle_shot_takes_its_damage(int power, bool lost, int soldiersLeft)
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddPath("A", "B").AddParty("A", power, soldiers: 3)
            .With(w =>
            {
                var castle = w.CreateObject("Castle");
                castle.Transform.Position = new Vector3(0, 1.5f, -3.5f);
                var c = castle.AddComponent<Castle>();
                var at = w.CreateObject("point");
                // The point lies halfway between A and B, so the walk must pass it and draw the
                // shot.
                at.Transform.Position = new Vector3(0, 0, -5);
                c.pointsAttack.Add(at);
            }).Start();
        f.MoveTo("B");
        f.Host.StepSeconds(0.5f);
        Assert.Equal(power - 20, f.PartyPower);
        Assert.True(f.Played(Clip.ArrowTower));
        Assert.Equal(lost, GameManager.instance!.gameOver);
        Assert.Equal(soldiersLeft, f.Party.soldiers.Count);
        // The point is used up by its shot and does not remain on the board.
        Assert.Empty(f.Host.FindAll<CastleAttackPoint>());
    }

    [Fact]
    public void An_auto_thorn_strikes_the_king_until_a_thorn_lever_lowers_it()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddNode("L", 1, 2)
            .AddPath("A", "B").AddPath("B", "L").AddParty("A", 50, soldiers: 5)
            .AddOccupant<Lever>("L", l => l.type = LeverType.Thorn)
            .With(w =>
            {
                var go = w.CreateObject("AutoThorn");
                go.Transform.Position = new Vector3(0, 0, -5);
                go.AddComponent<CircleCollider2D>().IsTrigger = true;
                BoardPieces.NumberPoint(w, go, 0.5f);
                go.AddComponent<AutoThorn>().damge = 10;
            }).Start();
        var spikes = f.Host.Find<AutoThorn>()!;
        Assert.Equal("-10", spikes.numberBox!.numberText!.Text);

        f.MoveTo("B");
        f.MoveTo("A");
        // The spikes lie between A and B and cost 10 per crossing, so going there and back leaves
        // 50 - 20 = 30. Four of the five soldiers fall on the way.
        Assert.Equal(30, f.PartyPower);
        Assert.Single(f.Party.soldiers);

        f.MoveTo("B");
        f.MoveTo("L");
        Assert.False(spikes.isOn);
        Assert.False(spikes.numberBox.GameObject.ActiveSelf);
        // Read after the lever is thrown, because the walk back to B crossed the raised spikes
        // once more. The later trip over them must leave this value unchanged.
        int before = f.PartyPower;
        f.MoveTo("B");
        f.MoveTo("A");
        Assert.Equal(before, f.PartyPower);
    }

    [Fact]
    public void A_chest_without_a_destroy_clip_goes_at_once_and_wins_a_chest_level()
    {
        var f = new BoardFixture { Goal = TypeWinGame.chest_process }
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddNode("C", -1, 2)
            .AddPath("A", "B").AddPath("A", "C").AddParty("A", 10)
            .AddItem("B", 5, TypeBox.Subtraction, Item.ChestProcess, destroyClip: false)
            .Start();
        Assert.False(f.Game.IsWin());
        f.Tap("B");
        f.Host.StepUntil(() => GameManager.instance!.gameOver, 300);
        // The pattern is false for a missing item as well, so this passes when the chest is gone
        // and fails only if one is still found open.
        Assert.False(f.Host.Find<SupportItem>() is { open: true });
        Assert.Contains("Win", PopupsAfter(f, 2.1f));
    }

    /// <summary>
    /// Lets the end delay run out before reading the popups, so waiting and reading fit in one
    /// assertion.
    /// </summary>
    private static List<string> PopupsAfter(BoardFixture f, float seconds)
    {
        f.Host.StepSeconds(seconds);
        return f.Popups;
    }
}
