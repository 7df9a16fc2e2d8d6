using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The results popup of a won level.</summary>
public sealed class Win : SingletonMono<Win>
{
    /// <summary>Redresses the hero in the skin in use (after the free gift gives one).</summary>
    public void ChangeSkinHero() { }
}
