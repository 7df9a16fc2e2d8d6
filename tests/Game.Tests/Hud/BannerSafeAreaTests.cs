/*
 * Opens levels in a headless host, puts the house advert banner at the bottom and checks the
 * layout in screen pixels. ShowBanner returns the banner's top edge, which the tests then use as
 * the lower limit for buttons, tutorial graphics and the board. Screen Y grows downward, so "above
 * the banner" means a smaller Y, and a rectangle's YMax is its bottom edge. A level has to be open
 * before ShowBanner is called, because the banner is looked up in that level's world.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;
using tovLib;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>While the advert banner shows, everything the player reads or presses lies above it.</summary>
public sealed class BannerSafeAreaTests
{
    /// <summary>
    /// One test case per level scene: files in the level folder for which SceneNameOf gives null
    /// are left out.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var path in GameContent.List(LevelScenes.Folder))
            if (LevelScenes.SceneNameOf(path) is { } scene) data.Add(scene);
        return data;
    }

    /// <summary>Shows the house banner at the bottom and gives its top edge in screen pixels.</summary>
    internal static float ShowBanner(HeadlessHost host)
    {
        host.World.MakeCurrent();
        var ads = (HouseAdMediation)host.World.GetService<IAdMediation>()!;
        ads.LoadBanner(BannerPosition.Bottom);
        // The banner does not have to show at once, so up to 600 frames are allowed before its
        // strip is looked up.
        host.StepUntil(() => ads.IsBannerShown, maxFrames: 600);
        var strip = host.World.Find("HouseBanner")!.Transform.Find("Strip")!.GameObject.GetComponent<RectTransform>()!;
        return strip.ScreenRect.Y;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_of_the_level_lies_above_the_banner_and_answers_a_press_at_its_centre(string scene)
    {
        var play = LevelPlaySession.Open(scene);
        float bannerTop = ShowBanner(play.Host);
        // Guards the measurement itself: on a view 1000 px high the strip must start between 850
        // and 970.
        Assert.InRange(bannerTop, play.World.Screen.Height * 0.85f, play.World.Screen.Height * 0.97f);
        play.Host.StepSeconds(0.5f);

        // Only buttons that can really take a press count, and the banner's own are left out since
        // they lie below the limit by design.
        var buttons = play.World.FindObjectsOfType<Button>()
            .Where(b => b.IsInteractable() && b.TargetGraphic is { RaycastTarget: true } && !b.Transform.IsChildOf(play.World.Find("HouseBanner")!.Transform))
            .ToList();
        // A level whose steps come and go as it is played keeps its buttons hidden under a step: then the step is what must show.
        var tutorial = play.Host.Find<TutorialManager>() is { isFinish: false } ? play.World.Find("Tutorial") : null;
        Assert.True(buttons.Count > 0 || tutorial is not null, $"{scene}: neither a button nor a tutorial step shows");
        if (tutorial is not null) AssertAbove(tutorial, bannerTop);
        foreach (var button in buttons)
        {
            // Half a pixel of slack at both edges absorbs rounding in the layout.
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.YMax <= bannerTop + 0.5f, $"{scene}: {button.GameObject.Name} reaches {rect.YMax:0} px, the banner starts at {bannerTop:0}");
            Assert.True(rect.Y >= -0.5f, $"{scene}: {button.GameObject.Name} starts above the view");

            // The press needs one frame before the UI reports which button holds it; another
            // graphic lying over the centre would show up here as a different button.
            play.Host.Press(rect.Center);
            play.Host.StepFrames(1);
            Assert.True(play.World.Ui.PressedButton == button, $"{scene}: a press at the centre of {button.GameObject.Name} went to {play.World.Ui.PressedButton?.GameObject.Name ?? "nothing"}");
            // Slide off before letting go, so the press clicks nothing.
            play.Host.Move(new Vector2(-500, -500));
            play.Host.StepFrames(1);
            play.Host.Release();
            play.Host.StepFrames(1);
        }
    }

    [Fact]
    public void A_tutorial_step_and_its_prompt_lie_above_the_banner()
    {
        var play = LevelPlaySession.Open(1, finishTutorial: false);
        float bannerTop = ShowBanner(play.Host);
        play.Host.StepSeconds(1.5f);
        var tutorial = play.World.Find("Tutorial")!;
        // Proves the prompt is on screen first, since AssertAbove passes on a root with no active
        // graphics.
        Assert.Contains(tutorial.GetComponentsInChildren<Text>(), t => t.IsActiveAndEnabled && t.Content == TutorialView.DefaultPrompt);
        AssertAbove(tutorial, bannerTop);
    }

    private static void AssertAbove(GameObject root, float bannerTop)
    {
        foreach (var g in root.GetComponentsInChildren<Graphic>().Where(g => g.IsActiveAndEnabled))
            Assert.True(g.RectTransform!.ScreenRect.YMax <= bannerTop + 0.5f, $"{g.GameObject.Name} reaches {g.RectTransform!.ScreenRect.YMax:0} px, the banner starts at {bannerTop:0}");
    }

    [Fact]
    public void The_board_is_drawn_above_the_banner_and_a_tap_on_a_node_still_finds_it()
    {
        var play = LevelPlaySession.Open(1);
        // Taken before the banner shows, as the reference for both the upward shift and the full
        // return at the end.
        var start = play.Host.WorldToScreen(play.Party.Transform.Position);
        float bannerTop = ShowBanner(play.Host);
        var shown = play.Host.WorldToScreen(play.Party.Transform.Position);
        Assert.True(shown.Y < start.Y && shown.Y < bannerTop, "the board keeps its place under the banner");
        // Maps the shifted pixel back to the world: the camera must use the same shift in both
        // directions, or taps would miss the nodes.
        Assert.Equal(play.Party.Transform.Position.X, play.World.MainCamera!.ScreenToWorldPoint(shown).X, 3);
        Assert.Equal(play.Party.Transform.Position.Y, play.World.MainCamera!.ScreenToWorldPoint(shown).Y, 3);

        // Hidden again, the layout is whole once more.
        play.World.MakeCurrent();
        ((HouseAdMediation)play.World.GetService<IAdMediation>()!).DestroyBanner();
        Assert.Equal(start, play.Host.WorldToScreen(play.Party.Transform.Position));
    }
}
