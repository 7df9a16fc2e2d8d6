/*
 * Checks which colliders lie under a point, first for single shapes under awkward transforms, then
 * for the order and filtering of whole queries. Build turns a Setup value into one collider, and
 * the theory probes points just inside and just outside the place where that collider should end
 * up. The other tests pile boxes on the origin, so that only z, object order, layer or state can
 * decide the result. Apart from a destroyed object's final removal, nothing here waits for a
 * frame: queries must see changes at once.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Physics;

public class PointQueryTests
{
    /// <summary>
    /// MirroredWithOffset has no case of its own in Build and is made by the default branch, so a
    /// value added here without a case would silently build the mirrored box.
    /// </summary>
    public enum Setup { Rotated90, StretchedX, Rotated45, OffsetTurnsWithObject, CircleUnevenScale, ChildOfTurnedScaledParent, MirroredWithOffset }

    private static Collider2D Build(PhysicsFixture f, Setup setup)
    {
        switch (setup)
        {
            // Turned, it reaches 0.5 in x and 1 in y, so (0, 0.95) is inside and (0.95, 0) is not.
            case Setup.Rotated90: return f.Box("b", 0, 0, w: 2, h: 1, rotation: 90);
            case Setup.StretchedX:
            {
                var b = f.Box("b", 0, 0);
                // Stretches the unit box to 3 by 1, which puts its corner exactly at (1.5, 0.5).
                b.Transform.LocalScale = new Vector2(3, 1);
                return b;
            }
            // The diamond holds the points where |x| + |y| is at most 1.414: 1.35 on the axis is
            // inside, while (0.9, 0.9) adds up to 1.8.
            case Setup.Rotated45: return f.Box("b", 0, 0, w: 2, h: 2, rotation: 45);
            case Setup.OffsetTurnsWithObject:
            {
                var b = f.Box("b", 0, 0, w: 0.5f, h: 0.5f, rotation: 90);
                // The quarter turn carries this offset from (1, 0) to (0, 1), and the box reaches
                // only 0.25 around it.
                b.Offset = new Vector2(1, 0);
                return b;
            }
            case Setup.CircleUnevenScale:
            {
                var c = f.Circle("c", 0, 0, radius: 0.5f);
                // The radius takes the larger scale without its sign: 0.5 × 3 = 1.5. The point
                // (1.1, 1.1) is 1.556 from the centre, so it is outside the circle though inside
                // its bounds.
                c.Transform.LocalScale = new Vector2(1, -3);
                return c;
            }
            case Setup.ChildOfTurnedScaledParent:
            {
                var parent = f.World.CreateObject("parent");
                // The child's (1, 0) is doubled to (2, 0), turned to (0, 2) and then moved to (5,
                // 2). Its side doubles too, so it covers x from 4 to 6 and y from 1 to 3.
                parent.Transform.LocalPosition = new Vector3(5, 0, 0);
                parent.Transform.LocalRotation = 90;
                parent.Transform.LocalScale = new Vector2(2, 2);
                return f.Box("b", 1, 0, parent: parent.Transform);
            }
            default:
            {
                var b = f.Box("b", 0, 0, w: 0.5f, h: 0.5f);
                // The negative scale sends the offset of 1 to x = -2 and doubles the width to 1,
                // so the box covers -2.5 to -1.5.
                b.Transform.LocalScale = new Vector2(-2, 1);
                b.Offset = new Vector2(1, 0);
                return b;
            }
        }
    }

    [Theory]
    [InlineData(Setup.Rotated90, 0f, 0.95f, true)]
    [InlineData(Setup.Rotated90, 0.95f, 0f, false)]
    [InlineData(Setup.StretchedX, 1.45f, 0f, true)]
    [InlineData(Setup.StretchedX, 0f, 0.55f, false)]
    [InlineData(Setup.StretchedX, 1.5f, 0.5f, true)] // corners count
    [InlineData(Setup.Rotated45, 1.35f, 0f, true)] // past the unturned edge, inside the diamond
    [InlineData(Setup.Rotated45, 0.9f, 0.9f, false)] // inside the unturned square, outside the diamond
    [InlineData(Setup.OffsetTurnsWithObject, 0f, 1f, true)]
    [InlineData(Setup.OffsetTurnsWithObject, 1f, 0f, false)]
    [InlineData(Setup.CircleUnevenScale, 0f, 1.45f, true)]
    [InlineData(Setup.CircleUnevenScale, 1.45f, 0f, true)] // stays round: the larger scale on both axes
    [InlineData(Setup.CircleUnevenScale, 1.1f, 1.1f, false)]
    [InlineData(Setup.ChildOfTurnedScaledParent, 5.9f, 2.9f, true)] // centre (5, 2), side 2
    [InlineData(Setup.ChildOfTurnedScaledParent, 5f, 3.1f, false)]
    [InlineData(Setup.ChildOfTurnedScaledParent, 6f, 0f, false)] // where it would be without the parent's turn
    [InlineData(Setup.MirroredWithOffset, -2f, 0f, true)] // the offset mirrors with the object
    [InlineData(Setup.MirroredWithOffset, 2f, 0f, false)]
    public void Shapes_follow_the_world_transform(Setup setup, float x, float y, bool inside)
    {
        var f = new PhysicsFixture();
        var collider = Build(f, setup);
        var point = new Vector2(x, y);

        // The collider's own test and the world query must agree; outside the shape the query
        // returns null.
        Assert.Equal(inside, collider.OverlapPoint(point));
        Assert.Equal(inside ? collider : null, f.Physics.OverlapPoint(point));
    }

    [Fact]
    public void Results_run_nearest_to_the_viewer_first_with_ties_in_find_all_order()
    {
        var f = new PhysicsFixture();
        // Made first but placed deepest, so it can come last only if z goes before object order.
        f.Box("back", 0, 0, z: 5);
        var parent = f.Box("parent", 0, 0, w: 3, h: 3);
        f.Box("root", 0, 0).IsTrigger = true; // triggers are found too
        f.Box("front", 0, 0, z: -1);
        f.Box("child", 0, 0, parent: parent.Transform); // created last, but found right after its parent
        // Has the lowest z of all and would lead the list if the query did not leave out boxes
        // away from the point.
        f.Box("elsewhere", 9, 9, z: -9);

        var all = f.Physics.OverlapPointAll(Vector2.Zero);

        Assert.Equal(["front", "parent", "child", "root", "back"], PhysicsFixture.Names(all));
        Assert.Equal("front", f.Physics.OverlapPoint(Vector2.Zero)?.Name);

        // After these moves "root" is at 0, "parent" and "child" at 0.5, "front" at 1 and "back"
        // at 5, so an order remembered from the first query would be wrong.
        f.World.Find("front")!.Transform.LocalPosition = new Vector3(0, 0, 1);
        f.World.Find("parent")!.Transform.LocalPosition = new Vector3(0, 0, 0.5f); // its child comes along in z
        Assert.Equal(["root", "parent", "child", "front", "back"], PhysicsFixture.Names(f.Physics.OverlapPointAll(Vector2.Zero)));
    }

    [Fact]
    public void Layer_masks_pick_layers_and_only_live_colliders_are_seen()
    {
        var f = new PhysicsFixture();
        int ground = Layers.NameToLayer("Ground"), hero = Layers.NameToLayer("Hero");
        f.Box("ground", 0, 0).GameObject.Layer = ground;
        f.Box("hero", 0, 0).GameObject.Layer = hero;
        // From here on each box drops out for a different reason: its own switch, its own object,
        // an inactive parent, or destruction. They all cover the origin, so position cannot be
        // what hides them.
        f.Box("disabled", 0, 0).Enabled = false;
        f.Box("inactive", 0, 0).GameObject.SetActive(false);
        var hidden = f.World.CreateObject("hidden");
        f.Box("under-inactive", 0, 0, parent: hidden.Transform);
        hidden.SetActive(false);
        f.Box("destroyed", 0, 0).GameObject.Destroy(); // gone for queries at once, removed at frame end

        Assert.Equal(["ground", "hero"], PhysicsFixture.Names(f.Physics.OverlapPointAll(Vector2.Zero)));
        Assert.Equal(["ground"], PhysicsFixture.Names(f.Physics.OverlapPointAll(Vector2.Zero, Layers.GetMask("Ground"))));
        // A mask of several layers takes colliders on any of them; no box here is on "Water", so
        // it adds nothing.
        Assert.Equal(["hero"], PhysicsFixture.Names(f.Physics.OverlapPointAll(Vector2.Zero, Layers.GetMask("Hero", "Water"))));
        // A mask of zero selects no layer; it does not mean "no filter".
        Assert.Empty(f.Physics.OverlapPointAll(Vector2.Zero, 0));
        Assert.Null(f.Physics.OverlapPoint(Vector2.Zero, Layers.GetMask("Water")));
        Assert.False(f.World.Find("hero")!.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(3, 0)));

        // Switching the parent back on is enough to bring the box back, with no frame stepped in
        // between.
        hidden.SetActive(true);
        Assert.Contains("under-inactive", PhysicsFixture.Names(f.Physics.OverlapPointAll(Vector2.Zero)));
    }

    [Fact]
    public void The_caller_array_form_fills_the_first_results_in_order()
    {
        var f = new PhysicsFixture();
        f.Box("far", 0, 0, z: 2);
        f.Box("near", 0, 0, z: -2);
        f.Box("mid", 0, 0);
        // Two slots for three boxes: the ones at z -2 and 0 must be kept and the one at 2 left
        // out, although "far" was made first.
        var results = new Collider2D[2];

        Assert.Equal(2, f.Physics.OverlapPointNonAlloc(Vector2.Zero, results));
        Assert.Equal(["near", "mid"], PhysicsFixture.Names(results));
        // A miss is reported through the count of 0, so callers should go by the count and not by
        // what the array holds.
        Assert.Equal(0, f.Physics.OverlapPointNonAlloc(new Vector2(5, 5), results));
    }
}
