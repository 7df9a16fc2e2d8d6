using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

/// <summary>
/// A stroke is every point within half its width of its line, whatever its joints do: the round parts are drawn only
/// where the straight parts leave them bare, so these cases sample the drawn triangles against the true distance.
/// </summary>
public class StrokeTests
{
    private static readonly Color Fill = Color.FromHex("#3f8cff");

    public static TheoryData<string, bool, float, Vector2[]> Lines => new()
    {
        { "zigzag", false, 0.3f, [new(0, 0), new(1, 0.8f), new(2, 0), new(3, 0.8f)] },
        { "hairpin", false, 0.3f, [new(0, 0), new(2, 0), new(0, 0.12f)] },
        { "segments shorter than the half width", false, 0.4f, [new(0, 0), new(0.05f, 0), new(0.1f, 0.06f), new(1.2f, 0.06f)] },
        { "a repeated point", false, 0.3f, [new(0, 0), new(1, 0), new(1, 0), new(1, 1)] },
        { "one point", false, 0.5f, [new(0.5f, 0.5f)] },
        { "closed concave", true, 0.3f, [new(0, 0), new(2, 0), new(2, 2), new(1, 0.6f), new(0, 2)] },
        { "closed square turning clockwise", true, 0.25f, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_stroke_covers_the_points_within_half_its_width_of_the_line_and_no_others(string name, bool closed, float width, Vector2[] points)
    {
        var capture = new VertexCapture();
        Shape.Polyline(width, Fill, closed, points).Draw(capture.Context());
        var tris = capture.All.Select(v => v.Position / 100f).ToArray();
        float hw = width / 2f;
        var min = points.Aggregate(Vector2.Min) - new Vector2(width);
        var max = points.Aggregate(Vector2.Max) + new Vector2(width);
        int missed = 0, spilled = 0;
        for (float y = min.Y; y <= max.Y; y += 0.013f)
            for (float x = min.X; x <= max.X; x += 0.013f)
            {
                var p = new Vector2(x, y);
                float d = Distance(p, points, closed);
                bool covered = Covered(p, tris);
                // The round parts are chords of at least eight a circle, so they reach at least cos(π/8) of the way.
                if (d < hw * 0.92f && !covered) missed++;
                if (d > hw * 1.001f && covered) spilled++;
            }
        Assert.True(missed == 0 && spilled == 0, $"{name}: {missed} points inside the stroke left bare, {spilled} outside it covered");
    }

    [Fact]
    public void A_closed_outline_pays_for_about_one_round_joint_in_all_not_one_per_corner()
    {
        var corners = Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 12), MathF.Sin(i * MathF.Tau / 12))).ToArray();
        var capture = new VertexCapture();
        Shape.Polyline(0.1f, Fill, true, corners).Draw(capture.Context());
        int triangles = capture.All.Count() / 3;
        // Two per side, and the twelve small turns share what one whole disc of eight or more segments would cost.
        Assert.InRange(triangles, 24 + 12, 24 + 12 + 12);
    }

    private static float Distance(Vector2 p, Vector2[] pts, bool closed)
    {
        float best = Vector2.Distance(p, pts[0]);
        int segs = closed ? pts.Length : pts.Length - 1;
        for (int i = 0; i < segs; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length], d = b - a;
            float t = d.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + d * t));
        }
        return best;
    }

    private static bool Covered(Vector2 p, Vector2[] tris)
    {
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            Vector2 a = tris[i], b = tris[i + 1], c = tris[i + 2];
            float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
