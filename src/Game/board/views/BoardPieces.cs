using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builders of the board's scene objects as a level expects them, in their final looks: island nodes with their
/// collider on "Ground" and a flag, walkways, rigged characters with a "numberPoint" child, and rigged occupants.
/// Level builders and tests assemble boards from these.
/// </summary>
public static class BoardPieces
{
    /// <summary>How much bigger than their rigs the board's characters stand, so they read against the islands.</summary>
    public const float CharacterScale = 1.35f;

    /// <summary>
    /// A node at a position: <see cref="Node"/>, <see cref="NodeSelector"/>, a collider on "Ground", an island in
    /// <paramref name="theme"/> with a stone per crossing left, and optionally the broken-ground overlay and a flag.
    /// </summary>
    public static Node Node(World world, string name, Vector3 position, Transform? parent = null, bool overlay = false, bool flag = true, string theme = "grass")
    {
        var go = world.CreateObject(name, parent);
        go.Layer = Layers.NameToLayer("Ground");
        go.Transform.Position = position;
        BoardViews.Tile(go, theme);
        go.AddComponent<CircleCollider2D>().Radius = 0.55f;
        go.AddComponent<NodeSelector>();
        var node = go.AddComponent<Node>();
        if (overlay)
        {
            var o = world.CreateObject("groundDisable", go.Transform);
            o.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            BoardViews.BrokenOverlay(o);
            node.groundDisable = o;
        }
        if (flag)
        {
            var f = world.CreateObject("flag", go.Transform);
            // Back-left on the island top, clear of whoever stands in the middle.
            f.Transform.LocalPosition = new Vector3(-0.56f, 0.1f, -0.02f);
            var ske = f.AddComponent<SkeletonAnimation>();
            ske.Rig = BoardRigs.Flag();
            node.flagSke = ske;
        }
        return node;
    }

    /// <summary>A path between two nodes, listed at both ends, with its object halfway between them.</summary>
    public static PathConnectNode Path(World world, Node a, Node b, Transform? parent = null, string theme = "grass")
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var go = world.CreateObject("Path " + a.Name + "-" + b.Name, parent);
        var mid = (pa + pb) / 2f;
        go.Transform.Position = new Vector3(mid.X, mid.Y, Math.Max(pa.Z, pb.Z) + 0.1f);
        BoardViews.Plank(go, new Vector2(pa.X - mid.X, pa.Y - mid.Y), new Vector2(pb.X - mid.X, pb.Y - mid.Y), theme);
        var path = go.AddComponent<PathConnectNode>();
        path.nodeA = a;
        path.nodeB = b;
        a.GetComponent<NodeSelector>()!.paths.Add(path);
        b.GetComponent<NodeSelector>()!.paths.Add(path);
        return path;
    }

    /// <summary>
    /// A hero: the king (crowned, caped, with a contact collider) or a soldier, in a hero skin ("0" to "4";
    /// the rig's first when null).
    /// </summary>
    public static Hero Hero(World world, string name, bool isKing, Vector3 position, Transform? parent = null, string? skin = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Layer = Layers.NameToLayer("Hero");
        var ske = CharacterArt.Add(go, isKing ? CharacterRigs.King() : CharacterRigs.Soldier(), skin, scale: CharacterScale);
        if (isKing) go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var hero = go.AddComponent<Hero>();
        hero.isKing = isKing;
        hero.ske = ske;
        return hero;
    }

    /// <summary>
    /// An enemy standing on a node, facing left: a dragon, a giant when it is a boss, else a warrior of
    /// <paramref name="look"/> (one of <see cref="CharacterRigs.EnemyLooks"/>, or "archer").
    /// </summary>
    public static Enemy Enemy(World world, string name, Transform node, Vector3 position, bool isBoss = false, EnemyType type = EnemyType.normal, string look = "orc")
    {
        var go = world.CreateObject(name, node);
        go.Transform.Position = position;
        go.Layer = Layers.NameToLayer("Enemy");
        var rig = type == EnemyType.dragon ? CharacterRigs.Dragon()
            : isBoss ? CharacterRigs.Giant()
            : look == "archer" ? CharacterRigs.Archer()
            : CharacterRigs.Enemy(look);
        var ske = CharacterArt.Add(go, rig, scale: CharacterScale);
        // Parties come from the left on most boards; a fight turns them as it needs.
        ske.Skeleton.ScaleX = -CharacterScale;
        go.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var enemy = go.AddComponent<Enemy>();
        enemy.ske = ske;
        enemy.isBoss = isBoss;
        enemy.type = type;
        return enemy;
    }

    /// <summary>The anchor child where a number box sits above its owner.</summary>
    public static GameObject NumberPoint(World world, GameObject owner, float height)
    {
        var point = world.CreateObject("numberPoint", owner.Transform);
        point.Transform.LocalPosition = new Vector3(0, height, -0.1f);
        return point;
    }

    /// <summary>
    /// A rigged occupant of a node (hostage, princess, item, trap, teleport), playing "idle" when it has one, with
    /// its "numberPoint" where the rig puts it (0.9 above the feet for a rig without). A hostage also keeps its
    /// ropes and cage off once freed (<see cref="HostageBindings"/>).
    /// </summary>
    public static SkeletonAnimation Occupant(World world, string name, Transform node, Vector3 position, RigData rig)
    {
        var go = world.CreateObject(name, node);
        go.Transform.Position = position;
        // Characters stand at the party's size; props carry their own size in their rigs.
        bool person = rig.FindBone("numberPoint") is not null;
        var ske = CharacterArt.Add(go, rig, scale: person ? CharacterScale : 1f);
        if (go.Transform.Find("numberPoint") is null) NumberPoint(world, go, 0.9f);
        if (rig.Name == "hostage") go.AddComponent<HostageBindings>().Ske = ske;
        return ske;
    }

    /// <summary>A support item of a kind on a node, with its final rig ("idle", and <see cref="PropRigs.DestroyClip"/> as it goes).</summary>
    public static SupportItem Item(World world, string name, Transform node, Vector3 position, Item kind)
    {
        var ske = Occupant(world, name, node, position, PropRigs.Item(kind));
        var item = ske.GameObject.AddComponent<SupportItem>();
        item.ske = ske;
        item.itemType = kind;
        item.destroyAnimation = PropRigs.DestroyClip;
        return item;
    }
}
