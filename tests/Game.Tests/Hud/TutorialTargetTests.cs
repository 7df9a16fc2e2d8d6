using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>
/// Every shipped tutorial says what happens: the place a step points at is a move the game takes at that moment, and
/// doing what the step asks (a tap on the pointed tile, the drag from its start to its end) plays that move.
/// </summary>
public sealed class TutorialTargetTests
{
    /// <summary>Every level whose walkthrough points somewhere, done after reading each step and done at once.</summary>
    public static TheoryData<string, bool> PointingTutorials()
    {
        var data = new TheoryData<string, bool>();
        foreach (var path in GameContent.List(LevelScenes.Folder))
            if (LevelScenes.SceneNameOf(path) is { } scene && LevelReader.Load(scene).Tutorial is { } t
                && t.Steps.Any(s => s.At is not null || s.From is not null))
            {
                data.Add(scene, true);
                // A player who presses the tile while the words before it are still up means that move too.
                if (t.Steps[0].At is null && t.Steps[0].From is null) data.Add(scene, false);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(PointingTutorials))]
    public void Doing_what_the_step_points_at_plays_that_move(string scene, bool readFirst)
    {
        var play = LevelPlaySession.Open(scene, finishTutorial: false);
        var host = play.Host;
        var tutorial = host.Find<TutorialManager>()!;
        for (int guard = 0; readFirst && guard < 10; guard++)
        {
            // Read the words, as a player does, until a step points somewhere.
            host.StepUntil(() => tutorial.ShownPoint is not null || tutorial.isFinish || (tutorial.isShowwing && play.Game.IsCanTouch), maxFrames: 300);
            if (tutorial.ShownPoint is not null) break;
            Assert.False(tutorial.isFinish, $"{scene}: the tutorial ended before its pointing step");
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
            host.StepFrames(2);
        }
        if (!readFirst) host.StepUntil(() => tutorial.isShowwing && play.Game.IsCanTouch, maxFrames: 600);
        var step = readFirst
            ? tutorial.tutorials.First(s => s.ActiveSelf)
            : tutorial.tutorials.First(s => s.Transform.Find("StartPoint") is not null);
        var from = step.Transform.Find("StartPoint")?.Position ?? throw new Xunit.Sdk.XunitException($"{scene}: no step ever pointed");
        var to = step.Transform.Find("EndPoint")?.Position;
        host.StepUntil(() => play.Game.IsCanTouch, maxFrames: 300);

        var party = host.Find<HeroManager>();
        var startNode = party?.heroAtGround;
        string before = Board(host);
        if (to is { } end)
        {
            host.PressWorld(from);
            host.StepFrames(2);
            for (int i = 1; i <= 12; i++)
            {
                host.MoveWorld(Vector3.Lerp(from, end, i / 12f));
                host.StepFrames(1);
            }
            if (play.Game.GetComponent<ArmyKind>() is { } army)
                Assert.True(army.cellGameMode3List.Count >= 2, $"{scene}: the drag the step asks for drew no line");
            host.Release();
            host.StepFrames(2);
            // Let go into the army's attack, the walkthrough is over: its last words do not stay over the fight.
            if (play.Game.GetComponent<ArmyKind>() is { IsAttackingMode3: true })
                Assert.True(tutorial.isFinish && !tutorial.isShowwing, $"{scene}: the tutorial stays up through the attack");
        }
        else
        {
            host.TapWorld(from);
            host.StepFrames(2);
        }
        host.StepSeconds(0.5f);
        host.StepUntil(() => play.Game.IsCanTouch || play.GameOver, maxFrames: 900);
        Assert.True(Board(host) != before || party?.heroAtGround != startNode,
            $"{scene}: doing what the step points at changed nothing on the board");
        if (to is null && party is not null)
            Assert.True(Near(party.heroAtGround!.Transform.Position, from) || Near(party.king!.Transform.Position, from) || party.heroAtGround != startNode,
                $"{scene}: the party did not go where the step pointed");
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y)) < 0.8f;

    /// <summary>What a move changes: where the party and the rope ends are, and the army's line.</summary>
    private static string Board(HeadlessHost host)
    {
        var party = host.Find<HeroManager>();
        var ropes = host.World.FindObjectsOfType<IRopeEnds>().Select(r => $"{r.EndA}-{r.EndB}");
        var army = Fendrake.Game.Current(host.World)?.GetComponent<ArmyKind>();
        return $"{party?.heroAtGround?.Name}|{party?.king?.Transform.Position}|{string.Join(";", ropes)}|{army?.cellGameMode3List.Count}|{army?.IsAttackingMode3}";
    }
}
