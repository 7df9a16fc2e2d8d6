/*
 * Checks that rig JSON turns into the expected bones, slots, skins, clips and eases, and that bad
 * files are refused with a useful message. The first test parses Flag, compares the rig's data
 * with the text, then plays the clip on a skeleton to see that the parsed keys really pose it. The
 * second feeds in small faulty documents and checks the error's type, file name and wording.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

public class RigJsonTests
{
    /// <summary>
    /// Contains a comment line and trailing commas after the clip and the clip list, so the test
    /// also needs a parser that accepts both.
    /// </summary>
    private const string Flag = """
        {
          // a pole with a cloth that waves
          "name": "flag",
          "bones": [ { "name": "pole" }, { "name": "cloth", "parent": "pole", "y": 1.5, "rotation": 5 } ],
          "slots": [
            { "name": "pole", "bone": "pole",
              "shapes": [ { "kind": "capsule", "points": [[0, 0], [0, 1.6]], "radius": 0.05, "fill": "#8a5a2b",
                            "outline": { "color": "#2b1d2e", "width": 0.03 } } ] },
            { "name": "cloth", "bone": "cloth", "order": 1,
              "shapes": [ { "kind": "polygon", "points": [[0, 0], [0.6, -0.1], [0, -0.4]], "fill": { "top": "#ff4d5e", "bottom": "#b3202f" } },
                          { "kind": "star", "center": [0.15, -0.2], "radius": 0.08, "tips": 5, "fill": "#ffd84a" } ] },
            { "name": "glow", "bone": "cloth", "visible": false,
              "shapes": [ { "kind": "circle", "radius": 0.5, "fill": { "center": "#ffffff80", "rim": "#ffffff00" } } ] }
          ],
          "skins": [ { "name": "red" }, { "name": "blue", "swaps": { "#ff4d5e": "#3fa9ff", "#b3202f": "#1f6fc0" } } ],
          "clips": [
            { "name": "wave", "duration": 0.8, "ease": "smooth",
              "bones": { "cloth": { "rotate": [[0, 0], [0.4, 12], [0.8, 0, "linear"]], "scaleX": [[0, 1], [0.4, 0.9], [0.8, 1]] } },
              "slots": { "glow": [[0.2, true], [0.6, false]] },
              "events": [[0.4, "flap"]] },
          ],
        }
        """;

    [Fact]
    public void A_rig_loads_from_json_with_bones_slots_skins_clips_and_eases()
    {
        // The second argument is the name that opens the error messages, as the test of bad files
        // shows.
        var rig = RigJson.Parse(Flag, "flag.json");

        Assert.Equal("flag", rig.Name);
        Assert.Equal(["pole", "cloth"], rig.Bones.Select(b => b.Name));
        // Only y and rotation are given in the file. The x left out becomes 0 and the scales left
        // out become 1.
        Assert.Equal(new BoneData("cloth", 1, 0, 0, 1.5f, 5, 1, 1), rig.Bones[1]);
        // Glow comes before cloth although the file lists it last: cloth has order 1 and glow
        // gives no order. Pole and glow keep their file order.
        Assert.Equal(["pole", "glow", "cloth"], rig.Slots.Select(s => s.Name));
        Assert.Equal([ShapeKind.Polygon, ShapeKind.Star], rig.FindSlot("cloth")!.Shapes.Select(s => s.Kind));
        Assert.Equal(Color.FromHex("#2b1d2e"), rig.FindSlot("pole")!.Shapes[0].Outline);
        Assert.Equal(["red", "blue"], rig.SkinNames);
        Assert.Equal(0.8f, rig.ClipDuration("wave"));
        // Bones are addressed by index here, and cloth is bone 1.
        var rotate = rig.FindClip("wave")!.Timeline(1, BoneProperty.Rotation)!;
        // Keys without an ease take the clip's "smooth", and the third key names its own.
        Assert.Equal([KeyEase.Smooth, KeyEase.Smooth, KeyEase.Linear], rotate.Keys.Select(k => k.Ease));

        var p = RigFixtures.Pose(rig);
        p.State.SetAnimation(0, "wave", true);
        p.Step(0.4f);
        // Keys add to the setup pose: 5 degrees of setup plus 12 keyed at 0.4 s makes 17. The time
        // falls exactly on a key, so the ease has no effect on the result.
        Assert.Equal(17f, p.Skeleton.Rotation("cloth"), 3);
        Assert.Equal(0.9f, p.Skeleton.FindBone("cloth")!.ScaleX, 3);
        // Glow starts hidden and is keyed visible from 0.2 s to 0.6 s, so it shows at 0.4 s.
        Assert.True(p.Skeleton.IsSlotVisible("glow"));
    }

    /// <summary>
    /// Each row pairs a faulty document with part of its message. A part starting with $ is the
    /// path to the fault, so $.bones[0] is the first bone. The key at 2 s in a 1 s clip is reported
    /// by rig, clip and bone name instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a", "rotaton": 4 } ] }""", "$.bones[0]: unknown field 'rotaton'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "shapes": [ { "kind": "blob" } ] } ] }""", "$.slots[0].shapes[0].kind: unknown kind 'blob'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "shapes": [ { "kind": "circle", "radius": 1, "fill": "blue" } ] } ] }""", "$.slots[0].shapes[0].fill: colour 'blue'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "shapes": [ { "kind": "triangle", "points": [[0, 0], [1, 0]] } ] } ] }""", "a triangle takes 3 points, found 2")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "clips": [ { "name": "c" } ] }""", "$.clips[0]: missing field 'duration'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "clips": [ { "name": "c", "duration": 1, "bones": { "a": { "rotate": [[0, "up"]] } } } ] }""", "$.clips[0].bones.a.rotate[0][1]: expected a number, found \"up\"")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "clips": [ { "name": "c", "duration": 1, "bones": { "a": { "rotate": [[2, 0]] } } } ] }""", "rig 'x': clip 'c' keys Rotation of 'a' at 2 s, outside 0..1 s")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "clips": [ { "name": "c", "duration": 1, "ease": "bouncy" } ] }""", "$.clips[0].ease: unknown ease 'bouncy'")]
    [InlineData("""{ "name": "x", "bones": [ """, "not valid JSON")]
    public void A_bad_rig_file_is_refused_with_its_name_the_place_and_the_problem(string json, string expected)
    {
        // Throws accepts this exact type only, so broken JSON syntax must also surface as a
        // RigFormatException and not as the JSON reader's own error.
        var e = Assert.Throws<RigFormatException>(() => RigJson.Parse(json, "knight.json"));
        Assert.StartsWith("knight.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
