using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Plays every sound: one audio source per <see cref="Clip"/>, in clip order on its own object. Keeps at most
/// one music track playing and applies the music and sound switches on every request.
/// </summary>
public sealed class SFXManager : Component
{
    private static readonly Clip[] MusicTracks = [Clip.LuckySpinBackground, Clip.IngameBackground, Clip.HomeBackground, Clip.IngameBackgroundSmall];

    /// <summary>The live sound manager of the running world.</summary>
    public static SFXManager? instance => WorldSlot<SFXManager>.Live(World.CurrentOrNull);

    public AudioSource[] sfx = [];
    /// <summary>True while a level exists in the loaded scenes.</summary>
    public bool haveGame;

    protected override void Awake()
    {
        if (!WorldSlot<SFXManager>.Claim(this))
        {
            World.Destroy(GameObject);
            return;
        }
        sfx = GameObject.GetComponents<AudioSource>().ToArray();
    }

    protected override void OnDestroy()
    {
        WorldSlot<SFXManager>.Release(this);
    }

    private AudioSource? Source(Clip clip) => (int)clip >= 0 && (int)clip < sfx.Length ? sfx[(int)clip] : null;

    /// <summary>Plays an effect from its start when the sound switch is on.</summary>
    public void PlaySFX(Clip audioClip)
    {
        if (!SaveLoadGame.I.getSoundOnOff()) return;
        Source(audioClip)?.Play();
    }

    /// <summary>Plays a music track from its start when the music switch is on, stopping the other tracks.</summary>
    public void PlayMusicSFX(Clip audioClip)
    {
        if (!SaveLoadGame.I.getMusicOnOff()) return;
        foreach (var track in MusicTracks)
            if (track != audioClip) Source(track)?.Stop();
        Source(audioClip)?.Play();
    }

    /// <summary>Stops a clip whatever the switches say.</summary>
    public void StopSFX(Clip audioClip) => Source(audioClip)?.Stop();

    public bool IsPlaying(Clip clip) => Source(clip)?.IsPlaying ?? false;

    /// <summary>When the level scene goes, every sound stops except the two long music tracks and the spin tick.</summary>
    protected override void Update()
    {
        // A level's controller claims its slot when it wakes, so the usual answer needs no scene walk; the walk
        // is left for the frame the stored one is gone, in case another level controller is still there.
        if (Game.IsInstanceValid()) { haveGame = true; return; }
        if (!haveGame) return;
        if (World.FindObjectOfType<Game>() is not null)
        {
            _ = Game.I; // stores the one found
            return;
        }
        for (int i = 0; i < sfx.Length; i++)
        {
            var clip = (Clip)i;
            if (clip is Clip.IngameBackground or Clip.HomeBackground or Clip.LuckySpin) continue;
            sfx[i].Stop();
        }
        haveGame = false;
    }
}
