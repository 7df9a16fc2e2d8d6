using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>Lifts its object and fades a text over a time, from a pop-in to nothing (the power-change label).</summary>
public sealed class FloatingLabel : Component
{
    private Vector3 start;

    public WorldText? Text { get; set; }
    public float Duration { get; set; } = 1f;
    /// <summary>How far the label rises over its time, world units.</summary>
    public float Rise { get; set; } = 0.6f;
    public float Elapsed { get; private set; }

    protected override void Start() => start = Transform.LocalPosition;

    protected override void Update()
    {
        Elapsed += World.Time.DeltaTime;
        float k = Math.Clamp(Elapsed / Duration, 0f, 1f);
        float ease = 1f - (1f - k) * (1f - k) * (1f - k);
        Transform.LocalPosition = start + new Vector3(0, Rise * ease, 0);
        // Pops big, settles, then fades in the last third.
        float pop = k < 0.15f ? 0.6f + k / 0.15f * 0.6f : k < 0.3f ? 1.2f - (k - 0.15f) / 0.15f * 0.2f : 1f;
        Transform.LocalScale = new Vector2(pop, pop);
        if (Text is not null)
        {
            float alpha = k < 0.66f ? 1f : 1f - (k - 0.66f) / 0.34f;
            Text.Tint = Color.White.WithAlpha(alpha);
        }
    }
}
