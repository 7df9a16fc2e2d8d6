/*
 * Palette.Theme ignores case, so "SWAMP" finds swamp, and falls back to grass for an unknown name
 * such as "lava".
 */
using Fendrake.Art;

namespace Hedgefire.Game.Tests.Art;

public class PaletteTests
{
    [Theory]
    [InlineData("snow", "snow")]
    [InlineData("SWAMP", "swamp")]
    [InlineData("lava", "grass")]
    public void Themes_are_found_by_name_with_grass_for_an_unknown_one(string asked, string found) =>
        Assert.Equal(found, Palette.Theme(asked).Name);
}
