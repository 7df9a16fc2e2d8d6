using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// The authors' check: a level file is validated, then its stored solution is played headless through the pointer on a
/// fresh game, and the check reports whether the win popup opened and after how much game time. Nothing is written
/// anywhere: the game runs on an in-memory store.
/// </summary>
public static class LevelChecker
{
    /// <summary>Game time allowed after the last input for the level to end.</summary>
    public const float SettleSeconds = 120f;

    /// <summary>Every level scene the game ships, in track order (Level, Arena, Dungeon), each by number.</summary>
    public static IReadOnlyList<string> ShippedLevels()
    {
        var world = new HeadlessHost(Options(_ => { })).World;
        string[] tracks = [LevelScenes.Track, "Arena", "Dungeon"];
        return LevelSceneLibrary.Of(world).SceneNames
            .Select(n => (Name: n, Track: Array.FindIndex(tracks, t => n.StartsWith(t, StringComparison.Ordinal))))
            .OrderBy(x => x.Track < 0 ? int.MaxValue : x.Track)
            .ThenBy(x => x.Track < 0 ? 0 : int.TryParse(x.Name.AsSpan(tracks[x.Track].Length), out int n) ? n : int.MaxValue)
            .ThenBy(x => x.Name, StringComparer.Ordinal)
            .Select(x => x.Name)
            .ToList();
    }

    /// <summary>Checks a level the game ships, by scene name ("Level3").</summary>
    public static LevelCheck CheckShipped(string sceneName) =>
        Check(sceneName, GameContent.ReadText(LevelScenes.Folder + sceneName + ".json"), _ => { }, sceneName);

    /// <summary>Checks the text of a level file from elsewhere; <paramref name="fileName"/> names it in messages.</summary>
    public static LevelCheck CheckFile(string fileName, string? text)
    {
        var scene = FileScene(fileName);
        return Check(fileName, text, w => LevelScenes.RegisterFile(w, scene, fileName, () => text), scene);
    }

    /// <summary>The scene name a level file from elsewhere is registered under; it can never clash with a shipped scene.</summary>
    public static string FileScene(string fileName) => "file:" + fileName;

    private static LevelCheck Check(string name, string? text, Action<World> register, string scene)
    {
        var host = new HeadlessHost(Options(register));
        var library = LevelSceneLibrary.Of(host.World);
        LevelFile level;
        try
        {
            if (library.Check(scene) is { } problem) return new LevelCheck(name, KindOf(text), false, 0, problem);
            level = library.Open(scene);
        }
        catch (ContentException e)
        {
            return new LevelCheck(name, null, false, 0, e.Message);
        }

        if (SolutionPlayers.For(level.TypeGame) is not { } player)
            return new LevelCheck(name, level.TypeGame, false, 0, $"no solution player for {LevelCheck.KindName(level.TypeGame)} levels");

        string? result = null;
        double endedAt = 0;
        host.World.Scenes.SceneLoaded += (s, _) =>
        {
            if (result is null && s.Name is "Win" or "Lose")
            {
                result = s.Name;
                endedAt = host.World.Time.Time;
            }
        };
        try
        {
            // The file was read once above; the scene build reads it again from the same text.
            host.World.MakeCurrent();
            player.Prepare(host.World, level, scene == name ? scene : null);
            if (!GameSetup.StartAt(host.World, scene)) return new LevelCheck(name, level.TypeGame, false, 0, "the level scene could not be opened");
            double start = host.World.Time.Time;
            player.Play(host, level);
            for (int frame = 0; result is null && frame < SettleSeconds * 60; frame++) player.Wait(host);
            if (result is null) throw new TimeoutException();
            return result == "Win"
                ? new LevelCheck(name, level.TypeGame, true, endedAt - start, null)
                : new LevelCheck(name, level.TypeGame, false, 0, "the solution does not win");
        }
        catch (TimeoutException)
        {
            return new LevelCheck(name, level.TypeGame, false, 0, result == "Lose" ? "the solution does not win" : "the solution does not win (the level never ended)");
        }
        catch (SolutionException e)
        {
            return new LevelCheck(name, level.TypeGame, false, 0, e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new LevelCheck(name, level.TypeGame, false, 0, $"the game failed while playing: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The kind a refused file says it is, when it says so readably; null otherwise.</summary>
    private static TypeGame? KindOf(string? text)
    {
        if (text is null) return null;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object) return null;
            // A kind given twice says no one kind: the reader refuses the file, and no label may pick one of the two.
            if (doc.RootElement.EnumerateObject().Count(p => p.NameEquals("typeGame")) > 1) return null;
            if (!doc.RootElement.TryGetProperty("typeGame", out var kind)) return TypeGame.type_1;
            return kind.ValueKind == System.Text.Json.JsonValueKind.String && Enum.TryParse<TypeGame>(kind.GetString(), out var k)
                   && Enum.IsDefined(k) && !int.TryParse(kind.GetString(), out _) ? k : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static HeadlessOptions Options(Action<World> register) => new()
    {
        Seed = 1,
        Draw = false,
        Setup = w =>
        {
            tovLib.HeadlessPlatform.Install(w);
            GameSetup.Install(w);
            register(w);
        },
    };
}
