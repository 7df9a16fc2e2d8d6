using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builders of the board's scene objects as a level expects them: nodes with their collider on "Ground", paths,
/// characters with a skeleton and a "numberPoint" child. Level builders and tests assemble boards from these.
/// </summary>
public static class BoardPieces
{
    /// <summary>A node at a position: <see cref="Node"/>, <see cref="NodeSelector"/>, a collider on "Ground" and a tile.</summary>
    public static Node Node(World world, string name, Vector3 position, Transform? parent = null, bool overlay = false, bool flag = true)
    {
        var go = world.CreateObject(name, parent);
        go.Layer = Layers.NameToLayer("Ground");
        go.Transform.Position = position;
        BoardViews.Tile(go);
        go.AddComponent<CircleCollider2D>().Radius = 0.55f;
        go.AddComponent<NodeSelector>();
        var node = go.AddComponent<Node>();
        if (overlay)
        {
            var o = world.CreateObject("groundDisable", go.Transform);
            o.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            BoardViews.BrokenOverlay(o);
            o.AddComponent<Animator>();
            node.groundDisable = o;
        }
        if (flag)
        {
            var f = world.CreateObject("flag", go.Transform);
            f.Transform.LocalPosition = new Vector3(-0.45f, 0.1f, -0.02f);
            var ske = f.AddComponent<SkeletonAnimation>();
            ske.Rig = BoardRigs.Flag();
            node.flagSke = ske;
        }
        return node;
    }

    /// <summary>A path between two nodes, listed at both ends, with its object halfway between them.</summary>
    public static PathConnectNode Path(World world, Node a, Node b, Transform? parent = null)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var go = world.CreateObject("Path " + a.Name + "-" + b.Name, parent);
        var mid = (pa + pb) / 2f;
        go.Transform.Position = new Vector3(mid.X, mid.Y, Math.Max(pa.Z, pb.Z) + 0.1f);
        BoardViews.Plank(go, new Vector2(pa.X - mid.X, pa.Y - mid.Y), new Vector2(pb.X - mid.X, pb.Y - mid.Y));
        var path = go.AddComponent<PathConnectNode>();
        path.nodeA = a;
        path.nodeB = b;
        a.GetComponent<NodeSelector>()!.paths.Add(path);
        b.GetComponent<NodeSelector>()!.paths.Add(path);
        return path;
    }

    /// <summary>A hero: the king (a head taller, with a crown and a contact collider) or a soldier.</summary>
    public static Hero Hero(World world, string name, bool isKing, Vector3 position, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Layer = Layers.NameToLayer("Hero");
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.Rig = isKing
            ? BoardRigs.Character("king", Palette.HeroBlue, Palette.HeroBlueDark, 1.15f, crown: true)
            : BoardRigs.Character("soldier", Palette.HeroBlue, Palette.HeroBlueDark, 0.85f);
        ske.Play("idle", true);
        NumberPoint(world, go, isKing ? 1.5f : 1.1f);
        if (isKing) go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var hero = go.AddComponent<Hero>();
        hero.isKing = isKing;
        hero.ske = ske;
        return hero;
    }

    /// <summary>An enemy standing on a node: a warm-toned character, a giant when it is a boss.</summary>
    public static Enemy Enemy(World world, string name, Transform node, Vector3 position, bool isBoss = false, EnemyType type = EnemyType.normal)
    {
        var go = world.CreateObject(name, node);
        go.Transform.Position = position;
        go.Layer = Layers.NameToLayer("Enemy");
        float height = isBoss ? 1.6f : type == EnemyType.dragon ? 1.3f : 1f;
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.Rig = type == EnemyType.dragon
            ? BoardRigs.Character("dragon", Palette.EnemySkin, Palette.EnemySkinShade, height)
            : BoardRigs.Character(isBoss ? "giant" : "enemy", Palette.EnemyRed, Palette.EnemyRedDark, height);
        ske.Play("idle", true);
        NumberPoint(world, go, height + 0.35f);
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

    /// <summary>A rigged occupant of a node (hostage, princess, item, trap, teleport) with the given clips.</summary>
    public static SkeletonAnimation Occupant(World world, string name, Transform node, Vector3 position, RigData rig)
    {
        var go = world.CreateObject(name, node);
        go.Transform.Position = position;
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.Rig = rig;
        NumberPoint(world, go, 0.9f);
        return ske;
    }
}
