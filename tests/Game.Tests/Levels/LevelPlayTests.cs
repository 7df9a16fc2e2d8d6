/*
 * Opens authored levels in a LevelPlaySession, taps nodes by id and compares the party's power,
 * the nodes and the popups with expected values. MoveTo steps the game until the party may move
 * again or the level is over, so taps can follow one another directly; Tap alone does not wait for
 * that. The expected powers come from the level files, so changing the numbers or paths of a level
 * means working them out again here.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Levels;

/// <summary>Plays the authored levels through the pointer, the way a player taps them.</summary>
public sealed class LevelPlayTests
{
    /// <summary>
    /// The second argument of Range is a count, so this gives levels 1 to 8.
    /// </summary>
    public static TheoryData<int> MainTrack() => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(MainTrack))]
    public void The_hint_path_wins_the_level(int level)
    {
        var play = LevelPlaySession.Open(level);
        var hint = LevelHint.Current(play.World)!;
        // The hint in the running game must equal the one in the level file, so the path played
        // below is the authored one.
        Assert.Equal(LevelReader.Load("Level" + level).Hint, hint.nodeIds);

        foreach (var id in hint.nodeIds)
        {
            // MoveTo also returns when the level is over, so without this check the taps left over
            // would pass unnoticed. The last tap is the one allowed to end the level.
            Assert.False(play.GameOver, $"the level ended before the tap on {id}");
            play.MoveTo(id);
        }
        // The popup may open some frames after the level is decided, so the game runs on until one
        // is recorded.
        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 600);

        Assert.True(play.Game.IsWin());
        Assert.True(play.GameOver);
        // Comparing the whole list also rules out a Lose popup or a second Win.
        Assert.Equal(["Win"], play.Popups);
    }

    // A careless order on each level, and the level's fall: a fight lost, a tie, or poison and towers left unheeded.
    [Theory]
    [InlineData(1, new[] { "watch" })]
    [InlineData(1, new[] { "camp", "fort" })]
    [InlineData(2, new[] { "cage", "jail", "fort", "keep" })]
    [InlineData(3, new[] { "bomb", "armory", "camp" })]
    [InlineData(4, new[] { "trap", "camp", "fort" })]
    [InlineData(5, new[] { "hub", "camp", "feast", "gate", "keep" })]
    [InlineData(6, new[] { "cage", "fort" })]
    [InlineData(7, new[] { "lair", "cage", "giant" })]
    [InlineData(8, new[] { "cage", "watch" })]
    public void A_careless_order_loses(int level, string[] taps)
    {
        var play = LevelPlaySession.Open(level);
        foreach (var id in taps)
        {
            // Keeps each row minimal: the loss must come from its last tap, not from an earlier
            // one.
            Assert.False(play.GameOver, $"the level ended before the tap on {id}");
            play.MoveTo(id);
        }
        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 600);

        Assert.True(play.GameOver);
        Assert.False(play.Game.IsWin());
        Assert.Equal(["Lose"], play.Popups);
    }

    [Fact]
    public void Crossings_run_out_and_a_portal_carries_the_party()
    {
        var play = LevelPlaySession.Open(5);
        play.MoveTo("hub");
        Assert.Equal(2, play.Node("hub").travelThrough);
        play.MoveTo("cage");
        play.MoveTo("hub");
        Assert.True(play.Node("hub").IsGroundDisableShown);
        // The captive's tile is used up: there is no way back.
        play.Tap("cage");
        // A plain Tap and a few frames are enough, since the party is expected to stay where it
        // is.
        play.Host.StepFrames(5);
        Assert.Same(play.Node("hub"), play.Party.heroAtGround);

        play.MoveTo("camp");
        play.MoveTo("feast");
        play.MoveTo("gate");
        // The tap was on gate, yet the party stands on far: the portal moved it on.
        Assert.Same(play.Node("far"), play.Party.heroAtGround);
    }

    [Fact]
    public void The_lever_raises_the_bridges()
    {
        var play = LevelPlaySession.Open(6);
        Assert.All(play.Host.FindAll<Birdge>(), b => Assert.False(b.bridgeOn));
        play.MoveTo("lever");
        Assert.All(play.Host.FindAll<Birdge>(), b => Assert.True(b.bridgeOn));
        play.MoveTo("camp");
        play.MoveTo("fort");
        // Neither move is checked by itself; the final power shows that both camp and fort were
        // reached and added up.
        Assert.Equal(45, play.PartyPower);
    }

    [Fact]
    public void The_tower_shoots_once_as_the_party_crosses_its_ground()
    {
        var play = LevelPlaySession.Open(14);
        foreach (var id in new[] { "feast", "cage", "path", "camp" }) play.MoveTo(id);
        Assert.Equal(53, play.PartyPower);
        // camp to camp2 passes the tower: 53 - 7, then the camp's 28 joins.
        play.MoveTo("camp2");
        // That makes 74. A second shot on the same crossing would leave 67.
        Assert.Equal(53 - 7 + 28, play.PartyPower);
    }

    [Fact]
    public void Spikes_bite_on_every_pass_until_the_spike_lever_lowers_them()
    {
        var play = LevelPlaySession.Open(21);
        foreach (var id in new[] { "cage2", "camp2", "camp" }) play.MoveTo(id);
        Assert.Equal(54, play.PartyPower);
        play.MoveTo("lever");
        // The spikes are lowered on reaching the lever, so the way to it still costs 5 and leaves
        // 49.
        Assert.Equal(54 - 5, play.PartyPower);
        Assert.All(play.Host.FindAll<AutoThorn>(), s => Assert.False(s.isOn));
        foreach (var id in new[] { "feast", "food", "cage" }) play.MoveTo(id);
        // food to cage has spikes of 6 beside it, lowered now.
        Assert.Equal((54 - 5) * 2 + 5 + 4, play.PartyPower);
    }

    [Fact]
    public void A_giant_beaten_before_the_end_gives_the_board_back_to_the_camera()
    {
        var play = LevelPlaySession.Open(31);
        var cam = play.World.MainCamera!;
        // Taken before the first move, since the fight with the giant changes the camera. The
        // comparison below is exact, so a camera that stops slightly off its start fails.
        var start = (cam.Transform.Position, cam.OrthographicSize);
        foreach (var id in new[] { "lever", "cage", "sword", "food2", "camp2" }) play.MoveTo(id);
        play.MoveTo("giant");
        Assert.False(play.GameOver);
        play.Host.StepSeconds(1f);
        Assert.Equal(start, (cam.Transform.Position, cam.OrthographicSize));
        Assert.False(GameCanvas.I.AttackBoss!.ActiveSelf);
        // The way on is in view again: the camp the party goes to next stands inside the camera.
        var camp = play.Node("camp").Transform.Position;
        // OrthographicSize is half the height of the view, so the visible range runs that far
        // above and below the camera.
        Assert.InRange(camp.Y, cam.Transform.Position.Y - cam.OrthographicSize, cam.Transform.Position.Y + cam.OrthographicSize);
    }

    [Fact]
    public void The_sword_strikes_the_giant_and_the_dragon_costs_its_number()
    {
        var play = LevelPlaySession.Open(7);
        var giant = play.Node("giant").Boss!;
        play.MoveTo("camp");
        play.MoveTo("sword");
        Assert.Equal(30, giant.numberBox!.number);

        // A fresh session, because the first party has already moved and struck the giant.
        var other = LevelPlaySession.Open(7);
        other.MoveTo("lair");
        Assert.Equal(2, other.PartyPower);
    }
}
