using Fendrake.Authoring;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelEditor
{
    private int provedVersion = -1;

    /// <summary>Replays Prove may use; a level more open than that shows its shortest win alone.</summary>
    public const int ProveBudget = 5000;

    /// <summary>The share of complete sequences that win; null when they were not all counted.</summary>
    public static double? WinShare(Exploration e) => e.Sequences is not { } n ? null : n == 0 ? 0 : e.Wins / (double)n;

    /// <summary>The exploration under way, if any (on a worker: each replay is a headless game of its own).</summary>
    public Task<Exploration>? Proving { get; private set; }
    /// <summary>What the last exploration found; null before one ends.</summary>
    public Exploration? Proof { get; private set; }
    /// <summary>Why the last exploration could not run (the level does not read, or its kind is not explored yet).</summary>
    public string? ProofProblem { get; private set; }
    /// <summary>The Prove panel is showing in place of the piece's settings.</summary>
    public bool ProvePanel { get; private set; }
    /// <summary>How many steps of the shortest win the board shows.</summary>
    public int PlaybackStep { get; private set; }
    /// <summary>The proof is of the level as it stands (no edit since it began).</summary>
    public bool ProofIsCurrent => provedVersion == Document.Version;

    /// <summary>Explores every sequence of moves of the level as it stands, off the frame, and opens the Prove panel.</summary>
    public void Prove()
    {
        ProvePanel = true;
        PlaybackStep = 0;
        if (Proving is { IsCompleted: false }) return;
        Proof = null;
        ProofProblem = null;
        if (ReaderProblem is { } problem) { ProofProblem = "Mend the level first: " + problem.Text; RefreshPanel(); return; }
        var level = Document.Level;
        var name = FileLabel;
        provedVersion = Document.Version;
        Proving = Task.Run(() => MoveExplorer.Explore(level, name, new ExploreOptions { Budget = ProveBudget }));
        Say("Exploring every sequence of moves…");
        RefreshPanel();
    }

    public void CloseProve()
    {
        ProvePanel = false;
        PlaybackStep = 0;
        RefreshPanel();
    }

    // Picked up in the frame after the worker finished.
    private void CollectProof()
    {
        if (Proving is not { IsCompleted: true } task) return;
        Proving = null;
        if (task.IsCompletedSuccessfully) Proof = task.Result;
        else ProofProblem = task.Exception?.InnerException switch
        {
            LevelFormatException e => e.Message,
            ArgumentException e => e.Message.Split(" (Parameter", 2)[0],
            { } e => $"the explorer failed: {e.Message}",
            null => "the explorer stopped",
        };
        Say(Proof is { } p ? ProofSummary(p) : ProofProblem ?? "", problem: Proof is null);
        RefreshPanel();
    }

    /// <summary>One line for the status: "38 sequences, 4 won (11%), shortest win 6".</summary>
    public static string ProofSummary(Exploration e) =>
        (e.Complete ? $"{e.Sequences} sequences, {e.Wins} won ({Percent(WinShare(e))}), " : "Too many sequences to count; ") +
        (e.ShortestWin is { } w ? $"shortest win {w.Count}" : "no sequence wins");

    public static string Percent(double? share) => share is { } v ? (v * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%" : "–";

    /// <summary>Shows one more (or one fewer) step of the shortest win on the board.</summary>
    public void StepPlayback(int by)
    {
        if (Proof?.ShortestWin is not { } win) return;
        PlaybackStep = Math.Clamp(PlaybackStep + by, 0, win.Count);
        RefreshPanel();
    }

    /// <summary>Stores the shortest win as the level's hint.</summary>
    public void UseShortestWinAsHint()
    {
        if (Proof?.ShortestWin is not { } win) return;
        if (Edit(l => l with { Hint = [.. win] })) Say($"The hint is now the shortest win ({win.Count} taps)");
        provedVersion = Document.Version;
    }

    /// <summary>Plays the shortest win by itself in the game, as the player would see it; RETRY comes back.</summary>
    public void WatchShortestWin()
    {
        if (Proof?.ShortestWin is not { } win || ReaderProblem is not null) return;
        var text = LevelWriter.Write(Document.Level with { Hint = [.. win] });
        var scene = LevelFilePlay.Register(World, FileLabel, () => text, LevelEditorScenes.Scene);
        var world = World;
        // The same file scene, with a director that taps the win itself.
        world.Scenes.Register(scene, _ => LevelAutoplay.AddDirector(world, LevelBuilder.Build(world, LevelSceneLibrary.Of(world).Open(scene))));
        GameManager.instance?.LoadScene(scene);
    }
}
