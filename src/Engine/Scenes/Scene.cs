namespace Hedgefire.Engine;

/// <summary>A loaded scene: its name and its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, long loadOrder)
    {
        Name = name;
        LoadOrder = loadOrder;
    }

    public string Name { get; }
    /// <summary>Increases with every load; find-all queries walk scenes in this order.</summary>
    public long LoadOrder { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        go.World.HierarchyChanged();
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.World.HierarchyChanged();
        roots.Remove(go);
    }
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        go.World.HierarchyChanged();
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"Scene '{Name}'";
}

public enum LoadSceneMode { Single, Additive }
