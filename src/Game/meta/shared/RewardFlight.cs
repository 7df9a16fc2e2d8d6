using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The coin and diamond flights of every reward screen: effects spawned one after another at the reward's
/// picture, each flying to its counter over 0.3 s with the default easing and removed on arrival with its sound.
/// Points are canvas points, so the flight works between any two UI objects of one canvas.
/// </summary>
public static class RewardFlight
{
    public const string GoldEffect = "prefabs/GoldEffect";
    public const string DiamondEffect = "prefabs/DiamondEffect";
    public const float FlightTime = 0.3f;

    /// <summary>The centre of a UI object on its canvas; a plain object gives its position.</summary>
    public static Vector2 CanvasPoint(Component? c) =>
        c?.GetComponent<RectTransform>() is { } rt ? rt.CanvasRect.Center :
        c is null ? Vector2.Zero : new Vector2(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>
    /// Spawns one effect from <paramref name="template"/> under <paramref name="parent"/> at canvas point
    /// <paramref name="from"/> and flies it to <paramref name="to"/>; <paramref name="onArrive"/> runs when it is removed.
    /// </summary>
    public static GameObject? FlyOne(World world, string template, Transform? parent, Vector2 from, Vector2 to, Clip clip, Action? onArrive = null)
    {
        if (world.Templates.Spawn(template, parent: parent) is not { } effect) return null;
        var local = ToLocal(parent, from);
        var target = ToLocal(parent, to);
        effect.Transform.LocalPosition = new Vector3(local, 0);
        effect.Transform.TweenLocalMove(new Vector3(target, 0), FlightTime).OnComplete(() =>
        {
            world.Destroy(effect);
            SFXManager.instance?.PlaySFX(clip);
            onArrive?.Invoke();
        });
        return effect;
    }

    /// <summary>
    /// Spawns <paramref name="count"/> effects <paramref name="interval"/> seconds apart (the sequence waits the interval after each).
    /// </summary>
    public static IEnumerator Fly(World world, string template, Transform? parent, Vector2 from, Vector2 to, int count, float interval, Clip clip)
    {
        for (int i = 0; i < count; i++)
        {
            FlyOne(world, template, parent, from, to, clip);
            yield return new WaitForSeconds(interval);
        }
    }

    private static Vector2 ToLocal(Transform? parent, Vector2 canvasPoint)
    {
        if (parent?.GameObject.GetComponent<RectTransform>() is not { } rt) return canvasPoint;
        return Matrix3x2.Invert(rt.LocalToCanvas, out var inv) ? Vector2.Transform(canvasPoint, inv) : canvasPoint;
    }
}
