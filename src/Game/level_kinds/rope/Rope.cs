using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A rope stretched between two posts. A rope lying across the line between two tiles closes that step for every
/// walker; the player drags one end to another post within one tile diagonal of the other end.
/// </summary>
public sealed class Rope : Component, IRopeEnds
{
    public RopeColumn? ropeColumnA;
    public RopeColumn? ropeColumnB;
    /// <summary>The rope's drawn picture; its width is the rope's length.</summary>
    public SpriteRenderer? spriteRender;
    /// <summary>The looks a rope may take at level start; must not be empty.</summary>
    public List<Sprite> ropeSprite = [];

    /// <summary>The rope's tint while it would cross a character.</summary>
    public static readonly Color CrossingTint = new(1f, 0.25f, 0.22f, 1f);

    /// <summary>The longest a rope may span: one tile diagonal, set by the level.</summary>
    public float reach = 1.5f;

    public Vector2 EndA => ropeColumnA is null ? Vector2.Zero : Flat(ropeColumnA.Transform.Position);
    public Vector2 EndB => ropeColumnB is null ? Vector2.Zero : Flat(ropeColumnB.Transform.Position);

    /// <summary>True while the rope is tinted as crossing a character.</summary>
    public bool IsTintedCrossing => spriteRender is { } s && s.Color == CrossingTint;

    protected override void Awake() => spriteRender ??= GetComponent<SpriteRenderer>();

    // A laid rope keeps the board's depth rule, so whoever stands below it is drawn in front; a dragged rope is
    // drawn over everything, so the player always sees what they carry.
    private bool carried;

    /// <summary>The depth of a rope lying with its middle at height <paramref name="y"/>.</summary>
    public static float DepthAt(float y) => y - 5.02f;

    private const float CarriedDepth = -60f;

    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, carried ? CarriedDepth : DepthAt(p.Y));
    }

    /// <summary>Lays the rope between its two posts' rings and links both posts to it.</summary>
    public void updateRopeWidthRopeColumn()
    {
        if (ropeColumnA is null || ropeColumnB is null) return;
        var a = ropeColumnA.getPositionRope();
        var b = ropeColumnB.getPositionRope();
        var d = a - b;
        carried = false;
        Lay(a - d / 2f, d, d.Length());
        ropeColumnA.ShowConectedCircle(this);
        ropeColumnB.ShowConectedCircle(this);
    }

    /// <summary>Lays the rope from its anchor toward the pointer while <paramref name="rcSelected"/>'s end is dragged.</summary>
    public void updateRopeWidthMouse(RopeColumn? rcSelected, Vector2 pointer)
    {
        Vector2 basePoint, dir;
        if (rcSelected is not null && ropeColumnA == rcSelected && ropeColumnB is not null) basePoint = ropeColumnB.getPositionRope();
        else if (rcSelected is not null && ropeColumnB == rcSelected && ropeColumnA is not null) basePoint = ropeColumnA.getPositionRope();
        else
        {
            Lay(Vector2.Zero, Vector2.Zero, spriteRender?.Size?.X ?? 0f);
            return;
        }
        carried = true;
        dir = pointer - basePoint;
        float length = MathF.Min(reach, dir.Length());
        dir = dir.LengthSquared() > 0f ? Vector2.Normalize(dir) * length : Vector2.Zero;
        Lay(basePoint + dir / 2f, dir, length);
    }

    /// <summary>Sizes the box collider to the rope's drawn size.</summary>
    public void updateShapePhysics()
    {
        if (GetComponent<BoxCollider2D>() is { } box && spriteRender?.Size is { } size) box.Size = size;
    }

    public void CollisionWithCharacterEnter() { if (spriteRender is not null) spriteRender.Color = CrossingTint; }

    public void CollisionWithCharacterExit() { if (spriteRender is not null) spriteRender.Color = Color.White; }

    /// <summary>Shows look <paramref name="index"/> of the rope's list, wrapping round; an empty list keeps the look.</summary>
    public void ShowLook(int index)
    {
        if (spriteRender is null) return;
        if (ropeSprite.Count == 0)
        {
            World.Log.Error($"rope '{Name}' has no looks to choose from; it keeps the one it has");
            return;
        }
        spriteRender.Sprite = ropeSprite[index % ropeSprite.Count];
    }

    private void Lay(Vector2 position, Vector2 d, float length)
    {
        float z = carried ? CarriedDepth : DepthAt(position.Y);
        if (spriteRender is not null)
        {
            float height = spriteRender.Size?.Y ?? spriteRender.Resolve()?.NativeSize.Y ?? 0.2f;
            spriteRender.Size = new Vector2(length, height);
        }
        if (d.LengthSquared() > 0f) Transform.Rotation = BoardMath.Deg(MathF.Atan2(-d.X, d.Y)) + 90f;
        Transform.Position = new Vector3(position, z);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
