using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>
/// The UI size grows buttons and popups with the text, and on every screen, at every size, in the default and the
/// smallest window, with and without the advert banner, every button a press can reach lies wholly in the view, above
/// the banner, and clear of every other.
/// </summary>
public class UiSizeLayoutTests
{
    public static TheoryData<string> Screens() =>
    [
        "Menu", "Selectlevel", "SelectlevelDungeon", "HeroSkin", "WinDemo", "LoseDemo", "DailyDemo", "SpinDemo",
        "AchievementDemo", "FreeGiftDemo", "MenuTourSettings", "KeysPause", "Level5", "Level9", "Level11", "Level15",
        "Level12", "Level17", "Level19", "Level22", "Level28", "Level29", "Arena1", "Dungeon1", "LevelEditor",
    ];

    private static readonly (int W, int H)[] Windows = [(540, 960), (180, 320)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_lies_in_the_view_above_the_banner_and_clear_of_the_others_at_every_size(string scene)
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepSeconds(3f);
        var problems = new List<string>();
        foreach (bool banner in new[] { false, true })
        {
            if (banner) ShowBanner(host);
            foreach (var (w, h) in Windows)
                foreach (int size in DisplaySettings.TextSizes)
                {
                    host.World.Screen.Width = w;
                    host.World.Screen.Height = h;
                    DisplaySettings.Of(host.World).SetTextSize(size);
                    host.StepFrames(3);
                    Check(host, $"{scene} at {size}% in {w}x{h}{(banner ? " with the banner" : "")}", problems);
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(12)));
    }

    private static void ShowBanner(HeadlessHost host)
    {
        var ads = (HouseAdMediation)host.World.GetService<IAdMediation>()!;
        ads.LoadBanner(BannerPosition.Bottom);
        host.StepUntil(() => ads.IsBannerShown, maxFrames: 600);
        Assert.True(host.World.Screen.SafeBottom > 0f, "the banner left no safe strip");
    }

    private static void Check(HeadlessHost host, string where, List<string> problems)
    {
        var world = host.World;
        var screen = world.Screen;
        float top = screen.SafeY, bottom = screen.SafeY + screen.SafeHeight;
        var banner = world.Find("HouseBanner")?.Transform;
        var shown = new List<(Button Button, Rect Rect)>();
        foreach (var b in world.FindObjectsOfType<Button>())
        {
            if (!b.IsInteractable() || b.TargetGraphic is not { RaycastTarget: true } || b.GetComponent<RectTransform>() is not { } rt) continue;
            if (banner is not null && b.Transform.IsChildOf(banner)) continue;
            var r = rt.ScreenRect;
            // Only what a press can reach: a button under a popup's dimmed cover is not the screen's now.
            if (world.Ui.RaycastTop(r.Center) is not { } hit || !hit.Transform.IsChildOf(b.Transform)) continue;
            shown.Add((b, r));
            const float slack = 1f;
            if (r.X < -slack || r.XMax > screen.Width + slack || r.Y < top - slack || r.YMax > bottom + slack)
                problems.Add($"{where}: {b.GameObject.Name} at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0} leaves the view {screen.Width}x{top:0}..{bottom:0}");
        }
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, ra) = shown[i];
                var (b, rb) = shown[j];
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                float dx = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.X, rb.X), dy = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.Y, rb.Y);
                if (dx > 2f && dy > 2f) problems.Add($"{where}: {a.GameObject.Name} and {b.GameObject.Name} overlap by {dx:0}x{dy:0} px");
            }
    }

    // Where the layout leaves room: a popup's rows, its panel, the menu's main button between the island and the row.
    public static TheoryData<string, string, float> Grown() => new()
    {
        { "KeysPause", "ResumeButton", 1.3f }, { "MenuTourSettings", "CloseButton", 1.1f }, { "Menu", "PlayButton", 1.1f },
        { "LoseDemo", "ReplayButton", 1.15f }, { "AchievementDemo", "CloseButton", 1.15f },
        { "Level12", "HomeButton", 1.3f }, { "Level12", "RestartButton", 1.3f }, { "Level12", "hintButton", 1.1f },
        // Where a row fills the width, the screen lays out again so its buttons grow too.
        { "Selectlevel", "LevelButton", 1.3f }, { "SelectlevelDungeon", "LevelButtonDungeon", 1.3f },
    };

    [Theory]
    [MemberData(nameof(Grown))]
    public void A_larger_size_grows_the_buttons_not_only_their_text(string scene, string button, float least)
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepSeconds(3f);
        // Found again after each change: a screen that lays out again builds its buttons anew.
        Rect Now() => host.World.Find(button)!.GetComponent<RectTransform>()!.ScreenRect;
        var normal = Now();
        DisplaySettings.Of(host.World).SetTextSize(150);
        host.StepFrames(3);
        var grown = Now();
        Assert.True(grown.Width >= normal.Width * least && grown.Height >= normal.Height * least, $"{button}: {normal.Width:0}x{normal.Height:0} at 100%, {grown.Width:0}x{grown.Height:0} at 150%");
        // And back (PLAY breathes a few percent by itself).
        DisplaySettings.Of(host.World).SetTextSize(100);
        host.StepFrames(3);
        Assert.InRange(Now().Width / normal.Width, 0.93f, 1.07f);
        Assert.Equal(normal.Center.X, Now().Center.X, 1);
    }
}
