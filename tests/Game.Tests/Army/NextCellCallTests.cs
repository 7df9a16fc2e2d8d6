using Fendrake;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The cells the drawn line marks as "next" are exactly the cells a drag onto them adds to the line.</summary>
public sealed class NextCellCallTests
{
    private static readonly string[] Field = ["So.", "ooo", "o.o"];

    // Lines already drawn (after the start cell), each tried against every cell of the field.
    public static TheoryData<string[]> Lines() => new()
    {
        { [] },
        { ["r0c1"] },
        { ["r1c0", "r1c1"] },
        { ["r0c1", "r1c1", "r1c0"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_cell_is_marked_next_exactly_when_dragging_onto_it_extends_the_line(string[] drawn)
    {
        var ids = new List<string>();
        for (int r = 0; r < Field.Length; r++)
            for (int c = 0; c < Field[r].Length; c++)
                if (Field[r][c] != '.') ids.Add(ArmyStage.Id(r, c));
        int marked = 0;
        foreach (var id in ids)
        {
            var s = ArmyStage.FromText(ArmyStage.Level(Field));
            s.Press(ArmyStage.Id(0, 0));
            foreach (var step in drawn) s.DragTo(step, frames: 1);
            var before = s.Line.ToList();
            bool call = ArmyLineView.CanTakeNext(s.Game, s.Cell(id));
            if (call) marked++;

            // Straight onto the cell, as a quick finger lands on it.
            s.DragTo(id, frames: 1);
            bool taken = s.Line.Count == before.Count + 1 && s.Line[^1] == id;
            Assert.True(call == taken, $"after {string.Join(" ", before)}: {id} marked {call}, taken {taken}");
        }
        Assert.True(marked > 0, "no cell is marked next");
    }
}
