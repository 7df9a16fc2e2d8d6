using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The board itself: floating island nodes, walkways between them, the broken-ground overlay, direction
/// arrows and number badges. Each method adds drawables to the object it is given (and, where said, children).
/// </summary>
public static class BoardArt
{
    /// <summary>Half the width of a node island; its lit top is an ellipse this wide and <see cref="TopHalfHeight"/> tall.</summary>
    public const float HalfWidth = 0.7f;
    public const float TopHalfHeight = 0.3f;

    /// <summary>
    /// A floating island with its top face centred on the object's origin: a soft shadow far below, a darker earth
    /// side, a lit grassy (sandy, snowy, boggy) top, tufts, and one small stone per crossing left when 1 to 3.
    /// </summary>
    public static ShapeRenderer AddNode(GameObject go, string theme, int travelThrough) =>
        go.AddComponent<ShapeRenderer>().AddRange(NodeShapes(theme, travelThrough));

    /// <summary>The shapes of a node island (see <see cref="AddNode"/>), centred on the origin.</summary>
    public static List<Shape> NodeShapes(string theme, int travelThrough)
    {
        var t = Palette.Theme(theme);
        var ink = t.Ink;
        var r = new List<Shape>();
        float w = HalfWidth, h = TopHalfHeight;
        r.Add(Shape.Ellipse(new(0, -0.78f), w * 0.75f, 0.13f, Fill.Radial(new Color(0, 0, 0, 0.22f), new Color(0, 0, 0, 0))));
        var side = new List<Vector2>(ArtShapes.Arc(Vector2.Zero, w, h, 180, 360, 16))
        {
            new(w * 0.82f, -0.34f), new(w * 0.5f, -0.5f), new(w * 0.22f, -0.56f), new(0, -0.66f),
            new(-w * 0.25f, -0.55f), new(-w * 0.55f, -0.5f), new(-w * 0.85f, -0.3f),
        };
        r.Add(Shape.Polygon(t.Side, [.. side]).WithOutline(ink, 0.035f));
        // Strata and a few pebbles make the earth read as rock, not a blob.
        r.Add(Shape.Polyline(0.03f, t.GroundSideDark.WithAlpha(0.55f), false, new(-w * 0.7f, -0.22f), new(-w * 0.3f, -0.3f), new(w * 0.1f, -0.27f), new(w * 0.6f, -0.3f)));
        r.Add(Shape.Polyline(0.025f, t.GroundSideDark.WithAlpha(0.45f), false, new(-w * 0.4f, -0.42f), new(0, -0.45f), new(w * 0.35f, -0.41f)));
        r.Add(Shape.Circle(new(-w * 0.45f, -0.36f), 0.035f, t.GroundSide.Shade(0.25f)));
        r.Add(Shape.Circle(new(w * 0.3f, -0.5f), 0.03f, t.GroundSide.Shade(0.25f)));
        r.Add(Shape.Ellipse(new(0, -0.04f), w, h, t.GroundTopDark).WithOutline(ink, 0.035f));
        r.Add(Shape.Ellipse(new(0, 0.0f), w - 0.02f, h - 0.04f, t.Top));
        r.Add(ArtShapes.Shine(new(-w * 0.3f, h * 0.35f), w * 0.4f, h * 0.35f, 0.3f));
        foreach (var (x, y, s) in new[] { (-0.5f, -0.06f, 1f), (0.46f, 0.1f, 0.8f), (0.1f, -0.2f, 0.7f) })
        {
            r.Add(Shape.Ellipse(new(x * w / 0.7f, y), 0.07f * s, 0.045f * s, t.Foliage).WithOutline(ink, 0.02f));
            r.Add(Shape.Ellipse(new(x * w / 0.7f + 0.05f * s, y + 0.01f), 0.05f * s, 0.035f * s, t.Foliage.Shade(0.2f)).WithOutline(ink, 0.02f));
        }
        r.AddRange(NodeStones(theme, travelThrough));
        return r;
    }

    /// <summary>
    /// The stones on a node's front rim, one per crossing left when 1 to 3; none otherwise. Bright gold pips in a
    /// dark outline, so the count reads against every theme's earth at a glance.
    /// </summary>
    public static List<Shape> NodeStones(string theme, int travelThrough)
    {
        var ink = Palette.Theme(theme).Ink;
        var r = new List<Shape>();
        if (travelThrough is >= 1 and <= 3)
            for (int i = 0; i < travelThrough; i++)
            {
                float x = (i - (travelThrough - 1) / 2f) * 0.2f;
                var at = new Vector2(x, -TopHalfHeight - 0.11f);
                r.Add(Shape.RoundedRect(at + new Vector2(0, -0.02f), new(0.16f, 0.13f), 0.05f, new Color(0, 0, 0, 0.25f)));
                r.Add(Shape.RoundedRect(at, new(0.16f, 0.13f), 0.05f, ArtShapes.G(Palette.UiYellow, Palette.UiOrange)).WithOutline(ink, 0.03f));
                r.Add(Shape.Circle(at + new Vector2(-0.035f, 0.025f), 0.02f, Color.White.WithAlpha(0.7f)));
            }
        return r;
    }

