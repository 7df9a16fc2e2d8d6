using Fendrake;
using Hedgefire.Engine;
using static Hedgefire.Game.Tests.Army.ArmyStage;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The line of squads drawn with the pointer: where it may start, where it may go, and how it steps back.</summary>
public class LineDrawingTests
{
    // r0: S o o
    // r1: o . o
    // r2: o o o   (the cell at r0c3 stands apart, two cells off the field)
    private static readonly string[] Field = ["Soo", "o.o", "ooo"];

    private static ArmyStage Stage() => FromText(Level(Field));

    [Fact]
    public void Each_cell_knows_its_four_neighbours_and_an_empty_cell_is_no_neighbour()
    {
        var s = Stage();
        var start = s.Cell("r0c0");
        Assert.Same(s.Cell("r0c1"), start.groundRight);
        Assert.Same(s.Cell("r1c0"), start.groundDown);
        Assert.Null(start.groundUp);
        Assert.Null(start.groundLeft);
        // r1c1 is empty: the cells around it have no neighbour that way, and it leads nowhere itself.
        Assert.Null(s.Cell("r0c1").groundDown);
        Assert.Null(s.Cell("r1c0").groundRight);
        Assert.Null(s.Cell("r2c1").groundUp);
        Assert.True(s.Cell("r2c1").CanConnectTo(s.Cell("r2c2")));
        Assert.False(s.Cell("r0c0").CanConnectTo(s.Cell("r1c2")));
    }

    [Fact]
    public void A_line_starts_only_on_the_start_cell_with_its_colour_its_sword_and_a_pop()
    {
        var s = Stage();
        var start = s.Cell("r0c0");
        Assert.True(start.spriteColor!.GameObject.ActiveSelf);
        Assert.Equal(start.startColor, start.spriteColor.Tint);
        Assert.False(s.Cell("r0c1").spriteColor!.GameObject.ActiveSelf);

        s.Press("r0c1");
        s.DragTo("r0c0");
        Assert.Empty(s.Line);
        Assert.Equal(0, s.Pops);
        Assert.Equal(0, s.FlyingIcons);
        s.Release();

        s.Press("r0c0");
        Assert.Equal(["r0c0"], s.Line);
        Assert.Equal(CellGameType3.DefaultSelectColor, start.spriteColor.Tint);
        Assert.Equal(1, s.Pops);
        Assert.Equal(1, s.FlyingIcons);
        s.Host.StepSeconds(0.2f);
        Assert.Equal(1f + 1f / 40f, s.Party.king!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_line_grows_only_onto_neighbours_of_its_end_and_never_into_an_empty_cell()
    {
        var s = Stage();
        s.Press("r0c0");
        s.DragTo("r0c1");
        // r1c1 is empty, r1c2 is no neighbour of r0c1; neither joins.
        s.DragTo("r1c1");
        s.DragTo("r1c2", frames: 1);
        Assert.Equal(["r0c0", "r0c1"], s.Line);
        s.DragTo("r0c2");
        s.DragTo("r1c2");
        s.DragTo("r2c2");
        s.DragTo("r2c1");
        Assert.Equal(["r0c0", "r0c1", "r0c2", "r1c2", "r2c2", "r2c1"], s.Line);
        Assert.Equal(6, s.Pops);
        Assert.All(s.Game.cellGameMode3List, c => Assert.Equal(c.selectColor, c.spriteColor!.Tint));
        s.Host.StepSeconds(0.8f);
        Assert.Equal(60, s.Hud.hpNew);
        Assert.Equal(6 * 10, s.Game.computeHpMyTeamMode3());
    }

    [Fact]
    public void A_quick_flick_across_two_cells_takes_both_in_turn()
    {
        var s = Stage();
        s.Press("r0c0");
        s.DragTo("r0c2", frames: 1);
        Assert.Equal(["r0c0", "r0c1", "r0c2"], s.Line);
    }

    [Fact]
    public void The_line_steps_back_only_onto_the_cell_before_its_end_with_a_pop_each_time()
    {
        var s = Stage();
        s.Press("r0c0");
        s.DragTo("r0c1");
        s.DragTo("r0c2");
        s.DragTo("r1c2");
        int pops = s.Pops;

        // Back onto the cell before the end: the end drops off and loses its colour.
        s.DragTo("r0c2");
        Assert.Equal(["r0c0", "r0c1", "r0c2"], s.Line);
        Assert.False(s.Cell("r1c2").spriteColor!.GameObject.ActiveSelf);
        // Back and forth: in again, out again, a pop each way.
        s.DragTo("r1c2");
        s.DragTo("r0c2");
        Assert.Equal(["r0c0", "r0c1", "r0c2"], s.Line);
        Assert.Equal(pops + 3, s.Pops);

        s.Host.StepSeconds(0.2f);
        Assert.Equal(1f + 3f / 40f, s.Party.king!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_older_cell_of_the_line_does_nothing_even_next_to_the_end()
    {
        var s = Stage();
        // Round the empty middle, so the line ends beside its own start.
        string[] round = ["r0c0", "r1c0", "r2c0", "r2c1", "r2c2", "r1c2", "r0c2", "r0c1"];
        s.Press(round[0]);
        foreach (var id in round.Skip(1)) s.DragTo(id);
        int pops = s.Pops;
        s.DragTo("r0c0");
        Assert.Equal(round, s.Line);
        Assert.Equal(pops, s.Pops);
    }

    [Fact]
    public void Letting_go_of_the_start_cell_alone_takes_the_line_back_and_counts_the_army_down_to_nothing()
    {
        var s = Stage();
        s.Press("r0c0");
        s.Host.StepSeconds(0.8f);
        Assert.Equal(10, s.Hud.hpNew);
        s.Release();
        Assert.Empty(s.Line);
        Assert.True(s.Game.IsCanTouch);
        s.Host.StepSeconds(0.3f);
        Assert.Equal(0, s.Hud.hpNew);
        Assert.Equal("0", s.Hud.hpMyTeamText!.Content);
        Assert.Equal(1f, s.Party.king!.Transform.LocalScale.X, 3);
        var start = s.Cell("r0c0");
        Assert.Equal(start.startColor, start.spriteColor!.Tint);
    }

    [Fact]
    public void A_cell_dropped_before_its_raise_lands_is_not_counted()
    {
        var s = Stage();
        s.Press("r0c0");
        s.DragTo("r0c1");
        s.DragTo("r0c2");
        s.DragTo("r0c1");
        s.Host.StepSeconds(1f);
        Assert.Equal(20, s.Hud.hpNew);
        Assert.Equal("20", s.Hud.hpMyTeamText!.Content);

        // Let go right after a step back: the attack takes the two cells the line holds, not the dropped third.
        s.DragTo("r0c2");
        s.DragTo("r0c1");
        s.Release();
        // The charge begins the frame the bars start to run down, from the strength the army took into it.
        s.Host.StepUntil(() => s.Hud.armyUpdater is null, maxFrames: 600);
        Assert.Equal(20f, s.Hud.hpMyTeamValue);
    }
}
