using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The gate of an army level: a stone wall between the two armies with a portcullis in the middle, where they meet.
/// The portcullis draws up into the wall once the wall's animator has "OpenDoor" set.
/// </summary>
public sealed class ArmyGateArt : Renderer2D
{
    /// <summary>Seconds the portcullis takes to rise.</summary>
    public const float OpenSeconds = 0.6f;
    /// <summary>The doorway, in the gate's own space: from the armies' feet to above their heads.</summary>
    public const float DoorBottom = -0.3f, DoorTop = 1.0f;
    private const float HalfThickness = 0.2f, WallBottom = -1.3f, WallTop = 1.62f;

    private List<Shape> below = [], above = [], grate = [];
    private Animator? animator;

    /// <summary>How far the portcullis has risen, 0 shut to 1 open.</summary>
    public float Openness { get; private set; }

    /// <summary>The gate's board theme, which sets the ink of its outlines.</summary>
    public string Theme { get; set; } = "grass";

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        bool open = animator?.GetBool("OpenDoor") ?? false;
        float step = World.Time.DeltaTime / OpenSeconds;
        Openness = open ? Math.Min(1f, Openness + step) : Math.Max(0f, Openness - step);
    }

    public override void Draw(DrawContext ctx)
    {
        if (below.Count == 0)
        {
            var ink = Palette.Theme(Theme).Ink;
            below = Blocks(WallBottom, DoorBottom, ink, cap: false);
            above = Blocks(DoorTop, WallTop, ink, cap: true);
            grate = Grate(ink);
        }
        ctx.SoftShadow(new Vector2(0.05f, WallBottom), 0.36f, 0.08f, 0.3f);
        foreach (var s in below) s.Draw(ctx);
        // The grate draws up into the lintel: it folds toward the wall above the door, which is drawn after it.
        float ease = 1f - (1f - Openness) * (1f - Openness);
        if (ease < 0.98f)
        {
            ctx.Push(Matrix3x2.CreateTranslation(0, -DoorTop) * Matrix3x2.CreateScale(1f, 1f - ease) * Matrix3x2.CreateTranslation(0, DoorTop));
            foreach (var s in grate) s.Draw(ctx);
            ctx.Pop();
        }
        foreach (var s in above) s.Draw(ctx);
    }

    private static List<Shape> Blocks(float from, float to, Color ink, bool cap)
    {
        var r = new List<Shape>();
        float w = HalfThickness * 2f;
        r.Add(Shape.Rect(new(0, (from + to) / 2f), new(w, to - from), ArtShapes.G(ArtColors.StoneDark, ArtColors.StoneDark.Shade(-0.25f))).WithOutline(ink, 0.03f));
        const float course = 0.26f;
        int row = 0;
        for (float y = from + 0.02f; y + course <= to + 0.001f; y += course, row++)
        {
            // Courses alternate one block and two half blocks, as a laid wall does.
            if (row % 2 == 0) r.Add(Block(0, y, w - 0.05f, course - 0.04f, ink));
            else
            {
                r.Add(Block(-w / 4f, y, w / 2f - 0.04f, course - 0.04f, ink));
                r.Add(Block(w / 4f, y, w / 2f - 0.04f, course - 0.04f, ink));
            }
        }
        if (cap)
            for (int i = -1; i <= 1; i += 2)
                r.Add(Block(i * w / 4f, to - 0.01f, w / 2f - 0.06f, 0.16f, ink));
        return r;
    }

    private static Shape Block(float x, float y, float width, float height, Color ink) =>
        Shape.RoundedRect(new(x, y + height / 2f), new(width, height), 0.04f, ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark)).WithOutline(ink, 0.02f);

    private static List<Shape> Grate(Color ink)
    {
        var r = new List<Shape>();
        float h = DoorTop - DoorBottom, w = HalfThickness * 2f + 0.1f;
        var mid = new Vector2(0, (DoorTop + DoorBottom) / 2f);
        r.Add(Shape.Rect(mid, new(w - 0.08f, h), new Color(0.1f, 0.06f, 0.08f, 0.45f)));
        for (int i = 0; i < 4; i++)
        {
            float x = -w / 2f + 0.07f + i * (w - 0.14f) / 3f;
            r.Add(Shape.Line(new(x, DoorBottom + 0.06f), new(x, DoorTop), 0.05f, ArtColors.SteelDark).WithOutline(ink, 0.015f));
            r.Add(Shape.Triangle(new(x - 0.04f, DoorBottom + 0.08f), new(x + 0.04f, DoorBottom + 0.08f), new(x, DoorBottom - 0.02f), ArtColors.Steel).WithOutline(ink, 0.015f));
        }
        for (int j = 1; j <= 3; j++)
        {
            float y = DoorBottom + j * h / 4f;
            r.Add(Shape.Line(new(-w / 2f + 0.03f, y), new(w / 2f - 0.03f, y), 0.05f, ArtColors.SteelDark).WithOutline(ink, 0.015f));
        }
        return r;
    }
}
