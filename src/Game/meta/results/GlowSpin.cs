using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Turns its object steadily, for the rays behind a results hero.</summary>
public sealed class GlowSpin : Component
{
    public float degreesPerSecond = 18f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + degreesPerSecond * World.Time.DeltaTime) % 360f;
}
