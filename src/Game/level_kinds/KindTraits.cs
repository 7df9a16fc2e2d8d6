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

    /// <summary>The track the level belongs to (its results, adverts and analytics).</summary>
    public WinTrack Track { get; init; } = WinTrack.Main;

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
}
