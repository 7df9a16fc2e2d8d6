/*
 * Measures the opened lucky wheel popup: where its controls lie, and whether the prize amounts
 * stay upright. No spin is played; the layout is read as it stands after opening, and the second
 * test turns the wheel by hand.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Spin;

public class SpinLayoutTests
{
    /// <summary>
    /// Finds a part by its path under the popup, hidden or not, so buttons that are not on offer
    /// yet are measured too.
    /// </summary>
    private static Rect RectOf(Fendrake.Spin spin, string path) =>
        spin.GameObject.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.CanvasRect;

    [Fact]
    public void The_controls_are_big_enough_for_a_mouse_inside_the_screen_and_clear_of_each_other()
    {
        var h = new SpinHarness();
        var spin = h.Popup;
        h.Host.StepSeconds(1f);
        // The three action buttons share one slot and are never shown together.
        string[] slot = ["FreeSpinButton", "SpinNowButton", "X2RewardButton"];
        string[] parts = ["Header", "Wheel", "Timer/TimerPill", "NoThanksText", "CloseButton", .. slot];
        var screen = spin.GameObject.GetComponentInParent<Canvas>()!.Rect;
        foreach (var name in parts)
        {
            var r = RectOf(spin, name);
            Assert.True(r.X >= screen.X && r.XMax <= screen.XMax && r.Y >= screen.Y && r.YMax <= screen.YMax, $"{name} leaves the screen");
            // The height rule covers the parts a player presses; the others need only stay on the
            // screen.
            if (name is "NoThanksText" or "CloseButton" || slot.Contains(name)) Assert.True(r.Height >= 120f, $"{name} is only {r.Height} tall");
        }
        foreach (var a in parts)
            foreach (var b in parts)
            {
                // Ordinal order skips a part against itself and takes each pair once: 28 pairs
                // from eight parts, less the three within the shared slot.
                if (string.CompareOrdinal(a, b) >= 0 || (slot.Contains(a) && slot.Contains(b))) continue;
                Assert.False(Shapes2D.Intersects(RectOf(spin, a), RectOf(spin, b)), $"{a} overlaps {b}");
            }
    }

    // On a slanted wedge a "+" turned with it reads as "×": every amount stands upright, at rest and while the wheel turns.
    [Fact]
    public void Every_amount_stands_upright_on_the_screen()
    {
        var h = new SpinHarness();
        h.Host.StepSeconds(1f);
        var values = h.World.FindObjectsOfType<SpinItem>().Select(i => i.valueText!).ToList();
        Assert.True(values.Count >= 6);
        // Without an amount on a slanted wedge, the upright check would prove nothing at rest.
        Assert.Contains(values, v => v.Transform.Parent!.Rotation % 90f != 0f);
        foreach (var wheelTurn in new[] { 0f, 37f, 200f })
        {
            values[0].Transform.Parent!.Parent!.Parent!.Rotation = wheelTurn;
            h.Host.StepFrames(1);
            // The remainder folds a rotation into -180 to 180, so 359.995 counts as -0.005 and
            // passes.
            foreach (var v in values)
                Assert.True(MathF.Abs(MathF.IEEERemainder(v.Transform.Rotation, 360f)) < 0.01f, $"{v.Content} is turned {v.Transform.Rotation}° with the wheel at {wheelTurn}°");
        }
    }
}
