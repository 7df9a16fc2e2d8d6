using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>Army levels: the hint's line of cells drawn from its start cell with the pointer held, a few frames a cell, then let go.</summary>
public sealed class ArmySolutionPlayer : SolutionPlayer
{
    public override void Play(HeadlessHost host, LevelFile level)
    {
        host.StepFrames(2);
        FinishTutorial(host);
        host.StepUntil(() => Game.Current(host.World) is { IsCanTouch: true } || Ended, TapSolutionPlayer.MoveFrames);
        if (level.Hint.Count == 0 || Ended) return;
        DrawLine(host, level.Hint);
    }

    /// <summary>Draws a line through <paramref name="cells"/> (ids) with the pointer held, a few frames a cell, then lets go.</summary>
    public static void DrawLine(HeadlessHost host, IReadOnlyList<string> cells)
    {
        host.PressWorld(Cell(host, cells[0]));
        host.StepFrames(1);
        foreach (var id in cells.Skip(1))
        {
            var from = host.World.Input.PointerPosition;
            var to = host.WorldToScreen(Cell(host, id));
            for (int i = 1; i <= 3; i++)
            {
                host.Move(Vector2.Lerp(from, to, i / 3f));
                host.StepFrames(1);
            }
        }
        host.Release();
        host.StepFrames(1);
    }

    private static Vector3 Cell(HeadlessHost host, string id) =>
        (host.World.Find("Cell " + id) ?? throw new SolutionException($"the hint names cell '{id}', which the field does not show")).Transform.Position;
}
