namespace Hedgefire.Engine;

/// <summary>
/// The world's face of the device store: a write the device refuses (a full disk) is kept, not dropped.
/// <para>
/// A write that throws an <see cref="IOException"/> joins an ordered list of pending writes, one per key (the
/// latest value wins; a clear-all drops what was pending before it). Reads see the pending values first, so the
/// game keeps playing with what it wrote and never applies a change twice. While anything is pending, new writes
/// queue behind it; <see cref="Tick"/> retries the whole list, in order, once a second, and <see cref="Flush"/>
/// retries it at once (at exit). Each value lands exactly once, in the order written; the log hears of the
/// trouble once when it starts and once when it ends.
/// </para>
/// <para>
/// Writes made inside <see cref="WriteTogether"/> reach the device in one of its transactions, or, if it refuses,
/// join the pending list together; the pending list is always retried as one transaction, so a group never lands
/// in part.
/// </para>
/// Calls from several threads are serialised.
/// </summary>
public sealed class RetryingStore : IKeyValueStore
{
    /// <summary>Seconds between two retries while writes are pending.</summary>
    public const double RetryInterval = 1.0;

    private readonly IKeyValueStore inner;
    private readonly ILog log;
    private readonly List<PendingWrite> pending = [];
    private readonly Lock gate = new();
    private double now, nextRetry;
    // The writes of the running WriteTogether, in order; null outside one.
    private List<PendingWrite>? group;

