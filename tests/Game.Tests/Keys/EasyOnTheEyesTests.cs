/*
 * Checks the accessibility switches by their effect on the camera and on the drawn frame, not by
 * reading the settings back. Each test builds a world, sets the switch through DisplaySettings,
 * steps frames and then looks at the camera size or at the renderer's last frame, where draws are
 * picked out by owner name. The still-effects tests turn each frame into a string of drawn bounds
 * and count the distinct strings: one means still, several mean motion.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>Reduced motion keeps the camera still; shapes on badges tell each operation apart without colour.</summary>
public class EasyOnTheEyesTests
{
    /// <summary>
    /// The same move ends at size 3 with full motion and at 5 with reduced motion, compared to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 5f)]
    public void The_camera_closes_in_on_the_princess_only_without_reduced_motion(bool reduced, float size)
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        DisplaySettings.Of(host.World).SetReducedMotion(reduced);
        var cam = host.World.CreateObject("Main Camera").AddComponent<Camera>();
        var princess = host.World.CreateObject("Princess").AddComponent<Princess>();
        princess.Transform.Position = new Vector3(2, 3, 0);
        // One frame passes between creating the camera and the princess and starting the move, so
        // both have been through an update by then.
        host.StepFrames(1);
        princess.PrincessMove(0.5f);
        host.StepSeconds(1f);
        Assert.Equal(size, cam.OrthographicSize, 2);
    }

    /// <summary>
    /// The badges are built once with the setting off, and the same ones must show their marks a
    /// frame after it is switched on, without being rebuilt.
    /// </summary>
    [Fact]
    public void With_shapes_on_each_operation_badge_carries_its_own_mark_and_without_none()
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        host.World.CreateObject("Main Camera").AddComponent<Camera>();
        var types = Enum.GetValues<TypeBox>();
        // Badges stand 1.1 apart from -2.2, so index 0 is at -2.2 and index 2 at 0; spaced like
        // this, each has its own place in the frame.
        for (int i = 0; i < types.Length; i++)
            BoardViews.NumberBox(host.World, "box" + types[i], 10, types[i]).Transform.Position = new Vector3(-2.2f + 1.1f * i, 0, 0);
        host.StepFrames(2);
        Assert.DoesNotContain(host.Renderer.LastFrame, d => d.Owner == "operationMark");

        DisplaySettings.Of(host.World).SetHighContrast(true);
        host.StepFrames(1);
        var marks = host.Renderer.LastFrame.Where(d => d.Owner == "operationMark").ToList();
        // Two pieces per badge (the dark rim, the white shape), left to right in the order the badges stand.
        Assert.Equal(2 * types.Length, marks.Count);
        // Each operation's outline is its own (the disc has none: it is drawn round).
        var outlines = types.Select(t => string.Join(";", OutlineOf(t).Select(p => $"{p.X:0.00},{p.Y:0.00}"))).ToList();
        // An outline without points counts as one value as well, so at most one operation may go
        // without.
        Assert.Equal(types.Length, outlines.Distinct().Count());
        var plus = OutlineOf(TypeBox.Addition);
        var minus = OutlineOf(TypeBox.Subtraction);
        Assert.True(plus[0].Y > 0 && minus[0].Y < 0, "the + mark points up, the − mark down");
    }

    /// <summary>
    /// Outline fills the buffer and returns how many points it used; the slice drops the unused
    /// zero entries, which would otherwise enter the comparison.
    /// </summary>
    private static Vector2[] OutlineOf(TypeBox type)
    {
        var points = new Vector2[4];
        int n = OperationMark.Outline(type, points, 1f);
        return points[..n];
    }
}

/// <summary>Reduced motion stills what flashes or throbs on the board: each effect draws the same outline frame after frame.</summary>
public class StillEffectsTests
{
    /// <summary>
    /// These names must match the cases in Add, where a name without a case falls through to the
    /// level-up burst.
    /// </summary>
    public static TheoryData<string> Effects => new() { "combat cloud", "boss-flash glow", "fight swords", "level-up burst" };

    private static void Add(string effect, GameObject go)
    {
        switch (effect)
        {
            case "combat cloud": EffectArt.AddCombatCloud(go); break;
            case "boss-flash glow": PropArt.AddBossFlash(go); break;
            case "fight swords": EffectArt.AddSwordIcon(go); break;
            // Told not to destroy itself at its end, because the test needs something drawn in
            // each of its 40 frames.
            default: EffectArt.AddLevelUpBurst(go, destroyOnEnd: false); break;
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_moves_only_without_reduced_motion(string effect)
    {
        foreach (bool reduced in new[] { false, true })
        {
            var host = TestGame.Create();
            host.World.MakeCurrent();
            DisplaySettings.Of(host.World).SetReducedMotion(reduced);
            host.World.CreateObject("Main Camera").AddComponent<Camera>();
            Add(effect, host.World.CreateObject("effect"));
            // A set keeps repeats once, so its count is the number of different pictures seen.
            var outlines = new HashSet<string>();
            for (int frame = 0; frame < 40; frame++)
            {
                host.StepFrames(1);
                var drawn = host.Renderer.LastFrame.Where(d => d.Owner == "effect").ToList();
                // An effect that drew nothing would give the same string each frame and pass as
                // still.
                Assert.NotEmpty(drawn);
                // Bounds are rounded to one decimal, so a shift too small to change that digit
                // counts as still. Only place and size are compared, not colour.
                outlines.Add(string.Join(";", drawn.Select(d => $"{d.Bounds.X:0.0},{d.Bounds.Y:0.0},{d.Bounds.Width:0.0},{d.Bounds.Height:0.0}")));
            }
            if (reduced) Assert.Single(outlines);
            else Assert.True(outlines.Count > 5, $"{effect} should move with full motion");
        }
    }
}
