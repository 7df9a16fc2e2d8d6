using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// With high-contrast badges on, a white shape with a dark rim at the badge's left end names its operation without
/// colour: a square for a plain number, a triangle up for +, down for −, a diamond for ×, a disc for a percentage.
/// </summary>
public sealed class OperationMark : Renderer2D
{
    /// <summary>Where the mark sits, in the badge's space (its left end), and its half size.</summary>
    public static readonly Vector2 Place = new(-0.37f, 0.1f);
    public const float Half = 0.1f;

    private NumberBox? box;

    /// <summary>The shape drawn for an operation, as points around the mark's centre (none for the disc).</summary>
    public static int Outline(TypeBox type, Span<Vector2> into, float half)
    {
        switch (type)
        {
            case TypeBox.Addition:
                into[0] = new(0, half * 1.05f); into[1] = new(-half * 1.1f, -half * 0.8f); into[2] = new(half * 1.1f, -half * 0.8f);
                return 3;
            case TypeBox.Subtraction:
                into[0] = new(0, -half * 1.05f); into[1] = new(half * 1.1f, half * 0.8f); into[2] = new(-half * 1.1f, half * 0.8f);
                return 3;
            case TypeBox.Multipcation:
                into[0] = new(0, half * 1.2f); into[1] = new(-half * 1.2f, 0); into[2] = new(0, -half * 1.2f); into[3] = new(half * 1.2f, 0);
                return 4;
            case TypeBox.Division:
                return 0;
            default:
                into[0] = new(-half, half); into[1] = new(-half, -half); into[2] = new(half, -half); into[3] = new(half, half);
                return 4;
        }
    }

    public override void Draw(DrawContext ctx)
    {
        if (World is null || !DisplaySettings.Of(World).HighContrast) return;
        box ??= Transform.Parent?.GameObject.GetComponent<NumberBox>();
        if (box is null) return;
        Span<Vector2> shape = stackalloc Vector2[4];
        Span<Vector2> rim = stackalloc Vector2[4];
        int n = Outline(box.typeBox, shape, Half);
        if (n == 0)
        {
            ctx.Circle(Place, Half * 1.35f, ArtColors.Ink);
            ctx.Circle(Place, Half, Color.White);
            return;
        }
        Outline(box.typeBox, rim, Half * 1.45f);
        for (int i = 0; i < n; i++) { shape[i] += Place; rim[i] += Place; }
        ctx.ConvexPolygon(rim[..n], ArtColors.Ink);
        ctx.ConvexPolygon(shape[..n], Color.White);
    }
}
