/*
 * Checks that text from outside is quoted for messages with control and direction-changing
 * characters escaped, ordinary accents and emoji kept, and long values cut.
 */
using Hedgefire.Desktop.Launch;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Launch;

public class OutsideTextTests
{
    [Theory]
    [InlineData("Level1", "'Level1'")]
    [InlineData("a\u001b[2Jb", "'a\\x1B[2Jb'")]
    [InlineData("tab\there\r\n", "'tab\\x09here\\x0D\\x0A'")]
    [InlineData("\u009b31m\u007f", "'\\x9B31m\\x7F'")]
    [InlineData("evil\u202egnp.exe", "'evil\\u202Egnp.exe'")]
    [InlineData("héllo ünïcode 🙂", "'héllo ünïcode 🙂'")]
    public void Control_characters_are_written_as_escapes(string value, string quoted) =>
        Assert.Equal(quoted, OutsideText.Quote(value));

    [Fact]
    public void A_long_value_is_cut_without_splitting_a_surrogate_pair()
    {
        // One place is left before the limit, but an emoji takes two UTF-16 units, so it is
        // dropped whole. The reported length counts units: six for the three emoji, giving
        // MaxShown + 5.
        var value = new string('a', OutsideText.MaxShown - 1) + "🙂🙂🙂";
        var quoted = OutsideText.Quote(value);
        Assert.Equal($"'{new string('a', OutsideText.MaxShown - 1)}…' ({value.Length} characters)", quoted);
        Assert.Equal($"'{new string('b', OutsideText.MaxShown)}'", OutsideText.Quote(new string('b', OutsideText.MaxShown)));
    }
}
