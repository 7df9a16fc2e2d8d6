using Fendrake;

namespace Hedgefire.Game.Tests.App;

/// <summary>The track lengths are the game's own data: numbers no game could run with, or a file that does not read, are refused, not played.</summary>
public class GameManagerDataTests
{
    [Fact]
    public void The_shipped_numbers_read() =>
        Assert.Null(GameManagerData.Load().Problem());

    [Theory]
    [InlineData("""{ "maxLevel": -3 }""", "maxLevel is -3; it must be 1 to 10000")]
    [InlineData("""{ "maxLevel": 0 }""", "maxLevel is 0; it must be 1 to 10000")]
    [InlineData("""{ "maxLevel": 2147483647 }""", "maxLevel is 2147483647; it must be 1 to 10000")]
    [InlineData("""{ "maxLevel": 30, "maxDungeon": -1 }""", "maxDungeon is -1")]
    [InlineData("""{ "maxLevel": 30, "maxArena": 99999 }""", "maxArena is 99999")]
    [InlineData("""{ "maxLevel": 30, """, "line ")]
    [InlineData("""{ "maxLevel": "many" }""", "line 1")]
    public void Numbers_no_game_could_run_with_or_a_file_that_does_not_read_are_refused_by_name(string text, string problem)
    {
        var refused = Assert.Throws<ContentException>(() => GameManagerData.Parse(text));
        Assert.Equal(GameManagerData.Path, refused.Path);
        Assert.Contains(problem, refused.Problem);
        Assert.DoesNotContain('\n', refused.Message);
    }
}
