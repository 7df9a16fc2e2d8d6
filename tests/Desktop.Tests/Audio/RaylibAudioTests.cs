/*
 * Runs the audio backend with no sound device, where it still hands out handles and tracks what is
 * playing by itself. One test follows two handles through load, play, update and stop; the other
 * passes handles outside the loaded range.
 */
using Hedgefire.Desktop.Audio;
using Hedgefire.Desktop;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Audio;

/// <summary>The sound backend before (or without) a device: it must behave like the silent one, never fail.</summary>
public class RaylibAudioTests
{
    private static AudioClip Clip(string name, int samples = 441) => new(name, new float[samples], 44100);

    [Fact]
    public void Without_a_device_handles_work_and_report_playing_until_stopped()
    {
        using var audio = new RaylibAudio();
        int click = audio.Load(Clip("click")), music = audio.Load(Clip("music"));
        // Handles count up from 0 in load order.
        Assert.Equal((0, 1), (click, music));
        Assert.False(audio.HasDevice);

        audio.Play(click, 1f, loop: false);
        audio.Play(music, 0.5f, loop: true);
        audio.Update();
        Assert.True(audio.IsPlaying(click));
        Assert.True(audio.IsPlaying(music));

        audio.Stop(music);
        Assert.False(audio.IsPlaying(music));
        Assert.True(audio.IsPlaying(click));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Unknown_handles_are_ignored(int handle)
    {
        using var audio = new RaylibAudio();
        // One loaded clip, with no samples, makes 0 the one known handle, so -1 and 5 miss on
        // either side.
        audio.Load(Clip("empty", samples: 0));
        audio.Play(handle, 1f, loop: true);
        audio.SetVolume(handle, 0.3f);
        audio.Stop(handle);
        Assert.False(audio.IsPlaying(handle));
    }
}
