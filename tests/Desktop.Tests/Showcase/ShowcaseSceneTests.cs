/*
 * Runs the showcase scene without a window and judges it by what the renderer was given in its
 * last frame. Open installs the game, opens the scene and steps one frame; the tests then read
 * texts and their bounds from that frame, or step further to follow the timed beats. Badges are
 * found by the name of the object that owns the drawn text, so renaming those objects breaks the
 * tests.
 */
using Fendrake.Showcase;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Showcase;

/// <summary>The showcase scene headless: what it draws, that it moves, and that its texts stay apart.</summary>
public class ShowcaseSceneTests
{
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost(new HeadlessOptions { Setup = GameSetup.Install });
        host.OpenScene(ShowcaseScene.Name);
        // The tests read the last drawn frame, so one has to be stepped before the host is handed
        // over.
        host.StepFrames(1);
        return host;
    }

    /// <summary>
    /// Assert.Single returns the one match, so a badge that is missing or drawn twice fails here
    /// instead of giving a misleading text.
    /// </summary>
    private static string BadgeText(HeadlessHost host, string badge) =>
        Assert.Single(host.Renderer.LastFrame, d => d.IsText && d.Owner == badge).Text;

    [Fact]
    public void It_draws_the_title_and_every_badge_inside_the_view()
    {
        var host = Open();
        var texts = host.DrawnTexts.ToList();
        Assert.Contains("HEDGEFIRE", texts);
        Assert.Contains("ENGINE SHOWCASE", texts);
        Assert.Equal(["12", "8", "5", "25"], new[] { "Party Badge", "Enemy Badge", "Trap Badge", "Boss Badge" }.Select(b => BadgeText(host, b)));

        var view = new Rect(0, 0, host.World.Screen.Width, host.World.Screen.Height);
        foreach (var text in host.Renderer.LastFrame.Where(d => d.IsText))
            Assert.True(text.Bounds.X >= 0 && text.Bounds.XMax <= view.Width && text.Bounds.Y >= 0 && text.Bounds.YMax <= view.Height,
                $"'{text.Text}' of {text.Owner} leaves the view: {text.Bounds}");
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void No_two_texts_overlap()
    {
        var host = Open();
        // The title's drop shadow sits under the title on purpose; every other text must stand clear.
        var texts = host.Renderer.LastFrame.Where(d => d.IsText).DistinctBy(d => (d.Owner, d.Text)).ToList();
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                Rect a = texts[i].Bounds, b = texts[j].Bounds;
                // The comparisons are strict, so boxes that only touch are allowed: spans 0 to 10
                // and 10 to 20 fail on 10 < 10.
                bool overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"'{texts[i].Text}' {a} overlaps '{texts[j].Text}' {b}");
            }
    }

    [Fact]
    public void The_timed_sequence_grows_the_party_on_every_beat_and_the_king_bobs()
    {
        var host = Open();
        var king = host.World.Find("King")!.Transform;
        int start = int.Parse(BadgeText(host, "Party Badge"));
        var heights = new HashSet<float>();
        for (int beat = 1; beat <= 3; beat++)
        {
            // Thirty frames make one beat. Open has already stepped one, so the badge is checked
            // after frames 31, 61 and 91, just past each beat. The king's height is taken at every
            // frame to catch both ends of the bob.
            for (int f = 0; f < 30; f++) { host.StepFrames(1); heights.Add(king.Position.Y); }
            Assert.Equal((start + beat).ToString(), BadgeText(host, "Party Badge"));
        }
        Assert.True(heights.Max() - heights.Min() > 0.1f, "the king should bob up and down");
        // Each beat pops the badge, and the pop settles back to the badge's own size before the next beat.
        var badge = host.World.Find("Party Badge")!.Transform;
        // Three beats have passed, so start + 4 is the next. Stopping as soon as it shows matters,
        // because the enlarged scale lasts only a moment.
        host.StepUntil(() => BadgeText(host, "Party Badge") == (start + 4).ToString(), 40);
        Assert.True(badge.LocalScale.X > 1.05f, $"the badge should pop on a beat, scale {badge.LocalScale}");
        host.StepSeconds(0.4f);
        Assert.Equal(Vector2.One, badge.LocalScale);
    }
}
