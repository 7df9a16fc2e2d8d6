using Fendrake.Synth;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Audio;

/// <summary>The whole bank rendered once through <see cref="SoundBank.RenderAll"/> and shared by the table of clip checks.</summary>
public sealed class RenderedBank
{
    private readonly Lazy<IReadOnlyList<AudioClip>> all = new(SoundBank.RenderAll);

    public IReadOnlyList<AudioClip> All => all.Value;
    public AudioClip this[Clip clip] => All[(int)clip];

    public static TheoryData<Clip> Clips => [.. Enum.GetValues<Clip>()];
    public static TheoryData<Clip> Effects => [.. Enum.GetValues<Clip>().Where(c => !SoundBank.IsMusic(c))];
    public static TheoryData<Clip> Music => [.. Enum.GetValues<Clip>().Where(SoundBank.IsMusic)];
}
