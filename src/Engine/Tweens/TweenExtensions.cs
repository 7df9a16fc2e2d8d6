/*
 * Builds tweens for a transform's position, scale or rotation and a camera's orthographic size,
 * and registers them with the world's tween manager. The builders pass two closures sharing a
 * local start value: one reads it when the delay ends, the other writes the blend for the eased
 * fraction. With the game object as target, the tweens can be killed, paused or resumed together.
 */
namespace Hedgefire.Engine;

/// <summary>Tweens of transforms and cameras, owned by their object.</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration)
    {
        Vector3 from = default;
        return t.GameObject.World.Tweens.Custom(t.GameObject, duration, () => from = t.Position, k => t.Position = Vector3.Lerp(from, to, k));
    }

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration)
    {
        Vector3 from = default;
        return t.GameObject.World.Tweens.Custom(t.GameObject, duration, () => from = t.LocalPosition, k => t.LocalPosition = Vector3.Lerp(from, to, k));
    }

    public static Tween TweenScale(this Transform t, Vector2 to, float duration)
    {
        Vector2 from = default;
        return t.GameObject.World.Tweens.Custom(t.GameObject, duration, () => from = t.LocalScale, k => t.LocalScale = Vector2.Lerp(from, to, k));
    }

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector2(to, to), duration);

    /// <summary>Rotates the local angle (degrees) to a value, the long way round when asked.</summary>
    public static Tween TweenRotate(this Transform t, float toDegrees, float duration)
    {
        float from = 0;
        // Plain interpolation with no wrap at 360: from 350 to 10 it passes 180 at k = 0.5.
        return t.GameObject.World.Tweens.Custom(t.GameObject, duration, () => from = t.LocalRotation, k => t.LocalRotation = from + (toDegrees - from) * k);
    }

    public static Tween TweenOrthoSize(this Camera camera, float to, float duration)
    {
        float from = 0;
        return camera.World.Tweens.Custom(camera.GameObject, duration, () => from = camera.OrthographicSize, k => camera.OrthographicSize = from + (to - from) * k);
    }

    /// <summary>
    /// Returns how many active tweens were killed.
    /// </summary>
    public static int KillTweens(this GameObject go, bool complete = false) => go.World.Tweens.Kill(go, complete);
    /// <summary>
    /// Affects only tweens already registered; their delay stops counting too, since a paused tween
    /// adds no elapsed time.
    /// </summary>
    public static void PauseTweens(this GameObject go) => go.World.Tweens.Pause(go);
    public static void ResumeTweens(this GameObject go) => go.World.Tweens.Resume(go);
}
