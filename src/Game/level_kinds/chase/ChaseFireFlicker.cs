using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Makes the chase panel's flames lick: a quick uneven stretch and glow while they are shown.</summary>
public sealed class ChaseFireFlicker : Component
{
    private Image? image;

    protected override void Start() => image = GetComponent<Image>();

    protected override void Update()
    {
        float t = (float)World.Time.Time;
        float wave = 0.6f * MathF.Sin(t * 17f) + 0.4f * MathF.Sin(t * 29f + 1.3f);
        Transform.LocalScale = new Vector2(1f + 0.015f * wave, 1f + 0.12f * wave);
        if (image is not null) image.Color = Color.White.WithAlpha(0.85f + 0.15f * wave);
    }
}
