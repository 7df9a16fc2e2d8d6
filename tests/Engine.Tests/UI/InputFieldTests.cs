/*
 * Checks the text field from focus to the end of an edit: typing, filtering, the caret, the
 * placeholder and the two events. Form builds one field at the centre of a canvas and collects
 * what OnValueChanged and OnEndEdit report in Changes and Ends. Its Focus method taps the field,
 * and Type and Key send input and step one frame so that the field sees it. Typing counts only
 * while the field has the focus, so tests that type call Focus first unless they check that very
 * rule.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class Form
    {
        public Form()
        {
            Ui = new UiFixture();
            // Written with its full name because inside Form the name Ui means the property below,
            // not the engine class that creates widgets.
            Field = Hedgefire.Engine.Ui.CreateInputField(Ui.Canvas, "name", new Vector2(600, 120), "Your name");
            // The lists are ready here, since property initialisers run before the constructor
            // body.
            Field.OnValueChanged.AddListener(Changes.Add);
            Field.OnEndEdit.AddListener(Ends.Add);
        }

        public UiFixture Ui { get; }
        public InputField Field { get; }
        public List<string> Changes { get; } = [];
        public List<string> Ends { get; } = [];
        public HeadlessHost Host => Ui.Host;

        public void Focus() => Ui.Tap(Ui.Centre.X, Ui.Centre.Y);
        /// <summary>
        /// The whole string arrives within one frame, so it is reported as one change: "abc" gives
        /// one entry in Changes, not three.
        /// </summary>
        public void Type(string text) { Host.Type(text); Host.StepFrames(1); }
        public void Key(Key key) { Host.PressKey(key); Host.StepFrames(1); }
    }

    [Fact]
    public void Typing_into_a_focused_field_edits_it_and_enter_ends_the_edit()
    {
        var f = new Form();
        f.Type("ignored"); // not focused yet
        Assert.Equal("", f.Field.Text);

        f.Focus();
        Assert.True(f.Field.IsFocused);
        f.Type("abc");
        f.Key(Key.Backspace);
        Assert.Equal("ab", f.Field.Text);
        Assert.Equal(["abc", "ab"], f.Changes);
        Assert.Equal("ab", f.Field.TextComponent!.Content);

        f.Key(Key.Enter);
        Assert.False(f.Field.IsFocused);
        Assert.Equal(["ab"], f.Ends);
        // Enter has taken the focus away, so neither the letter nor the Backspace reaches the
        // text, and the end of the edit is not reported a second time.
        f.Type("x");
        f.Key(Key.Backspace);
        Assert.Equal("ab", f.Field.Text);
        Assert.Equal(["ab"], f.Ends);
    }

    /// <summary>
    /// A limit of 0 means no limit. Control characters such as tab and line feed are dropped. Whole
    /// numbers keep their digits and a minus sign at the very front, so "-1a2.3" becomes "-123" and
    /// "5-6" becomes "56".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Hello World", "Hello World")]
    [InlineData(InputContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(InputContentType.Standard, 0, "a\tb\u0007\n", "ab")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2.3", "-123")]
    [InlineData(InputContentType.IntegerNumber, 0, "5-6", "56")]
    [InlineData(InputContentType.IntegerNumber, 3, "12345", "123")]
    public void Typed_characters_obey_the_limit_and_content_type(InputContentType type, int limit, string typed, string expected)
    {
        var f = new Form();
        f.Field.ContentType = type;
        f.Field.CharacterLimit = limit;
        f.Focus();
        foreach (var ch in typed) f.Type(ch.ToString()); // one key per frame, as a person types
        Assert.Equal(expected, f.Field.Text);

        // A fresh form, because the first one already holds the typed result. Here the string
        // comes in one piece and without focus, and must be filtered to the same text.
        var g = new Form();
        g.Field.ContentType = type;
        g.Field.CharacterLimit = limit;
        g.Field.Text = typed; // set from code: the same rules
        Assert.Equal(expected, g.Field.Text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_a_press_on_another_field_moves_the_focus()
    {
        var f = new Form();
        var other = Ui.CreateInputField(f.Ui.Canvas, "code", new Vector2(600, 120), position: new Vector2(0, -400));
        f.Focus();
        f.Type("Ann");

        // One tap does both jobs: it ends the first edit, reporting "Ann", and gives the focus to
        // the field 400 units below.
        f.Ui.Tap(f.Ui.Centre.X, f.Ui.Centre.Y - 400);
        Assert.Equal(["Ann"], f.Ends);
        Assert.True(other.IsFocused);
        f.Type("7");
        Assert.Equal("7", other.Text);
        Assert.Equal("Ann", f.Field.Text);

        f.Ui.Tap(10, 10); // empty canvas
        Assert.Null(f.Ui.World.Ui.FocusedField);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_the_caret_blinks_while_focused()
    {
        var f = new Form();
        f.Host.StepFrames(1);
        Assert.Equal(["Your name"], f.Ui.Texts("Placeholder").Select(d => d.Text));
        Assert.Empty(f.Ui.Shapes("Text")); // no caret until focused

        f.Focus();
        Assert.Single(f.Ui.Shapes("Text"));
        // The caret is lit for half a second and dark for the next, counted from the moment of
        // focus.
        f.Host.StepSeconds(0.5f);
        Assert.Empty(f.Ui.Shapes("Text"));
        f.Host.StepSeconds(0.5f);
        Assert.Single(f.Ui.Shapes("Text"));

        // Stops just inside a dark phase, so the caret seen after typing must come from the blink
        // starting over, not from its usual rhythm.
        f.Host.StepSeconds(0.55f);
        Assert.Empty(f.Ui.Shapes("Text"));
        f.Type("Bo"); // typing lights the caret at once, after the text
        var caret = f.Ui.Shapes("Text").Single();
        var text = f.Ui.Texts("Text").Single();
        Assert.Equal("Bo", text.Text);
        Assert.True(caret.Bounds.X >= text.Bounds.XMax);
        Assert.Empty(f.Ui.Texts("Placeholder"));
    }

    [Fact]
    public void Setting_the_value_from_code_reports_a_change_unless_asked_not_to()
    {
        var f = new Form();
        f.Field.Text = "Zed";
        f.Field.SetTextWithoutNotify("Quiet");
        // The field already holds this text, so the assignment is no change and reports nothing;
        // "Zed" remains the single entry.
        f.Field.Text = "Quiet";
        Assert.Equal(["Zed"], f.Changes);
        // The silent setter skips the event but still updates the label on screen.
        Assert.Equal("Quiet", f.Field.TextComponent!.Content);
    }

    [Fact]
    public void A_field_that_goes_away_loses_the_focus_quietly()
    {
        var f = new Form();
        f.Focus();
        f.Field.GameObject.SetActive(false);
        // Type also steps the frame in which the hidden field is found to have lost the focus. The
        // letter is dropped, and OnEndEdit is not raised, unlike after Enter or a press elsewhere.
        f.Type("x");
        Assert.Null(f.Ui.World.Ui.FocusedField);
        Assert.Empty(f.Ends);
        Assert.Equal("", f.Field.Text);
    }
}
