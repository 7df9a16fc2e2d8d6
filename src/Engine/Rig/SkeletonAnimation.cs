namespace Hedgefire.Engine;

/// <summary>
/// A rigged character on a game object: its <see cref="Skeleton"/> (pose, skin, facing) and its
/// <see cref="AnimationState"/> (clips on tracks). Each frame it advances by the world's frame time,
/// poses the skeleton, and draws the attachments back to front with the skeleton's scale
/// (a negative <see cref="Skeleton.ScaleX"/> faces left).
/// </summary>
public sealed class SkeletonAnimation : Renderer2D
{
    private readonly RigPlayer player;

    public SkeletonAnimation() => player = new RigPlayer(new OwnerLog(this));

    /// <summary>The rig drawn and played. Setting another clears the tracks and takes its setup pose.</summary>
    public RigData Rig { get => player.Rig; set => player.Rig = value; }

    /// <summary>Pose, skin and facing; kept when the rig changes.</summary>
    public Skeleton Skeleton => player.Skeleton;
    /// <summary>The clips on tracks; kept (tracks cleared) when the rig changes, so its handlers stay subscribed.</summary>
    public AnimationState AnimationState => player.AnimationState;
    /// <summary>Keep moving while the game's time scale is 0 (for characters on menus and pause screens).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Plays a clip on track 0; null (logged) for an unknown clip.</summary>
    public TrackEntry? Play(string clip, bool loop) => AnimationState.SetAnimation(0, clip, loop);

    /// <summary>A clip's length in seconds; 0 (logged once) when the rig has no such clip.</summary>
    public float ClipDuration(string clip) => AnimationState.ClipDuration(clip);

    /// <summary>The clip on track 0, or null.</summary>
    public string? CurrentClip => AnimationState.GetCurrent(0)?.Clip;

    /// <summary>Moves the animation on by some seconds and poses the skeleton (what each frame does).</summary>
    public void Advance(float seconds) => player.Advance(seconds);

    /// <summary>A bone's origin in world space (the origin of this object for an unknown bone).</summary>
    public Vector2 BoneWorldPosition(string bone) => Transform.TransformPoint(Skeleton.BonePosition(bone));

    protected internal override void Update() =>
        Advance(UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    public override void Draw(DrawContext ctx)
    {
        player.EnsurePosed();
        if (ctx.Renderer.Pictures is { } pictures && DrawAsPicture(ctx, pictures)) return;
        Skeleton.Draw(ctx);
    }

    /// <summary>Characters no taller or wider than this on screen may be drawn from pictures.</summary>
    public const float PictureMaxPixels = 96f;

    /// <summary>A still character's pose steps this often (seconds) while it is drawn from pictures.</summary>
    public const float PictureStep = 1f / 20f;

    private Matrix3x2 lastMatrix = new(float.NaN, 0, 0, 0, 0, 0);

    /// <summary>
    /// A small character standing still in a looping clip (a field of idle soldiers) repeats the same few poses: each
    /// is drawn once into a picture, stepped at <see cref="PictureStep"/>, and then costs one quad instead of hundreds of
    /// triangles. Anything else (moving, crossfading, large, one-off clips) is drawn as it is.
    /// </summary>
    private bool DrawAsPicture(DrawContext ctx, IPictures pictures)
    {
        // Still: placed, scaled and turned exactly as in the last frame (a character rising in or popping is not).
        var m = ctx.Matrix;
        bool still = m.Equals(lastMatrix);
        lastMatrix = m;
        if (!still || Skeleton.DrawnSize is not { } size) return false;
        var anchor = new Vector2(m.M31, m.M32);
        float scale = ctx.Scale * MathF.Max(MathF.Abs(Skeleton.ScaleX), MathF.Abs(Skeleton.ScaleY));
        if (MathF.Max(size.X, size.Y) * scale > MathF.Min(PictureMaxPixels, pictures.MaxPixels)) return false;
        if (!AnimationState.ApplyStepped(Skeleton, PictureStep)) return false;
        if (Skeleton.IsOutside(ctx)) return true;
        ulong key = Skeleton.PoseKey(ctx);
        if (pictures.Draw(key, anchor)) return true;
        if (!pictures.Begin(key, anchor)) return false;
        // The whole character goes into the picture, even where the view cuts it: the picture is used wherever it stands.
        var cull = ctx.CullRect;
        ctx.CullRect = null;
        try { Skeleton.Draw(ctx); }
        finally
        {
            ctx.CullRect = cull;
            pictures.End();
        }
        return true;
    }

    /// <summary>The owning world's log, looked up when written (the component may not be on an object yet).</summary>
    private sealed class OwnerLog(SkeletonAnimation owner) : ILog
    {
        public void Write(LogLevel level, string message)
        {
            var go = owner.GameObject;
            (go?.World.Log)?.Write(level, go is null ? message : $"'{go.Name}': {message}");
        }
    }
}
