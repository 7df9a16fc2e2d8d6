using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

/// <summary>
/// Builds a small tap-board level in code, the way a level file is assembled: a camera; the <see cref="Fendrake.Game"/>
/// object with its kind and goal; nodes (each with <see cref="Node"/>, <see cref="NodeSelector"/> and a collider on
/// "Ground") and paths listed at both ends; occupants as child objects of their node, each with a "numberPoint"
/// child; number boxes at the scene root whose <c>linkTo</c> is the node they stand on; the party object
/// (<see cref="HeroManager"/>) as a child of the start node, the king and the soldiers under "Parent Hero".
/// Awake calls wait until the whole scene is built, so every field set here is in place before the components run.
/// </summary>
public sealed class BoardFixture
{
    public const string SceneName = "Level7";

    private readonly List<Action<World>> steps = [];

    public TypeGame Kind { get; set; } = TypeGame.type_1;
    public TypeWinGame Goal { get; set; } = TypeWinGame.kill_all_enemy;

    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;
    public Fendrake.Game Game => Host.Find<Fendrake.Game>()!;
    public HeroManager Party => Host.Find<HeroManager>()!;
    public Dictionary<string, Node> Nodes { get; } = [];

    /// <summary>Opened popups, by name, as the stand-in "Win" and "Lose" scenes record them.</summary>
    public List<string> Popups { get; } = [];

    public Node Node(string name) => Nodes[name];

    /// <summary>Adds a build step run inside the scene builder.</summary>
    public BoardFixture With(Action<World> step) { steps.Add(step); return this; }

    public BoardFixture AddNode(string name, float x, float y, int travelThrough = 1, bool overlay = false) => With(w =>
    {
        var node = BoardPieces.Node(w, name, new Vector3(x, y, y - 5f), overlay: overlay);
        node.travelThrough = travelThrough;
        Nodes[name] = node;
    });

    public BoardFixture AddPath(string a, string b, bool? bridgeOn = null) => With(w =>
    {
        var path = BoardPieces.Path(w, Nodes[a], Nodes[b]);
        if (bridgeOn is { } on)
        {
            var go = w.CreateObject("Bridge", path.Transform);
            go.AddComponent<Animator>();
            var bridge = go.AddComponent<Birdge>();
            bridge.bridgeOn = on;
            bridge.path = path;
            path.birdge = bridge;
        }
    });

    /// <summary>A number box standing on a node, linked to it as level data links it.</summary>
    public BoardFixture AddBox(string node, int number, TypeBox type = TypeBox.Normal) => With(w =>
    {
        var n = Nodes[node];
        var box = BoardViews.NumberBox(w, "Box " + node, number, type);
        box.Transform.Position = n.Transform.Position + new Vector3(0, 1, 0);
        box.linkTo = n.GameObject;
    });

    /// <summary>The party on its start node: the king, some soldiers, and the party's box.</summary>
    public BoardFixture AddParty(string start, int power, int soldiers = 0) => With(w =>
    {
        var n = Nodes[start];
        var parentHero = w.CreateObject("Parent Hero");
        var at = n.Transform.Position;
        BoardPieces.Hero(w, "King", isKing: true, at, parentHero.Transform);
        for (int i = 0; i < soldiers; i++)
            BoardPieces.Hero(w, "Soldier" + i, isKing: false, at + new Vector3(-0.3f, -0.1f * i, 0), parentHero.Transform);
        var party = w.CreateObject("HeroManager", n.Transform);
        party.AddComponent<HeroManager>();
    }).AddBox(start, power);

    public BoardFixture AddEnemy(string node, int? power, bool boss = false, EnemyType type = EnemyType.normal, string? name = null) => With(w =>
    {
        var n = Nodes[node];
        int index = n.GetComponentsInChildren<Enemy>().Count;
        BoardPieces.Enemy(w, name ?? $"Enemy {node}{index}", n.Transform, n.Transform.Position + new Vector3(0.25f * index, 0, 0), boss, type);
    }).WithBoxIf(node, power, TypeBox.Normal);

    private BoardFixture WithBoxIf(string node, int? power, TypeBox type) => power is { } p ? AddBox(node, p, type) : this;

    public BoardFixture AddHostage(string node, int? power, TypeBox type = TypeBox.Addition) => With(w =>
    {
        var n = Nodes[node];
        var ske = BoardPieces.Occupant(w, "Hostage", n.Transform, n.Transform.Position, BoardRigs.Character("hostage", Palette.UiPanel, Palette.UiPanelDark));
        ske.GameObject.AddComponent<Hostage>().ske = ske;
    }).WithBoxIf(node, power, type);

