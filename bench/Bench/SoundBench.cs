using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Fendrake.Synth;
using Fendrake;

namespace Hedgefire.Bench;

/// <summary>
/// Rendering the sound bank, warm: everything at once, the effects start-up needs, each loop alone, and the
/// effects one after another (the CPU time they cost in all).
/// </summary>
[MemoryDiagnoser]
public class SoundBench
{
    public static IEnumerable<Clip> Music => SoundBank.Clips.Where(SoundBank.IsMusic);

    [Benchmark]
    public int RenderAll() => SoundBank.RenderAll().Count;

    [Benchmark]
    public int RenderEffects() => SoundBank.RenderEffects().Count;

    [Benchmark]
    public int RenderEffectsOneByOne()
    {
        int n = 0;
        foreach (var clip in SoundBank.Clips.Where(c => !SoundBank.IsMusic(c))) n += SoundBank.Render(clip).Samples.Length;
        return n;
    }

    [Benchmark]
    [ArgumentsSource(nameof(Music))]
    public int RenderLoop(Clip clip) => SoundBank.Render(clip).Samples.Length;
}

/// <summary>
/// The first render in a fresh process, as the game meets it at start-up: code not yet compiled, pools cold.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class SoundStartupBench
{
    [Benchmark]
    public int FirstRenderEffects() => SoundBank.RenderEffects().Count;

    [Benchmark]
    public int FirstRenderAll() => SoundBank.RenderAll().Count;
}
