using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds a level scene from a checked <see cref="LevelFile"/>: the camera, the <see cref="Game"/> object, the board
/// (nodes, paths, bridges, auto thorns), what stands on each node with its number box, the castles and decor, the
/// party, the backdrop, and the level's hint and tutorial for the HUD. It only maps the file onto the board's piece
/// builders; the rules live in the components.
/// </summary>
public sealed partial class LevelBuilder
{
    private readonly World world;
    private readonly LevelFile level;
    private readonly string theme;
    private readonly Dictionary<string, Node> nodes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PathConnectNode> namedPaths = new(StringComparer.Ordinal);

    // The kinds' own parts of the build, each in its kind's folder.
    private readonly GridBoardBuild grid;
    private readonly ArmyFieldBuild army;
    private readonly RopeBoardBuild rope;

    private LevelBuilder(World world, LevelFile level)
    {
        this.world = world;
        this.level = level;
        theme = ThemeName(level.Backdrop.BgType);
        grid = new GridBoardBuild(this);
        army = new ArmyFieldBuild(this);
        rope = new RopeBoardBuild(this);
    }

    internal World World => world;
    internal LevelFile Level => level;
    internal string Theme => theme;
    /// <summary>The nodes built so far, by id.</summary>
    internal Dictionary<string, Node> Nodes => nodes;

    /// <summary>Builds the whole level into the scene being loaded. Returns the level's <see cref="Game"/>.</summary>
    public static Game Build(World world, LevelFile level) => new LevelBuilder(world, level).Run();

    /// <summary>The board theme a backdrop type dresses the islands and walkways in.</summary>
    public static string ThemeName(BackgroundType type) => type switch
    {
        BackgroundType.desert => "desert",
        BackgroundType.snow => "snow",
        BackgroundType.swamp => "swamp",
        _ => "grass",
    };

    /// <summary>A point of the file as a world position on the board, with the depth rule applied.</summary>
    public static Vector3 OnBoard(PointData p) => new(p.X, p.Y, p.Y - 5f);

    private Game Run()
    {
        AddCamera();
        var game = AddGame();
        foreach (var n in level.Nodes) AddNode(n);
        grid.AddGridWalls();
        foreach (var p in level.Paths) AddPath(p);
        foreach (var n in level.Nodes) AddOccupants(n, nodes[n.Id]);
        foreach (var n in level.Nodes) PairTeleport(n);
        foreach (var c in level.Castles) AddCastle(c);
        for (int i = 0; i < level.Decor.Count; i++) AddDecor(level.Decor[i], i);
        army.AddArmy();
        AddParty();
        AddArena();
        AddHintAndTutorial(game.GameObject);
        rope.AddRopeBoard(game);
        FitCameraToBoard(game);
        // Last, so the scenery keeps off the board's colliders.
        AddBackdrop();
        return game;
    }

    private void AddCamera()
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(level.Camera.Position.X, level.Camera.Position.Y, -10f);
        cam.OrthographicSize = level.Camera.Size;
        cam.BackgroundColor = LevelBackdrop.PaletteOf(level.Backdrop.BgType).SkyTop;
    }

    /// <summary>How far the art of a tile reaches beside its centre, of a dragon's wings, and of a tutorial's ring and hand.</summary>
    public const float TileReach = 0.85f, DragonReach = 1.5f, RingReach = 0.7f, HandReach = 1.0f;
    /// <summary>The most the camera widens to fit a board.</summary>
    public const float MaxWiden = 1.3f;

    /// <summary>
    /// Moves the camera sideways, and widens it only where that is not enough, so that no tile, no dragon's wing and no
    /// tutorial ring or hand is cut off at the view's edge (on the 9:16 view every screen is laid out for). The chase
    /// and army kinds steer their own cameras.
    /// </summary>
    private void FitCameraToBoard(Game game)
    {
        if (!LevelKinds.TraitsOf(level.TypeGame).CameraFitsTheBoard || world.MainCamera is not { } cam) return;
        float low = float.MaxValue, high = float.MinValue;
        void Keep(float x, float left, float right) { low = MathF.Min(low, x - left); high = MathF.Max(high, x + right); }
        foreach (var node in nodes.Values)
        {
            float x = node.Transform.Position.X;
            Keep(x, TileReach, TileReach);
            if (node.GetComponentsInChildren<Enemy>().Any(e => e.type == EnemyType.dragon)) Keep(x, DragonReach, DragonReach);
        }
        // The pointing hand rests below and to the right of its point.
        if (game.GetComponent<LevelTutorial>() is { } tutorial)
            foreach (var p in tutorial.points.Values) Keep(p.X, RingReach, HandReach);
        if (low > high) return;

        float half = cam.OrthographicSize * 9f / 16f;
        var at = cam.Transform.Position;
        if (high - low > 2f * half)
        {
            // A board far wider than its view (a test of size, a scrolling one) keeps about the view it asked for.
            cam.OrthographicSize = MathF.Min((high - low) / 2f * 16f / 9f, cam.OrthographicSize * MaxWiden);
            at.X = (low + high) / 2f;
        }
        else at.X = Math.Clamp(at.X, high - half, low + half);
        cam.Transform.Position = at;
    }

    private Game AddGame()
    {
        var game = world.CreateObject("Game").AddComponent<Game>();
        game.typeGame = level.TypeGame;
        game.typwWinGame = level.TypwWinGame;
        game.cameraZoomMode3Speed = level.Tuning.CameraZoomMode3Speed;
        game.mode2SpeedAllCharacter = level.Tuning.Mode2SpeedAllCharacter;
        return game;
    }

    private void AddHintAndTutorial(GameObject on)
    {
        var hint = on.AddComponent<LevelHint>();
        hint.nodeIds = [.. level.Hint];
        hint.points = [.. level.Hint.Select(id => PointOf(id) ?? Vector3.Zero)];
        if (level.Tutorial is { } tutorial)
        {
            var t = on.AddComponent<LevelTutorial>();
            t.data = tutorial;
            foreach (var step in tutorial.Steps)
                foreach (var id in new[] { step.At, step.From, step.To })
                    if (id is not null && PointOf(id) is { } p) t.points[id] = p;
        }
    }

    /// <summary>Where a hint or tutorial step points: a node, else an army cell.</summary>
    private Vector3? PointOf(string id) => army.PointOf(id);

    /// <summary>A number box at the scene root, linked to the node it stands on, as the nodes expect to find it.</summary>
    private NumberBox AddBox(Node node, NumberBoxData data)
    {
        var box = BoardViews.NumberBox(world, "Box " + node.Name, data.Number, data.Op);
        box.Transform.Position = node.Transform.Position + new Vector3(0, 1, -0.5f);
        box.linkTo = node.GameObject;
        return box;
    }
}
