/*
 * Drives the cheat popup through CheatStage: the three-button gesture that opens it, the
 * password-guarded write and clear buttons, and the level test button. Tests that are not about
 * the gesture call OpenPopup directly, step a frame, then type into the fields and press a button.
 * Results are read from the store, the popup's message, the fader and the host's log.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Debug.Tools;

public class CheatPopupTests
{
    /// <summary>
    /// The limit applies to each gap and not to the whole gesture: 0.9 and 0.9 seconds add up to
    /// 1.8 and still open the popup, while a single gap of 1.5 on either side does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(0.5f, 1.5f, false)]
    [InlineData(0.9f, 0.9f, true)]
    public void Left_centre_right_each_within_a_second_opens_the_popup(float firstGap, float secondGap, bool opens)
    {
        var c = new CheatStage();
        c.Tap("CheatLeft");
        c.Host.StepSeconds(firstGap);
        c.Tap("CheatCenter");
        c.Host.StepSeconds(secondGap);
        c.Tap("CheatRight");
        Assert.Equal(opens, c.PopupShown);
    }

    [Fact]
    public void After_a_failed_attempt_the_gesture_starts_again_from_the_left_button()
    {
        var c = new CheatStage();
        c.Tap("CheatLeft");
        c.Host.StepSeconds(1.5f);
        c.Tap("CheatCenter"); // too late: the attempt is reset
        c.Host.StepSeconds(0.3f);
        // A centre tap cannot begin an attempt, so although this one and the right tap after it
        // are quick enough, the popup stays closed.
        c.Tap("CheatCenter");
        c.Host.StepSeconds(0.3f);
        c.Tap("CheatRight");
        Assert.False(c.PopupShown);

        c.Tap("CheatLeft");
        c.Host.StepSeconds(0.3f);
        c.Tap("CheatCenter");
        c.Host.StepSeconds(0.3f);
        c.Tap("CheatRight");
        Assert.True(c.PopupShown);
    }

    /// <summary>
    /// The stored number is the typed one less one, then held to 1 through 8: 500 gives 499 and is
    /// cut to 8, while 0 gives -1 and is raised to 1. The last row is the smallest int, where a
    /// plain 32-bit subtraction would wrap round to the largest and end at 8, so the expected 1
    /// guards the order of the arithmetic.
    /// </summary>
    [Theory]
    [InlineData("g_o_l_d", "500", 8)]   // held at maxLevel, not 499
    [InlineData("g_o_l_d", "0", 1)]
    [InlineData("g_o_l_d", "1", 1)]
    [InlineData("l_c", "5", 4)]         // level 5 becomes the next one to play
    [InlineData("l_c", "-2147483648", 1)]
    public void A_write_stores_the_value_less_one_held_to_one_through_max_level(string key, string value, int stored)
    {
        var c = new CheatStage(manager: m => m.maxLevel = 8);
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Fill(key, value, CheatStage.ShippedPassword);
        c.Tap("OkButton");
        Assert.Equal(stored, c.Stored(key));
        Assert.Equal("", c.Message);
        // The screen is built again so it shows the new value.
        Assert.True(c.Stage.Manager.faderObj!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_password_writes_nothing_clears_every_field_and_says_so()
    {
        var c = new CheatStage(store: s => s.setGold(40));
        c.OpenPopup();
        c.Host.StepFrames(1);
        // The level field plays no part in the write; it is filled so that the check for empty
        // fields below has something to find there.
        c.Type("FieldLevelTest", "3");
        c.Fill("g_o_l_d", "500", "nope");
        c.Tap("OkButton");
        Assert.Equal(40, c.Stored("g_o_l_d"));
        Assert.Equal(PopupCheat._msgWrongPass, c.Message);
        Assert.All(new[] { c.Popup._fieldKey, c.Popup._fieldValue, c.Popup._fieldPass, c.Popup._fieldLevelTest }, f => Assert.Equal("", f!.Text));

        // The failed write emptied the password field, so it is typed again before trying the
        // other button, which must refuse it as well.
        c.Type("FieldPass", "nope");
        c.Tap("ClearDataButton");
        Assert.Equal(40, c.Stored("g_o_l_d"));
        Assert.Equal(PopupCheat._msgWrongPass, c.Message);
    }

    /// <summary>
    /// The last row is made of digits but lies beyond the int range, so it must be refused like the
    /// text and the decimal.
    /// </summary>
    [Theory]
    [InlineData("lots")]
    [InlineData("12.5")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_value_that_is_not_an_integer_changes_nothing(string value)
    {
        var c = new CheatStage(store: s => s.setGold(40));
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Fill("g_o_l_d", value, CheatStage.ShippedPassword);
        c.Tap("OkButton");
        Assert.Equal(40, c.Stored("g_o_l_d"));
        // An inactive fader shows that the screen was not built again, as it is after a successful
        // write.
        Assert.False(c.Stage.Manager.faderObj!.ActiveSelf);
    }

    [Fact]
    public void Clear_data_with_the_password_wipes_the_store()
    {
        var c = new CheatStage(store: s => { s.setGold(40); s.setLevelComplete(3); });
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Type("FieldPass", CheatStage.ShippedPassword);
        c.Tap("ClearDataButton");
        // Stored gives null only when the key is missing, so this tells a wiped store from one
        // holding zero.
        Assert.Null(c.Stored("g_o_l_d"));
        Assert.Null(c.Stored("l_c"));
    }

    [Fact]
    public void The_password_field_shows_dots_and_the_password_is_never_logged()
    {
        var c = new CheatStage();
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Fill("g_o_l_d", "5", CheatStage.ShippedPassword);
        c.Tap("OkButton");
        c.Host.StepFrames(30);
        Assert.Equal(new string('\u2022', CheatStage.ShippedPassword.Length), c.Popup._fieldPass!.TextComponent!.Content);
        Assert.DoesNotContain(c.Host.Log.Lines, l => l.Message.Contains(CheatStage.ShippedPassword, StringComparison.Ordinal));
    }

    /// <summary>
    /// A null password stands for typing the shipped one. An accepted write of 5 stores 4, and a
    /// refused one leaves the seeded 40.
    /// </summary>
    [Theory]
    [InlineData("{\"password\": \"abcd\"}", "abcd", true)]
    [InlineData("{\"password\": \"abcd\"}", null, false)]       // the shipped one no longer opens it
    [InlineData("{\"password\": \"ABCD\"}", null, true)]        // not four lowercase letters: the shipped one holds
    [InlineData("not json", null, true)]
    public void A_settings_file_in_the_data_directory_wins_when_it_is_well_formed(string local, string? password, bool accepted)
    {
        var c = new CheatStage(store: s => s.setGold(40), localSettings: local);
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Fill("g_o_l_d", "5", password ?? CheatStage.ShippedPassword);
        c.Tap("OkButton");
        Assert.Equal(accepted ? 4 : 40, c.Stored("g_o_l_d"));
        // A malformed password from the settings file must not reach the log either.
        Assert.DoesNotContain(c.Host.Log.Lines, l => l.Message.Contains("ABCD", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_is_not_in_the_build_only_says_so()
    {
        var c = new CheatStage();
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Type("FieldLevelTest", "999");
        c.Tap("LevelTestButton");
        c.Host.StepFrames(3);
        Assert.Equal(PopupCheat.LevelNotFound, c.Message);
        Assert.Equal("Menu", c.World.Scenes.ActiveSceneName);
    }
}
