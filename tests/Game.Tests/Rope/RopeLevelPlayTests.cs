/*
 * Opens shipped levels on a headless game, drags rope ends from post to post and judges the result
 * by the popup that opens or by the tutorial's hand. Winning moves come from RopeHint, losing ones
 * from RopeLevels.Careless. Each drag in a series waits until the board has settled from the one
 * before.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>Every shipped rope and dungeon level, won by dragging its stored solution through the pointer.</summary>
public sealed class RopeLevelPlayTests
{
    public static TheoryData<string> Levels() => RopeLevels.All();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_stored_rope_moves_win_the_level(string scene)
    {
        var s = RopeSession.OpenShipped(scene);
        var moves = RopeHint.Current(s.World)!.moves;
        Assert.NotEmpty(moves);
        // Rules out a goal already met at the start, where the popup would prove nothing about the
        // moves.
        Assert.False(s.Game.IsWin(), "the level is won before any rope moved");
        RopePlayer.PlaySolution(s.Host);
        // The whole list is compared, so a Lose popup beside the Win fails too.
        Assert.Equal(["Win"], s.WaitForPopup());
    }

    public static TheoryData<string> CarelessLevels() => [.. RopeLevels.Careless.Keys];

    [Theory]
    [MemberData(nameof(CarelessLevels))]
    public void A_careless_order_of_rope_moves_loses(string scene)
    {
        var s = RopeSession.OpenShipped(scene);
        foreach (var (from, to) in RopeLevels.Careless[scene])
        {
            Assert.False(s.GameOver, $"the level ended before the move from {from}");
            s.Drag(from, to);
            // Drag returns nothing, so a rope now tied to the target post is the sign that the
            // move was accepted.
            Assert.True(s.Column(to).rope is not null, $"{scene}: the drag from {from} to {to} was refused");
            s.Settle();
        }
        Assert.Equal(["Lose"], s.WaitForPopup());
    }

    [Fact]
    public void A_rope_tutorial_shows_its_drag_hand_until_the_move_is_made()
    {
        var scene = RopeLevels.Scenes.First(n => LevelReader.Load(n).Tutorial is not null);
        var s = RopeSession.OpenShipped(scene, settle: false);
        s.Settle();
        var tutorial = s.Host.Find<TutorialManager>()!;
        // Takes the parent of the hand's skeleton where there is one, and the skeleton's own
        // object otherwise.
        var hand = tutorial.handSke!.Transform.Parent?.GameObject ?? tutorial.handSke.GameObject;
        Assert.True(tutorial.isShowwing);
        Assert.True(hand.ActiveSelf);
        var (from, to) = RopeHint.Current(s.World)!.moves[0];
        RopePlayer.Drag(s.Host, from, to);
        s.Host.StepUntil(() => !hand.ActiveSelf, maxFrames: 120);
    }
}
