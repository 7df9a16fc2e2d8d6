using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Editor;

/// <summary>The level editor in a headless game, worked as an author would: buttons, fields, the board and keys.</summary>
public sealed class EditorDriver
{
    private EditorDriver(HeadlessHost host, MemoryEditorFiles files)
    {
        Host = host;
        Files = files;
    }

    public HeadlessHost Host { get; }
    public MemoryEditorFiles Files { get; }
    public World World => Host.World;
    public LevelEditor Editor => Host.Find<LevelEditor>() ?? throw new InvalidOperationException("the editor is not open");
    public LevelFile Level => Editor.Level;
    /// <summary>The level as the writer gives it: two levels are the same level when these agree.</summary>
    public string Text => LevelWriter.Write(Level);

    /// <summary>Opens the editor on a level by name (a new level when null), with <paramref name="files"/> holding the author's files.</summary>
    public static EditorDriver Open(string? name = null, MemoryEditorFiles? files = null)
    {
        files ??= new MemoryEditorFiles();
        var host = TestGame.Create(extra: w => w.SetService<IEditorFiles>(files));
        var problem = LevelEditorScenes.Prepare(host.World, name);
        Assert.True(problem is null, problem);
        Assert.True(GameSetup.StartAt(host.World, LevelEditorScenes.Scene));
        host.StepFrames(3);
        return new EditorDriver(host, files);
    }

    /// <summary>Presses a widget of the editor by its object's name.</summary>
    public void Press(string name)
    {
        var rect = Widget(name);
        Host.Tap(rect.ScreenRect.Center);
        Host.StepFrames(1);
    }

    public RectTransform Widget(string name)
    {
        var go = World.Find(name) ?? throw new InvalidOperationException($"no widget '{name}' on screen");
        Assert.True(go.ActiveInHierarchy, $"'{name}' is hidden");
        return go.GetComponent<RectTransform>()!;
    }

    public bool Shows(string name) => World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Types into a field of the inspector (replacing what it holds) and presses Enter.</summary>
    public void Type(string field, string text)
    {
        Press("Field " + field);
        var input = Widget("Field " + field).GetComponent<InputField>()!;
        for (int i = input.Text.Length; i > 0; i--) Key(Engine.Key.Backspace);
        Host.Type(text);
        Host.StepFrames(1);
        Key(Engine.Key.Enter);
    }

    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Host.PressKey(key, modifiers);
        Host.StepFrames(1);
    }

    public void Tool(EditorTool tool) => Press("Tool " + tool);

    /// <summary>Presses the board at a world point.</summary>
    public void TapBoard(float x, float y)
    {
        Host.TapWorld(new Vector3(x, y, 0));
        Host.StepFrames(1);
    }

    public void TapNode(string id)
    {
        var n = LevelEdits.Node(Level, id) ?? throw new InvalidOperationException($"no tile '{id}'");
        TapBoard(n.Position.X, n.Position.Y);
    }

    /// <summary>Drags a tile by the pointer to a world point.</summary>
    public void DragNode(string id, float x, float y)
    {
        var n = LevelEdits.Node(Level, id)!;
        Host.Drag(Host.WorldToScreen(new Vector3(n.Position.X, n.Position.Y, 0)), Host.WorldToScreen(new Vector3(x, y, 0)));
        Host.StepFrames(1);
    }

    /// <summary>Drags whatever stands at one board point to another by the pointer.</summary>
    public void Drag(float x, float y, float toX, float toY)
    {
        Host.Drag(Host.WorldToScreen(new Vector3(x, y, 0)), Host.WorldToScreen(new Vector3(toX, toY, 0)));
        Host.StepFrames(1);
    }

    /// <summary>Lays a tile with the tile tool and returns its id.</summary>
    public string LayTile(float x, float y)
    {
        Tool(EditorTool.Tile);
        int before = Level.Nodes.Count;
        TapBoard(x, y);
        Assert.Equal(before + 1, Level.Nodes.Count);
        return Level.Nodes[^1].Id;
    }

    public void Join(string a, string b)
    {
        Tool(EditorTool.Path);
        TapNode(a);
        TapNode(b);
        Tool(EditorTool.Select);
    }

    /// <summary>Presses Ctrl+S, naming the file when the level has none yet.</summary>
    public void Save(string? name = null)
    {
        Key(Engine.Key.S, KeyModifiers.Control);
        if (name is null) return;
        Assert.True(Shows("EditorModal"), "saving a new level asks for its name");
        var field = Widget("Name").GetComponent<InputField>()!;
        field.Text = "";
        Host.Type(name);
        Host.StepFrames(1);
        Key(Engine.Key.Enter);
        Host.StepFrames(1);
    }

    /// <summary>The texts the messages area shows.</summary>
    public List<string> Messages => [.. World.Find("Checks")!.GetComponentsInChildren<Text>().Select(t => t.Content)];
}
