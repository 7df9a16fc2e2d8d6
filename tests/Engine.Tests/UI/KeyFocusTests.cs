/*
 * Checks how keys and gamepad move a focus over the buttons on screen and press the focused one.
 * Screen lays out five buttons with click counters; tests send input through the host, step
 * frames, then read the focused name, the counters or the drawn ring. Two rules shape the order of
 * calls: a key pressed while the ring is hidden only shows it, and a press travels through the
 * pointer, so clicks are counted a few frames later. Covers, locked buttons, popups and text
 * fields are then added to see who gets the keys.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

/// <summary>The keys' and gamepad's focus over the top screen's buttons, and its press through the pointer.</summary>
public class KeyFocusTests
{
    // A screen of five buttons: two rows of two (the lower row a little out of line) and a wide one at the bottom.
    private static (UiFixture Ui, Button[] B, Func<int>[] Clicks) Screen()
    {
        var ui = new UiFixture();
        // Positions are measured from the centre with y upwards, so 400 is the top row. Each entry
        // pairs a button with a function that returns its clicks so far.
        var made = new[]
        {
            ui.Button("topLeft", -250, 400), ui.Button("topRight", 250, 400),
            ui.Button("midLeft", -250, 100), ui.Button("midRight", 250, 110),
            ui.Button("bottom", 0, -300, w: 600),
        };
        // Made out of reading order on purpose: the focus reads the screen, not the build order.
        made[0].Button.Transform.SetSiblingIndex(4);
        // A frame has to pass before the tests send input, so the new layout is in effect.
        ui.Host.StepFrames(1);
        // The arrays keep the order above whatever the sibling order: 0 topLeft, 1 topRight, 2
        // midLeft, 3 midRight, 4 bottom.
        return (ui, made.Select(m => m.Button).ToArray(), made.Select(m => m.Clicks).ToArray());
    }

    /// <summary>
    /// Null when no button has the focus.
    /// </summary>
    private static string? Focused(UiFixture ui) => ui.World.Ui.Focus.Focused?.GameObject.Name;

    [Fact]
    public void Tab_and_shift_tab_go_through_the_buttons_in_reading_order_and_wrap()
    {
        var (ui, _, _) = Screen();
        Assert.False(ui.World.Ui.Focus.Visible);
        ui.Host.KeyTap(Key.Tab);
        // The first press only shows where the focus is.
        Assert.Equal(("topLeft", true), (Focused(ui), ui.World.Ui.Focus.Visible));
        var seen = new List<string?>();
        // Five presses over five buttons end back at topLeft, which proves the wrap. midLeft comes
        // before midRight although it sits 10 lower, so slightly uneven buttons still count as one
        // row.
        for (int i = 0; i < 5; i++) { ui.Host.KeyTap(Key.Tab); seen.Add(Focused(ui)); }
        Assert.Equal(["topRight", "midLeft", "midRight", "bottom", "topLeft"], seen);
        ui.Host.KeyTap(Key.Tab, shift: true);
        Assert.Equal("bottom", Focused(ui));
        // The right shoulder button goes forwards like Tab, here wrapping from bottom to topLeft.
        ui.Host.PadTap(PadButton.RightShoulder);
        Assert.Equal("topLeft", Focused(ui));
    }

    /// <summary>
    /// Each row gives the reason, the starting button, the input and the expected button. The input
    /// is a key, a pad button, or "stick" with its x and y. Stick y is negative for up, the
    /// opposite of the button positions.
    /// </summary>
    public static TheoryData<string, string, object[], string> Moves() => new()
    {
        { "right along a row", "topLeft", [Key.Right], "topRight" },
        { "down a column, though the row below is a little out of line", "topRight", [Key.Down], "midRight" },
        { "down onto the wide button", "midLeft", [Key.S], "bottom" },
        { "past the edge the focus stays", "topLeft", [Key.Up], "topLeft" },
        { "nothing lies that way, only far off to the side: it stays", "bottom", [Key.Right], "bottom" },
        { "left by the d-pad", "midRight", [PadButton.Left], "midLeft" },
        { "up and right by the stick", "bottom", ["stick", 0.5f, -0.8f], "midRight" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Directions_move_to_the_nearest_button_that_way(string why, string from, object[] press, string expected)
    {
        var (ui, buttons, _) = Screen();
        // Focusing from code also shows the ring, so the single press below moves the focus and is
        // not spent on showing it.
        ui.World.Ui.Focus.Focus(buttons.Single(b => b.GameObject.Name == from));
        ui.Host.StepFrames(1);
        // The values are boxed, so the case is chosen by their type. The string "stick" falls to
        // the default, which needs a float in each of the next two places.
        switch (press[0])
        {
            case Key k: ui.Host.KeyTap(k); break;
            case PadButton p: ui.Host.PadTap(p); break;
            default: ui.Host.PushStick(new Vector2((float)press[1], (float)press[2])); break;
        }
        Assert.True(expected == Focused(ui), $"{why}: {Focused(ui)}");
    }

    [Fact]
    public void Enter_space_and_a_press_through_the_pointer_so_a_cover_stops_them_as_it_stops_a_mouse()
    {
        var (ui, buttons, clicks) = Screen();
        ui.World.Ui.Focus.Focus(buttons[1]);
        // Totals are cumulative, since the counter is not reset between inputs. The cast to object
        // gives the array one element type, because Key and PadButton share no closer one.
        foreach (var (input, total) in new[] { ((object)Key.Enter, 1), (Key.Space, 2), (PadButton.A, 3) })
        {
            if (input is Key k) ui.Host.KeyTap(k); else ui.Host.PadTap((PadButton)input);
            // The press reaches the button by way of the pointer, so the count is read only after
            // a few more frames.
            ui.Host.StepFrames(3);
            Assert.Equal(total, clicks[1]());
        }
        Assert.Equal(0, clicks[0]() + clicks[2]() + clicks[3]() + clicks[4]());

        // A cover over the button takes a mouse press, and the focus leaves what the player cannot see.
        var cover = Ui.CreateImage(ui.Canvas, "cover", new Vector2(300, 200), Color.Black, position: new Vector2(250, 400));
        // The cover is centred on topRight and hides its centre. This frame lets the focus notice.
        ui.Host.StepFrames(1);
        Assert.NotEqual("topRight", Focused(ui));
        Assert.DoesNotContain(buttons[1], ui.World.Ui.Focus.Candidates);
        // One that only partly covers it leaves its centre to the press: the key's tap meets the cover as a mouse would.
        cover.RectTransform!.SizeDelta = new Vector2(300, 60);
        cover.Transform.LocalPosition = new Vector3(250, 440, 0);
        // The cover is now 60 high around y 440, so it reaches from 410 to 470 and leaves the
        // button's centre at 400 free.
        ui.World.Ui.Focus.Focus(buttons[1]);
        ui.Host.KeyTap(Key.Enter);
        ui.Host.StepFrames(3);
        // Three presses from the loop plus this one.
        Assert.Equal(4, clicks[1]());

        // A button that cannot be pressed is passed over.
        buttons[3].Interactable = false;
        // Tab from midLeft would normally reach midRight, which is now locked, so the next in
        // order is bottom.
        ui.World.Ui.Focus.Focus(buttons[2]);
        ui.Host.KeyTap(Key.Tab);
        Assert.Equal("bottom", Focused(ui));
    }

    /// <summary>The ring breathes when it lands on a button and then holds, so a screen left alone stands still.</summary>
    [Fact]
    public void The_ring_breathes_after_it_moves_and_then_holds_still()
    {
        var (ui, buttons, _) = Screen();
        ui.World.Ui.Focus.Focus(buttons[2]);
        // Each call steps one frame and returns the ring's bounds in it. Giving RingColor the
        // draw's own alpha makes the comparison ignore how faded the ring is. Single also requires
        // exactly one such draw for the button.
        Rect Ring()
        {
            ui.Host.StepFrames(1);
            return ui.Host.Renderer.LastFrame.Single(d => d.Owner == "midLeft" && d.Color.A < 1f && d.Color == ui.World.Ui.Focus.RingColor.WithAlpha(d.Color.A)).Bounds;
        }
        // ToList matters: Ring steps the host, so reading an unfinished query twice would run the
        // frames twice.
        var early = Enumerable.Range(0, 20).Select(_ => Ring()).ToList();
        Assert.True(early.Distinct().Count() > 5, "the ring does not breathe after it lands");
        // Converts the breathing time to frames at 60 a second. The extra frame makes up for the
        // cast rounding down.
        ui.Host.StepFrames((int)(UiFocus.BreathSeconds * 60) + 1);
        var late = Enumerable.Range(0, 60).Select(_ => Ring()).ToList();
        // All sixty frames must give exactly the same rectangle.
        Assert.Single(late.Distinct());

        // Moved on, it breathes again.
        ui.Host.KeyTap(Key.Right);
        Assert.Equal("midRight", Focused(ui));
        ui.Host.StepFrames(10);
        var moved = ui.Host.Renderer.LastFrame.Single(d => d.Owner == "midRight" && d.Color.A < 1f && d.Color == ui.World.Ui.Focus.RingColor.WithAlpha(d.Color.A)).Bounds;
        // Two samples five frames apart must differ, so the ring is breathing again on its new
        // button.
        ui.Host.StepFrames(5);
        Assert.NotEqual(moved, ui.Host.Renderer.LastFrame.Single(d => d.Owner == "midRight" && d.Color.A < 1f && d.Color == ui.World.Ui.Focus.RingColor.WithAlpha(d.Color.A)).Bounds);
    }

    [Fact]
    public void A_mouse_move_hides_the_ring_and_the_next_key_shows_it_again_where_it_was()
    {
        var (ui, buttons, _) = Screen();
        ui.World.Ui.Focus.Focus(buttons[2]);
        ui.Host.StepFrames(1);
        Assert.Contains(ui.Host.Renderer.LastFrame, d => d.Owner == "midLeft" && d.Color == ui.World.Ui.Focus.RingColor.WithAlpha(d.Color.A));

        // Moves the mouse to a corner, away from the buttons, so only the movement itself can
        // matter.
        ui.Host.Move(new Vector2(10, 10));
        ui.Host.StepFrames(1);
        Assert.False(ui.World.Ui.Focus.Visible);
        Assert.DoesNotContain(ui.Host.Renderer.LastFrame, d => d.Owner == "midLeft" && d.Color == ui.World.Ui.Focus.RingColor.WithAlpha(d.Color.A));

        // With the ring showing, Right would go to midRight. Hidden, it only brings the ring back
        // on midLeft.
        ui.Host.KeyTap(Key.Right);
        Assert.Equal(("midLeft", true), (Focused(ui), ui.World.Ui.Focus.Visible));
        // A press the keys made up is not a mouse move: the ring stays while it lands.
        ui.Host.KeyTap(Key.Enter);
        ui.Host.StepFrames(3);
        Assert.True(ui.World.Ui.Focus.Visible);
    }

    [Fact]
    public void The_top_canvas_that_takes_key_focus_holds_the_keys_even_while_its_buttons_wait()
    {
        var (ui, _, clicks) = Screen();
        var banner = Ui.CreateCanvas(ui.World, "banner", sortingOrder: 50);
        // The banner has the highest sorting order here, so without this it would be the canvas
        // that holds the keys.
        banner.TakesKeyFocus = false;
        var (_, bannerClicks) = ui.Button("advert", 0, -800, parent: banner);
        ui.Host.KeyTap(Key.Tab);
        Assert.Equal("topLeft", Focused(ui));

        // Above the screen but below the banner, so it becomes the top canvas that takes keys.
        var popup = Ui.CreateCanvas(ui.World, "popup", sortingOrder: 10);
        var (ok, okClicks) = ui.Button("ok", 0, 0, parent: popup);
        ui.Host.KeyTap(Key.Tab);
        Assert.Equal("ok", Focused(ui));
        Assert.True(ui.World.Ui.Focus.TookKeys);

        // While the popup's one button is locked the screen beneath does not get the keys.
        ok.Interactable = false;
        ui.Host.KeyTap(Key.Tab);
        ui.Host.KeyTap(Key.Enter);
        ui.Host.StepFrames(3);
        // No focus at all is the expected result, not a return to the screen beneath.
        Assert.Null(Focused(ui));
        // The Enter press must not have reached any button on the three canvases.
        Assert.Equal(0, clicks.Sum(c => c()) + okClicks() + bannerClicks());
    }

    [Fact]
    public void Letters_steer_and_space_presses_only_while_no_text_field_is_being_edited()
    {
        var (ui, buttons, clicks) = Screen();
        var input = ui.World.Input;
        ui.Host.PressKey(Key.W);
        ui.Host.PressKey(Key.Left);
        ui.Host.StepFrames(1);
        // W is up and Left is left, so the sum is (-1, -1). It is scaled to length 1, about
        // (-0.71, -0.71), so a diagonal is no stronger than a single direction.
        Assert.Equal(Vector2.Normalize(new Vector2(-1, -1)), input.NavDirection);

        var field = Ui.CreateInputField(ui.Canvas, "name", new Vector2(600, 120), "Your name", position: new Vector2(0, -600));
        ui.Tap(ui.Centre.X, ui.Centre.Y - 600);
        Assert.Same(field, ui.World.Ui.FocusedField);
        // The focus is put on a button while the field is still being edited, so a leaked Space
        // would click it and a leaked D or S would move it.
        ui.World.Ui.Focus.Focus(buttons[0]);
        foreach (var k in new[] { Key.D, Key.S, Key.Space, Key.H, Key.P })
        {
            ui.Host.PressKey(k);
            // The key press and the typed character are sent separately, so the field gets its
            // text while the navigation input must stay quiet.
            ui.Host.Type(k == Key.Space ? " " : k.ToString().ToLowerInvariant());
            ui.Host.StepFrames(1);
            Assert.Equal(Vector2.Zero, input.NavDirection);
            Assert.False(input.NavConfirm || input.NavHint || input.NavPause, k.ToString());
        }
        ui.Host.StepFrames(3);
        Assert.Equal("topLeft", Focused(ui));
        Assert.Equal(0, clicks[0]());
        // The expected text works out as "ds hp", the five typed characters in order.
        Assert.Equal("dS hp".Replace("S", "s"), field.Text);
    }
}
