/*
 * Drives the in-level HUD and a few small UI pieces through the headless host, reading back texts,
 * fill amounts, scales and saved hint counts. The HUD tests build a tiny board and then use the
 * shared GameCanvas.I, so the board must be started before that is read. Timed behaviour is
 * checked by stepping the host's clock to just before and just after a change is due. The pulse
 * and scale tests need no level and register an empty scene instead.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Hud;

public class HudTests
{
    private static BoardFixture Level() =>
        new BoardFixture().AddNode("A", 0, -2).AddNode("B", 0, 0).AddNode("C", 2, 2).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 5).Start();

    [Fact]
    public void RefusedMovesShowOneMessagePerFourSecondsWithSoundOnlyForTheFirst()
    {
        var f = Level();
        var hud = GameCanvas.I;
        hud.ShowCantGoHere();
        hud.ShowCantGoHere();
        Assert.Equal(GameCanvas.CantGoHereText, hud.messageText!.Content);
        Assert.Single(f.Host.Audio.Played, p => p.Clip == nameof(Clip.ClickXBlock));
        // At 3.9 s the first message still holds, so a different one is dropped rather than
        // queued; at 4.1 s the same call gets through. The sound count stays at one for the whole
        // run.
        f.Host.StepSeconds(3.9f);
        hud.ShowNoMoveLeft();
        Assert.Equal(GameCanvas.CantGoHereText, hud.messageText.Content);
        f.Host.StepSeconds(0.2f);
        hud.ShowNoMoveLeft();
        Assert.Equal(GameCanvas.NoMoveLeftText, hud.messageText.Content);
        Assert.Single(f.Host.Audio.Played, p => p.Clip == nameof(Clip.ClickXBlock));
    }

    // The smaller side ends at exactly 0 and the larger at exactly the difference, whatever float steps lie between.
    [Theory]
    [InlineData(50, 120, "45", "115", "0", "70")]
    [InlineData(33, 33, "30", "29", "0", "0")]
    [InlineData(33, 120, "30", "116", "0", "87")]
    [InlineData(120, 33, "117", "29", "87", "0")]
    [InlineData(7, 3, "7", "2", "4", "0")]
    public void BossFightDrainEndsAtZeroAndTheDifference(int mine, int theirs, string mineAfterOne, string theirsAfterOne, string mineEnd, string theirsEnd)
    {
        // After 0.21 s one drain step is visible, matching a tenth of the smaller side. For 33
        // against 120 that is 3.3, leaving 29.7 and 116.7, shown as 30 for the party but 116 for
        // the enemy.
        var f = Level();
        var hud = GameCanvas.I;
        hud.ShowUiAttackWithEnemyBoss(mine, theirs, null, null, true);
        hud.RunUIAttackWithEnemyBoss();
        f.Host.StepSeconds(0.21f);
        Assert.Equal(mineAfterOne, hud.hpMyTeamText!.Content);
        Assert.Equal(theirsAfterOne, hud.hpEnemyTeamText!.Content);
        f.Host.StepSeconds(3f);
        Assert.Equal(mineEnd, hud.hpMyTeamText.Content);
        Assert.Equal(theirsEnd, hud.hpEnemyTeamText.Content);
        // Both sides lose the smaller strength: 50 against 120 ends at 0 and 70. Each bar is
        // measured against its own starting strength, so the enemy's stays 70/120 full, about
        // 0.58.
        Assert.Equal(mine - Math.Min(mine, theirs), hud.hpMyTeamValue);
        Assert.Equal(theirs - Math.Min(mine, theirs), hud.hpEnemyTeamValue);
        Assert.Equal((float)(mine - Math.Min(mine, theirs)) / mine, hud.hpMyTeamImg!.FillAmount, 4);
        Assert.Equal((float)(theirs - Math.Min(mine, theirs)) / theirs, hud.hpEnemyTeamImg!.FillAmount, 4);
    }

    [Fact]
    public void HintSpendsOneHeldHintOnceAndTheOpenHintShowsAgainNextPlay()
    {
        var f = new BoardFixture().AddNode("A", 0, -2).AddNode("B", 0, 0).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 5)
            .With(w => HintLog.Add(w, [new Vector3(0.1f, 0.1f, 0)])).Start();
        // The first call takes one of three hints and marks the level as opened; the second finds
        // it open and leaves the count at 2.
        SaveLoadGame.I.setHintCount(3);
        GameCanvas.I.Hint();
        Assert.Equal(2, SaveLoadGame.I.getHintCount());
        Assert.True(SaveLoadGame.I.IsOpenHint(Fendrake.Game.Level));
        GameCanvas.I.Hint();
        Assert.Equal(2, SaveLoadGame.I.getHintCount());
        f.Host.StepSeconds(0.6f);
        var marker = f.World.Find("HintLogType1");
        Assert.NotNull(marker);
        // Snapped onto node B although the point was drawn off it.
        Assert.Equal(f.Node("B").Transform.Position.X, marker!.Transform.Position.X, 4);
        Assert.Equal("1", marker.GetComponent<HintBoard>()!.textInfo!.Text);
    }

    [Fact]
    public void HintWithoutHoldingAnyAsksForAnAdvertAndSpendsNothingWhenNotWatched()
    {
        var f = new BoardFixture().AddNode("A", 0, -2).AddNode("B", 0, 0).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 5)
            .With(w => HintLog.Add(w, [Vector3.Zero])).Start();
        // No hint has been granted here, so the button shows its advert icon instead of a number,
        // and the level stays unopened.
        GameCanvas.I.Hint();
        Assert.False(SaveLoadGame.I.IsOpenHint(Fendrake.Game.Level));
        Assert.True(GameCanvas.I.hintAds!.ActiveSelf);
        Assert.False(GameCanvas.I.hintNumber!.ActiveSelf);
    }

    /// <summary>
    /// The claimed count is the index of the next tier. With 1, 5, 10 and one claimed, only 5 is
    /// due and 6 is already past it; with three claimed there is no next tier, so the answer is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 10 }, 0, 1, true)]
    [InlineData(new[] { 1, 5, 10 }, 1, 5, true)]
    [InlineData(new[] { 1, 5, 10 }, 1, 6, false)]
    [InlineData(new[] { 100, 500 }, 0, 150, false)]
    [InlineData(new[] { 1, 5, 10 }, 3, 10, false)]
    public void ToastOnlyWhenTheCounterEqualsTheNextTierExactly(int[] requests, int claimed, int counter, bool due) =>
        Assert.Equal(due, AchievementToast.IsDue(requests, claimed, counter));

    [Fact]
    public void PulseRunsBetweenMinimumAndOne()
    {
        var host = TestGame.Create();
        host.World.Scenes.Register("Pulse", s => { });
        host.OpenScene("Pulse");
        var go = host.World.CreateObject("Button");
        var pulse = go.AddComponent<GUISizePingPong>();
        pulse.minScale = new Vector3(0.9f);
        pulse.changeDelay = 0.06f;
        // Both start at the opposite extreme, so the first readings replace them.
        float low = 1f, high = 0f;
        for (int i = 0; i < 300; i++)
        {
            host.StepFrames(1);
            low = MathF.Min(low, go.Transform.LocalScale.X);
            high = MathF.Max(high, go.Transform.LocalScale.X);
        }
        // The scale dips 0.01 past minScale before it turns, yet does not go above 1 at the top.
        Assert.Equal(0.89f, low, 3);
        Assert.Equal(1f, high, 3);
    }

    [Theory]
    [InlineData(1f, 1.2f, 0.9f)]
    [InlineData(1.5f, 1.2f, 0.9f)]
    public void ScaleActionEndsExactlyOnItsTargets(float start, float up, float down)
    {
        var host = TestGame.Create();
        host.World.Scenes.Register("Scale", s => { });
        host.OpenScene("Scale");
        var go = host.World.CreateObject("Popup");
        go.Transform.LocalScale = new Vector2(start);
        var a = go.AddComponent<ScaleAction>();
        a.ScaleUpValue = up; a.TimeScaleUp = 0.2f; a.ScaleDownValue = down; a.TimeScaleDown = 0.2f;
        a.ScaleUp();
        host.StepUntil(() => !a.IsRunning);
        // Scaling up never shrinks: a start of 1.5 is already over the target 1.2 and stays. The
        // comparison has no tolerance, so the last step must land on the target itself.
        Assert.Equal(Math.Max(start, up), go.Transform.LocalScale.X);
        a.ScaleDown();
        host.StepUntil(() => !a.IsRunning);
        Assert.Equal(new Vector2(down), go.Transform.LocalScale);
    }

    /// <summary>
    /// The moments run from just after opening to half a second later, so the close can cut into a
    /// pop-in that is still changing the scale.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    [InlineData(0.17f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void APopupClosedAtAnyMomentOfItsPopInStillClosesAtItsRestingSize(float after)
    {
        var host = TestGame.Started();
        GameManager.instance!.LoadAdditiveScene("setting");
        host.StepFrames(1);
        host.StepSeconds(after);
        var setting = host.Find<Setting>()!;
        // Held from before the close, because the panel's final scale is read after its scene has
        // been unloaded.
        var panel = setting.Transform;
        setting.close();
        host.StepUntil(() => !host.World.Scenes.IsLoaded("setting"), maxFrames: 120);
        Assert.False(host.World.Scenes.IsLoaded("setting"));
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }
}
