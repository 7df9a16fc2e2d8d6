namespace Hedgefire.Engine;

/// <summary>The world's running tweens, advanced in start order.</summary>
public sealed class TweenManager
{
    private readonly World world;
    private readonly List<Tween> running = [];

    internal TweenManager(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>A tween that calls apply with the eased fraction 0..1; start runs once when the delay ends.</summary>
    public Tween Custom(GameObject? target, float duration, Action start, Action<float> apply)
    {
        var t = new Tween(target, duration, start, apply);
        running.Add(t);
        return t;
    }

    /// <summary>Tweens a plain float from one value to another.</summary>
    public Tween Value(GameObject? target, float from, float to, float duration, Action<float> setter) =>
        Custom(target, duration, () => setter(from), k => setter(from + (to - from) * k));

    public Tween Value(GameObject? target, Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Custom(target, duration, () => setter(from), k => setter(Vector3.Lerp(from, to, k)));

    /// <summary>Kills every tween of an object (optionally jumping them to their end).</summary>
    public int Kill(GameObject target, bool complete = false)
    {
        int n = 0;
        foreach (var t in running.ToArray())
            if (t.Target == target && t.IsActive) { t.Kill(complete); n++; }
        return n;
    }

    public int KillById(string id)
    {
        int n = 0;
        foreach (var t in running) if (t.Id == id && t.IsActive) { t.Kill(); n++; }
        return n;
    }

    public void Pause(GameObject target) { foreach (var t in running) if (t.Target == target) t.IsPaused = true; }
    public void Resume(GameObject target) { foreach (var t in running) if (t.Target == target) t.IsPaused = false; }

    public bool IsTweening(GameObject target) => running.Any(t => t.Target == target && t.IsActive);

    /// <summary>Frame phase: advance every tween by this frame's time.</summary>
    internal void AdvanceAll()
    {
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var t = running[i];
            float dt = t.IgnoreTimeScale ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
            try
            {
                t.Advance(dt);
            }
            catch (Exception e) when (!world.RethrowExceptions)
            {
                t.Kill();
                world.Log.Error($"tween of '{t.Target?.Name ?? "value"}' failed: {e.Message}");
            }
        }
        running.RemoveAll(t => !t.IsActive);
    }
}
