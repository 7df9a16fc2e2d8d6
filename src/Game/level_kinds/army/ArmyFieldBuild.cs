using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The army kind's part of a level's build: the field of cells under "ParentCell".</summary>
internal sealed class ArmyFieldBuild(LevelBuilder builder)
{
    private World world => builder.World;
    private LevelFile level => builder.Level;
    private string theme => builder.Theme;
    private Dictionary<string, Node> nodes => builder.Nodes;

    private readonly Dictionary<string, CellGameType3> cells = new(StringComparer.Ordinal);

    /// <summary>An army level's field: "ParentCell" with the squads' power and the enemy strength, and its cells.</summary>
    internal void AddArmy()
    {
        if (level.Army is not { } army) return;
        var field = world.CreateObject("ParentCell");
        var parent = field.AddComponent<ParentCell>();
        parent.heroPower = army.HeroPower;
        parent.enemyTotalPower = army.EnemyTotalPower;
        var start = army.StartColor is { } s ? ArmyColors.Parse(s) : null;
        var select = army.SelectColor is { } c ? ArmyColors.Parse(c) : null;
        foreach (var data in army.Cells)
        {
            var cell = ArmyPieces.Cell(world, "Cell " + data.Id, LevelBuilder.OnBoard(data.Position), field.Transform, theme, data.Empty, army.HeroPower);
            cell.isStartPoint = data.IsStartPoint;
            if (start is { } sc) cell.startColor = sc;
            if (select is { } lc) cell.selectColor = lc;
            cells[data.Id] = cell;
        }
        var line = ArmyPieces.Line(world);
        if (select is { } band) line.color = band;
    }

    /// <summary>Where a hint or tutorial step points: a node, else an army cell.</summary>
    internal Vector3? PointOf(string id) =>
        nodes.TryGetValue(id, out var n) ? n.Transform.Position
        : cells.TryGetValue(id, out var c) ? c.Transform.Position
        : null;
}
