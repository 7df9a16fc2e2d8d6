/*
 * Checks how pointer presses become button clicks: which graphic takes a press, what stops a
 * click, how a held button looks and how listeners are called. UiFixture supplies the canvas, and
 * its Button helper returns a button with a function that reads its click count. Press, Move and
 * Tap take canvas units, while calls made straight on the host or the UI system need ToScreen
 * first. A press, move or release sent by hand is seen when a frame is stepped, so the tests step
 * between them.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

public class ButtonInputTests
{
    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_button()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.Button("play", 0, 0);
        var c = ui.Centre;

        ui.Press(c.X, c.Y);
        // Holding for ten frames gives no click, which shows that the click comes from the
        // release.
        ui.Host.StepFrames(10);
        Assert.Equal(0, clicks());
        ui.Move(c.X + 40, c.Y - 20); // a finger wobbles; still over the button
        ui.Host.StepFrames(1);
        ui.Host.Release();
        ui.Host.StepFrames(1);
        Assert.Equal(1, clicks());

        // Further frames with the pointer up must leave the count at one, so a release is not
        // counted again.
        ui.Host.StepFrames(5);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Pressing_on_one_button_and_releasing_on_another_clicks_neither()
    {
        var ui = new UiFixture();
        var (_, a) = ui.Button("a", -300, 0);
        var (_, b) = ui.Button("b", 300, 0);
        var c = ui.Centre;

        ui.Host.Drag(ui.ToScreen(c.X - 300, c.Y), ui.ToScreen(c.X + 300, c.Y));
        Assert.Equal((0, 0), (a(), b()));

        // sliding off and back on before letting go still clicks, as the finger ends where it began
        ui.Press(c.X - 300, c.Y); ui.Host.StepFrames(1);
        ui.Move(c.X, c.Y); ui.Host.StepFrames(1);
        // While the finger is off the button it remains the PressedButton, though IsPressed is
        // false. That memory is what lets the finger slide back and still click.
        Assert.False(ui.World.Ui.PressedButton!.IsPressed);
        ui.Move(c.X - 300, c.Y); ui.Host.StepFrames(1);
        ui.Host.Release(); ui.Host.StepFrames(1);
        Assert.Equal((1, 0), (a(), b()));
    }

    [Fact]
    public void The_topmost_graphic_takes_the_press_within_a_canvas_and_across_canvases()
    {
        var ui = new UiFixture();
        var (_, under) = ui.Button("under", 0, 0);
        var (_, over) = ui.Button("over", 50, 0); // later sibling: drawn on top
        var c = ui.Centre;
        // "over" is centred 50 units to the right, so this point lies in both buttons, while 80
        // units to the left of centre lies in "under" alone.
        ui.Tap(c.X + 20, c.Y);
        Assert.Equal((0, 1), (under(), over()));
        ui.Tap(c.X - 80, c.Y); // only the lower one is there
        Assert.Equal((1, 1), (under(), over()));

        // a canvas made earlier but sorted higher covers both
        var popup = Ui.CreateCanvas(ui.World, "popup", sortingOrder: 5);
        // Moved to the front of the sibling order, where it would be drawn first, so that only its
        // sorting order of 5 can put it on top.
        popup.Transform.SetAsFirstSibling();
        var (_, modal) = ui.Button("modal", 0, 0, parent: popup);
        ui.Tap(c.X + 20, c.Y);
        Assert.Equal((1, 1, 1), (under(), over(), modal()));

        // The hits come topmost first: the higher canvas, then the later sibling, then the earlier
        // one.
        var hits = ui.World.Ui.RaycastAll(ui.ToScreen(c.X + 20, c.Y)).Select(g => g.Name);
        Assert.Equal(["modal", "over", "under"], hits);
    }

    [Fact]
    public void A_press_on_a_label_or_icon_inside_a_button_clicks_the_button()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("shop", 0, 0, 400, 150);
        var icon = Ui.CreateImage(button, "icon", new Vector2(80, 80), Color.Yellow, position: new Vector2(-120, 0));
        var c = ui.Centre;
        ui.Tap(c.X - 120, c.Y);
        // The icon, not the button, is the topmost hit here. The click therefore has to pass from
        // the graphic that was hit up to the button that holds it.
        Assert.Equal(icon, ui.World.Ui.RaycastTop(ui.ToScreen(c.X - 120, c.Y)));
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Each name picks a case of the switch below; a name added here without a case would leave the
    /// button usable and fail the test.
    /// </summary>
    public static TheoryData<string> Blockers => ["inactive", "inactive parent", "not interactable", "group not interactable", "disabled component"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_button_that_cannot_be_used_does_not_click(string blocker)
    {
        var ui = new UiFixture();
        // The button sits under this holder, so two of the cases can disable it from above without
        // touching the button itself.
        var holder = Ui.CreateRect(ui.Canvas, "holder", new Vector2(600, 600));
        var (button, clicks) = ui.Button("b", 0, 0, parent: holder);
        switch (blocker)
        {
            case "inactive": button.GameObject.SetActive(false); break;
            case "inactive parent": holder.GameObject.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": holder.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "disabled component": button.Enabled = false; break;
        }
        ui.Tap(ui.Centre.X, ui.Centre.Y);
        Assert.Equal(0, clicks());
        Assert.Null(ui.World.Ui.PressedButton);
    }

    [Fact]
    public void Presses_fall_through_inactive_widgets_and_groups_that_do_not_block_but_not_through_disabled_buttons()
    {
        var ui = new UiFixture();
        var (_, back) = ui.Button("back", 0, 0);
        // Made second at the same place, so it covers "back" completely and decides whether a
        // press gets through.
        var (front, frontClicks) = ui.Button("front", 0, 0);
        var c = ui.Centre;

        front.Interactable = false; // still covers what is below: a greyed button swallows the press
        ui.Tap(c.X, c.Y);
        Assert.Equal((0, 0), (back(), frontClicks()));

        // The group is what opens the way: the button is still not interactable, and a moment ago
        // that alone swallowed the press.
        front.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; // a popup fading out
        ui.Tap(c.X, c.Y);
        Assert.Equal(1, back());

        front.GameObject.SetActive(false);
        ui.Tap(c.X, c.Y);
        // The count is a running total: one click through the unblocking group and one past the
        // inactive button.
        Assert.Equal(2, back());
    }

    [Fact]
    public void A_button_made_unusable_while_held_does_not_click_on_release()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("b", 0, 0);
        ui.Press(ui.Centre.X, ui.Centre.Y);
        ui.Host.StepFrames(1);
        // Changed after a valid press has been seen, so the button's usability has to be checked
        // again at the release.
        button.Interactable = false;
        ui.Host.Release();
        ui.Host.StepFrames(1);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Pointer_over_ui_marks_presses_that_began_on_a_raycast_target_until_they_end()
    {
        var ui = new UiFixture();
        ui.Button("b", 0, 0);
        Ui.CreateText(ui.Canvas, "caption", "Level 3", 60, new Vector2(400, 100), position: new Vector2(0, 500));
        var c = ui.Centre;

        ui.Press(c.X, c.Y); ui.Host.StepFrames(1);
        Assert.True(ui.World.Input.PointerOverUi);
        // From the centre at 540, 900 more units lead to 1440, beyond the 1080-unit canvas, so
        // nothing lies under the pointer now.
        ui.Move(c.X + 900, c.Y); ui.Host.StepFrames(1); // dragged off: the press still began on the HUD
        Assert.True(ui.World.Input.PointerOverUi);
        ui.Host.Release(); ui.Host.StepFrames(1);
        Assert.True(ui.World.Input.PointerOverUi); // the release frame, where world taps usually act
        ui.Host.StepFrames(1);
        Assert.False(ui.World.Input.PointerOverUi);

        ui.Press(c.X, c.Y + 500); ui.Host.StepFrames(1); // a caption is not a raycast target
        Assert.False(ui.World.Input.PointerOverUi);
        ui.Host.Release(); ui.Host.StepFrames(1);
        ui.Press(10, 10); ui.Host.StepFrames(1);
        Assert.False(ui.World.Input.PointerOverUi);

        // IsPointerOverUi answers for the position it is given, whatever the current press is
        // doing: the pointer is still held at (10, 10), which is empty canvas.
        Assert.True(ui.World.Ui.IsPointerOverUi(ui.ToScreen(c.X, c.Y)));
        Assert.False(ui.World.Ui.IsPointerOverUi(ui.ToScreen(c.X, c.Y + 500)));
    }

    [Fact]
    public void Held_buttons_shrink_and_darken_in_the_drawing_only_and_recover_after_release()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("b", 0, 0, 400, 200);
        ui.Host.StepFrames(1);
        var rest = ui.Shapes("b")[0];

        ui.Press(ui.Centre.X, ui.Centre.Y);
        // Leaves time for the change to finish, since the scale is compared exactly.
        ui.Host.StepFrames(10);
        Assert.Equal(0.95f, button.VisualScale);
        // The transform keeps its scale, so the shrinking does not disturb a scale the game sets
        // or tweens. At half scale the 400-unit button is 200 pixels wide and is drawn 190 wide,
        // about the same centre.
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        var held = ui.Shapes("b")[0];
        Assert.Equal(rest.Bounds.Width * 0.95f, held.Bounds.Width, 2);
        Assert.Equal(rest.Bounds.Center, held.Bounds.Center);
        Assert.True(held.Color.G < rest.Color.G);

        ui.Host.Release();
        ui.Host.StepFrames(10);
        Assert.Equal(1f, button.VisualScale);
        Assert.Equal(rest.Bounds, ui.Shapes("b")[0].Bounds);
    }

    [Fact]
    public void Listeners_run_in_order_and_can_be_removed()
    {
        var ui = new UiFixture();
        var (button, _) = ui.Button("b", 0, 0);
        var log = new List<string>();
        // A named function, because RemoveListener needs a delegate equal to the one added; the
        // same lambda written out twice would not match.
        void First() => log.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => log.Add("second"));
        ui.Tap(ui.Centre.X, ui.Centre.Y);
        Assert.Equal(["first", "second"], log);

        button.OnClick.RemoveListener(First);
        // Click runs the listeners without a pointer, so "second" alone is added here and nothing
        // after all listeners are removed.
        button.Click();
        Assert.Equal(["first", "second", "second"], log);
        button.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal(3, log.Count);
    }
}
