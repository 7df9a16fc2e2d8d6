namespace Hedgefire.Engine;

/// <summary>
/// 2D queries over the world's colliders, and the frame's trigger contacts. Only colliders that are enabled,
/// on active objects and not destroyed are seen; triggers are found like any other collider.
/// <para>
/// Order of results. Overlap queries (point, box, circle) list nearest to the viewer first: ascending world z
/// of the collider's object, ties in find-all order (<see cref="World.FindObjectsOfType{T}(bool)"/>); the
/// single-result form returns the first of that list. Casts list hits by distance from the origin, ties in
/// find-all order. Game rules break ties by these orders, so they are part of the contract.
/// </para>
/// The array forms allocate their result; the <c>NonAlloc</c> forms fill a caller's array with the first
/// results in the same order and return how many they wrote.
/// </summary>
public sealed class Physics2D
{
    private readonly World world;
    private readonly TriggerContacts triggers;
    private readonly List<Collider2D> colliders = [];
    private readonly List<(Collider2D Collider, float Z, int Order)> overlaps = [];
    private readonly List<(RaycastHit2D Hit, int Order)> hits = [];

    internal Physics2D(World world)
    {
        this.world = world;
        triggers = new TriggerContacts(world);
    }

    // ---- points ----

    /// <summary>Every collider holding the point, nearest to the viewer first (see the class notes).</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Layers.Everything) =>
        OverlapAll(Shape2D.Circle(point, 0f), layerMask);

    /// <summary>The first of <see cref="OverlapPointAll"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.Everything) =>
        OverlapFirst(Shape2D.Circle(point, 0f), layerMask);

    public int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = Layers.Everything) =>
        OverlapInto(Shape2D.Circle(point, 0f), results, layerMask);

    // ---- areas ----

    /// <summary>Every collider overlapping a rectangle turned by degrees about its centre, nearest first.</summary>
    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = Layers.Everything) =>
        OverlapAll(Shape2D.Box(center, size, angleDegrees), layerMask);

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = Layers.Everything) =>
        OverlapFirst(Shape2D.Box(center, size, angleDegrees), layerMask);

    public int OverlapBoxNonAlloc(Vector2 center, Vector2 size, float angleDegrees, Collider2D[] results, int layerMask = Layers.Everything) =>
        OverlapInto(Shape2D.Box(center, size, angleDegrees), results, layerMask);

    /// <summary>Every collider overlapping a circle, nearest first.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = Layers.Everything) =>
        OverlapAll(Shape2D.Circle(center, radius), layerMask);

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Layers.Everything) =>
        OverlapFirst(Shape2D.Circle(center, radius), layerMask);

    public int OverlapCircleNonAlloc(Vector2 center, float radius, Collider2D[] results, int layerMask = Layers.Everything) =>
        OverlapInto(Shape2D.Circle(center, radius), results, layerMask);

    /// <summary>True when both colliders take part and their shapes overlap now (touching counts).</summary>
    public bool IsTouching(Collider2D? a, Collider2D? b) =>
        a is not null && b is not null && a != b && a.IsActiveAndEnabled && b.IsActiveAndEnabled
        && Shapes2D.Overlaps(a.WorldShape, b.WorldShape);

    // ---- casts ----

    /// <summary>
    /// Every collider a ray meets within a distance, nearest first (ties in find-all order). The direction
    /// need not be unit length; a zero one finds only colliders holding the origin. A ray that starts inside
    /// a shape hits it at distance 0. A negative or NaN distance counts as 0.
    /// </summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        Cast(origin, direction, distance, layerMask);
        var result = new RaycastHit2D[hits.Count];
        for (int i = 0; i < result.Length; i++) result[i] = hits[i].Hit;
        hits.Clear();
        return result;
    }

    /// <summary>The first of <see cref="RaycastAll"/>, or a miss (<see cref="RaycastHit2D.Collider"/> null).</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        Cast(origin, direction, distance, layerMask);
        var first = hits.Count > 0 ? hits[0].Hit : default;
        hits.Clear();
        return first;
    }

    public int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        Cast(origin, direction, distance, layerMask);
        int n = Math.Min(results.Length, hits.Count);
        for (int i = 0; i < n; i++) results[i] = hits[i].Hit;
        hits.Clear();
        return n;
    }

    /// <summary>Every collider the segment from start to end meets, nearest to start first; fractions run 0 to 1.</summary>
    public RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = Layers.Everything) =>
        RaycastAll(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>The first of <see cref="LinecastAll"/>, or a miss.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Layers.Everything) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    // ---- the frame ----

    /// <summary>Frame phase: report trigger contacts that began or ended since the last frame.</summary>
    internal void StepTriggers() => triggers.Step();

    // ---- gathering ----

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.GameObject.Layer)) != 0;

    private void Overlap(in Shape2D query, int layerMask)
    {
        overlaps.Clear();
        world.FindObjectsOfType(colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Enabled || !InMask(c, layerMask) || !Shapes2D.Overlaps(c.WorldShape, query)) continue;
            overlaps.Add((c, c.Transform.Position.Z, i));
        }
        if (overlaps.Count > 1)
            overlaps.Sort(static (a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.Order.CompareTo(b.Order));
        colliders.Clear();
    }

    private Collider2D[] OverlapAll(in Shape2D query, int layerMask)
    {
        Overlap(query, layerMask);
        var result = new Collider2D[overlaps.Count];
        for (int i = 0; i < result.Length; i++) result[i] = overlaps[i].Collider;
        overlaps.Clear();
        return result;
    }

    private Collider2D? OverlapFirst(in Shape2D query, int layerMask)
    {
        Overlap(query, layerMask);
        var first = overlaps.Count > 0 ? overlaps[0].Collider : null;
        overlaps.Clear();
        return first;
    }

    private int OverlapInto(in Shape2D query, Collider2D[] results, int layerMask)
    {
        Overlap(query, layerMask);
        int n = Math.Min(results.Length, overlaps.Count);
        for (int i = 0; i < n; i++) results[i] = overlaps[i].Collider;
        overlaps.Clear();
        return n;
    }

    private void Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        hits.Clear();
        if (!(distance >= 0f)) distance = 0f;
        float length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        world.FindObjectsOfType(colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Enabled || !InMask(c, layerMask)) continue;
            if (!Shapes2D.Raycast(c.WorldShape, origin, unit, distance, out float d, out var normal)) continue;
            float fraction = distance > 0f && !float.IsPositiveInfinity(distance) ? d / distance : 0f;
            hits.Add((new RaycastHit2D(c, origin + unit * d, normal, d, fraction), i));
        }
        if (hits.Count > 1)
            hits.Sort(static (a, b) => a.Hit.Distance != b.Hit.Distance ? a.Hit.Distance.CompareTo(b.Hit.Distance) : a.Order.CompareTo(b.Order));
        colliders.Clear();
    }
}
