using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>The tutorial walking through its steps: presses, the hand, the HUD rows and rope steps already done.</summary>
public class TutorialStepTests
{
    private static readonly Vector3 A = new(0, -2, 0), B = new(0, 0, 0), C = new(2, 2, 0);

    /// <summary>A tap level whose tutorial taps node B, drags from A to C, then shows a line of text.</summary>
    private static BoardFixture TapLevel() =>
        new BoardFixture().AddNode("A", A.X, A.Y).AddNode("B", B.X, B.Y).AddNode("C", C.X, C.Y).AddPath("A", "B").AddPath("B", "C")
            .AddParty("A", 10).AddEnemy("C", 3)
            .With(w => TutorialView.Add(w, [("Tap the camp", B, null), ("Drag across", A, C), ("Well done", null, null)]))
            .Start();

    private static Transform Hand(TutorialManager t) => t.handSke!.Transform.Parent!;

    private static void AssertShowing(TutorialManager t, int step)
    {
        for (int i = 0; i < t.tutorials.Count; i++)
            Assert.True(t.tutorials[i].ActiveSelf == (i == step), $"step {i} should be {(i == step ? "shown" : "hidden")} while step {step} is up");
        Assert.True(t.isShowwing);
    }

    private static void AssertHandAt(TutorialManager t, Vector3 at)
    {
        Assert.True(Hand(t).GameObject.ActiveSelf);
        Assert.Equal(at.X, Hand(t).Position.X, 3);
        Assert.Equal(at.Y, Hand(t).Position.Y, 3);
        Assert.Equal(0f, Hand(t).Position.Z, 3);
    }

    [Fact]
    public void EachPressShowsTheNextStepThenTheLastPressEndsItAndGivesTheBoardBack()
    {
        var f = TapLevel();
        var t = f.Host.Find<TutorialManager>()!;
        var hud = GameCanvas.I;

        // The first step shows at once, with a tapping hand on its point and the HUD rows out of the way.
        AssertShowing(t, 0);
        Assert.Equal("Tap the camp", t.tutorials[0].GetComponentInChildren<Text>()!.Content);
        AssertHandAt(t, B);
        Assert.Equal(t.handClick1, t.handSke!.CurrentClip);
        Assert.True(hud.TopUI!.ActiveSelf, "the top row (HOME, RETRY, the title) stays while the panel lies under it");
        Assert.False(hud.BottomUI!.ActiveSelf);

        // A press on the tapped node advances the tutorial; it does not move the party.
        f.Tap("B");
        AssertShowing(t, 1);
        Assert.Equal("Drag across", t.tutorials[1].GetComponentInChildren<Text>()!.Content);
        AssertHandAt(t, A);
        Assert.Equal(t.handClickDown, t.handSke.CurrentClip);
        Assert.Same(f.Node("A"), f.Party.heroAtGround);

        f.Tap("B");
        AssertShowing(t, 2);
        Assert.False(t.isFinish);
        Assert.True(hud.TopUI.ActiveSelf);

        f.Tap("B");
        Assert.True(t.isFinish);
        Assert.False(t.isShowwing);
        Assert.False(t.mainObject!.ActiveSelf);
        Assert.True(hud.TopUI.ActiveSelf);
        Assert.True(hud.BottomUI.ActiveSelf);
        Assert.Same(f.Node("A"), f.Party.heroAtGround);

        // Presses go to play again.
        f.MoveTo("B");
        Assert.Same(f.Node("B"), f.Party.heroAtGround);
        int asked = t.ShowCount;
        t.Show(0f);
        Assert.True(t.isFinish);
        Assert.True(t.ShowCount > asked);
        Assert.True(hud.TopUI.ActiveSelf);
    }

    [Fact]
    public void DragStepRepeatsItsDemonstrationFromStartToEnd()
    {
        var f = TapLevel();
        var t = f.Host.Find<TutorialManager>()!;
        f.Tap("B");
        var ske = t.handSke!;
        float down = ske.ClipDuration(t.handClickDown), up = ske.ClipDuration(t.handClickUp);
        AssertHandAt(t, A);

        f.Host.StepSeconds(down + 0.5f);
        Assert.Equal(t.handClickHole, ske.CurrentClip);
        var halfway = Hand(t).Position;
        Assert.InRange(halfway.X, A.X + 0.1f, C.X - 0.1f);
        Assert.InRange(halfway.Y, A.Y + 0.1f, C.Y - 0.1f);

        f.Host.StepSeconds(0.6f);
        AssertHandAt(t, C);
        Assert.Equal(t.handClickUp, ske.CurrentClip);

        // After the release clip and a pause it starts over from the start point.
        f.Host.StepSeconds(up + 1.5f);
        AssertHandAt(t, A);
        Assert.Equal(t.handClickDown, ske.CurrentClip);

        t.hideHand();
        f.Host.StepSeconds(down + 2f);
        Assert.False(Hand(t).GameObject.ActiveSelf);
        Assert.Equal(A.X, Hand(t).Position.X, 3);
    }