    public BoardFixture AddItem(string node, int power, TypeBox type, Item item = Item.Food, bool destroyClip = true) => With(w =>
    {
        var n = Nodes[node];
        var ske = BoardPieces.Occupant(w, "Item", n.Transform, n.Transform.Position,
            BoardRigs.Prop("item", Shape.Circle(Vector2.Zero, 0.2f, Palette.Coin), "idle", "destroy"));
        var s = ske.GameObject.AddComponent<SupportItem>();
        s.ske = ske;
        s.itemType = item;
        s.destroyAnimation = destroyClip ? "destroy" : null;
        s.soundType = Clip.PickUpShieldOrFood;
    }).AddBox(node, power, type);

    public BoardFixture AddThorn(string node, int power, TypeBox type = TypeBox.Subtraction, int poison = 0) => With(w =>
    {
        var n = Nodes[node];
        var ske = BoardPieces.Occupant(w, "Thorn", n.Transform, n.Transform.Position,
            BoardRigs.Prop("thorn", Shape.Star(Vector2.Zero, 0.2f, 0.1f, 6, Palette.Ink), "up", "down"));
        var t = ske.GameObject.AddComponent<Thorn>();
        t.ske = ske;
        t.poison = poison;
    }).AddBox(node, power, type);

    public BoardFixture AddOccupant<T>(string node, Action<T>? configure = null) where T : Component, new() => With(w =>
    {
        var n = Nodes[node];
        var go = w.CreateObject(typeof(T).Name, n.Transform);
        go.Transform.Position = n.Transform.Position;
        BoardPieces.NumberPoint(w, go, 0.9f);
        // Levers, walls and bridges drive their look through an animator.
        go.AddComponent<Animator>();
        var c = go.AddComponent<T>();
        configure?.Invoke(c);
    });

    public BoardFixture AddPrincess(string node) => With(w =>
    {
        var n = Nodes[node];
        var ske = BoardPieces.Occupant(w, "Princess", n.Transform, n.Transform.Position, BoardRigs.Character("princess", Palette.Cheek, Palette.HeroCape));
        ske.GameObject.AddComponent<Princess>().ske = ske;
    });

    public BoardFixture AddTeleport(string node, string? destinationNode) => With(w =>
    {
        var n = Nodes[node];
        var ske = BoardPieces.Occupant(w, "Teleport", n.Transform, n.Transform.Position,
            BoardRigs.Prop("teleport", Shape.Ring(Vector2.Zero, 0.3f, 0.06f, Palette.UiPurple), "tele", "standOpen", "standClose", "openStart"));
        ske.GameObject.AddComponent<Teleport>().ske = ske;
    }).With(w =>
    {
        if (destinationNode is null) return;
        var source = Nodes[node].GetComponentInChildren<Teleport>()!;
        source.destinationTransform = Nodes[destinationNode].GetComponentInChildren<Teleport>();
    });

    /// <summary>Builds the level as "Level7" with the app's managers in place, and runs its first frames.</summary>
    public BoardFixture Start(ulong seed = 1)
    {
        Host = TestGame.Create(seed, extra: w =>
        {
            w.Scenes.Register(SceneName, _ => Build(w));
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => { Popups.Add(name); w.CreateObject(name + " popup"); });
            }
        });
        GameSetup.StartAt(World, SceneName);
        Host.StepFrames(2);
        return this;
    }

    private void Build(World w)
    {
        var cam = w.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var game = w.CreateObject("Game").AddComponent<Fendrake.Game>();
        game.typeGame = Kind;
        game.typwWinGame = Goal;
        foreach (var step in steps) step(w);
    }

    /// <summary>Taps a node through the pointer, as a player would.</summary>
    public void Tap(string node) => Host.TapWorld(Nodes[node].Transform.Position);

    /// <summary>Waits until the party may move again (or the level has ended).</summary>
    public void WaitForTouch(int maxFrames = 900) =>
        Host.StepUntil(() => Game.IsCanTouch || (GameManager.instance?.gameOver ?? false), maxFrames);

    /// <summary>Taps a node and waits for the move and its encounter to finish.</summary>
    public void MoveTo(string node)
    {
        Tap(node);
        Host.StepFrames(2);
        WaitForTouch();
    }

    public int PartyPower => Party.numberBox?.number ?? int.MinValue;

    public bool Played(Clip clip) => Host.Audio.Played.Any(p => p.Clip == clip.ToString());
}
