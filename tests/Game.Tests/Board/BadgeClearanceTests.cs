using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

/// <summary>What a player must read in a fight stays uncovered: both badges and the floating change of power.</summary>
public sealed class BadgeClearanceTests
{
    private static readonly string[] Frames = ["otherUI", "bossUI", "trapUI"];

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
            var badges = Badges(draws.Where(d => Frames.Contains(d.Owner)).Select(d => d.Bounds));
            // Parts of two badges never merge into one: as many clusters as badges on show.
            Assert.Equal(f.World.FindObjectsOfType<NumberBox>().Count, badges.Count);
            if (badges.Count >= 2) sawBoth++;
            for (int i = 0; i < badges.Count; i++)
                for (int j = i + 1; j < badges.Count; j++)
                    Assert.False(Overlap(badges[i], badges[j]), $"frame {frames}: badges at {badges[i]} and {badges[j]} overlap");
            foreach (var label in draws.Where(d => d.IsText && d.Text.StartsWith('+')))
            {
                sawLabel = true;
                Assert.All(badges, b => Assert.False(Overlap(label.Bounds, b), $"frame {frames}: the label {label.Text} covers a badge"));
            }
        }
        // A boss fight hides both badges behind the HUD's power bars while it is decided.
        if (!boss) Assert.True(sawBoth > 30, "the fight never showed both badges");
        Assert.True(sawLabel, "the win never floated its change of power");
        Assert.Equal(37, f.PartyPower);
    }

    // A badge's frame is drawn as a few shapes (shadow, body, outline) around one centre; each cluster is one badge.
    private static List<Rect> Badges(IEnumerable<Rect> parts)
    {
        var badges = new List<Rect>();
        foreach (var r in parts)
        {
            int at = badges.FindIndex(b => MathF.Abs(b.Center.X - r.Center.X) < 0.5f && MathF.Abs(b.Center.Y - r.Center.Y) < 20f);
            if (at < 0) badges.Add(r);
            else
            {
                var b = badges[at];
                float x = MathF.Min(b.X, r.X), y = MathF.Min(b.Y, r.Y);
                badges[at] = new Rect(x, y, MathF.Max(b.XMax, r.XMax) - x, MathF.Max(b.YMax, r.YMax) - y);
            }
        }
        return badges;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
