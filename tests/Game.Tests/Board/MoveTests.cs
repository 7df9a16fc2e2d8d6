/*
 * Covers walking between nodes: the formation on arrival, refused taps, the tutorial's hold on
 * input, direction arrows, the dead-end message and poison. Line builds the usual board, where A
 * and B are joined and C has no path. A tap only starts a move, so tests either wait until touch
 * is allowed again or step a chosen time to look at the party midway. The goal value 99 matches no
 * win rule, which keeps the level from ending during a move.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

public class MoveTests
{
    /// <summary>
    /// C starts with no crossings left and with an overlay, which lets a test show it as used up.
    /// </summary>
    private static BoardFixture Line(int soldiers = 0) => new BoardFixture { Goal = (TypeWinGame)99 }
        .AddNode("A", -1, 0).AddNode("B", 1, 0).AddNode("C", 1, 2.5f, travelThrough: 0, overlay: true)
        .AddPath("A", "B").AddParty("A", 10, soldiers);

    [Fact]
    public void The_party_walks_in_formation_and_stops_off_centre()
    {
        var f = Line(soldiers: 3).Start();
        var king = f.Party.king!;
        // A copy keeps the same soldiers in the same order for the formation check after the walk.
        var soldiers = f.Party.soldiers.ToList();
        f.Tap("B");
        Assert.False(f.Game.IsCanTouch);
        Assert.Same(f.Node("A"), f.Party.heroAtGround);
        f.WaitForTouch();

        Assert.Same(f.Node("B"), f.Party.heroAtGround);
        Assert.Same(f.Node("A"), f.Party.heroAtPreviewGround);
        // The king started left of 0, so he stands 0.2 left of the target.
        Assert.Equal(0.8f, king.Transform.Position.X, 3);
        Assert.Equal(0f, king.Transform.Position.Y, 3);
        Assert.Equal(king.Transform.Position.Y - 5f, king.Transform.Position.Z, 3);

        // The king has already arrived; the extra half second lets the soldiers settle into their
        // places around him.
        f.Host.StepSeconds(0.5f);
        var des = new Vector2(0.8f, 0);
        for (int i = 0; i < 3; i++)
        {
            var p = soldiers[i].Transform.Position;
            var off = new Vector2(p.X, p.Y) - des;
            float r = off.Length();
            // Soldiers stand between 0.2 and 0.35 from the king; the extra thousandth on each side
            // absorbs float error.
            Assert.InRange(r, 0.199f, 0.351f);
            float angle = MathF.Atan2(off.Y, off.X) * 180 / MathF.PI;
            // Slots fan out from directly behind the king in steps of 45 degrees, so the three
            // soldiers stand at 180, 225 and 270.
            Assert.Equal(NormalizeDeg(180 + 45 * i), NormalizeDeg(angle), 1);
        }
        Assert.True(f.Party.numberBox!.Transform.Position.Y > 1f);
    }

    /// <summary>
    /// Atan2 gives angles from -180 to 180, so both sides are brought into 0 to 360 before
    /// comparing: -135 becomes 225, and -180 and 180 both become 180.
    /// </summary>
    private static float NormalizeDeg(float d) => ((d % 360) + 360) % 360;

    [Fact]
    public void A_nearer_soldier_waits_so_the_party_arrives_together()
    {
        var f = Line(soldiers: 1).With(w =>
        {
            var s = w.FindObjectsOfType<Hero>().Single(h => !h.isKing);
            // This puts the soldier 0.5 from B while the king has about 2 to walk, so setting out
            // together would bring the soldier there far too early.
            s.Transform.Position = new Vector3(0.5f, 0, -5);
        }).Start();
        var soldier = f.Party.soldiers[0];
        var start = soldier.Transform.Position;
        f.Tap("B");
        f.Host.StepSeconds(0.15f);
        // After 0.15 seconds the soldier has not moved yet; the check after the wait proves that
        // it was delayed and not left behind.
        Assert.Equal(start.X, soldier.Transform.Position.X, 3);
        f.WaitForTouch();
        Assert.NotEqual(start.X, soldier.Transform.Position.X);
    }

    [Fact]
    public void Taps_off_the_path_are_refused_and_a_used_up_node_says_so()
    {
        var f = Line().Start();
        var canvas = f.Host.Find<GameCanvas>()!;
        f.Tap("C");
        Assert.True(f.Game.IsCanTouch);
        Assert.Same(f.Node("A"), f.Party.heroAtGround);
        // Nothing shown: C's overlay is hidden until it is used up.
        Assert.False(canvas.isShowMessage);

        // Switching the overlay on by hand gives C its used-up look without spending any
        // crossings.
        f.Node("C").groundDisable!.SetActive(true);
        f.Tap("C");
        Assert.Equal(GameCanvas.CantGoHereText, canvas.messageText!.Content);
        Assert.True(f.Played(Clip.ClickXBlock));
        Assert.True(f.Node("C").groundDisable!.GetComponent<Animator>()!.GetBool("ISTOUCH"));

        // Clearing the record means the next check hears only the second tap, which is still
        // refused but makes no sound.
        f.Host.Audio.Played.Clear();
        f.Tap("C");
        Assert.False(f.Played(Clip.ClickXBlock));
        Assert.Same(f.Node("A"), f.Party.heroAtGround);
    }

    [Fact]
    public void An_unfinished_tutorial_takes_the_tap_on_the_tap_board()
    {
        var f = Line().With(w =>
        {
            var tutorial = w.CreateObject("Tutorial");
            var step = w.CreateObject("Step1", tutorial.Transform);
            tutorial.AddComponent(new TutorialManager { tutorials = [step] });
        }).Start();
        var tutorial = f.Host.Find<TutorialManager>()!;
        int shownBefore = tutorial.ShowCount; // the tutorial shows its first step by itself
        f.Tap("B");
        f.Host.StepSeconds(1f);
        Assert.Same(f.Node("A"), f.Party.heroAtGround);
        // The tap went to the tutorial, which showed a step once more, and the party stayed on A.
        Assert.Equal(shownBefore + 1, tutorial.ShowCount);

        tutorial.isFinish = true;
        f.MoveTo("B");
        Assert.Same(f.Node("B"), f.Party.heroAtGround);
    }

    [Fact]
    public void A_dead_end_shows_no_move_left_and_arrows_point_along_open_paths()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -1, 0, overlay: true).AddNode("B", 1, 0).AddNode("C", -1, 2)
            .AddPath("A", "B").AddPath("A", "C", bridgeOn: false).AddParty("A", 10).Start();
        f.Host.StepFrames(1);
        // The bridge is down, so only the path to B gets an arrow.
        Assert.Single(f.Host.FindAll<Direct>());

        f.MoveTo("B");
        // Leaving A used it up, so B has no path left and the message appears.
        Assert.Empty(f.Node("B").paths);
        var canvas = f.Host.Find<GameCanvas>()!;
        Assert.Equal(GameCanvas.NoMoveLeftText, canvas.messageText!.Content);
    }

    [Fact]
    public void Poison_drains_each_move_and_kills_at_zero()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddPath("A", "B").AddParty("A", 4)
            .With(w =>
            {
                var t = w.CreateObject("poison").AddComponent<Thorn>();
                t.poison = 5;
            }).Start();
        // The thorn is handed to the party directly, so the drain comes from the move itself and
        // needs no contact with a poison object.
        f.Party.poisonThorn = f.Host.Find<Thorn>();
        f.Tap("B");
        f.Host.StepSeconds(0.4f);
        // The number is not held at zero: 4 - 5 = -1, and that ends the game.
        Assert.Equal(-1, f.PartyPower);
        Assert.True(GameManager.instance!.gameOver);
        f.Host.StepSeconds(2.2f);
        Assert.Contains("Lose", f.Popups);
    }
}
