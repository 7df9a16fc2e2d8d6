/*
 * Checks the free gift popup: which skin it offers, how it is declined or earned, and how the hero
 * shows off meanwhile. GiftOver marks skins as owned and then opens the popup over the menu, so
 * the list of owned ids decides which candidates are left. The draw depends on a seed, so tests
 * either leave a single possible outcome or fix the seed.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Skins;

public class FreeGiftTests
{
    // The candidate lists: video skins 4, 8, 12, 16 first, then gold skins 3, 5, 7.
    private static SkinShopFixture GiftOver(ulong seed, params int[] owned)
    {
        // The skins have to be owned before OpenGift, since the offer is picked from those still
        // missing.
        var f = new SkinShopFixture("Menu", seed, s => { foreach (var id in owned) s.setHeroSkinCanUsed(id); });
        f.OpenGift();
        return f;
    }

    [Theory]
    [InlineData(new[] { 4, 8, 12 }, 16)]         // one video skin left: always that one
    [InlineData(new[] { 4, 8 }, 12)]             // two left: always the first
    [InlineData(new[] { 4, 8, 12, 16, 3, 5 }, 7)] // every video skin owned: the gold list, one left
    [InlineData(new[] { 4, 8, 12, 16, 3 }, 5)]   // the gold list, two left
    public void The_offer_never_falls_on_the_last_candidate_unless_it_is_the_only_one(int[] owned, int offered)
    {
        // Repeating over twelve seeds shows that the result does not hang on the draw. With 4 and
        // 8 owned, 12 and 16 remain; the last is left out, so 12 comes up each time.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var f = GiftOver(seed, owned);
            Assert.Equal(offered, f.Gift!.skinData!.id);
        }
    }

    [Fact]
    public void With_every_candidate_owned_the_popup_closes_itself()
    {
        var f = GiftOver(1, 4, 8, 12, 16, 3, 5, 7);
        f.Host.StepFrames(5);

        Assert.False(f.GiftLoaded);
        Assert.Equal("Menu", f.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_hero_wears_the_offer_and_the_skip_text_waits_three_seconds()
    {
        // Leaves gold skins 3 and 7. The last one is not drawn, so the offer is 3 for any seed.
        var f = GiftOver(1, 4, 8, 12, 16, 5);
        var gift = f.Gift!;
        var skip = gift.skipText!;
        Assert.Equal(3, gift.skinData!.id);
        Assert.Equal("3", gift.ske!.Skeleton.Skin);
        Assert.Equal(GetFreeGift.HiddenPosition, skip.Transform.LocalPosition);

        // 2.8 s and 3.1 s bracket the three-second wait. The text exists from the start and is
        // only parked at HiddenPosition, so its position is what gets checked.
        f.Host.StepSeconds(2.8f);
        Assert.Equal(GetFreeGift.HiddenPosition, skip.Transform.LocalPosition);
        f.Host.StepSeconds(0.3f);
        Assert.NotEqual(GetFreeGift.HiddenPosition, skip.Transform.LocalPosition);

        f.Tap(skip);
        f.Host.StepUntil(() => !f.GiftLoaded, 300);
        Assert.DoesNotContain(3, f.Owned);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Get_it_gives_and_wears_the_skin_only_for_a_watched_video(bool watched)
    {
        // Skins 8, 12 and 16 are left, and the checks below expect 8, so they depend on seed 1.
        var f = GiftOver(1, 4);
        f.LoadAdverts();
        int worn = f.Save.getSkinHeroUsing();

        f.Tap("GetItButton");
        f.WatchVideo(watched);
        f.Host.StepFrames(60);

        Assert.Equal(watched, f.Owned.Contains(8));
        Assert.Equal(watched ? 8 : worn, f.Save.getSkinHeroUsing());
        // A video closed early keeps the popup open, so the player can try again or skip.
        Assert.Equal(!watched, f.GiftLoaded);
    }

    [Fact]
    public void The_show_off_repeats_every_five_to_seven_seconds_and_never_uses_the_last_attack()
    {
        var f = GiftOver(3, 4);
        var starts = new List<(double Time, string Clip)>();
        f.Gift!.ske!.AnimationState.Start += e => starts.Add((f.World.Time.Time, e.Clip));

        f.Host.StepSeconds(60f);

        var rounds = starts.Where(s => s.Clip == "startAttack").Select(s => s.Time).ToList();
        // Gaps of 5 to 7 seconds fit about 8 to 12 rounds into 60 seconds. The gap check below
        // allows 0.05 s more on either side for frame steps.
        Assert.InRange(rounds.Count, 8, 12);
        Assert.All(rounds.Zip(rounds.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 4.95, 7.05));
        Assert.Contains(starts, s => s.Clip == "attack");
        Assert.DoesNotContain(starts, s => s.Clip == "attack2");
    }
}
