using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The "Win" and "Lose" popups, laid out for the 1080×1920 reference over the finished level.</summary>
public static class ResultScenes
{
    public const string WinScene = "Win";
    public const string LoseScene = "Lose";

    public static void Register(World world)
    {
        ResultsArt.Register(world);
        world.Scenes.Register(WinScene, _ => WinLayout.Build(world));
        world.Scenes.Register(LoseScene, _ => LoseLayout.Build(world));
        ResultsDemo.Register(world);
    }
}
