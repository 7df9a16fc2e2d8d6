using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>
/// Every step of every shipped walkthrough is laid out clear of what the player must still see: its panel leaves the
/// HUD's top row (HOME, RETRY, the title) and the chase panel alone, and its "tap to continue" line covers no panel,
/// no HUD and nothing of the board.
/// </summary>
public sealed class TutorialLayoutTests
{
    public static TheoryData<string> TutorialLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in GameContent.List(LevelScenes.Folder))
            if (LevelScenes.SceneNameOf(path) is { } scene && LevelReader.Load(scene).Tutorial is not null) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void Each_step_leaves_the_hud_and_the_board_clear(string scene)
    {
        var play = LevelPlaySession.Open(scene, finishTutorial: false);
        var host = play.Host;
        var tutorial = host.Find<TutorialManager>()!;
        var problems = new List<string>();
        int seen = 0;
        for (int guard = 0; guard < 12 && !tutorial.isFinish && !play.GameOver; guard++)
        {
            // Let the step and its prompt line come up, as a player reading it sees them.
            host.StepUntil(() => tutorial.isShowwing || tutorial.isFinish || play.GameOver, maxFrames: 1200);
            if (!tutorial.isShowwing) break;
            host.StepSeconds(2.4f);
            if (!tutorial.isShowwing) continue;
            int step = tutorial.tutorials.FindIndex(s => s.ActiveSelf);
            Check(play, $"step {step}", problems);
            seen++;
            host.Tap(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f));
            host.StepFrames(2);
        }
        Assert.True(seen > 0, $"{scene}: no step came up");
        Assert.True(problems.Count == 0, $"{scene}: " + string.Join("; ", problems));
    }

    private static void Check(LevelPlaySession play, string at, List<string> problems)
    {
        var world = play.World;
        var renderer = new CoverageRenderer();
        world.Draw(renderer);
        Rect? Ui(string name) => world.Find(name) is { ActiveInHierarchy: true } go && go.GetComponent<RectTransform>() is { } rt ? rt.ScreenRect : null;
        var hud = new List<(string, Rect)>();
        foreach (var name in new[] { "HomeButton", "RestartButton", "TitlePlate", "mode5Plate" })
            if (Ui(name) is { } r) hud.Add((name, r));
        foreach (var name in new[] { "HomeButton", "RestartButton", "TitlePlate" })
            if (Ui(name) is null) problems.Add($"{at}: {name} is hidden");

        var bubble = world.FindObjectsOfType<Image>().First(i => i.Name == "Bubble" && i.GameObject.ActiveInHierarchy).RectTransform!.ScreenRect;
        foreach (var (name, r) in hud)
        {
            // Where the board leaves no room, the step's words may stand in the title's place, over all of it.
            if (name == "TitlePlate" && Contains(bubble, r)) continue;
            if (Overlap(bubble, r)) problems.Add($"{at}: the panel ({bubble.Y:0}..{bubble.YMax:0}) covers {name} ({r.Y:0}..{r.YMax:0})");
        }

        if (Ui("TapToContinue") is not { } prompt) return;
        // The line as drawn: its letters, not its box.
        var line = renderer.Draws.Where(d => d.Owner?.Name == "TapToContinue").Select(d => d.Bounds).DefaultIfEmpty(prompt).Aggregate(Union);
        if (line.X < 0 || line.XMax > world.Screen.Width || line.Y < 0 || line.YMax > world.Screen.SafeY + world.Screen.SafeHeight)
            problems.Add($"{at}: the prompt runs off the view");
        if (Overlap(line, bubble)) problems.Add($"{at}: the prompt covers the step's panel");
        foreach (var (name, r) in hud)
            if (Overlap(line, r)) problems.Add($"{at}: the prompt covers {name}");
        var party = play.Party;
        var pieces = world.FindObjectsOfType<Node>().Select(n => (n.Name, Roots: new[] { n.Transform }))
            .Append(("the party", party.king is { } k ? [k.Transform, .. party.numberBox is { } b ? new[] { b.Transform } : []] : []));
        foreach (var (name, roots) in pieces)
            foreach (var d in renderer.Draws)
                if (d.Owner is { } o && roots.Any(o.Transform.IsChildOf) && d.Triangles.Any(v => v.Color.A >= 0.5f) && Overlap(line, d.Bounds))
                {
                    problems.Add($"{at}: the prompt ({line.Y:0}..{line.YMax:0}) covers {name}'s {o.Name} ({d.Bounds.Y:0}..{d.Bounds.YMax:0})");
                    break;
                }
    }

    private static bool Contains(Rect outer, Rect inner) => outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Union(Rect a, Rect b) => Rect.FromPoints(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
}
