using System.Collections;

namespace Hedgefire.Engine;

/// <summary>All running sequences of a world, resumed in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly World world;
    private readonly List<Sequence> running = [];

    internal SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    public Sequence Start(Component? owner, IEnumerator routine)
    {
        var seq = new Sequence(world, owner, routine);
        if (owner is not null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            world.Log.Warn($"sequence not started: '{owner.Name}' is inactive or destroyed");
            seq.Stop();
            return seq;
        }
        // Listed before its first step, so sequences started by that step come after it; one that
        // ends at once still counts until the next sweep.
        running.Add(seq);
        Step(seq);
        return seq;
    }

    /// <summary>How many sequences started by <paramref name="owner"/> are still running.</summary>
    public int RunningFor(Component owner) => running.Count(s => s.Owner == owner && s.IsRunning);

    public void StopAll(Component owner)
    {
        foreach (var s in running) if (s.Owner == owner) s.Stop();
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var s in running) if (s.Owner is { } o && o.GameObject == go) s.Stop();
    }

    /// <summary>Frame phase: resume every sequence whose wait is over. Sequences started now run from their next frame.</summary>
    internal void ResumeAll()
    {
        // Fixed before the loop, so sequences added during the pass, already stepped by Start, are
        // not stepped twice.
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++) Step(running[i]);
        running.RemoveAll(s => !s.IsRunning);
    }

    private void Step(Sequence seq)
    {
        try
        {
            seq.Advance();
        }
        catch (Exception e) when (!world.RethrowExceptions)
        {
            seq.Stop();
            world.Log.Error($"sequence of '{seq.Owner?.Name ?? "world"}' failed: {e.Message}");
        }
    }
}
