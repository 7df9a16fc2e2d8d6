using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Turns the sunburst behind a reward slowly, so the offer feels alive while the hero idles.</summary>
public sealed class GlowSpin : Component
{
    public float degreesPerSecond = 25f;

    protected override void Update() =>
        Transform.LocalRotation += degreesPerSecond * World.Time.UnscaledDeltaTime;
}
