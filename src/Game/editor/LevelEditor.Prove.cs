using Fendrake.Authoring;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelEditor
{
    /// <summary>Replays Prove may use; a level more open than that shows its shortest win alone.</summary>
    public const int ProveBudget = 5000;

    /// <summary>The share of complete sequences that win; null when they were not all counted.</summary>
    public static double? WinShare(Exploration e) => e.Sequences is not { } n ? null : n == 0 ? 0 : e.Wins / (double)n;

    private EditorProof Proved => session.Proof;
    /// <summary>The exploration under way, if any (on a worker: each replay is a headless game of its own).</summary>
    public Task<Exploration>? Proving => Proved.Proving;
    /// <summary>What the last exploration found; null before one ends.</summary>
    public Exploration? Proof => Proved.Result;
    /// <summary>Why the last exploration could not run (the level does not read, or its kind is not explored yet).</summary>
    public string? ProofProblem => Proved.Problem;
    /// <summary>The Prove panel is showing in place of the piece's settings.</summary>
    public bool ProvePanel { get => Proved.PanelOpen; private set => Proved.PanelOpen = value; }
    /// <summary>How many steps of the shortest win the board shows.</summary>
    public int PlaybackStep { get => Proved.PlaybackStep; private set => Proved.PlaybackStep = value; }
    /// <summary>The proof is of the level as it stands (an edit undone makes it so again).</summary>
    public bool ProofIsCurrent => Proved.ProvedText == LevelWriter.Write(Document.Level);

    /// <summary>Explores every sequence of moves of the level as it stands, off the frame, and opens the Prove panel.</summary>
    public void Prove()
    {
        ProvePanel = true;
        PlaybackStep = 0;
        if (Proving is { IsCompleted: false }) return;
        Proved.Result = null;
        Proved.Problem = null;
        Proved.ProvedText = null;
        if (ReaderProblem is { } problem) { Proved.Problem = "Mend the level first: " + problem.Text; RefreshPanel(); return; }
        var level = Document.Level;
        var name = FileLabel;
        Proved.ProvedText = LevelWriter.Write(level);
        Proved.Proving = Task.Run(() => MoveExplorer.Explore(level, name, new ExploreOptions { Budget = ProveBudget }));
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
        Proved.Proving = null;
        if (task.IsCompletedSuccessfully) Proved.Result = task.Result;
        else Proved.Problem = task.Exception?.InnerException switch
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
        // The hint is no part of what was explored, so the proof stays current.
        bool current = ProofIsCurrent;
        if (Edit(l => l with { Hint = [.. win] })) Say($"The hint is now the shortest win ({win.Count} taps)");
        if (current) Proved.ProvedText = LevelWriter.Write(Document.Level);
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
