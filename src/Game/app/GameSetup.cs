using Fendrake.Art;
using Fendrake.Authoring;
using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Registers the game's scenes and templates with a world and names the first scene.</summary>
public static class GameSetup
{
    /// <summary>The scene a normal start opens.</summary>
    public static string StartScene => AppScenes.LoadingScene;

    /// <summary>
    /// Opens a scene directly with the app's persistent managers in place, as start-up would leave them;
    /// a level, arena or dungeon scene's number becomes the current stage. Returns false for an unknown scene.
    /// </summary>
    public static bool StartAt(World world, string sceneName)
    {
        if (!world.Scenes.Exists(sceneName)) return false;
        world.MakeCurrent();
        if (sceneName != StartScene)
        {
            world.Templates.Spawn("prefabs/TrackingManager");
            world.Templates.Spawn("prefabs/GameManager");
            if (GameManager.instance is { } manager)
            {
                Loading.UpdateHeroSkinFor(manager);
                SetStage(manager, sceneName);
            }
        }
        world.Scenes.LoadImmediate(sceneName);
        return true;
    }

    /// <summary>A level, arena or dungeon scene's number becomes the current stage, as opening it from the menu does.</summary>
    public static void SetStage(GameManager manager, string sceneName)
    {
        foreach (var track in new[] { "Level", "Arena", "Dungeon" })
            if (sceneName.StartsWith(track, StringComparison.Ordinal) && int.TryParse(sceneName.AsSpan(track.Length), out int n) && n > 0)
                manager.Level = n;
    }

    public static void Install(World world)
    {
        world.Ui.Focus.RingColor = Palette.UiYellow;
        world.Ui.Focus.RimColor = Palette.Ink;
        // Each subsystem registers its own scenes and templates here.
        AppScenes.Register(world);
        tovLib.ServiceTemplates.Register(world);
        ShowcaseScene.Register(world);
        ArtGallery.Register(world);
        BoardDemo.Register(world);
        BoardTemplates.Register(world);
        LevelScenes.Register(world);
        LevelAutoplay.Register(world);
        KeyTour.Register(world);
        GridBoardScenes.Register(world);
        MetaTemplates.Register(world);
        ResultScenes.Register(world);
        MenuScenes.Register(world);
        DailyRewardScenes.Register(world);
        SpinScenes.Register(world);
        AchievementScenes.Register(world);
        HeroSkinScenes.Register(world);
        ModeArenaControlView.Register(world);
        LevelEditorScenes.Register(world);
        KeyTour.RegisterDisplay(world);
        // Last, so the HUD's own templates win over any stand-in registered before them.
        HudTemplates.Register(world);
    }
}
