using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Audio;

/// <summary>
/// Plays clips from memory through the sound device. Clips may be loaded before the device is opened (the
/// game makes its sounds while it sets up); they become sounds when it opens. Without a device it behaves
/// as <see cref="SilentAudio"/>: handles work and report playing, nothing is heard.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private sealed class Entry(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound;
        public bool HasSound;
        /// <summary>Waiting for its samples (music still rendering) before it can become a sound.</summary>
        public bool Pending;
        public bool Looping;
        /// <summary>Playing as far as the game can tell when nothing can be heard.</summary>
        public bool SilentPlaying;
        public float Volume = 1f;
    }

    private readonly List<Entry> entries = [];
    private bool open;

    /// <summary>True once a sound device was opened; false means the game runs silent.</summary>
    public bool HasDevice => open;

    /// <summary>Opens the default sound device; logs one line and stays silent when there is none.</summary>
    public void Open(ILog log)
    {
        if (open) return;
        // The libraries' own complaints about a missing device would bury the one line below.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        open = Raylib.IsAudioDeviceReady();
        if (!open)
        {
            log.Warn("no sound device could be opened; the game runs silent");
            return;
        }
        foreach (var e in entries) MakeSoundWhenReady(e);
    }

    public int Load(AudioClip clip)
    {
        var entry = new Entry(clip);
        if (open) MakeSoundWhenReady(entry);
        entries.Add(entry);
        return entries.Count - 1;
    }

    // A clip still rendering becomes a sound later (Update), or at once when it is played first.
    private static void MakeSoundWhenReady(Entry e)
    {
        if (e.Clip.IsReady) MakeSound(e);
        else e.Pending = true;
    }

    private static unsafe void MakeSound(Entry e)
    {
        e.Pending = false;
        var clip = e.Clip;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return;
        var pcm = Pcm16.FromFloats(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // The sound copies the samples into the device's format, so the array may go.
            e.Sound = Raylib.LoadSoundFromWave(wave);
        }
        e.HasSound = Raylib.IsSoundValid(e.Sound);
        if (e.HasSound) Raylib.SetSoundVolume(e.Sound, e.Volume);
    }

    public void Play(int handle, float volume, bool loop)
    {
        if (Get(handle) is not { } e) return;
        if (e.Pending) MakeSound(e);
        e.Looping = loop;
        e.Volume = volume;
        e.SilentPlaying = !e.HasSound;
        if (!e.HasSound) return;
        Raylib.SetSoundVolume(e.Sound, volume);
        // Playing a sound that is already playing starts it again from the beginning.
        Raylib.PlaySound(e.Sound);
    }

    public void Stop(int handle)
    {
        if (Get(handle) is not { } e) return;
        e.Looping = e.SilentPlaying = false;
        if (e.HasSound) Raylib.StopSound(e.Sound);
    }

    public void SetVolume(int handle, float volume)
    {
        if (Get(handle) is not { } e) return;
        e.Volume = volume;
        if (e.HasSound) Raylib.SetSoundVolume(e.Sound, volume);
    }

    public bool IsPlaying(int handle) =>
        Get(handle) is { } e && (e.SilentPlaying || e.Looping || (e.HasSound && Raylib.IsSoundPlaying(e.Sound)));

    /// <summary>Restarts looping clips that reached their end.</summary>
    public void Update()
    {
        if (!open) return;
        foreach (var e in entries)
        {
            if (e.Pending && e.Clip.IsReady) MakeSound(e);
            if (e.Looping && e.HasSound && !Raylib.IsSoundPlaying(e.Sound)) Raylib.PlaySound(e.Sound);
        }
    }

    private Entry? Get(int handle) => handle >= 0 && handle < entries.Count ? entries[handle] : null;

    public void Dispose()
    {
        foreach (var e in entries)
            if (e.HasSound) { Raylib.StopSound(e.Sound); Raylib.UnloadSound(e.Sound); e.HasSound = false; }
        if (open) Raylib.CloseAudioDevice();
        open = false;
    }
}
