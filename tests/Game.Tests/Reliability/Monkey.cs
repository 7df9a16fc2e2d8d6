using System.Globalization;
using System.Text.RegularExpressions;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>
/// A seeded monkey on the headless game: it taps anywhere, taps buttons and board nodes (now and then the level's
/// own solution, so wins and their popups come up too), drags, presses Escape, loses focus, drops the network and jumps between every
/// playable scene and level, and after every frame runs <see cref="MonkeyChecks"/>. An exception or a broken rule
/// is recorded with its seed, game, frame and scene; after an exception the game starts afresh. Each game draws from
/// its own seed, so <c>new Monkey(seed, firstGame: g)</c> replays game g alone.
/// </summary>
internal sealed partial class Monkey
{
    /// <summary>Frames one game runs before the monkey starts a fresh install.</summary>
    public const int FramesPerGame = 40_000;
    /// <summary>One frame in this many is drawn too.</summary>
    public const int DrawEvery = 15;

    private readonly ulong seed;
    private SeededRandom random;
    private readonly List<string> jumpTargets = [];
    private HeadlessHost? host;
    private MonkeyChecks? checks;
    private int games;
    private int hintStep;
    private Fendrake.Game? hintGame;
    // The gesture in progress: frames left, and what each frame does.
    private int gestureFrames;
    private Action? gestureFrame;
    private Action? gestureEnd;

    public Monkey(ulong seed, int firstGame = 1)
    {
        this.seed = seed;
        games = firstGame - 1;
        random = new SeededRandom(seed);
    }

    public MonkeyReport Report { get; } = new();

    /// <summary>Plays <paramref name="frames"/> frames across as many fresh games as that takes.</summary>
    public MonkeyReport Run(long frames)
    {
        for (long f = 0; f < frames; f++)
        {
            if (host is null || checks!.FramesInGame >= FramesPerGame) StartGame();
            try
            {
                Act();
                host!.StepFrames(1);
                if (Report.Frames % DrawEvery == 0) host.World.Draw(host.Renderer);
                Report.Frames++;
                Record();
                checks!.AfterFrame(Report);
            }
            catch (Exception e)
            {
                Report.Violation(this, $"exception {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                host = null;
            }
        }
        return Report;
    }

    public string Where => host is null
        ? $"seed {seed}, game {games}"
        : $"seed {seed}, game {games}, frame {checks!.FramesInGame}, scene {host.World.Scenes.ActiveSceneName}";

    private void StartGame()
    {
        games++;
        ulong gameSeed = seed * 1000 + (ulong)games;
        random = new SeededRandom(gameSeed);
        gestureFrames = 0;
        gestureFrame = gestureEnd = null;
        host = new HeadlessHost(new HeadlessOptions
        {
            Seed = gameSeed,
            // Recording every frame's drawing would cost nine tenths of the run; a sample keeps the drawing code in play.
            Draw = false,
            Setup = w =>
            {
                tovLib.HeadlessPlatform.Install(w);
                GameSetup.Install(w);
            },
        });
        checks = new MonkeyChecks(host, this);
        jumpTargets.Clear();
        jumpTargets.AddRange(host.World.Scenes.RegisteredNames.Where(IsPlayable).Order(StringComparer.Ordinal));
        host.OpenScene(GameSetup.StartScene);
        Report.Games++;
    }

    /// <summary>Scenes a player can reach; the debug and demo scenes are tools that set balances themselves.</summary>
    public static bool IsPlayable(string name) =>
        name is "Menu" or "Selectlevel" or "SelectlevelDungeon" or "HeroSkin" || StageName().IsMatch(name);

    [GeneratedRegex("^(Level|Arena|Dungeon)[1-9][0-9]*$")]
    public static partial Regex StageName();

    private void Record()
    {
        foreach (var scene in host!.World.Scenes.Loaded)
            if (scene.Name != SceneManager.PersistentSceneName) Report.Scenes.Add(scene.Name);
    }

    private void Act()
    {
        if (gestureFrames > 0)
        {
            gestureFrame?.Invoke();
            if (--gestureFrames == 0) { gestureEnd?.Invoke(); gestureFrame = gestureEnd = null; }
            return;
        }
        int roll = random.Range(0, 1000);
        if (roll < 300) host!.Tap(RandomPoint());
        else if (roll < 520) TapButton();
        else if (roll < 680) TapNode(guided: false);
        else if (roll < 760) TapNode(guided: true);
        else if (roll < 830) Drag();
        else if (roll < 850) host!.PressKey(Key.Escape);
        else if (roll < 860) LoseFocus();
        else if (roll < 865) Jump();
        else if (roll < 867) ToggleNetwork();
        else Gesture(random.Range(1, 40), null, null);
    }

    private Vector2 RandomPoint() => new(random.Range(0f, host!.World.Screen.Width), random.Range(0f, host.World.Screen.Height));

    private void TapButton()
    {
        var buttons = host!.FindAll<Button>().Where(b => b.Interactable && b.GameObject.ActiveInHierarchy && b.GetComponent<RectTransform>() is not null).ToList();
        if (buttons.Count == 0) { host.Tap(RandomPoint()); return; }
        host.Tap(buttons[random.Range(0, buttons.Count)].GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    private void TapNode(bool guided)
    {
        var w = host!.World;
        var game = Fendrake.Game.Current(w);
        if (guided && game is not null && LevelHint.Current(w) is { nodeIds.Count: > 0 } hint)
        {
            if (!ReferenceEquals(game, hintGame)) { hintGame = game; hintStep = 0; }
            if (hintStep < hint.nodeIds.Count && game.IsCanTouch && w.Find("Node " + hint.nodeIds[hintStep]) is { } target)
            {
                host.TapWorld(target.Transform.Position);
                hintStep++;
                return;
            }
        }
        var nodes = host.FindAll<Node>();
        if (nodes.Count == 0 || w.MainCamera is null) { host.Tap(RandomPoint()); return; }
        host.TapWorld(nodes[random.Range(0, nodes.Count)].Transform.Position);
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        int frames = random.Range(2, 30);
        int step = 0;
        host!.Press(from);
        Gesture(frames, () => host.Move(Vector2.Lerp(from, to, ++step / (float)frames)), () => host.Release());
    }

    private void LoseFocus()
    {
        host!.SetFocus(false);
        Gesture(random.Range(1, 120), null, () => host.SetFocus(true));
    }

    // Offline, a rewarded advert opens the no-connection popup instead.
    private void ToggleNetwork()
    {
        if (host!.World.GetService<tovLib.IDeviceServices>() is tovLib.HeadlessDevice device) device.IsNetworkReachable = !device.IsNetworkReachable;
    }

    private void Jump()
    {
        if (GameManager.instance is not { } manager || jumpTargets.Count == 0) return;
        var name = jumpTargets[random.Range(0, jumpTargets.Count)];
        var m = StageName().Match(name);
        if (!m.Success) { manager.LoadScene(name); return; }
        int n = int.Parse(name.AsSpan(m.Groups[1].Length), CultureInfo.InvariantCulture);
        switch (m.Groups[1].Value)
        {
            case "Level": manager.OpenLevel(n); break;
            case "Arena": manager.OpenArena(n); break;
            default: manager.OpenDungeon(n); break;
        }
    }

    private void Gesture(int frames, Action? each, Action? end)
    {
        gestureFrames = frames;
        gestureFrame = each;
        gestureEnd = end;
    }
}
