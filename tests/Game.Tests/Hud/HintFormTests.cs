/*
 * Builds small boards with a drawn hint path, asks HintLog to show it and inspects the pieces that
 * appear. Tap and grid levels get numbered markers, army levels get line segments, and the
 * remaining kinds tested get nothing. Path points are drawn slightly off their nodes or cells, so
 * a piece found exactly on its anchor proves that the point was snapped. Several tests step the
 * host's clock between checks, because markers appear over time while the army line comes at once.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>The three hint forms: which one each level kind draws, where its pieces go and when.</summary>
public class HintFormTests
{
    /// <summary>
    /// Object names by which the tests tell the three forms apart; they must match the names the
    /// spawned pieces carry.
    /// </summary>
    private const string TapMarker = "HintLogType1", GridMarker = "HintLogType4", Segment = "HintLogType2";

    /// <summary>A small board of the given kind with nodes at A, B, C, army cells beside them and a hint path.</summary>
    private static BoardFixture Level(TypeGame kind, Vector3[] path, float? gridWidth = null, bool cells = false)
    {
        var f = new BoardFixture { Kind = kind }
            .AddNode("A", 0, -2).AddNode("B", 0, 0).AddNode("C", 2, 2).AddPath("A", "B").AddPath("B", "C").AddParty("A", 10);
        if (cells)
            f.With(w =>
            {
                FakeArmyCell.Add(w, "Cell1", new Vector3(-3, -3, -1));
                FakeArmyCell.Add(w, "Cell2", new Vector3(-3, 1, -2));
                FakeArmyCell.Add(w, "Cell3", new Vector3(1, 4, -3));
            });
        // Without a width no ground is added at all, which differs from a ground of width 0; both
        // cases are tested.
        if (gridWidth is { } width) f.With(w => FakeGridGround.Add(w, width));
        return f.With(w => HintLog.Add(w, path)).Start();
    }

    private static List<GameObject> Spawned(BoardFixture f, string name) =>
        f.World.FindObjectsOfType<ShapeRenderer>().Select(r => r.GameObject).Where(g => g.Name == name).ToList();

    /// <summary>
    /// Counts plays since the host began and is not reset between checks, so expected values are
    /// running totals.
    /// </summary>
    private static int HintSounds(BoardFixture f) => f.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.ShowHint));

    /// <summary>
    /// Near A, B and C but up to about 0.14 units off, far more than the four decimals compared
    /// later.
    /// </summary>
    private static readonly Vector3[] ThreeOffNodes = [new(0.1f, -1.9f, 0), new(-0.1f, 0.1f, 0), new(2.1f, 2.05f, 0)];

    [Theory]
    [InlineData(TypeGame.type_1, TapMarker, 3)]
    [InlineData(TypeGame.Type_4, GridMarker, 3)]
    [InlineData(TypeGame.type_3, Segment, 2)]
    [InlineData(TypeGame.type_2, null, 0)]
    [InlineData(TypeGame.type_5, null, 0)]
    [InlineData(TypeGame.type_Dungeon, null, 0)]
    public void EachKindDrawsOnlyItsOwnFormAndKindsWithoutOneDrawNothing(TypeGame kind, string? form, int pieces)
    {
        // The ground is given to all six kinds, so a kind that draws nothing does so because of
        // its kind. Three points make three markers, or two segments, one for each neighbouring
        // pair.
        var f = Level(kind, ThreeOffNodes, gridWidth: 2f);
        bool shown = f.World.FindObjectOfType<HintLog>()!.ShowHintLog();
        f.Host.StepSeconds(2f);
        Assert.Equal(form is not null, shown);
        foreach (var name in new[] { TapMarker, GridMarker, Segment })
            Assert.Equal(name == form ? pieces : 0, Spawned(f, name).Count);
    }

    // A way that crosses a tile twice (there and back through a hub) shows both numbers, side by side.
    [Theory]
    [InlineData(TypeGame.type_1)]
    [InlineData(TypeGame.Type_4)]
    public void A_tile_visited_twice_shows_both_of_its_numbers(TypeGame kind)
    {
        // Steps 1 and 3 both fall on node B. Left on the same spot they would be 0 apart; the
        // check below wants at least 0.52 between any two markers.
        Vector3[] path = [new(0, 0, 0), new(0, -2, 0), new(0, 0, 0), new(2, 2, 0)];
        var f = Level(kind, path, gridWidth: 2f);
        f.World.FindObjectOfType<HintLog>()!.ShowHintLog();
        f.Host.StepSeconds(3f);
        var markers = f.Host.FindAll<HintBoard>().ToList();
        Assert.Equal(4, markers.Count);
        foreach (var a in markers)
            foreach (var b in markers.Where(m => m != a))
            {
                var d = new Vector2(a.Transform.Position.X - b.Transform.Position.X, a.Transform.Position.Y - b.Transform.Position.Y);
                Assert.True(d.Length() >= 0.52f, $"step {a.textInfo!.Text} and step {b.textInfo!.Text} stand {d.Length():0.00} apart");
            }
    }

    [Fact]
    public void TapMarkersLandOnTheNodesUnderThePathNumberedInOrderHalfASecondApartWithTheSoundBetween()
    {
        // The last point lies over no node and keeps its own place.
        Vector3[] path = [.. ThreeOffNodes, new(-3f, 3f, 0)];
        var f = Level(TypeGame.type_1, path);
        f.World.FindObjectOfType<HintLog>()!.ShowHintLog();
        // The first marker is there before a frame has run, still silent. By 0.25 s its sound has
        // played, by 0.55 s the second marker stands without a new sound, and by 2.55 s four
        // markers have made four sounds.
        Assert.Single(Spawned(f, TapMarker));
        Assert.Equal(0, HintSounds(f));
        f.Host.StepSeconds(0.25f);
        Assert.Single(Spawned(f, TapMarker));
        Assert.Equal(1, HintSounds(f));
        f.Host.StepSeconds(0.3f);
        Assert.Equal(2, Spawned(f, TapMarker).Count);
        Assert.Equal(1, HintSounds(f));
        f.Host.StepSeconds(2f);
        Assert.Equal(4, HintSounds(f));

        // The loop pairs marker i with path point i, so it relies on FindAll giving the markers in
        // the order they were spawned.
        var markers = f.Host.FindAll<HintBoard>();
        Vector3[] expected = [f.Node("A").Transform.Position, f.Node("B").Transform.Position, f.Node("C").Transform.Position, path[3]];
        Assert.Equal(4, markers.Count);
        for (int i = 0; i < 4; i++)
        {
            var p = markers[i].Transform.Position;
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), markers[i].textInfo!.Text);
            Assert.Equal(expected[i].X, p.X, 4);
            Assert.Equal(expected[i].Y, p.Y, 4);
            // Depth follows height: a marker at y = -2 gets z = -6.8, so lower markers get a
            // smaller z.
            Assert.Equal(expected[i].Y - 4.8f, p.Z, 4);
        }
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3.2f)]
    [InlineData(0f)]
    public void GridMarkersSitAQuarterOfTheGroundWidthRightAndDownOfEachPoint(float width)
    {
        var f = Level(TypeGame.Type_4, ThreeOffNodes, gridWidth: width);
        f.World.FindObjectOfType<HintLog>()!.ShowHintLog();
        f.Host.StepSeconds(2f);
        var markers = f.Host.FindAll<HintBoard>();
        Assert.All(markers, m => Assert.Equal(GridMarker, m.GameObject.Name));
        // Width 2 gives an offset of 0.5 and width 3.2 gives 0.8; width 0 leaves the marker on the
        // node.
        float q = width / 4f;
        Vector3[] nodes = [f.Node("A").Transform.Position, f.Node("B").Transform.Position, f.Node("C").Transform.Position];
        Assert.Equal(3, markers.Count);
        for (int i = 0; i < 3; i++)
        {
            var p = markers[i].Transform.Position;
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), markers[i].textInfo!.Text);
            Assert.Equal(nodes[i].X + q, p.X, 4);
            Assert.Equal(nodes[i].Y - q, p.Y, 4);
            // Depth is taken from the marker's shifted height, not the node's: for a node at y =
            // -2 and width 2 it is -2 - 0.5 - 5.3 = -7.8.
            Assert.Equal(nodes[i].Y - q - 5.3f, p.Z, 4);
        }
        Assert.Equal(3, HintSounds(f));
    }

    [Fact]
    public void GridLevelWithoutItsGroundShowsNoHintAndDoesNotChargeForIt()
    {
        var f = Level(TypeGame.Type_4, ThreeOffNodes);
        SaveLoadGame.I.setHintCount(3);
        // Goes through the HUD button's path, where a hint is paid for. Nothing can be drawn, so
        // the three held hints stay and the level is not recorded as opened.
        GameCanvas.I.Hint();
        f.Host.StepSeconds(2f);
        Assert.Empty(f.Host.FindAll<HintBoard>());
        Assert.Equal(3, SaveLoadGame.I.getHintCount());
        Assert.False(SaveLoadGame.I.IsOpenHint(Fendrake.Game.Level));
    }

    [Fact]
    public void ArmyLineJoinsTheCellsUnderThePathAllAtOnceWithOneSound()
    {
        // Cells are one unit wide, so a point within half a unit of a centre on both axes lies on
        // that cell: (-2.8, -3.2) belongs to the cell at (-3, -3).
        Vector3[] path = [new(-2.8f, -3.2f, 0), new(-3.3f, 0.8f, 0), new(0.9f, 4.2f, 0), new(1.2f, 4.1f, 0)];
        var f = Level(TypeGame.type_3, path, cells: true);
        f.World.FindObjectOfType<HintLog>()!.ShowHintLog();
        var segments = Spawned(f, Segment);
        Assert.Equal(1, HintSounds(f));
        // The last two points both lie on the third cell: that pair draws a segment of no length.
        Assert.Equal(3, segments.Count);
        Vector3[] cells = [new(-3, -3, -1), new(-3, 1, -2), new(1, 4, -3), new(1, 4, -3)];
        for (int i = 0; i < 3; i++)
        {
            // A segment is centred between its two cells and takes the depth of the second. From
            // (-3, 1) to (1, 4) the centre is (-1, 2.5), z is -3 and the length is 5.
            Vector3 p = cells[i], q = cells[i + 1];
            var t = segments[i].Transform;
            Assert.Equal((p.X + q.X) / 2f, t.Position.X, 4);
            Assert.Equal((p.Y + q.Y) / 2f, t.Position.Y, 4);
            Assert.Equal(q.Z, t.Position.Z, 4);
            float length = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
            // Only X is stretched, in proportion to the body length, so the line keeps its
            // thickness however far apart the cells are.
            Assert.Equal(length / HintViews.SegmentBodyLength, t.LocalScale.X, 4);
            Assert.Equal(1f, t.LocalScale.Y);
            // 57.29578 turns radians into degrees. From (-3, -3) to (-3, 1) this gives 180 + 90 =
            // 270, a vertical line.
            Assert.Equal(MathF.Atan2(q.X - p.X, p.Y - q.Y) * 57.29578f + 90f, t.LocalRotation, 3);
            // The last segment has no length, and normalizing a zero vector would give no usable
            // direction.
            if (length > 0f)
            {
                // The segment's long side lies along the line from one cell to the next.
                float r = t.LocalRotation * MathF.PI / 180f;
                var along = new Vector2(MathF.Cos(r), MathF.Sin(r));
                var dir = Vector2.Normalize(new Vector2(q.X - p.X, q.Y - p.Y));
                // A zero cross product means parallel, and it accepts either direction: at 270
                // degrees the segment points down while the path goes up.
                Assert.Equal(0f, along.X * dir.Y - along.Y * dir.X, 4);
            }
        }
        f.Host.StepSeconds(2f);
        Assert.Equal(3, Spawned(f, Segment).Count);
        Assert.Equal(1, HintSounds(f));
    }

    [Theory]
    [InlineData(TypeGame.type_1, TapMarker, 1)]
    [InlineData(TypeGame.type_3, Segment, 0)]
    public void OnePointPathDrawsOneMarkerOrNoSegment(TypeGame kind, string form, int pieces)
    {
        var f = Level(kind, [new(0.1f, 0.1f, 0)]);
        f.World.FindObjectOfType<HintLog>()!.ShowHintLog();
        f.Host.StepSeconds(1f);
        Assert.Equal(pieces, Spawned(f, form).Count);
        // The sound belongs to showing the hint, not to a piece: the army line plays it even when
        // one point leaves no pair to join.
        Assert.Equal(1, HintSounds(f));
        if (pieces == 1) Assert.Equal("1", f.Host.Find<HintBoard>()!.textInfo!.Text);
    }

    [Fact]
    public void PathIsPlacedByTheHintObjectsOwnPlacementBeforeSnapping()
    {
        var f = new BoardFixture().AddNode("A", 0, -2).AddNode("B", 0, 0).AddPath("A", "B").AddParty("A", 10)
            .With(w =>
            {
                var hint = HintLog.Add(w, []);
                // Points are turned first, then moved. With a quarter turn (x, y) becomes (-y, x),
                // so (-1.1, 2.1) goes to (-2.1, -1.1) and then to (-0.1, -0.1), beside B.
                hint.Transform.Position = new Vector3(2f, 1f, -1f);
                hint.Transform.LocalRotation = 90f;
                // (0.1, 2) turned a quarter and moved lands near node B; (1, 0) lands on open ground at (2, 2).
                hint.localNodes = [new Vector3(-1.1f, 2.1f, 0f), new Vector3(1f, 0f, 0.5f)];
                hint.Place();
            }).Start();
        var world = f.Host.Find<HintLog>()!.m_WorldNode;
        // The snapped point takes B's whole position, depth included. The other keeps its own: 0.5
        // from the point plus -1 from the object gives -0.5.
        Assert.Equal(f.Node("B").Transform.Position, world[0]);
        Assert.Equal(2f, world[1].X, 4);
        Assert.Equal(2f, world[1].Y, 4);
        Assert.Equal(-0.5f, world[1].Z, 4);
    }
}
