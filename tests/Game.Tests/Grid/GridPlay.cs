using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>
/// A grid level opened on a headless game, from a drawn board or a main-track file, with stand-in Win and Lose
/// popups. It taps tiles through the pointer and records each tile the party arrives on.
/// </summary>
public sealed class GridPlay
{
    private const string Scene = "Level90";

    private GridPlay(HeadlessHost host, List<string> popups)
    {
        Host = host;
        Popups = popups;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Popups { get; }
    public Fendrake.Game Game => Host.Find<Fendrake.Game>()!;
    public HeroManager Party => Host.Find<HeroManager>()!;
    public bool GameOver => GameManager.instance?.gameOver ?? false;
    public int PartyPower => Party.numberBox?.number ?? int.MinValue;
    /// <summary>The ids of the tiles the party arrived on, in order, since the level opened.</summary>
    public List<string> Arrivals { get; } = [];

    /// <summary>A drawn board as a level: legend marks give a tile's contents (JSON fields), 'S' is the party's tile.</summary>
    public static GridPlay Open(GridMap map, IReadOnlyDictionary<char, string> legend, int power, string goal = "kill_all_enemy", string extra = "")
    {
        var json = map.ToLevelJson(legend, power, goal, extra: extra);
        return Start(Scene, w => LevelScenes.RegisterFile(w, Scene, "levels/" + Scene + ".json", () => json));
    }

    /// <summary>A main-track level from its shipped file.</summary>
    public static GridPlay Open(string scene) => Start(scene, null);

    private static GridPlay Start(string scene, Action<World>? register)
    {
        var popups = new List<string>();
        var host = TestGame.Create(1, draw: false, extra: w =>
        {
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => { popups.Add(name); w.CreateObject(name + " popup"); });
            }
            register?.Invoke(w);
        });
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepFrames(2);
        return new GridPlay(host, popups);
    }

    public Node Node(string id) => World.Find("Node " + id)!.GetComponent<Node>()!;

    public void Tap(string id) => Host.TapWorld(Node(id).Transform.Position);

    /// <summary>Taps a tile and steps until the party may move again or the level has ended, noting each arrival.</summary>
    public void WalkTo(string id)
    {
        Host.PressWorld(Node(id).Transform.Position);
        Step();
        Host.Release();
        Step();
        Settle();
    }

    /// <summary>Presses a key as the player at the keyboard would, then steps as <see cref="WalkTo"/> does.</summary>
    public void Press(Hedgefire.Engine.Key key)
    {
        Host.KeyTap(key);
        Step();
        Settle();
    }

    private void Settle()
    {
        for (int i = 0; i < 1200 && !(Game.IsCanTouch || GameOver); i++) Step();
        // Let an encounter's sequence hand the touch back before the next tap.
        for (int i = 0; i < 300 && !Game.IsCanTouch && !GameOver; i++) Step();
    }

    private void Step()
    {
        var before = Party.heroAtGround;
        Host.StepFrames(1);
        var now = Party.heroAtGround;
        if (now != before && now is not null) Arrivals.Add(now.Name["Node ".Length..]);
    }
}
