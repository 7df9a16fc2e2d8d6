using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>Small helpers for authoring the board's shapes in the house style.</summary>
internal static class ArtShapes
{
    /// <summary>The chunky dark outline, in design units.</summary>
    public const float Line = 0.045f;

    public static Shape Ol(this Shape s, float width = Line) => s.WithOutline(ArtColors.Ink, width);

    public static Fill G(Color top, Color bottom) => Fill.Vertical(top, bottom);

    public static Fill Glow(Color center, float alpha = 0.7f) => Fill.Radial(center.WithAlpha(alpha), center.WithAlpha(0f));

    /// <summary>A soft shadow ellipse for the ground under a thing.</summary>
    public static Shape Shadow(float rx, float ry, float alpha = 0.32f) =>
        Shape.Ellipse(Vector2.Zero, rx, ry, Fill.Radial(new Color(0, 0, 0, alpha), new Color(0, 0, 0, 0)));

    /// <summary>A white shine in the top-left of a round thing.</summary>
    public static Shape Shine(Vector2 at, float rx, float ry, float alpha = 0.55f) =>
        Shape.Ellipse(at, rx, ry, Fill.Radial(Color.White.WithAlpha(alpha), Color.White.WithAlpha(0f)));

    /// <summary>Points of a regular polygon or circle approximation.</summary>
    public static Vector2[] Arc(Vector2 center, float rx, float ry, float fromDeg, float toDeg, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }
}
