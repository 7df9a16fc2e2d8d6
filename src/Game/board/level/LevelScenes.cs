using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Registers the level scenes built from level files: "Level"n for every content/levels/Level{n}.json. A file is
/// checked through the world's <see cref="SceneGate"/> before the app starts loading it, so a broken one is refused
/// while the player is still where they were; the file parsed by the check is the one the scene is built from.
/// </summary>
public static class LevelScenes
{
    /// <summary>The content folder level files live in.</summary>
    public const string Folder = "levels/";

    /// <summary>The prefix of the main track's scene names.</summary>
    public const string Track = "Level";

    /// <summary>The prefixes of the tracks whose stages are built from level files.</summary>
    public static readonly string[] Tracks = [Track, "Dungeon"];

    /// <summary>Registers a scene for every main-track and dungeon level file shipped with the game.</summary>
    public static void Register(World world)
    {
        foreach (var path in GameContent.List(Folder))
        {
            if (SceneNameOf(path) is not { } scene) continue;
            var file = path;
            RegisterFile(world, scene, file, () => GameContent.ReadText(file));
        }
    }

    /// <summary>
    /// Registers one level scene built from the text <paramref name="readText"/> returns (null: the file is missing);
    /// <paramref name="fileName"/> names it in error messages. Used for the shipped files and for files from elsewhere.
    /// </summary>
    public static void RegisterFile(World world, string sceneName, string fileName, Func<string?> readText)
    {
        var library = LevelSceneLibrary.Of(world);
        library.Add(sceneName, fileName, readText);
        world.Scenes.Register(sceneName, _ => LevelBuilder.Build(world, library.Open(sceneName)));
    }

    /// <summary>"Level7" for "levels/Level7.json", "Dungeon2" for "levels/Dungeon2.json"; null for any other file.</summary>
    public static string? SceneNameOf(string path)
    {
        foreach (var track in Tracks)
            if (SceneNameOf(path, track) is { } scene) return scene;
        return null;
    }

    private static string? SceneNameOf(string path, string track)
    {
        const string suffix = ".json";
        if (!path.StartsWith(Folder + track, StringComparison.Ordinal) || !path.EndsWith(suffix, StringComparison.Ordinal)) return null;
        var digits = path.AsSpan(Folder.Length + track.Length, path.Length - Folder.Length - track.Length - suffix.Length);
        if (digits.IsEmpty || digits[0] == '0') return null;
        foreach (var c in digits)
            if (c is < '0' or > '9') return null;
        return track + digits.ToString();
    }
}