    [Fact]
    public void HideTakesTheStepsOffWithoutEndingAndTheNextShowGoesOn()
    {
        var f = TapLevel();
        var t = f.Host.Find<TutorialManager>()!;
        t.Hide();
        Assert.False(t.isShowwing);
        Assert.All(t.tutorials, s => Assert.False(s.ActiveSelf));
        Assert.True(GameCanvas.I.TopUI!.ActiveSelf);
        Assert.False(t.isFinish);
        t.Show(0f);
        f.Host.StepFrames(2);
        AssertShowing(t, 1);
    }

    [Fact]
    public void NoStepShowsOnceTheLevelHasEnded()
    {
        var f = TapLevel();
        var t = f.Host.Find<TutorialManager>()!;
        t.Show(1f);
        Fendrake.Game.SetGameOver();
        f.Host.StepSeconds(1.2f);
        Assert.Equal(1, t.index);
        Assert.False(t.tutorials[1].ActiveSelf);
        Assert.False(t.isFinish);
    }

    // ---- rope steps ----

    private static readonly Vector2 S0 = new(-1, 0), E0 = new(1, 0), S1 = new(-1, 2), E1 = new(1, 2);

    /// <summary>
    /// A rope level whose tutorial has two drag steps (S0 to E0, then S1 to E1) and a closing line; besides the given
    /// ropes, one hangs from S1 to elsewhere, so the second step is always still to do.
    /// </summary>
    private static (BoardFixture F, TutorialManager T) RopeLevel(TypeGame kind, params (Vector2 A, Vector2 B)[] ropes)
    {
        var f = new BoardFixture { Kind = kind }.AddNode("A", 0, -3).AddNode("B", 3, -3).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 5)
            .With(w =>
            {
                // The second step's rope always still hangs from its start point to elsewhere.
                FakeRope.Add(w, S1, new Vector2(5, 5));
                foreach (var (a, b) in ropes) FakeRope.Add(w, a, b);
                TutorialView.Add(w, [("First rope", new Vector3(S0, 0), new Vector3(E0, 0)), ("Second rope", new Vector3(S1, 0), new Vector3(E1, 0)), ("Go", null, null)]);
            }).Start();
        var t = f.Host.Find<TutorialManager>()!;
        // The rope kinds start their tutorial from the march, once it finds no path.
        Assert.Equal(0, t.index);
        Assert.All(t.tutorials, s => Assert.False(s.ActiveSelf));
        t.Show(0f);
        f.Host.StepFrames(2);
        return (f, t);
    }

    public static TheoryData<TypeGame, Vector2[], bool> RopeCases()
    {
        var second = new Vector2(3, 5);
        return new TheoryData<TypeGame, Vector2[], bool>
        {
            // A rope already joining the step's two points: the step is done.
            { TypeGame.type_2, [S0, E0], true },
            { TypeGame.type_Dungeon, [E0, S0], true },
            // Both ends near enough the points (within 0.2) still count as joined.
            { TypeGame.type_2, [S0 + new Vector2(0.15f, 0), E0 + new Vector2(0, -0.15f)], true },
            // A rope from the start point to elsewhere still has to be moved.
            { TypeGame.type_2, [S0, second], false },
            { TypeGame.type_Dungeon, [second, E0], false },
            // An end just beyond reach of its point does not count as touching it.
            { TypeGame.type_2, [S0 + new Vector2(0.25f, 0), E0], false },
            // One rope done, another hanging from the end point: still to do.
            { TypeGame.type_2, [S0, E0, E0, second], false },
            // Ropes touching neither point leave nothing to do at this step.
            { TypeGame.type_2, [second, second + Vector2.One], true },
        };
    }

    [Theory]
    [MemberData(nameof(RopeCases))]
    public void RopeStepAlreadyDoneIsSkippedAndTheNextShowsInTheSamePass(TypeGame kind, Vector2[] ends, bool skipped)
    {
        var ropes = Enumerable.Range(0, ends.Length / 2).Select(i => (ends[2 * i], ends[2 * i + 1])).ToArray();
        var (_, t) = RopeLevel(kind, ropes);
        int showing = skipped ? 1 : 0;
        AssertShowing(t, showing);
        Assert.Equal(showing + 1, t.index);
        AssertHandAt(t, new Vector3(skipped ? S1 : S0, 0));
    }

    [Fact]
    public void RopeStepDoneBeforeItsTurnIsPassedOverAndTheNextCallEndsTheTutorial()
    {
        var (f, t) = RopeLevel(TypeGame.type_2, (S0, new Vector2(3, 5)));
        AssertShowing(t, 0);
        // The player hangs the rope as shown, and the second step's rope too before the next call.
        var ropes = f.Host.FindAll<FakeRope>();
        ropes[0].EndB = E1;
        ropes[1].EndB = E0;
        t.Show(0f);
        f.Host.StepFrames(2);
        AssertShowing(t, 2);
        t.Show(0f);
        f.Host.StepFrames(2);
        Assert.True(t.isFinish);
        Assert.True(GameCanvas.I.TopUI!.ActiveSelf);
    }
}
