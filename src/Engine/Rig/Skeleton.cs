namespace Hedgefire.Engine;

/// <summary>
/// The pose state of one character on a <see cref="RigData"/>: bone poses, slot visibility, the skin worn and
/// the whole skeleton's scale. Facing is the sign of <see cref="ScaleX"/>: positive faces right, negative mirrors.
/// </summary>
public sealed class Skeleton
{
    private readonly HashSet<string> unknownSkins = new(StringComparer.Ordinal);
    private BonePose[] bones = [];
    private bool[] slotVisible = [];
    private bool?[] slotOverride = [];
    private int skin;

    /// <param name="rig">The rig to pose.</param>
    /// <param name="log">Where unknown skin names are reported (once each); silent when null.</param>
    public Skeleton(RigData rig, ILog? log = null)
    {
        Log = log;
        Rig = rig;
        Rebind(rig);
    }

    public RigData Rig { get; private set; }
    public ILog? Log { get; set; }
    /// <summary>In the rig's order, parents before children.</summary>
    public IReadOnlyList<BonePose> Bones => bones;

    /// <summary>Horizontal scale of the whole character; its sign is the facing (positive = right).</summary>
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public bool FacingRight => ScaleX >= 0f;

    /// <summary>The name of the skin worn.</summary>
    public string Skin => Rig.SkinList[skin].Name;

    /// <summary>Skeleton space (with its scale) to the owner's local space.</summary>
    public Matrix3x2 RootMatrix => Matrix3x2.CreateScale(ScaleX, ScaleY);

    /// <summary>Puts the skeleton on another rig, in its setup pose; the skin is kept when the new rig has it.</summary>
    internal void Rebind(RigData rig)
    {
        string wornSkin = Skin;
        Rig = rig;
        bones = new BonePose[rig.Bones.Count];
        foreach (var b in rig.Bones) bones[b.Index] = new BonePose(b, b.Parent >= 0 ? bones[b.Parent] : null);
        slotVisible = new bool[rig.Slots.Count];
        slotOverride = new bool?[rig.Slots.Count];
        skin = Math.Max(0, rig.SkinIndex(wornSkin));
        reachSkin = -1;
        SetToSetupPose();
        UpdateWorldTransforms();
    }

    /// <summary>Wears a skin by name. An unknown name is logged once and the current skin stays.</summary>
    public bool SetSkin(string name)
    {
        int i = Rig.SkinIndex(name);
        if (i < 0)
        {
            if (unknownSkins.Add(name)) Log?.Warn($"rig '{Rig.Name}' has no skin '{name}'; keeping '{Skin}'");
            return false;
        }
        skin = i;
        return true;
    }

    public BonePose? FindBone(string name) => Rig.FindBone(name) is { } b ? bones[b.Index] : null;

    /// <summary>Whether a slot's attachment is drawn now; false for an unknown slot.</summary>
    public bool IsSlotVisible(string slot) => Rig.FindSlot(slot) is { } s && IsSlotVisible(s.Index);

    internal bool IsSlotVisible(int slot) => slotOverride[slot] ?? slotVisible[slot];

    /// <summary>Forces a slot shown or hidden whatever the clips say; null hands it back to the clips.</summary>
    public void SetSlotVisible(string slot, bool? visible)
    {
        if (Rig.FindSlot(slot) is { } s) slotOverride[s.Index] = visible;
    }

    internal void SetClipVisibility(int slot, bool visible) => slotVisible[slot] = visible;

