/*
 * Paints three icons from the saved switches, then flips one switch and its icon per click.
 * SFXManager checks those saved switches itself, so the order of saving and playing decides what
 * is heard. Closing goes through the popup's own hide, the app manager or the scene loader,
 * whichever is available first.
 */
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The settings popup: music, sound and vibration switches, each shown with its on or off picture.</summary>
public sealed class Setting : Component
{
    public Image? musicIcon, soundIcon, vibrationIcon;
    public Sprite? musicOnSprite, musicOffSprite, soundOnSprite, soundOffSprite, vibrationOnSprite, vibrationOffSprite;
    /// <summary>
    /// Read only by close here, so the switches still respond while it is set.
    /// </summary>
    public bool lockButtons;

    private SaveLoadGame Save => SaveLoadGame.I;

    protected override void Start()
    {
        lockButtons = false;
        Show(musicIcon, Save.getMusicOnOff(), musicOnSprite, musicOffSprite);
        Show(soundIcon, Save.getSoundOnOff(), soundOnSprite, soundOffSprite);
        Show(vibrationIcon, Save.getVibrationOnOff(), vibrationOnSprite, vibrationOffSprite);
    }

    /// <summary>
    /// An unassigned icon is skipped, and the switch still works.
    /// </summary>
    private static void Show(Image? icon, bool on, Sprite? onSprite, Sprite? offSprite)
    {
        if (icon is not null) icon.Sprite = on ? onSprite : offSprite;
    }

    public void MusicClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (Save.getMusicOnOff())
        {
            Save.setMusicOnOff(false);
            // Saving the switch does not silence a playing track, so the menu music is stopped
            // explicitly.
            SFXManager.instance?.StopSFX(Clip.HomeBackground);
            Show(musicIcon, false, musicOnSprite, musicOffSprite);
        }
        else
        {
            // Must be saved before playing: PlayMusicSFX returns at once while the switch is off.
            Save.setMusicOnOff(true);
            SFXManager.instance?.PlayMusicSFX(Clip.HomeBackground);
            Show(musicIcon, true, musicOnSprite, musicOffSprite);
        }
    }

    public void SoundClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click); // heard while sound is still on
        // Read once before the write, so icon and save flip from the same value.
        bool on = Save.getSoundOnOff();
        Show(soundIcon, !on, soundOnSprite, soundOffSprite);
        Save.setSoundOnOff(!on);
    }

    public void VibrationClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (Save.getVibrationOnOff())
        {
            Show(vibrationIcon, false, vibrationOnSprite, vibrationOffSprite);
            Save.setVibrationOnOff(false);
        }
        else
        {
            Show(vibrationIcon, true, vibrationOnSprite, vibrationOffSprite);
            Save.setVibrationOnOff(true);
            Vibration.Vibrate(30);
        }
    }

    public void close()
    {
        if (lockButtons) return;
        // Set before hiding starts, so a second press does not close twice.
        lockButtons = true;
        SFXManager.instance?.PlaySFX(Clip.Click);
        var popup = GetComponent<ShowHidePopUp>() ?? GetComponentInChildren<ShowHidePopUp>();
        if (popup is not null) popup.Hide("setting", null);
        else if (GameManager.instance is { } manager) manager.UnloadAdditiveScene("setting");
        else World.Scenes.UnloadSceneAsync("setting");
    }
}
