using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Registers the game's scenes and templates with a world and names the first scene.</summary>
public static class GameSetup
{
    /// <summary>The scene a normal start opens.</summary>
    public static string StartScene => "Showcase";

    public static void Install(World world)
    {
        // Each subsystem registers its own scenes and templates here.
    }
}
