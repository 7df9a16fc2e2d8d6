/*
 * Builds levels through the headless host and checks the dressed result by geometry rather than by
 * picture. Scenery is tested in world units against nodes, paths and HUD bands, while tutorial
 * bubbles and the boss panel are tested as screen rectangles, so node footprints go through the
 * camera first. The tests start a level, step frames or seconds until the wanted state is up, then
 * read the live objects. The private helpers at the end hold the rectangle and distance arithmetic
 * that these checks share.
 */
using Fendrake.Showcase;
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>What a level built from its file looks like around the board: scenery, tutorial, hint and boss panel.</summary>
public class LevelDressingTests
{
    /// <summary>
    /// Pairs levels 1 to 8 with three seeds each, giving 24 cases, so scenery placement is tried
    /// with several seeds on the same board.
    /// </summary>
    public static TheoryData<int, ulong> LevelsAndSeeds()
    {
        var data = new TheoryData<int, ulong>();
        foreach (var level in Enumerable.Range(1, 8))
            foreach (var seed in new ulong[] { 1, 7, 42 })
                data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void SceneryKeepsOffEveryNodePathAndHudBandAndDrawsBehindTheBoard(int level, ulong seed)
    {
        var play = LevelPlaySession.Open(level, seed);
        var decors = play.Host.FindAll<SpriteRenderer>().Where(r => r.Name == "Decor").ToList();
        var nodes = play.Host.FindAll<Node>();
        var paths = play.Host.FindAll<PathConnectNode>();
        var cam = play.World.MainCamera!;
        // The band limits are fractions of the camera's half-height, measured from its centre:
        // with a size of 10 and a fraction of 0.8, scenery must end within 8 units above the
        // camera.
        float top = cam.Transform.Position.Y + cam.OrthographicSize * SceneryKeepOut.TopBandFrom;
        float bottom = cam.Transform.Position.Y - cam.OrthographicSize * SceneryKeepOut.BottomBandFrom;
        // Greater Z lies farther away here, so taking the maximum over the nodes makes the later
        // depth check hold against all of them at once.
        float nearestBoardZ = nodes.Max(n => n.Transform.Position.Z);
        foreach (var d in decors)
        {
            var p = new Vector2(d.Transform.Position.X, d.Transform.Position.Y);
            var r = Rect.FromCenter(p, d.Size!.Value);
            Assert.InRange(r.Y, bottom, top);
            Assert.InRange(r.YMax, bottom, top);
            foreach (var n in nodes)
            {
                var c = n.Transform.Position;
                // One clear side is enough for two boxes to be apart, hence the chain of ORs.
                // Touching edges pass, and the node's box reaches different distances below and
                // above its position.
                bool apart = r.XMax <= c.X - SceneryKeepOut.NodeHalfWidth || r.X >= c.X + SceneryKeepOut.NodeHalfWidth
                    || r.YMax <= c.Y - SceneryKeepOut.NodeBelow || r.Y >= c.Y + SceneryKeepOut.NodeAbove;
                Assert.True(apart, $"scenery at {p} stands on node {n.Name}");
            }
            foreach (var path in paths)
            {
                Vector2 a = Flat(path.nodeA!.Transform.Position), b = Flat(path.nodeB!.Transform.Position);
                // Walks the path in steps of 2% of its length and measures from each sample to the
                // scenery's box, accepting up to 0.06 less than the half width. On a path 3 units
                // long the samples lie 0.06 apart.
                for (float t = 0; t <= 1f; t += 0.02f)
                    Assert.True(DistanceToRect(Vector2.Lerp(a, b, t), r) >= SceneryKeepOut.PathHalfWidth - 0.06f, $"scenery at {p} stands on {path.Name}");
            }
            Assert.True(d.SortingOrder < 0, "scenery sorts under the board");
            Assert.True(d.Transform.Position.Z > nearestBoardZ, "scenery lies farther than any node");
        }
    }

    [Fact]
    public void SceneryFillsSomeOfTheFreeSlots()
    {
        // Guards the rule above from passing by placing nothing.
        var play = LevelPlaySession.Open(1);
        Assert.True(play.Host.FindAll<SpriteRenderer>().Count(r => r.Name == "Decor") >= 3);
    }

    [Fact]
    public void FirstLevelShowsItsTextThenAHandOnTheNeighbouringNodeWithoutCoveringTheBoard()
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, "Level1"));
        host.StepFrames(2);
        var tutorial = host.Find<TutorialManager>();
        Assert.NotNull(tutorial);
        Assert.Contains(host.DrawnTexts, t => t.Contains("power", StringComparison.Ordinal));
        AssertBubblesClearOfNodes(host);

        // The press lands away from the camp, yet it moves the tutorial from its text to the
        // pointing step.
        host.Tap(new Vector2(270, 40));
        // The hand's position is read from the parent of the animated skeleton, since that parent
        // is what stands on the target node.
        var hand = tutorial!.handSke!.Transform.Parent!;
        var camp = host.World.Find("Node camp")!.Transform.Position;
        Assert.True(hand.GameObject.ActiveInHierarchy);
        Assert.Equal(camp.X, hand.Position.X, 3);
        Assert.Equal(camp.Y, hand.Position.Y, 3);
        Assert.Equal(GameCanvas.TapStepText, host.World.Find("Step1")!.GetComponentInChildren<Text>()!.Content);
        AssertBubblesClearOfNodes(host);

        // A second press at the same spot ends the tutorial, so the party need not be sent to the
        // camp for that.
        host.Tap(new Vector2(270, 40));
        Assert.True(tutorial.isFinish);
        Assert.True(GameCanvas.I.TopUI!.ActiveInHierarchy);
    }

    [Fact]
    public void AnOpenedHintNumbersEveryNodeOfThePathOverTheBoard()
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, HudDemo.HintName));
        host.StepSeconds(2.5f);
        var hint = host.Find<LevelHint>()!;
        var markers = host.FindAll<HintBoard>();
        // Equal counts come first because the loop pairs marker and point by index; it also relies
        // on the markers being found in path order, with labels starting at 1.
        Assert.Equal(hint.points.Count, markers.Count);
        for (int i = 0; i < markers.Count; i++)
        {
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), markers[i].textInfo!.Text);
            Assert.Equal(hint.points[i].X, markers[i].Transform.Position.X, 3);
            Assert.True(markers[i].GetComponent<ShapeRenderer>()!.SortingOrder > 0, "markers draw over the islands");
        }
    }

    [Fact]
    public void BossPanelAndTutorialBubbleDoNotOverlap()
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, HudDemo.SceneName));
        host.StepSeconds(1f);
        var hud = GameCanvas.I;
        Assert.True(hud.AttackBoss!.ActiveInHierarchy);
        var panel = hud.AttackBoss.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var bubble in host.World.FindObjectsOfType<Image>().Where(i => i.Name == "Bubble" && i.GameObject.ActiveInHierarchy))
            Assert.False(Overlap(panel, bubble.RectTransform!.ScreenRect), "the tutorial hides the boss panel");
    }

    [Fact]
    public void BossFightDrainsMidwayAtOneSecondAndTheNoAdsLabelKeepsToOneLine()
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, HudDemo.BossName));
        host.StepSeconds(1f);
        var hud = GameCanvas.I;
        Assert.Equal("30", hud.hpMyTeamText!.Content);
        Assert.Equal("100", hud.hpEnemyTeamText!.Content);
        // Looks at what was really drawn, as a label can hold the right content without reaching
        // the screen.
        Assert.Contains("30", host.DrawnTexts);
        Assert.Single(hud.adsButton!.GetComponentInChildren<Text>()!.Lines);
    }

    /// <summary>
    /// Looks only at bubbles active at the moment of the call, so it has to be called again after
    /// each step change.
    /// </summary>
    private static void AssertBubblesClearOfNodes(HeadlessHost host)
    {
        var cam = host.World.MainCamera!;
        foreach (var bubble in host.World.FindObjectsOfType<Image>().Where(i => i.Name == "Bubble" && i.GameObject.ActiveInHierarchy))
        {
            var r = bubble.RectTransform!.ScreenRect;
            foreach (var n in host.FindAll<Node>())
            {
                var p = n.Transform.Position;
                // Two opposite corners of the node's keep-clear box are projected to the screen,
                // which puts them in the same units as the bubble's rectangle.
                var a = cam.WorldToScreenPoint(p + new Vector3(-SceneryKeepOut.NodeHalfWidth, -TutorialView.KeepBelow, 0));
                var b = cam.WorldToScreenPoint(p + new Vector3(SceneryKeepOut.NodeHalfWidth, TutorialView.KeepAbove, 0));
                Assert.False(Overlap(r, Rect.FromPoints(a, b)), $"the tutorial text covers {n.Name}");
            }
        }
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: spans 0..10 and 10..20 do not overlap,
    /// because 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Each axis adds only the amount by which the point lies outside the box, so a point inside
    /// gives 0. For a box 0..2 on both axes and the point (5, 6), the gaps 3 and 4 give 5.
    /// </summary>
    private static float DistanceToRect(Vector2 p, Rect r)
    {
        float dx = Math.Max(Math.Max(r.X - p.X, 0f), p.X - r.XMax), dy = Math.Max(Math.Max(r.Y - p.Y, 0f), p.Y - r.YMax);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Drops Z so that depth differences between nodes do not enter the path distances.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
