/*
 * Plays stored level solutions through key or gamepad input and expects each level to end in the
 * Win scene. Play opens the level, prepares and starts it, waits for the fade to end, then hands
 * over to the KeyPlayer routine for that kind of level. Those routines share one pattern: wait
 * until the level takes input, press directions until LevelKeys or the game reports the wanted
 * target, assert that it was reached, then confirm. After the last input, frames run on until a
 * result scene loads or the settling time is over.
 */
using Fendrake.Authoring;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>
/// Every shipped level won from the keys alone: its stored solution given as a player at the keyboard would give it
/// (directions, Tab, Enter, Backspace), never the mouse; some levels again from a gamepad.
/// </summary>
public class KeyboardSolutionTests
{
    /// <summary>
    /// Directions are in screen space, where y grows downward, so Up is minus Y.
    /// </summary>
    private static readonly (Key Key, Vector2 Dir)[] Arrows =
        [(Key.Up, -Vector2.UnitY), (Key.Down, Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX)];

    /// <summary>
    /// One test case per shipped level, taken from LevelChecker, so a newly shipped level is
    /// covered without an edit here.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var name in LevelChecker.ShippedLevels()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_stored_solution_played_from_the_keyboard_wins(string scene) => Play(scene, pad: false);

    [Theory]
    [InlineData("Level2")]
    [InlineData("Level11")]
    [InlineData("Level13")]
    [InlineData("Level15")]
    [InlineData("Level9")]
    [InlineData("Arena1")]
    public void The_stored_solution_played_from_a_gamepad_wins(string scene) => Play(scene, pad: true);

    private static void Play(string scene, bool pad)
    {
        var host = TestGame.Create(draw: false);
        var level = LevelSceneLibrary.Of(host.World).Open(scene);
        string? result = null;
        // Subscribed before the level starts, and only the first Win or Lose is kept; a later
        // scene cannot overwrite it.
        host.World.Scenes.SceneLoaded += (s, _) => { if (result is null && s.Name is "Win" or "Lose") result = s.Name; };
        host.World.MakeCurrent();
        // Must come before StartAt, so the level begins from the prepared state.
        SolutionPlayers.For(level.TypeGame)!.Prepare(host.World, level, scene);
        Assert.True(GameSetup.StartAt(host.World, scene));
        // The keys begin only once a game exists and the fader is gone.
        host.StepUntil(() => Fendrake.Game.Current(host.World) is not null && GameManager.instance is { faderObj.ActiveSelf: false }, 900);
        var keys = new KeyPlayer(host, pad);
        host.StepFrames(2);
        // Ropes takes its moves from the running world's hint; the other routines read the level
        // file. A kind of level without a case gets no input here.
        switch (level.TypeGame)
        {
            case TypeGame.type_1 or TypeGame.type_5: keys.Taps(level, chase: level.TypeGame == TypeGame.type_5); break;
            case TypeGame.Type_4: keys.Grid(level); break;
            case TypeGame.type_3: keys.Army(level); break;
            case TypeGame.type_2 or TypeGame.type_Dungeon: keys.Ropes(); break;
            case TypeGame.type_Arena: keys.Arena(level); break;
        }
        // The last move may still be playing out, so the level has SettleSeconds, at 60 frames
        // each, to end. A chase level can still show tutorial steps in that time, and these have
        // to be confirmed.
        for (int frame = 0; result is null && frame < LevelChecker.SettleSeconds * 60; frame++)
        {
            if (level.TypeGame == TypeGame.type_5) keys.ReadShowingStep();
            host.StepFrames(1);
        }
        Assert.True(result == "Win", $"{scene}: {result ?? "the level never ended"}");
        // Not one press came from the mouse.
        Assert.False(keys.MouseUsed);
    }

    private sealed class KeyPlayer(HeadlessHost host, bool pad)
    {
        public bool MouseUsed { get; private set; }

        private World World => host.World;
        private static bool Ended => GameManager.instance?.gameOver ?? false;
        private LevelKeys Keys => LevelKeys.Of(World)!;

