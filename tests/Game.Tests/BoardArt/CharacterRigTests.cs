/*
 * Checks the character rigs both as data and as drawings. Common, RigNames and ClipsOf say which
 * clips each rig must have, and the clip theories play them on a bare Skeleton with an
 * AnimationState. The tests of skins, facing, size and number point put the rig in an ArtStage
 * scene, step frames and measure the pixels, where world (0, 0) lies at column 270, row 480 and y
 * grows downwards.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Art;

public class CharacterRigTests
{
    /// <summary>
    /// A name added here is demanded of every rig in RigNames, by both the presence and the motion
    /// theory.
    /// </summary>
    private static readonly string[] Common = ["idle", "run", "attack", "attack2", "startAttack", "lose", "win", "idleBeaten"];

    public static TheoryData<string> RigNames => new() { "king", "soldier", "enemy-orc", "enemy-goblin", "enemy-knight", "archer", "giant", "dragon", "princess", "hostage" };

    /// <summary>
    /// An unknown name becomes an exception that carries it, so a wrong entry in the table is easy
    /// to trace.
    /// </summary>
    private static RigData Rig(string name) => CharacterRigs.ByName(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Adds the clips that only some characters need: the king gets the eight common ones plus
    /// rescue, the archer the eight plus archery, and the giant just the eight.
    /// </summary>
    private static IEnumerable<string> ClipsOf(string name) => Common
        .Concat(name is "king" or "soldier" or "princess" or "hostage" ? ["rescue"] : [])
        .Concat(name == "archer" ? ["archery"] : []);

    [Theory]
    [MemberData(nameof(RigNames))]
    public void Every_clip_is_there_with_a_length_and_attacks_announce_the_hit(string name)
    {
        var rig = Rig(name);
        foreach (var clip in ClipsOf(name))
        {
            var data = rig.FindClip(clip);
            Assert.True(data is not null, $"{name} lacks '{clip}'");
            Assert.True(data.Duration > 0.1f, $"{name} '{clip}' is {data.Duration} s");
            if (clip is "attack" or "attack2" or "archery")
            {
                var hit = Assert.Single(data.Events, e => e.Name == "hit");
                // The hit must be at least 0.05 s from either end, so in a 0.6 s clip it falls
                // between 0.05 and 0.55 s. The length check above, over 0.1 s, keeps this range
                // from being empty.
                Assert.InRange(hit.Time, 0.05f, data.Duration - 0.05f);
            }
        }
        Assert.NotNull(rig.FindBone("numberPoint"));
    }

    [Theory]
    [MemberData(nameof(RigNames))]
    public void Every_clip_moves_the_character(string name)
    {
        var rig = Rig(name);
        foreach (var clip in ClipsOf(name))
        {
            // Each clip gets a new skeleton and state, so no pose left by the previous clip can
            // pass for motion.
            var skeleton = new Skeleton(rig);
            var state = new AnimationState(rig);
            state.SetAnimation(0, clip, loop: true);
            state.Apply(skeleton);
            var start = ArtStage.Pose(skeleton);
            float[] Later(float t) { state.Update(t); state.Apply(skeleton); return ArtStage.Pose(skeleton); }
            // Some clips hold still at the start and move later, so look at two moments.
            var quarter = Later(rig.ClipDuration(clip) / 4);
            // Update adds to the time already played, so this second quarter lands at half the
            // clip: 0.25 s and then 0.5 s for a 1 s clip. A clip that is back at its start pose by
            // half time is still caught by the first sample.
            var half = Later(rig.ClipDuration(clip) / 4);
            float moved = Math.Max(start.Zip(quarter, (a, b) => MathF.Abs(a - b)).Max(), start.Zip(half, (a, b) => MathF.Abs(a - b)).Max());
            Assert.True(moved > 0.02f, $"{name} '{clip}' barely moves ({moved})");
        }
    }

    [Fact]
    public void Hero_skins_look_different_from_each_other()
    {
        foreach (var rig in new[] { CharacterRigs.King(), CharacterRigs.Soldier() })
        {
            // The skin names must be "0" to "19" in this order.
            Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), rig.SkinNames);
            var looks = CharacterRigs.HeroSkins.Select(skin =>
            {
                var host = ArtStage.Character(rig, skin);
                host.StepFrames(1);
                return (skin, colours: ArtStage.Colours(host), bounds: ArtStage.Bounds(host));
            }).ToList();
            // Starting j after i compares each pair once. The comparison is between sets of
            // colours, so the same colours on different parts still count as the same look.
            for (int i = 0; i < looks.Count; i++)
                for (int j = i + 1; j < looks.Count; j++)
                    Assert.False(looks[i].colours.SetEquals(looks[j].colours), $"{rig.Name} skins {looks[i].skin} and {looks[j].skin} draw the same colours");
            // The headwear differs too, not only the paint: the drawn silhouettes are not all one size.
            Assert.True(looks.Select(l => (MathF.Round(l.bounds.Height), MathF.Round(l.bounds.Width))).Distinct().Count() >= 3);
        }
    }

    [Theory]
    [InlineData("king")]
    [InlineData("dragon")]
    public void Facing_left_mirrors_the_drawing_about_the_feet(string name)
    {
        var right = ArtStage.Character(Rig(name), clip: "attack");
        var left = ArtStage.Character(Rig(name), clip: "attack", facingLeft: true);
        // Both hosts advance by the same five frames, so the two drawings show the same moment of
        // the attack.
        right.StepFrames(5); left.StepFrames(5);
        var r = ArtStage.Bounds(right); var l = ArtStage.Bounds(left);
        float originX = 270f;
        // If the right-facing box ran from 250 to 310, reaching 20 px left and 40 px right of
        // column 270, its mirror would have to run from 230 to 290. One pixel of tolerance is
        // allowed.
        Assert.Equal(r.XMax - originX, originX - l.X, 1f);
        Assert.Equal(r.X - originX, originX - l.XMax, 1f);
        Assert.Equal(r.Height, l.Height, 0.5f);
        // A lopsided pose, so the mirror check cannot pass by symmetry alone.
        Assert.True(MathF.Abs((r.XMax - originX) - (originX - r.X)) > 2f);
    }

    [Fact]
    public void Sizes_follow_the_board_scale()
    {
        float Height(RigData rig)
        {
            var host = ArtStage.Character(rig);
            host.StepFrames(1);
            return ArtStage.Bounds(host).Height / ArtStage.PixelsPerUnit;
        }
        float soldier = Height(CharacterRigs.Soldier());
        Assert.InRange(soldier, 0.5f, 0.65f);
        // The other sizes are held relative to the soldier: at a soldier height of 0.6 units the
        // king may be 0.69 to 0.84, the giant 0.9 to 1.05, and the dragon must exceed 0.72.
        Assert.InRange(Height(CharacterRigs.King()) / soldier, 1.15f, 1.4f);
        Assert.InRange(Height(CharacterRigs.Giant()) / soldier, 1.5f, 1.75f);
        Assert.True(Height(CharacterRigs.Dragon()) > soldier * 1.2f);
    }

    [Theory]
    [MemberData(nameof(RigNames))]
    public void The_number_point_sits_above_the_head_and_gets_a_child_object(string name)
    {
        var host = ArtStage.Character(Rig(name));
        host.StepFrames(1);
        var offset = CharacterRigs.NumberPointOffset(name);
        // Subtracting from row 480 flips the downward screen axis: a top edge at 422.4 px gives
        // 0.6 units above the feet, so the offset may then lie between 0.54 and 1.1.
        float top = (480f - ArtStage.Bounds(host).Y) / ArtStage.PixelsPerUnit;
        Assert.InRange(offset.Y, top - 0.06f, top + 0.5f);
        var point = host.World.Find("subject")!.Transform.Find("numberPoint");
        Assert.NotNull(point);
        // The character was added without the board's scale, so the child sits at the plain
        // offset.
        Assert.Equal(offset.Y, point.LocalPosition.Y, 3);
    }

    [Fact]
    public void Enemy_looks_are_distinct_and_an_unknown_look_falls_back()
    {
        var names = CharacterRigs.EnemyLooks.Select(l => CharacterRigs.Enemy(l).Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Same(CharacterRigs.Enemy("orc"), CharacterRigs.Enemy("no such look"));
        // An unknown rig name yields a zero offset and doesn't throw.
        Assert.Equal(Vector2.Zero, CharacterRigs.NumberPointOffset("no such rig"));
    }

    [Fact]
    public void A_rescue_drops_the_hostage_bindings()
    {
        var rig = CharacterRigs.Hostage();
        var skeleton = new Skeleton(rig);
        var state = new AnimationState(rig);
        state.SetAnimation(0, "idle", loop: true);
        state.Apply(skeleton);
        Assert.All(CharacterRigs.BindingSlots, s => Assert.True(skeleton.IsSlotVisible(s)));
        state.SetAnimation(0, "rescue", loop: false);
        // No HostageBindings component takes part here: the rescue clip alone must hide the slots
        // by 0.3 s.
        state.Update(0.3f);
        state.Apply(skeleton);
        Assert.All(CharacterRigs.BindingSlots, s => Assert.False(skeleton.IsSlotVisible(s)));
    }
}
