using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The chase kind's chaser: it follows the party after a cooldown.</summary>
public sealed class FollowHero : Component
{
    /// <summary>Seconds the chaser waits between steps.</summary>
    public float timeWaitting = 1f;
    /// <summary>Seconds left before its next step.</summary>
    public float cooldown;
}
