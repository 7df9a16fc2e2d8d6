namespace Hedgefire.Engine;

/// <summary>The sound device. Handles come from <see cref="Load"/>; an absent device plays nothing.</summary>
public interface IAudioBackend
{
    int Load(AudioClip clip);
    void Play(int handle, float volume, bool loop);
    void Stop(int handle);
    void SetVolume(int handle, float volume);
    bool IsPlaying(int handle);
    /// <summary>Called once a frame so streamed or looping sounds keep going.</summary>
    void Update() { }
}

/// <summary>Plays nothing and remembers what it was asked, for tests and machines without sound.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly List<AudioClip> clips = [];
    private readonly HashSet<int> playing = [];

    public List<(string Clip, float Volume, bool Loop)> Played { get; } = [];
    public List<string> Stopped { get; } = [];

    public int Load(AudioClip clip) { clips.Add(clip); return clips.Count - 1; }

    public void Play(int handle, float volume, bool loop)
    {
        if (handle < 0 || handle >= clips.Count) return;
        Played.Add((clips[handle].Name, volume, loop));
        playing.Add(handle);
    }

    public void Stop(int handle)
    {
        if (handle < 0 || handle >= clips.Count) return;
        Stopped.Add(clips[handle].Name);
        playing.Remove(handle);
    }

    public void SetVolume(int handle, float volume) { }
    public bool IsPlaying(int handle) => playing.Contains(handle);
}
