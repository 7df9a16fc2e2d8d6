namespace Fendrake.Authoring;

/// <summary>The solution player of each level kind.</summary>
public static class SolutionPlayers
{
    private static readonly Dictionary<TypeGame, SolutionPlayer> Players = new()
    {
        [TypeGame.type_1] = new TapSolutionPlayer(),
        [TypeGame.Type_4] = new TapSolutionPlayer(),
        [TypeGame.type_5] = new TapSolutionPlayer(readShowingSteps: true),
        [TypeGame.type_3] = new ArmySolutionPlayer(),
        [TypeGame.type_2] = new RopeSolutionPlayer(),
        [TypeGame.type_Dungeon] = new RopeSolutionPlayer(),
        [TypeGame.type_Arena] = new ArenaSolutionPlayer(),
    };

    /// <summary>The player for a kind, or null when the kind has none yet.</summary>
    public static SolutionPlayer? For(TypeGame kind) => Players.GetValueOrDefault(kind);
}
