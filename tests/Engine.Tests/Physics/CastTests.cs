/*
 * Checks ray and segment casts against colliders placed through PhysicsFixture, mostly in the
 * layout made by Row. The tests compare which colliders are hit, in what order, and the distance,
 * point, normal and fraction reported for them. Distances are in world units whatever the length
 * of the direction given, and fractions are shares of the cast's length. Nothing steps a frame, so
 * casts must see colliders as soon as they are placed.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Physics;

public class CastTests
{
    // Along +x from the origin: a box face at 1.5, a circle at 3.5, a box face at 5.5; created out of order.
    private static PhysicsFixture Row()
    {
        var f = new PhysicsFixture();
        f.Box("far", 6, 0);
        f.Box("near", 2, 0);
        f.Circle("mid", 4, 0);
        // Spans y from 2.5 to 3.5, so rays along the x axis pass beneath it.
        f.Box("above", 2, 3);
        return f;
    }

    [Fact]
    public void A_ray_lists_every_hit_by_distance_with_point_normal_and_fraction()
    {
        var f = Row();

        // Ten units long, yet the distances below are 1.5, 3.5 and 5.5, so the direction must be
        // normalised; measured in lengths of this vector the first would be 0.15.
        var hits = f.Physics.RaycastAll(Vector2.Zero, new Vector2(10, 0)); // not unit length

        Assert.Equal(["near", "mid", "far"], hits.Select(h => h.Collider!.Name));
        Assert.Equal([1.5f, 3.5f, 5.5f], hits.Select(h => h.Distance));
        Assert.Equal(new Vector2(3.5f, 0), hits[1].Point);
        Assert.All(hits, h => Assert.Equal(new Vector2(-1, 0), h.Normal));
        Assert.All(hits, h => Assert.Equal(0f, h.Fraction)); // an unbounded ray has no length to share
        Assert.Equal("near", f.Physics.Raycast(Vector2.Zero, Vector2.UnitX).Collider?.Name);
    }

    /// <summary>
    /// The faces ahead are at 1.5 and 3.5: a limit of 3 reaches the first only, 3.5 just reaches
    /// the second, and 1 reaches neither. A negative limit gives no hits and does not turn the ray
    /// round.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { "near" })]
    [InlineData(3.5f, new[] { "near", "mid" })] // reaching the surface exactly counts
    [InlineData(1f, new string[0])]
    [InlineData(-4f, new string[0])]
    public void The_distance_limits_the_hits(float distance, string[] expected)
    {
        var f = Row();
        var hits = f.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, distance);
        Assert.Equal(expected, hits.Select(h => h.Collider!.Name));
        // The fraction is the hit distance over the limit, so 1.5 / 3 = 0.5. Rows that expect no
        // hits have no first element to read.
        if (hits.Length > 0) Assert.Equal(1.5f / distance, hits[0].Fraction, 5);
    }

    [Fact]
    public void A_miss_is_a_default_hit_that_reads_as_false()
    {
        var f = Row();

        // Nothing lies below the origin. The result is a value, not null, so callers test it as a
        // condition or through Hit before using its collider.
        var miss = f.Physics.Raycast(Vector2.Zero, new Vector2(0, -1));

        Assert.False(miss);
        Assert.False(miss.Hit);
        Assert.Null(miss.Collider);
        Assert.Empty(f.Physics.RaycastAll(Vector2.Zero, new Vector2(-1, 0)));
        Assert.True(f.Physics.Raycast(Vector2.Zero, Vector2.UnitX));
    }

    [Fact]
    public void A_ray_that_starts_inside_hits_at_its_origin()
    {
        var f = Row();
        // Inside "near", which spans 1.5 to 2.5 in x and -0.5 to 0.5 in y. Going up, the lower
        // face of "above" is at 2.5, hence 2.5 - 0.1 = 2.4.
        var origin = new Vector2(2.2f, 0.1f);

        var hits = f.Physics.RaycastAll(origin, new Vector2(0, 2));

        Assert.Equal(["near", "above"], hits.Select(h => h.Collider!.Name));
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(origin, hits[0].Point);
        Assert.Equal(new Vector2(0, -1), hits[0].Normal); // back along the ray: there is no face to report
        Assert.Equal(2.4f, hits[1].Distance, 5);
    }

    [Fact]
    public void Equal_distances_keep_find_all_order_and_masks_filter()
    {
        var f = new PhysicsFixture();
        int wall = Layers.NameToLayer("Wall");
        // Same place and size as "second", so both faces are at 2.5 and only the tie rule can
        // order them.
        f.Box("first", 3, 0).GameObject.Layer = wall;
        f.Box("second", 3, 0, z: -9); // nearer the viewer, but casts order by distance alone
        // Its face would be at x = 1, ahead of the others, so it would head the list if disabled
        // colliders were hit.
        f.Box("ahead", 1.5f, 0, w: 1, h: 0.2f).Enabled = false;

        var hits = f.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX);

        Assert.Equal(["first", "second"], hits.Select(h => h.Collider!.Name));
        Assert.Equal(["first"], f.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 10, Layers.GetMask("Wall")).Select(h => h.Collider!.Name));
    }

    [Fact]
    public void Turned_boxes_and_circles_report_the_face_they_were_hit_on()
    {
        var f = new PhysicsFixture();
        // Once turned it spans x from 1 to 5 and y from -0.5 to 0.5, so the ray at y = 0.4 meets
        // it at 1. Unturned, its face would be at 2.5.
        f.Box("standing", 3, 0, w: 1, h: 4, rotation: 90); // lies along x once turned
        f.Circle("ball", 3, 3, radius: 1);

        var box = f.Physics.Raycast(new Vector2(0, 0.4f), Vector2.UnitX);
        Assert.Equal("standing", box.Collider?.Name);
        Assert.Equal(1f, box.Distance, 5);
        Assert.Equal(-1f, box.Normal.X, 5);
        Assert.Equal(0f, box.Normal.Y, 5);

        // This line runs through the ball's centre at (3, 3), which is 3√2 away; taking off the
        // radius of 1 gives the distance. The normal points straight back along the ray.
        var fromAbove = f.Physics.Raycast(new Vector2(0, 6), new Vector2(1, -1));
        Assert.Equal("ball", fromAbove.Collider?.Name);
        Assert.Equal(3f * MathF.Sqrt(2f) - 1f, fromAbove.Distance, 4);
        Assert.Equal(-1f / MathF.Sqrt(2f), fromAbove.Normal.X, 4);
        Assert.Equal(1f / MathF.Sqrt(2f), fromAbove.Normal.Y, 4);
    }

    [Fact]
    public void A_linecast_stops_at_its_end_and_measures_fractions_along_the_segment()
    {
        var f = Row();

        // The segment is 4 long, so the fractions are 1.5 / 4 = 0.375 and 3.5 / 4 = 0.875.
        var hits = f.Physics.LinecastAll(Vector2.Zero, new Vector2(4, 0));

        Assert.Equal(["near", "mid"], hits.Select(h => h.Collider!.Name));
        Assert.Equal([0.375f, 0.875f], hits.Select(h => h.Fraction));
        Assert.Equal("near", f.Physics.Linecast(Vector2.Zero, new Vector2(4, 0)).Collider?.Name);

        // The same row from the other side: the order turns round and the normals face +x. The
        // segment ends at the centre of "near", past its right face at 2.5, so that box still
        // counts.
        var back = f.Physics.LinecastAll(new Vector2(7, 0), new Vector2(2, 0));
        Assert.Equal(["far", "mid", "near"], back.Select(h => h.Collider!.Name));
        Assert.Equal(new Vector2(1, 0), back[0].Normal);

        Assert.False(f.Physics.Linecast(Vector2.Zero, new Vector2(1, 0)));
        // A segment without length works as a point test: (4, 0) is inside the circle, while (3,
        // 0) below lies in the gap between 2.5 and 3.5.
        Assert.Equal("mid", f.Physics.Linecast(new Vector2(4, 0), new Vector2(4, 0)).Collider?.Name); // a point
        Assert.False(f.Physics.Linecast(new Vector2(3, 0), new Vector2(3, 0)));
    }

    [Fact]
    public void The_caller_array_form_keeps_the_nearest_hits()
    {
        var f = Row();
        // Room for two of the three hits. The call returns the number written, and the one left
        // out must be the farthest, "far".
        var results = new RaycastHit2D[2];

        Assert.Equal(2, f.Physics.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, results));
        Assert.Equal(["near", "mid"], results.Select(h => h.Collider!.Name));
    }
}
