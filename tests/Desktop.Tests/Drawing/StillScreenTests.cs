/*
 * Tests the renderer wrapper that leaves out frames equal to the one already on screen. Scenes are
 * drawn through the wrapper into a recording screen, which stores every call it receives as text,
 * so a frame that was passed on can be compared with the same scene drawn directly. The wrapper's
 * Drawn flag, read after each scene, says whether that last frame went through. Tests set the
 * recorder's kept pictures by hand, to stand for a picture cache that is filled or emptied.
 */
using Hedgefire.Desktop.Rendering;
using Hedgefire.Desktop.Windowing;
using Hedgefire.Desktop;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Drawing;

public class StillScreenTests
{
    /// <summary>A window renderer that writes down each frame it is given, call by call, with pictures it can be asked about.</summary>
    private sealed class Screen : IRenderer, IPictures, IPictureQuery
    {
        /// <summary>
        /// One entry per finished frame. Begin starts a new list each time, so frames already
        /// stored do not change later.
        /// </summary>
        public readonly List<List<string>> Frames = [];
        private List<string> frame = [];
        public readonly HashSet<ulong> Kept = [];
        public bool Capturing;

        public IPictures? Pictures => this;
        public void Begin(int width, int height, Color clear) => frame = [$"begin {width}x{height} {clear}"];
        /// <summary>
        /// Triangles drawn while a picture is being captured get a prefix, which lets a test tell
        /// painting a picture from drawing to the screen.
        /// </summary>
        public void DrawTriangles(ReadOnlySpan<Vertex> vertices) =>
            frame.Add((Capturing ? "into picture " : "") + string.Join(" ", vertices.ToArray().Select(v => $"{v.Position}")));
        public void DrawText(in TextDraw text) => frame.Add($"text {text.Text} at {text.Position}");
        public void SetClip(Rect? screenRect) => frame.Add($"clip {screenRect}");
        public void End() => Frames.Add(frame);

        public bool Has(ulong key) => Kept.Contains(key);
        /// <summary>
        /// False means the picture is not kept and nothing was drawn; the caller then has to paint
        /// it.
        /// </summary>
        public bool Draw(ulong key, Vector2 anchor)
        {
            if (!Kept.Contains(key)) return false;
            frame.Add($"picture {key} at {anchor}");
            return true;
        }
        /// <summary>
        /// Returns the value just assigned, so true. The key is not added to Kept: until a test
        /// adds it, the picture has to be painted again each time.
        /// </summary>
        public bool Begin(ulong key, Vector2 anchor) => Capturing = true;
        /// <summary>
        /// Explicit, because IRenderer also has an End without parameters; the public one closes
        /// the frame, this one closes the picture.
        /// </summary>
        void IPictures.End()
        {
            Capturing = false;
            frame.Add("kept");
        }
    }

    private static readonly Vertex[] Triangle = [new(new(1, 2), Color.White), new(new(5, 2), Color.White), new(new(3, 6), Color.White)];

    /// <summary>One frame of a scene: a triangle moved by <paramref name="x"/>, a line of text, a clipped panel, and a picture.</summary>
    private static void Scene(IRenderer r, float x, string text = "Level 3", ulong picture = 7)
    {
        r.Begin(540, 960, Color.Black);
        r.DrawTriangles([.. Triangle.Select(v => v with { Position = v.Position + new Vector2(x, 0) })]);
        r.SetClip(new Rect(10, 20, 100, 50));
        r.DrawText(new TextDraw(text, new Vector2(40, 30), Vector2.Zero, 24, 0, Color.White));
        r.SetClip(null);
        // Draws the kept picture if there is one; otherwise starts a capture, paints the triangle
        // into it and closes it.
        if (r.Pictures is { } p && !p.Draw(picture, new Vector2(200, 300)) && p.Begin(picture, new Vector2(200, 300)))
        {
            r.DrawTriangles(Triangle);
            p.End();
        }
        r.End();
    }

    private static (StillScreen still, Screen screen) Make()
    {
        var screen = new Screen();
        var still = new StillScreen(screen);
        // A surface is set before the first frame, so that later a changed surface can be told
        // from the first one.
        still.SetSurface(new LetterboxView(0, 0, 540, 960), 540, 960);
        return (still, screen);
    }

