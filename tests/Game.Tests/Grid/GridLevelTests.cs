/*
 * Loads the shipped levels whose type is Type_4 and checks both their stored data and how they
 * play. GridScenes picks the scene names and GridLevels hands them to the theories, so a new level
 * of that type is tested with no change here. The playing tests open a fresh GridPlay per scene
 * and tap tiles by id, taking the ids from the world's LevelHint or from the level's own nodes.
 * The last test sets DFSBackTrackMode4 against ExhaustiveWays, so the two must agree on
 * tie-breaking as well as on length.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>The shipped grid levels: each is won by tapping its stored solution, and its ways match the reference.</summary>
public sealed class GridLevelTests
{
    /// <summary>Every main-track level of the grid kind, found by kind so renumbering the files changes nothing here.</summary>
    public static TheoryData<string> GridLevels()
    {
        var data = new TheoryData<string>();
        foreach (var scene in GridScenes()) data.Add(scene);
        return data;
    }

    /// <summary>
    /// Reads each level file just for its type; names for which SceneNameOf gives null drop out
    /// first. The ordinal sort fixes the order of the theory cases, not the order of play.
    /// </summary>
    private static IEnumerable<string> GridScenes() =>
        GameContent.List(LevelScenes.Folder)
            .Select(LevelScenes.SceneNameOf)
            .OfType<string>()
            .Where(s => LevelReader.Load(s).TypeGame == TypeGame.Type_4)
            .Order(StringComparer.Ordinal);

    [Fact]
    public void The_main_track_has_at_least_four_grid_levels_and_the_first_teaches()
    {
        var scenes = GridScenes().ToList();
        Assert.True(scenes.Count >= 4, string.Join(", ", scenes));
        // Text order would put 10 before 9, so the part after the track prefix is compared as a
        // number.
        var first = scenes.OrderBy(s => int.Parse(s[LevelScenes.Track.Length..])).First();
        Assert.NotNull(LevelReader.Load(first).Tutorial);
    }

    [Fact]
    public void Together_the_grid_levels_hold_walls_thorns_bad_items_enemies_and_a_teleport()
    {
        var levels = GridScenes().Select(LevelReader.Load).ToList();
        var nodes = levels.SelectMany(l => l.Nodes).ToList();
        // Walls and enemies are required of each level, while thorns, bad items and teleports need
        // only turn up somewhere in the set.
        Assert.All(levels, l => Assert.NotEmpty(l.Grid!.Walls));
        Assert.All(levels, l => Assert.Contains(l.Nodes, n => n.Enemies.Count > 0));
        Assert.Contains(nodes, n => n.Thorn is not null);
        // A node without an item or box yields null, which matches neither operation.
        Assert.Contains(nodes, n => n.SupportItem?.Box?.Op is TypeBox.Subtraction or TypeBox.Division);
        Assert.Contains(nodes, n => n.Teleport is not null);
    }

    [Theory]
    [MemberData(nameof(GridLevels))]
    public void The_stored_solution_wins_by_taps(string scene)
    {
        var play = GridPlay.Open(scene);
        var hint = LevelHint.Current(play.World)!;
        foreach (var id in hint.nodeIds)
        {
            // A hint with taps left over after the level has ended fails here.
            Assert.False(play.GameOver, $"{scene} ended before the tap on {id} (power {play.PartyPower})");
            play.WalkTo(id);
            // A teleport may carry the party on and a fight may end the level, so neither case has
            // to leave it on the tapped tile.
            Assert.True(play.Party.heroAtGround == play.Node(id) || play.Node(id).teleport is not null || play.GameOver,
                $"{scene}: the tap on {id} left the party on {play.Party.heroAtGround?.Name} (power {play.PartyPower})");
        }
        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 900);
        Assert.True(play.Game.IsWin(), $"{scene}: not won, power {play.PartyPower}");
        Assert.Equal(["Win"], play.Popups);
    }

    [Theory]
    [MemberData(nameof(GridLevels))]
    public void Going_straight_for_the_strongest_enemy_loses_or_finds_it_out_of_reach(string scene)
    {
        var level = LevelReader.Load(scene);
        // Strength is the largest single number on a tile, not the sum: enemies of 5 and 6 rank
        // below one of 9. Tiles without enemies go first because Max throws on an empty sequence.
        var strongest = level.Nodes.Where(n => n.Enemies.Count > 0).MaxBy(n => n.Enemies.Max(e => e.Box?.Number ?? 0))!;
        var play = GridPlay.Open(scene);
        play.WalkTo(strongest.Id);
        // No arrival at all counts as out of reach and must show the message; after any arrival
        // the level has to end in a loss.
        if (play.Arrivals.Count == 0)
        {
            Assert.Equal(GameCanvas.CantGoHereText, play.Host.Find<GameCanvas>()!.messageText!.Content);
            return;
        }
        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 900);
        Assert.Equal(["Lose"], play.Popups);
    }

    [Fact]
    public void The_first_grid_level_walks_the_player_through_the_first_taps()
    {
        var scene = GridScenes().OrderBy(s => int.Parse(s[LevelScenes.Track.Length..])).First();
        var play = GridPlay.Open(scene);
        var tutorial = play.Host.Find<TutorialManager>()!;
        var hand = tutorial.handSke!.Transform.Parent!.GameObject;
        Assert.True(hand.ActiveSelf, "the hand shows where to tap first");
        var hint = LevelHint.Current(play.World)!.nodeIds;

        play.WalkTo(hint[0]);
        Assert.False(tutorial.isFinish);
        play.Host.StepSeconds(4f);
        Assert.False(hand.ActiveSelf);
        foreach (var id in hint.Skip(1)) play.WalkTo(id);
        Assert.True(tutorial.isFinish);
    }

    [Theory]
    [MemberData(nameof(GridLevels))]
    public void Tiles_side_by_side_never_share_a_shade(string scene)
    {
        var play = GridPlay.Open(scene);
        static Hedgefire.Engine.Fill Slab(GroundMode4 t) => t.Transform.Find("tileArt")!.GameObject.GetComponent<Hedgefire.Engine.ShapeRenderer>()!.Shapes[2].Fill;
        // Neighbours come from the links, so tiles parted by a full wall are not compared.
        foreach (var tile in play.World.FindObjectsOfType<GroundMode4>())
            foreach (var n in new[] { tile.groundUp, tile.groundDown, tile.groundLeft, tile.groundRight })
                if (n is not null) Assert.NotEqual(Slab(tile), Slab(n));
    }

    [Theory]
    [MemberData(nameof(GridLevels))]
    public void Every_way_on_the_board_matches_the_exhaustive_listing(string scene)
    {
        var play = GridPlay.Open(scene);
        var tiles = play.World.FindObjectsOfType<GroundMode4>();
        // One finder serves all pairs, so state left over from one search would show up in the
        // next.
        var finder = new DFSBackTrackMode4();
        foreach (var from in tiles)
            foreach (var to in tiles)
            {
                // With from equal to to this is a way of one tile, and with no way it is null; the
                // finder must return the same.
                var expected = ExhaustiveWays.Choose(from, to)?.Select(t => t.Name);
                var got = finder.FindPath(from, to)?.Select(t => t.Name).ToList();
                Assert.Equal(expected, got);
            }
    }
}
