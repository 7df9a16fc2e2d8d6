using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Draws a node's broken-ground overlay: dark cracks across the top, chipped pits and loose crumbs. While its
/// animator is in the touched state the whole overlay shakes and the cracks widen, so a tap on a used-up node answers.
/// </summary>
public sealed class BrokenGroundArt : Renderer2D
{
    public const string Rest = "idle";
    public const string Touched = "touch";

    private static readonly Vector2[][] Cracks =
    [
        [new(-0.5f, 0.02f), new(-0.28f, -0.04f), new(-0.12f, 0.06f), new(0.08f, -0.02f), new(0.3f, 0.08f), new(0.52f, 0.0f)],
        [new(-0.12f, 0.06f), new(-0.16f, 0.2f)],
        [new(0.08f, -0.02f), new(0.12f, -0.2f)],
        [new(0.3f, 0.08f), new(0.36f, 0.2f)],
    ];

    public Animator? Animator { get; set; }

    /// <summary>True while the overlay answers a touch.</summary>
    public bool IsShaking => Animator?.CurrentState == Touched;

    /// <summary>How far the overlay is pushed sideways this frame (0 at rest).</summary>
    public float ShakeOffset => IsShaking && !DisplaySettings.MotionReduced ? MathF.Sin(Animator!.StateTime * 70f) * 0.045f : 0f;

    public override void Draw(DrawContext ctx)
    {
        float gape = IsShaking ? 1.6f + 0.4f * MathF.Sin(Animator!.StateTime * 40f) : 1f;
        ctx.Push(Matrix3x2.CreateTranslation(ShakeOffset, 0));
        var dark = ArtColors.Ink.WithAlpha(0.75f);
        ctx.Ellipse(new(-0.3f, -0.1f), 0.14f, 0.06f, new Color(0, 0, 0, 0.28f));
        ctx.Ellipse(new(0.32f, -0.12f), 0.1f, 0.045f, new Color(0, 0, 0, 0.25f));
        foreach (var crack in Cracks) ctx.Polyline(crack, 0.035f * gape, dark);
        ctx.Polyline(Cracks[0], 0.012f * gape, ArtColors.Ink);
        ctx.Circle(new(-0.45f, -0.16f), 0.03f, ArtColors.StoneDark);
        ctx.Circle(new(0.46f, -0.15f), 0.025f, ArtColors.StoneDark);
        ctx.Circle(new(0.1f, -0.22f), 0.022f, ArtColors.StoneDark);
        ctx.Pop();
    }
}