    [Fact]
    public void A_screen_that_stops_changing_is_left_undrawn_and_the_next_change_is_drawn_exactly_as_it_came()
    {
        var (still, screen) = Make();
        screen.Kept.Add(7);
        var drawn = new List<bool>();
        for (int i = 0; i < 30; i++)
        {
            // The triangle moves in frames 0 to 5 and then stays at 5, so the first six frames all
            // differ.
            Scene(still, i < 5 ? i : 5);
            drawn.Add(still.Drawn);
        }
        // Every change is drawn; once two frames running are found the same (the search waits a few frames while the
        // screen is busy), no more.
        Assert.All(drawn.Take(6), Assert.True);
        // Some repeats are still drawn while the wrapper finds out that the screen is still. The
        // bound allows for its waiting gap plus the two equal frames it needs.
        Assert.InRange(drawn.Skip(6).Count(d => d), 1, StillScreen.BusyGap + 2);
        Assert.All(drawn.Skip(20), Assert.False);
        int drawnSoFar = screen.Frames.Count;

        Scene(still, 5, "Level 4");
        Assert.True(still.Drawn);
        // The same scene drawn without the wrapper is the reference: the redrawn frame must match
        // it call for call, with nothing missing from the skipped time.
        var direct = new Screen();
        direct.Kept.Add(7);
        Scene(direct, 5, "Level 4");
        Assert.Equal(direct.Frames[0], screen.Frames[^1]);
        Assert.Equal(drawnSoFar + 1, screen.Frames.Count);
        // 30 frames from the loop and one with the new text make 31 seen.
        Assert.Equal((31, drawnSoFar + 1), (still.FramesSeen, still.FramesDrawn));
    }

    [Fact]
    public void A_screen_that_changes_every_frame_is_drawn_every_frame_in_full()
    {
        var (still, screen) = Make();
        screen.Kept.Add(7);
        var direct = new Screen();
        direct.Kept.Add(7);
        for (int i = 0; i < 40; i++)
        {
            Scene(still, i);
            Scene(direct, i);
            Assert.True(still.Drawn);
        }
        // Compares all 40 frames with their contents, so a frame left out, shortened or reordered
        // would show.
        Assert.Equal(direct.Frames, screen.Frames);
    }

    [Theory]
    [InlineData("force")]
    [InlineData("surface")]
    [InlineData("text")]
    [InlineData("picture")]
    public void A_still_screen_is_drawn_again_when_asked_when_the_window_changes_or_when_any_draw_differs(string change)
    {
        var (still, screen) = Make();
        screen.Kept.Add(7);
        // Picture 8 is kept as well, so switching to it is a plain draw and the key is the only
        // difference.
        screen.Kept.Add(8);
        // Twenty equal frames are enough to bring the wrapper to rest before the one change is
        // made.
        for (int i = 0; i < 20; i++) Scene(still, 0);
        Assert.False(still.Drawn);
        int before = screen.Frames.Count;

        if (change == "force") still.ForceDraw = true;
        if (change == "surface") still.SetSurface(new LetterboxView(1, 0, 540, 960), 542, 960);
        // Only the named case alters anything here; for "force" and "surface" the scene's calls
        // are the same as before.
        Scene(still, 0, change == "text" ? "Level 5" : "Level 3", change == "picture" ? 8UL : 7UL);

        Assert.True(still.Drawn);
        Assert.Equal(before + 1, screen.Frames.Count);
        // Asked for once: the frame after is left out again when nothing else changed.
        if (change == "force")
        {
            Scene(still, 0);
            Assert.False(still.Drawn);
        }
    }

    [Fact]
    public void A_picture_that_is_not_kept_yet_is_painted_as_it_comes_and_one_dropped_while_still_is_drawn_again_in_full()
    {
        var (still, screen) = Make();
        Scene(still, 0);
        // Picture 7 is not in Kept yet, so the very first frame must pass its capture through to
        // the screen.
        Assert.Contains("into picture " + string.Join(" ", Triangle.Select(v => $"{v.Position}")), screen.Frames[0]);
        screen.Kept.Add(7);
        for (int i = 0; i < 20; i++) Scene(still, 0);
        Assert.False(still.Drawn);

        // Emptied while the screen stood still: the frame drawn next goes without it, and the one after is drawn as it
        // comes and paints it again.
        screen.Kept.Remove(7);
        // The scene's calls have not changed, so without this the wrapper would have no reason to
        // draw and the lost picture would go unnoticed.
        still.ForceDraw = true;
        Scene(still, 0);
        Assert.DoesNotContain(screen.Frames[^1], l => l.StartsWith("picture"));
        Scene(still, 0);
        Assert.True(still.Drawn);
        Assert.Contains(screen.Frames[^1], l => l.StartsWith("into picture"));
    }
}
