/*
 * Checks the single line printed when a scene name is unknown: it suggests scenes resembling the
 * name, or else lists some of those that exist, and stays short and free of control characters.
 */
using Hedgefire.Desktop.Launch;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Launch;

public class SceneNameHintTests
{
    /// <summary>
    /// These are 44 names. In the hints they come in ordinal order, which is why Level10 follows
    /// Level1, and six are shown: "Level" leaves 34 of 40 matches over, and "Castle" leaves 38 of
    /// all 44.
    /// </summary>
    private static readonly string[] Scenes = ["Menu", "Showcase", .. Enumerable.Range(1, 40).Select(i => $"Level{i}"), "Arena1", "Arena2"];

    [Theory]
    [InlineData("showcase", "did you mean 'Showcase'?")]
    [InlineData("Arena", "close names: Arena1, Arena2)")]
    [InlineData("Level", "close names: Level1, Level10, Level11, Level12, Level13, Level14, and 34 more)")]
    [InlineData("Castle", "(scenes: Arena1, Arena2, Level1, Level10, Level11, Level12, and 38 more)")]
    public void An_unknown_scene_gets_a_short_hint(string asked, string tail)
    {
        var line = SceneNameHint.Describe(asked, Scenes);
        Assert.StartsWith($"hedgefire: there is no scene '{asked}'", line);
        Assert.EndsWith(tail, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_scene_name_from_outside_is_escaped_and_shortened()
    {
        var line = SceneNameHint.Describe("\u001b]0;owned\u0007" + new string('x', 100_000), Scenes);
        Assert.StartsWith("hedgefire: there is no scene '\\x1B]0;owned\\x07xxx", line);
        // The count is that of the raw name, before escaping: ten characters in the first part and
        // 100,000 after it.
        Assert.Contains("…' (100010 characters)", line);
        Assert.True(line.Length < 400, $"{line.Length} characters");
        Assert.DoesNotContain(line, c => char.IsControl(c));
    }

    [Fact]
    public void With_no_scenes_it_says_so() =>
        Assert.Contains("no scenes are registered", SceneNameHint.Describe("Menu", []));
}
