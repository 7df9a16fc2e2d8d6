using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// Plays a level's stored solution on a headless game through the pointer, as a player would, for one level kind.
/// Each kind registers its own in <see cref="SolutionPlayers"/>.
/// </summary>
public abstract class SolutionPlayer
{
    /// <summary>
    /// Sets up what a player would bring to the level before it opens (gold, stored power); <paramref name="sceneName"/>
    /// is the shipped scene's name, or null for a file from elsewhere.
    /// </summary>
    public virtual void Prepare(World world, LevelFile level, string? sceneName) { }

    /// <summary>Gives every input of the solution; returns once the last one has been given (the level may still be playing).</summary>
    public abstract void Play(HeadlessHost host, LevelFile level);

    /// <summary>One frame of waiting for the level to end after the last input (a kind may answer what comes up meanwhile).</summary>
    public virtual void Wait(HeadlessHost host) => host.StepFrames(1);

    /// <summary>The level has ended (won or lost): the app manager's game-over flag.</summary>
    protected internal static bool Ended => GameManager.instance?.gameOver ?? false;

    /// <summary>Presses a UI button by its object's name through the pointer, as a player would.</summary>
    protected internal static void TapButton(HeadlessHost host, string name)
    {
        var rect = host.World.Find(name)?.GetComponent<RectTransform>() ?? throw new SolutionException($"the level shows no '{name}' to press");
        host.Tap(rect.ScreenRect.Center);
    }

    /// <summary>Presses through a tutorial's steps, as a player taps past them, in the kinds whose tutorial takes the presses.</summary>
    protected internal static void FinishTutorial(HeadlessHost host)
    {
        if (Game.Current(host.World)?.typeGame is not (TypeGame.type_1 or TypeGame.type_3 or TypeGame.type_Arena)) return;
        // A tutorial on its way ignores presses for a moment, so each tap waits for the touch to come back.
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++)
        {
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
            host.StepUntil(() => host.Find<TutorialManager>() is not { isFinish: false } || Game.Current(host.World) is { IsCanTouch: true }, 300);
        }
    }
}
