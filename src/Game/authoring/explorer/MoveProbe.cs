using System.Text;
using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>How a sequence of moves left the level.</summary>
public enum MoveOutcome
{
    /// <summary>The level still plays and the party has moves left.</summary>
    Open,
    Won,
    Lost,
    /// <summary>The level still plays but the party can go nowhere (or a move never gave the touch back).</summary>
    DeadEnd,
}

/// <summary>
/// What one replay found: the outcome, the board's state (for spotting the same position twice), the moves from
/// there, which of them visibly walk into a fight the party loses (<see cref="Foolish"/>, same order), and the
/// party's number.
/// </summary>
public sealed record MoveProbeResult(MoveOutcome Outcome, string State, IReadOnlyList<string> Moves, IReadOnlyList<bool> Foolish, int Power)
{
    public MoveProbeResult(MoveOutcome outcome, string state, IReadOnlyList<string> moves) : this(outcome, state, moves, [.. moves.Select(_ => false)], 0) { }
}

/// <summary>
/// Plays a sequence of moves on a fresh load of a level, through the pointer as a player would (and as the level
/// checker does), then reads where that left the level. A fresh load per sequence keeps every replay independent of
/// the others, so replays may run on many threads at once. What a move is depends on the level's kind
/// (<see cref="ExploredKind"/>): a tap, a wait, a rope drag, a drawn line, an upgrade.
/// </summary>
public static class MoveProbe
{
    /// <summary>
    /// Plays <paramref name="moves"/> on a fresh load of <paramref name="scene"/>; <paramref name="register"/> adds the
    /// scene to the fresh game when it is not a shipped one. The thread's current world is the same afterwards.
    /// </summary>
    public static MoveProbeResult Run(string scene, LevelFile level, IReadOnlyList<string> moves, Action<World>? register = null)
    {
        var before = World.CurrentOrNull;
        try
        {
            return Replay(scene, level, moves, register);
        }
        finally
        {
            before?.MakeCurrent();
        }
    }

    /// <summary>
    /// Plays <paramref name="moves"/> on a fresh load and tells what the party met on the way: every node it stood on,
    /// in order (a grid run's stops and a portal's far end too), whether it was ever poisoned, and how many of the
    /// towers' trigger points fired. The puzzle rules read from it whether a win uses the piece a level introduces.
    /// </summary>
    public static MoveTrace Trace(string scene, LevelFile level, IReadOnlyList<string> moves, Action<World>? register = null)
    {
        var before = World.CurrentOrNull;
        try
        {
            var kind = ExploredKind.For(level.TypeGame);
            var host = Host(register);
            host.World.MakeCurrent();
            kind.Prepare(host.World, level, register is null ? scene : null);
            if (!GameSetup.StartAt(host.World, scene)) throw new InvalidOperationException($"no scene {scene}");
            kind.Begin(host);
            // Made once the level stands, so the level's load does not take it away.
            var recorder = host.World.CreateObject("MoveTraceRecorder").AddComponent<MoveTraceRecorder>();
            int points = host.FindAll<CastleAttackPoint>().Count;
            foreach (var move in moves)
            {
                if (!kind.Ready(host)) break;
                kind.Give(host, level, move);
            }
            kind.Settle(host);
            return new MoveTrace(recorder.Stood, recorder.Poisoned, points - host.FindAll<CastleAttackPoint>().Count);
        }
        finally
        {
            before?.MakeCurrent();
        }
    }

    /// <summary>An army level's field as the game builds it: the start cell and the cells a line can step to from each.</summary>
    public static (string Start, Dictionary<string, List<string>> Next) Field(string scene, LevelFile level, Action<World>? register = null)
    {
        var before = World.CurrentOrNull;
        try
        {
            var host = Host(register);
            host.World.MakeCurrent();
            if (!GameSetup.StartAt(host.World, scene)) throw new InvalidOperationException($"no scene {scene}");
            host.StepFrames(2);
            return ExploredArmy.Field(host);
        }
        finally
        {
            before?.MakeCurrent();
        }
    }

    private static HeadlessHost Host(Action<World>? register) => new(new HeadlessOptions
    {
        Seed = 1,
        Draw = false,
        Setup = w =>
        {
            tovLib.HeadlessPlatform.Install(w);
            GameSetup.Install(w);
            register?.Invoke(w);
        },
    });

    private static MoveProbeResult Replay(string scene, LevelFile level, IReadOnlyList<string> moves, Action<World>? register)
    {
        var kind = ExploredKind.For(level.TypeGame);
        var host = Host(register);
        string? ended = null;
        host.World.Scenes.SceneLoaded += (s, _) =>
        {
            if (ended is null && s.Name is "Win" or "Lose") ended = s.Name;
        };
        host.World.MakeCurrent();
        kind.Prepare(host.World, level, register is null ? scene : null);
        if (!GameSetup.StartAt(host.World, scene)) throw new InvalidOperationException($"no scene {scene}");
        kind.Begin(host);
        foreach (var move in moves)
        {
            if (!kind.Ready(host) || Over())
                throw new InvalidOperationException($"{scene}: the level ended before the moves {string.Join(",", moves)} were all given");
            kind.Give(host, level, move);
        }

        bool Over() => GameManager.instance?.gameOver ?? false;
        try
        {
            if (!kind.Settle(host)) return new MoveProbeResult(MoveOutcome.DeadEnd, "stuck", []);
        }
        catch (TimeoutException)
        {
            return new MoveProbeResult(MoveOutcome.DeadEnd, "stuck", []);
        }
        int power = HeroManager.I?.numberBox?.number ?? 0;
        if (Over())
        {
            host.StepUntil(() => ended is not null, 600);
            return new MoveProbeResult(ended == "Win" ? MoveOutcome.Won : MoveOutcome.Lost, ended!, [], [], ended == "Win" ? power : 0);
        }
        var next = kind.Moves(host, level);
        var foolish = next.Select(m => kind.Foolish(host, level, m)).ToList();
        return new MoveProbeResult(next.Count == 0 ? MoveOutcome.DeadEnd : MoveOutcome.Open, kind.State(host, level), next, foolish, power);
    }

