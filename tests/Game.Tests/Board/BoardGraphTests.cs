/*
 * Exercises the node graph on small boards: binding number boxes at start, finding and removing
 * paths, wearing out nodes as the party crosses them, and moving enemies between nodes.
 * BoardFixture's Add calls only queue steps. Start runs them in the order given, so nodes must
 * come before the paths and occupants that look them up by name, and then steps two frames. The
 * tests read live Node and Enemy objects, whose lists change as the game runs.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

public class BoardGraphTests
{
    [Fact]
    public void Set_up_binds_boxes_to_their_occupants()
    {
        var f = new BoardFixture()
            .AddNode("A", -2, 0).AddNode("B", 0, 0).AddNode("C", 2, 0).AddNode("D", 0, 2).AddNode("E", 0, -2)
            .AddPath("A", "B").AddPath("B", "C").AddPath("B", "D").AddPath("B", "E")
            .AddParty("A", 10)
            .AddEnemy("B", null, name: "Grunt1").AddEnemy("B", 40, boss: true, name: "Giant").AddEnemy("B", null, name: "Grunt2")
            .AddItem("C", 5, TypeBox.Addition, Item.ChestProcess)
            .AddBox("D", 9)
            .AddHostage("E", 3)
            .Start();

        // B holds three enemies but a single box. It has to end up on the boss, although Giant is
        // neither the first nor the last enemy added.
        var enemies = f.Node("B").enemies;
        Assert.Equal(3, enemies.Count);
        var giant = enemies.Single(e => e.isBoss);
        Assert.NotNull(giant.numberBox);
        Assert.All(enemies.Where(e => !e.isBoss), e => Assert.Null(e.numberBox));
        Assert.True(giant.numberBox!.bossUI!.ActiveSelf);
        Assert.False(giant.numberBox.otherUI!.ActiveSelf);
        Assert.Equal("codo", f.Node("B").flagSke!.Skeleton.Skin);
        Assert.All(enemies, e => Assert.Same(f.Node("B"), e.atNode));

        // The chest's box is removed but the item keeps it for its operation.
        var chest = f.Node("C").supportItem!;
        // The C# object outlives its removal from the scene, so the item can still read typeBox
        // from the destroyed box.
        Assert.True(chest.numberBox!.IsDestroyed);
        Assert.Equal(TypeBox.Addition, chest.numberBox.typeBox);

        // A box on a node with nothing to carry it goes; the start node's box becomes the party's.
        Assert.DoesNotContain(f.Host.FindAll<NumberBox>(), b => b.Name == "Box D");
        Assert.Same(f.Party.king!.GameObject, f.Party.numberBox!.linkTo);
        Assert.Equal(10, f.PartyPower);
        Assert.Equal("coxanh", f.Node("A").flagSke!.Skeleton.Skin);
        Assert.False(f.Node("C").flagSke!.GameObject.ActiveSelf);

        Assert.Same(f.Node("E"), f.Node("E").hostage!.atNode);
        Assert.Equal(3, f.Node("E").hostage!.numberBox!.number);
    }

    [Fact]
    public void Paths_are_removed_either_way_round_and_a_random_path_is_never_the_last()
    {
        var f = new BoardFixture().AddNode("A", -2, 0).AddNode("B", 0, 0).AddNode("C", 2, 0)
            .AddPath("A", "B").AddPath("B", "C").AddParty("A", 1).Start();
        var b = f.Node("B");
        // B has two paths and the last is excluded, which leaves index 0 as the only possible
        // draw; twenty draws make a wrong pick very likely to show.
        for (int i = 0; i < 20; i++) Assert.Same(b.paths[0], b.getRandoimPath());
        Assert.Null(f.Node("C").getPathLinkToNode(f.Node("A")));

        // The path was added as A, B and is removed as B, A, so the match must ignore direction.
        b.NodeSelector!.DisablePathBetween(f.Node("B"), f.Node("A"));
        Assert.Single(b.paths);
        Assert.Same(f.Node("C"), b.paths[0].Other(b));
    }

    [Fact]
    public void A_plain_node_crossed_once_breaks_and_loses_its_paths_when_left()
    {
        var f = new BoardFixture()
            .AddNode("A", -2, 0).AddNode("B", 0, 0, travelThrough: 1, overlay: true).AddNode("C", 2, 0)
            .AddPath("A", "B").AddPath("B", "C").AddParty("A", 10).AddEnemy("C", 1)
            .Start();
        var b = f.Node("B");
        Assert.False(b.IsGroundDisableShown);

        f.MoveTo("B");
        Assert.True(b.IsGroundDisableShown);
        Assert.Equal("coxanh", b.flagSke!.Skeleton.Skin);
        // Arriving uses up the single crossing, 1 to 0, but both paths stay so that the party can
        // still leave.
        Assert.Equal(0, b.travelThrough);
        Assert.Equal(2, b.paths.Count);

        // Checked straight after the tap, without waiting for the move to finish. Leaving drops
        // the paths from B and from both neighbours' lists, so no one-sided link remains.
        f.Tap("C");
        Assert.Empty(b.paths);
        Assert.DoesNotContain(f.Node("A").paths, p => p.Other(f.Node("A")) == b);
        Assert.DoesNotContain(f.Node("C").paths, p => p.Other(f.Node("C")) == b);
    }

    [Fact]
    public void A_node_without_overlay_keeps_its_paths_and_a_count_of_two_keeps_its_image()
    {
        var round2 = new Sprite("round2", (_, _, _) => { });
        var f = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -2, 0).AddNode("B", 0, 0).AddNode("C", 2, 0, travelThrough: 2, overlay: true)
            .AddPath("A", "B").AddPath("B", "C").AddParty("A", 10)
            .With(w =>
            {
                // Runs as a build step, before Awake, so the node already has its renderer and
                // second image when it starts.
                var c = w.FindObjectsOfType<Node>().Single(n => n.Name == "C");
                c.ground = c.GameObject.AddComponent<SpriteRenderer>();
                c.groundRound2 = round2;
            })
            .Start();
        Assert.Same(round2, f.Node("C").ground!.Sprite);

        f.MoveTo("B");
        f.MoveTo("A");
        f.MoveTo("B");
        // B was entered twice with a count of 1, yet without an overlay the count is not spent and
        // the paths survive.
        Assert.Equal(2, f.Node("B").paths.Count);
        Assert.Equal(1, f.Node("B").travelThrough);

        f.MoveTo("C");
        Assert.Equal(1, f.Node("C").travelThrough);
        Assert.Same(round2, f.Node("C").ground!.Sprite);
    }

    [Theory]
    [InlineData(TypeGame.type_1)]
    [InlineData(TypeGame.type_2)]
    public void Group_move_spreads_enemies_behind_the_target(TypeGame kind)
    {
        var f = new BoardFixture { Kind = kind, Goal = (TypeWinGame)99 }
            .AddNode("A", -2, 0).AddNode("B", 1, 1).AddNode("H", -2, -3)
            .AddPath("A", "B").AddParty("H", 10)
            .AddEnemy("A", 5).AddEnemy("A", null).AddEnemy("A", null)
            .Start();
        var a = f.Node("A");
        // Copied, because the move empties a.enemies.
        var movers = a.enemies.ToList();
        bool arrived = false;
        a.EnemiesMoveToOtherGround(f.Node("B"), () => arrived = true, false);
        f.Host.StepFrames(1);
        bool rope = kind == TypeGame.type_2;
        // Later enemies set out 0.05 s apart on the tap board; all at once in the rope kinds.
        Assert.Equal(rope ? "run" : "idle", movers[2].ske!.CurrentClip);

        f.Host.StepSeconds(3f);
        Assert.True(arrived);
        var t = new Vector2(1, 1);
        for (int i = 0; i < 3; i++)
        {
            // Slots lie 0.3 from the target at 180, 225 and 270 degrees. Around (1, 1) that gives
            // (0.7, 1), about (0.788, 0.788) and (1, 0.7); in type_2 the first enemy takes the
            // centre instead.
            float th = (180 + 45 * i) * MathF.PI / 180;
            var expected = rope && i == 0 ? t : t + 0.3f * new Vector2(MathF.Cos(th), MathF.Sin(th));
            var p = movers[i].Transform.Position;
            Assert.Equal(expected.X, p.X, 3);
            Assert.Equal(expected.Y, p.Y, 3);
        }
        Assert.Empty(a.enemies);
        Assert.Equal(3, f.Node("B").enemies.Count);
        Assert.All(movers, e => Assert.Same(f.Node("B"), e.atNode));
    }
}