        /// <summary>
        /// Looks at the pointer after each single frame and latches the result, so a use that lasts
        /// one frame is still remembered at the end.
        /// </summary>
        private void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                host.StepFrames(1);
                if (World.Input.DevicePointerUsed) MouseUsed = true;
            }
        }

        /// <summary>
        /// A on the pad or Enter on the keyboard, then two frames for the press to be handled.
        /// </summary>
        private void Confirm() { if (pad) host.PadTap(PadButton.A); else host.KeyTap(Key.Enter); Step(2); }

        /// <summary>
        /// Takes a way in screen space. The stick gets it as it is; the keyboard has to round it to
        /// one arrow or a pair.
        /// </summary>
        private void Toward(Vector2 screenDir)
        {
            if (pad) { host.PushStick(screenDir); return; }
            // The arrow, or the two arrows, nearest the way.
            var dir = Vector2.Normalize(screenDir);
            var best = Arrows.OrderByDescending(a => Vector2.Dot(a.Dir, dir)).ToArray();
            // A way more than about 23 degrees off its nearest axis takes two arrows. At 30
            // degrees the dot products are 0.87 and 0.5, so both are pressed; at 20 degrees the
            // first is 0.94 and one arrow is enough.
            if (Vector2.Dot(best[0].Dir, dir) < 0.92f && Vector2.Dot(best[1].Dir, dir) > 0.38f)
            {
                // Both keys go down before the frame is stepped, so they are read together as a
                // diagonal and not as two moves.
                host.PressKey(best[0].Key);
                host.PressKey(best[1].Key);
                Step();
            }
            else host.KeyTap(best[0].Key);
        }

        // The touch back and staying back a moment: an opening that takes it a frame after the level starts is over.
        private void WaitForTouch()
        {
            // Counts checks in a row with touch free. A lock at the ninth sets it back to 0, and
            // ten are needed. The end of the game also stops the wait, which is why callers test
            // Ended afterwards.
            int free = 0;
            host.StepUntil(() =>
            {
                free = Fendrake.Game.Current(World) is { IsCanTouch: true } ? free + 1 : 0;
                return free >= 10 || Ended;
            }, TapSolutionPlayer.MoveFrames);
        }

        private Vector2 Screen(Vector3 p) => host.WorldToScreen(p);

        private void FinishTutorial()
        {
            // Confirms only while the tutorial itself holds the touch; a step that waits for a
            // real move leaves the loop, and the solution makes that move.
            for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false } && Fendrake.Game.Current(World)!.TouchLock.Why == TouchReason.Tutorial; i++)
            {
                Confirm();
                host.StepUntil(() => host.Find<TutorialManager>() is not { isFinish: false } || Fendrake.Game.Current(World) is { IsCanTouch: true }, 300);
            }
        }

        public void ReadShowingStep()
        {
            // Unlike FinishTutorial, this goes by a step being on show, not by the touch lock, so
            // it also serves steps that appear in the middle of a level.
            for (int i = 0; i < 5 && host.Find<TutorialManager>() is { isShowwing: true, isFinish: false }; i++)
            {
                WaitForTouch();
                if (Ended) return;
                Confirm();
            }
        }

        public void Taps(LevelFile level, bool chase)
        {
            FinishTutorial();
            foreach (var id in level.Hint)
            {
                // The level may end before the hint runs out, during the last move or during the
                // wait, so this is asked on both sides of the wait.
                if (Ended) return;
                WaitForTouch();
                if (Ended) return;
                if (chase) ReadShowingStep();
                var target = World.Find("Node " + id)!.GetComponent<Node>()!;
                // Read anew for each step, after the wait, because the hero stands somewhere else
                // by then.
                var at = HeroManager.I.heroAtGround!;
                // Both ends stay fixed, so each press points the same way; repeated presses give
                // the pick a chance to move on when the first one lands on another node.
                for (int press = 0; press < 8 && Keys.Picked != target; press++)
                    Toward(Screen(target.Transform.Position) - Screen(at.Transform.Position));
                Assert.True(Keys.Picked == target, $"no direction picks {id} from {at.GameObject.Name}");
                Confirm();
            }
        }

        public void Grid(LevelFile level)
        {
            FinishTutorial();
            host.KeyTap(Key.Tab);
            foreach (var id in level.Hint)
            {
                if (Ended) return;
                WaitForTouch();
                if (Ended) return;
                // The cursor may be gone after a move, and the loop below measures from it, so Tab
                // brings it back first.
                if (Keys.Cursor is null) host.KeyTap(Key.Tab);
                var target = World.Find("Node " + id)!.GetComponent<GroundMode4>()!;
                for (int press = 0; press < 40 && Keys.Cursor != target; press++)
                {
                    var d = Screen(target.Transform.Position) - Screen(Keys.Cursor!.Transform.Position);
                    // Grid steps follow one axis, the longer one; a tie goes to the vertical. An
                    // offset of (30, -80) becomes (0, -1), which is Up. It is worked out again
                    // after each press, so the cursor closes in on both axes in turn.
                    Toward(MathF.Abs(d.X) > MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0) : new Vector2(0, MathF.Sign(d.Y)));
                }
                Assert.True(Keys.Cursor == target, $"the cursor never reached {id}");
                Confirm();
            }
        }

        public void Army(LevelFile level)
        {
            FinishTutorial();
            WaitForTouch();
            var game = Fendrake.Game.Current(World)!;
            // The first hint cell is where the line starts, so only the cells after it need a
            // direction.
            foreach (var id in level.Hint.Skip(1))
            {
                var cell = World.Find("Cell " + id)!.GetComponent<CellGameType3>()!;
                // Before the first press the line is empty and has no last cell, so the way is
                // measured from the first hint cell.
                var end = game.cellGameMode3List.Count > 0 ? game.cellGameMode3List[^1] : World.Find("Cell " + level.Hint[0])!.GetComponent<CellGameType3>()!;
                var d = Screen(cell.Transform.Position) - Screen(end.Transform.Position);
                Toward(MathF.Abs(d.X) > MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0) : new Vector2(0, MathF.Sign(d.Y)));
                Step(2);
                Assert.True(game.cellGameMode3List.Count > 0 && game.cellGameMode3List[^1] == cell, $"the line did not reach {id}");
            }
            // Sent once, after the whole line is laid; confirming earlier would send the squads
            // off along a part of it.
            Confirm();
        }

        public void Ropes()
        {
            RopeSolutionPlayer.Settle(host);
            foreach (var (from, to) in RopeHint.Current(World)!.moves)
            {
                if (Ended) return;
                // Tab or the right shoulder goes from one rope end to the next until the wanted
                // one is carried.
                for (int press = 0; press < 12 && Keys.CarriedFrom != from; press++)
                {
                    if (pad) host.PadTap(PadButton.RightShoulder); else host.KeyTap(Key.Tab);
                    Step(3);
                }
                Assert.True(Keys.CarriedFrom == from, $"Tab never picked up the end on {from.GameObject.Name}");
                for (int press = 0; press < 10 && Keys.CarriedOver != to; press++)
                {
                    // Right after the pick-up the end is over no other column yet, so the way is
                    // measured from the one it came from.
                    var over = Keys.CarriedOver ?? from;
                    Toward(Screen(to.Transform.Position) - Screen(over.Transform.Position));
                    Step(2);
                }
                Assert.True(Keys.CarriedOver == to, $"no direction carries the end to {to.GameObject.Name}");
                Confirm();
                Step(2);
                // The ropes must come to rest before the next end is picked up.
                RopeSolutionPlayer.Settle(host);
            }
        }

        public void Arena(LevelFile level)
        {
            FinishTutorial();
            // A level without arena data or upgrades goes straight to the fight.
            int upgrades = level.Arena?.Upgrades ?? 0;
            for (int i = 0; i < upgrades; i++) Press("UpgradeByCoinButton");
            Press("FightButton");
        }

        /// <summary>
        /// Moves the focus on to the button with this name and checks the name before confirming,
        /// so Enter cannot press a neighbour.
        /// </summary>
        private void Press(string button)
        {
            for (int i = 0; i < 10 && World.Ui.Focus is not { Visible: true, Focused: { } f } || World.Ui.Focus.Focused!.GameObject.Name != button; i++)
                if (pad) host.PadTap(PadButton.RightShoulder); else host.KeyTap(Key.Tab);
            Assert.Equal(button, World.Ui.Focus.Focused?.GameObject.Name);
            Confirm();
            Step(30);
        }
    }
}
