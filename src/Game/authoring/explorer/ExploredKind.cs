using System.Globalization;
using System.Text;
using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// What a move is in one level kind, for the explorer: how the moves open at a position are listed and given through
/// the pointer, how long the level is left to settle after one, what of the board is its state, and which moves
/// visibly walk into a fight the party loses.
/// </summary>
internal abstract class ExploredKind
{
    /// <summary>The longest a move may take to give the touch back before the replay calls the level stuck.</summary>
    protected const int MoveFrames = TapSolutionPlayer.MoveFrames;

    protected static bool Over => GameManager.instance?.gameOver ?? false;

    public static ExploredKind For(TypeGame kind) => kind switch
    {
        TypeGame.type_1 => new ExploredTap(grid: false),
        TypeGame.Type_4 => new ExploredTap(grid: true),
        TypeGame.type_5 => new ExploredChase(),
        TypeGame.type_2 or TypeGame.type_Dungeon => new ExploredRope(),
        TypeGame.type_3 => new ExploredArmy(),
        TypeGame.type_Arena => new ExploredArena(),
        _ => throw new ArgumentException($"the explorer has no moves for {kind} levels", nameof(kind)),
    };

    /// <summary>A move that loses the level at once is foolish in itself (the kind cannot read the fight before it).</summary>
    public virtual bool LosingMoveIsFoolish => false;

    /// <summary>A move <see cref="Foolish"/> calls a visible loss always loses: on the way to that fight power can only fall.</summary>
    public virtual bool VisibleLossIsCertain => false;

    /// <summary>What a player brings to the level before it opens (the arena's gold and stored power).</summary>
    public virtual void Prepare(World world, LevelFile level, string? shippedScene) { }

    /// <summary>The level has just opened: past its walkthrough to the first position.</summary>
    public virtual void Begin(HeadlessHost host)
    {
        host.StepFrames(2);
        SolutionPlayer.FinishTutorial(host);
    }

    /// <summary>Waits until the next move can be given; false when the level ended meanwhile.</summary>
    public virtual bool Ready(HeadlessHost host)
    {
        host.StepUntil(() => Game.Current(host.World) is { IsCanTouch: true } || Over, MoveFrames);
        return !Over;
    }

    public abstract void Give(HeadlessHost host, LevelFile level, string move);

    /// <summary>After the last move: waits for the position to read (or the end); false when it never comes.</summary>
    public abstract bool Settle(HeadlessHost host);

    public abstract List<string> Moves(HeadlessHost host, LevelFile level);

    public virtual string State(HeadlessHost host, LevelFile level) => MoveProbe.StateOf(host, level);

    public virtual bool Foolish(HeadlessHost host, LevelFile level, string move) => false;

    /// <summary>True when meeting the node's group loses: its number is not below the party's (a tie kills both).</summary>
    protected static bool LosingFight(HeadlessHost host, string nodeId)
    {
        var node = host.World.Find("Node " + nodeId)?.GetComponent<Node>();
        if (node is null || node.enemies.Count == 0) return false;
        int foes = node.enemies.Where(e => e is { IsAlive: true } && e.numberBox is not null).Sum(e => e.numberBox!.number);
        return foes >= (HeroManager.I?.numberBox?.number ?? 0);
    }

    protected static void TapNode(HeadlessHost host, string id)
    {
        var node = host.World.Find("Node " + id) ?? throw new InvalidOperationException($"no node {id}");
        host.TapWorld(node.Transform.Position);
        host.StepFrames(2);
    }
}

/// <summary>Tap boards and grids: a move is a tap on a tile; the level gets half a second to settle after the last one.</summary>
internal sealed class ExploredTap(bool grid) : ExploredKind
{
    public override bool VisibleLossIsCertain => true;

    /// <summary>Frames the level gets to settle after the last tap before it is read (a chest opens a little after the touch comes back).</summary>
    private const int SettleFrames = 30;

    public override void Give(HeadlessHost host, LevelFile level, string move) => TapNode(host, move);

    public override bool Settle(HeadlessHost host)
    {
        host.StepUntil(() => Over || Game.Current(host.World) is { IsCanTouch: true }, MoveFrames);
        host.StepFrames(SettleFrames);
        return true;
    }

    public override List<string> Moves(HeadlessHost host, LevelFile level) =>
        grid ? MoveProbe.GridMoves(host, level) : MoveProbe.BoardMoves(level);

    public override bool Foolish(HeadlessHost host, LevelFile level, string move) => LosingFight(host, move);
}

/// <summary>
/// Chases: a move is a tap on a neighbouring tile, given as soon as the touch comes back (the chaser keeps walking
/// meanwhile), or <see cref="Wait"/>: standing still until the chaser has come and struck.
/// </summary>
internal sealed class ExploredChase : ExploredKind
{
    public override bool VisibleLossIsCertain => true;

