using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A thorn trap on a node; it may also poison the party for the moves that follow.</summary>
public sealed class Thorn : Component
{
    /// <summary>Kept with the level; nothing reads it.</summary>
    public Node? atNode;
    public NumberBox? numberBox;
    public SkeletonAnimation? ske;
    public string? upAni = "up";
    public string? downAni = "down";
    /// <summary>Played when sprung.</summary>
    public Clip soundType = Clip.StepOnSpine;
    /// <summary>Power lost on every later move; 0 for none.</summary>
    public int poison;

    protected override void Start() => PlayOnce(upAni);

    public void DownAnimation() => PlayOnce(downAni);

    private void PlayOnce(string? clip)
    {
        if (ske is null || string.IsNullOrEmpty(clip) || ske.AnimationState.FindClip(clip) is null) return;
        ske.AnimationState.SetAnimation(0, clip, false);
    }
}
