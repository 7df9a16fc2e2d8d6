/*
 * Pins the arithmetic and the wording of number boxes, mostly through static functions that need
 * no board. Apply computes a new value, while Format and Label write the text; one test runs
 * updateUI on a real box to show how calculation and text combine.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Board;

public class NumberBoxTests
{
    /// <summary>
    /// Normal replaces the start value, and Division leaves that percentage of it: 120 with 30
    /// gives 120 * 30 / 100 = 36. Fractions are cut toward zero, so 7 and -7 at 50 give 3 and -3.
    /// Results may drop below zero, but stop at the int limits instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(40, 5, TypeBox.Normal, 5)]
    [InlineData(12, 3, TypeBox.Multipcation, 36)]
    [InlineData(7, 50, TypeBox.Division, 3)]
    [InlineData(1, 50, TypeBox.Division, 0)]
    [InlineData(120, 30, TypeBox.Division, 36)]
    [InlineData(-7, 50, TypeBox.Division, -3)]
    [InlineData(4, 10, TypeBox.Subtraction, -6)]
    [InlineData(4, 10, TypeBox.Addition, 14)]
    [InlineData(int.MaxValue - 5, 1_000_000_000, TypeBox.Addition, int.MaxValue)] // a huge power never wraps negative
    [InlineData(int.MinValue + 5, 10, TypeBox.Subtraction, int.MinValue)]
    [InlineData(1_000_000_000, 1_000, TypeBox.Multipcation, int.MaxValue)]
    [InlineData(-1_000_000_000, 1_000, TypeBox.Multipcation, int.MinValue)]
    [InlineData(2_000_000_000, 50, TypeBox.Division, 1_000_000_000)]
    public void Operations_apply_without_clamping(int start, int value, TypeBox type, int expected) =>
        Assert.Equal(expected, NumberBox.Apply(start, value, type));

    [Theory]
    [InlineData(35, TypeBox.Normal, "35")]
    [InlineData(-6, TypeBox.Normal, "-6")]
    [InlineData(10, TypeBox.Addition, "+10")]
    [InlineData(4, TypeBox.Subtraction, "-4")]
    [InlineData(3, TypeBox.Multipcation, "x3")]
    [InlineData(50, TypeBox.Division, "-50%")]
    public void Text_follows_the_box_own_operation(int number, TypeBox type, string expected) =>
        Assert.Equal(expected, NumberBox.Format(number, type));

    [Fact]
    public void UpdateUI_writes_by_the_box_type_not_the_applied_one()
    {
        var host = TestGame.Create();
        var box = BoardViews.NumberBox(host.World, "box", 12, TypeBox.Normal);
        // Two types meet here: the passed one multiplies, 12 * 3 = 36, and the box's own Normal
        // type writes the text, hence "36" without an "x".
        box.updateUI(3, TypeBox.Multipcation);
        Assert.Equal(36, box.number);
        Assert.Equal("36", box.numberText!.Text);
    }

    /// <summary>
    /// The change label uses a capital X for multiplication, where the box's own text uses a small
    /// one.
    /// </summary>
    [Theory]
    [InlineData(20, TypeBox.Addition, "+20")]
    [InlineData(20, TypeBox.Subtraction, "-20")]
    [InlineData(2, TypeBox.Multipcation, "X2")]
    [InlineData(30, TypeBox.Division, "-30%")]
    [InlineData(7, TypeBox.Normal, "7")]
    public void Change_label_is_written_from_the_value(int value, TypeBox type, string expected) =>
        Assert.Equal(expected, TextShowChangePower.Label(value, type));

    /// <summary>
    /// The rows fix single powers, not the exact points where the skin changes between them.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(30, 4)]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    public void Hero_cell_skin_grows_with_power(int power, int skin) => Assert.Equal(skin, HeroCell.SkinFor(power));
}
