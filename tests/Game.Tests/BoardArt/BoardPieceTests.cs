/*
 * Checks the pieces that BoardArt and FlagRig build by what reaches the screen: bounding boxes,
 * colours, draw counts and draw order. Each test builds its object in an ArtStage scene and steps
 * at least one frame, because the helpers read the last frame drawn. Boxes are in pixels, 96 to a
 * world unit, with world x 0 at column 270.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Art;

public class BoardPieceTests
{
    [Fact]
    public void The_broken_overlay_shakes_only_while_touched()
    {
        Animator animator = null!;
        var host = ArtStage.Create(w =>
        {
            var overlay = w.CreateObject("subject");
            animator = BoardArt.AddBrokenOverlay(overlay);
        });
        host.StepFrames(2);
        var art = host.World.Find("subject")!.GetComponent<BrokenGroundArt>()!;
        // The resting box is taken before the touch so that the end of the test can compare
        // against it.
        var rest = ArtStage.Bounds(host);
        Assert.False(art.IsShaking);

        animator.SetBool("ISTOUCH", true);
        var lefts = new List<float>();
        // The left edge is sampled on each of twelve frames, since a single frame could catch the
        // shake at its rest position. The 3 px spread asked for is about 0.03 world units.
        for (int i = 0; i < 12; i++) { host.StepFrames(1); lefts.Add(ArtStage.Bounds(host).X); }
        Assert.True(art.IsShaking);
        Assert.True(lefts.Max() - lefts.Min() > 3f, "the touched overlay should move sideways on screen");

        animator.SetBool("ISTOUCH", false);
        host.StepFrames(2);
        Assert.False(art.IsShaking);
        // The box must match exactly, so the shake has to be an offset from a kept rest position;
        // one that built up drift would fail here.
        Assert.Equal(rest, ArtStage.Bounds(host));
    }

    [Fact]
    public void A_number_box_has_three_frames_with_only_the_neutral_one_shown_and_outlined_white_digits()
    {
        NumberBoxArt box = null!;
        var host = ArtStage.Create(w => box = BoardArt.AddNumberBoxFrames(w.CreateObject("box")));
        box.Text.Text = "25";
        host.StepFrames(1);
        Assert.Equal(["bossUI", "trapUI", "otherUI"], new[] { box.BossUI.Name, box.TrapUI.Name, box.OtherUI.Name });
        Assert.True(box.OtherUI.ActiveSelf);
        Assert.False(box.BossUI.ActiveSelf || box.TrapUI.ActiveSelf);
        Assert.Equal(Color.White, box.Text.Color);
        Assert.NotNull(box.Text.OutlineColor);
        var text = Assert.Single(host.Renderer.LastFrame, d => d.IsText);
        Assert.Equal("25", text.Text);
        // The digits are drawn after (over) the frame.
        Assert.True(host.Renderer.LastFrame.ToList().IndexOf(text) > host.Renderer.LastFrame.ToList().FindIndex(d => d.Owner == "otherUI"));

        // The frames are switched by hand, and the boss frame must then draw with more red than
        // blue.
        box.OtherUI.SetActive(false);
        box.BossUI.SetActive(true);
        host.StepFrames(1);
        Assert.Contains(host.Renderer.LastFrame, d => d.Owner == "bossUI" && d.Color.R > d.Color.B);
    }

    [Theory]
    [InlineData("grass")]
    [InlineData("snow")]
    public void A_path_spans_its_two_nodes_around_the_object_at_their_midpoint(string theme)
    {
        var from = new Vector2(-1.5f, 0.5f); var to = new Vector2(1.0f, -0.5f);
        var host = ArtStage.Create(w =>
        {
            var go = w.CreateObject("subject");
            go.Transform.LocalPosition = new Vector3((from + to) / 2, 0);
            BoardArt.AddPath(go, from, to, theme);
        });
        host.StepFrames(1);
        var b = ArtStage.Bounds(host);
        // Turns a screen column back into world x: column 126 gives (126 - 270) / 96 = -1.5, the x
        // of the left node. The ranges below let each end overhang its node by 0.3 units but stop
        // short by only 0.1.
        float WorldX(float px) => (px - 270f) / ArtStage.PixelsPerUnit;
        Assert.InRange(WorldX(b.X), from.X - 0.3f, from.X + 0.1f);
        Assert.InRange(WorldX(b.XMax), to.X - 0.1f, to.X + 0.3f);
    }

    [Fact]
    public void Node_islands_take_the_theme_colours_and_show_the_crossings_left()
    {
        HashSet<Color> Colours(string theme, int travel)
        {
            var host = ArtStage.Create(w => BoardArt.AddNode(w.CreateObject("subject"), theme, travel));
            host.StepFrames(1);
            return ArtStage.Colours(host);
        }
        Assert.False(Colours("grass", 0).SetEquals(Colours("snow", 0)));
        int Draws(int travel)
        {
            var host = ArtStage.Create(w => BoardArt.AddNode(w.CreateObject("subject"), "grass", travel));
            host.StepFrames(1);
            return host.Renderer.LastFrame.Count(d => d.Owner == "subject");
        }
        // One stone per crossing left, and none for a node that never wears out.
        int perStone = Draws(2) - Draws(1);
        // The draws per stone are measured, not assumed. If an island took 10 draws and a stone 2,
        // the counts for 0 to 3 crossings would be 10, 12, 14 and 16, which fits both equations
        // below.
        Assert.True(perStone > 0);
        Assert.Equal(Draws(1) - perStone, Draws(0));
        Assert.Equal(Draws(1) + 2 * perStone, Draws(3));
    }

    [Fact]
    public void Flags_come_in_red_and_blue_and_wave()
    {
        var rig = FlagRig.Build();
        // This fixes the order of the skins as well as their names.
        Assert.Equal([FlagRig.Red, FlagRig.Blue], rig.SkinNames);
        var red = ArtStage.Character(rig, FlagRig.Red);
        var blue = ArtStage.Character(rig, FlagRig.Blue);
        red.StepFrames(1); blue.StepFrames(1);
        Assert.Contains(ArtStage.Colours(red), c => c.R > 0.9f && c.B < 0.5f);
        Assert.Contains(ArtStage.Colours(blue), c => c.B > 0.9f && c.R < 0.5f);
        // Comparing the drawn boxes half a second apart shows that the cloth itself moves on
        // screen, not only that a clip is running.
        var before = ArtStage.Bounds(red);
        red.StepSeconds(0.5f);
        Assert.NotEqual(before, ArtStage.Bounds(red));
    }
}
