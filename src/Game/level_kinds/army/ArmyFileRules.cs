namespace Fendrake;

/// <summary>The army kind's part of the level file's checks (the level reader's <c>LevelRules</c> asks it).</summary>
internal static class ArmyFileRules
{
    /// <summary>A field the line can be drawn on, one boss to lead the enemy army, one gate at most, and the gate only here.</summary>
    public static void Check(LevelFile level, Func<string, string, Exception> fail)
    {
        var gates = level.Decor.Select((d, i) => (d, i)).Where(x => x.d.Kind == DecorKind.WallMode3).Select(x => x.i).ToList();
        if (gates.Count > 0 && level.TypeGame != TypeGame.type_3)
            throw fail($"decor[{gates[0]}].kind", $"a WallMode3 gate opens only for an army attack (typeGame type_3), and this level is {level.TypeGame}");
        if (gates.Count > 1) throw fail($"decor[{gates[1]}]", $"an army level has one gate, and decor[{gates[0]}] is already one");
        if (level.Army is not { } army) return;

        var starts = army.Cells.Select((c, i) => (c, i)).Where(x => x.c.IsStartPoint).ToList();
        if (starts.Count > 1)
            throw fail($"army.cells[{starts[1].i}].isStartPoint", $"an army level has one start cell, and \"{starts[0].c.Id}\" is already one");
        if (starts[0].c.Empty)
            throw fail($"army.cells[{starts[0].i}]", $"the start cell \"{starts[0].c.Id}\" is empty; the line starts on a squad");
        for (var i = 0; i < army.Cells.Count; i++)
            for (var k = 0; k < i; k++)
                if (ArmyField.Overlap(army.Cells[i], army.Cells[k]))
                    throw fail($"army.cells[{i}].position", $"cell \"{army.Cells[i].Id}\" overlaps cell \"{army.Cells[k].Id}\"; cells stand at least {ArmyField.CellSize} apart");

        var bosses = level.Nodes.SelectMany((n, i) => n.Enemies.Select((e, k) => (e, place: $"nodes[{i}].enemies[{k}]"))).Where(x => x.e.IsBoss).ToList();
        if (bosses.Count == 0) throw fail("nodes", "an army level needs a giant (isBoss) to lead the enemy army");
        if (bosses.Count > 1) throw fail(bosses[1].place + ".isBoss", $"an army level has one boss, and {bosses[0].place} is already one");
    }

    /// <summary>Every step of the hint must be one the player can draw: a neighbour of the cell before it, holding a squad.</summary>
    public static void Line(LevelFile level, IReadOnlyList<string> hint, Func<string, string, Exception> fail)
    {
        var cells = level.Army!.Cells;
        var byId = cells.ToDictionary(c => c.Id, StringComparer.Ordinal);
        for (var i = 1; i < hint.Count; i++)
        {
            var from = byId[hint[i - 1]];
            var to = byId[hint[i]];
            if (!ArmyField.Neighbours(from, cells).Contains(to))
                throw fail($"hint[{i}]", to.Empty
                    ? $"the line cannot enter \"{to.Id}\": the cell is empty"
                    : $"\"{to.Id}\" is not a neighbour of \"{from.Id}\" that the line can step to");
        }
    }
}
