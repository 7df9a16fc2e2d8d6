/*
 * Checks that the started game's manager lists two hero looks in a fixed order, and that the eight
 * clip names of each look exist in its own skeleton data.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.App;

public class AnimationHeroDataTests
{
    [Fact]
    public void The_app_manager_holds_both_hero_looks_and_every_named_clip_is_in_its_rig()
    {
        // Must run before GameManager.instance is read.
        TestGame.Started();
        var looks = GameManager.instance!.animationHeroDatas;
        Assert.Equal([AnimationHeroType.normal, AnimationHeroType.poison], looks.Select(l => l.type));
        foreach (var look in looks)
            foreach (var clip in new[] { look.idle, look.run, look.attack, look.attack2, look.startAttack, look.lose, look.win, look.rescue })
                Assert.True(look.skeletonDataAsset!.FindClip(clip) is not null, $"{look.type} has no clip {clip}");
    }
}
