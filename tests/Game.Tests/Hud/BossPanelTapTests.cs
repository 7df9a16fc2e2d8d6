/*
 * Runs one small level, written as JSON, through the level checker and expects a win. The party of
 * 10 beats a boss of 5 on the way, then has to reach the princess's tile, which the fight panel
 * covers.
 */
using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Game.Tests.Hud;

public class BossPanelTapTests
{
    // The giant is beaten mid-level, so its fight panel stays on screen; the princess's tile lies right under it.
    private const string Level = """
        {
          "typeGame": "type_1", "typwWinGame": "save_the_princess",
          "camera": { "position": { "x": 0, "y": 0 }, "size": 6 },
          "party": { "node": "start", "power": 10 },
          "nodes": [
            { "id": "start", "position": { "x": 0, "y": -3 }, "overlay": true },
            { "id": "giant", "position": { "x": -1.2, "y": 1.8 }, "overlay": true, "enemies": [ { "isBoss": true, "box": { "number": 5 } } ] },
            { "id": "tower", "position": { "x": 0, "y": 3.6 }, "overlay": true, "princess": {} }
          ],
          "paths": [ { "a": "start", "b": "giant" }, { "a": "giant", "b": "tower" } ],
          "hint": [ "giant", "tower" ]
        }
        """;

    [Fact]
    public void A_tile_under_the_boss_fight_panel_still_takes_the_tap_after_the_fight()
    {
        // If the panel swallowed the tap on the tower, the princess would stay unreached; the
        // checker's line is shown on failure.
        var check = LevelChecker.CheckFile("panel.json", Level);
        Assert.True(check.Won, check.Line);
    }
}
