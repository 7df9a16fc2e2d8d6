using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A world's level files by scene name. The gate's check parses a file and keeps the result, and the scene build
/// takes it, so one opening parses the file once; a build without a check (a level opened directly) parses it itself.
/// </summary>
public sealed class LevelSceneLibrary
{
    private readonly Dictionary<string, (string File, Func<string?> Read)> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LevelFile> checkedFiles = new(StringComparer.Ordinal);

    /// <summary>How many times a file has been parsed, by scene name.</summary>
    public IReadOnlyDictionary<string, int> ParseCounts => parseCounts;
    private readonly Dictionary<string, int> parseCounts = new(StringComparer.Ordinal);

    /// <summary>The world's library; created, with its check added to the world's scene gate, on first use.</summary>
    public static LevelSceneLibrary Of(World world)
    {
        if (world.GetService<LevelSceneLibrary>() is { } existing) return existing;
        var library = new LevelSceneLibrary();
        world.SetService(library);
        var gate = world.GetService<SceneGate>();
        if (gate is null)
        {
            gate = new SceneGate();
            world.SetService(gate);
        }
        gate.Add(library.Check);
        return library;
    }

    /// <summary>The scene names with a level file.</summary>
    public IEnumerable<string> SceneNames => sources.Keys;

    public void Add(string sceneName, string fileName, Func<string?> readText) => sources[sceneName] = (fileName, readText);

    /// <summary>The problem with a scene's level file, or null when it reads (or the scene is not a level).</summary>
    public string? Check(string sceneName)
    {
        if (!sources.ContainsKey(sceneName)) return null;
        try
        {
            checkedFiles[sceneName] = Parse(sceneName);
            return null;
        }
        catch (LevelFormatException e)
        {
            checkedFiles.Remove(sceneName);
            return e.Message;
        }
    }

    /// <summary>The level to build now: the one the check read, else read here (a bad file throws before anything is built).</summary>
    public LevelFile Open(string sceneName)
    {
        if (checkedFiles.Remove(sceneName, out var level)) return level;
        return Parse(sceneName);
    }

    /// <summary>Reads a scene's level file without keeping it.</summary>
    public LevelFile Parse(string sceneName)
    {
        var (file, read) = sources[sceneName];
        parseCounts[sceneName] = parseCounts.GetValueOrDefault(sceneName) + 1;
        var text = read() ?? throw new LevelFormatException(file, "", "the level file does not exist");
        return LevelReader.Parse(file, text);
    }
}
