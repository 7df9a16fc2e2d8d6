using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The shipped army levels, found by their kind, played through the pointer as a player draws them.</summary>
public class ArmyLevelPlayTests
{
    /// <summary>Every main-track level file of the army kind, by scene name, in track order.</summary>
    public static TheoryData<string> ArmyLevels() => [.. Names()];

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
        Assert.Equal(hint, s.Game.cellGameMode3List.Select(c => c.Name["Cell ".Length..]));
        Assert.Equal("Win", s.Outcome());
        Assert.True(s.Game.IsWin());
    }

    [Theory]
    [MemberData(nameof(ArmyLevels))]
    public void A_short_line_loses(string scene)
    {
        var s = ArmyStage.Shipped(scene);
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
        Assert.True(GameSetup.StartAt(host.World, LevelAutoplay.Prefix + scene[LevelScenes.Track.Length..]));
        host.StepUntil(() => host.Find<Fendrake.Game>()!.KindAs<ArmyKind>().IsAttackingMode3, maxFrames: 60 * 10);
        Assert.Equal(LevelHint.Current(host.World)!.nodeIds, host.Find<Fendrake.Game>()!.cellGameMode3List.Select(c => c.Name["Cell ".Length..]));
        host.StepUntil(() => opened.Count > 0, maxFrames: 60 * 15);
        Assert.Equal(["Win"], opened);
    }
}
