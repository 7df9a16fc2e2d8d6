using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The level editor's scene, opened by <c>--edit</c> and from the debug panel.</summary>
public static class LevelEditorScenes
{
    public const string Scene = "LevelEditor";

    public static void Register(World world) =>
        world.Scenes.Register(Scene, _ => LevelEditorView.Build(world, EditorSession.Of(world)));

    /// <summary>
    /// Readies the editor on the level named (a new level when none is): null when it opened, else the reader's
    /// message for a file that does not read.
    /// </summary>
    public static string? Prepare(World world, string? name)
    {
        var session = EditorSession.Of(world);
        if (name is null)
        {
            session.New();
            return null;
        }
        return session.Open(name);
    }

    /// <summary>
    /// Asked when the window is being closed: true holds it open while the editor asks about unsaved work (its answer
    /// then quits, or not); false lets it close (no editor open, or nothing unsaved).
    /// </summary>
    public static bool HoldsClose(World world)
    {
        world.MakeCurrent();
        return world.FindObjectOfType<LevelEditor>() is { } editor && editor.AskBeforeQuitting();
    }
}
