/*
 * Checks what RigBuilder refuses and how it orders what it accepts. The mistakes are a table of
 * message fragments and builder steps, each applied to the same one-bone rig, which must then fail
 * with a RigFormatException. The other tests build sound rigs and read back the order of slots,
 * keys and events, and what lookups return for names that don't exist.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

public class RigBuilderTests
{
    private static readonly Shape Dot = Shape.Circle(Vector2.Zero, 0.1f, Color.White);

    /// <summary>
    /// Each entry pairs a part of the expected message with the one step that causes it. The rig
    /// has only the bone 'root', so any other bone or slot named here is unknown.
    /// </summary>
    public static TheoryData<string, Func<RigBuilder, RigBuilder>> Mistakes => new()
    {
        { "parent 'hand', which is not defined before it", b => b.Bone("finger", "hand") },
        { "bone 'root' is defined twice", b => b.Bone("root") },
        { "slot 'cap' is on bone 'head'", b => b.Slot("cap", "head", Dot) },
        { "clip 'wave' has length 0", b => b.Clip("wave", 0f, c => { }) },
        { "clip 'wave' has length NaN", b => b.Clip("wave", float.NaN, c => { }) },
        { "clip 'wave' keys bone 'hand'", b => b.Clip("wave", 1f, c => c.Rotate("hand", (0, 0))) },
        { "Rotation of 'root' at 1.5 s, outside 0..1 s", b => b.Clip("wave", 1f, c => c.Rotate("root", (0, 0), (1.5f, 9))) },
        { "shows or hides slot 'cape'", b => b.Clip("wave", 1f, c => c.Hide("cape", 0.5f)) },
        { "event 'hit' at -1 s", b => b.Clip("wave", 1f, c => c.Event(-1f, "hit")) },
        { "skin 'red' replaces slot 'cape'", b => b.Skin("red", s => s.Slot("cape", Dot)) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Authoring_mistakes_fail_at_build_naming_the_rig_and_the_place(string problem, Func<RigBuilder, RigBuilder> mistake)
    {
        // The mistake and Build run inside the same call, so the test accepts an exception from
        // either.
        var e = Assert.Throws<RigFormatException>(() => mistake(new RigBuilder("knight").Bone("root")).Build());
        Assert.StartsWith("rig 'knight': ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Slots_draw_in_the_order_added_unless_an_order_puts_them_in_front()
    {
        var rig = new RigBuilder("r").Bone("root")
            .Slot("front", "root", [Dot], order: 1)
            .Slot("body", "root", Dot)
            .Slot("back", "root", [Dot], order: -1)
            .Slot("head", "root", Dot)
            .Build();
        // Slots sort by order, 0 if none is given, and equal ones keep the order they were added
        // in: body before head.
        Assert.Equal(["back", "body", "head", "front"], rig.Slots.Select(s => s.Name));
        // Index is the place in the sorted list, not the place in which the slot was added.
        Assert.Equal([0, 1, 2, 3], rig.Slots.Select(s => s.Index));
    }

    [Fact]
    public void Keys_added_out_of_order_are_sorted_and_lookups_of_missing_names_are_null()
    {
        // Two Rotate calls for one bone feed a single timeline, and the later call's key at 1 s
        // lands between the first call's keys.
        var rig = new RigBuilder("r").Bone("root")
            .Clip("c", 2f, c => c.Rotate("root", (2, 20), (0, 0)).Rotate("root", (1, 5)).Event(1.5f, "late").Event(0.5f, "early"))
            .Build();
        var clip = rig.FindClip("c")!;
        Assert.Equal([0f, 1f, 2f], clip.Timeline(0, BoneProperty.Rotation)!.Keys.Select(k => k.Time));
        Assert.Equal(["early", "late"], clip.Events.Select(e => e.Name));
        // A property without keys has no timeline at all, not an empty one.
        Assert.Null(clip.Timeline(0, BoneProperty.X));
        Assert.Null(rig.FindClip("d"));
        Assert.Null(rig.FindBone("d"));
        Assert.Null(rig.FindSkin("d"));
        Assert.Equal(0f, rig.ClipDuration("d"));
        Assert.Equal("default", rig.DefaultSkin); // no skins authored
    }
}
