using Fendrake;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>
/// How big a read level may be for the build property to play it here. Absurd sizes (a hundred thousand soldiers,
/// an island at 10^38) are refused by the reader's limits on size; building one in a test would only measure memory.
/// </summary>
internal static class LevelSize
{
    private const int MaxCount = 300;
    private const float MaxCoordinate = 1_000;

    public static bool BuildableHere(LevelFile l) =>
        l.Party.Soldiers <= 100 && l.Nodes.Count <= MaxCount && l.Paths.Count <= MaxCount && l.Decor.Count <= MaxCount
        && l.Castles.Count <= 50 && l.Backdrop.Slots.Count <= MaxCount && l.Camera.Size <= 100 && Near(l.Camera.Position)
        && l.Nodes.All(n => Near(n.Position) && n.Enemies.Count <= 50 && n.Enemies.All(e => e.Offset is null || Near(e.Offset)))
        && l.Castles.All(c => Near(c.Position) && c.PointsAttack.Count <= 50 && c.PointsAttack.All(Near))
        && l.Decor.All(d => Near(d.Position) && (d.To is null || Near(d.To))) && l.Backdrop.Slots.All(Near)
        && (l.Party.Position is null || Near(l.Party.Position))
        && (l.Army is null || l.Army.Cells.Count <= MaxCount && l.Army.Cells.All(c => Near(c.Position)))
        && (l.Rope is null || l.Rope.Columns.Count <= MaxCount && l.Rope.Columns.All(c => Near(c.Position)))
        && (l.Grid is null || l.Grid.Walls.Count <= MaxCount && l.Grid.Walls.All(w => Near(w.Position)));

    private static bool Near(PointData p) => Math.Abs(p.X) <= MaxCoordinate && Math.Abs(p.Y) <= MaxCoordinate;
}
