/*
 * Drives the prompt shown when progress cannot be written, from the question to either answer, and
 * checks that a normal start has no trace of it. Asked creates a host and raises the prompt with
 * Menu as the scene to go on to; Press then answers through a real tap. Agreeing turns the
 * saving-off state on and opens the menu, while declining requests a quit. That state is looked up
 * per world.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.App;

/// <summary>A store that cannot be written: the player is asked first, and plays on without saving only after agreeing.</summary>
public class SavingOffTests
{
    /// <summary>
    /// Written without a capital or a full stop; the prompt adds both, as the first test checks.
    /// </summary>
    private const string Reason = "the progress file /data/progress.db is read-only";

    private static HeadlessHost Asked(IKeyValueStore store)
    {
        // The world is made current before the question is asked, and three frames let the prompt
        // scene load before a test looks at it.
        var host = TestGame.Create(store: store);
        host.World.MakeCurrent();
        SavingOff.Ask(host.World, Reason, "Menu");
        host.StepFrames(3);
        return host;
    }

    private static void Press(HeadlessHost host, string button)
    {
        // Tapping the centre of the button's screen rect goes through pointer input, so the button
        // has to be laid out and reachable, not merely present.
        host.Tap(host.World.Find(button)!.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.StepFrames(2);
    }

    [Fact]
    public void Nothing_is_played_until_the_player_agrees_and_then_the_start_goes_on_with_saving_told_once()
    {
        // The store itself is an ordinary memory one; Ask is what starts the unsaved mode. The
        // seeded gold shows that old progress is still read.
        var store = new MemoryStore();
        store.SetInt("g_o_l_d", 321);
        var host = Asked(store);
        Assert.True(host.World.Scenes.IsLoaded(SavingOff.PromptScene));
        Assert.False(host.World.Scenes.IsLoaded("Menu"));
        Assert.Equal(SavingOff.Question, host.World.Find("Question")?.GetComponent<Text>()?.Content);
        Assert.Equal("The progress file /data/progress.db is read-only.", host.World.Find("Reason")?.GetComponent<Text>()?.Content);

        Press(host, "PlayWithoutSaving");
        Assert.True(SavingOff.IsOn(host.World));
        Assert.True(host.World.Scenes.IsLoaded("Menu"));
        Assert.False(host.World.QuitRequested);
        // The progress that was there is what the player plays on.
        Assert.Equal(321, SaveLoadGame.I.getGold());

        // Told once, for a few seconds, over the screen; then not again.
        host.StepSeconds(1f);
        // Shown at one second, gone after ReminderSeconds more, and still gone ten seconds later,
        // so the notice does not come round again.
        var notice = host.Find<SaveNotice>()!;
        Assert.True(notice.IsShown);
        Assert.Equal(SavingOff.Reminder, notice.messageText!.Content);
        host.StepSeconds(SaveNotice.ReminderSeconds);
        Assert.False(notice.IsShown);
        host.StepSeconds(10f);
        Assert.False(notice.IsShown);

        // The settings keep saying it.
        GameManager.instance!.LoadAdditiveScene("setting");
        host.StepFrames(3);
        Assert.Equal(SavingOff.Reminder, host.World.Find("NotSaved")?.GetComponent<Text>()?.Content);
    }

    /// <summary>
    /// The button and the Escape key must end in the same state: quit requested, the answer
    /// remembered as declined, and no menu opened.
    /// </summary>
    [Theory]
    [InlineData("quit button")]
    [InlineData("esc")]
    public void Declining_quits_without_opening_anything(string how)
    {
        var host = Asked(new MemoryStore());
        if (how == "esc")
        {
            host.KeyTap(Key.Escape);
            host.StepFrames(2);
        }
        else Press(host, "QuitButton");
        Assert.True(host.World.QuitRequested);
        Assert.False(SavingOff.IsOn(host.World));
        Assert.True(SavingOff.Of(host.World)!.Declined);
        Assert.False(host.World.Scenes.IsLoaded("Menu"));
    }

    [Fact]
    public void A_normal_start_knows_nothing_of_it()
    {
        var host = TestGame.Started();
        // Of gives null when the question was never asked, which differs from a declined question,
        // where it gives an object.
        Assert.Null(SavingOff.Of(host.World));
        GameManager.instance!.LoadAdditiveScene("setting");
        host.StepFrames(3);
        Assert.Null(host.World.Find("NotSaved"));
        Assert.False(host.Find<SaveNotice>()!.IsShown);
    }
}
