namespace Fendrake;

/// <summary>
/// One level as it is written in its file (content/levels/&lt;Name&gt;.json): the board, what stands on it, the party,
/// the camera and backdrop, the level's solution and its tutorial. <see cref="LevelReader"/> returns it only whole
/// and valid; the scene builder turns it into objects. The format is described in docs/levels.md.
/// </summary>
public sealed record LevelFile
{
    /// <summary>The format version the file was written for; only <see cref="CurrentVersion"/> is read.</summary>
    public int Version { get; init; } = CurrentVersion;
    /// <summary>The level kind.</summary>
    public TypeGame TypeGame { get; init; } = TypeGame.type_1;
    /// <summary>The goal (spelled as the level controller's field).</summary>
    public TypeWinGame TypwWinGame { get; init; } = TypeWinGame.kill_all_enemy;
    public BackdropData Backdrop { get; init; } = new();
    public CameraData Camera { get; init; } = new();
    public TuningData Tuning { get; init; } = new();
    public required PartyData Party { get; init; }
    /// <summary>The ground tiles; at least one.</summary>
    public required IReadOnlyList<NodeData> Nodes { get; init; }
    /// <summary>Each path once; the builder lists it at both of its ends.</summary>
    public IReadOnlyList<PathData> Paths { get; init; } = [];
    public IReadOnlyList<CastleData> Castles { get; init; } = [];
    /// <summary>Walls and borders that only dress the board.</summary>
    public IReadOnlyList<DecorData> Decor { get; init; } = [];
    /// <summary>The winning taps in order, as ids (nodes, or cells in an army level), not counting the start.</summary>
    public IReadOnlyList<string> Hint { get; init; } = [];
    public TutorialData? Tutorial { get; init; }
    /// <summary>Army levels only.</summary>
    public ArmyData? Army { get; init; }
    /// <summary>Rope and dungeon levels only.</summary>
    public RopeData? Rope { get; init; }
    /// <summary>Grid levels only.</summary>
    public GridData? Grid { get; init; }
    /// <summary>Arena stages only.</summary>
    public ArenaData? Arena { get; init; }

    /// <summary>The only version this build reads and writes.</summary>
    public const int CurrentVersion = 1;
}
