/*
 * Checks which scene names count as reached by a player in play, first with fixed examples and
 * then against the scenes the game registers.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.App;

public class PlayerScenesTests
{
    /// <summary>
    /// A numbered track name needs a number of at least 1: Level1 counts, while Level, Level0 and
    /// Level-3 do not. Case matters too, so menu is refused although Menu is accepted.
    /// </summary>
    [Theory]
    [InlineData("Loading", true)]
    [InlineData("Menu", true)]
    [InlineData("DailyReward", true)]
    [InlineData("Win", true)]
    [InlineData("Level1", true)]
    [InlineData("Level31", true)]
    [InlineData("Arena5", true)]
    [InlineData("Dungeon2", true)]
    [InlineData("Level0", false)]
    [InlineData("Level", false)]
    [InlineData("Level-3", false)]
    [InlineData("LevelEditor", false)]
    [InlineData("Autoplay8", false)]
    [InlineData("AutoplayArena1", false)]
    [InlineData("DailyDemo", false)]
    [InlineData("Showcase", false)]
    [InlineData("GridBoard20", false)]
    [InlineData("menu", false)]
    public void A_scene_keeps_progress_only_when_a_player_reaches_it_in_play(string scene, bool played) =>
        Assert.Equal(played, PlayerScenes.Includes(scene));

    [Fact]
    public void Every_registered_scene_outside_the_demo_rooms_is_a_player_scene()
    {
        // A new screen or popup must join the list, or a run started on it would keep nothing.
        var host = TestGame.Create();
        var demo = new[] { "Autoplay", "Showcase", "ArtGallery", "SkinGallery", "GridBoard", "Text", "Calm", "Contrast", "Keys", "MenuTour", "Hud", "LevelEditor", "Fault" };
        // A demo room is recognised by a listed word at the start or end of its name, or by Demo
        // anywhere in it. What is left must be empty.
        var unlisted = host.World.Scenes.RegisteredNames
            .Where(n => !PlayerScenes.Includes(n) && !n.Contains("Demo", StringComparison.Ordinal) && !demo.Any(d => n.StartsWith(d, StringComparison.Ordinal) || n.EndsWith(d, StringComparison.Ordinal)))
            .ToList();
        Assert.Empty(unlisted);
    }
}
