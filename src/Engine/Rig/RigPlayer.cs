namespace Hedgefire.Engine;

/// <summary>
/// What a rigged character on the world and one on a canvas share: the rig, its skeleton and its clips, moved on
/// together, with the pose brought up to date before a draw when a clip was set after the frame's update.
/// </summary>
internal sealed class RigPlayer
{
    private RigData rig = RigData.Empty;
    private int appliedVersion = -1;

    public RigPlayer(ILog? log)
    {
        Skeleton = new Skeleton(rig, log);
        AnimationState = new AnimationState(rig, log);
    }

    public Skeleton Skeleton { get; }
    public AnimationState AnimationState { get; }

    /// <summary>Setting another rig clears the tracks and takes its setup pose.</summary>
    public RigData Rig
    {
        get => rig;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == rig) return;
            rig = value;
            AnimationState.Rebind(value);
            Skeleton.Rebind(value);
        }
    }

    public void Advance(float seconds)
    {
        AnimationState.Update(seconds);
        AnimationState.Apply(Skeleton);
        appliedVersion = AnimationState.Version;
    }

    /// <summary>A clip set after this frame's update (or before the first one) shows at once, not a frame late.</summary>
    public void EnsurePosed()
    {
        if (appliedVersion != AnimationState.Version) Advance(0f);
    }
}
