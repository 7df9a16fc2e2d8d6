using Fendrake;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>The shipped rope and dungeon levels, found by their kind so their numbers can change freely.</summary>
public static class RopeLevels
{
    public static IReadOnlyList<string> Scenes { get; } = Find();

    public static TheoryData<string> All() => [.. Scenes];

    private static List<string> Find()
    {
        var host = TestGame.Create(draw: false);
        var library = host.World.GetService<LevelSceneLibrary>()!;
        return [.. library.SceneNames.Where(n => Fendrake.Game.IsRopeKind(library.Parse(n).TypeGame)).Order(StringComparer.Ordinal)];
    }
}
