/*
 * Checks how text is wrapped, fitted, aligned and shadowed, from the lines and bounds the headless
 * renderer records. Label creates the text without stepping a frame, so a test can set its
 * properties before the first draw. Sizes are given in canvas units and drawn bounds come back in
 * pixels, at half the value. TextLayout is also called directly, with a width function of the
 * test's own, where wrapping alone matters.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

// Headless text is measured at 0.62 × size per character; at 540×960 one canvas unit is half a pixel.
public class TextTests
{
    private static (UiFixture Ui, Text Text) Label(string content, float w, float h, float fontSize = 40)
    {
        var ui = new UiFixture();
        var text = Ui.CreateText(ui.Canvas, "label", content, fontSize, new Vector2(w, h));
        return (ui, text);
    }

    [Fact]
    public void Wrapped_text_breaks_at_spaces_to_stay_inside_its_width()
    {
        var (ui, text) = Label("alpha beta gamma delta", 300, 400);
        ui.Host.StepFrames(1);
        // A character is 40 × 0.62 = 24.8 units wide, so 12 fit into 300. "alpha beta" has 10, and
        // "gamma" would make it 16, so the line breaks there.
        Assert.Equal(["alpha beta", "gamma delta"], ui.Texts("label").Select(d => d.Text));
        Assert.All(ui.Texts("label"), d => Assert.True(d.Bounds.Width <= 150.01f));

        text.Wrap = false;
        ui.Host.StepFrames(1);
        Assert.Equal(["alpha beta gamma delta"], ui.Texts("label").Select(d => d.Text));
    }

    [Fact]
    public void Wrapping_keeps_line_breaks_and_gives_an_overlong_word_its_own_line()
    {
        static float Width(string s) => s.Length * 10f;
        // At 10 per character, 50 holds five. The 12-letter word is neither split nor dropped but
        // overflows on a line of its own.
        Assert.Equal(["a", "verylongword", "b c"], TextLayout.Wrap("a verylongword b c", 50, Width));
        // The two line breaks in a row leave an empty line, and "two three" takes 90 of the 100
        // available.
        Assert.Equal(["one", "", "two three"], TextLayout.Wrap("one\n\ntwo three", 100, Width));
    }

    /// <summary>
    /// The result is a whole size: 400 / 16.12 is about 24.8, which gives 24. With a minimum of 30
    /// the same title stays at 30 and overflows. "Short" needs 5 × 62 = 310 units at size 100, so
    /// it is not shrunk.
    /// </summary>
    [Theory]
    [InlineData("A long title that must fit", 400, 60, false, 10, 24)] // width-limited: 400 / (26 × 0.62)
    [InlineData("A long title that must fit", 400, 60, false, 30, 30)] // never below the minimum
    [InlineData("OK", 400, 60, false, 10, 60)]                         // height-limited
    [InlineData("Short", 400, 200, false, 10, 100)]                    // fits: keeps its size
    public void Best_fit_shrinks_the_font_until_the_text_fits(string content, float w, float h, bool wrap, float min, float expected)
    {
        var (ui, text) = Label(content, w, h, fontSize: 100);
        text.BestFit = true;
        text.Wrap = wrap;
        text.MinFontSize = min;
        ui.Host.StepFrames(1);
        Assert.Equal(expected, text.ResolvedFontSize);
        Assert.Equal(expected * 0.5f, ui.Texts("label")[0].Bounds.Height, 3);
    }

    [Fact]
    public void Best_fit_with_wrapping_uses_more_lines_before_it_shrinks_far()
    {
        var (ui, text) = Label("A long title that must fit", 400, 300, fontSize: 100);
        text.BestFit = true;
        ui.Host.StepFrames(1);

        // On one line this title fits the same width at 24, so a larger size proves that the extra
        // lines were used.
        Assert.True(text.ResolvedFontSize > 24, $"got {text.ResolvedFontSize}");
        Assert.True(text.Lines.Count > 1);
        Assert.True(TextLayout.BlockHeight(text.Lines.Count, text.ResolvedFontSize) <= 300);
        Assert.All(text.Lines, l => Assert.True(l.Length * 0.62f * text.ResolvedFontSize <= 400.01f, l));
        // one size up no longer fits
        float next = text.ResolvedFontSize + 1;
        // Wrapped afresh, because a larger font also moves the line breaks. Failing on either
        // height or width is enough to show that the chosen size was the largest whole one.
        var lines = TextLayout.Wrap(text.Content, 400, s => s.Length * 0.62f * next);
        Assert.True(TextLayout.BlockHeight(lines.Count, next) > 300 || lines.Any(l => l.Length * 0.62f * next > 400));
    }

    // A 600×300 rect centred on the canvas spans screen x 120..420, y 405..555; "Hi" at 40 is 24.8×20 px.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 120, 405)]
    [InlineData(TextAnchor.MiddleCenter, 257.6f, 470)]
    [InlineData(TextAnchor.LowerRight, 395.2f, 535)]
    [InlineData(TextAnchor.MiddleRight, 395.2f, 470)]
    public void Alignment_places_the_text_at_that_side_of_its_rect(TextAnchor alignment, float x, float y)
    {
        var (ui, text) = Label("Hi", 600, 300);
        text.Alignment = alignment;
        ui.Host.StepFrames(1);
        var drawn = ui.Texts("label").Single();
        // Centred text starts at 270 - 12.4 = 257.6, and right-aligned text at 420 - 24.8 = 395.2;
        // vertically the middle is 480 - 10 = 470 and the bottom 555 - 20 = 535.
        Assert.Equal(x, drawn.Bounds.X, 2);
        Assert.Equal(y, drawn.Bounds.Y, 2);
    }

    [Fact]
    public void A_shadow_is_drawn_first_offset_down_and_right_in_its_own_colour()
    {
        var (ui, text) = Label("Win!", 600, 300);
        text.Shadow = Color.Black.WithAlpha(0.5f);
        text.Outline = Color.Black;
        ui.Host.StepFrames(1);
        var drawn = ui.Texts("label");
        // One entry for the shadow and one for the text: the outline is set as well but adds no
        // entry of its own.
        Assert.Equal(2, drawn.Count);
        Assert.Equal(Color.Black.WithAlpha(0.5f), drawn[0].Color);
        Assert.Equal(Color.White, drawn[1].Color);
        // The shadow is listed first, so the text covers it. The offsets of 1.5 and 2.5 pixels are
        // 3 and 5 canvas units at this scale.
        Assert.Equal(drawn[1].Bounds.X + 1.5f, drawn[0].Bounds.X, 3);
        Assert.Equal(drawn[1].Bounds.Y + 2.5f, drawn[0].Bounds.Y, 3);
    }
}
