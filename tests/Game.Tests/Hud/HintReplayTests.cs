/*
 * Opens a hint by the button, restarts the level and checks that the markers return without being
 * paid for. The open hint is kept in the store as a level number and the hint count under its own
 * key, and both must survive each replay. Replay swaps the canvas and the markers, so tests look
 * them up again after it instead of keeping references.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>An opened hint stays open: later plays of the level show it by themselves and charge nothing.</summary>
public class HintReplayTests
{
    private static BoardFixture Level() =>
        new BoardFixture().AddNode("A", 0, -2).AddNode("B", 0, 0).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 5)
            .With(w => HintLog.Add(w, [new Vector3(0, -2, 0), new Vector3(0.1f, 0.1f, 0)])).Start();

    /// <summary>Plays the level again, as the restart button does, and waits for the new play to start.</summary>
    private static void Replay(BoardFixture f)
    {
        // The old canvas is kept so the wait below can see it die; otherwise the wait could end at
        // once on the play being left.
        var before = GameCanvas.I;
        GameManager.instance!.ReloadScene();
        // Besides a live new canvas, the wait needs the fader to be hidden, which marks the new
        // play as started.
        f.Host.StepUntil(() => !before.IsAlive && GameCanvas.IsInstanceValid() && GameManager.instance is { faderObj.ActiveSelf: false }, maxFrames: 600);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void OpenedHintShowsAgainOnEveryLaterPlayWithoutSpendingAHint(int held, int left)
    {
        var f = Level();
        var store = f.Host.Store;
        SaveLoadGame.I.setHintCount(held);
        GameCanvas.I.Hint();
        // Long enough for both markers, which appear half a second apart.
        f.Host.StepSeconds(1.2f);
        Assert.Equal(2, f.Host.FindAll<HintBoard>().Count);
        Assert.Equal(left, SaveLoadGame.I.getHintCount());
        string opened = store.GetString("h_o", "");
        Assert.Equal(Fendrake.Game.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), opened);

        for (int play = 0; play < 2; play++)
        {
            Replay(f);
            f.Host.StepSeconds(1.2f);
            var markers = f.Host.FindAll<HintBoard>();
            Assert.Equal(["1", "2"], markers.Select(m => m.textInfo!.Text));
            Assert.Equal(f.Node("B").Transform.Position.X, markers[1].Transform.Position.X, 4);

            // The button does nothing now: no click, no charge, no second set of markers.
            int clicks = f.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.Click));
            GameCanvas.I.Hint();
            f.Host.StepSeconds(1.2f);
            Assert.Equal(clicks, f.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.Click)));
            Assert.Equal(2, f.Host.FindAll<HintBoard>().Count);
            Assert.Equal(left, SaveLoadGame.I.getHintCount());
            // The default of -1 tells a missing key from a stored 0, which is the expected value
            // when the only hint was spent.
            Assert.Equal(left, store.GetInt("h_i_n_t_c_o_u_n_t", -1));
            Assert.Equal(opened, store.GetString("h_o", ""));
            // With no hints left the button shows the ads sign in place of the number, so exactly
            // one of the two is active.
            Assert.Equal(left <= 0, GameCanvas.I.hintAds!.ActiveSelf);
            Assert.Equal(left > 0, GameCanvas.I.hintNumber!.ActiveSelf);
        }
    }

    [Fact]
    public void HintOpenForAnotherLevelIsNotShownHere()
    {
        var f = Level();
        // Marks the next level's hint as open, so the replay finds a stored level that does not
        // match its own.
        SaveLoadGame.I.setHintOpen(Fendrake.Game.Level + 1);
        Replay(f);
        f.Host.StepSeconds(1.2f);
        Assert.Empty(f.Host.FindAll<HintBoard>());
    }
}
