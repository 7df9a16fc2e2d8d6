using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The grid kind: a tap on any tile, and the walk there in straight runs around the walls.</summary>
public sealed class GridKind : LevelKind
{
    public static KindTraits Traits { get; } = new()
    {
        Name = "grid",
        OneWalkingSpeed = true,
        WalksTiles = true,
        MeetsTheWalkers = false,
        HintForm = HintForm.TileMarkers,
        TutorialPressToContinue = false,
        SaysNoMoveLeft = false,
    };

    public override void Setup() => pathFinderM4 = new DFSBackTrackMode4();

    public override void Pointer() => TouchMode4();

    /// <summary>The way finder of the grid, made when the level controller is.</summary>
    public DFSBackTrackMode4? pathFinderM4;

    /// <summary>Grid kind input: a press on a tile plans the walk there and plays the tap sound.</summary>
    public void TouchMode4()
    {
        if (!World.Input.GetPointerDown() || World.Input.PointerOverUi || World.MainCamera is not { } cam) return;
        var p = cam.ScreenToWorldPoint(World.Input.PointerPosition);
        // Tiles touch, so a tall character or its badge is drawn over the tile above it: what the player pressed is
        // the character, and it stands for its own tile.
        if (OccupantPress.NodeAt(World, new Vector2(p.X, p.Y))?.GetComponent<GroundMode4>() is { } under)
        {
            PressTile(under);
            return;
        }
        int ground = Layers.NameToLayer("Ground");
        int column = Layers.NameToLayer("Rope Column");
        foreach (var hit in World.Physics.OverlapPointAll(new Vector2(p.X, p.Y)))
        {
            int layer = hit.GameObject.Layer;
            if (layer != ground && layer != column) continue;
            PressTile(hit.GameObject.GetComponent<GroundMode4>());
            return;
        }
    }

    private void PressTile(GroundMode4? tile)
    {
        MoveMode4(tile, true);
        SFXManager.instance?.PlaySFX(Clip.ClickXBlock);
    }

    /// <summary>True when any tile of the way, its ends included, is harmful.</summary>
    public static bool Mode4HaveObjectCanMoveOverInPath(IReadOnlyList<GroundMode4> path)
    {
        foreach (var tile in path)
            if (tile.Node?.Mode4HaveObjectCanMoveOver() ?? false) return true;
        return false;
    }

    /// <summary>
    /// Plans the next straight run towards <paramref name="groundEnd"/> and starts it; each run's arrival plans the
    /// next one from there. <paramref name="startMove"/> is true only for the run a tap starts.
    /// </summary>
    public void MoveMode4(GroundMode4? groundEnd, bool startMove)
    {
        // A run's arrival after the level ended (a thorn on the way took the party's last power) plans no more runs.
        if (groundEnd is null || !IsPlaying) return;
        var party = HeroManager.I;
        if (party.heroAtGround?.GetComponent<GroundMode4>() is not { } start) return;
        pathFinderM4 ??= new DFSBackTrackMode4();
        var path = pathFinderM4.FindPath(start, groundEnd);
        if (path is null)
        {
            GameCanvas.I.ShowCantGoHere();
            return;
        }
        if (path.Count < 2) return;

        var (cur, prev) = Run(start, path);
        var target = cur;
        Action? cb = () => MoveMode4(groundEnd, false);
        if (cur == groundEnd)
        {
            if (prev is not null && groundEnd.Node is { HasEnemies: true }) target = prev;
            else cb = null;
        }
        if (target.Node is { } node) party.MoveToOtherGround(node, cb);
        // A walk began (it took the touch): show where it will end, through all its runs.
        if (startMove && !Level.IsCanTouch) GridTargetMarker.For(World).Show(groundEnd);

        if (startMove) party.StartCoroutine(party.ProcessWithPoison());
        if (Level.tutorialManager is { IsAlive: true, isFinish: false } tm) tm.hideHand();
    }

    /// <summary>
    /// Where the straight run along the way's first step ends (cur) and the tile before that end when the run passes
    /// over any (prev): it goes on along the same axis and stops right after a harmful tile.
    /// </summary>
    private static (GroundMode4 Cur, GroundMode4? Prev) Run(GroundMode4 start, List<GroundMode4> path)
    {
        var next = path[1];
        var cur = next;
        GroundMode4? prev = null;
        if (IsHarmful(next)) return (cur, prev);
        bool across = next == start.groundLeft || next == start.groundRight;
        for (int i = 2; i < path.Count; i++)
        {
            var tile = path[i];
            bool onAxis = across ? tile == cur.groundLeft || tile == cur.groundRight : tile == cur.groundDown || tile == cur.groundUp;
            if (!onAxis) continue;
            prev = cur;
            cur = tile;
            if (IsHarmful(tile)) break;
        }
        return (cur, prev);
    }

    /// <summary>
    /// The farthest tile one straight run from <paramref name="start"/> reaches, taking <paramref name="step"/> from
    /// tile to tile: a wall or the edge ends it before, a harmful tile on it, and a tile a walk may only end on (a fight,
    /// an item that adds, …) is its last. A tap there walks exactly this run; a tap beyond would turn or stop short.
    /// </summary>
    public static GroundMode4 StraightRunEnd(GroundMode4 start, Func<GroundMode4, GroundMode4?> step)
    {
        var tile = start;
        // A tile count bounds the walk should two tiles ever name each other the same way.
        for (int i = 0; i < 4096; i++)
        {
            if (step(tile) is not { } next || next == start) break;
            tile = next;
            if (tile.Node is not { } node || !CanWalkOver(node) || HurtsOnTheWay(node)) break;
        }
        return tile;
    }

    private static bool IsHarmful(GroundMode4 tile) => tile.Node?.Mode4HaveObjectCanMoveOver() ?? false;

    /// <summary>
    /// False on a tile a grid walk may only end on: it holds an enemy, a hostage, the princess, a pond, a teleport,
    /// a flash to the boss, or an adding or multiplying item.
    /// </summary>
    public static bool CanWalkOver(Node node)
    {
        if (node.enemies.Count > 0 || node.hostage is not null || node.princess is not null || node.PondDetoxify is not null
            || node.teleport is not null || node.flashToBoss is not null) return false;
        return node.supportItem?.numberBox?.typeBox is not (TypeBox.Addition or TypeBox.Multipcation);
    }

    /// <summary>True on a tile that hurts the party passing over it: a thorn, or a subtracting or dividing item.</summary>
    public static bool HurtsOnTheWay(Node node) =>
        node.thorn is not null || node.supportItem?.numberBox?.typeBox is TypeBox.Subtraction or TypeBox.Division;
}
