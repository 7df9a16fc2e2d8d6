/*
 * Registers a named scene and builds its whole content in code when that scene is loaded. Build
 * places the camera and backdrop, then the islands, because the paths measure them and the
 * figures, spikes and badges become their children. Depth is set by z, where a smaller value is
 * nearer the viewer: the sky is at 100, the clouds at 60 and the title at -20. Motion comes from
 * endlessly looping tweens and from the director, which raises the party badge's number.
 */
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// A scene that shows off the engine's drawing and motion in the game's art style: floating islands joined
/// by plank walkways, the party, enemies, a trap and a boss with their number badges, drifting clouds,
/// spinning coins and a timed sequence. Used for screenshots and the window test.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Only stores the builder under Name; nothing is created until the scene is loaded, and the
    /// objects then go into the world captured here.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(Name, _ => Build(world));

    private static void Build(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = ShowcasePalette.SkyBottom;

        world.CreateObject("Sky").AddComponent<ShowcaseSky>().Transform.LocalPosition = new Vector3(0, 0, 100);

        Cloud(world, new Vector3(-1.7f, 2.7f, 60), 0.55f, 0.5f, 4f);
        Cloud(world, new Vector3(1.9f, 1.7f, 60), 0.7f, -0.6f, 5f);
        Cloud(world, new Vector3(-2.1f, -2.6f, 60), 0.6f, 0.45f, 4.5f);

        var title = world.CreateObject("Title");
        title.AddComponent<ShowcaseTitle>();
        title.Transform.LocalPosition = new Vector3(0, 4.05f, -20);

        var party = Island(world, "Party Island", new Vector2(-1.25f, 1.1f), 0.95f, 0);
        var enemies = Island(world, "Enemy Island", new Vector2(1.3f, -0.25f), 0.85f, 1);
        var trap = Island(world, "Trap Island", new Vector2(-1.15f, -1.75f), 0.8f, 2);
        var boss = Island(world, "Boss Island", new Vector2(1.0f, -3.3f), 1.05f, 3);
        Path(world, party, enemies);
        Path(world, enemies, trap);
        Path(world, trap, boss);

        // The king is the one figure whose object is kept, because the tween below needs its
        // transform.
        var king = Figure(world, party, "King", ShowcaseFigureKind.King, new Vector2(-0.05f, -0.05f), 0.95f, 1f);
        Figure(world, party, "Soldier Left", ShowcaseFigureKind.Soldier, new Vector2(-0.55f, -0.15f), 0.78f, -1f);
        Figure(world, party, "Soldier Right", ShowcaseFigureKind.Soldier, new Vector2(0.55f, -0.17f), 0.78f, 1f);
        // The king bobs on the spot: a looping yoyo tween.
        king.Transform.TweenLocalMove(king.Transform.LocalPosition + new Vector3(0, 0.12f, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        var partyBadge = Badge(world, party, "Party Badge", ShowcaseBadgeKind.Party, 12, 1.45f);

        Figure(world, enemies, "Goblin Left", ShowcaseFigureKind.Goblin, new Vector2(-0.3f, -0.08f), 0.8f, 1f);
        Figure(world, enemies, "Goblin Right", ShowcaseFigureKind.Goblin, new Vector2(0.3f, -0.12f), 0.8f, -1f);
        Badge(world, enemies, "Enemy Badge", ShowcaseBadgeKind.Enemy, 8, 1.25f);

        // As a child of the trap island the pit moves with it, and z -0.1 puts it just in front of
        // the grass.
        var spikes = world.CreateObject("Spikes", trap.Transform);
        spikes.AddComponent<ShowcaseSpikes>();
        spikes.Transform.LocalPosition = new Vector3(0, -0.05f, -0.1f);
        Badge(world, trap, "Trap Badge", ShowcaseBadgeKind.Trap, 5, 0.92f);

        Figure(world, boss, "Boss", ShowcaseFigureKind.Boss, new Vector2(0, -0.1f), 1.28f, -1f);
        Badge(world, boss, "Boss Badge", ShowcaseBadgeKind.Boss, 25, 1.85f);

        // The staggered delays keep the three coins from turning in step.
        Coin(world, new Vector3(0.05f, 0.95f, -6f), 0f);
        Coin(world, new Vector3(0.45f, 1.3f, -6f), 0.2f);
        Coin(world, new Vector3(-0.05f, -1.15f, -6f), 0.4f);

        // The badge can be assigned after the component is added because the director waits one
        // beat before reading it. Left null, its sequence would end at that first beat; as set,
        // the number goes from 12 to 13 after half a second.
        var director = world.CreateObject("Director").AddComponent<ShowcaseDirector>();
        director.PartyBadge = partyBadge;
    }

    /// <summary>
    /// Creates a root object, so its local position is also its world position, which Path relies
    /// on. Depth follows height: the party island at y 1.1 gets z -3.9 and the boss island at y
    /// -3.3 gets -8.3, so the lower one covers the upper where they overlap.
    /// </summary>
    private static ShowcaseIsland Island(World world, string name, Vector2 at, float radius, int variant)
    {
        var go = world.CreateObject(name);
        // The depth rule: lower on the screen is nearer.
        go.Transform.LocalPosition = new Vector3(at, at.Y - 5f);
        var island = go.AddComponent<ShowcaseIsland>();
        island.Radius = radius;
        island.Variant = variant;
        return island;
    }

    /// <summary>
    /// Joins two islands rim to rim. Their centres must differ, since a zero vector has no
    /// direction to normalise. The object keeps x and y at 0 because the walkway draws its end
    /// points as world coordinates.
    /// </summary>
    private static void Path(World world, ShowcaseIsland a, ShowcaseIsland b)
    {
        var pa = new Vector2(a.Transform.Position.X, a.Transform.Position.Y);
        var pb = new Vector2(b.Transform.Position.X, b.Transform.Position.Y);
        var d = pb - pa;
        var go = world.CreateObject($"Path {a.Name} - {b.Name}");
        // Behind both islands, so their grass covers the plank ends.
        go.Transform.LocalPosition = new Vector3(0, 0, MathF.Max(a.Transform.Position.Z, b.Transform.Position.Z) + 0.5f);
        var path = go.AddComponent<ShowcasePlankPath>();
        // Stopping 0.2 short of the rim tucks the plank ends under the grass. From party to
        // enemies the rim is about 0.705 from the centre, so the planks start about 0.505 out.
        path.From = pa + Vector2.Normalize(d) * (a.EdgeDistance(d) - 0.2f);
        path.To = pb - Vector2.Normalize(d) * (b.EdgeDistance(-d) - 0.2f);
    }

    /// <summary>
    /// Places a figure relative to its island's centre. A soldier at y -0.15 gets local z -0.35 and
    /// the king at -0.05 gets -0.25, so the soldier is drawn in front.
    /// </summary>
    private static GameObject Figure(World world, ShowcaseIsland island, string name, ShowcaseFigureKind kind, Vector2 at, float height, float facing)
    {
        var go = world.CreateObject(name, island.Transform);
        // Nearer the front edge of the island is nearer the viewer.
        go.Transform.LocalPosition = new Vector3(at, -0.2f + at.Y);
        // The transform carries only the mirroring, with -1 flipping the figure left to right; its
        // size goes through Height instead.
        go.Transform.LocalScale = new Vector2(facing, 1f);
        var figure = go.AddComponent<ShowcaseFigure>();
        figure.Kind = kind;
        figure.Height = height;
        return go;
    }

    /// <summary>
    /// Local z -1 keeps the badge in front of the island's figures, whose lowest z here is -0.37.
    /// The height is measured up from the island's centre.
    /// </summary>
    private static ShowcaseBadge Badge(World world, ShowcaseIsland island, string name, ShowcaseBadgeKind kind, int value, float height)
    {
        var go = world.CreateObject(name, island.Transform);
        go.Transform.LocalPosition = new Vector3(0, height, -1f);
        var badge = go.AddComponent<ShowcaseBadge>();
        badge.Kind = kind;
        badge.Value = value;
        return badge;
    }

    /// <summary>
    /// Drifts from its start to start plus drift and back without end; a negative drift sets off to
    /// the left.
    /// </summary>
    private static void Cloud(World world, Vector3 at, float size, float drift, float seconds)
    {
        var go = world.CreateObject("Cloud");
        go.Transform.LocalPosition = at;
        go.AddComponent<ShowcaseCloud>().Size = size;
        go.Transform.TweenMove(at + new Vector3(drift, 0, 0), seconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    private static void Coin(World world, Vector3 at, float delay)
    {
        var go = world.CreateObject("Coin");
        go.Transform.LocalPosition = at;
        go.AddComponent<ShowcaseCoin>();
        // Squeezing to 0.15 and not to 0 leaves a thin edge visible at the turn. One squeeze and
        // return takes 0.7 seconds, the same as one rise of the bob below, so the two stay in
        // step.
        go.Transform.TweenScale(new Vector2(0.15f, 1f), 0.35f).SetDelay(delay).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        go.Transform.TweenLocalMove(at + new Vector3(0, 0.12f, 0), 0.7f).SetDelay(delay).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }
}
