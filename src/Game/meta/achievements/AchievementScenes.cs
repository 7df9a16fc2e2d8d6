using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The achievements popup, its row template, the badges and the in-level toast service.</summary>
public static class AchievementScenes
{
    public const string SceneName = "Achievement";
    public const string ItemTemplate = "prefabs/AchievementItem";

    public static void Register(World world)
    {
        AchievementArt.Register(world);
        world.Scenes.Register(SceneName, _ => AchievementPopupView.Build(world));
        world.Templates.Register(ItemTemplate, AchievementRowView.Build);
        // Installed with the scenes rather than by the HUD: the skin shop checks its gold toast with no HUD loaded.
        world.SetService<IAchievementToasts>(new AchievementToasts(world));
        AchievementDemo.Register(world);
    }
}
