namespace Fendrake;

/// <summary>
/// The level being edited: its current state, the states before and after it for undo and redo, and the text last
/// saved. Every edit replaces the whole (immutable) level, so undo is a step back to the state before.
/// </summary>
public sealed class EditorDocument
{
    private readonly List<LevelFile> undo = [];
    private readonly List<LevelFile> redo = [];

    public EditorDocument(LevelFile level, string? fileName, bool saved)
    {
        Level = level;
        FileName = fileName;
        SavedText = saved ? LevelWriter.Write(level) : null;
    }

    /// <summary>The level as it stands.</summary>
    public LevelFile Level { get; private set; }
    /// <summary>The name the author opened or saved it under (a bare name or a path); null for a new level.</summary>
    public string? FileName { get; set; }
    /// <summary>The level's text when it was last saved or opened; null before its first save.</summary>
    public string? SavedText { get; private set; }
    /// <summary>Bumped by every change of <see cref="Level"/>, so views know when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>How many edits can be undone.</summary>
    public int UndoDepth => undo.Count;
    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    /// <summary>The level differs from what was last saved (a new level counts as unsaved once edited).</summary>
    public bool IsDirty => SavedText is null ? undo.Count > 0 : LevelWriter.Write(Level) != SavedText;

    /// <summary>Applies an edit; one that changes nothing leaves the history alone. Returns whether it changed the level.</summary>
    public bool Apply(Func<LevelFile, LevelFile> edit)
    {
        var next = edit(Level);
        if (ReferenceEquals(next, Level) || LevelWriter.Write(next) == LevelWriter.Write(Level)) return false;
        undo.Add(Level);
        redo.Clear();
        Level = next;
        Version++;
        return true;
    }

    public bool Undo() => Step(undo, redo);

    public bool Redo() => Step(redo, undo);

    private bool Step(List<LevelFile> from, List<LevelFile> to)
    {
        if (from.Count == 0) return false;
        to.Add(Level);
        Level = from[^1];
        from.RemoveAt(from.Count - 1);
        Version++;
        return true;
    }

    /// <summary>Records that the level as it stands was saved under <paramref name="fileName"/>.</summary>
    public void MarkSaved(string fileName)
    {
        FileName = fileName;
        SavedText = LevelWriter.Write(Level);
    }
}
