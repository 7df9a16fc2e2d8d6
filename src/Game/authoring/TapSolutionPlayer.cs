using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// Tap boards, grids and chases: the hint's nodes (tiles) tapped in order, each once the party may move again. In a chase
/// a walkthrough step shows now and then and takes the next tap, so it is read away first; what the solution leaves to
/// the chaser happens while the checker waits for the level to end.
/// </summary>
public sealed class TapSolutionPlayer(bool readShowingSteps = false) : SolutionPlayer
{
    /// <summary>The longest a single move may take before the check gives up on it.</summary>
    public const int MoveFrames = 60 * 30;

    public override void Play(HeadlessHost host, LevelFile level)
    {
        host.StepFrames(2);
        FinishTutorial(host);
        foreach (var id in level.Hint)
        {
            if (Ended) return;
            host.StepUntil(() => Game.Current(host.World) is { IsCanTouch: true } || Ended, MoveFrames);
            if (Ended) return;
            if (readShowingSteps) ReadShowingStep(host);
            var node = host.World.Find("Node " + id) ?? throw new SolutionException($"the hint names node '{id}', which the board does not show");
            host.TapWorld(node.Transform.Position);
            host.StepFrames(2);
        }
    }

    public override void Wait(HeadlessHost host)
    {
        if (readShowingSteps) ReadShowingStep(host);
        host.StepFrames(1);
    }

    internal static void ReadShowingStep(HeadlessHost host)
    {
        for (int i = 0; i < 5 && host.Find<TutorialManager>() is { isShowwing: true, isFinish: false }; i++)
        {
            // The step's "tap to continue" line holds the board for its wait, as it does for a player.
            host.StepUntil(() => Game.Current(host.World) is { IsCanTouch: true } || Ended, MoveFrames);
            host.Tap(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f));
        }
    }
}
