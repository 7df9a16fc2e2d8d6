/*
 * Follows the party's poisoned look through one level: normal at the start, poisoned after the
 * trap, normal again after the pond. The steps share one session and must keep this order, since
 * the cure is visible only on a poisoned party.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

public sealed class PoisonLookTests
{
    // Level 4: the first step crosses a poison thorn, the second reaches the pond that cures it.
    [Fact]
    public void The_party_looks_poisoned_from_the_thorn_until_the_pond()
    {
        var play = LevelPlaySession.Open(4);
        var look = play.Party.GetComponent<PoisonLook>()!;
        Assert.Equal(AnimationHeroType.normal, look.Look);

        play.MoveTo("trap");
        play.Host.StepFrames(2);
        Assert.NotNull(play.Party.poisonThorn);
        Assert.Equal(AnimationHeroType.poison, look.Look);
        // The king is kept apart from the soldiers list, so he is appended to have his tint
        // checked as well.
        Assert.All(play.Party.soldiers.Append(play.Party.king!), h => Assert.Equal(PoisonLook.Tint, h.ske!.Tint));
        Assert.NotNull(play.World.Find("PoisonBubbles"));

        play.MoveTo("pond");
        play.Host.StepFrames(2);
        Assert.Equal(AnimationHeroType.normal, look.Look);
        Assert.All(play.Party.soldiers.Append(play.Party.king!), h => Assert.Equal(Color.White, h.ske!.Tint));
        Assert.Null(play.World.Find("PoisonBubbles"));
    }
}
