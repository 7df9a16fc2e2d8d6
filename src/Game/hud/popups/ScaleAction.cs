using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Grows or shrinks its object to a set uniform scale at a steady rate, after a delay; in real time, so a popup
/// opens the same over a paused level.
/// </summary>
public sealed class ScaleAction : Component
{
    public float ScaleDownValue;
    public float TimeScaleDown;
    public float waitTimeDown;
    public float ScaleUpValue;
    public float TimeScaleUp;
    public float waitTimeUp;

    /// <summary>True from the start of a shrink or growth until it has ended.</summary>
    public bool IsRunning { get; private set; }

    private Sequence? motion;

    // One motion at a time: a grow started while a shrink runs (a popup closed during its pop-in) takes over
    // instead of fighting it frame by frame, which could leave the popup stuck between the two.
    public Sequence ScaleDown() => Begin(Shrink());
    public Sequence ScaleUp() => Begin(Grow());

    private Sequence Begin(IEnumerator routine)
    {
        StopCoroutine(motion);
        return motion = StartCoroutine(routine);
    }

    private IEnumerator Shrink()
    {
        IsRunning = true;
        yield return new WaitForSecondsRealtime(waitTimeDown);
        float rate = (Transform.LocalScale.X - ScaleDownValue) / Math.Max(TimeScaleDown, 1e-6f);
        while (Transform.LocalScale.X > ScaleDownValue)
        {
            var s = Transform.LocalScale - new Vector2(rate * World.Time.UnscaledDeltaTime);
            if (s.X <= ScaleDownValue) s = new Vector2(ScaleDownValue);
            Transform.LocalScale = s;
            yield return null;
        }
        IsRunning = false;
    }

    private IEnumerator Grow()
    {
        IsRunning = true;
        yield return new WaitForSecondsRealtime(waitTimeUp);
        float rate = (ScaleUpValue - Transform.LocalScale.X) / Math.Max(TimeScaleUp, 1e-6f);
        while (Transform.LocalScale.X < ScaleUpValue)
        {
            var s = Transform.LocalScale + new Vector2(rate * World.Time.UnscaledDeltaTime);
            if (s.X >= ScaleUpValue) s = new Vector2(ScaleUpValue);
            Transform.LocalScale = s;
            yield return null;
        }
        IsRunning = false;
    }
}
