using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A teleport on a node. With a destination it sends the party to the node holding the paired teleport.</summary>
public sealed class Teleport : Component
{
    /// <summary>The paired teleport; its parent object is the destination node.</summary>
    public Teleport? destinationTransform;
    public SkeletonAnimation? ske;
    public string teleAni = "tele";
    public string standOpen = "standOpen";
    public string standClose = "standClose";
    public string openStart = "openStart";

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, -0.3f);
        RunAnimationOpen();
    }

    public void RunAnimationOpen()
    {
        if (ske is null) return;
        var current = ske.CurrentClip;
        if (current == standOpen || current == openStart) return;
        ske.AnimationState.SetAnimation(0, openStart, false);
        ske.AnimationState.AddAnimation(0, standOpen, true, 0f);
    }

    public void RunAnimationTrans()
    {
        if (ske is not null)
        {
            ske.AnimationState.SetAnimation(0, teleAni, false);
            ske.AnimationState.AddAnimation(0, standClose, true, 0f);
        }
        if (KindTraits.Of(World).WalksTiles && destinationTransform is not null) RunAnimationOpenCB();
    }

    /// <summary>Reopens after the transfer and closing clips, except on the tap board, where a used teleport stays shut.</summary>
    public Sequence RunAnimationOpenCB() => StartCoroutine(OpenLater());

    private IEnumerator OpenLater()
    {
        if (KindTraits.Of(World).TeleportsCloseForGood) yield break;
        float d = (ske?.ClipDuration(teleAni) ?? 0f) + (ske?.ClipDuration(standClose) ?? 0f);
        if (destinationTransform is null) d /= 2f;
        yield return new WaitForSeconds(d);
        RunAnimationOpen();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (destinationTransform is not null) TransitionInternal(other.GameObject);
    }

    /// <summary>Moves an object onto the destination teleport, keeping its depth.</summary>
    public void TransitionInternal(GameObject target)
    {
        if (destinationTransform is null || destinationTransform.IsDestroyed) return;
        var d = destinationTransform.Transform.Position;
        target.Transform.Position = new Vector3(d.X, d.Y, target.Transform.Position.Z);
    }
}
