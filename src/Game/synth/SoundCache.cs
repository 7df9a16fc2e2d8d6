namespace Fendrake.Synth;

/// <summary>
/// The process's one sound library: every clip is synthesized once and shared by every world (and test),
/// since the samples never change and the music takes a while to render.
/// </summary>
public static class SoundCache
{
    public static SoundLibrary Shared { get; } = new();

    /// <summary>Renders the effects now and the music on the thread pool; a host calls this at start-up.</summary>
    public static Task WarmUp()
    {
        Shared.RenderEffects();
        return Shared.RenderMusicInBackground();
    }
}
