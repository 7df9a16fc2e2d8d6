/*
 * Checks both ways of making an AudioClip: from a render function, which must wait for the first
 * read of Samples and run once even when several threads ask together, and from a finished array.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_renders_its_samples_once_on_first_use_whichever_thread_asks()
    {
        int renders = 0;
        var clip = new AudioClip("tone", 8000, () =>
        {
            Interlocked.Increment(ref renders);
            // Keeps the render running long enough for other readers to arrive in the middle of
            // it.
            Thread.Sleep(20);
            return new float[4000];
        });
        Assert.False(clip.IsReady);
        Assert.Equal(0, renders);
        Assert.Equal("tone", clip.Name);

        Parallel.For(0, 8, _ => Assert.Equal(4000, clip.Samples.Length));

        Assert.True(clip.IsReady);
        Assert.Equal(1, renders);
        // 4000 samples at 8000 a second.
        Assert.Equal(0.5f, clip.Length);
    }

    [Fact]
    public void A_clip_made_from_samples_is_ready_at_once()
    {
        var clip = new AudioClip("click", [0.1f, -0.1f], 44100);
        Assert.True(clip.IsReady);
        Assert.Equal([0.1f, -0.1f], clip.Samples);
    }
}
