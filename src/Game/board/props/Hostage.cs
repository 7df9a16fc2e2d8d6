using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A hostage on a node; rescued, it joins the party as a soldier and applies its number box.</summary>
public sealed class Hostage : Component
{
    public SkeletonAnimation? ske;
    /// <summary>Idle poses; missing entries are dropped at level start.</summary>
    public List<string?> animations = ["idle"];
    public NumberBox? numberBox;
    public Node? atNode;

    protected override void Start()
    {
        animations.RemoveAll(a => string.IsNullOrEmpty(a) || (ske is not null && ske.AnimationState.FindClip(a) is null));
        if (animations.Count == 0 || ske is null) return;
        ske.AnimationState.SetAnimation(0, animations[BoardMath.RangeSkippingLast(World, animations.Count)]!, true);
    }
}
