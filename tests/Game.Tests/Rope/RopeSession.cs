using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>A rope level opened on a headless game from its text or its content file, driven through the pointer.</summary>
public sealed class RopeSession
{
    private RopeSession(HeadlessHost host, List<string> popups)
    {
        Host = host;
        Popups = popups;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Popups { get; }
    public Fendrake.Game Game => Host.Find<Fendrake.Game>()!;
    public RopeKind Kind => Game.KindAs<RopeKind>();
    public HeroManager Party => Host.Find<HeroManager>()!;
    public bool GameOver => GameManager.instance?.gameOver ?? false;

    /// <summary>Opens a level written in the test; <paramref name="settle"/> lets the opening march run first.</summary>
    public static RopeSession Open(RopeBoardText board, bool settle = true, ulong seed = 1) =>
        Open(board.Kind == "type_Dungeon" ? "Dungeon99" : "Level99", board.ToString(), settle, seed);

    /// <summary>Opens a shipped level scene ("Level9", "Dungeon2").</summary>
    public static RopeSession OpenShipped(string scene, bool settle = true, ulong seed = 1, bool draw = false) => Open(scene, null, settle, seed, draw);

    private static RopeSession Open(string scene, string? text, bool settle, ulong seed, bool draw = false)
    {
        var popups = new List<string>();
        var host = TestGame.Create(seed, draw: draw, extra: w =>
        {
            if (text is not null) LevelScenes.RegisterFile(w, scene, "levels/" + scene + ".json", () => text);
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => { popups.Add(name); w.CreateObject(name + " popup"); });
            }
        });
        Assert.True(GameSetup.StartAt(host.World, scene));
        var session = new RopeSession(host, popups);
        host.StepFrames(2);
        if (settle) session.Settle();
        return session;
    }

    public Node Node(string id) => World.Find("Node " + id)!.GetComponent<Node>()!;
    public Ground Tile(string id) => Node(id).GetComponent<Ground>()!;
    public RopeColumn Column(string id) => World.Find("RopeColumn " + id)!.GetComponent<RopeColumn>()!;
    public Fendrake.Rope RopeAt(int index) => World.Find("Rope " + index)!.GetComponent<Fendrake.Rope>()!;

    /// <summary>Presses on a post's ring and holds.</summary>
    public void Press(string column)
    {
        Host.PressWorld(Column(column).circle!.Transform.Position);
        Host.StepFrames(1);
    }

    /// <summary>Moves the held pointer onto a post's ring.</summary>
    public void MoveOver(string column, int frames = 1)
    {
        Host.MoveWorld(Column(column).circle!.Transform.Position);
        Host.StepFrames(frames);
    }

    public void MoveTo(Vector3 world, int frames = 1)
    {
        Host.MoveWorld(world);
        Host.StepFrames(frames);
    }

    public void Release()
    {
        Host.Release();
        Host.StepFrames(1);
    }

    /// <summary>Drags a rope end from one post to another as a player would, in a few pointer moves.</summary>
    public void Drag(string from, string to) => RopePlayer.Drag(Host, Column(from), Column(to));

    /// <summary>Steps until the party and every enemy have stood still a second with the touch back (or the level ended).</summary>
    public void Settle() => RopePlayer.Settle(Host);

    /// <summary>Steps until the Win or Lose popup has opened, and returns the popups opened.</summary>
    public List<string> WaitForPopup()
    {
        Host.StepUntil(() => Popups.Count > 0, maxFrames: 3000);
        return Popups;
    }
}
