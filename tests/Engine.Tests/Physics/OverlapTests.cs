/*
 * Checks overlap on two levels: bare shapes through Shapes2D, then colliders in a world through
 * the box and circle queries and IsTouching. The two theories ask each pair in both orders,
 * because the answer must not depend on which shape comes first. Contact counts as overlap
 * throughout, so several cases sit exactly on or just beside an edge. The query test also fixes
 * the order of results, which goes by z and not by distance from the query's centre.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Physics;

public class OverlapTests
{
    /// <summary>
    /// Both boxes have half extents of 1, or 1.414 along x when turned by 45 degrees. An unturned
    /// box and a diamond therefore part at 2.414, between the cases 2.3 and 2.5. At (1.8, 1.8) the
    /// centres are 2.546 apart on the diagonal, where the two reach only 1 + 1.414 = 2.414.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0f, 0f, false)]
    [InlineData(2f, 0f, 0f, 0f, true)] // touching edges overlap
    [InlineData(2f, 2f, 0f, 0f, true)] // touching corners overlap
    [InlineData(2.3f, 0f, 45f, 0f, true)] // the diamond's point reaches 1.414
    [InlineData(2.5f, 0f, 45f, 0f, false)]
    [InlineData(2.8f, 0f, 45f, 45f, true)] // two diamonds side by side: their points part at 2.83
    [InlineData(2.9f, 0f, 45f, 45f, false)]
    [InlineData(1.8f, 1.8f, 45f, 0f, false)] // bounds overlap, a diamond's edge parts them
    [InlineData(1.8f, 1.8f, 0f, 45f, false)] // the same with the turn on the other box
    [InlineData(2f, 0f, 90f, 270f, true)] // right angles stay exact, so touching holds
    public void Boxes_overlap_exactly_by_separating_axes(float bx, float by, float angleA, float angleB, bool overlap)
    {
        var a = Shape2D.Box(Vector2.Zero, new Vector2(2, 2), angleA);
        var b = Shape2D.Box(new Vector2(bx, by), new Vector2(2, 2), angleB);

        Assert.Equal(overlap, Shapes2D.Overlaps(a, b));
        Assert.Equal(overlap, Shapes2D.Overlaps(b, a));
    }

    [Fact]
    public void A_thin_turned_bar_misses_what_its_bounds_would_catch()
    {
        // Its bounds reach about 1.48 each way and so cover part of both unit boxes. Across its
        // thin side the bar reaches only 0.1 and "off" reaches 0.707 towards it, while their
        // centres are 1.697 apart, so they miss.
        var bar = Shape2D.Box(Vector2.Zero, new Vector2(4, 0.2f), 45);
        var off = Shape2D.Box(new Vector2(1.2f, -1.2f), Vector2.One);
        var on = Shape2D.Box(new Vector2(1.2f, 1.2f), Vector2.One);

        Assert.True(Shapes2D.Intersects(bar.Bounds, off.Bounds));
        Assert.False(Shapes2D.Overlaps(bar, off));
        Assert.True(Shapes2D.Overlaps(bar, on));
    }

    /// <summary>
    /// The gap from the circle's centre to the nearest box point is compared with the radius. For
    /// (1.6, 0) the gap is 1.6 - 1.414 = 0.186, under 0.3; for (1.1, 1.1) it is 1.556 - 1 = 0.556,
    /// over 0.1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 0.6f, 0f, false)] // in the bounds' corner, short of the box's corner (0.707 away)
    [InlineData(1.5f, 1.5f, 0.75f, 0f, true)]
    [InlineData(1.5f, 0f, 0.5f, 0f, true)] // touching a face
    [InlineData(0f, 0f, 0.1f, 0f, true)] // wholly inside
    [InlineData(1.6f, 0f, 0.3f, 45f, true)] // the diamond's point at 1.414
    [InlineData(1.1f, 1.1f, 0.1f, 45f, false)] // 1.556 out along the diamond's axis, whose edge is at 1
    public void A_circle_meets_a_box_at_the_box_point_nearest_its_centre(float cx, float cy, float radius, float boxAngle, bool overlap)
    {
        var box = Shape2D.Box(Vector2.Zero, new Vector2(2, 2), boxAngle);
        var circle = Shape2D.Circle(new Vector2(cx, cy), radius);

        Assert.Equal(overlap, Shapes2D.Overlaps(circle, box));
        Assert.Equal(overlap, Shapes2D.Overlaps(box, circle));
    }

    [Fact]
    public void Circles_overlap_when_centres_are_within_the_sum_of_radii()
    {
        // The centres are 5 apart by the 3-4-5 triangle, so radii of 1 and 4 just touch and count,
        // while 1 and 3.9 fall short by 0.1.
        Assert.True(Shapes2D.Overlaps(Shape2D.Circle(Vector2.Zero, 1), Shape2D.Circle(new Vector2(3, 4), 4)));
        Assert.False(Shapes2D.Overlaps(Shape2D.Circle(Vector2.Zero, 1), Shape2D.Circle(new Vector2(3, 4), 3.9f)));
    }

    [Fact]
    public void Box_and_circle_queries_find_colliders_nearest_first_within_the_mask()
    {
        var f = new PhysicsFixture();
        int coin = Layers.NameToLayer("Coin");
        // The z values set the order expected below: "c" at -1, "b" at 0, then "a" and "d", tied
        // at 1 and kept in the order they were made.
        f.Box("a", 1.2f, 1.2f, z: 1);
        f.Box("b", 1.2f, -1.2f);
        f.Circle("c", -1.2f, 1.2f, z: -1).GameObject.Layer = coin;
        f.Box("d", 0, 0, w: 0.1f, h: 0.1f, z: 1).IsTrigger = true;

        // A thin bar along y = x catches the two on that line and the one at the centre.
        var bar = f.Physics.OverlapBoxAll(Vector2.Zero, new Vector2(4, 0.2f), 45);
        Assert.Equal(["a", "d"], PhysicsFixture.Names(bar));
        // At 135 degrees the bar lies along y = -x, so it meets "b", "c" and the small trigger at
        // the centre, but not "a".
        var crossBar = f.Physics.OverlapBoxAll(Vector2.Zero, new Vector2(4, 0.2f), 135);
        Assert.Equal(["c", "b", "d"], PhysicsFixture.Names(crossBar));
        Assert.Equal("c", f.Physics.OverlapBox(Vector2.Zero, new Vector2(4, 0.2f), 135)?.Name);
        Assert.Equal(["c"], PhysicsFixture.Names(f.Physics.OverlapBoxAll(Vector2.Zero, new Vector2(4, 4), 0, Layers.GetMask("Coin"))));

        // The nearest corners of "a" and "b" are at 0.7 on both axes, 0.99 from the origin, and
        // the edge of "c" is 1.697 - 0.5 = 1.197 away. A radius of 1.25 reaches all three; 0.9
        // reaches only "d".
        Assert.Equal(["c", "b", "a", "d"], PhysicsFixture.Names(f.Physics.OverlapCircleAll(Vector2.Zero, 1.25f)));
        Assert.Equal(["d"], PhysicsFixture.Names(f.Physics.OverlapCircleAll(Vector2.Zero, 0.9f)));
        Assert.Null(f.Physics.OverlapCircle(new Vector2(5, 5), 1));

        // Larger than either result, so the returned count is what tells how many entries belong
        // to the call.
        var results = new Collider2D[8];
        Assert.Equal(3, f.Physics.OverlapBoxNonAlloc(Vector2.Zero, new Vector2(4, 0.2f), 135, results));
        Assert.Equal(1, f.Physics.OverlapCircleNonAlloc(Vector2.Zero, 0.9f, results));
    }

    [Fact]
    public void Bounds_and_touching_follow_the_transform_and_the_size_as_it_changes()
    {
        var f = new PhysicsFixture();
        var box = f.Box("box", 1, 1, w: 2, h: 1, rotation: 90);
        var circle = f.Circle("circle", 3, 1, radius: 0.5f);
        circle.Transform.LocalScale = new Vector2(2, 0.5f);

        // The 2 by 1 box is 1 wide and 2 high once turned, centred on (1, 1). The circle takes the
        // larger scale, 0.5 × 2 = 1, so its bounds start at x = 2 and leave a gap of 0.5 to the
        // box.
        Assert.Equal(new Rect(0.5f, 0, 1, 2), box.Bounds);
        Assert.Equal(new Rect(2, 0, 2, 2), circle.Bounds);
        Assert.False(f.Physics.IsTouching(box, circle));

        box.Size = new Vector2(2, 3); // now 3 wide once turned: reaches x = 2.5
        Assert.True(f.Physics.IsTouching(box, circle));
        Assert.True(f.Physics.IsTouching(circle, box));
        // A collider does not touch itself, though its shape plainly overlaps itself.
        Assert.False(f.Physics.IsTouching(box, box));

        circle.Enabled = false;
        Assert.False(f.Physics.IsTouching(box, circle));
        Assert.False(f.Physics.IsTouching(box, null));
    }
}
