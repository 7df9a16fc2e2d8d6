namespace Hedgefire.Engine;

/// <summary>
/// The trigger contacts of one world. Each frame it compares the pairs that overlap now with those of the
/// frame before: pairs that stopped overlapping (or lost a side to destruction, disabling or deactivation)
/// hear <see cref="Component.OnTriggerExit2D"/> first, in last frame's order; then new pairs hear
/// <see cref="Component.OnTriggerEnter2D"/>, ordered by the find-all order of their first collider, then
/// their second. A pair is two colliders on different objects, at least one a trigger; both objects'
/// live components are told, the first collider's object first.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly World world;
    private readonly List<Collider2D> live = [];
    private readonly List<Shape2D> shapes = [];
    private readonly List<Rect> bounds = [];
    private readonly List<int> triggerIndices = [];
    private readonly List<(int A, int B)> overlapping = [];
    private readonly List<Component> receivers = [];
    private List<(Collider2D A, Collider2D B)> previous = [], current = [];
    private HashSet<(Collider2D, Collider2D)> previousSet = [], currentSet = [];

    public TriggerContacts(World world) => this.world = world;

    public void Step()
    {
        Gather();
        FindOverlaps();

        current.Clear();
        currentSet.Clear();
        foreach (var (a, b) in overlapping)
        {
            current.Add((live[a], live[b]));
            currentSet.Add(Key(live[a], live[b]));
        }
        live.Clear(); // hold no colliders between frames beyond the contacts themselves

        try
        {
            foreach (var (a, b) in previous)
                if (!currentSet.Contains(Key(a, b))) Notify(a, b, entered: false);
            foreach (var (a, b) in current)
                if (!previousSet.Contains(Key(a, b))) Notify(a, b, entered: true);
        }
        finally
        {
            // Even when a callback throws, this frame's contacts stand, so nothing is reported twice.
            (previous, current) = (current, previous);
            (previousSet, currentSet) = (currentSet, previousSet);
            current.Clear();
            currentSet.Clear();
        }
    }

    private void Gather()
    {
        world.FindObjectsOfType(live);
        live.RemoveAll(static c => !c.Enabled);
        shapes.Clear();
        bounds.Clear();
        triggerIndices.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            var shape = live[i].WorldShape;
            shapes.Add(shape);
            bounds.Add(shape.Bounds);
            if (live[i].IsTrigger) triggerIndices.Add(i);
        }
    }

    // Triggers against every collider, so the cost is triggers x colliders, with a bounds check first.
    private void FindOverlaps()
    {
        overlapping.Clear();
        foreach (int t in triggerIndices)
        {
            var trigger = live[t];
            for (int j = 0; j < live.Count; j++)
            {
                var other = live[j];
                // A pair of triggers is found once, from the earlier of the two.
                if (j == t || (other.IsTrigger && j < t)) continue;
                if (other.GameObject == trigger.GameObject) continue;
                if (!Shapes2D.Intersects(bounds[t], bounds[j]) || !Shapes2D.Overlaps(shapes[t], shapes[j])) continue;
                overlapping.Add(t < j ? (t, j) : (j, t));
            }
        }
        if (overlapping.Count > 1)
            overlapping.Sort(static (x, y) => x.A != y.A ? x.A.CompareTo(y.A) : x.B.CompareTo(y.B));
    }

    // The same pair whichever way round the find-all order puts it this frame.
    private static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b) =>
        a.GameObject.Id < b.GameObject.Id ? (a, b) : (b, a);

    private void Notify(Collider2D a, Collider2D b, bool entered)
    {
        Tell(a.GameObject, b, entered);
        Tell(b.GameObject, a, entered);
    }

    private void Tell(GameObject go, Collider2D other, bool entered)
    {
        receivers.Clear();
        receivers.AddRange(go.Components);
        foreach (var c in receivers)
        {
            // Also true of every component once its object is destroyed, by a callback just before if need be.
            if (c.IsDestroyed) continue;
            if (entered) world.Invoke(c, () => c.OnTriggerEnter2D(other));
            else world.Invoke(c, () => c.OnTriggerExit2D(other));
        }
        receivers.Clear();
    }
}
