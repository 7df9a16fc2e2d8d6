/*
 * Checks the level select page: how it cuts a track into pages, which page it opens on, the face
 * each button wears and where a tap leads. Each test builds its own stage, usually through Page,
 * which seeds the completed counts before the scene starts and sets the track lengths before its
 * first frames run. The results are then read back from the live objects with Buttons, PageText
 * and Face. Buttons have to be fetched again after a page turn, because the page builds new ones.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Menu;

public class LevelPageTests
{
    /// <summary>
    /// Both the level and the dungeon track get the same numbers, so the result does not depend on
    /// which track the scene reads.
    /// </summary>
    private static MenuStage Page(int max, int complete, string scene = "Selectlevel") => new(scene,
        store: s => { s.setLevelComplete(complete); s.setDungeonComplete(complete); },
        manager: m => { m.maxLevel = max; m.maxDungeon = max; });

    /// <summary>
    /// Sorting by level lets tests use positions: index 0 is the first level shown. The list is a
    /// snapshot, so one taken before a tap still holds the old buttons.
    /// </summary>
    private static List<LevelButtonBase> Buttons(MenuStage stage) =>
        stage.Host.FindAll<LevelButtonBase>().OrderBy(b => b.level).ToList();

    private static string PageText(MenuStage stage) => stage.Host.Find<LevelPage>()!.pageInfoText!.Content;

    /// <summary>
    /// Compares the shown sprite with the button's own three, so no asset names are needed; "?"
    /// makes an unknown sprite fail with a readable difference.
    /// </summary>
    private static string Face(LevelButtonBase b) =>
        b.buttonBG!.Sprite == b.spriteComplete ? "done" : b.buttonBG.Sprite == b.spriteWaitingComplete ? "next" :
        b.buttonBG.Sprite == b.spriteUnfinished ? "locked" : "?";

    [Fact]
    public void A_fresh_install_shows_page_one_with_level_one_pulsing_and_the_rest_locked()
    {
        // 30 levels at twelve to a page need three pages, the last one half full.
        var stage = Page(max: 30, complete: 0);
        Assert.Equal("1/3", PageText(stage));
        var buttons = Buttons(stage);
        Assert.Equal(Enumerable.Range(1, 12), buttons.Select(b => b.level));
        Assert.Equal("next", Face(buttons[0]));
        Assert.NotNull(buttons[0].GetComponent<GUISizePingPong>());
        Assert.All(buttons.Skip(1), b => { Assert.Equal("locked", Face(b)); Assert.Null(b.GetComponent<GUISizePingPong>()); });
        Assert.Equal("1", buttons[0].text!.Content);
        // The label must also reach the drawn output, not just exist on the button.
        Assert.Contains("12", stage.Host.DrawnTexts);
    }

    /// <summary>
    /// The page is the completed count divided by twelve and rounded up, held between the first and
    /// last page. So 12 gives page 1, 13 gives page 2, and 75 would give page 7 but is held to 3.
    /// Page 3 of 30 starts at 25 and has 30 - 24 = 6 buttons.
    /// </summary>
    [Theory]
    // track length, completed -> page text, first level shown, buttons on the page
    [InlineData(12, 0, "1/1", 1, 12)]
    [InlineData(12, 12, "1/1", 1, 12)]
    [InlineData(30, 12, "1/3", 1, 12)]  // the page of the last completed level, not the next one
    [InlineData(30, 13, "2/3", 13, 12)]
    [InlineData(30, 29, "3/3", 25, 6)]  // a short last page holds only what is left
    [InlineData(8, 0, "1/1", 1, 8)]
    [InlineData(30, 75, "3/3", 25, 6)]  // a count beyond the track still opens on a real page
    public void The_page_opens_where_the_last_completed_level_is(int max, int complete, string text, int first, int count)
    {
        var stage = Page(max, complete);
        Assert.Equal(text, PageText(stage));
        var buttons = Buttons(stage);
        Assert.Equal(Enumerable.Range(first, count), buttons.Select(b => b.level));
    }

    [Fact]
    public void Faces_follow_the_completed_count()
    {
        var stage = Page(max: 12, complete: 5);
        Assert.Equal(["done", "done", "done", "done", "done", "next", "locked", "locked", "locked", "locked", "locked", "locked"],
                     Buttons(stage).Select(Face));
    }

    [Fact]
    public void Next_and_back_wrap_around_the_track()
    {
        var stage = Page(max: 30, complete: 0);
        var seen = new List<string>();
        // The button count is recorded with each page text, so buttons left over from a full page
        // would show on the short one. The third tap has to wrap to page one.
        foreach (var _ in Enumerable.Range(0, 3)) { stage.Tap("NextButton"); seen.Add(PageText(stage) + ":" + Buttons(stage).Count); }
        Assert.Equal(["2/3:12", "3/3:6", "1/3:12"], seen);

        // Back on page one wraps the other way, to the short last page.
        stage.Tap("BackButton");
        Assert.Equal("3/3", PageText(stage));
        Assert.Equal(Enumerable.Range(25, 6), Buttons(stage).Select(b => b.level));
        stage.Tap("BackButton");
        Assert.Equal("2/3", PageText(stage));
    }

    [Theory]
    [InlineData("NextButton")]
    [InlineData("BackButton")]
    public void A_track_of_exactly_twelve_reloads_its_one_page(string arrow)
    {
        var stage = Page(max: 12, complete: 3);
        // Kept to compare by identity after the tap, since the page text alone would read the same
        // if nothing had happened.
        var before = Buttons(stage);
        stage.Tap(arrow);
        Assert.Equal("1/1", PageText(stage));
        var after = Buttons(stage);
        Assert.Equal(Enumerable.Range(1, 12), after.Select(b => b.level));
        Assert.Empty(after.Intersect(before)); // rebuilt, not left over
        // The rebuild must give the pulse to one button only.
        Assert.Single(after, b => b.GetComponent<GUISizePingPong>() is not null);
    }

    [Fact]
    public void A_locked_level_shows_the_message_instead_of_opening()
    {
        var stage = Page(max: 12, complete: 2);
        var page = stage.Host.Find<LevelPage>()!;
        // Before any tap the message panel rests shrunk to a fifth of its size.
        Assert.Equal(new Vector2(0.2f), page.m_pannelMessage!.Transform.LocalScale);
        // With two levels done, level 3 is next, so 7 is locked.
        var locked = Buttons(stage).Single(b => b.level == 7);
        stage.Tap(locked.GetComponent<RectTransform>()!);
        stage.Host.StepFrames(30);
        Assert.True(page.m_pannelMessage.GetBool("show"));
        Assert.Contains(stage.Host.DrawnTexts, t => t.Contains("first!")); // the message wraps onto two lines
        // Nothing may have begun to load: the scene is unchanged, the fader is off and the
        // manager's level is still 0.
        Assert.Equal("Selectlevel", stage.World.Scenes.ActiveSceneName);
        Assert.False(stage.Manager.faderObj!.ActiveSelf);
        Assert.Equal(0, stage.Manager.Level);

        stage.Tap("OkButton");
        stage.Host.StepFrames(30);
        Assert.False(page.m_pannelMessage.GetBool("show"));
        // Clearing the flag is not enough; the words must be gone from the drawn output as well.
        Assert.DoesNotContain(stage.Host.DrawnTexts, t => t.Contains("first!"));
    }

    [Theory]
    [InlineData(2)] // done: replay it
    [InlineData(3)] // the next one
    public void An_open_level_button_opens_its_level(int level)
    {
        var stage = Page(max: 8, complete: 2);
        stage.Tap(Buttons(stage).Single(b => b.level == level).GetComponent<RectTransform>()!);
        // The level opens behind a fade, so the scene name is only meaningful once the load has
        // settled.
        stage.SettleLoad();
        Assert.Equal("Level" + level, stage.World.Scenes.ActiveSceneName);
        Assert.Equal(level, stage.Manager.Level);
    }

    [Theory]
    [InlineData("NextButton")]
    [InlineData("BackButton")]
    public void A_track_with_no_stages_yet_keeps_one_empty_page(string arrow)
    {
        var stage = new MenuStage("SelectlevelDungeon", manager: m => m.maxDungeon = 0);
        // Zero stages still count as one page, and two taps on either arrow must not move off it.
        Assert.Equal("1/1", PageText(stage));
        Assert.Empty(Buttons(stage));
        stage.Tap(arrow);
        stage.Tap(arrow);
        Assert.Equal("1/1", PageText(stage));
        Assert.Empty(Buttons(stage));
    }

    [Fact]
    public void The_dungeon_pages_read_the_dungeon_track_and_open_dungeon_stages()
    {
        // The level count of 20 is a decoy: a page reading that track would show stage 1 as done,
        // not next.
        var stage = new MenuStage("SelectlevelDungeon", store: s => s.setLevelComplete(20), manager: m => m.maxDungeon = 1);
        var only = Assert.Single(Buttons(stage));
        Assert.IsType<LevelButtonDungeon>(only);
        Assert.Equal("next", Face(only));
        stage.Tap(only.GetComponent<RectTransform>()!);
        stage.SettleLoad();
        Assert.Equal("Dungeon1", stage.World.Scenes.ActiveSceneName);
        // The manager keeps the stage number in the same Level that ordinary levels use, so the
        // scene name above is what tells the tracks apart.
        Assert.Equal(1, stage.Manager.Level);
    }

    [Fact]
    public void Close_returns_to_the_menu()
    {
        var stage = Page(max: 8, complete: 1);
        stage.Tap("CloseButton");
        stage.SettleLoad();
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Pages hold 12 levels at size 100, 9 at 125 and 6 at 150. The first level shown, 25, decides
    /// the new page: at 125 it falls on page 3, levels 19 to 27. Next then shows page 4, which
    /// starts at 28, and at twelve to a page 28 lies on page 3.
    /// </summary>
    [Theory]
    // UI size -> the page holding the levels shown before (25..30 of 30), its levels, the page after Next, and the
    // normal size's page holding that one's first level
    [InlineData(125, "3/4", 19, 9, "4/4", "3/3")]
    [InlineData(150, "5/5", 25, 6, "1/5", "1/3")]
    [InlineData(100, "3/3", 25, 6, "1/3", "1/3")]
    public void A_larger_ui_size_puts_fewer_levels_on_a_page_and_keeps_the_ones_shown_in_view(int size, string text, int first, int count, string next, string back)
    {
        var stage = Page(max: 30, complete: 29);
        DisplaySettings.Of(stage.World).SetTextSize(size);
        stage.Host.StepFrames(2);
        Assert.Equal(text, PageText(stage));
        Assert.Equal(Enumerable.Range(first, count), Buttons(stage).Select(b => b.level));
        // The rebuild for the new size must keep the faces: 29 are done, so 30 is next.
        Assert.All(Buttons(stage), b => Assert.Equal(b.level == 30 ? "next" : "done", Face(b)));
        stage.Tap("NextButton");
        Assert.Equal(next, PageText(stage));

        // Back to the normal size: twelve to a page again, on the page of the first level shown.
        DisplaySettings.Of(stage.World).SetTextSize(100);
        stage.Host.StepFrames(2);
        Assert.Equal(back, PageText(stage));
        // The first character of the page text is the page number: '3' - '1' is 2, so the lowest
        // level is 12 * 2 + 1 = 25. This works for single-digit pages.
        Assert.Equal(12 * (back[0] - '1') + 1, Buttons(stage).Min(b => b.level));
    }

    [Fact]
    public void A_full_page_fits_the_screen_without_buttons_touching_each_other_or_the_controls()
    {
        var stage = Page(max: 24, complete: 0);
        stage.Host.StepFrames(1);
        var screen = new Rect(0, 0, stage.World.Screen.Width, stage.World.Screen.Height);
        var rects = Buttons(stage).Select(b => b.GetComponent<RectTransform>()!.ScreenRect).ToList();
        var controls = new[] { "Title", "CloseButton", "BackButton", "NextButton", "PagePill" }
            .Select(n => stage.World.Find(n)!.GetComponent<RectTransform>()!.ScreenRect).ToList();
        foreach (var r in rects.Concat(controls))
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= screen.Width && r.Y + r.Height <= screen.Height, $"{r} is off screen");
        for (int i = 0; i < rects.Count; i++)
        {
            // The limit is 120 units on a 1920-high layout, scaled to the real screen: 60 pixels
            // on one 960 high.
            Assert.True(rects[i].Height >= 120 * stage.World.Screen.Height / 1920f, "a level button is too small to hit");
            // Skipping the earlier buttons checks each pair once. Controls are compared with the
            // buttons, not with one another.
            foreach (var other in rects.Skip(i + 1).Concat(controls))
                Assert.False(Overlap(rects[i], other), $"{rects[i]} overlaps {other}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
