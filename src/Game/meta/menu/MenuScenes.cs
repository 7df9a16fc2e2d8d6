/*
 * Registers the menu and both level-page scenes by name. Each lambda puts off its build until the
 * scene is opened, and the level pages share one generic builder, varied by page component, title,
 * button template and colour.
 */
using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The menu scene and the two level-page scenes.</summary>
public static class MenuScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register("Menu", _ => MenuView.Build(world));
        world.Scenes.Register("Selectlevel", _ => LevelPageView.Build<SelectLevel>(world, "LEVELS", LevelPageView.LevelButtonTemplate, Color.FromBytes(96, 188, 255)));
        world.Scenes.Register("SelectlevelDungeon", _ => LevelPageView.Build<SelectLevelDungeon>(world, "DUNGEON", LevelPageView.LevelButtonDungeonTemplate, Color.FromBytes(120, 96, 170)));
        LevelPageView.RegisterTemplates(world);
        MenuDemo.Register(world);
        MenuTour.Register(world);
    }
}
