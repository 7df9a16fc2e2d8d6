using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

/// <summary>The direction arrows, as drawn, point from the party's island toward the islands it can step to.</summary>
public sealed class DirectionArrowTests
{
    // The arrow art's tip and tail along its own +x (see the arrow's shape).
    private static readonly Vector2 Tip = new(0.22f, 0f), Tail = new(-0.18f, 0f);

    /// <summary>Every authored level with a board the party walks: found in the content, not by number.</summary>
    public static TheoryData<string> AuthoredLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in GameContent.List("levels/"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name == "Example") continue;
            var kind = LevelReader.Load(name).TypeGame;
            if (kind is TypeGame.type_3) continue; // the army kind has no party node and no arrows
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void Arrows_point_toward_the_other_end_at_start_and_after_each_solution_step(string level)
    {
        var file = LevelReader.Load(level);
        var play = LevelPlaySession.Open(level);
        AssertArrowsPointAlongOpenPaths(play, level + " at start");

        // The solution of the kinds walked by taps on nodes; the rope kinds' solutions are rope moves.
        if (file.TypeGame is TypeGame.type_2 or TypeGame.type_Dungeon) return;
        foreach (var id in file.Hint)
        {
            if (play.World.Find("Node " + id) is null) return;
            play.MoveTo(id);
            if (play.GameOver || play.Game.IsWin()) break;
            AssertArrowsPointAlongOpenPaths(play, $"{level} after {id}");
        }
    }

    /// <summary>The levels whose board shows direction arrows beside the HUD's buttons: tap boards and chases.</summary>
    public static TheoryData<string> ArrowLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in GameContent.List("levels/"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name != "Example" && LevelReader.Load(name).TypeGame is TypeGame.type_1 or TypeGame.type_5) data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ArrowLevels))]
    public void No_arrow_is_drawn_under_a_button_of_the_level_screen(string level)
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, level));
        host.StepFrames(2);
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++) host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
        // A chase opens with a camera run that holds the touch; the arrows come with it.
        host.StepUntil(() => host.Find<Fendrake.Game>() is { IsCanTouch: true }, maxFrames: 1200);
        // A chase's walkthrough step is read away with a tap, as a player would.
        for (int i = 0; i < 5 && host.Find<TutorialManager>() is { isShowwing: true, isFinish: false }; i++)
        {
            host.StepUntil(() => host.Find<Fendrake.Game>() is { IsCanTouch: true }, maxFrames: 300);
            host.Tap(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f));
        }
        host.StepSeconds(2.5f);
        var buttons = host.FindAll<Button>().Where(b => b.GameObject.GetComponentInParent<GameCanvas>() is not null)
            .Select(b => (b.Name, Rect: b.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        Assert.NotEmpty(buttons);
        var noAds = host.Renderer.LastFrame.Single(d => d.IsText && d.Text == "NO ADS").Bounds;
        // The drawn frame and the buttons' rects share one screen space: the label lies inside its button.
        Assert.Contains(buttons, b => b.Rect.Contains(noAds.Center));
        var arrows = host.Renderer.LastFrame.Where(d => d.Owner == "arrow").Select(d => d.Bounds).ToList();
        Assert.NotEmpty(arrows);
        foreach (var arrow in arrows)
            foreach (var (name, rect) in buttons)
                Assert.False(arrow.X < rect.XMax && rect.X < arrow.XMax && arrow.Y < rect.YMax && rect.Y < arrow.YMax,
                    $"{level}: an arrow at {arrow} is drawn under {name} at {rect}");
    }

    private static void AssertArrowsPointAlongOpenPaths(LevelPlaySession play, string when)
    {
        var node = play.Party.heroAtGround;
        if (node is null) return;
        var open = node.paths.Where(p => !p.IsBlocked && !(p.nodeA!.travelThrough == 0 && p.nodeB!.travelThrough == 0))
            .Select(p => p.Other(node)!).ToList();
        // A lever's redraw comes a second late; wait for the arrows to settle before reading them.
        for (int i = 0; i < 120 && play.Host.FindAll<Direct>().Count() != open.Count; i++) play.Host.StepFrames(1);
        // A detox pond gives the touch back without drawing arrows; the next move draws them again.
        if (node.PondDetoxify is not null && !play.Host.FindAll<Direct>().Any()) return;
        Assert.True(play.Host.FindAll<Direct>().Count() == open.Count,
            $"{when}: {play.Host.FindAll<Direct>().Count()} arrows on {node.Name} for the ways out to {string.Join(", ", open.Select(n => n.Name))}");

        var from = Flat(node.Transform.Position);
        var unmatched = new List<Node>(open);
        foreach (var arrow in play.Host.FindAll<Direct>())
        {
            var art = arrow.Transform.GetChild(0);
            Vector2 tip = art.TransformPoint(Tip), tail = art.TransformPoint(Tail);
            var pointing = Vector2.Normalize(tip - tail);
            var target = unmatched.FirstOrDefault(n => Vector2.Dot(pointing, Vector2.Normalize(Flat(n.Transform.Position) - from)) > 0.995f);
            Assert.True(target is not null,
                $"{when}: an arrow on {node.Name} points at {Deg(pointing):0}°, but the ways out lie at " +
                string.Join(", ", open.Select(n => $"{Deg(Flat(n.Transform.Position) - from):0}° ({n.Name})")));
            // The tip is the arrow's end nearer the island it names.
            Assert.True(Vector2.Distance(tip, Flat(target!.Transform.Position)) < Vector2.Distance(tail, Flat(target.Transform.Position)), when);
            unmatched.Remove(target);
        }
        Assert.Empty(unmatched);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
    private static float Deg(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
