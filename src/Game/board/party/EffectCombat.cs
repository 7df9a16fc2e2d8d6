using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The combat cloud over a fight; it removes itself after the time it is given.</summary>
public sealed class EffectCombat : Component
{
    public SkeletonAnimation? ske;
    /// <summary>Kept with the template; nothing reads it.</summary>
    public string destroyAnimation = "";

    public void WaittingDestroyItem(float delay) => StartCoroutine(WaittingDestroyItemCB(delay));

    public IEnumerator WaittingDestroyItemCB(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy();
    }
}
