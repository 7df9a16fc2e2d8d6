using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The editor's lasting state in a world: the document with its history, where the author was looking and what
/// they had picked. It outlives the editor scene, so playing the level and coming back loses nothing.
/// </summary>
public sealed class EditorSession
{
    private EditorSession(World world, EditorDocument document)
    {
        World = world;
        Document = document;
    }

    public World World { get; }
    public EditorDocument Document { get; private set; }
    /// <summary>Where the open level was read from, as the author should see it; null for a new level.</summary>
    public string? OpenedFrom { get; private set; }
    /// <summary>Where the author's view is centred and how tall half of it is, world units; null: fit the level's camera.</summary>
    public Vector2? ViewCentre { get; set; }
    public float? ViewSize { get; set; }
    public string? SelectedNode { get; set; }
    public int SelectedPath { get; set; } = -1;
    public int SelectedRope { get; set; } = -1;
    /// <summary>A picked tower, trigger point, wall or border, scenery slot or grid wall group.</summary>
    public EditorThing? SelectedThing { get; set; }
    /// <summary>The member of the picked tile's enemy group whose looks and pace the panel shows.</summary>
    public int SelectedMember { get; set; }
    /// <summary>What Prove found for this document, kept across playing the level.</summary>
    public EditorProof Proof
    {
        get
        {
            if (!ReferenceEquals(proof.Document, Document))
            {
                proof.Clear();
                proof.Document = Document;
            }
            return proof;
        }
    }

    private readonly EditorProof proof = new();

    /// <summary>The world's files: the desktop's, else an in-memory set.</summary>
    public IEditorFiles Files
    {
        get
        {
            if (World.GetService<IEditorFiles>() is { } files) return files;
            var memory = new MemoryEditorFiles();
            World.SetService<IEditorFiles>(memory);
            return memory;
        }
    }

    /// <summary>The world's session, started on a new level when there is none.</summary>
    public static EditorSession Of(World world)
    {
        if (world.GetService<EditorSession>() is { } s) return s;
        var session = new EditorSession(world, new EditorDocument(LevelEdits.NewLevel(), null, saved: false));
        world.SetService(session);
        return session;
    }

    /// <summary>Starts over on a new, empty level.</summary>
    public void New()
    {
        Document = new EditorDocument(LevelEdits.NewLevel(), null, saved: false);
        OpenedFrom = null;
        ResetView();
    }

    /// <summary>
    /// Opens a level by the author's name for it: a file of that name, else a level the game ships ("Level7").
    /// A file that does not read is refused with the reader's message and the open level stays; null when opened.
    /// </summary>
    public string? Open(string name)
    {
        name = name.Trim();
        if (name.Length == 0) return "give the name of a level file";
        var (text, problem) = Files.Read(name);
        string shown = Files.Describe(name);
        if (text is null && Shipped(name) is { } shipped)
        {
            text = GameContent.ReadText(shipped);
            shown = shipped;
        }
        if (text is null) return $"{shown}: {problem ?? "the file does not exist"}";
        try
        {
            // The checks across the file are the editor's to show: a level they refuse still opens, to be mended.
            var level = LevelReader.ParseFields(shown, text);
            Document = new EditorDocument(level, name, saved: true);
            OpenedFrom = shown;
            ResetView();
            return null;
        }
        catch (LevelFormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>The content path of a shipped level named like "Level7" or "levels/Level7.json"; null for any other name.</summary>
    public static string? Shipped(string name)
    {
        var bare = name.StartsWith(LevelScenes.Folder, StringComparison.Ordinal) ? name[LevelScenes.Folder.Length..] : name;
        if (bare.EndsWith(".json", StringComparison.Ordinal)) bare = bare[..^5];
        var path = LevelScenes.Folder + bare + ".json";
        return LevelScenes.SceneNameOf(path) is not null && GameContent.ReadText(path) is not null ? path : null;
    }

    /// <summary>Saves the level under its name (or <paramref name="name"/>); null when written, else why not.</summary>
    public string? Save(string? name = null)
    {
        name = (name ?? Document.FileName)?.Trim();
        if (string.IsNullOrEmpty(name)) return "give the level a file name";
        if (Files.Write(name, LevelTidy.Write(Document.Level)) is { } problem) return $"{Files.Describe(name)}: {problem}";
        Document.MarkSaved(name);
        return null;
    }

    private void ResetView()
    {
        ViewCentre = null;
        ViewSize = null;
        SelectedNode = null;
        SelectedPath = -1;
        SelectedRope = -1;
        SelectedThing = null;
        SelectedMember = 0;
    }
}
