namespace Hedgefire.Engine;

/// <summary>
/// One running game: its scenes, objects, time, input, sequences, tweens, queries, UI and devices.
/// Nothing is process-wide; two worlds side by side share nothing.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    private readonly List<Component> pendingAwake = [];
    private List<Component> pendingStart = [], startBatch = [];
    private readonly List<Component> updatables = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> destroyComponents = [];
    private readonly Dictionary<Type, object> services = [];
    private int buildDepth;
    private Scene? buildScene;
    private long objectIds;

    public World(WorldServices? devices = null)
    {
        var d = devices ?? new WorldServices();
        Clock = d.Clock; Random = d.Random; Store = d.Store as RetryingStore ?? new RetryingStore(d.Store, d.Log); Audio = d.Audio; Log = d.Log; TextMeasurer = d.TextMeasurer;
        RethrowExceptions = d.RethrowExceptions;
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Sequences = new SequenceRunner(this);
        Tweens = new TweenManager(this);
        Physics = new Physics2D(this);
        Ui = new UiSystem(this);
        current ??= this;
    }

    /// <summary>The world whose code is running on this thread (the last one entered).</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running on this thread");
    public static World? CurrentOrNull => current;

    /// <summary>Makes this the current world of the thread; hosts do this around every call into the game.</summary>
    public void MakeCurrent() => current = this;

    public FrameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public SequenceRunner Sequences { get; }
    public TweenManager Tweens { get; }
    public Physics2D Physics { get; }
    public UiSystem Ui { get; }
    public IClock Clock { get; }
    public IRandomSource Random { get; }
    /// <summary>The device store, behind a layer that keeps and retries writes the device refuses.</summary>
    public RetryingStore Store { get; }
    public IAudioBackend Audio { get; }
    public ILog Log { get; }
    public ITextMeasurer TextMeasurer { get; }
    public bool RethrowExceptions { get; set; }
    public bool IsApplicationPaused { get; private set; }
    /// <summary>Set when the game asked to end; the desktop host closes its window.</summary>
    public bool QuitRequested { get; private set; }

    internal long NextObjectId() => ++objectIds;

    // ---- services the game installs (platform stand-ins) ----

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public T RequireService<T>() where T : class => GetService<T>() ?? throw new InvalidOperationException($"service {typeof(T).Name} is not installed");

    // ---- objects ----

    /// <summary>A new empty object in the scene being built, else the active scene, or under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? buildScene ?? Scenes.Active;
        var go = new GameObject(this, name, scene);
        if (parent is null) scene.AddRoot(go);
        else go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Runs a builder with awake calls held back until it returns, so they see the whole tree.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try { build(); }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) FlushAwake();
        }
    }

    internal void BuildInto(Scene scene, Action build)
    {
        var previous = buildScene;
        buildScene = scene;
        try { Build(build); }
        finally { buildScene = previous; }
    }

    private void FlushAwake()
    {
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var c in batch) AwakeAndEnable(c);
        }
    }

    /// <summary>
    /// Changes whenever what a find-all walk would see may have changed: an object made, destroyed, moved in the tree,
    /// shown or hidden, a component added or gone, a scene loaded or unloaded. Find-all answers are kept while this
    /// stands still.
    /// </summary>
    internal int HierarchyVersion { get; private set; }
    internal void HierarchyChanged() => HierarchyVersion++;

    internal void OnComponentAdded(Component c)
    {
        HierarchyChanged();
        if (c.WantsUpdate) updatables.Add(c);
        pendingStart.Add(c);
        if (buildDepth > 0) pendingAwake.Add(c);
        else AwakeAndEnable(c);
    }

    private void AwakeAndEnable(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.awoken) { c.awoken = true; Invoke(c, c.Awake); }
        if (c.Enabled && !c.enabledCalled && !c.IsDestroyed) { c.enabledCalled = true; Invoke(c, c.OnEnable); }
    }

    internal void ActivateTree(GameObject go)
    {
        if (buildDepth > 0) { foreach (var c in go.GetComponentsInChildren<Component>()) pendingAwake.Add(c); return; }
        foreach (var c in go.GetComponentsInChildren<Component>()) AwakeAndEnable(c);
    }

    internal void DeactivateTree(GameObject go)
    {
        foreach (var c in go.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (c.enabledCalled) { c.enabledCalled = false; Invoke(c, c.OnDisable); }
            Sequences.StopAll(c);
        }
    }

    /// <summary>Marks an object and its children destroyed; they are removed at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed) return;
        MarkDestroyed(go);
        destroyQueue.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c is null || c.destroyed) return;
        destroyComponents.Add(c);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.World.HierarchyChanged();
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    /// <summary>Removes an object tree at once, calling disable and destroy on its components.</summary>
    internal void DestroyNow(GameObject go)
    {
        MarkDestroyed(go);
        Teardown(go);
        if (go.Transform.Parent is { } p) go.Transform.SetParentDetached(p);
        else go.Scene?.RemoveRoot(go);
    }

    private void Teardown(GameObject go)
    {
        foreach (var c in go.Components.ToArray()) TeardownComponent(c);
        Tweens.Kill(go);
        Sequences.StopAllOf(go);
        foreach (var child in go.Transform.Children.ToArray()) Teardown(child.GameObject);
    }

    private void TeardownComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.enabledCalled) { c.enabledCalled = false; Invoke(c, c.OnDisable); }
        if (c.awoken) Invoke(c, c.OnDestroy);
        c.destroyed = true;
        HierarchyChanged();
        Sequences.StopAll(c);
    }

    // ---- finding ----

    /// <summary>
    /// Every live component of a type, in find-all order: the persistent scene first, then scenes in load
    /// order; within a scene, root objects in creation order, each tree depth-first (parent before children,
    /// children in sibling order); on one object, components in the order they were added.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>
    /// The same walk into a caller's list (cleared first), for per-frame use without allocating. The answer is kept
    /// per type until <see cref="HierarchyVersion"/> moves, so a frame that changes nothing walks no tree.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        var key = (typeof(T), includeInactive);
        if (found.TryGetValue(key, out var kept) && kept.Version == HierarchyVersion)
        {
            into.AddRange((List<T>)kept.List);
            return;
        }
        var scenes = Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int r = 0; r < roots.Count; r++) roots[r].CollectInChildren(into, includeInactive);
        }
        var copy = kept.List as List<T> ?? new List<T>(into.Count);
        copy.Clear();
        copy.AddRange(into);
        found[key] = (HierarchyVersion, copy);
    }

    private readonly Dictionary<(Type, bool), (int Version, object List)> found = [];

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this name, in find-all order.</summary>
    public GameObject? Find(string name)
    {
        var scenes = Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindIn(roots[r], name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return null;
        if (go.Name == name) return go;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var f = FindIn(children[i].GameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    private readonly List<Camera> cameraScratch = [];

    /// <summary>The first camera marked main, else the first camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            FindObjectsOfType(cameraScratch);
            Camera? first = null;
            foreach (var c in cameraScratch)
            {
                if (c.IsMain && c.Enabled) return c;
                first ??= c;
            }
            return first;
        }
    }

    // ---- the frame ----

    /// <summary>
    /// One frame, in this order:
    /// <list type="number">
    /// <item>finish scene loads whose activation is allowed, and unloads;</item>
    /// <item>read input (pointer, keys, typed text), then let the UI take presses on its widgets;</item>
    /// <item>before-first-frame calls (<c>Start</c>) of components added since, in the order they were added;</item>
    /// <item>every-frame calls (<c>Update</c>), in the order components were added;</item>
    /// <item>resume timed sequences whose wait is over, in the order they were started;</item>
    /// <item>advance tweens, in the order they were started;</item>
    /// <item>trigger contacts that began or ended;</item>
    /// <item>remove destroyed objects (their disable and destroy calls run here);</item>
    /// <item>draw: world drawables from far to near, then canvases (when a renderer is given).</item>
    /// </list>
    /// </summary>
    public void Step(float deltaSeconds, InputFrame? input = null, IRenderer? renderer = null)
    {
        MakeCurrent();
        Time.Begin(deltaSeconds);

        Scenes.ProcessPending();

        Input.Apply(input ?? Input.DeviceUnchanged(), Time.UnscaledDeltaTime);
        Ui.ProcessInput();

        RunStarts();
        RunUpdates();
        Sequences.ResumeAll();
        Tweens.AdvanceAll();
        Physics.StepTriggers();
        FlushDestroyed();
        Audio.Update();
        Store.Tick(Time.UnscaledTime);

        if (renderer is not null) Draw(renderer);
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // The two lists trade places: components waiting on an inactive object wait without a copy every frame.
        var batch = pendingStart;
        pendingStart = startBatch;
        startBatch = batch;
        foreach (var c in batch)
        {
            if (c.IsDestroyed || c.started) continue;
            if (!c.awoken || !c.IsActiveAndEnabled) { pendingStart.Add(c); continue; }
            c.started = true;
            Invoke(c, c.Start);
        }
        batch.Clear();
    }

    private void RunUpdates()
    {
        int count = updatables.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (!c.started || !c.Enabled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
            // Called directly rather than through Invoke: a method-group delegate per component per frame adds up.
            if (RethrowExceptions) { c.Update(); continue; }
            try { c.Update(); }
            catch (Exception e) { ErrorOnce($"{c.GetType().Name}|{e.GetType().Name}|{e.Message}", $"{c.GetType().Name} on '{c.GameObject?.Name}' failed: {e.GetType().Name}: {e.Message}"); }
        }
    }

    // The kinds of failure already logged: a fault met every frame, or by every piece of a board, is said once.
    private readonly HashSet<string> loggedFailures = new(StringComparer.Ordinal);
    private const int MaxFailureKinds = 1_000;

    /// <summary>Logs <paramref name="message"/> the first time a failure of its <paramref name="kind"/> happens.</summary>
    private void ErrorOnce(string kind, string message)
    {
        if (loggedFailures.Count >= MaxFailureKinds || !loggedFailures.Add(kind)) return;
        Log.Error(message + " (the same failure again is not logged)");
    }

    private void FlushDestroyed()
    {
        if (destroyComponents.Count > 0)
        {
            var comps = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in comps)
            {
                TeardownComponent(c);
                c.GameObject.RemoveComponent(c);
            }
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in batch) DestroyNow(go);
        }
        updatables.RemoveAll(c => c.destroyed);
    }

    internal void Invoke(Component c, Action call)
    {
        if (RethrowExceptions) { call(); return; }
        try { call(); }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.GameObject?.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // ---- drawing ----

    private DrawContext? drawContext;
    private readonly List<(Renderer2D R, float Z, int Order)> drawList = [];
    private readonly List<Renderer2D> rendererScratch = [];

    /// <summary>Draws the world through the main camera, then the UI.</summary>
    public void Draw(IRenderer renderer)
    {
        MakeCurrent();
        if (drawContext is null || drawContext.Renderer != renderer) drawContext = new DrawContext(renderer, TextMeasurer);
        drawContext.CullRect = new Rect(0, 0, Screen.Width, Screen.Height);
        var cam = MainCamera;
        renderer.Begin(Screen.Width, Screen.Height, cam?.BackgroundColor ?? Color.Black);
        if (cam is not null)
        {
            drawList.Clear();
            int i = 0;
            FindObjectsOfType(rendererScratch);
            foreach (var r in rendererScratch)
            {
                if (!r.Enabled || (cam.CullingMask & (1 << r.GameObject.Layer)) == 0) continue;
                drawList.Add((r, r.Transform.WorldZ, i++));
            }
            SortDrawList();
            var view = cam.ViewMatrix;
            foreach (var (r, _, _) in drawList)
            {
                drawContext.BeginObject(r.GameObject, r.Transform.LocalToWorld * view, r.Tint);
                try { r.Draw(drawContext); }
                catch (Exception e) when (!RethrowExceptions) { ErrorOnce($"draw|{r.GetType().Name}|{e.GetType().Name}|{e.Message}", $"drawing '{r.Name}' failed: {e.Message}"); }
            }
        }
        Ui.Draw(drawContext);
        renderer.SetOwner(null);
        renderer.End();
    }

    private static int CompareDraws((Renderer2D R, float Z, int Order) a, (Renderer2D R, float Z, int Order) b)
    {
        int c = a.R.SortingOrder.CompareTo(b.R.SortingOrder);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private Renderer2D[] lastDrawn = [];
    private int[] lastPlace = [];

    /// <summary>
    /// Puts the draw list in drawing order. The order is total (find-all order breaks every tie), so any sort gives the
    /// same list; when the same renderers are drawn as last frame, last frame's order is the start and an insertion
    /// sort moves only what changed place, a pass over the list where little moved.
    /// </summary>
    private void SortDrawList()
    {
        int n = drawList.Count;
        bool same = lastDrawn.Length == n;
        for (int i = 0; same && i < n; i++) same = ReferenceEquals(lastDrawn[i], drawList[i].R);
        if (!same)
        {
            drawList.Sort(CompareDrawsOnce);
            if (lastDrawn.Length != n) { lastDrawn = new Renderer2D[n]; lastPlace = new int[n]; }
        }
        else
        {
            // lastPlace[k] is the find-all index drawn k-th last frame.
            var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(drawList);
            sortScratch.Clear();
            for (int k = 0; k < n; k++) sortScratch.Add(items[lastPlace[k]]);
            var sorted = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(sortScratch);
            // Where much moved (a board turned over), the insertion sort would cost the square: the full sort instead.
            long moves = 0, budget = 8L * n + 64;
            for (int i = 1; i < n && moves <= budget; i++)
            {
                var item = sorted[i];
                int j = i - 1;
                while (j >= 0 && CompareDraws(sorted[j], item) > 0) { sorted[j + 1] = sorted[j]; j--; moves++; }
                sorted[j + 1] = item;
            }
            if (moves <= budget) sorted.CopyTo(items);
            else drawList.Sort(CompareDrawsOnce);
        }
        // Remembered in find-all order, with each one's place in drawing order.
        for (int k = 0; k < n; k++)
        {
            var d = drawList[k];
            lastDrawn[d.Order] = d.R;
            lastPlace[k] = d.Order;
        }
    }

    private readonly List<(Renderer2D R, float Z, int Order)> sortScratch = [];
    private static readonly Comparison<(Renderer2D R, float Z, int Order)> CompareDrawsOnce = CompareDraws;

    // ---- application events ----

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused) return;
        IsApplicationPaused = paused;
        MakeCurrent();
        foreach (var c in FindObjectsOfType<Component>()) Invoke(c, () => c.OnApplicationPause(paused));
    }

    /// <summary>Asks the host to end the game; components hear OnApplicationQuit when it does.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Withdraws a request to quit the host has held back (to tell the player something first).</summary>
    public void CancelQuit() => QuitRequested = false;

    public void NotifyQuit()
    {
        MakeCurrent();
        foreach (var c in FindObjectsOfType<Component>(includeInactive: true)) Invoke(c, c.OnApplicationQuit);
        // Last chance for writes a full disk refused; what still fails is logged by name.
        Store.Flush();
    }
}
