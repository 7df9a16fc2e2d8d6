/*
 * Times World.Step on a scene that keeps moving, with no window. Setup builds the world and steps
 * it until the objects are in motion; Frame then advances that same world by one more fixed step
 * per call, so state carries over from call to call. Blob gives each actor its per-frame work, and
 * NullRenderer receives the triangles and only counts them.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>The engine's frame with 500 animated objects, headless: update, sequences, tweens, draw tessellation.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBench
{
    private World world = null!;
    private readonly InputFrame input = new();
    private readonly NullRenderer renderer = new();

    [Params(500)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.CreateObject("camera").AddComponent<Camera>();
        for (int i = 0; i < Objects; i++)
        {
            var go = world.CreateObject($"actor{i}");
            // Integer division makes rows of 25: object 30 lands in column 5 of row 1, at (-3,
            // -4.5).
            go.Transform.Position = new Vector3(i % 25 * 0.4f - 5, i / 25 * 0.5f - 5, 0);
            go.AddComponent<Blob>();
            // Durations run from 0.5 to 1.1 s in seven steps, so neighbours drift out of step; the
            // endless yoyo keeps the tweens from finishing however many frames are measured.
            go.Transform.TweenLocalMove(go.Transform.LocalPosition + new Vector3(0, 0.3f, 0), 0.5f + i % 7 * 0.1f).SetLoops(-1, yoyo: true);
        }
        for (int i = 0; i < 120; i++) world.Step(1f / 60f, input, renderer); // warm up: starts done, sequences running
    }

    [Benchmark]
    public void Frame() => world.Step(1f / 60f, input, renderer);

    private sealed class Blob : Renderer2D
    {
        private float phase;

        protected override void Start() => StartCoroutine(Pulse());

        protected override void Update()
        {
            phase += World.Time.DeltaTime;
            var p = Transform.Position;
            // Depth is derived from height again each frame because the tween keeps changing Y: at
            // Y = -4.5, Z becomes -9.5.
            Transform.Position = p with { Z = p.Y - 5 };
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                Transform.LocalScale = new Vector2(1 + 0.05f * MathF.Sin(phase * 6), 1 - 0.05f * MathF.Sin(phase * 6));
                yield return new WaitForSeconds(0.05f);
            }
        }

        public override void Draw(DrawContext ctx)
        {
            ctx.SoftShadow(new Vector2(0, -0.2f), 0.2f, 0.06f);
            ctx.RoundedRect(-0.15f, -0.2f, 0.3f, 0.35f, 0.08f, Color.FromBytes(90, 140, 230), Color.FromBytes(40, 70, 160));
            ctx.Circle(new Vector2(0, 0.22f), 0.1f, Color.FromBytes(250, 220, 180));
        }
    }

    private sealed class NullRenderer : IRenderer
    {
        public int Triangles;
        public void Begin(int width, int height, Color clear) => Triangles = 0;
        public void DrawTriangles(ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
        public void DrawText(in TextDraw text) { }
        public void End() { }
    }
}
