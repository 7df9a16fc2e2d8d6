using Hedgefire.Engine;

namespace Fendrake.Synth;

/// <summary>
/// Renders every <see cref="Clip"/> the game plays from its recipe: pure computation, the same samples on every
/// run. Effects are peak-normalised to one level; music is set to a lower average loudness so effects read over it.
/// </summary>
public static class SoundBank
{
    public const int EffectSampleRate = 44100;
    /// <summary>Music holds little above 10 kHz; this rate keeps all of it and renders the long loops in under three quarters of the time.</summary>
    public const int MusicSampleRate = 32000;
    /// <summary>Every effect's loudest sample.</summary>
    public const float EffectPeak = 0.85f;
    /// <summary>Dense effects (a steady buzz, a shimmer) stop short of <see cref="EffectPeak"/> so they do not sound louder than the rest.</summary>
    public const float EffectRmsCeiling = 0.26f;
    /// <summary>Music's average level, below the effects'.</summary>
    public const float MusicRms = 0.12f;
    /// <summary>Music never peaks above this, whatever its average.</summary>
    public const float MusicPeakCeiling = 0.9f;

    /// <summary>Every clip, in enum (audio source) order.</summary>
    public static IReadOnlyList<Clip> Clips { get; } = Array.AsReadOnly(Enum.GetValues<Clip>());

    public static bool IsMusic(Clip clip) => clip is Clip.LuckySpinBackground or Clip.IngameBackground or Clip.HomeBackground or Clip.IngameBackgroundSmall;

    /// <summary>Music loops, and so do footsteps while the hero walks.</summary>
    public static bool IsLooping(Clip clip) => IsMusic(clip) || clip == Clip.FootStep;

    /// <summary>A suggested playback volume (0..1) on top of the rendered level.</summary>
    public static float Volume(Clip clip) => clip switch
    {
        _ when IsMusic(clip) => 0.7f,
        // Heard over and over in quick runs: a touch softer so they sparkle rather than nag.
        Clip.FootStep => 0.55f,
        Clip.LuckySpin => 0.6f,
        Clip.CoinCollect or Clip.DiamondCollect => 0.75f,
        Clip.Click or Clip.PopWhenDrag => 0.8f,
        _ => 1f,
    };

    /// <summary>One clip, named after its enum name, at its level.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a clip.</exception>
    public static AudioClip Render(Clip clip)
    {
        bool music = IsMusic(clip);
        int sr = music ? MusicSampleRate : EffectSampleRate;
        float[] samples = Synth.Recipes.Render(clip, sr);
        if (music)
        {
            // A few milliseconds' shift is inaudible in the music and spares its first play a click.
            Synth.Signal.Rotate(samples, Synth.Signal.QuietStart(samples, Synth.Signal.Samples(0.006f, sr)));
            Level(samples, rms: MusicRms, peak: MusicPeakCeiling);
        }
        else Level(samples, rms: EffectRmsCeiling, peak: EffectPeak);
        return new AudioClip(clip.ToString(), samples, sr);
    }

    /// <summary>
    /// Every clip in enum order. The effects render side by side on the thread pool; the loops follow one at a
    /// time, each spreading its notes over the pool, which keeps the memory they need at once small.
    /// </summary>
    public static IReadOnlyList<AudioClip> RenderAll()
    {
        var result = new AudioClip[Clips.Count];
        Parallel.ForEach(Clips.Where(c => !IsMusic(c)), c => result[(int)c] = Render(c));
        foreach (var c in Clips.Where(IsMusic)) result[(int)c] = Render(c);
        return result;
    }

    /// <summary>Every clip but the music, in enum order: what the first frame needs. See <see cref="SoundLibrary"/> for music on demand.</summary>
    public static IReadOnlyList<AudioClip> RenderEffects()
    {
        var effects = Clips.Where(c => !IsMusic(c)).ToArray();
        var result = new AudioClip[effects.Length];
        Parallel.For(0, effects.Length, i => result[i] = Render(effects[i]));
        return result;
    }

    // Gain up or down to the target average, but never past the peak limit.
    private static void Level(float[] samples, float rms, float peak)
    {
        float p = Synth.Signal.Peak(samples), r = Synth.Signal.Rms(samples);
        if (p <= 0 || r <= 0) return;
        Synth.Signal.Scale(samples, Math.Min(peak / p, rms / r));
    }
}
