using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

/// <summary>
/// Edges smoothed in the triangles: drawn at one sample a pixel, a feathered shape must cover each pixel about as much
/// as the plain shape truly covers it (what a multisampled renderer estimates), no more and no less on the whole.
/// </summary>
public class FeatherTests
{
    private static readonly Color Paint = Color.FromHex("#3f8cff");
    private static readonly Color Ink = Color.FromHex("#2b1d2e");
    private const int Size = 64;

    public static TheoryData<string, Shape> Shapes() => new()
    {
        { "circle", Shape.Circle(new(0.304f, 0.297f), 0.173f, Paint) },
        { "rounded rect with outline", Shape.RoundedRect(new(0.318f, 0.301f), new(0.41f, 0.23f), 0.06f, Paint).WithOutline(Ink, 0.03f) },
        { "turned rect", Shape.Rect(new(0.32f, 0.32f), new(0.3f, 0.2f), Paint).Rotated(27f) },
        { "concave polygon", Shape.Polygon(Paint, new(0.05f, 0.05f), new(0.55f, 0.07f), new(0.53f, 0.24f), new(0.24f, 0.27f), new(0.22f, 0.56f), new(0.06f, 0.55f)) },
        { "star with outline", Shape.Star(new(0.31f, 0.32f), 0.24f, 0.12f, 5, Paint).WithOutline(Ink, 0.02f) },
        { "stroke", Shape.Polyline(0.045f, Paint, false, new(0.07f, 0.1f), new(0.3f, 0.5f), new(0.55f, 0.2f)) },
        { "ring", Shape.Ring(new(0.31f, 0.33f), 0.2f, 0.06f, Paint) },
        { "arc", Shape.Ring(new(0.31f, 0.33f), 0.2f, 0.08f, Paint, 10f, 200f) },
        { "capsule", Shape.Capsule(new(0.12f, 0.14f), new(0.48f, 0.44f), 0.07f, Paint) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_feathered_shape_covers_each_pixel_as_much_as_the_plain_shape_does(string kind, Shape shape)
    {
        var truth = Coverage(Draw(shape, feather: false), samples: 16);
        // Drawn twice so the second comes from what the shape kept, as it does from then on.
        Draw(shape, feather: true);
        var feathered = Coverage(Draw(shape, feather: true), samples: 1);
        float total = 0f, diff = 0f, worst = 0f;
        for (int i = 0; i < truth.Length; i++)
        {
            total += truth[i];
            diff += feathered[i] - truth[i];
            worst = MathF.Max(worst, MathF.Abs(feathered[i] - truth[i]));
        }
        Assert.True(MathF.Abs(diff) < total * 0.02f, $"{kind}: covers {total + diff:F1} pixels, truly {total:F1}");
        Assert.True(worst < 0.3f, $"{kind}: a pixel off by {worst:F2}");
    }

    [Fact]
    public void An_edge_on_whole_pixels_stays_crisp()
    {
        // At 128 pixels a unit the shape's kept rim is exactly a pixel wide (at other scales within a fifth of one).
        var cap = new VertexCapture { FeatherEdges = true };
        var rect = Shape.Rect(new(0.25f, 0.25f), new(40f / 128f, 20f / 128f), Paint);
        var ctx = cap.Context();
        ctx.Matrix = Matrix3x2.CreateScale(128f);
        rect.Draw(ctx);
        var cover = Coverage(cap.Calls, samples: 1);
        Assert.All(cover, a => Assert.True(a < 1e-3f || a > 1f - 1e-3f, $"a pixel {a:F3} covered"));
        Assert.Equal(40 * 20, cover.Sum(), 1f);
    }

    [Fact]
    public void A_stroke_thinner_than_a_pixel_fades_with_its_width_instead_of_growing()
    {
        // Sampled at pixel centres a thin line reads differently at each offset: averaged over four across a pixel.
        float covered = 0f;
        for (int k = 0; k < 4; k++)
        {
            var line = Shape.Polyline(0.004f, Paint, false, new(0.1f, 0.3006f + k * 0.0025f), new(0.5f, 0.3006f + k * 0.0025f));
            Draw(line, feather: true);
            covered += Coverage(Draw(line, feather: true), samples: 1).Sum() / 4f;
        }
        // 40 pixels long and 0.4 wide, plus its round ends; drawn as a pixel-wide line it would cover 40.
        Assert.InRange(covered, 40 * 0.4f * 0.9f, 40 * 0.4f * 1.15f);
    }

    [Fact]
    public void Plain_and_feathered_drawings_of_one_shape_are_kept_apart()
    {
        var shape = Shape.Circle(new(0.3f, 0.3f), 0.2f, Paint).WithOutline(Ink, 0.02f);
        var plain = Draw(shape, feather: false);
        for (int i = 0; i < 3; i++) Draw(shape, feather: true);
        Draw(shape, feather: false);
        var again = Draw(shape, feather: false);
        Assert.Equal(plain.Sum(c => c.Length), again.Sum(c => c.Length));
        Assert.True(Draw(shape, feather: true).Sum(c => c.Length) > plain.Sum(c => c.Length));
    }

    public static TheoryData<string, Action<DrawContext>> Direct() => new()
    {
        { "ellipse", c => c.Ellipse(new(0.314f, 0.297f), 0.21f, 0.13f, Paint) },
        { "rounded rect", c => c.RoundedRect(0.083f, 0.117f, 0.43f, 0.31f, 0.07f, Paint) },
        { "rounded outline", c => c.RoundedRectOutline(0.083f, 0.117f, 0.43f, 0.31f, 0.07f, 0.035f, Paint) },
        { "line", c => c.Line(new(0.06f, 0.1f), new(0.55f, 0.43f), 0.05f, Paint) },
        { "ring", c => c.Ring(new(0.31f, 0.33f), 0.2f, 0.05f, Paint) },
        { "polygon", c => c.Polygon([new(0.05f, 0.05f), new(0.55f, 0.07f), new(0.53f, 0.24f), new(0.24f, 0.27f), new(0.22f, 0.56f)], Paint) },
        { "pie", c => c.Pie(new(0.3f, 0.3f), 0.23f, 15f, 300f, Paint) },
    };

    [Theory]
    [MemberData(nameof(Direct))]
    public void Direct_drawings_are_feathered_as_shapes_are(string kind, Action<DrawContext> draw)
    {
        var plain = new VertexCapture();
        draw(plain.Context());
        var soft = new VertexCapture { FeatherEdges = true };
        draw(soft.Context());
        var truth = Coverage(plain.Calls, samples: 16);
        var feathered = Coverage(soft.Calls, samples: 1);
        float total = truth.Sum(), diff = feathered.Sum() - total;
        float edges = 0f;
        for (int i = 0; i < truth.Length; i++) if (truth[i] > 0.01f && truth[i] < 0.99f) edges++;
        Assert.True(MathF.Abs(diff) < total * 0.025f, $"{kind}: covers {total + diff:F1} pixels, truly {total:F1}");
        // Smoothed: the edge pixels come out part-covered, not all or nothing.
        int part = feathered.Count(a => a > 0.05f && a < 0.95f);
        Assert.True(part > edges * 0.6f, $"{kind}: {part} part-covered pixels along {edges} edge pixels");
    }

    private static List<Vertex[]> Draw(Shape shape, bool feather)
    {
        var cap = new VertexCapture { FeatherEdges = feather };
        shape.Draw(cap.Context());
        return cap.Calls;
    }

    /// <summary>
    /// How much of each pixel of a 64×64 screen the triangles cover: with one sample, the vertex alpha at the pixel's
    /// centre laid over what is below it; with more, the share of a grid of samples any triangle holds.
    /// </summary>
    private static float[] Coverage(List<Vertex[]> calls, int samples)
    {
        var tris = calls.SelectMany(c => c.Chunk(3)).Where(t => t.Length == 3).ToArray();
        var cover = new float[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float sum = 0f;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                    {
                        var p = new Vector2(x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples);
                        float a = 0f;
                        foreach (var t in tris)
                        {
                            if (!Inside(t, p, out float alpha)) continue;
                            a += (samples == 1 ? alpha : 1f) * (1f - a);
                            if (samples > 1) break;
                        }
                        sum += a;
                    }
                cover[y * Size + x] = sum / (samples * samples);
            }
        return cover;
    }

    private static bool Inside(Vertex[] t, Vector2 p, out float alpha)
    {
        alpha = 0f;
        Vector2 a = t[0].Position, b = t[1].Position, c = t[2].Position;
        float d = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(d) < 1e-9f) return false;
        float u = ((b.X - p.X) * (c.Y - p.Y) - (c.X - p.X) * (b.Y - p.Y)) / d;
        float v = ((c.X - p.X) * (a.Y - p.Y) - (a.X - p.X) * (c.Y - p.Y)) / d;
        float w = 1f - u - v;
        // Half-open on shared edges, as rasterisers are, so a point on the seam of two triangles counts once.
        const float e = -1e-6f;
        if (u < e || v < e || w < e) return false;
        alpha = u * t[0].Color.A + v * t[1].Color.A + w * t[2].Color.A;
        return true;
    }
}