    public RetryingStore(IKeyValueStore inner, ILog log)
    {
        this.inner = inner ?? throw new ArgumentNullException(nameof(inner));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>The device store underneath.</summary>
    public IKeyValueStore Inner => inner;

    private long version;

    /// <summary>
    /// Counts the writes made through this store, so a display of a stored value can read it again only when something
    /// was written: a read of the device store costs a query, and the counters on screen would make one every frame.
    /// </summary>
    public long Version => Interlocked.Read(ref version);

    /// <summary>True while some write has not reached the device yet.</summary>
    public bool HasPendingWrites { get { lock (gate) return pending.Count > 0; } }

    /// <summary>What waits for the device, by key ("'g_o_l_d'", "clear all"), in the order it was written.</summary>
    public IReadOnlyList<string> PendingNames { get { lock (gate) return [.. pending.Select(p => p.Describe())]; } }

    /// <summary>How many writes wait for the device (one per key, plus a pending clear-all).</summary>
    public int PendingCount { get { lock (gate) return pending.Count; } }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, WriteKind.Int, defaultValue, static (store, k, d) => store.GetInt(k, d));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, WriteKind.Float, defaultValue, static (store, k, d) => store.GetFloat(k, d));

    public string GetString(string key, string defaultValue = "") =>
        Read(key, WriteKind.String, defaultValue, static (store, k, d) => store.GetString(k, d));

    public bool HasKey(string key)
    {
        lock (gate)
            return Pending(key) switch
            {
                null => inner.HasKey(key),
                { Kind: WriteKind.Int or WriteKind.Float or WriteKind.String } => true,
                _ => false,
            };
    }

    public void SetInt(string key, int value) => Write(new PendingWrite(WriteKind.Int, Checked(key), value));
    public void SetFloat(string key, float value) => Write(new PendingWrite(WriteKind.Float, Checked(key), value));
    public void SetString(string key, string value) => Write(new PendingWrite(WriteKind.String, Checked(key), value ?? ""));
    public void DeleteKey(string key) => Write(new PendingWrite(WriteKind.Delete, Checked(key), null));
    public void DeleteAll() => Write(new PendingWrite(WriteKind.DeleteAll, null, null));

    public void WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            if (group is not null)
            {
                writes();
                return;
            }
            group = [];
            List<PendingWrite> made;
            try
            {
                writes();
                made = group;
            }
            finally
            {
                group = null;
            }
            if (made.Count == 0) return;
            if (pending.Count == 0)
            {
                try
                {
                    inner.WriteTogether(() => { foreach (var w in made) w.ApplyTo(inner); });
                    return;
                }
                catch (IOException e)
                {
                    log.Error($"{e.Message}; keeping it and every later change, and retrying each second until it can be saved");
                    nextRetry = now + RetryInterval;
                }
            }
            foreach (var w in made) Enqueue(w);
        }
    }

    /// <summary>Called once a frame with the world's unscaled time; retries the pending writes once a second.</summary>
    public void Tick(double unscaledTime)
    {
        lock (gate)
        {
            now = unscaledTime;
            if (pending.Count == 0 || now < nextRetry) return;
            nextRetry = now + RetryInterval;
            Drain();
        }
    }

    /// <summary>Tries every pending write now; true when nothing is left waiting.</summary>
    public bool Flush()
    {
        lock (gate)
        {
            if (pending.Count == 0) return true;
            Drain();
            if (pending.Count > 0)
                log.Error($"{pending.Count} progress value(s) could not be saved yet: {string.Join(", ", pending.Select(p => p.Describe()))}");
            return pending.Count == 0;
        }
    }

    private void Write(PendingWrite write)
    {
        lock (gate)
        {
            Interlocked.Increment(ref version);
            if (group is not null)
            {
                Enqueue(group, write);
                return;
            }
            if (pending.Count == 0)
            {
                try
                {
                    write.ApplyTo(inner);
                    return;
                }
                catch (IOException e)
                {
                    log.Error($"{e.Message}; keeping it and every later change, and retrying each second until it can be saved");
                    nextRetry = now + RetryInterval;
                }
            }
            Enqueue(write);
        }
    }

    private void Enqueue(PendingWrite write) => Enqueue(pending, write);

    private static void Enqueue(List<PendingWrite> list, PendingWrite write)
    {
        if (write.Kind == WriteKind.DeleteAll) list.Clear();
        else list.RemoveAll(p => p.Key == write.Key);
        list.Add(write);
    }

    // All in one transaction, in order: writes made together wait together, so they land together or not at all.
    private void Drain()
    {
        var waiting = pending.ToArray();
        try
        {
            inner.WriteTogether(() => { foreach (var w in waiting) w.ApplyTo(inner); });
        }
        catch (IOException)
        {
            return;
        }
        pending.Clear();
        log.Info($"progress can be saved again: {waiting.Length} waiting value(s) saved");
    }

    // A pending value of the asked type wins; a pending one of another type, a delete or a clear-all give the default.
    private T Read<T>(string key, WriteKind kind, T defaultValue, Func<IKeyValueStore, string, T, T> fromDevice)
    {
        lock (gate)
            return Pending(key) switch
            {
                null => fromDevice(inner, key, defaultValue),
                { Value: T v } p when p.Kind == kind => v,
                _ => defaultValue,
            };
    }

    // The latest pending write that decides what a read of the key sees, or null when the device decides.
    private PendingWrite? Pending(string key)
    {
        if (group is not null)
            for (int i = group.Count - 1; i >= 0; i--)
                if (group[i].Kind == WriteKind.DeleteAll || group[i].Key == key) return group[i];
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (p.Kind == WriteKind.DeleteAll || p.Key == key) return p;
        }
        return null;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private enum WriteKind { Int, Float, String, Delete, DeleteAll }

    private sealed record PendingWrite(WriteKind Kind, string? Key, object? Value)
    {
        public void ApplyTo(IKeyValueStore store)
        {
            switch (Kind)
            {
                case WriteKind.Int: store.SetInt(Key!, (int)Value!); break;
                case WriteKind.Float: store.SetFloat(Key!, (float)Value!); break;
                case WriteKind.String: store.SetString(Key!, (string)Value!); break;
                case WriteKind.Delete: store.DeleteKey(Key!); break;
                case WriteKind.DeleteAll: store.DeleteAll(); break;
            }
        }

        public string Describe() => Kind == WriteKind.DeleteAll ? "clear all" : $"'{Key}'";
    }
}