    /// <summary>Every bone and slot back to the rig's setup.</summary>
    public void SetToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
        for (int i = 0; i < slotVisible.Length; i++) slotVisible[i] = Rig.Slots[i].Visible;
    }

    /// <summary>Recomputes every bone's <see cref="BonePose.WorldMatrix"/> from the local poses, parents first.</summary>
    public void UpdateWorldTransforms()
    {
        foreach (var b in bones)
            b.WorldMatrix = b.Parent is null ? b.LocalMatrix : b.LocalMatrix * b.Parent.WorldMatrix;
    }

    /// <summary>A bone's origin in the owner's local space (skeleton scale applied); the origin for an unknown bone.</summary>
    public Vector2 BonePosition(string bone) =>
        FindBone(bone) is { } b ? Vector2.Transform(b.WorldPosition, RootMatrix) : Vector2.Zero;

    /// <summary>Draws the visible slots back to front, each in its bone's space under the skeleton's scale.</summary>
    public void Draw(DrawContext ctx)
    {
        UpdateWorldTransforms();
        var root = RootMatrix;
        // A character outside the view costs one check, not one per part: a large board has a crowd beyond it.
        if (IsOutside(ctx)) return;
        bool measure = reachSkin != skin;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        var slots = Rig.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            if (!IsSlotVisible(i)) continue;
            var shapes = Rig.ShapesFor(skin, i);
            if (shapes.Count == 0) continue;
            var bone = bones[slots[i].Bone].WorldMatrix;
            if (measure) Grow(ShapeRenderer.BoundsOf(shapes), bone, ref lo, ref hi);
            ctx.Push(bone * root);
            for (int k = 0; k < shapes.Count; k++) shapes[k].Draw(ctx);
            ctx.Pop();
        }
        if (measure && lo.X <= hi.X)
        {
            // Widened by its own size each way, so a swing, a leap or a part shown later stays inside the box.
            var size = hi - lo;
            var margin = new Vector2(MathF.Max(size.X, size.Y));
            reach = Rect.FromPoints(lo - margin, hi + margin);
            reachSkin = skin;
            drawnSize = size;
        }
    }

    // The drawn parts' box in skeleton space, from the first pose drawn in the worn skin.
    private Rect? reach;
    private int reachSkin = -1;
    private Vector2 drawnSize;

    /// <summary>The drawn parts' size in skeleton space once a pose has been drawn in the worn skin; null before.</summary>
    internal Vector2? DrawnSize => reachSkin == skin && reach is not null ? drawnSize : null;

    /// <summary>True when the character's box, drawn through the context, lies wholly outside its view.</summary>
    internal bool IsOutside(DrawContext ctx)
    {
        if (ctx.CullRect is null || reachSkin != skin || reach is not { } box) return false;
        ctx.Push(RootMatrix);
        bool outside = ctx.IsOutside(box);
        ctx.Pop();
        return outside;
    }

    /// <summary>
    /// A key for everything that shapes this pose's drawing but its place: rig, skin, shown slots, every bone, the
    /// skeleton's scale, and the context's scale, turn and tint. Equal keys draw the same triangles, moved.
    /// </summary>
    internal ulong PoseKey(DrawContext ctx)
    {
        UpdateWorldTransforms();
        ulong h = 14695981039346656037UL;
        void Mix(uint v) { h ^= v; h *= 1099511628211UL; }
        void MixF(float f) => Mix(BitConverter.SingleToUInt32Bits(f));
        Mix((uint)Rig.Id);
        Mix((uint)skin);
        for (int i = 0; i < slotVisible.Length; i++) Mix(IsSlotVisible(i) ? 1u : 0u);
        foreach (var b in bones)
        {
            var m = b.WorldMatrix;
            MixF(m.M11); MixF(m.M12); MixF(m.M21); MixF(m.M22); MixF(m.M31); MixF(m.M32);
        }
        MixF(ScaleX); MixF(ScaleY);
        var c = ctx.Matrix;
        MixF(c.M11); MixF(c.M12); MixF(c.M21); MixF(c.M22);
        var t = ctx.Tint;
        MixF(t.R); MixF(t.G); MixF(t.B); MixF(t.A);
        return h;
    }

    private static void Grow(Rect local, Matrix3x2 bone, ref Vector2 lo, ref Vector2 hi)
    {
        Span<Vector2> corners = [new(local.X, local.Y), new(local.XMax, local.Y), new(local.X, local.YMax), new(local.XMax, local.YMax)];
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, bone);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
    }
}
