using Fendrake;

namespace Hedgefire.Game.Tests.Campaign;

public class LayoutTests
{
    /// <summary>
    /// A level's layout, independent of where the board sits: its tiles, the walkways between them, a grid's walls,
    /// an army's cells and a rope board's posts, each placed relative to the board's lowest, leftmost corner, and an
    /// arena stage's groups in fighting order.
    /// </summary>
    public static string Layout(LevelFile level)
    {
        var points = level.Nodes.Select(n => n.Position)
            .Concat(level.Army?.Cells.Select(c => c.Position) ?? [])
            .Concat(level.Rope?.Columns.Select(c => c.Position) ?? []).ToList();
        float minX = points.Min(p => p.X), minY = points.Min(p => p.Y);
        string At(PointData p) => $"{MathF.Round(p.X - minX, 1):0.0},{MathF.Round(p.Y - minY, 1):0.0}";
        var byId = level.Nodes.ToDictionary(n => n.Id, n => n.Position);
        string[] parts =
        [
            .. level.Nodes.Select(n => "tile " + At(n.Position)),
            .. level.Paths.Select(p => string.Join(" ", new[] { At(byId[p.A]), At(byId[p.B]) }.Order(StringComparer.Ordinal))).Select(s => "walk " + s),
            .. level.Grid?.Walls.Select(w => $"wall {At(w.Position)} {w.BorderLeftWall}{w.BorderRightWall}{w.BorderBotWall}{w.BorderTopWall}{w.PlusWall}") ?? [],
            .. level.Army?.Cells.Select(c => $"cell {At(c.Position)} {c.Empty}") ?? [],
            .. level.Rope?.Columns.Select(c => "post " + At(c.Position)) ?? [],
            // Every arena group fights on the same spot: a stage's layout is its line-up.
            .. level.TypeGame == TypeGame.type_Arena
                ? level.Nodes.Where(n => n.Enemies.Count > 0).Select(n =>
                    $"group {n.ModeArenaIndex}: {string.Join(" ", n.Enemies.Select(e => $"{e.Box?.Number}{(e.IsArcher ? "A" : "")}{(e.IsBoss ? "B" : "")}"))}")
                : [],
        ];
        return string.Join("; ", parts.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void No_two_levels_of_any_track_share_a_layout()
    {
        var shared = CampaignLevels.All
            .GroupBy(scene => Layout(LevelReader.Load(scene)))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(", ", g))
            .ToList();
        Assert.True(shared.Count == 0, "levels on the same layout: " + string.Join("; ", shared));
    }

    [Fact]
    public void The_same_board_moved_across_the_view_is_the_same_layout_and_one_tile_moved_is_not()
    {
        var level = LevelReader.Load("Level2");
        PointData Shift(PointData p, float dx) => new(p.X + dx, p.Y);
        var moved = level with { Nodes = [.. level.Nodes.Select(n => n with { Position = Shift(n.Position, 0.7f) })] };
        var bent = level with { Nodes = [.. level.Nodes.Select((n, i) => i == 1 ? n with { Position = Shift(n.Position, 0.5f) } : n)] };
        Assert.Equal(Layout(level), Layout(moved));
        Assert.NotEqual(Layout(level), Layout(bent));
    }
}