    public const string Wait = "wait";

    public override bool Ready(HeadlessHost host)
    {
        if (!base.Ready(host)) return false;
        TapSolutionPlayer.ReadShowingStep(host);
        return !Over;
    }

    public override void Give(HeadlessHost host, LevelFile level, string move)
    {
        if (move != Wait)
        {
            TapNode(host, move);
            return;
        }
        // Its patience, the walk over, and the fight: the strike comes well within this.
        var chaser = Chaser(host);
        int frames = (int)(((chaser?.timeWaitting ?? 1f) + 6f) * 60f);
        for (int i = 0; i < frames && !Over && chaser is { IsAlive: true, enemy.IsAlive: true }; i++)
        {
            host.StepFrames(1);
            TapSolutionPlayer.ReadShowingStep(host);
        }
    }

    public override bool Settle(HeadlessHost host)
    {
        host.StepUntil(() => Over || Game.Current(host.World) is { IsCanTouch: true }, MoveFrames);
        TapSolutionPlayer.ReadShowingStep(host);
        return true;
    }

    public override List<string> Moves(HeadlessHost host, LevelFile level)
    {
        var taps = MoveProbe.BoardMoves(level);
        if (Chaser(host) is { IsAlive: true, enemy.IsAlive: true }) taps.Add(Wait);
        return taps;
    }

    public override string State(HeadlessHost host, LevelFile level)
    {
        var chaser = Chaser(host);
        return base.State(host, level) + "|c" + (chaser is { IsAlive: true, enemy.IsAlive: true, nodeAt: { } at } ? MoveProbe.IdOf(at) : "-");
    }

    public override bool Foolish(HeadlessHost host, LevelFile level, string move)
    {
        if (move != Wait) return LosingFight(host, move);
        return Chaser(host)?.enemy?.numberBox is { } box && box.number >= (HeroManager.I?.numberBox?.number ?? 0);
    }

    private static FollowHero? Chaser(HeadlessHost host) => host.Find<FollowHero>();
}

/// <summary>
/// Rope and dungeon levels: a move drags a rope end from its post to a free post within reach of the rope's other
/// end ("from>to"); a drag the game refuses (the rope would cross someone) leaves the position as it was. The level
/// settles when everyone has stood still a second.
/// </summary>
internal sealed class ExploredRope : ExploredKind
{

    public override bool LosingMoveIsFoolish => true;

    public override void Begin(HeadlessHost host) => RopeSolutionPlayer.Settle(host);

    public override bool Ready(HeadlessHost host) => RopeSolutionPlayer.Settle(host) && !Over;

    public override void Give(HeadlessHost host, LevelFile level, string move)
    {
        int at = move.IndexOf('>', StringComparison.Ordinal);
        RopeSolutionPlayer.Drag(host, Column(host, move[..at]), Column(host, move[(at + 1)..]));
    }

    public override bool Settle(HeadlessHost host) => RopeSolutionPlayer.Settle(host);

    public override List<string> Moves(HeadlessHost host, LevelFile level)
    {
        if (Game.Current(host.World) is not { } game || level.Rope is not { } rope) return [];
        float reach = game.KindAs<RopeKind>().RopeReach;
        var columns = rope.Columns.Select(c => (c.Id, Post: Column(host, c.Id))).ToList();
        var moves = new List<string>();
        foreach (var (id, post) in columns)
        {
            if (post.rope is not { } held) continue;
            var anchor = held.ropeColumnA == post ? held.ropeColumnB : held.ropeColumnA;
            if (anchor is null) continue;
            foreach (var (toId, to) in columns)
                if (to != post && to.CanConect() && Vector2.Distance(anchor.getPositionRope(), to.getPositionRope()) < reach)
                    moves.Add(id + ">" + toId);
        }
        return moves;
    }

    public override string State(HeadlessHost host, LevelFile level)
    {
        var sb = new StringBuilder();
        foreach (var r in host.FindAll<Rope>().Select(r => string.Join("-", new[] { Name(r.ropeColumnA), Name(r.ropeColumnB) }.Order(StringComparer.Ordinal))).Order(StringComparer.Ordinal))
            sb.Append(r).Append(';');
        // Where everyone stands, as the tile nearest to them: soldiers of one party stand a little apart, never a tile.
        var tiles = level.Nodes.Select(n => (n.Id, At: new Vector2(n.Position.X, n.Position.Y))).ToList();
        string Tile(Vector3 p) => tiles.Count == 0 ? "-" : tiles.MinBy(t => Vector2.DistanceSquared(t.At, new Vector2(p.X, p.Y))).Id;
        sb.Append('|').Append(HeroManager.I?.numberBox?.number);
        if (HeroManager.I?.king is { IsAlive: true } king) sb.Append(";k").Append(Tile(king.Transform.Position));
        foreach (var e in host.FindAll<Enemy>().Where(e => e.IsAlive && e.numberBox is not null).Select(e => Tile(e.Transform.Position) + ":" + e.numberBox!.number).Order(StringComparer.Ordinal)) sb.Append(";e").Append(e);
        foreach (var p in host.FindAll<Princess>()) sb.Append(p.saved ? ";P" : ";p");
        sb.Append(";i").Append(host.FindAll<SupportItem>().Count(i => i.IsAlive));
        return sb.ToString();
    }