    /// <summary>Tap board: every neighbour that a walkway open now leads to.</summary>
    internal static List<string> BoardMoves(LevelFile level)
    {
        var party = HeroManager.I;
        if (party.heroAtGround is not { } at) return [];
        var reachable = new HashSet<Node>();
        foreach (var p in at.paths)
        {
            var other = p.nodeA == at ? p.nodeB : p.nodeA;
            if (other is not null && party.CanMove(other)) reachable.Add(other);
        }
        return [.. level.Nodes.Select(n => n.Id).Where(id => reachable.Any(r => IdOf(r) == id))];
    }

    /// <summary>
    /// Grid: a tap on any tile the way finder reaches that still holds something to meet (an empty tile only moves the
    /// party, so it is left out; a teleport that sends, and a pond while poisoned, count).
    /// </summary>
    internal static List<string> GridMoves(HeadlessHost host, LevelFile level)
    {
        var party = HeroManager.I;
        if (party.heroAtGround?.GetComponent<GroundMode4>() is not { } start) return [];
        // The level's own way finder: it marks the tiles it searches, so a second finder on the same board would misread them.
        if (Game.Current(host.World)?.pathFinderM4 is not { } finder) return [];
        var moves = new List<string>();
        foreach (var data in level.Nodes)
        {
            var node = host.World.Find("Node " + data.Id)?.GetComponent<Node>();
            if (node is null || node == party.heroAtGround || !Holds(node, party)) continue;
            if (node.GetComponent<GroundMode4>() is not { } tile) continue;
            if (finder.FindPath(start, tile) is { Count: >= 2 }) moves.Add(data.Id);
        }
        return moves;
    }

    private static bool Holds(Node node, HeroManager party) =>
        node.enemies.Count > 0 || node.hostage is not null || node.supportItem is not null || node.thorn is not null
        || node.princess is { saved: false } || node.flashToBoss is not null || node.lever is not null
        || node.teleport?.destinationTransform is not null || (node.PondDetoxify is not null && party.poisonThorn is not null);

    /// <summary>
    /// Everything the rest of the level depends on: where the party stands, its power and poison, and for every node
    /// what it still holds, its box numbers, crossings left and open walkways; bridges, spikes beside paths and the
    /// towers' trigger points. Soldiers are left out: they change how the party looks, never how a fight ends.
    /// </summary>
    internal static string StateOf(HeadlessHost host, LevelFile level)
    {
        var party = HeroManager.I;
        var sb = new StringBuilder();
        sb.Append(party.heroAtGround is { } at ? IdOf(at) : "-").Append('|').Append(party.numberBox?.number).Append('|')
          .Append(party.poisonThorn?.poison ?? 0);
        foreach (var data in level.Nodes)
        {
            var node = host.World.Find("Node " + data.Id)?.GetComponent<Node>();
            if (node is null) { sb.Append(";x"); continue; }
            sb.Append(';').Append(node.travelThrough).Append(',').Append(node.paths.Count);
            foreach (var e in node.enemies) sb.Append(",e").Append(e.numberBox?.number);
            if (node.hostage is not null) sb.Append(",h");
            if (node.supportItem is not null) sb.Append(",i");
            if (node.thorn is not null) sb.Append(",t");
            if (node.princess is { } pr) sb.Append(pr.saved ? ",P" : ",p");
            if (node.flashToBoss is not null) sb.Append(",f");
        }
        foreach (var b in host.FindAll<Birdge>().OrderBy(b => b.GameObject.Name, StringComparer.Ordinal)) sb.Append(b.bridgeOn ? 'B' : 'b');
        foreach (var t in host.FindAll<AutoThorn>().OrderBy(t => t.GameObject.Name, StringComparer.Ordinal)) sb.Append(t.isOn ? 'T' : 't');
        // A tower's trigger point goes once it fires.
        sb.Append('|').Append(host.FindAll<CastleAttackPoint>().Count);
        return sb.ToString();
    }

    internal static string IdOf(Node node) => node.GameObject.Name.StartsWith("Node ", StringComparison.Ordinal) ? node.GameObject.Name[5..] : node.GameObject.Name;
}

/// <summary>What the party met along a sequence of moves (<see cref="MoveProbe.Trace"/>).</summary>
public sealed record MoveTrace(IReadOnlyList<string> Stood, bool Poisoned, int TowerShots)
{
    /// <summary>Whether the party walked the path between two nodes, either way.</summary>
    public bool Crossed(string a, string b) =>
        Stood.Zip(Stood.Skip(1)).Any(p => (p.First == a && p.Second == b) || (p.First == b && p.Second == a));
}

/// <summary>Writes down, frame by frame, the node the party stands on and whether it is poisoned.</summary>
internal sealed class MoveTraceRecorder : Component
{
    public List<string> Stood { get; } = [];
    public bool Poisoned { get; private set; }

    protected override void Update()
    {
        if (World.FindObjectOfType<HeroManager>() is not { } party) return;
        if (party.poisonThorn is not null) Poisoned = true;
        if (party.heroAtGround is { } at && (Stood.Count == 0 || Stood[^1] != MoveProbe.IdOf(at))) Stood.Add(MoveProbe.IdOf(at));
    }
}