    /// <summary>
    /// A walkway between two node centres, drawn in the path object's local space with the object at the midpoint
    /// (<paramref name="from"/> and <paramref name="to"/> are world points). Planks on rope rails; stepping stones on snow.
    /// </summary>
    public static ShapeRenderer AddPath(GameObject go, Vector2 from, Vector2 to, string theme)
    {
        var t = Palette.Theme(theme);
        var r = go.AddComponent<ShapeRenderer>();
        var mid = (from + to) / 2f;
        var a = from - mid; var b = to - mid;
        var d = b - a; float len = d.Length();
        if (len < 1e-4f) return r;
        var dir = d / len; var n = new Vector2(-dir.Y, dir.X);
        float deg = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        bool stones = t.Name == "snow";
        const float half = 0.15f;
        r.Add(Shape.Polygon(new Color(0, 0, 0, 0.16f), a - n * half + new Vector2(0, -0.12f), b - n * half + new Vector2(0, -0.12f),
                            b + n * half + new Vector2(0, -0.12f), a + n * half + new Vector2(0, -0.12f)));
        if (!stones)
        {
            r.Add(Shape.Line(a - n * half, b - n * half, 0.035f, ArtColors.RopeDark));
            r.Add(Shape.Line(a + n * half, b + n * half, 0.035f, ArtColors.RopeDark));
        }
        float step = stones ? 0.24f : 0.13f;
        int count = Math.Max(1, (int)(len / step));
        for (int i = 0; i < count; i++)
        {
            var c = a + dir * ((i + 0.5f) * len / count);
            // Planks vary a little in length and tilt, the way hand-laid boards do.
            float wobble = ((i * 7) % 5 - 2) * 0.012f;
            var plank = stones
                ? Shape.RoundedRect(c + n * wobble, new(0.19f, 0.24f), 0.08f, t.Walkway)
                : Shape.RoundedRect(c + n * wobble, new(0.1f, 0.34f + wobble), 0.025f, t.Walkway);
            r.Add(plank.Rotated(deg + wobble * 60f).WithOutline(t.Ink, 0.025f));
        }
        return r;
    }

    /// <summary>
    /// The broken-ground overlay over a node's top: cracks, sunken chips and crumbs. Its animator has the bool
    /// "ISTOUCH"; while it is true the overlay shakes and its cracks gape.
    /// </summary>
    public static Animator AddBrokenOverlay(GameObject go)
    {
        // A level may have put the animator there already; the overlay drives that one.
        var animator = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        animator.AddState(BrokenGroundArt.Rest);
        animator.AddState(BrokenGroundArt.Touched);
        animator.AddTransition(Animator.AnyState, BrokenGroundArt.Touched).WhenBool("ISTOUCH");
        animator.AddTransition(BrokenGroundArt.Touched, BrokenGroundArt.Rest).WhenBool("ISTOUCH", false);
        go.AddComponent<BrokenGroundArt>().Animator = animator;
        return animator;
    }

    /// <summary>A chunky arrow pointing along the object's +x that nudges forward and back.</summary>
    public static TimedArt AddDirectionArrow(GameObject go, Func<bool>? lit = null)
    {
        var shapes = new[]
        {
            Shape.Polygon(new Color(0, 0, 0, 0.2f), new(-0.16f, -0.1f), new(0.04f, -0.1f), new(0.04f, -0.19f), new(0.24f, -0.04f), new(0.04f, 0.11f), new(0.04f, 0.02f), new(-0.16f, 0.02f)),
            Shape.Polygon(ArtShapes.G(Palette.UiYellow, Palette.UiOrange), new(-0.18f, -0.06f), new(0.02f, -0.06f), new(0.02f, -0.16f), new(0.22f, 0.0f),
                          new(0.02f, 0.16f), new(0.02f, 0.06f), new(-0.18f, 0.06f)).Ol(0.03f),
            ArtShapes.Shine(new(-0.04f, 0.02f), 0.1f, 0.03f, 0.5f),
        };
        var art = go.AddComponent<TimedArt>();
        art.Duration = 0.8f;
        art.Loop = true;
        art.Paint = (ctx, t) =>
        {
            float k = MathF.Sin(t / art.Duration * MathF.Tau);
            if (lit?.Invoke() == true)
            {
                // The way the keys picked: larger, white-hot, in a warm glow, reaching out further.
                ctx.Push(Matrix3x2.CreateScale(1.35f + 0.08f * k, 1.35f - 0.05f * k) * Matrix3x2.CreateTranslation(0.1f + 0.09f * k, 0));
                LitGlow.Draw(ctx);
                foreach (var s in LitShapes) s.Draw(ctx);
                ctx.Pop();
                return;
            }
            ctx.Push(Matrix3x2.CreateScale(1f + 0.06f * k, 1f - 0.04f * k) * Matrix3x2.CreateTranslation(0.07f * k, 0));
            foreach (var s in shapes) s.Draw(ctx);
            ctx.Pop();
        };
        return art;
    }