    private static string Name(RopeColumn? c) => c is null ? "-" : c.GameObject.Name["RopeColumn ".Length..];

    private static RopeColumn Column(HeadlessHost host, string id) =>
        host.World.Find("RopeColumn " + id)?.GetComponent<RopeColumn>() ?? throw new InvalidOperationException($"no rope post {id}");
}

/// <summary>
/// Army levels: the one move is a line drawn from the start cell ("a>b>c"), and the attack it sends settles the
/// level. The explorer lists the lines itself (<see cref="MoveExplorer"/>); the line's strength is its cells times a
/// squad's power, so the lines of one length share an outcome and one of them is played.
/// </summary>
internal sealed class ExploredArmy : ExploredKind
{
    public override void Begin(HeadlessHost host)
    {
        base.Begin(host);
        host.StepUntil(() => Game.Current(host.World) is { IsCanTouch: true } || Over, MoveFrames);
    }

    public override void Give(HeadlessHost host, LevelFile level, string move) =>
        ArmySolutionPlayer.DrawLine(host, move.Split('>'));

    public override bool Settle(HeadlessHost host)
    {
        host.StepUntil(() => Over || Game.Current(host.World) is { Kind: ArmyKind { IsAttackingMode3: false }, IsCanTouch: true }, MoveFrames * 2);
        return true;
    }

    /// <summary>The field's lines are listed by the explorer from <see cref="Field"/>; a position has no single moves.</summary>
    public override List<string> Moves(HeadlessHost host, LevelFile level) => [];

    /// <summary>The start cell and each cell's neighbours that a line can step to, by id.</summary>
    public static (string Start, Dictionary<string, List<string>> Next) Field(HeadlessHost host)
    {
        var cells = host.FindAll<CellGameType3>();
        string Id(CellGameType3 c) => c.GameObject.Name["Cell ".Length..];
        var next = cells.ToDictionary(Id, c => new[] { c.groundUp, c.groundDown, c.groundLeft, c.groundRight }
            .OfType<CellGameType3>().Where(n => n.Squad is not null).Select(Id).ToList());
        var start = cells.First(c => c.isStartPoint);
        return (Id(start), next);
    }

}

/// <summary>Arena stages: a move buys one upgrade with gold (while the gold lasts) or starts the fight, which settles the stage.</summary>
internal sealed class ExploredArena : ExploredKind
{
    public const string Upgrade = "upgrade", Fight = "fight";

    public override void Prepare(World world, LevelFile level, string? shippedScene) =>
        new ArenaSolutionPlayer().Prepare(world, level, shippedScene);

    public override bool Ready(HeadlessHost host) => !Over;

    private bool fought;

    public override void Give(HeadlessHost host, LevelFile level, string move)
    {
        fought |= move == Fight;
        SolutionPlayer.TapButton(host, move == Fight ? "FightButton" : "UpgradeByCoinButton");
        host.StepFrames(2);
    }

    /// <summary>Once the fight has started the stage plays to its end; an upgrade shows at once.</summary>
    public override bool Settle(HeadlessHost host)
    {
        if (fought) host.StepUntil(() => Over, MoveFrames * 4);
        return true;
    }

    public override List<string> Moves(HeadlessHost host, LevelFile level)
    {
        var moves = new List<string>();
        if (ModeArenaInfo.IsInstanceValid() && SaveLoadGame.I.getGold() >= ModeArenaInfo.I.goldSpent) moves.Add(Upgrade);
        moves.Add(Fight);
        return moves;
    }

    public override string State(HeadlessHost host, LevelFile level) =>
        string.Create(CultureInfo.InvariantCulture, $"{HeroManager.I?.numberBox?.number}|{SaveLoadGame.I.getGold()}");

    /// <summary>Fighting with no more power than the group on show visibly loses.</summary>
    public override bool Foolish(HeadlessHost host, LevelFile level, string move)
    {
        if (move != Fight || !ModeArenaControl.IsInstanceValid()) return false;
        var control = ModeArenaControl.I;
        if (control.nodesHaveEnemy.Count == 0) return false;
        var first = control.nodesHaveEnemy[Math.Min(control.indexNode, control.nodesHaveEnemy.Count - 1)];
        int foes = first.enemies.Where(e => e.numberBox is not null).Sum(e => e.numberBox!.number);
        return foes >= (HeroManager.I?.numberBox?.number ?? 0);
    }
}
