/*
 * Plays the shipped army levels from start to result. The levels are found by reading the content
 * folder, so a new army level joins these tests without being listed here. The pointer tests draw
 * the stored hint, or a part of it, and wait for the outcome; one of them also watches the view on
 * each frame of the clash. The autoplay test starts the first such level under its autoplay name
 * and lets the game draw the line itself.
 */
using Fendrake.Authoring;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The shipped army levels, found by their kind, played through the pointer as a player draws them.</summary>
public class ArmyLevelPlayTests
{
    /// <summary>Every main-track level file of the army kind, by scene name, in track order.</summary>
    public static TheoryData<string> ArmyLevels() => [.. Names()];

    /// <summary>
    /// Sorted by the number after the track prefix, so level 10 comes after 9 and not after 1.
    /// Files that give no scene name drop out at OfType, and an army level whose name does not end
    /// in a plain number makes int.Parse throw.
    /// </summary>
    public static IEnumerable<string> Names() =>
        GameContent.List(LevelScenes.Folder)
            .Select(LevelScenes.SceneNameOf).OfType<string>()
            .Where(scene => LevelReader.Load(scene).TypeGame == TypeGame.type_3)
            .OrderBy(scene => int.Parse(scene[LevelScenes.Track.Length..], System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void The_main_track_has_at_least_four_army_levels_and_the_first_teaches_the_line()
    {
        var levels = Names().ToList();
        Assert.True(levels.Count >= 4, $"army levels: {string.Join(", ", levels)}");
        var first = LevelReader.Load(levels[0]);
        // Single demands exactly one Drag step, so a second one in the tutorial fails as surely as
        // none.
        var drag = Assert.Single(first.Tutorial!.Steps, s => s.Kind == TutorialStepKind.Drag);
        Assert.Equal(first.Army!.Cells.Single(c => c.IsStartPoint).Id, drag.From);
        Assert.Contains(levels, l => LevelReader.Load(l).Decor.Any(d => d.Kind == DecorKind.WallMode3));
        Assert.Contains(levels, l => LevelReader.Load(l).Army!.Cells.Any(c => c.Empty));
    }

    [Theory]
    [MemberData(nameof(ArmyLevels))]
    public void The_hint_line_drawn_through_the_pointer_wins(string scene)
    {
        var s = ArmyStage.Shipped(scene);
        var hint = LevelHint.Current(s.World)!.nodeIds;
        s.Draw(hint);
        // The game's own list of selected cells must equal the hint, which shows that the pointer
        // neither skipped a cell nor picked up an extra one on the way. The range cuts the "Cell "
        // prefix from the object names.
        Assert.Equal(hint, s.Game.cellGameMode3List.Select(c => c.Name["Cell ".Length..]));
        Assert.Equal("Win", s.Outcome());
        Assert.True(s.Game.IsWin());
    }

    /// <summary>
    /// From the release of the winning line to the result, the camera's close-in keeps every squad's cell, the king
    /// and the giant inside the view and clear of the HUD's top row, its bars and its bottom row of buttons, and the
    /// army's number sits on an opaque bar, so nothing of the board shows through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArmyLevels))]
    public void The_clash_keeps_every_squad_in_view_and_clear_of_the_hud(string scene)
    {
        var s = ArmyStage.Shipped(scene);
        s.Draw(LevelHint.Current(s.World)!.nodeIds);
        var hud = s.Hud;
        // The HUD rectangles are measured once, in screen units, while the board is projected anew
        // on each frame because the camera moves over it.
        var covers = new[] { hud.TopUI!, hud.BottomUI!, hud.AttackBoss! }
            .Select(g => (g.Name, Rect: g.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        var screen = new Rect(0, 0, s.World.Screen.Width, s.World.Screen.Height);
        // Takes the position of the parent, which is the cell, and not that of the squad standing
        // on it.
        var squads = s.Host.FindAll<HeroCell>().Select(h => h.Transform.Parent!.Position).ToList();
        var king = s.Party.king!;
        var giant = s.Host.FindAll<Enemy>().Single(e => e.isBoss);
        var numberFrame = hud.hpMyTeamText!.Transform.Parent!.GameObject.GetComponent<Image>()!;
        // Ends at the first result or after 720 frames. The checks run before the step, so the
        // frame on which the line was released is covered too.
        for (int frame = 0; s.Popups.Count == 0 && frame < 60 * 12; frame++)
        {
            foreach (var cell in squads)
            {
                // Two opposite corners, each half a cell from the centre, are projected to get the
                // whole cell's box on the screen; the centre alone could be in view while an edge
                // is cut off.
                var box = Rect.FromPoints(
                    s.Host.WorldToScreen(cell - new Vector3(ArmyField.CellSize / 2f, ArmyField.CellSize / 2f, 0)),
                    s.Host.WorldToScreen(cell + new Vector3(ArmyField.CellSize / 2f, ArmyField.CellSize / 2f, 0)));
                Assert.True(Inside(box, screen), $"{scene} frame {frame}: the squad at {cell} runs off the view ({box})");
                foreach (var (name, rect) in covers)
                    Assert.False(Overlap(box, rect), $"{scene} frame {frame}: the squad at {cell} is under the HUD's {name}");
            }
            foreach (var who in new[] { king.Transform.Position, giant.Transform.Position })
                Assert.True(screen.Contains(s.Host.WorldToScreen(who)), $"{scene} frame {frame}: {who} is out of view");
            Assert.True(Inside(hud.hpMyTeamText.GetComponent<RectTransform>()!.ScreenRect, screen), $"{scene} frame {frame}: the army's number is off the view");
            Assert.Equal(1f, numberFrame.Color.A);
            s.Host.StepFrames();
        }
        Assert.Equal("Win", s.Outcome());
    }

    /// <summary>
    /// Edges may touch: a box that ends exactly at the border of the screen still counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The comparisons are strict, so two boxes that share just an edge do not overlap, such as one
    /// ending at x = 10 and another starting there.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [MemberData(nameof(ArmyLevels))]
    public void A_short_line_loses(string scene)
    {
        var s = ArmyStage.Shipped(scene);
        // The first two cells of the hint are still a legal line from the start cell, so the loss
        // comes from too small an army and not from a refused line.
        s.Draw(LevelHint.Current(s.World)!.nodeIds.Take(2));
        Assert.Equal("Lose", s.Outcome());
    }
}

/// <summary>The debug autoplay draws an army level's own line by itself, for screenshot runs.</summary>
public class ArmyAutoplayTests
{
    [Fact]
    public void An_autoplay_scene_draws_the_army_line_and_wins()
    {
        var opened = new List<string>();
        var host = TestGame.Create(draw: false, extra: w =>
        {
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => opened.Add(name));
            }
        });
        var scene = ArmyLevelPlayTests.Names().First();
        // Swaps the track prefix for the autoplay prefix and keeps the number, so the same level
        // opens in its self-playing form.
        Assert.True(GameSetup.StartAt(host.World, LevelAutoplay.Prefix + scene[LevelScenes.Track.Length..]));
        // Waits until the attack has begun, because the line is complete by then and its cells can
        // be compared with the hint.
        host.StepUntil(() => host.Find<Fendrake.Game>()!.KindAs<ArmyKind>().IsAttackingMode3, maxFrames: 60 * 10);
        Assert.Equal(LevelHint.Current(host.World)!.nodeIds, host.Find<Fendrake.Game>()!.cellGameMode3List.Select(c => c.Name["Cell ".Length..]));
        host.StepUntil(() => opened.Count > 0, maxFrames: 60 * 15);
        Assert.Equal(["Win"], opened);
    }
}
