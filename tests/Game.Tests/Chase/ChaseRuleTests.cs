/*
 * Plays the first chase level through ChaseSession to pin down how the chaser, its countdown, the
 * party, the camera and the walkthrough act on one another. A test opens a session, runs the
 * opening until touch is given back, then taps nodes and steps frames until the state it wants is
 * reached. Chaser.nodeAt changes ahead of the chaser's arrival, so tests that need it to have
 * arrived also look at the enemy's atNode and animation name. The last test plays a small board
 * written inline instead of the shipped level.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>The chaser's rules, played on the first chase level through the pointer.</summary>
public sealed class ChaseRuleTests
{
    [Fact]
    public void While_the_party_keeps_moving_the_chaser_only_follows_to_the_node_just_left()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var hint = LevelReader.Load("Level" + ChaseLevels.First).Hint;
        // The hint's last node is left out because the level may end there, and the loop needs a
        // game that goes on.
        foreach (var id in hint.Take(hint.Count - 1))
        {
            // Must be read before the tap, since heroAtGround changes to the new node during the
            // move.
            var left = play.Party.heroAtGround;
            play.DismissTutorial();
            play.Tap(id);
            // Frame by frame while the party walks and fights: never the party's node, never further than the node left.
            play.Host.StepFrames(2);
            while (!play.Game.IsCanTouch && !play.GameOver)
            {
                Assert.NotSame(play.Party.heroAtGround, play.Chaser.nodeAt);
                Assert.NotSame(play.Node(id), play.Chaser.nodeAt);
                play.Host.StepFrames(1);
            }
            Assert.False(play.GameOver);
            // atNode can name a tile while the chaser is still walking to it, so the wait asks for
            // the idle animation too before the node is judged.
            play.Host.StepUntil(() => play.ChaserEnemy.currentAnimationName == play.ChaserEnemy.idle && play.ChaserEnemy.atNode == left, maxFrames: 600);
            Assert.Same(left, play.Chaser.nodeAt);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_countdown_runs_in_seconds_at_any_frame_rate_and_only_while_the_king_idles(int fps)
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var chaser = play.Chaser;
        float before = chaser.cooldown;
        // Leaves more than 0.3 s on the countdown after the 1.2 s run below, so it cannot reach
        // zero and send the chaser off in the middle of the measurement.
        Assert.True(before > 1.5f);

        play.RunAt(fps, 1.2f);
        // The run is 36, 72 or 144 frames at the three rates. The tolerance of 0.03 s is a little
        // less than one frame at 30 fps (0.033 s), so even there a whole frame too many or too few
        // fails.
        Assert.Equal(before - 1.2f, chaser.cooldown, 0.03f);

        // Walking is not idling: the countdown is full again while the king runs.
        play.DismissTutorial();
        play.Tap("cage");
        play.RunAt(fps, 0.2f);
        // Makes sure the king is still on his way after 0.2 s; a king already idling would let the
        // countdown run and spoil the next check.
        Assert.NotEqual(play.Party.king!.idle, play.Party.king.CurrentClip);
        Assert.Equal(chaser.timeWaitting, chaser.cooldown);
    }

    [Fact]
    public void At_zero_the_chaser_steps_onto_the_party_node_and_the_fight_starts()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var start = play.Party.heroAtGround!;
        var chaser = play.Chaser;
        float patience = chaser.timeWaitting;

        // Just before the countdown runs out the chaser still waits on its own node.
        play.Host.StepSeconds(patience - 0.1f);
        Assert.NotSame(start, chaser.nodeAt);
        Assert.True(chaser.cooldown > 0f);

        // nodeAt names the party's node once the chaser is sent, before it has walked there. The
        // arrival is awaited separately below.
        play.Host.StepUntil(() => chaser.nodeAt == start, maxFrames: 30);
        // The countdown is not refilled when the chaser sets off, which is why the bar is still
        // full and the flames still burn here.
        Assert.True(chaser.cooldown <= 0f);
        Assert.True(play.Hud.mode5FireEffect!.ActiveSelf);
        Assert.Equal(1f, play.Hud.processBarMode5!.FillAmount);

        // The fight begins on arrival: both the node and the attack animation must match, and from
        // then on the board refuses touch.
        play.Host.StepUntil(() => play.ChaserEnemy.atNode == start && play.ChaserEnemy.currentAnimationName == play.ChaserEnemy.attack, maxFrames: 300);
        Assert.False(play.Game.IsCanTouch);
        Assert.True(play.Hud.AttackBoss!.ActiveSelf);
        // The chase panel may take two frames to go after the attack has begun.
        play.Host.StepFrames(2);
        Assert.False(play.Hud.mode5UI!.ActiveSelf);
        Assert.Equal(play.Hud.hpEnemyTeamText!.Content, play.ChaserEnemy.numberBox!.number.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The chaser is stronger than a party that never moved.
        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 600);
        Assert.Equal(["Lose"], play.Popups);
    }

    [Fact]
    public void A_king_who_walks_off_before_the_chaser_arrives_is_not_struck()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var start = play.Party.heroAtGround!;
        // Stops at the moment the chaser has been sent but has not arrived, the gap in which the
        // king can still get away.
        play.Host.StepUntil(() => play.Chaser.nodeAt == start, maxFrames: 600);
        // The chaser is on its way; the king runs on.
        play.Tap("cage");
        // The chaser finishes its walk to the empty tile and falls back to idle there instead of
        // attacking.
        play.Host.StepUntil(() => play.ChaserEnemy.atNode == start && play.ChaserEnemy.currentAnimationName == play.ChaserEnemy.idle, maxFrames: 600);
        Assert.NotEqual(play.ChaserEnemy.attack, play.ChaserEnemy.currentAnimationName);
        play.Host.StepUntil(() => play.Game.IsCanTouch, maxFrames: 600);
        Assert.False(play.GameOver);
        Assert.Same(play.Node("cage"), play.Party.heroAtGround);
    }

    // Freeing the captive holds the board for a while; a countdown running meanwhile would lose the level for taps
    // the game refused.
    [Fact]
    public void The_countdown_stands_still_while_the_board_is_held_after_a_rescue()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        play.Tap("cage");
        // Waits until the king idles on the cage, because idling is what normally lets the
        // countdown run. From here it is the held board alone that must keep it full.
        play.Host.StepUntil(() => play.Party.heroAtGround == play.Node("cage") && play.Party.king!.CurrentClip == play.Party.king.idle, maxFrames: 600);
        int held = 0;
        while (!play.Game.IsCanTouch && !play.GameOver)
        {
            Assert.Equal(play.Chaser.timeWaitting, play.Chaser.cooldown);
            play.Host.StepFrames(1);
            Assert.True(++held < 600, "the board was never given back");
        }
        // Guards against an empty pass: had the board been free at once, the loop above would have
        // checked nothing.
        Assert.True(held > 30, $"the board was held only {held} frames after the rescue");
        // Given back, the countdown runs again.
        play.Host.StepSeconds(0.5f);
        Assert.True(play.Chaser.cooldown < play.Chaser.timeWaitting);
    }

    [Fact]
    public void The_opening_holds_the_countdown_and_ignores_taps()
    {
        var play = ChaseSession.Open(ChaseLevels.First);
        var chaser = play.Chaser;
        var start = play.Party.heroAtGround;
        Assert.False(chaser.isStartFollow);
        Assert.False(play.Game.IsCanTouch);

        int frames = 0;
        while (!chaser.isStartFollow)
        {
            Assert.Equal(chaser.timeWaitting, chaser.cooldown);
            Assert.False(play.Game.IsCanTouch);
            // Taps on passes 0, 20, 40 and so on, so that taps fall all through the opening. The
            // limit of 900 counts passes of this loop.
            if (frames++ % 20 == 0) play.Tap("cage");
            else play.Host.StepFrames(1);
            Assert.True(frames < 900, "the opening never ended");
        }
        Assert.True(play.Game.IsCanTouch);
        Assert.Same(start, play.Party.heroAtGround);
        // The opening must hand over with the camera at the centre at size 5, the view from which
        // the level tests work out which tiles can be seen.
        Assert.Equal(Vector2.Zero, new Vector2(play.Camera.Transform.Position.X, play.Camera.Transform.Position.Y));
        Assert.Equal(5f, play.Camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void A_showing_tutorial_step_takes_the_tap_and_freezes_the_chase()
    {
        // Keeps the first walkthrough step on screen, which Started would otherwise tap away.
        var play = ChaseSession.Started(ChaseLevels.First, dismissTutorial: false);
        var tutorial = play.Tutorial!;
        Assert.True(tutorial.isShowwing);
        var start = play.Party.heroAtGround;

        play.Host.StepSeconds(2f);
        Assert.Equal(play.Chaser.timeWaitting, play.Chaser.cooldown);
        // The step says how to go on: the press it waits for is asked for on screen.
        Assert.True(tutorial.tapToContinuesTest is { GameObject.ActiveInHierarchy: true }, "no tap-to-continue line under the step");

        play.Tap("cage");
        play.Host.StepFrames(30);
        Assert.False(tutorial.isShowwing);
        Assert.False(tutorial.tapToContinuesTest!.GameObject.ActiveInHierarchy, "the line outlives its step");
        // The tap landed on the cage, yet the party has not moved: the press was spent on closing
        // the step.
        Assert.Same(start, play.Party.heroAtGround);
        // With the step gone the countdown starts again within the same 30 frames.
        Assert.True(play.Chaser.cooldown < play.Chaser.timeWaitting);
    }

    [Fact]
    public void Only_a_node_with_the_camera_flag_moves_the_camera()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var cage = play.Node("cage");
        var camp = play.Node("camp");
        Assert.False(cage.moveCameraMode5);
        Assert.True(camp.moveCameraMode5);

        var before = play.Camera.Transform.Position;
        play.MoveTo("cage");
        // cameraZoomMode3Speed serves here as the length of a camera move in seconds; the extra
        // 0.2 s lets a move that had wrongly begun show itself.
        play.Host.StepSeconds(play.Game.cameraZoomMode3Speed + 0.2f);
        Assert.Equal(before, play.Camera.Transform.Position);

        play.MoveTo("camp");
        play.Host.StepSeconds(play.Game.cameraZoomMode3Speed + 0.2f);
        var p = camp.Transform.Position;
        // The camera centres on the node shifted by its own padding and keeps its depth, so Z is
        // taken from the earlier position.
        var expected = new Vector3(p.X + camp.cameraMode5PaddingX, p.Y + camp.cameraMode5PaddingY, before.Z);
        Assert.True(Vector3.Distance(expected, play.Camera.Transform.Position) < 0.001f, $"camera at {play.Camera.Transform.Position}, expected {expected}");
    }

    [Fact]
    public void The_party_arrows_stay_when_the_chaser_steps_behind()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        play.MoveTo("cage");
        // Lets the chaser finish its step to the node behind the party, since the arrows are to be
        // judged after that arrival.
        play.Host.StepUntil(() => play.ChaserEnemy.atNode == play.Chaser.nodeAt && play.ChaserEnemy.currentAnimationName == play.ChaserEnemy.idle, maxFrames: 600);
        play.Host.StepFrames(2);
        Assert.NotEmpty(play.Host.FindAll<Direct>());
    }

    [Fact]
    public void The_walkthrough_ends_when_the_camera_reaches_a_camera_tile_with_the_party_stronger_than_the_chaser()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var tutorial = play.Tutorial!;
        int chaserPower = play.ChaserEnemy.numberBox!.number;
        int last = tutorial.tutorials.Count - 1;
        var hint = LevelReader.Load("Level" + ChaseLevels.First).Hint;
        bool shown = false;
        foreach (var id in hint)
        {
            play.MoveTo(id);
            bool cameraTile = play.Node(id).moveCameraMode5;
            play.Host.StepSeconds(play.Game.cameraZoomMode3Speed + 0.1f);
            // True at the first camera tile reached with more power than the chaser, and false at
            // each stop before or after it. The shown flag also makes the test fail if the step
            // comes up a second time.
            bool expected = !shown && cameraTile && play.PartyPower > chaserPower;
            Assert.Equal(expected, tutorial.isShowwing && tutorial.tutorials[last].ActiveSelf);
            shown |= expected;
        }
        Assert.True(shown, "the last step never came");
    }

    // Tiles without overlays, so the party can turn back onto the tile the chaser is walking to.
    private const string TurnBack = """
        {
          "typeGame": "type_5",
          "party": { "node": "start", "power": 10 },
          "nodes": [
            { "id": "start", "position": { "x": 0, "y": -1 } },
            { "id": "mid", "position": { "x": 0, "y": 0.5 } },
            { "id": "den", "position": { "x": -2.5, "y": -4 },
              "enemies": [ { "box": { "number": 50 }, "follow": { "timeWaitting": 20, "speedFollow": 1.5 } } ] }
          ],
          "paths": [ { "a": "start", "b": "mid" } ],
          "hint": [ "mid" ]
        }
        """;

    [Fact]
    public void A_party_that_turns_back_into_the_arriving_chaser_fights_it_once()
    {
        var play = ChaseSession.OpenText(TurnBack);
        play.WaitForChase();
        play.MoveTo("mid");
        var chaser = play.ChaserEnemy;
        var start = play.Node("start");
        // The run animation marks the chaser setting out for the start tile the party has just
        // left, so the walking time below is measured from there.
        play.Host.StepUntil(() => chaser.currentAnimationName == chaser.run, maxFrames: 120);

        // Time the turn so that the king arrives after the chaser was handed to the tile but before it got there.
        var p = chaser.Transform.Position;
        var sp = start.Transform.Position;
        // The chaser's goal is a spot 0.3 to the left of the tile's centre. From the den's own
        // position to (-0.3, -1) the way is about 3.7 units; dividing by speed gives seconds.
        float walk = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(sp.X - 0.3f, sp.Y)) / chaser.speed;
        // 1.5 is the distance from mid at y 0.5 to start at y -1.
        float kingWalk = 1.5f / play.Party.king!.speed;
        // Sets the king's arrival at seven eighths of the chaser's walk. If the chaser needed 2 s
        // and the king 0.5 s, the tap would come after 1.25 s and the king would arrive at 1.75 s,
        // 0.25 s ahead of the chaser.
        play.Host.StepSeconds(0.875f * walk - kingWalk);
        play.Tap("start");
        play.Host.StepUntil(() => play.Party.heroAtGround == start, maxFrames: 120);
        Assert.Same(start, chaser.atNode);
        var cp = chaser.Transform.Position;
        // Proves the timing worked: the chaser belongs to the tile but is still short of its spot.
        // Without this the test could pass without meeting the case it is for.
        Assert.True(Vector2.Distance(new Vector2(cp.X, cp.Y), new Vector2(sp.X - 0.3f, sp.Y)) > 0.05f, "the chaser was already there");

        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 600);
        // Runs on after the popup so that a second fight or a second popup would have time to
        // appear before the counts are checked.
        play.Host.StepSeconds(3f);
        Assert.Equal(["Lose"], play.Popups);
        Assert.Equal(1, play.Host.Audio.Played.Count(c => c.Clip == nameof(Clip.BattleSound)));
        // With 50 against the party's 10 the chaser wins, so it must not end in its losing
        // animation.
        Assert.NotEqual(chaser.lose, chaser.ske!.CurrentClip);
    }
}
