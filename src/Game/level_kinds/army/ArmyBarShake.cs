using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Shakes the army's strength bar while its animator's bool "SHAKE" is set, so each squad joining the line
/// jolts the number the player watches; the bar settles back where it stood when the shaking stops.
/// </summary>
public sealed class ArmyBarShake : Component
{
    /// <summary>How far the bar jolts, in reference pixels, and how fast.</summary>
    public const float Reach = 7f, Speed = 55f;

    private Animator? animator;
    private Vector3 rest;
    private bool shaking;
    private float time;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        // Reduced motion: the bar keeps still (the number still changes).
        bool shake = (animator?.GetBool("SHAKE") ?? false) && !DisplaySettings.MotionReduced;
        if (shake && !shaking) rest = Transform.LocalPosition;
        if (shake)
        {
            time += World.Time.DeltaTime;
            Transform.LocalPosition = rest + new Vector3(Reach * MathF.Sin(time * Speed), 0.5f * Reach * MathF.Sin(time * Speed * 1.7f), 0f);
            Transform.LocalScale = new Vector2(1.06f);
        }
        else if (shaking)
        {
            Transform.LocalPosition = rest;
            Transform.LocalScale = Vector2.One;
        }
        shaking = shake;
    }
}
