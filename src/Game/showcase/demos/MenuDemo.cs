using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes showing the menu and a level page with progress. "MenuDemo": five levels done, coins for a skin,
/// the arena open. "SelectlevelDemo": a thirty-level track on page 2 with done, next and locked levels, and the
/// locked-level message popping in. "MenuChampionDemo": every arena stage done, the champion's message up.
/// </summary>
public sealed class MenuDemo : Component
{
    public const string MenuName = "MenuDemo", PageName = "SelectlevelDemo", ChampionName = "MenuChampionDemo";

    public static void Register(World world)
    {
        world.Scenes.Register(MenuName, _ =>
        {
            Seed(levels: 5);
            if (GameManager.instance is { } manager) manager.Level = 5;
            MenuView.Build(world);
        });
        world.Scenes.Register(ChampionName, _ =>
        {
            Seed(levels: 8);
            if (GameManager.instance is { } manager) SaveLoadGame.I.setArenaComplete(manager.maxArena);
            MenuView.Build(world);
            world.CreateObject("MenuDemo").AddComponent<MenuDemo>().champion = true;
        });
        world.Scenes.Register(PageName, _ =>
        {
            Seed(levels: 15);
            LevelPageView.Build<SelectLevel>(world, "LEVELS", LevelPageView.LevelButtonTemplate, Color.FromBytes(96, 188, 255));
            world.CreateObject("MenuDemo").AddComponent<MenuDemo>();
        });
    }

    private static void Seed(int levels)
    {
        var save = SaveLoadGame.I;
        save.setLevelComplete(levels);
        if (save.getGold() < 1200) save.setGold(1200);
        if (save.getDiamond() < 35) save.setDiamond(35);
    }

    /// <summary>Shows the champion's message on the menu instead of the locked-level message on a page.</summary>
    public bool champion;

    protected override void Start() => StartCoroutine(ShowMessage());

    private IEnumerator ShowMessage()
    {
        yield return new WaitForSeconds(0.6f);
        if (champion) World.FindObjectOfType<Menu>()?.ShowMessageArenaComplete();
        else World.FindObjectOfType<LevelPage>()?.ShowMessageOnclick(true);
    }
}
