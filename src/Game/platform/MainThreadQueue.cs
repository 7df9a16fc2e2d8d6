using System.Collections.Concurrent;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// Work handed back to the game's thread: service answers may arrive on any thread, and the game's code
/// only ever runs on the main one. Drained once per frame by <see cref="ServicePump"/>.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> ready = new();
    private readonly List<(double At, Action Work)> timed = [];

    /// <summary>The world's queue, made on first use.</summary>
    public static MainThreadQueue Of(World world)
    {
        var q = world.GetService<MainThreadQueue>();
        if (q is null) { q = new MainThreadQueue(); world.SetService(q); }
        return q;
    }

    /// <summary>Runs the work on the main thread at the next drain; safe from any thread.</summary>
    public void Post(Action work) => ready.Enqueue(work);

    /// <summary>Runs the work at the first drain at or after an unscaled world time; main thread only.</summary>
    public void PostAt(double unscaledTime, Action work) => timed.Add((unscaledTime, work));

    /// <summary>Work waiting, posted or timed.</summary>
    public int Count => ready.Count + timed.Count;

    /// <summary>Runs what is due, in the order it was posted; a failing piece is logged and the rest still run.</summary>
    public void Drain(World world)
    {
        double now = world.Time.UnscaledTime;
        for (int i = 0; i < timed.Count; i++)
        {
            if (timed[i].At > now) continue;
            var work = timed[i].Work;
            timed.RemoveAt(i--);
            ready.Enqueue(work);
        }
        // Only what is queued now runs: work posted while draining waits for the next frame.
        int count = ready.Count;
        for (int i = 0; i < count && ready.TryDequeue(out var work); i++)
        {
            if (world.RethrowExceptions) { work(); continue; }
            try { work(); }
            catch (Exception e) { world.Log.Error($"service callback failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
