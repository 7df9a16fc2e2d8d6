namespace Hedgefire.Engine;

/// <summary>
/// Scenes by name. A scene is a builder registered by name; loading runs the builder. Single loads
/// replace every loaded scene except the persistent one; additive loads sit beside them.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The scene that holds objects marked to survive scene changes.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> pending = [];
    private long loadCounter;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(PersistentSceneName, loadCounter++);
        loaded.Add(Persistent);
        Active = new Scene("Untitled", loadCounter++);
        loaded.Add(Active);
    }

    public Scene Persistent { get; }
    public Scene Active { get; private set; }
    public string ActiveSceneName => Active.Name;

    /// <summary>Loaded scenes in load order, the persistent one first.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => builders.Keys;

    public Scene? GetLoaded(string name) => loaded.FirstOrDefault(s => s.Name == name && s != Persistent);

    public bool IsLoaded(string name) => GetLoaded(name) is not null;

    /// <summary>Loads a scene; it becomes active at the start of the next frame.</summary>
    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name, mode, isUnload: false) { RequestedFrame = world.Time.FrameCount };
        if (!Exists(name))
        {
            world.Log.Error($"scene '{name}' does not exist; load ignored");
            op.Finish();
            return op;
        }
        pending.Add(op);
        return op;
    }

    /// <summary>Abandons a load that has not activated yet; it never will.</summary>
    public void Cancel(SceneOperation? op)
    {
        if (op is null || op.IsDone) return;
        pending.Remove(op);
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name, LoadSceneMode.Additive, isUnload: true) { RequestedFrame = world.Time.FrameCount };
        pending.Add(op);
        return op;
    }

    /// <summary>Frame phase 0: finishes unloads and the loads whose activation is allowed, in request order.</summary>
    internal void ProcessPending()
    {
        if (pending.Count == 0) return;
        foreach (var op in pending.ToArray())
        {
            if (op.RequestedFrame >= world.Time.FrameCount) continue; // asked this frame: next frame
            if (op.IsUnload)
            {
                pending.Remove(op);
                var scene = GetLoaded(op.SceneName);
                if (scene is not null) Unload(scene);
                op.Finish();
                continue;
            }
            op.Progress = 0.9f;
            if (!op.AllowSceneActivation) continue;
            pending.Remove(op);
            Activate(op);
            op.Finish();
        }
    }

    /// <summary>Builds and activates a scene right now (used by hosts at start-up and by tests).</summary>
    public Scene LoadImmediate(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name, mode, isUnload: false);
        if (!Exists(name)) throw new InvalidOperationException($"scene '{name}' does not exist");
        var scene = Activate(op);
        op.Finish();
        return scene;
    }

    private Scene Activate(SceneOperation op)
    {
        if (op.Mode == LoadSceneMode.Single)
            foreach (var s in loaded.Where(s => s != Persistent).ToArray()) Unload(s, pickNewActive: false);

        var scene = new Scene(op.SceneName, loadCounter++);
        loaded.Add(scene);
        world.HierarchyChanged();
        if (op.Mode == LoadSceneMode.Single || Active is null || !Active.IsLoaded) Active = scene;
        world.BuildInto(scene, () => builders[op.SceneName](scene));
        SceneLoaded?.Invoke(scene, op.Mode);
        return scene;
    }

    private void Unload(Scene scene, bool pickNewActive = true)
    {
        foreach (var root in scene.RootObjects.ToArray()) world.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        world.HierarchyChanged();
        if (Active == scene && pickNewActive)
            Active = loaded.LastOrDefault(s => s != Persistent) ?? AddEmpty();
        SceneUnloaded?.Invoke(scene);
    }

    private Scene AddEmpty()
    {
        var s = new Scene("Untitled", loadCounter++);
        loaded.Add(s);
        world.HierarchyChanged();
        return s;
    }

    /// <summary>Moves a root object into the persistent scene so it survives single loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.SetSceneRoot(Persistent);
    }
}
