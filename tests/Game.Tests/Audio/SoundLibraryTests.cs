/*
 * Runs SoundLibrary through its ways of rendering: all effects together, the music in the
 * background, or a single clip on first use. Each test builds its own library, because the checks
 * depend on which clips are not ready yet.
 */
using Fendrake.Synth;
using Fendrake;

namespace Hedgefire.Game.Tests.Audio;

/// <summary>The library renders each clip once, on demand or ahead of time, and hands out the same clip after.</summary>
public class SoundLibraryTests
{
    [Fact]
    public async Task Effects_first_then_the_music_in_the_background()
    {
        var library = new SoundLibrary();
        Assert.DoesNotContain(Enum.GetValues<Clip>(), library.IsReady);

        library.RenderEffects();
        // Readiness must equal "not music" for each clip, so rendering any music early fails as
        // surely as missing an effect.
        Assert.All(Enum.GetValues<Clip>(), c => Assert.Equal(!SoundBank.IsMusic(c), library.IsReady(c)));

        await library.RenderMusicInBackground().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.All(Enum.GetValues<Clip>(), c => Assert.True(library.IsReady(c)));
    }

    [Fact]
    public void A_clip_is_rendered_once_and_then_shared()
    {
        var library = new SoundLibrary();
        var first = library[Clip.CoinCollect];
        Assert.Same(first, library[Clip.CoinCollect]);
        Assert.Equal(nameof(Clip.CoinCollect), first.Name);
        // Indexing one clip must leave the others unrendered.
        Assert.False(library.IsReady(Clip.DiamondCollect));
    }

    [Fact]
    public void A_deferred_clip_is_handed_out_before_it_is_rendered_and_is_the_same_clip_after()
    {
        var library = new SoundLibrary();
        var music = library.Deferred(Clip.HomeBackground);
        Assert.False(music.IsReady);
        Assert.False(library.IsReady(Clip.HomeBackground));
        Assert.Equal(SoundBank.MusicSampleRate, music.SampleRate);

        // Indexing fills the deferred clip itself rather than replacing it, so code already
        // holding it gets the samples too.
        Assert.Same(music, library[Clip.HomeBackground]);
        Assert.True(music.IsReady);
        Assert.NotEmpty(music.Samples);
    }

    [Fact]
    public void An_unknown_clip_is_refused_clearly()
    {
        var library = new SoundLibrary();
        Assert.Throws<ArgumentOutOfRangeException>(() => library[(Clip)(-1)]);
        Assert.Throws<ArgumentOutOfRangeException>(() => library.IsReady((Clip)43));
    }
}
