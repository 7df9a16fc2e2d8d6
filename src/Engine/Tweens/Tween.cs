namespace Hedgefire.Engine;

/// <summary>
/// One value animation. Set up fluently: <c>t.Transform.TweenMove(to, 0.3f).SetDelay(0.1f).SetEase(Ease.OutCubic).OnComplete(...)</c>.
/// The start value is read when the delay ends. Tweens advance in the tween phase of each frame.
/// </summary>
public sealed class Tween
{
    private readonly Action start;
    private readonly Action<float> apply;
    private Action? onComplete;
    private bool begun;
    private int loopsDone;

    internal Tween(GameObject? target, float duration, Action start, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        this.start = start;
        this.apply = apply;
    }

    /// <summary>The object whose tweens this belongs to (killed and paused with it); null for free values.</summary>
    public GameObject? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Default;
    /// <summary>Loops after the first play: 0 plays once, -1 loops forever.</summary>
    public int Loops { get; private set; }
    public bool Yoyo { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public float Elapsed { get; private set; }
    public bool IsPaused { get; set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    public string? Id { get; set; }

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetLoops(int loops, bool yoyo = false) { Loops = loops; Yoyo = yoyo; return this; }
    public Tween SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }
    public Tween SetId(string id) { Id = id; return this; }
    public Tween OnComplete(Action callback) { onComplete += callback; return this; }

    /// <summary>Stops it where it is; with complete, jumps to the end value and calls the completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!begun) { begun = true; start(); }
            apply(Easing.Evaluate(Ease, 1f));
            Finish();
        }
        IsKilled = true;
    }

    /// <summary>Advances by dt seconds; returns false once finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (IsPaused) return true;
        if (Target is { IsDestroyed: true }) { IsKilled = true; return false; }
        Elapsed += dt;
        if (Elapsed < Delay) return true;
        if (!begun) { begun = true; start(); }
        float local = Elapsed - Delay;
        if (Duration <= 0f || local >= Duration - 1e-6f)
        {
            if (Loops != 0 && (Loops < 0 || loopsDone < Loops))
            {
                apply(Shape(1f));
                loopsDone++;
                Elapsed = Delay + (Duration <= 0 ? 0 : local - Duration);
                return true;
            }
            apply(Shape(1f));
            Finish();
            return false;
        }
        apply(Shape(local / Duration));
        return true;
    }

    private float Shape(float t)
    {
        // A yoyo loop plays its odd passes backwards.
        if (Yoyo && loopsDone % 2 == 1) t = 1f - t;
        return Easing.Evaluate(Ease, t);
    }

    private void Finish()
    {
        IsComplete = true;
        onComplete?.Invoke();
    }
}
