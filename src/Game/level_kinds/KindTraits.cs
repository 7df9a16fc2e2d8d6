using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The general questions shared code asks about the running level's kind, so the party, the props and the screens
/// never name a kind. The defaults are the tap board's answers; each kind gives its own in its folder.
/// </summary>
public sealed record KindTraits
{
    /// <summary>The running level's answers (the tap board's with no level).</summary>
    public static KindTraits Of(World world) => LevelKinds.TraitsOf(Game.CurrentType(world));

    /// <summary>The kind as authors call it (the level check, the editor).</summary>
    public string Name { get; init; } = "tap board";

    /// <summary>The track the level belongs to (its results, adverts and analytics).</summary>
    public WinTrack Track { get; init; } = WinTrack.Main;

    /// <summary>Played with the rope rules: posts, ropes and the march.</summary>
    public bool RopeRules { get; init; }

    /// <summary>Every character walks at the level's one speed (<see cref="Game.mode2SpeedAllCharacter"/>).</summary>
    public bool OneWalkingSpeed { get; init; }

    /// <summary>The party walks square tiles in straight runs: a tight formation, the king a little low on his tile,
    /// no poison step on the way, and a teleport opens again as the party arrives.</summary>
    public bool WalksTiles { get; init; }

    /// <summary>The party stands on a node of paths (not on the army's field): nodes light up when walked and offer
    /// paths to wander along.</summary>
    public bool PartyOnNodes { get; init; } = true;

    /// <summary>Idle characters turn now and then to look about (the army's squads stand in line instead).</summary>
    public bool IdlersLookAround { get; init; } = true;

    /// <summary>A boss or a princess on the node the party walks to moves to meet it.</summary>
    public bool MeetsTheWalkers { get; init; } = true;

    /// <summary>A used teleport stays shut (on the tap board); elsewhere it opens again after its clips.</summary>
    public bool TeleportsCloseForGood { get; init; }

    /// <summary>The level offers hints (the HINT button); where not, the advert button takes its place.</summary>
    public bool HasHints { get; init; } = true;

    /// <summary>How a bought hint is drawn.</summary>
    public HintForm HintForm { get; init; } = HintForm.Markers;

    /// <summary>The tutorial shows its first step as the level starts (where not, the kind's opening brings it on).</summary>
    public bool TutorialStartsWithLevel { get; init; } = true;

    /// <summary>A press is what moves a tutorial step on, so the player is told so when the file gives no line.</summary>
    public bool TutorialPressToContinue { get; init; } = true;

    /// <summary>The camera is fitted to the board as the level is built (the chase and the army frame their own).</summary>
    public bool CameraFitsTheBoard { get; init; } = true;

    /// <summary>A tutorial step waits while the board is busy (the army's line is being drawn or fought).</summary>
    public bool TutorialWaitsForTheBoard { get; init; }

    /// <summary>A tap on a node the party cannot reach says so.</summary>
    public bool SaysCantGoHere { get; init; } = true;

    /// <summary>A board with no move left says so.</summary>
    public bool SaysNoMoveLeft { get; init; } = true;
}

/// <summary>How a kind's hint is drawn: numbered markers on the nodes, the line of squads, markers on grid tiles.</summary>
public enum HintForm
{
    None,
    Markers,
    Line,
    TileMarkers,
}
