using Hedgefire.Engine;

namespace Fendrake.Synth;

/// <summary>
/// The game's clips, each rendered the first time it is asked for and then kept. Start-up renders the effects
/// (<see cref="RenderEffects"/>) and lets the music follow on the thread pool (<see cref="RenderMusicInBackground"/>),
/// so the first frame does not wait for half a minute of loops. Safe to use from several threads.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Clip[] MusicOrder = [Clip.HomeBackground, Clip.IngameBackground, Clip.IngameBackgroundSmall, Clip.LuckySpinBackground];

    private readonly AudioClip[] clips;

    public SoundLibrary()
    {
        clips = [.. SoundBank.Clips.Select(c => new AudioClip(c.ToString(), SoundBank.IsMusic(c) ? SoundBank.MusicSampleRate : SoundBank.EffectSampleRate,
            () => SoundBank.Render(c).Samples))];
    }

    /// <summary>The clip, rendering it now (or waiting for a render under way) if it is not ready yet.</summary>
    public AudioClip this[Clip clip]
    {
        get
        {
            var c = clips[Index(clip)];
            _ = c.Samples;
            return c;
        }
    }

    /// <summary>The clip at once, its samples perhaps still to come (players wait for <see cref="AudioClip.IsReady"/>).</summary>
    public AudioClip Deferred(Clip clip) => clips[Index(clip)];

    /// <summary>Whether the clip is ready, so a caller on the frame thread can choose not to wait for it.</summary>
    public bool IsReady(Clip clip) => clips[Index(clip)].IsReady;

    /// <summary>Renders every effect now, side by side.</summary>
    public void RenderEffects() => Parallel.ForEach(SoundBank.Clips.Where(c => !SoundBank.IsMusic(c)), c => _ = this[c]);

    /// <summary>Renders the music on the thread pool, the menu theme first since it is heard first.</summary>
    public Task RenderMusicInBackground() => Task.Run(() =>
    {
        foreach (var c in MusicOrder) _ = this[c];
    });

    private int Index(Clip clip)
    {
        int i = (int)clip;
        if (i < 0 || i >= clips.Length) throw new ArgumentOutOfRangeException(nameof(clip), clip, "not a clip of this game");
        return i;
    }
}
