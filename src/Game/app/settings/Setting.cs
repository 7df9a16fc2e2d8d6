/*
 * Each click handler plays the click sound, changes a switch through SaveLoadGame or
 * DisplaySettings, and then redraws the picture or pill it belongs to. The popup keeps no copy of
 * a setting: Start and the handlers read the stored or live value, so what is drawn follows what
 * is kept. Music, sound and vibration swap a sprite by Show, while the four display settings are
 * redrawn together by ShowDisplay. Closing is guarded by lockButtons, which only Start clears
 * again.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The settings popup: music, sound and vibration switches, each shown with its on or off picture; full screen, text
/// size, reduced motion and shapes on badges, each with its value on a pill; and the list of keys and buttons.
/// </summary>
public sealed class Setting : Component
{
    public Image? musicIcon, soundIcon, vibrationIcon;
    public Sprite? musicOnSprite, musicOffSprite, soundOnSprite, soundOffSprite, vibrationOnSprite, vibrationOffSprite;
    public bool lockButtons;
    /// <summary>The value pills of the display settings, and the key list shown over the rows.</summary>
    public (Image Pill, Text Label) fullScreenPill, textSizePill, motionPill, contrastPill;
    public GameObject? controlsPanel;

    private SaveLoadGame Save => SaveLoadGame.I;

    protected override void Start()
    {
        lockButtons = false;
        Show(musicIcon, Save.getMusicOnOff(), musicOnSprite, musicOffSprite);
        Show(soundIcon, Save.getSoundOnOff(), soundOnSprite, soundOffSprite);
        Show(vibrationIcon, Save.getVibrationOnOff(), vibrationOnSprite, vibrationOffSprite);
        ShowDisplay();
    }

    private DisplaySettings Display => DisplaySettings.Of(World);

    private void ShowDisplay()
    {
        var d = Display;
        // The window's own state wins over the stored one because the desktop can change it.
        // ToggleFullScreen flips from the same reading, so the pill shows what the next press will
        // reverse. Without a window service the stored value is shown.
        bool full = World.GetService<IWindowControl>()?.FullScreen ?? d.FullScreen;
        Pill(fullScreenPill, full ? "ON" : "OFF", full);
        // Lit only for an enlarged size: 125 gives a green "125%", 100 a dark "100%".
        Pill(textSizePill, d.TextSize + "%", d.TextSize > 100);
        Pill(motionPill, d.ReducedMotion ? "ON" : "OFF", d.ReducedMotion);
        Pill(contrastPill, d.HighContrast ? "ON" : "OFF", d.HighContrast);
    }

    private static void Pill((Image Pill, Text Label) pill, string text, bool on)
    {
        // An unassigned pill is a default tuple with both parts null, so it is skipped. Only the
        // image is tested, so a pill that has one must have its label too.
        if (pill.Pill is null) return;
        pill.Label.Content = text;
        pill.Pill.Color = on ? Palette.UiGreen : Palette.UiPanelDark.Shade(-0.2f);
    }

    public void FullScreenClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        Display.ToggleFullScreen();
        ShowDisplay();
    }

    public void TextSizeClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        Display.NextTextSize();
        ShowDisplay();
    }

    public void ReducedMotionClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        Display.SetReducedMotion(!Display.ReducedMotion);
        ShowDisplay();
    }

    public void HighContrastClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        Display.SetHighContrast(!Display.HighContrast);
        ShowDisplay();
    }

    /// <summary>Shows the key and button list over the rows, or hides it again.</summary>
    public void ControlsClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (controlsPanel is null) return;
        controlsPanel.SetActive(!controlsPanel.ActiveSelf);
        // Done after showing and after hiding alike, so focus does not stay on a control chosen
        // before the switch.
        World.Ui.Focus.Focus(null);
    }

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
            SFXManager.instance?.StopSFX(Clip.HomeBackground);
            Show(musicIcon, false, musicOnSprite, musicOffSprite);
        }
        else
        {
            // Stored before the track is asked for, because PlayMusicSFX returns at once while the
            // switch still reads off.
            Save.setMusicOnOff(true);
            SFXManager.instance?.PlayMusicSFX(Clip.HomeBackground);
            Show(musicIcon, true, musicOnSprite, musicOffSprite);
        }
    }

    public void SoundClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click); // heard while sound is still on
        bool on = Save.getSoundOnOff();
        Show(soundIcon, !on, soundOnSprite, soundOffSprite);
        // Stored last: PlaySFX reads this switch, so turning sound off is still heard clicking,
        // and turning it on makes no click.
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
            // Vibrate does not look at the switch itself, so the sample request is made only in
            // the branch that turns it on.
            Vibration.Vibrate(30);
        }
    }

    public void close()
    {
        // A second press while the popup is still going away does nothing, so the hide or unload
        // is requested once.
        if (lockButtons) return;
        lockButtons = true;
        SFXManager.instance?.PlaySFX(Clip.Click);
        var popup = GetComponent<ShowHidePopUp>() ?? GetComponentInChildren<ShowHidePopUp>();
        // The popup's own hide is preferred. Without one the app manager unloads the scene, and
        // without a live manager the world's scene list is asked directly.
        if (popup is not null) popup.Hide("setting", null);
        else if (GameManager.instance is { } manager) manager.UnloadAdditiveScene("setting");
        else World.Scenes.UnloadSceneAsync("setting");
    }
}
