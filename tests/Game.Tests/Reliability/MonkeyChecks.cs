using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>
/// The rules the game must keep whatever the player does, checked after every frame: balances never negative and
/// changed only where an operation may change them, the party standing on the node it believes it stands on once a
/// move is over, no scene left half loaded (a stage without its controller or HUD, a fade or load that never ends),
/// and no ERROR line in the log (a scene asked for that does not exist, a value that cannot be read, a failed draw).
/// </summary>
internal sealed class MonkeyChecks
{
    private readonly HeadlessHost host;
    private readonly Monkey monkey;
    // A popup can come and go inside one frame (a win's results loading as HOME's menu load lands): it still counts.
    private readonly HashSet<string> loadedThisFrame = new(StringComparer.Ordinal);

    public MonkeyChecks(HeadlessHost host, Monkey monkey)
    {
        this.host = host;
        this.monkey = monkey;
        host.World.Scenes.SceneLoaded += (scene, _) => loadedThisFrame.Add(scene.Name);
    }

    /// <summary>Longest a fade or a scene load may take before the screen counts as stuck.</summary>
    public const int StuckFrames = 600;

    // Who may change what: the popups and screens that pay or charge, and the stages that spend hints.
    private static readonly Balance[] Balances =
    [
        new("gold", "g_o_l_d", s => s is "Win" or "DailyReward" or "Achievement" or "Spin" or "HeroSkin" || s.StartsWith("Arena", StringComparison.Ordinal)),
        new("diamonds", "d_i_a_m_o_n_d", s => s is "Win" or "DailyReward" or "Achievement" or "Spin" or "HeroSkin"),
        new("hints", "h_i_n_t_c_o_u_n_t", s => s is "DailyReward" or "Spin" || Monkey.StageName().IsMatch(s)),
    ];

    private readonly int[] previous = new int[Balances.Length];
    private readonly HashSet<string> loadedBefore = new(StringComparer.Ordinal);
    private readonly Dictionary<Scene, int> stageAge = [];
    private int fadeFrames, loadFrames, logLinesSeen;

    public int FramesInGame { get; private set; }

    public void AfterFrame(MonkeyReport report)
    {
        FramesInGame++;
        var w = host.World;
        w.MakeCurrent();
        var loaded = w.Scenes.Loaded.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        loaded.UnionWith(loadedThisFrame);
        loadedThisFrame.Clear();
        CheckBalances(report, loaded);
        CheckParty(report, w);
        CheckScenes(report, w);
        CheckRopes(report, w);
        CheckLog(report);
        loadedBefore.Clear();
        loadedBefore.UnionWith(loaded);
    }

    private void CheckLog(MonkeyReport report)
    {
        var lines = host.Log.Lines;
        for (; logLinesSeen < lines.Count; logLinesSeen++)
            if (lines[logLinesSeen].Level == LogLevel.Error) report.Violation(monkey, $"the log has an ERROR line: {lines[logLinesSeen].Message}");
    }

    private void CheckBalances(MonkeyReport report, HashSet<string> loaded)
    {
        for (int i = 0; i < Balances.Length; i++)
        {
            var b = Balances[i];
            int now = host.Store.GetInt(b.Key, 0);
            if (now < 0) report.Violation(monkey, $"{b.Name} is negative: {now}");
            if (FramesInGame > 1 && now != previous[i] && !loaded.Concat(loadedBefore).Any(b.MayChangeIn))
                report.Violation(monkey, $"{b.Name} changed from {previous[i]} to {now} with only {string.Join(", ", loaded)} loaded " +
                    $"({string.Join(", ", loadedBefore)} the frame before); last log lines: {string.Join(" | ", host.Log.Lines.TakeLast(6).Select(l => l.Message))}");
            previous[i] = now;
        }
    }

    private void CheckParty(MonkeyReport report, World w)
    {
        if (Fendrake.Game.Current(w) is not { IsCanTouch: true } game || GameManager.instance is not { gameOver: false }) return;
        if (game.typeGame is not (TypeGame.type_1 or TypeGame.Type_4 or TypeGame.type_5)) return;
        if (w.FindObjectOfType<HeroManager>() is not { king: { IsDestroyed: false } king, heroAtGround: { } node }) return;
        // A move is over once the touch is back; the king may stand a little off the node's centre, never elsewhere.
        var k = king.Transform.Position;
        var n = node.Transform.Position;
        float d = MathF.Sqrt((k.X - n.X) * (k.X - n.X) + (k.Y - n.Y) * (k.Y - n.Y));
        if (d > 0.75f) report.Violation(monkey, $"the king stands {d:F2} from '{node.GameObject.Name}', the node the party is on");
    }

    // Outside a drag every rope is held by its two posts, and a post holds only a rope that ends on it.
    private void CheckRopes(MonkeyReport report, World w)
    {
        if (Fendrake.Game.Current(w) is not { } game || !Fendrake.Game.IsRopeKind(game.typeGame) || game.ropeChange is not null) return;
        foreach (var rope in w.FindObjectsOfType<Fendrake.Rope>())
            if (rope.ropeColumnA?.rope != rope || rope.ropeColumnB?.rope != rope)
                report.Violation(monkey, $"rope '{rope.GameObject.Name}' is not held by both of its posts ({rope.ropeColumnA?.GameObject.Name}, {rope.ropeColumnB?.GameObject.Name})");
        foreach (var column in w.FindObjectsOfType<RopeColumn>())
            if (column.rope is { } held && held.ropeColumnA != column && held.ropeColumnB != column)
                report.Violation(monkey, $"post '{column.GameObject.Name}' holds rope '{held.GameObject.Name}', which does not end on it");
    }

    private void CheckScenes(MonkeyReport report, World w)
    {
        foreach (var scene in w.Scenes.Loaded)
        {
            if (!Monkey.StageName().IsMatch(scene.Name)) continue;
            int age = stageAge[scene] = stageAge.GetValueOrDefault(scene) + 1;
            if (age != 2) continue;
            bool hasGame = scene.RootObjects.Any(r => r.GetComponentInChildren<Fendrake.Game>() is not null);
            if (!hasGame || w.FindObjectOfType<GameCanvas>() is null)
                report.Violation(monkey, $"stage '{scene.Name}' is loaded without its {(hasGame ? "HUD" : "level controller")}");
        }
        foreach (var gone in stageAge.Keys.Where(s => !s.IsLoaded).ToList()) stageAge.Remove(gone);

        var manager = GameManager.instance;
        fadeFrames = manager?.faderObj is { ActiveSelf: true } ? fadeFrames + 1 : 0;
        loadFrames = manager?.async is { IsDone: false } ? loadFrames + 1 : 0;
        if (fadeFrames == StuckFrames) report.Violation(monkey, "the fade has covered the screen for 10 s");
        if (loadFrames == StuckFrames) report.Violation(monkey, $"a scene load has not finished in 10 s (active: {w.Scenes.ActiveSceneName})");
    }

    private sealed record Balance(string Name, string Key, Func<string, bool> MayChangeIn);
}
