using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Plays a level's stored solution on a headless game through the pointer, as a player would, for one level kind.
/// Each kind registers its own in <see cref="SolutionPlayers"/>.
/// </summary>
public abstract class SolutionPlayer
{
    /// <summary>Gives every input of the solution; returns once the last one has been given (the level may still be playing).</summary>
    public abstract void Play(HeadlessHost host, LevelFile level);

    /// <summary>The level has ended (won or lost): the app manager's game-over flag.</summary>
    protected static bool Ended => GameManager.instance?.gameOver ?? false;

    /// <summary>Presses through a tutorial's steps, as a player taps past them.</summary>
    protected static void FinishTutorial(HeadlessHost host)
    {
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++)
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
    }
}
