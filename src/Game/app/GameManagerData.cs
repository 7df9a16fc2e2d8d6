namespace Fendrake;

/// <summary>The app manager's authored numbers: the length of each track and when the arena opens.</summary>
public sealed class GameManagerData
{
    public int maxLevel { get; set; } = 18;
    public int maxArena { get; set; } = 1;
    public int maxDungeon { get; set; } = 1;
    public int levelActiveArena { get; set; } = 1;

    /// <summary>The file the numbers come from, in the game's content.</summary>
    public const string Path = "data/gamemanager.json";

    /// <summary>More stages on one track than any release could ship: a larger count is a slip, not a plan.</summary>
    public const int MaxStages = 10_000;

    /// <summary>The shipped numbers, checked; the game's own data that does not read throws, so start-up fails loudly.</summary>
    public static GameManagerData Load() => Parse(GameContent.ReadText(Path) ?? throw new ContentException(Path, "the file does not exist"));

    /// <summary>Reads and checks the numbers of <paramref name="text"/>.</summary>
    public static GameManagerData Parse(string text)
    {
        var data = GameContent.Parse<GameManagerData>(Path, text);
        if (data.Problem() is { } problem) throw new ContentException(Path, problem);
        return data;
    }

    /// <summary>The first number no game could run with, or null.</summary>
    public string? Problem()
    {
        static string? Out(string name, int value, int min, int max) => value >= min && value <= max ? null
            : $"{name} is {value}; it must be {min} to {max}";
        return Out(nameof(maxLevel), maxLevel, 1, MaxStages)
            ?? Out(nameof(maxArena), maxArena, 0, MaxStages)
            ?? Out(nameof(maxDungeon), maxDungeon, 0, MaxStages)
            ?? Out(nameof(levelActiveArena), levelActiveArena, 0, MaxStages);
    }
}
