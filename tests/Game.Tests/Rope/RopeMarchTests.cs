using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>The march after a rope move: whom the party goes for, how enemy groups step, and the dungeon's fallbacks.</summary>
public sealed class RopeMarchTests
{
    private static string Enemy(int power) => RopeBoardText.Enemy(power);

    private static Node StepUntilPartyLeaves(RopeSession s)
    {
        var from = s.Party.heroAtGround;
        s.Host.StepUntil(() => s.Party.heroAtGround != from, maxFrames: 600);
        return s.Party.heroAtGround!;
    }

    // On an open board the first-found rule can send the party back and forth between two tiles for ever. A march
    // never returns to a tile it left while the board stays as it was: there it stops, as with nothing in reach.
    [Theory]
    [InlineData("t00")]
    [InlineData("t10")]
    [InlineData("t20")]
    public void A_march_never_walks_back_to_a_tile_it_left_and_so_ends(string start)
    {
        var hostage = "\"hostage\": { \"box\": { \"number\": 5, \"op\": \"Addition\" } }";
        // The enemy the goal needs stands walled off in a fourth column, out of every march.
        var s = RopeSession.Open(new RopeBoardText
        {
            Cols = 4, Rows = 3, Party = start, Occupants = { ["t12"] = hostage, ["t31"] = Enemy(1) },
            Borders = { ("p30", "p31"), ("p31", "p32"), ("p32", "p33") },
        }, settle: false);
        var visits = new List<string> { s.Party.heroAtGround!.Name };
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            s.Host.StepFrames(1);
            if (s.Party.heroAtGround is { } at && at.Name != visits[^1]) visits.Add(at.Name);
        }
        string walk = string.Join(" > ", visits);
        Assert.True(visits.Count - 1 <= 2 * 12, $"the march took {visits.Count - 1} steps on twelve tiles: {walk}");
        Assert.True(visits.Distinct().Count() == visits.Count, $"the march came back to a tile it had left: {walk}");
        // It ended: the board is the player's again.
        Assert.True(s.Game.IsCanTouch, "the march never ended");
    }

    [Fact]
    public void The_party_takes_the_first_path_found_not_the_shortest()
    {
        // The enemy is the party's right neighbour, but the search leaves up first and finds the way round.
        var s = RopeSession.Open(new RopeBoardText { Cols = 2, Rows = 2, Occupants = { ["t10"] = Enemy(1) } }, settle: false);
        Assert.Same(s.Node("t01"), StepUntilPartyLeaves(s));
    }

    [Fact]
    public void Of_two_equally_far_things_the_party_goes_for_the_one_listed_first()
    {
        var s = RopeSession.Open(new RopeBoardText { Cols = 3, Party = "t10", Occupants = { ["t00"] = Enemy(1), ["t20"] = Enemy(2) } }, settle: false);
        Assert.Same(s.Node("t00"), StepUntilPartyLeaves(s));
    }

    [Fact]
    public void With_nothing_in_reach_the_party_stays_and_a_group_next_to_it_steps_a_third_of_the_way_inside_its_tile()
    {
        // The captive draws the party left first; the enemy on the right is next to the party's tile.
        var s = RopeSession.Open(new RopeBoardText
        {
            Cols = 3,
            Party = "t10",
            Occupants = { ["t00"] = "\"hostage\": { \"box\": { \"number\": 5, \"op\": \"Addition\" } }", ["t20"] = Enemy(1) },
        }, settle: false);
        var enemy = s.Node("t20").enemies[0];
        var start = enemy.Transform.Position;
        // The enemy step runs 0.4 s in, while the party is on its way to the captive.
        s.Host.StepUntil(() => s.Node("t20").GetComponent<Ground>()!.startCheckPoint != new Vector2(start.X, start.Y)
            && enemy.Transform.Position != start, maxFrames: 120);
        var cp = s.Tile("t20").startCheckPoint;
        // Toward the party (on its left), a short way, still inside its own tile.
        Assert.InRange(cp.X, s.Tile("t20").Center.X - 0.6f, start.X - 0.05f);
        s.Host.StepSeconds(1f);
        Assert.Equal(cp.X, enemy.Transform.Position.X, 3);
        Assert.Contains(enemy, s.Node("t20").enemies);
    }

    [Fact]
    public void Two_groups_that_reach_the_party_both_step_and_the_next_step_waits_for_both()
    {
        var s = RopeSession.Open(new RopeBoardText { Cols = 5, Party = "t20", Power = 100, Occupants = { ["t00"] = Enemy(1), ["t40"] = Enemy(2) } }, settle: false);
        var searches = new List<(double Time, string Start)>();
        s.Game.pathFinder.Searched += (start, end, target, path) => { if (target?.GetComponent<Hero>() is not null) searches.Add((s.World.Time.Time, start.Name)); };
        var left = s.Node("t00").enemies[0];
        var right = s.Node("t40").enemies[0];
        s.Host.StepUntil(() => searches.Count >= 2, maxFrames: 120);
        s.Host.StepFrames(2);
        Assert.Equal(["Node t00", "Node t40"], searches.Select(x => x.Start));
        Assert.NotEqual(0f, left.Transform.Position.X - s.Tile("t00").Center.X - 0.3f, 2);
        s.Host.StepUntil(() => s.Node("t30").enemies.Contains(right), maxFrames: 300);
        // The nearer group arrived first; no group was searched for again before both had.
        Assert.Equal(2, searches.Count);
        s.Host.StepSeconds(1.5f);
        Assert.True(searches.Count > 2);
    }

    // A dungeon row: the party is cut off by the rope between t00 and t10; the enemy in t10 looks for other prey.
    private static RopeBoardText Dungeon(Dictionary<string, string> occupants, params (string, string)[] extraRopes) => new()
    {
        Kind = "type_Dungeon",
        Goal = "save_the_princess",
        Cols = 6,
        Occupants = occupants,
        Posts = ["p10", "p11", "p40", "p41", "p50", "p51"],
        Ropes = [("p10", "p11"), .. extraRopes],
    };

    [Fact]
    public void In_a_dungeon_an_enemy_cut_off_from_the_party_heads_for_the_princess()
    {
        var s = RopeSession.Open(Dungeon(new() { ["t10"] = Enemy(3), ["t40"] = "\"princess\": {}" }), settle: false);
        var enemy = s.Node("t10").enemies[0];
        s.Host.StepUntil(() => s.Node("t20").enemies.Contains(enemy), maxFrames: 300);
        Assert.Contains(s.Host.Log.Lines, l => l.Message == "[DEBUG] - Check ground Princess");
        Assert.DoesNotContain(s.Host.Log.Lines, l => l.Message == "[DEBUG] - Check ground Chest items");
        Assert.Same(s.Node("t00"), s.Party.heroAtGround);
    }

    [Fact]
    public void With_the_princess_out_of_reach_too_the_enemy_heads_for_the_chest()
    {
        var s = RopeSession.Open(Dungeon(new()
        {
            ["t10"] = Enemy(3),
            ["t30"] = "\"supportItem\": { \"itemType\": \"ChestProcess\", \"box\": { \"number\": 5, \"op\": \"Subtraction\" } }",
            ["t50"] = "\"princess\": {}",
        }, ("p50", "p51")), settle: false);
        var enemy = s.Node("t10").enemies[0];
        s.Host.StepUntil(() => s.Node("t20").enemies.Contains(enemy), maxFrames: 300);
        Assert.Contains(s.Host.Log.Lines, l => l.Message == "[DEBUG] - Check ground Chest items");
    }

    [Fact]
    public void One_princess_in_reach_is_enough_though_another_is_not()
    {
        // The first princess is in reach, the last is behind a rope: the group goes for the first and nothing else.
        var s = RopeSession.Open(Dungeon(new()
        {
            ["t10"] = Enemy(3),
            ["t20"] = "\"supportItem\": { \"itemType\": \"ChestProcess\", \"box\": { \"number\": 5, \"op\": \"Subtraction\" } }",
            ["t30"] = "\"princess\": {}",
            ["t50"] = "\"princess\": {}",
        }, ("p50", "p51")), settle: false);
        var searches = new List<string>();
        s.Game.pathFinder.Searched += (start, end, target, path) => searches.Add(end.Name);
        s.Host.StepUntil(() => s.Host.Log.Lines.Any(l => l.Message == "[DEBUG] - Check ground Princess"), maxFrames: 120);
        s.Host.StepFrames(1);
        Assert.DoesNotContain(s.Host.Log.Lines, l => l.Message == "[DEBUG] - Check ground Chest items");
        // The enemy searched for the party, then for the first princess only: a group found its prey and is on its way.
        Assert.Equal(["Node t00", "Node t30"], searches.Skip(searches.Count - 2));
    }

    [Fact]
    public void A_saved_princess_no_longer_draws_the_party_back()
    {
        // Two princesses either side of the party; the left one is listed first and is saved first.
        var s = RopeSession.Open(new RopeBoardText
        {
            Kind = "type_Dungeon",
            Goal = "save_the_princess",
            Cols = 3,
            Party = "t10",
            Occupants = { ["t00"] = "\"princess\": {}", ["t20"] = "\"princess\": {}" },
            Posts = ["p00", "p10", "p20"],
            Ropes = [("p00", "p10")],
        });
        Assert.True(s.Node("t00").princess!.saved);
        Assert.Same(s.Node("t00"), s.Party.heroAtGround);
        // A saved princess ends the march; the next rope move starts it again, and it leads to the other one.
        s.Drag("p00", "p20");
        Assert.Equal(["Win"], s.WaitForPopup());
        Assert.True(s.Node("t20").princess!.saved);
    }

    [Fact]
    public void While_the_party_walks_a_step_no_rope_is_picked_up_and_no_second_step_starts()
    {
        // The captive is two tiles away: the party walks one step, then another.
        var s = RopeSession.Open(new RopeBoardText
        {
            Cols = 3,
            Rows = 2,
            Holes = ["t11", "t21"],
            // An enemy shut away above the start, so the level has its goal.
            Occupants = { ["t20"] = "\"hostage\": { \"box\": { \"number\": 5, \"op\": \"Addition\" } }", ["t01"] = Enemy(50) },
            Posts = ["p00", "p10", "p01", "p11"],
            Ropes = [("p00", "p10"), ("p01", "p11")],
        }, settle: false);
        s.Host.StepUntil(() => s.Kind.IsPartyMarching, maxFrames: 120);
        var destination = s.Tile("t10").startCheckPoint;
        // A won fight's level-up effect hands the touch back on a timer, which may fire mid-walk.
        s.Game.IsCanTouch = true;
        s.Press("p10");
        Assert.Null(s.Game.ropeChange);
        Assert.Same(s.RopeAt(0), s.Column("p10").rope);
        s.Release();
        int searches = 0;
        s.Game.pathFinder.Searched += (_, _, _, _) => searches++;
        s.Game.HeroTransformAfterChangeRope();
        Assert.Equal(0, searches);
        Assert.Equal(destination, s.Tile("t10").startCheckPoint);
        s.Host.StepUntil(() => s.Party.heroAtGround == s.Node("t10"), maxFrames: 300);
        s.Settle();
        Assert.Same(s.Node("t20"), s.Party.heroAtGround);
        Assert.Equal(15, s.Party.numberBox!.number);
    }
}
