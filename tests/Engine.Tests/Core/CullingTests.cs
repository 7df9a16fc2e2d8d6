using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class CullingTests
{
    [Fact]
    public void Shapes_wholly_outside_the_view_are_not_drawn_and_those_reaching_into_it_are()
    {
        var host = new HeadlessHost(); // 540 x 960 px; the default camera shows 5.625 x 10 units about the origin
        host.World.CreateObject("camera").AddComponent<Camera>();
        void Make(string name, float x, float y, Shape shape)
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = new Vector3(x, y, 0);
            go.AddComponent<ShapeRenderer>().Add(shape);
        }
        var disc = Shape.Circle(Vector2.Zero, 0.5f, Color.White);
        Make("inside", 0, 0, disc);
        Make("left edge", -3.0f, 0, disc);          // its right half is in view
        Make("far right", 9f, 0, disc);
        Make("far below", 0, -12f, disc);
        Make("shadow only", 0, 5.6f, disc.WithShadow(new Vector2(0, -0.6f), softness: 0f)); // the disc is above, its shadow reaches in
        Make("wide", 0, 30f, Shape.Rect(new Vector2(0, -30f), new Vector2(100f, 1f), Color.White)); // placed far off, drawn back across
        Make("turned", 0, 5.6f, Shape.Rect(Vector2.Zero, new Vector2(4f, 0.2f), Color.White).Rotated(90f)); // a bar above, stood on end into view

        host.StepFrames(1);

        var drawn = host.Renderer.LastFrame.Select(d => d.Owner).Distinct().ToList();
        Assert.Equal(["inside", "left edge", "shadow only", "wide", "turned"], drawn);
    }

    [Fact]
    public void A_character_outside_the_view_draws_nothing_and_draws_again_once_it_walks_back_in()
    {
        var (host, anim) = Tests.Rig.RigFixtures.Character(Tests.Rig.RigFixtures.Arm());
        host.StepFrames(1);
        Assert.Contains(host.Renderer.LastFrame, d => d.Owner == "hero");

        anim.Transform.Position = new Vector3(20f, 0, 0);
        host.StepFrames(1);
        Assert.DoesNotContain(host.Renderer.LastFrame, d => d.Owner == "hero");

        // Just past the left edge (the view spans ±2.81): the sleeve, a unit long, reaches back in.
        anim.Transform.Position = new Vector3(-3.4f, 0, 0);
        host.StepFrames(1);
        Assert.Contains(host.Renderer.LastFrame, d => d.Owner == "hero");
    }

    private sealed class Dot : Renderer2D
    {
        public override void Draw(DrawContext ctx) => ctx.Circle(Vector2.Zero, 0.5f, Color.White);
    }

    [Fact]
    public void Direct_drawing_and_text_outside_the_view_are_skipped_too()
    {
        var host = new HeadlessHost();
        host.World.CreateObject("camera").AddComponent<Camera>();
        void Make(string name, float x, float y)
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = new Vector3(x, y, 0);
            go.AddComponent<Dot>();
            go.AddComponent<WorldText>().Text = name;
        }
        Make("here", 0, 0);
        Make("edge", 0, -5.2f); // the dot's top and the text's upper half are in view
        Make("gone", -20f, 3f);

        host.StepFrames(1);

        var draws = host.Renderer.LastFrame;
        Assert.Equal(["here", "edge"], draws.Where(d => !d.IsText).Select(d => d.Owner));
        Assert.Equal(["here", "edge"], draws.Where(d => d.IsText).Select(d => d.Text));
    }
}
