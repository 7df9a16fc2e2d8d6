/*
 * Opens the settings popup over the running level and checks that its switches reach the save, the
 * icons, the audio and the vibration service. The constructor runs before each test, so each one
 * starts from a fresh install with all three switches on and the popup just loaded. A click flips
 * the stored value, so two clicks bring it back.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.App;

public class SettingsPopupTests
{
    private readonly HeadlessHost host;
    private readonly VibrationLog vibrations = new();

    public SettingsPopupTests()
    {
        // Registered during setup, so the game's vibration requests land in this log.
        host = TestGame.Started(extra: w => w.SetService(vibrations));
        GameManager.instance!.LoadAdditiveScene("setting");
        host.StepFrames(2);
    }

    private Setting Popup => host.Find<Setting>()!;

    [Fact]
    public void Icons_show_the_stored_switches_when_the_popup_opens()
    {
        Assert.Same(Popup.musicOnSprite, Popup.musicIcon!.Sprite);
        Assert.Same(Popup.soundOnSprite, Popup.soundIcon!.Sprite);
        Assert.Same(Popup.vibrationOnSprite, Popup.vibrationIcon!.Sprite);
    }

    [Fact]
    public void Music_off_stops_the_menu_music_at_once_and_on_restarts_it()
    {
        var sfx = SFXManager.instance!;
        sfx.PlayMusicSFX(Clip.HomeBackground);
        Popup.MusicClick();
        Assert.False(SaveLoadGame.I.getMusicOnOff());
        Assert.False(sfx.IsPlaying(Clip.HomeBackground));
        Assert.Same(Popup.musicOffSprite, Popup.musicIcon!.Sprite);

        Popup.MusicClick();
        Assert.True(SaveLoadGame.I.getMusicOnOff());
        Assert.True(sfx.IsPlaying(Clip.HomeBackground));
        Assert.Same(Popup.musicOnSprite, Popup.musicIcon!.Sprite);
    }

    [Fact]
    public void Sound_off_still_clicks_once_then_stays_silent()
    {
        host.Audio.Played.Clear();
        // The click sound goes by the value before the flip: turning off is heard, turning on is
        // not.
        Popup.SoundClick();
        Assert.False(SaveLoadGame.I.getSoundOnOff());
        Popup.SoundClick();
        Assert.True(SaveLoadGame.I.getSoundOnOff());
        Assert.Single(host.Audio.Played, p => p.Clip == "Click"); // the second click came while sound was off
    }

    [Fact]
    public void Vibration_on_vibrates_once_for_30_ms_and_off_does_not()
    {
        Popup.VibrationClick();
        Assert.False(SaveLoadGame.I.getVibrationOnOff());
        Assert.Empty(vibrations.Requests);
        // Vibration goes by the new value, the reverse of the click sound: turning off requests
        // nothing, turning on requests 30 ms once.
        Popup.VibrationClick();
        Assert.True(SaveLoadGame.I.getVibrationOnOff());
        Assert.Equal([30L], vibrations.Requests);
    }

    [Fact]
    public void Closing_twice_runs_one_exit_and_unloads_the_popup()
    {
        host.StepFrames(60); // let the pop-in settle
        var loads = 0;
        host.World.Scenes.SceneUnloaded += s => { if (s.Name == "setting") loads++; };
        Popup.close();
        // This call comes while the first exit is running and must not start another. The 30 extra
        // frames at the end give a second unload time to show.
        Popup.close();
        host.StepUntil(() => !host.World.Scenes.IsLoaded("setting"), 300);
        host.StepFrames(30);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_close_button_works_through_real_pointer_input()
    {
        host.StepFrames(60);
        // Found after the pop-in has settled, because the tap goes to fixed screen coordinates and
        // a moving button could be missed.
        var button = host.World.Find("CloseButton")!.GetComponent<RectTransform>()!;
        host.Tap(button.ScreenRect.Center);
        host.StepUntil(() => !host.World.Scenes.IsLoaded("setting"), 300);
    }
}
