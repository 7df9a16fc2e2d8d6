using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

/// <summary>Nothing of the board a player must see (islands, tiles, characters, the tutorial's rings and hand) is cut off at the view's edge.</summary>
public sealed class BoardInViewTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var path in GameContent.List(LevelScenes.Folder))
            if (LevelScenes.SceneNameOf(path) is { } scene) data.Add(scene);
        return data;
    }

    private static bool OnBoard(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            if (t.GameObject.GetComponent<Node>() is not null || t.GameObject.GetComponent<HeroManager>() is not null
                || t.GameObject.GetComponent<Hero>() is not null || t.GameObject.GetComponent<Enemy>() is not null
                || t.GameObject.GetComponent<TutorialManager>() is not null) return true;
        }
        return false;
    }

    /// <param name="scrolls">A chase board runs on above the view, and its camera climbs with the party: only the sides count.</param>
    private static List<string> CutOff(LevelPlaySession play, bool scrolls)
    {
        var renderer = new CoverageRenderer();
        play.World.Draw(renderer);
        float w = play.World.Screen.Width, h = play.World.Screen.Height;
        return renderer.Draws
            .Where(d => d.Owner is { } o && d.Triangles.Any(v => v.Color.A >= 0.5f) && OnBoard(o))
            .Where(d => d.Bounds.X < -2 || d.Bounds.XMax > w + 2 || (!scrolls && (d.Bounds.Y < -2 || d.Bounds.YMax > h + 2)))
            .Select(d => $"{d.Owner!.Name} {d.Bounds.X:0}..{d.Bounds.XMax:0} x {d.Bounds.Y:0}..{d.Bounds.YMax:0}")
            .Distinct().ToList();
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_board_and_every_tutorial_step_lie_inside_the_view(string scene)
    {
        var play = LevelPlaySession.Open(scene, finishTutorial: false);
        // A chase opens close on the chaser; the board is framed once that run is over.
        play.Host.StepUntil(() => play.Host.Find<FollowHero>() is not { isStartFollow: false }, maxFrames: 900);
        var cut = new List<string>();
        for (int step = 0; step < 8; step++)
        {
            play.Host.StepSeconds(1.5f);
            cut.AddRange(CutOff(play, play.Game.typeGame == TypeGame.type_5).Select(c => $"step {step}: {c}"));
            if (play.Host.Find<TutorialManager>() is not { isFinish: false, isShowwing: true }) break;
            play.Host.Tap(new Vector2(play.World.Screen.Width / 2f, 40f));
        }
        Assert.True(cut.Count == 0, $"{scene}: " + string.Join("; ", cut));
    }

    // The tester's tab is drawn over the game: it sits where no level puts a tile, a character, a badge or a HUD widget.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_debug_tab_covers_nothing_of_the_game(string scene)
    {
        var play = LevelPlaySession.Open(scene);
        play.Host.StepUntil(() => play.Host.Find<FollowHero>() is not { isStartFollow: false }, maxFrames: 900);
        play.Host.StepSeconds(1f);
        var tab = DebugGameView.Create(play.World);
        play.Host.StepFrames(1);
        var rect = play.World.Find("DebugButton")!.GetComponent<RectTransform>()!.ScreenRect;
        var renderer = new CoverageRenderer();
        play.World.Draw(renderer);
        var hud = play.World.Find("GameCanvas")!.Transform;
        // A chase board runs on above the view as it scrolls; what runs off the top edge there is passing by.
        bool scrolls = play.Game.typeGame == TypeGame.type_5;
        var under = renderer.Draws
            .Where(d => d.Owner is { } o && ((OnBoard(o) && !(scrolls && d.Bounds.Y < 0)) || (o.Transform.IsChildOf(hud) && o.GetComponent<Graphic>() is { RaycastTarget: true } or Text)))
            .Where(d => d.Triangles.Any(v => v.Color.A >= 0.5f))
            .Where(d => d.Bounds.X < rect.XMax && rect.X < d.Bounds.XMax && d.Bounds.Y < rect.YMax && rect.Y < d.Bounds.YMax)
            .Select(d => d.Owner!.Name).Distinct().ToList();
        Assert.True(under.Count == 0, $"{scene}: the tab at {rect} covers {string.Join(", ", under)}");
    }
}
