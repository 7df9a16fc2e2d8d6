/*
 * Checks the dungeon track from the menu door, from its stage list and from the level data. The
 * number of scenes whose names start with "Dungeon" is the yardstick for the manager's maximum and
 * the buttons on the page. The last test reads each level through LevelReader alone, with no menu
 * or host.
 */
using Fendrake;
using Hedgefire.Game.Tests.Meta.Menu;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>The dungeon track as the menu offers it: its door opens, its page lists the shipped stages, a stage is a rope level.</summary>
public sealed class DungeonTrackTests
{
    private static readonly int Shipped = RopeLevels.Scenes.Count(s => s.StartsWith("Dungeon", StringComparison.Ordinal));

    [Fact]
    public void The_dungeon_door_is_open_and_leads_to_the_first_stage()
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(3));
        Assert.True(stage.Menu.dungeonButtonActive!.ActiveSelf);
        Assert.False(stage.Menu.dungeonButtonInactive!.ActiveSelf);
        stage.Tap("DungeonButton");
        // Waits for the Game object as well as the scene name, because the assertions below read
        // from it.
        stage.Host.StepUntil(() => stage.World.Scenes.ActiveSceneName == "Dungeon1" && stage.Host.Find<Fendrake.Game>() is not null, 600);
        Assert.Equal(TypeGame.type_Dungeon, stage.Host.Find<Fendrake.Game>()!.typeGame);
        Assert.NotNull(stage.Host.Find<Princess>());
        Assert.Equal(1, stage.Manager.Level);
    }

    [Fact]
    public void The_dungeon_page_lists_every_shipped_stage()
    {
        // Without a lower bound, a list with no dungeon scenes would let an empty page match an
        // empty range.
        Assert.True(Shipped >= 5);
        var stage = new MenuStage("SelectlevelDungeon");
        Assert.Equal(Shipped, stage.Manager.maxDungeon);
        // Sorted so that the order of discovery doesn't matter; a gap or duplicate such as 1, 2,
        // 2, 4, 5 still fails.
        var buttons = stage.Host.FindAll<LevelButtonDungeon>().OrderBy(b => b.level).Select(b => b.level);
        Assert.Equal(Enumerable.Range(1, Shipped), buttons);
    }

    [Fact]
    public void Every_dungeon_stage_has_a_princess_to_save_and_chests_to_lure_the_guards()
    {
        foreach (var scene in RopeLevels.Scenes.Where(s => s.StartsWith("Dungeon", StringComparison.Ordinal)))
        {
            var level = LevelReader.Load(scene);
            Assert.Equal(TypeGame.type_Dungeon, level.TypeGame);
            Assert.Contains(level.Nodes, n => n.Princess is not null);
            Assert.Contains(level.Nodes, n => n.SupportItem is { ItemType: Item.ChestProcess });
        }
    }
}
