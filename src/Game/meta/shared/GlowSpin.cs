using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Turns the rays behind a hero slowly, so a reward screen feels alive while the hero idles.</summary>
public sealed class GlowSpin : Component
{
    public float degreesPerSecond = 18f;

    // Unscaled, so the rays keep turning on a screen shown while the game's time is stopped.
    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation + degreesPerSecond * World.Time.UnscaledDeltaTime) % 360f;
}