    private static readonly Shape LitGlow = Shape.Ellipse(new(0.02f, 0), 0.34f, 0.27f, Fill.Radial(Palette.UiYellow.WithAlpha(0.75f), Palette.UiYellow.WithAlpha(0f)));
    // A white halo round the arrow's outline, then the arrow itself in bright gold with a heavier ink edge.
    private static readonly Shape[] LitShapes =
    [
        Shape.Polygon(ArtColors.White.WithAlpha(0.95f), new(-0.23f, -0.1f), new(-0.02f, -0.1f), new(-0.02f, -0.23f), new(0.3f, 0.0f),
                      new(-0.02f, 0.23f), new(-0.02f, 0.1f), new(-0.23f, 0.1f)),
        Shape.Polygon(ArtShapes.G(Palette.UiYellow, Palette.UiOrange), new(-0.18f, -0.06f), new(0.02f, -0.06f), new(0.02f, -0.16f), new(0.22f, 0.0f),
                      new(0.02f, 0.16f), new(0.02f, 0.06f), new(-0.18f, 0.06f)).Ol(0.045f),
        ArtShapes.Shine(new(-0.04f, 0.02f), 0.1f, 0.03f, 0.8f),
    ];

    /// <summary>
    /// Three badge frames as children "bossUI" (red, horned), "trapUI" (purple, spiked) and "otherUI" (blue, shown),
    /// and a child "numberText" with big white bold digits in a dark outline. The badge is centred on the object.
    /// </summary>
    public static NumberBoxArt AddNumberBoxFrames(GameObject go)
    {
        var boss = Frame(go, "bossUI", Palette.BadgeBoss, boss: true);
        var trap = Frame(go, "trapUI", Palette.BadgeTrap, trap: true);
        var other = Frame(go, "otherUI", Palette.BadgeParty);
        boss.SetActive(false);
        trap.SetActive(false);
        var textObject = go.World.CreateObject("numberText", go.Transform);
        textObject.Transform.LocalPosition = new Vector3(0, 0.005f, -0.02f);
        var text = textObject.AddComponent<WorldText>();
        text.SortingOrder = BoardSorting.Badges;
        text.Size = 0.27f;
        text.Color = Color.White;
        text.OutlineColor = ArtColors.Ink;
        text.OutlineWidth = 0.03f;
        var mark = go.World.CreateObject("operationMark", go.Transform);
        mark.Transform.LocalPosition = new Vector3(0, 0, -0.03f);
        mark.AddComponent<OperationMark>().SortingOrder = BoardSorting.Badges;
        return new NumberBoxArt(boss, trap, other, text);
    }

    private static GameObject Frame(GameObject parent, string name, Color color, bool boss = false, bool trap = false)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var r = go.AddComponent<ShapeRenderer>();
        r.SortingOrder = BoardSorting.Badges;
        const float w = 0.64f, h = 0.38f;
        var ink = ArtColors.Ink;
        if (boss)
            foreach (float sx in new[] { -1f, 1f })
                r.Add(Shape.Triangle(new(sx * 0.16f, h / 2 - 0.02f), new(sx * 0.3f, h / 2 + 0.12f), new(sx * 0.27f, h / 2 - 0.06f), ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark)).Ol(0.025f));
        if (trap)
            for (int i = -2; i <= 2; i++)
                r.Add(Shape.Triangle(new(i * 0.11f - 0.04f, h / 2 - 0.02f), new(i * 0.11f, h / 2 + 0.07f), new(i * 0.11f + 0.04f, h / 2 - 0.02f), ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark)).Ol(0.02f));
        r.Add(Shape.RoundedRect(new(0, -0.03f), new(w, h), 0.12f, new Color(0, 0, 0, 0.25f)));
        r.Add(Shape.RoundedRect(Vector2.Zero, new(w, h), 0.12f, ArtShapes.G(color.Shade(0.15f), color.Shade(-0.25f))).WithOutline(ink, 0.035f));
        r.Add(Shape.RoundedRect(new(0, h * 0.2f), new(w - 0.1f, h * 0.32f), 0.06f, Color.White.WithAlpha(0.22f)));
        r.Add(Shape.RoundedRect(Vector2.Zero, new(w - 0.06f, h - 0.06f), 0.09f, new Color(0, 0, 0, 0)).WithOutline(color.Shade(0.45f).WithAlpha(0.6f), 0.015f));
        return go;
    }
}
