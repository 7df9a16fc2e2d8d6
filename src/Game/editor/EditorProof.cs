using Fendrake.Authoring;

namespace Fendrake;

/// <summary>
/// Prove's state, kept by the session so that playing or watching the level and coming back keeps what was found:
/// the exploration under way or its result, for which level text, and how far along its shortest win the board shows.
/// </summary>
public sealed class EditorProof
{
    /// <summary>The document the proof belongs to: a new or opened level starts without one.</summary>
    public EditorDocument? Document { get; set; }
    /// <summary>The exploration under way, if any (on a worker: each replay is a headless game of its own).</summary>
    public Task<Exploration>? Proving { get; set; }
    public Exploration? Result { get; set; }
    public string? Problem { get; set; }
    /// <summary>The written level that was explored, so an edit undone makes the proof current again.</summary>
    public string? ProvedText { get; set; }
    public bool PanelOpen { get; set; }
    public int PlaybackStep { get; set; }

    public void Clear()
    {
        Proving = null;
        Result = null;
        Problem = null;
        ProvedText = null;
        PanelOpen = false;
        PlaybackStep = 0;
    }
}
