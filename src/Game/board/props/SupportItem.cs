using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A support item on a node: food, a bomb, a shield or a chest. Its number box carries its effect.</summary>
public sealed class SupportItem : Component
{
    public NumberBox? numberBox;
    /// <summary>Kept with the level; nothing reads it.</summary>
    public Node? atNode;
    /// <summary>A chest's opened flag.</summary>
    public bool open;
    public SkeletonAnimation? ske;
    /// <summary>The clip played as the item goes; none removes it at once.</summary>
    public string? destroyAnimation;
    public Item itemType;
    /// <summary>Played on pick-up.</summary>
    public Clip soundType = Clip.PickUpShieldOrFood;

    public void destroyThisItem()
    {
        if (ske is null || string.IsNullOrEmpty(destroyAnimation) || ske.AnimationState.FindClip(destroyAnimation) is null)
        {
            GameObject.Destroy();
            return;
        }
        ske.AnimationState.SetAnimation(0, destroyAnimation, false);
        WaittingDestroyItem(ske.ClipDuration(destroyAnimation));
    }

    public Sequence WaittingDestroyItem(float d) => StartCoroutine(WaittingDestroy(d));

    private IEnumerator WaittingDestroy(float d)
    {
        WaittingOpenChest(d / 100f);
        yield return new WaitForSeconds(d);
        GameObject.Destroy();
    }

    /// <summary>A chest counts as open a moment into its destroy clip.</summary>
    public Sequence WaittingOpenChest(float t) => StartCoroutine(WaittingOpen(t));

    private IEnumerator WaittingOpen(float t)
    {
        if (itemType != Item.ChestProcess) yield break;
        yield return new WaitForSeconds(t);
        open = true;
    }
}
