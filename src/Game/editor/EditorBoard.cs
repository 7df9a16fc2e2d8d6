using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The board as the editor shows it: the level built by the game's own builder, every piece drawn as in play, with
/// the level controller switched off so nothing moves, nothing reads the pointer and no HUD comes up. Built again
/// after every change; a level the builder cannot build whole (an author's half-made board) is shown with as much
/// of it as can be built.
/// </summary>
public sealed class EditorBoard
{
    private readonly World world;
    private readonly GameObject anchor;
    private readonly List<GameObject> built = [];

    /// <summary>A board built into the scene of <paramref name="anchor"/>.</summary>
    public EditorBoard(GameObject anchor)
    {
        world = anchor.World;
        this.anchor = anchor;
    }

    /// <summary>The camera the builder made, which the editor points where the author looks.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Whether the last build showed the whole level (false: only the tiles and walkways could be built).</summary>
    public bool Whole { get; private set; }

    /// <summary>Throws the old board away and builds <paramref name="level"/>.</summary>
    public void Show(LevelFile level)
    {
        Clear();
        Whole = TryBuild(Buildable(level));
        if (!Whole) TryBuild(Bare(level));
    }

    public void Clear()
    {
        foreach (var go in built) world.Destroy(go);
        built.Clear();
        Camera = null;
    }

    private bool TryBuild(LevelFile level)
    {
        var scene = anchor.Scene ?? world.Scenes.Active;
        var before = new HashSet<GameObject>(scene.RootObjects);
        bool ok = true;
        world.Build(() =>
        {
            try { LevelBuilder.Build(world, level); }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException)
            {
                ok = false;
            }
            foreach (var go in scene.RootObjects)
                if (!before.Contains(go)) built.Add(go);
            if (!ok) return;
            // Held still before anything wakes: the controller would start the level, its HUD and its music.
            foreach (var game in built.SelectMany(g => g.GetComponentsInChildren<Component>(includeInactive: true)).Where(Holds).ToList())
                game.Enabled = false;
        });
        if (!ok)
        {
            Clear();
            return false;
        }
        foreach (var canvas in world.FindObjectsOfType<GameCanvas>(includeInactive: true)) world.Destroy(canvas.GameObject.Transform.Root.GameObject);
        Camera = built.Select(g => g.GetComponent<Camera>()).FirstOrDefault(c => c is not null);
        return true;
    }

    // The controller, the party's walker and the enemies' wandering and roars: the parts of a level that play it.
    private static bool Holds(Component c) => c is Game or HeroManager or Enemy or FollowHero;

    /// <summary>
    /// The level with what the builder cannot place left out: a start that names no node, teleports and levers
    /// naming what is not there, paths to missing nodes.
    /// </summary>
    public static LevelFile Buildable(LevelFile level)
    {
        var ids = new HashSet<string>(level.Nodes.Select(n => n.Id), StringComparer.Ordinal);
        var nodes = level.Nodes.GroupBy(n => n.Id).Select(g => g.First()).ToList();
        var paths = level.Paths.Where(p => ids.Contains(p.A) && ids.Contains(p.B) && p.A != p.B).ToList();
        var pathIds = new HashSet<string?>(paths.Select(p => p.Id));
        var party = level.Party;
        if (party.Node is { } start && !ids.Contains(start)) party = party with { Node = null };
        if (party.Node is null && party.Position is null) party = party with { Position = new PointData(0, -3.5f) };
        return level with
        {
            Nodes = [.. nodes.Select(n => n with
            {
                Teleport = n.Teleport is { Destination: { } d } t && !ids.Contains(d) ? t with { Destination = null } : n.Teleport,
                Lever = n.Lever is { } l ? l with { Bridges = [.. l.Bridges.Where(pathIds.Contains)] } : null,
            })],
            Paths = paths,
            Party = party,
            Hint = [],
            Tutorial = null,
        };
    }

    // Only the ground: what is left to show when the pieces themselves cannot be built.
    private static LevelFile Bare(LevelFile level)
    {
        var b = Buildable(level);
        return b with
        {
            Nodes = [.. b.Nodes.Select(LevelEdits.Clear)],
            Party = b.Party with { Node = null, Position = b.Party.Position ?? new PointData(0, -3.5f) },
            Castles = [],
            Decor = [],
            Army = b.Army is { } a ? a with { Cells = [] } : null,
            Rope = b.Rope is { } r ? r with { Ropes = [], Solution = [] } : null,
        };
    }
}
