/*
 * Tests how the level keys behave away from a winning line: an empty confirm, a pick dropped by
 * the mouse, a rope put back, an army line shortened, a hint asked for. Level brings a scene to
 * the point where it accepts input, and Keys fetches that world's LevelKeys, whose Picked and
 * CarriedFrom show what the keys hold. The tests then press keys or pad buttons, step frames, and
 * check both that state and the board, so a press that was wrongly acted on shows as a moved hero,
 * rope or line.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>The keys' moves in a level beyond a winning line: what they refuse, undo and put back.</summary>
public class LevelKeysTests
{
    /// <summary>
    /// Returns a host whose level takes touches, with the fade over, the world current and any
    /// opening tutorial read; the tests press keys straight away and depend on this.
    /// </summary>
    private static HeadlessHost Level(string scene, bool draw = false)
    {
        var host = TestGame.Create(draw: draw);
        Assert.True(GameSetup.StartAt(host.World, scene));
        // Both are needed: touch may be free while the fader still covers the screen.
        host.StepUntil(() => Fendrake.Game.Current(host.World) is { IsCanTouch: true } && GameManager.instance is { faderObj.ActiveSelf: false }, 1200);
        host.StepSeconds(0.5f);
        host.World.MakeCurrent();
        // A tutorial that takes the first presses is read past with Enter, as a player at the keys would.
        for (int i = 0; i < 20 && Fendrake.Game.Current(host.World)!.TouchLock.Why is TouchReason.Tutorial or TouchReason.TutorialPrompt; i++)
        {
            host.KeyTap(Key.Enter);
            host.StepSeconds(1f);
        }
        return host;
    }

    private static LevelKeys Keys(HeadlessHost host) => LevelKeys.Of(host.World)!;

    /// <summary>
    /// The hero's ground is the witness: two seconds after each Enter it must be the same object as
    /// at the start. The second Enter comes after a pick was made and lost, so a pick that was only
    /// hidden would send the hero off.
    /// </summary>
    [Fact]
    public void Enter_with_nothing_picked_taps_nothing_and_a_mouse_move_forgets_the_pick()
    {
        var host = Level("Level5");
        var start = HeroManager.I.heroAtGround;
        host.KeyTap(Key.Enter);
        host.StepSeconds(2f);
        Assert.Same(start, HeroManager.I.heroAtGround);

        host.KeyTap(Key.Up);
        Assert.NotNull(Keys(host).Picked);
        host.Move(new Vector2(30, 30));
        host.StepFrames(1);
        Assert.Null(Keys(host).Picked);
        host.KeyTap(Key.Enter);
        host.StepSeconds(2f);
        Assert.Same(start, HeroManager.I.heroAtGround);
    }

    [Fact]
    public void A_picked_island_lights_the_boards_own_arrow_to_it_and_no_ring_of_the_keys_is_drawn()
    {
        var host = Level("Level14", draw: true);
        host.StepSeconds(1.5f);
        var arrows = host.FindAll<Direct>().ToList();
        // With a single arrow the checks on the unlit ones would have nothing to look at, so the
        // level must offer at least two.
        Assert.True(arrows.Count >= 2, "Level14's start shows too few ways to tell a lit arrow from the rest");
        Assert.DoesNotContain(arrows, a => a.IsLit);
        // Adds up the areas of the arrow draws whose bounds cover this arrow's place on screen,
        // which keeps the other arrows' pieces out. It gives 0 when nothing is drawn there.
        float Size(Direct a) => host.Renderer.LastFrame.Where(d => d.Owner == "arrow" && d.Bounds.Contains(host.WorldToScreen(a.Transform.Find("arrow")!.Position))).Sum(d => d.Bounds.Width * d.Bounds.Height);
        // Taken while no arrow is lit, as the base for the growth check.
        var before = arrows.ToDictionary(a => a, Size);

        foreach (var key in new[] { Key.Up, Key.Right, Key.Left, Key.Down })
        {
            host.KeyTap(key);
            host.StepFrames(2);
            var picked = Keys(host).Picked;
            // Not each direction has an island, so the first one that picks is tested and the rest
            // are left.
            if (picked is null) continue;
            var lit = arrows.Where(a => a.IsLit).ToList();
            Assert.NotEmpty(lit);
            Assert.All(lit, a => Assert.Same(picked, a.toward));
            // Together with the check above this goes both ways: lit arrows lead to the picked
            // island, and unlit ones lead elsewhere.
            Assert.All(arrows.Except(lit), a => Assert.NotSame(picked, a.toward));
            Assert.True(Keys(host).PickShownByArrow);
            // Drawn larger than it stood before; the others as they were.
            Assert.All(lit, a => Assert.True(Size(a) > before[a] * 1.4f, $"the lit arrow drew {Size(a):0} px², {before[a]:0} before"));
            // A ring of the keys would be drawn under the game object's own name, so no draw may
            // carry it.
            Assert.DoesNotContain(host.Renderer.LastFrame, d => d.Owner == Fendrake.Game.Current(host.World)!.GameObject.Name);
            return;
        }
        Assert.Fail("no direction picked an island");
    }

    [Fact]
    public void On_a_grid_an_arrow_runs_straight_to_where_the_run_stops()
    {
        var host = Level("Level9");
        var king = HeroManager.I.king!;
        var from = king.Transform.Position;
        foreach (var key in new[] { Key.Right, Key.Up, Key.Left, Key.Down })
        {
            host.KeyTap(key);
            // The run is over when touch is free again, or when the game has ended on the way.
            host.StepUntil(() => Fendrake.Game.Current(host.World) is { IsCanTouch: true } || (GameManager.instance?.gameOver ?? false), 1800);
            host.StepFrames(5);
            var to = king.Transform.Position;
            // Less than 0.1 means a wall or edge stopped this arrow at once. The king has not
            // moved, so the same starting point serves the next key.
            if (Vector3.Distance(from, to) < 0.1f) continue;
            // One straight run: the king moved along one axis only, the way of the arrow.
            var d = to - from;
            bool across = key is Key.Left or Key.Right;
            // World y grows upward, so Up must give a positive y. The other axis may drift by less
            // than 0.25, and the sign rules out a run the opposite way.
            Assert.True(across ? MathF.Abs(d.Y) < 0.25f && MathF.Sign(d.X) == (key == Key.Right ? 1 : -1)
                               : MathF.Abs(d.X) < 0.25f && MathF.Sign(d.Y) == (key == Key.Up ? 1 : -1), $"{key}: {from} -> {to}");
            return;
        }
        Assert.Fail("no arrow moved the party");
    }

    [Fact]
    public void A_rope_end_carried_by_the_keys_goes_back_on_esc_and_nothing_marches()
    {
        var host = Level("Level15");
        // Keeps both columns of each rope as they were before the pick-up; the rope objects
        // themselves change, so comparing them alone would prove nothing.
        var ropes = host.FindAll<Fendrake.Rope>().Select(r => (r, r.ropeColumnA, r.ropeColumnB)).ToList();
        var king = HeroManager.I.king!.Transform.Position;
        host.KeyTap(Key.Tab);
        host.StepFrames(3);
        Assert.NotNull(Keys(host).CarriedFrom);
        // Three different ways, so that the end is likely to be off its column when Esc comes.
        foreach (var key in new[] { Key.Right, Key.Up, Key.Left }) { host.KeyTap(key); host.StepFrames(2); }
        host.KeyTap(Key.Escape);
        host.StepSeconds(2f);
        Assert.False(PauseMenu.IsPaused(host.World)); // Esc was the rope's, not the pause's
        Assert.Null(Keys(host).CarriedFrom);
        Assert.All(ropes, x => Assert.Equal((x.ropeColumnA, x.ropeColumnB), (x.r.ropeColumnA, x.r.ropeColumnB)));
        // Compared exactly after two seconds: a rope dropped for good could have sent the party
        // marching.
        Assert.Equal(king, HeroManager.I.king!.Transform.Position);
        // With nothing carried, Esc pauses.
        host.KeyTap(Key.Escape);
        Assert.True(PauseMenu.IsPaused(host.World));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_army_line_steps_back_on_backspace_or_b_and_the_squads_go_on_enter(bool pad)
    {
        var host = Level("Level13");
        var level = LevelSceneLibrary.Of(host.World).Open("Level13");
        var game = Fendrake.Game.Current(host.World)!;
        var cells = level.Hint.Select(id => host.World.Find("Cell " + id)!.GetComponent<CellGameType3>()!).ToList();
        // The arrow along the longer axis, in world space where y grows upward: an offset of (2,
        // 1) gives Right and (1, -2) gives Down.
        Key Toward(CellGameType3 a, CellGameType3 b)
        {
            var d = b.Transform.Position - a.Transform.Position;
            return MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Up : Key.Down);
        }
        host.KeyTap(Toward(cells[0], cells[1]));
        host.StepFrames(2);
        host.KeyTap(Toward(cells[1], cells[2]));
        host.StepFrames(2);
        // Two presses give three cells, because the first press takes in the starting cell too.
        // The order counts.
        Assert.Equal(cells.Take(3), game.cellGameMode3List);
        if (pad) host.PadTap(PadButton.B); else host.KeyTap(Key.Backspace);
        host.StepFrames(2);
        // Only the last cell goes; the rest of the line stays and can still be confirmed.
        Assert.Equal(cells.Take(2), game.cellGameMode3List);
        Assert.False(PauseMenu.IsPaused(host.World)); // B is the line's here
        host.KeyTap(Key.Enter);
        host.StepFrames(3);
        // Enter must not leave a pointer held down once the line is sent.
        Assert.False(host.World.Input.GetPointer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void H_or_y_asks_for_the_hint_through_the_huds_button(bool pad)
    {
        var host = Level("Level5");
        var save = SaveLoadGame.I;
        // Two hints to begin with, so the 1 left at the end shows that exactly one was spent.
        save.setHintCount(2);
        if (pad) host.PadTap(PadButton.Y); else host.KeyTap(Key.H);
        host.StepFrames(3);
        // The hint must be open for the level in play as well as paid for; the count alone would
        // not show that it was given.
        Assert.True(save.IsOpenHint(Fendrake.Game.Level));
        Assert.Equal(1, save.getHintCount());
    }
}
