/*
 * Setting Clip loads it into a device handle that playback, volume and mute then act on; while the
 * handle is -1 they leave the device alone.
 */
namespace Hedgefire.Engine;

/// <summary>Plays one clip through the world's audio device, from the start each time.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private int handle = -1;
    private float volume = 1f;
    private bool mute;

    /// <summary>
    /// Assign a non-null clip only after attaching the component, because World is reached through
    /// its GameObject.
    /// </summary>
    public AudioClip? Clip
    {
        get => clip;
        set { clip = value; handle = value is null ? -1 : World.Audio.Load(value); }
    }

    /// <summary>
    /// Passed on only by Play, so a change waits for the next Play.
    /// </summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); if (handle >= 0) World.Audio.SetVolume(handle, mute ? 0 : volume); }
    }

    /// <summary>
    /// Muting sends 0 but keeps the volume field, so 0.7 returns on unmute.
    /// </summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; if (handle >= 0) World.Audio.SetVolume(handle, mute ? 0 : volume); }
    }

    public bool IsPlaying => handle >= 0 && World.Audio.IsPlaying(handle);

    public void Play()
    {
        if (handle < 0) return;
        World.Audio.Stop(handle);
        World.Audio.Play(handle, mute ? 0 : volume, Loop);
    }

    public void Stop()
    {
        if (handle >= 0) World.Audio.Stop(handle);
    }

    protected internal override void OnDestroy() => Stop();
}
