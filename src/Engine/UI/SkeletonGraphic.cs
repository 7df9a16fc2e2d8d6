namespace Hedgefire.Engine;

/// <summary>
/// A rigged character drawn on a canvas (a hero on a menu or a results popup): the same skeleton and clips as
/// <see cref="SkeletonAnimation"/>, drawn in its object's rect. The skeleton's origin (its feet) sits at the
/// rect's bottom centre and <see cref="PixelsPerUnit"/> canvas units make one rig unit.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private RigData rig = RigData.Empty;
    private int appliedVersion = -1;

    public SkeletonGraphic()
    {
        Skeleton = new Skeleton(rig);
        AnimationState = new AnimationState(rig);
        RaycastTarget = false;
    }

    /// <summary>The rig drawn and played. Setting another clears the tracks and takes its setup pose.</summary>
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

    public Skeleton Skeleton { get; }
    public AnimationState AnimationState { get; }

    /// <summary>Canvas units per rig unit.</summary>
    public float PixelsPerUnit { get; set; } = 200f;

    /// <summary>Menus keep their heroes moving whatever the game's time scale; on by default.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    public TrackEntry? Play(string clip, bool loop) => AnimationState.SetAnimation(0, clip, loop);

    public string? CurrentClip => AnimationState.GetCurrent(0)?.Clip;

    public void Advance(float seconds)
    {
        AnimationState.Update(seconds);
        AnimationState.Apply(Skeleton);
        appliedVersion = AnimationState.Version;
    }

    protected internal override void Awake()
    {
        // Report unknown clips and skins to the world's log once the graphic is on an object.
        Skeleton.Log = World.Log;
        AnimationState.Log = World.Log;
    }

    protected internal override void Update() =>
        Advance(UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    public override void Draw(DrawContext ctx, Rect rect)
    {
        if (appliedVersion != AnimationState.Version) Advance(0f);
        ctx.Push(Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(rect.X + rect.Width / 2, rect.Y), Color);
        Skeleton.Draw(ctx);
        ctx.Pop();
    }
}
