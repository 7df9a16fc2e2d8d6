using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes "Keys"name: the screen or demo scene name opened as if the player had just pressed a key, so a
/// screenshot shows the focus ring on it ("KeysMenu", "KeysWinDemo", …); "KeysPause" is Level5 with its pause open.
/// A number after a dash moves the focus that many buttons on in reading order ("KeysMenu-3"); in a level
/// ("KeysLevel5", "KeysLevel9", "KeysLevel15"…) the keys' first pick of its kind shows.
/// </summary>
public sealed class KeyTour : Component
{
    public const string Prefix = "Keys";

    private static readonly string[] Screens =
    [
        "Menu", "Selectlevel", "SelectlevelDungeon", "HeroSkin", "WinDemo", "LoseDemo", "DailyDemo", "SpinDemo",
        "AchievementDemo", "FreeGiftDemo", "MenuTourSettings", "MenuTourLevels", "MenuTourSpin", "MenuTourDaily",
        "MenuTourAchievement", "MenuTourHeroes", "Arena1", "Pause", "Level5", "Level11", "Level9", "Level15", "Dungeon1",
    ];

    public string target = "";
    public int steps;

    /// <summary>
    /// "Text125"name and "Text150"name open a screen at that text size; "Calm"name with reduced motion; "Contrast"name
    /// with shapes on the badges (name: a screen, a level, an autoplay or a Keys scene). Register after every other scene.
    /// </summary>
    public static void RegisterDisplay(World world)
    {
        foreach (var name in world.Scenes.RegisteredNames.ToArray())
        {
            bool screen = Array.IndexOf(Screens, name) >= 0 || name.StartsWith(Prefix, StringComparison.Ordinal) && !name.Contains('-');
            bool level = name.StartsWith("Level", StringComparison.Ordinal) || name.StartsWith("Autoplay", StringComparison.Ordinal)
                         || name.StartsWith("Arena", StringComparison.Ordinal) || name.StartsWith("Dungeon", StringComparison.Ordinal);
            if (!screen && !level) continue;
            var target = name;
            foreach (var size in new[] { 125, 150 })
            {
                int s = size;
                world.Scenes.Register("Text" + s + name, _ => Then(world, target, d => d.SetTextSize(s)));
            }
            world.Scenes.Register("Calm" + name, _ => Then(world, target, d => d.SetReducedMotion(true)));
            world.Scenes.Register("Contrast" + name, _ => Then(world, target, d => d.SetHighContrast(true)));
        }
    }

    private static void Then(World world, string target, Action<DisplaySettings> set)
    {
        set(DisplaySettings.Of(world));
        var go = world.CreateObject("DisplayTour");
        world.Scenes.DontDestroyOnLoad(go);
        go.AddComponent(new KeyTour { target = target, steps = -1 });
    }

    public static void Register(World world)
    {
        foreach (var screen in Screens)
            for (int steps = 0; steps <= 8; steps++)
            {
                var name = Prefix + screen + (steps > 0 ? "-" + steps : "");
                var s = steps;
                var target = screen;
                world.Scenes.Register(name, _ =>
                {
                    var go = world.CreateObject("KeyTour");
                    world.Scenes.DontDestroyOnLoad(go);
                    go.AddComponent(new KeyTour { target = target, steps = s });
                });
            }
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        if (steps < 0)
        {
            // Only the setting: the scene opens as it would, its stage number included.
            if (GameManager.instance is { } manager) GameSetup.SetStage(manager, target);
            World.Scenes.LoadSceneAsync(target);
            World.Destroy(GameObject);
            yield break;
        }
        World.Scenes.LoadSceneAsync(target == "Pause" ? "Level5" : target);
        yield return new WaitForSecondsRealtime(1.2f);
        if (target == "Pause")
        {
            PauseMenu.Open(World);
            yield return new WaitForSecondsRealtime(0.5f);
        }
        World.Ui.Focus.Show();
        LevelKeys.Of(World)?.ShowFirstPick();
        yield return null;
        for (int i = 0; i < steps; i++)
        {
            var list = World.Ui.Focus.Candidates;
            if (list.Count == 0) break;
            int at = World.Ui.Focus.Focused is { } f ? Math.Max(0, IndexOf(list, f)) : 0;
            World.Ui.Focus.Focus(list[(at + 1) % list.Count]);
        }
    }

    private static int IndexOf(IReadOnlyList<Button> list, Button b)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == b) return i;
        return -1;
    }
}
