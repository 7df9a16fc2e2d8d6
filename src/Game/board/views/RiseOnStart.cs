using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Drifts its object up half a unit over its first second: the motion of a change label.</summary>
public sealed class RiseOnStart : Component
{
    protected override void Start() => Transform.TweenMove(Transform.Position + new Vector3(0, 0.5f, 0), 1f).SetEase(Ease.OutCubic);
}
