using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The army kind's part of the debug autoplay: draws the level's hint line by itself, one cell every
/// <see cref="StepSeconds"/>, and lets go at its end, so a screenshot run catches the line, the counter and the clash.
/// </summary>
public sealed class ArmyAutoplay
{
    /// <summary>Seconds between two cells of the line, about a finger's pace.</summary>
    public const float StepSeconds = 0.25f;

    private int next;
    private float idle;

    /// <summary>Plays one frame; false when the level is not an army level, so the caller plays it its own way.</summary>
    public bool Step(World world, Game game, LevelHint hint)
    {
        if (game.Kind is not ArmyKind army) return false;
        if (army.IsAttackingMode3 || !game.IsCanTouch) return true;
        idle += world.Time.DeltaTime;
        if (idle < (next == 0 ? 0.6f : StepSeconds)) return true;
        idle = 0;
        if (next >= hint.nodeIds.Count)
        {
            army.EndLineMode3();
            return true;
        }
        var cell = world.Find("Cell " + hint.nodeIds[next++])?.GetComponent<CellGameType3>();
        if (next == 1) army.BeginLineMode3(cell);
        else army.DragLineMode3(cell);
        return true;
    }
}
