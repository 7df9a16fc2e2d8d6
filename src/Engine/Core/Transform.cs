namespace Hedgefire.Engine;

/// <summary>
/// Position (x, y, z), rotation about z in degrees and a 2D scale, relative to the parent.
/// The world z is the parent's world z plus the local z; it orders drawing and is not rotated or scaled.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parent;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition { get; set; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>The 2D part of local space to world space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = LocalMatrix;
            return parent is null ? local : local * parent.LocalToWorld;
        }
    }

    // Most objects are not turned; without a turn the matrix is written out, with no sine or cosine (the same numbers).
    public Matrix3x2 LocalMatrix => LocalRotation == 0f
        ? new Matrix3x2(LocalScale.X, 0f, 0f, LocalScale.Y, LocalPosition.X, LocalPosition.Y)
        : Matrix3x2.CreateScale(LocalScale) *
          Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) *
          Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>The world z alone (the draw order's depth), without the matrices <see cref="Position"/> needs.</summary>
    public float WorldZ => parent is null ? LocalPosition.Z : parent.WorldZ + LocalPosition.Z;

    public Vector3 Position
    {
        get
        {
            if (parent is null) return LocalPosition;
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), parent.LocalToWorld);
            return new Vector3(p, WorldZ);
        }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => parent is null ? LocalRotation : parent.Rotation + LocalRotation;
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>The world scale, ignoring any skew a rotated parent may add.</summary>
    public Vector2 LossyScale => parent is null ? LocalScale : parent.LossyScale * LocalScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>Re-parents; with worldPositionStays the object keeps its place on screen.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");

        var pos = Position; var rot = Rotation; var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        GameObject.World.HierarchyChanged();
        if (parent is not null) parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            GameObject.SetSceneRecursive(newParent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);

        if (worldPositionStays)
        {
            Position = pos; Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(ps.X == 0 ? scale.X : scale.X / ps.X, ps.Y == 0 ? scale.Y : scale.Y / ps.Y);
        }
        GameObject.OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>Detaches from a parent that is itself going away, without re-rooting into a scene.</summary>
    internal void SetParentDetached(Transform p)
    {
        GameObject.World.HierarchyChanged();
        p.children.Remove(this);
        parent = null;
    }

    public int GetSiblingIndex() => parent is null ? GameObject.Scene?.RootIndex(GameObject) ?? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        GameObject.World.HierarchyChanged();
        if (parent is null) { GameObject.Scene?.MoveRoot(GameObject, index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name or by a path of names separated by '/'; null when absent.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            cur = cur?.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (cur is null) return null;
        }
        return cur;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.parent) if (p == ancestor) return true;
        return false;
    }
}
