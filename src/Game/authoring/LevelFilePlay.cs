using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// A level file from elsewhere played as a level of its kind (the desktop's --level): its scene, and the title the HUD
/// and the results show in place of "Level n". The host runs such a session on a scratch store, so a win there records
/// nothing on the tracks.
/// </summary>
public sealed class LevelFilePlay
{
    private LevelFilePlay(string scene, string title)
    {
        Scene = scene;
        Title = title;
    }

    /// <summary>The scene the file is registered under.</summary>
    public string Scene { get; }
    /// <summary>The file's name without its folder and extension.</summary>
    public string Title { get; }
    /// <summary>Where RETRY and HOME lead from this level; null: replay it, and the menu.</summary>
    public string? ReturnScene { get; private init; }

    /// <summary>
    /// Registers the file as a level scene, read afresh by <paramref name="readText"/> on every opening (an author can
    /// edit it and press RETRY), and returns the scene's name.
    /// </summary>
    public static string Register(World world, string fileName, Func<string?> readText) => Register(world, fileName, readText, null);

    /// <summary>
    /// Registers the file as a level scene as above; with <paramref name="returnScene"/>, RETRY and HOME go back to that
    /// scene (the editor the level was played from) instead of replaying or opening the menu.
    /// </summary>
    public static string Register(World world, string fileName, Func<string?> readText, string? returnScene)
    {
        var play = new LevelFilePlay(LevelChecker.FileScene(fileName), TitleOf(fileName)) { ReturnScene = returnScene };
        LevelScenes.RegisterFile(world, play.Scene, fileName, readText);
        world.SetService(play);
        return play.Scene;
    }

    /// <summary>The file level being played now, if the active scene is one.</summary>
    public static LevelFilePlay? Active(World world) =>
        world.GetService<LevelFilePlay>() is { } play && world.Scenes.ActiveSceneName == play.Scene ? play : null;

    /// <summary>"Level n", or the file's title while a file level is played.</summary>
    public static string LevelTitle(World world, int level) =>
        Active(world)?.Title ?? "Level " + level.ToString(CultureInfo.InvariantCulture);

    private static string TitleOf(string fileName)
    {
        var name = fileName.Replace('\\', '/');
        name = name[(name.LastIndexOf('/') + 1)..];
        int dot = name.LastIndexOf('.');
        if (dot > 0) name = name[..dot];
        return name.Length > 24 ? name[..23] + "…" : name;
    }
}
