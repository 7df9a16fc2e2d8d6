using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

/// <summary>What a player must read in a fight stays uncovered: both badges and the floating change of power.</summary>
public sealed class BadgeClearanceTests
{
    // Parties coming from either side, onto a plain foe and onto a boss.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    public void No_badge_or_change_label_covers_another_through_a_fight(float partySide, bool boss)
    {
        var f = new BoardFixture()
            .AddNode("A", partySide, 0).AddNode("B", -partySide, 0.2f).AddPath("A", "B").AddParty("A", 30, soldiers: 2)
            .AddEnemy("B", 7, boss: boss).AddEnemy("B", null).Start();
        f.Tap("B");
        int frames = 0, sawBoth = 0;
        bool sawLabel = false;
        while (!(f.Game.IsCanTouch && frames > 5) && frames < 600)
        {
            f.Host.StepFrames(1);
            frames++;
            var draws = f.Host.Renderer.LastFrame;
            var badges = BadgeRects.Clusters(draws.Where(d => BadgeRects.Frames.Contains(d.Owner)).Select(d => d.Bounds));
            // Parts of two badges never merge into one: as many clusters as badges on show.
            Assert.Equal(f.World.FindObjectsOfType<NumberBox>().Count, badges.Count);
            if (badges.Count >= 2) sawBoth++;
            for (int i = 0; i < badges.Count; i++)
                for (int j = i + 1; j < badges.Count; j++)
                    Assert.False(BadgeRects.Overlap(badges[i], badges[j]), $"frame {frames}: badges at {badges[i]} and {badges[j]} overlap");
            foreach (var label in draws.Where(d => d.IsText && d.Text.StartsWith('+')))
            {
                sawLabel = true;
                Assert.All(badges, b => Assert.False(BadgeRects.Overlap(label.Bounds, b), $"frame {frames}: the label {label.Text} covers a badge"));
            }
        }
        // A boss fight hides both badges behind the HUD's power bars while it is decided.
        if (!boss) Assert.True(sawBoth > 30, "the fight never showed both badges");
        Assert.True(sawLabel, "the win never floated its change of power");
        Assert.Equal(37, f.PartyPower);
    }
}
