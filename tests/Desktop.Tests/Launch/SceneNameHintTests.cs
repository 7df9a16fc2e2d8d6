/*
 * Checks the one-line message for an unknown scene name, which offers a match differing only in
 * case, then close names, then a sample of the whole list.
 */
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Launch;

public class SceneNameHintTests
{
    /// <summary>
    /// 2 + 40 + 2 = 44 names, which the "more" counts rest on.
    /// </summary>
    private static readonly string[] Scenes = ["Menu", "Showcase", .. Enumerable.Range(1, 40).Select(i => $"Level{i}"), "Arena1", "Arena2"];

    /// <summary>
    /// Six names are listed in text order, so Level10 precedes Level2: 40 - 6 = 34 more, and 44 - 6
    /// = 38.
    /// </summary>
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
    public void With_no_scenes_it_says_so() =>
        Assert.Contains("no scenes are registered", SceneNameHint.Describe("Menu", []));
}
