using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hedgefire.Engine;

/// <summary>
/// A behaviour on a <see cref="GameObject"/>. The world calls, in this order over an object's life:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an active object (after the whole tree
/// is built, for templates and scenes), or when its object first becomes active;</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled;</item>
/// <item><see cref="Start"/> once, before its first frame, in the frame after it was added;</item>
/// <item><see cref="Update"/> every frame while active and enabled (only for types that override it);</item>
/// <item><see cref="OnTriggerEnter2D"/> / <see cref="OnTriggerExit2D"/> when trigger contacts begin or end;</item>
/// <item><see cref="OnApplicationPause"/> when the window loses or regains focus;</item>
/// <item><see cref="OnDisable"/> and <see cref="OnDestroy"/> when it is destroyed (at the end of that frame).</item>
/// </list>
/// The frame order itself is documented on <see cref="World.Step"/>.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverridden = new();

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;

    internal bool awoken, started, destroyed, enabledCalled;
    private bool enabled = true;

    public bool IsDestroyed => destroyed || GameObject is null || GameObject.IsDestroyed;
    public bool IsAlive => !IsDestroyed;

    /// <summary>A disabled component gets no frame calls; its object stays.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject is null || !GameObject.ActiveInHierarchy || !awoken || destroyed) return;
            if (value) { enabledCalled = true; World.Invoke(this, OnEnable); }
            else if (enabledCalled) { enabledCalled = false; World.Invoke(this, OnDisable); }
        }
    }

    /// <summary>True when active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && enabled && GameObject.ActiveInHierarchy;

    internal bool WantsUpdate => UpdateOverridden.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait,
    /// then resumes in the sequence phase of later frames. It ends with this component's object.
    /// </summary>
    public Sequence StartCoroutine(IEnumerator routine) => World.Sequences.Start(this, routine);

    public void StopCoroutine(Sequence? sequence) => sequence?.Stop();

    public void StopAllCoroutines() => World.Sequences.StopAll(this);

    /// <summary>Destroys an object at the end of the frame, or after a delay in seconds.</summary>
    public void Destroy(GameObject? target, float delay = 0f)
    {
        if (target is null) return;
        if (delay <= 0f) World.Destroy(target);
        else World.Sequences.Start(this, DestroyLater(target, delay));
    }

    private static IEnumerator DestroyLater(GameObject target, float delay)
    {
        yield return new WaitForSeconds(delay);
        target.Destroy();
    }

    /// <summary>Removes this component alone at the end of the frame.</summary>
    public void DestroySelf() => World.Destroy(this);
}
