using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Tap boards and grids: the hint's nodes (tiles) tapped in order, each once the party may move again.</summary>
public sealed class TapSolutionPlayer : SolutionPlayer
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
            var node = host.World.Find("Node " + id) ?? throw new SolutionException($"the hint names node '{id}', which the board does not show");
            host.TapWorld(node.Transform.Position);
            host.StepFrames(2);
        }
    }
}
