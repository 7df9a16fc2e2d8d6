using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Army;

/// <summary>
/// An army level on a headless game, built from level text (or a shipped file) the way the game builds one, with
/// stand-in Win and Lose popups and the pointer moves a player makes: press on a cell, drag through cells, let go.
/// </summary>
public sealed class ArmyStage
{
    public const string SceneName = "Level77";

    private ArmyStage(HeadlessHost host, List<string> popups)
    {
        Host = host;
        Popups = popups;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Popups { get; }
    public Fendrake.Game Game => Host.Find<Fendrake.Game>()!;
    public GameCanvas Hud => GameCanvas.I;
    public HeroManager Party => Host.Find<HeroManager>()!;
    public IReadOnlyList<string> Line => Game.cellGameMode3List.Select(c => c.Name["Cell ".Length..]).ToList();
    public bool GameOver => GameManager.instance?.gameOver ?? false;

    /// <summary>
    /// A small army level: a field of <paramref name="rows"/> (S the start cell, o a squad, . an empty cell; one cell
    /// a world unit apart, the first row at y = 0, columns from x = −1), squads of <paramref name="power"/> against
    /// <paramref name="enemy"/>, a boss and two enemies, and optionally the gate.
    /// </summary>
    public static string Level(string[] rows, int power = 10, int enemy = 30, bool gate = false, string more = "")
    {
        var cells = new List<string>();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                if (ch == ' ') continue;
                var flags = (ch == 'S' ? ",\"isStartPoint\":true" : "") + (ch == '.' ? ",\"empty\":true" : "");
                cells.Add($"{{\"id\":\"{Id(r, c)}\",\"position\":{{\"x\":{c - 1},\"y\":{-r}}}{flags}}}");
            }
        var start = Enumerable.Range(0, rows.Length).SelectMany(r => Enumerable.Range(0, rows[r].Length).Where(c => rows[r][c] == 'S').Select(c => Id(r, c))).First();
        var second = Enumerable.Range(0, rows.Length).SelectMany(r => Enumerable.Range(0, rows[r].Length).Where(c => rows[r][c] == 'o').Select(c => Id(r, c))).First();
        return "{\"typeGame\":\"type_3\",\"typwWinGame\":\"kill_enemy_boss\"," +
            "\"camera\":{\"position\":{\"x\":0,\"y\":0},\"size\":5}," +
            "\"party\":{\"position\":{\"x\":-1.6,\"y\":2.4},\"power\":0}," +
            "\"nodes\":[{\"id\":\"camp\",\"position\":{\"x\":1.6,\"y\":2.4},\"enemies\":[{\"isBoss\":true},{\"offset\":{\"x\":0.5,\"y\":0.2}},{\"offset\":{\"x\":0.5,\"y\":-0.2}}]}]," +
            (gate ? "\"decor\":[{\"kind\":\"WallMode3\",\"position\":{\"x\":0,\"y\":2.4}}]," : "") +
            more +
            $"\"hint\":[\"{start}\",\"{second}\"]," +
            $"\"army\":{{\"heroPower\":{power},\"enemyTotalPower\":{enemy},\"cells\":[{string.Join(",", cells)}]}}}}";
    }

    /// <summary>The id <see cref="Level"/> gives the cell in row r, column c.</summary>
    public static string Id(int r, int c) => $"r{r}c{c}";

    /// <summary>Opens a level written as text.</summary>
    public static ArmyStage FromText(string json, ulong seed = 1) => Open(w => LevelScenes.RegisterFile(w, SceneName, "levels/ArmyTest.json", () => json), SceneName, seed);

    /// <summary>Opens a shipped main-track level, its walkthrough taken out of the way.</summary>
    public static ArmyStage Shipped(string scene, ulong seed = 1)
    {
        var stage = Open(_ => { }, scene, seed);
        // The walkthrough ignores presses while its tap line is on its way, so each tap waits for the touch.
        for (int i = 0; i < 20 && stage.Host.Find<TutorialManager>() is { isFinish: false }; i++)
        {
            stage.Host.Tap(new Vector2(stage.World.Screen.Width / 2f, 40f));
            stage.Host.StepUntil(() => stage.Host.Find<TutorialManager>() is not { isFinish: false } || stage.Game.IsCanTouch, maxFrames: 300);
        }
        stage.Host.StepFrames(2);
        return stage;
    }

    private static ArmyStage Open(Action<World> register, string scene, ulong seed)
    {
        var popups = new List<string>();
        var host = TestGame.Create(seed, draw: false, extra: w =>
        {
            register(w);
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => { popups.Add(name); w.CreateObject(name + " popup"); });
            }
        });
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepFrames(3);
        return new ArmyStage(host, popups);
    }

    public CellGameType3 Cell(string id) => World.Find("Cell " + id)!.GetComponent<CellGameType3>()!;

    public int Pops => Host.Audio.Played.Count(p => p.Clip == nameof(Clip.PopWhenDrag));

    public int FlyingIcons => Host.FindAll<IconMoveToPower>().Count;

    /// <summary>Presses on a cell and holds.</summary>
    public void Press(string id) => Press(Host, id);

    /// <summary>Moves the held pointer onto a cell, a few frames on the way as a finger does.</summary>
    public void DragTo(string id, int frames = 3) => DragTo(Host, id, frames);

    public void Release()
    {
        Host.Release();
        Host.StepFrames();
    }

    /// <summary>Draws a whole line through the pointer and lets go.</summary>
    public void Draw(IEnumerable<string> ids) => DrawLine(Host, ids);

    private static Vector3 CellPoint(HeadlessHost host, string id) => host.World.Find("Cell " + id)!.Transform.Position;

    private static void Press(HeadlessHost host, string id)
    {
        host.PressWorld(CellPoint(host, id));
        host.StepFrames();
    }

    private static void DragTo(HeadlessHost host, string id, int frames)
    {
        var from = host.World.Input.PointerPosition;
        var to = host.WorldToScreen(CellPoint(host, id));
        for (int i = 1; i <= frames; i++)
        {
            host.Move(Vector2.Lerp(from, to, i / (float)frames));
            host.StepFrames();
        }
    }

    /// <summary>Draws a line of cells through the pointer of any headless game showing an army level, and lets go.</summary>
    public static void DrawLine(HeadlessHost host, IEnumerable<string> ids)
    {
        var list = ids.ToList();
        Press(host, list[0]);
        foreach (var id in list.Skip(1)) DragTo(host, id, 3);
        host.Release();
        host.StepFrames();
    }

    /// <summary>Waits for the level's popup, and returns it.</summary>
    public string Outcome(int maxFrames = 60 * 12)
    {
        Host.StepUntil(() => Popups.Count > 0, maxFrames);
        return Popups.Single();
    }
}
