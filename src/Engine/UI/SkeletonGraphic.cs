namespace Hedgefire.Engine;

/// <summary>
/// A rigged character drawn on a canvas (a hero on a menu or a results popup): the same skeleton and clips as
/// <see cref="SkeletonAnimation"/>, drawn in its object's rect. The skeleton's origin (its feet) sits at the
/// rect's bottom centre and <see cref="PixelsPerUnit"/> canvas units make one rig unit.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly RigPlayer player = new(null);

    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>The rig drawn and played. Setting another clears the tracks and takes its setup pose.</summary>
    public RigData Rig { get => player.Rig; set => player.Rig = value; }

    public Skeleton Skeleton => player.Skeleton;
    public AnimationState AnimationState => player.AnimationState;

    /// <summary>Canvas units per rig unit.</summary>
    public float PixelsPerUnit { get; set; } = 200f;

    /// <summary>Menus keep their heroes moving whatever the game's time scale; on by default.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    public TrackEntry? Play(string clip, bool loop) => AnimationState.SetAnimation(0, clip, loop);

    public string? CurrentClip => AnimationState.GetCurrent(0)?.Clip;

    public void Advance(float seconds) => player.Advance(seconds);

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
        player.EnsurePosed();
        ctx.Push(Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(rect.X + rect.Width / 2, rect.Y), Color);
        Skeleton.Draw(ctx);
        ctx.Pop();
    }
}
