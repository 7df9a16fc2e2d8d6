/*
 * Drives the display settings through a headless host, as a player would, and checks what the
 * world then shows. The restart test runs two hosts one after the other on one store, so whatever
 * the second reads must have been saved by the first. The key list test checks which buttons the
 * focus may reach while the panel is open and what Esc closes. The layout test starts each listed
 * scene afresh at each text size, records every label under its path, and compares the larger
 * sizes with 100 percent.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>The display settings: pressed on the settings screen, in effect at once, kept across a restart.</summary>
public class DisplaySettingsTests
{
    private sealed class FakeWindow : IWindowControl
    {
        /// <summary>
        /// Starts false, as a new window would, so a true value can only come from the settings.
        /// </summary>
        public bool FullScreen { get; set; }
    }

    private static void Press(HeadlessHost host, string button)
    {
        // A button that is missing or has no RectTransform throws here, so the test stops instead
        // of tapping somewhere else.
        var rect = host.World.Find(button)!.GetComponent<RectTransform>()!;
        host.Tap(rect.ScreenRect.Center);
        // The callers assert right after this returns, so the tap gets its frames here.
        host.StepFrames(2);
    }

    [Fact]
    public void Each_setting_applies_at_once_and_survives_a_restart()
    {
        // The store outlives the first host and is handed to the second; that hand-over is the
        // restart.
        var store = new MemoryStore();
        var window = new FakeWindow();
        var host = ScreenKeysTests.AtMenu(store, w => w.SetService<IWindowControl>(window));
        host.World.MakeCurrent();
        GameManager.instance!.LoadAdditiveScene("setting");
        host.StepSeconds(1f);

        Press(host, "FullScreenButton");
        Assert.True(window.FullScreen);
        var label = host.World.Find("FullScreenRow")!.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // Measured before the first size press, as the base the larger size is compared with.
        float normal = label.ResolvedFontSize;
        Press(host, "TextSizeButton");
        Assert.True(label.ResolvedFontSize > normal + 5f, $"{normal} -> {label.ResolvedFontSize}");
        // The scale is the percentage over 100: one press goes from 100 to 125, hence 1.25, and
        // the next to 150, hence 1.5.
        Assert.Equal(1.25f, host.World.Ui.TextScale);
        Press(host, "TextSizeButton");
        Assert.Equal(1.5f, host.World.Ui.TextScale);
        Press(host, "ReducedMotionButton");
        Press(host, "HighContrastButton");
        // In the order of Read: full screen, text size in percent, reduced motion, high contrast.
        Assert.Equal((true, 150, true, true), Read(host));

        // F11 goes back to a window, and says so the next time the settings open.
        host.KeyTap(Key.F11);
        Assert.False(window.FullScreen);

        // A new window object, so no state reaches the second host except through the store.
        var window2 = new FakeWindow();
        var again = ScreenKeysTests.AtMenu(store, w => w.SetService<IWindowControl>(window2));
        // Full screen is false because F11 came after the button; the other three values are still
        // those set on the screen.
        Assert.Equal((false, 150, true, true), Read(again));
        Assert.Equal(1.5f, again.World.Ui.TextScale);

        // 150 % steps round to 100 %.
        again.World.MakeCurrent();
        DisplaySettings.Of(again.World).NextTextSize();
        Assert.Equal(1f, again.World.Ui.TextScale);
    }

    private static (bool, int, bool, bool) Read(HeadlessHost host)
    {
        var d = DisplaySettings.Of(host.World);
        return (d.FullScreen, d.TextSize, d.ReducedMotion, d.HighContrast);
    }

    [Fact]
    public void The_key_list_shows_over_the_rows_and_the_focus_goes_over_its_back_button_alone()
    {
        var host = ScreenKeysTests.AtMenu();
        host.World.MakeCurrent();
        GameManager.instance!.LoadAdditiveScene("setting");
        host.StepSeconds(1f);
        ScreenKeysTests.FocusOn(host, "ControlsButton");
        host.KeyTap(Key.Enter);
        host.StepFrames(3);
        var panel = host.World.Find("ControlsPanel")!;
        host.StepFrames(1);
        // An exact list, not a containment check: a settings row that stayed reachable behind the
        // panel would fail here.
        Assert.Equal(["ControlsBack"], host.World.Ui.Focus.Candidates.Select(b => b.GameObject.Name));
        Assert.Contains(host.DrawnTexts, t => t.Contains("F11"));
        // Esc closes the list first, then the settings.
        host.KeyTap(Key.Escape);
        host.StepFrames(3);
        Assert.False(panel.ActiveSelf);
        Assert.True(host.World.Scenes.IsLoaded("setting"));
    }

    // The screens a player meets, each laid out at every text size.
    public static TheoryData<string> Screens() => new()
    {
        "MenuDemo", "SelectlevelDemo", "WinDemo", "WinFullDemo", "LoseDemo", "DailyDemo", "SpinDemo", "AchievementDemo",
        "SkinShopDemo", "FreeGiftDemo", "HudDemo", "MenuTourSettings", "Level13", "Arena1",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_every_text_size_each_label_that_fits_its_box_at_100_percent_still_fits_and_none_shrinks(string scene)
    {
        // Percent, then label path, then the resolved font size and whether the text fitted its
        // box.
        var sizes = new Dictionary<int, Dictionary<string, (float Size, bool Fits)>>();
        foreach (int percent in DisplaySettings.TextSizes)
        {
            // A new host for each percentage, with the size set before the scene starts, so the
            // layout is built at that size and nothing is left from the one before.
            var host = TestGame.Create();
            host.World.MakeCurrent();
            DisplaySettings.Of(host.World).SetTextSize(percent);
            Assert.True(GameSetup.StartAt(host.World, scene));
            host.StepSeconds(2.5f);
            var measurer = host.World.TextMeasurer;
            var labels = new Dictionary<string, (float, bool)>();
            foreach (var text in host.FindAll<Text>())
            {
                // Labels without a RectTransform have no box to fit, and empty ones have nothing
                // to measure.
                if (text.RectTransform is not { } rt || text.Content.Length == 0) continue;
                var rect = rt.GetRect();
                // Max throws on an empty sequence, so a text with no lines counts as width 0.
                float widest = text.Lines.Count == 0 ? 0 : text.Lines.Max(l => measurer.Measure(l, text.ResolvedFontSize).X);
                // One unit of slack each way: in a box 100 wide, a line of 101 still fits and one
                // of 101.5 does not. Both the widest line and the height of the whole block must
                // pass.
                bool fits = widest <= rect.Width + 1f && TextLayout.BlockHeight(text.Lines.Count, text.ResolvedFontSize) <= rect.Height + 1f;
                labels[Path(text.GameObject)] = (text.ResolvedFontSize, fits);
            }
            sizes[percent] = labels;
        }
        // Reads the entries for 100, 125 and 150 by key, so TextSizes must keep offering these
        // three or the lookup throws.
        foreach (var (label, (size, fits)) in sizes[100])
            foreach (int percent in new[] { 125, 150 })
            {
                // A label that is absent at the larger size is passed over; only labels found at
                // both sizes are compared.
                if (!sizes[percent].TryGetValue(label, out var at)) continue;
                // Holds for labels that overflow at 100 percent too; the fit check below is only
                // for those that fitted there.
                Assert.True(at.Size >= size - 0.01f, $"{label} shrank at {percent}%: {size} -> {at.Size}");
                if (fits) Assert.True(at.Fits, $"{label} fits its box at 100% but not at {percent}% ({at.Size})");
            }
    }

    // By sibling place too: a list's rows share their names.
    private static string Path(GameObject go) =>
        go.Transform.Parent is { } p ? Path(p.GameObject) + "/" + go.Name + ":" + p.Children.ToList().IndexOf(go.Transform) : go.Name;
}
