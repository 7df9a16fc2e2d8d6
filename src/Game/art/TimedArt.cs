using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Art that plays over time: each frame it paints itself for the seconds since it started (World.Time),
/// once or looping. A one-shot piece draws nothing once done and, with <see cref="DestroyOnEnd"/>, removes
/// its object through a timed sequence.
/// </summary>
public sealed class TimedArt : Renderer2D
{
    /// <summary>Seconds one play lasts.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool DestroyOnEnd { get; set; }
    /// <summary>A one-shot piece that stays on its last frame instead of vanishing (a marker that drops in).</summary>
    public bool HoldLastFrame { get; set; }
    /// <summary>Seconds since the art started.</summary>
    public float Elapsed { get; private set; }
    /// <summary>Paints the art at a time into the play (0 to <see cref="Duration"/>).</summary>
    public Action<DrawContext, float>? Paint { get; set; }

    public bool IsFinished => !Loop && Elapsed >= Duration;

    /// <summary>The time into the current play, what <see cref="Paint"/> is given.</summary>
    public float PlayTime => Loop ? Elapsed % MathF.Max(1e-4f, Duration) : MathF.Min(Elapsed, Duration);

    /// <summary>Starts the play again from its beginning.</summary>
    public void Restart() => Elapsed = 0f;

    protected override void Start()
    {
        if (DestroyOnEnd && !Loop) StartCoroutine(RemoveWhenDone());
    }

    protected override void Update() => Elapsed += World.Time.DeltaTime;

    public override void Draw(DrawContext ctx)
    {
        if ((IsFinished && !HoldLastFrame) || Paint is null) return;
        Paint(ctx, PlayTime);
    }

    private IEnumerator RemoveWhenDone()
    {
        yield return new WaitUntil(() => IsFinished);
        GameObject.Destroy();
    }
}
