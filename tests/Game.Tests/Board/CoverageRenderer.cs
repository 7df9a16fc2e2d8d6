/*
 * Records a frame instead of painting it, then answers questions about overlap. Begin empties
 * Draws, SetOwner names the object being drawn, and DrawTriangles and DrawText append entries in
 * draw order. The queries read that order as paint order, so they describe the latest frame and
 * have to run after a World.Draw. Coverage is sampled at pixel centres, and alpha of 0.5 or more
 * counts as opaque.
 */
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

    /// <summary>Keeps a frame's triangles and text boxes with their owners, to tell what covers what.</summary>
internal sealed class CoverageRenderer : IRenderer
    {
        public readonly List<(GameObject? Owner, Vertex[] Triangles, Rect Bounds)> Draws = [];
        /// <summary>
        /// Stays in force until the next SetOwner, so several draws in a row can belong to one
        /// object; null marks draws without an owner.
        /// </summary>
        private GameObject? owner;
        private readonly ApproximateTextMeasurer measurer = new();
        /// <summary>The last object found over the measured one, to name in a failure.</summary>
        public string? Covering;

        public void Begin(int width, int height, Color clear) => Draws.Clear();
        public void SetOwner(GameObject? go) => owner = go;
        public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
        {
            // A span cannot be stored in the list, so the vertices are copied into an array.
            var v = vertices.ToArray();
            Draws.Add((owner, v, Bounds(v.Select(x => x.Position))));
        }
        public void DrawText(in TextDraw t)
        {
            // Text is recorded as two triangles filling its measured box, so gaps between letters
            // count as covered. The size is an estimate from the measurer, and Position minus
            // Origin is the top left corner.
            var size = measurer.Measure(t.Text, t.SizePx);
            var tl = t.Position - t.Origin;
            var c = t.Color;
            Vertex V(float x, float y) => new(new Vector2(x, y), c);
            var quad = new[] { V(tl.X, tl.Y), V(tl.X + size.X, tl.Y), V(tl.X + size.X, tl.Y + size.Y), V(tl.X, tl.Y), V(tl.X + size.X, tl.Y + size.Y), V(tl.X, tl.Y + size.Y) };
            Draws.Add((owner, quad, Bounds(quad.Select(x => x.Position))));
        }
        public void End() { }

        private static Rect Bounds(IEnumerable<Vector2> points)
        {
            // The seeds are reversed so that the first point replaces all four. With no points
            // they remain, which leaves a box of negative size.
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var p in points) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }

        /// <summary>
        /// Compares the signs of three edge cross products: a point is outside when they are mixed,
        /// so either winding works and edges count as inside. For (0,0), (4,0), (0,4), the point
        /// (1,1) gives 4, 8, 4 and is inside; (4,4) gives 16, -16, 16 and is outside.
        /// </summary>
        private static bool Inside(Vertex[] t, int i, Vector2 p)
        {
            var a = t[i].Position; var b = t[i + 1].Position; var c = t[i + 2].Position;
            float d1 = (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
            float d2 = (p.X - c.X) * (b.Y - c.Y) - (b.X - c.X) * (p.Y - c.Y);
            float d3 = (p.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (p.Y - a.Y);
            return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
        }

        /// <summary>
        /// The first vertex's alpha decides for the whole triangle; the other two are not read.
        /// </summary>
        private static bool Opaque(Vertex[] t, int i) => t[i].Color.A >= 0.5f;

        /// <summary>Whether an object drew an opaque pixel at a screen point.</summary>
        public bool Covers(GameObject owner, Vector2 p)
        {
            foreach (var d in Draws)
                if (d.Owner == owner)
                    for (int i = 0; i + 2 < d.Triangles.Length; i += 3)
                        if (Opaque(d.Triangles, i) && Inside(d.Triangles, i, p)) return true;
            return false;
        }

        /// <summary>The drawn box of everything an object drew this frame; null when it drew nothing.</summary>
        public Rect? BoxOf(GameObject owner)
        {
            // Rect takes a size rather than a far corner, so each union subtracts the smaller
            // origin from the larger far edge. Alpha is not checked, so transparent draws widen
            // the box as well.
            Rect? box = null;
            foreach (var d in Draws)
                if (d.Owner == owner)
                    box = box is { } b ? new Rect(MathF.Min(b.X, d.Bounds.X), MathF.Min(b.Y, d.Bounds.Y), MathF.Max(b.XMax, d.Bounds.XMax) - MathF.Min(b.X, d.Bounds.X), MathF.Max(b.YMax, d.Bounds.YMax) - MathF.Min(b.Y, d.Bounds.Y)) : d.Bounds;
            return box;
        }

        /// <summary>How many of <paramref name="under"/>'s opaque pixels <paramref name="over"/> covers by drawing after it.</summary>
        public int CoveredPixels(GameObject under, GameObject over)
        {
            // Counting starts after the last draw of the lower object, so anything the upper one
            // drew between two of its draws is left out. If the lower object drew nothing, the
            // index is -1 and the count check below returns 0.
            int last = Draws.FindLastIndex(d => d.Owner == under);
            var own = Draws.Where(d => d.Owner == under).ToList();
            var later = Draws.Skip(last + 1).Where(d => d.Owner == over).ToList();
            if (own.Count == 0 || later.Count == 0) return 0;
            int covered = 0;
            foreach (var cover in later)
            {
                var b = cover.Bounds;
                // Steps through pixel centres: a box from 10.2 to 12.4 is sampled at 10.5 and
                // 11.5, since 12.5 lies past its edge.
                for (float y = MathF.Floor(b.Y) + 0.5f; y < b.YMax; y++)
                    for (float x = MathF.Floor(b.X) + 0.5f; x < b.XMax; x++)
                    {
                        var p = new Vector2(x, y);
                        if (Any(cover.Triangles, p) && own.Any(d => Any(d.Triangles, p))) covered++;
                    }
            }
            return covered;
        }

        private static bool Any(Vertex[] t, Vector2 p)
        {
            for (int i = 0; i + 2 < t.Length; i += 3)
                if (Opaque(t, i) && Inside(t, i, p)) return true;
            return false;
        }

        /// <summary>The share of the opaque pixels an object drew that nothing drawn after it covers.</summary>
        public float VisibleShare(GameObject arrow)
        {
            int first = Draws.FindIndex(d => d.Owner == arrow);
            // Must come before the Aggregate below, which throws on an empty sequence.
            if (first < 0) return 0f;
            var own = Draws.Where(d => d.Owner == arrow).ToList();
            var box = own.Select(d => d.Bounds).Aggregate((a, b) => new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.XMax, b.XMax) - MathF.Min(a.X, b.X), MathF.Max(a.YMax, b.YMax) - MathF.Min(a.Y, b.Y)));
            int last = Draws.FindLastIndex(d => d.Owner == arrow);
            // Draws whose box misses the object's box cannot hide any of it; dropping them here
            // keeps the per-pixel search short.
            var later = Draws.Skip(last + 1).Where(d => d.Owner != arrow && d.Bounds.X <= box.XMax && d.Bounds.XMax >= box.X && d.Bounds.Y <= box.YMax && d.Bounds.YMax >= box.Y).ToList();
            int body = 0, shown = 0;
            for (float y = MathF.Floor(box.Y) + 0.5f; y < box.YMax; y++)
                for (float x = MathF.Floor(box.X) + 0.5f; x < box.XMax; x++)
                {
                    var p = new Vector2(x, y);
                    // Pixels the object left unpainted count neither as body nor as shown, so the
                    // share is of its painted shape and not of its box.
                    if (!own.Any(d => Any(d.Triangles, p))) continue;
                    body++;
                    if (!later.Any(d => Any(d.Triangles, p))) shown++;
                    else Covering = later.First(d => Any(d.Triangles, p)).Owner?.Name;
                }
            // 200 painted pixels with 50 of them covered give 0.75, and an object drawn wholly
            // transparent gives 0. Covering then names the owner found at the last covered pixel
            // of the scan, and keeps its earlier value when none was covered.
            return body == 0 ? 0f : shown / (float)body;
        }
    }

