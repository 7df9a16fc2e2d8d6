/*
 * Compares the Clip enum with a table written out by hand, in both directions. The row by row test
 * takes a name from the table and looks up its number, so a renamed or renumbered clip fails with
 * its own name. The whole set test then catches a clip that the enum has and the table lacks.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Audio;

/// <summary>The clip numbers are audio source indices that stored scenes and callers rely on: they never move.</summary>
public class ClipTests
{
    /// <summary>
    /// The numbers are typed in, not read from the enum, because a derived table would move along
    /// with the mistake it is meant to catch. A new clip needs a row here.
    /// </summary>
    public static TheoryData<string, int> Names => new()
    {
        { "Click", 0 }, { "Win", 1 }, { "Lose", 2 }, { "CoinCollect", 3 }, { "PowerUp", 4 }, { "ArrowTower", 5 },
        { "TelePort", 6 }, { "ShowHint", 7 }, { "PopWhenDrag", 8 }, { "BridgeMoving", 9 }, { "PickUpShieldOrFood", 10 },
        { "StepOnBoom", 11 }, { "FootStep", 12 }, { "StepOnSpine", 13 }, { "GettingHit01", 14 }, { "GettingHit02", 15 },
        { "PoisonRemove", 16 }, { "ToggleSwitch", 17 }, { "FlashSwordBeforeJumpToEnemy", 18 }, { "LuckySpinBackground", 19 },
        { "IngameBackground", 20 }, { "HomeBackground", 21 }, { "GettingHit03", 22 }, { "GettingHit04", 23 },
        { "GettingHit05", 24 }, { "GettingHit06", 25 }, { "GettingHit07", 26 }, { "GettingHit08", 27 }, { "SaveHostage", 28 },
        { "GiantDeath", 29 }, { "GiantLaugh", 30 }, { "GiantRoarBeginBossFile", 31 }, { "GiantRoarBeginLevel", 32 },
        { "ClickXBlock", 33 }, { "BattleSound", 34 }, { "LuckySpin", 35 }, { "IngameBackgroundSmall", 36 },
        { "DiamondCollect", 37 }, { "DragonBeginLevel", 38 }, { "DragonAttack", 39 }, { "SavePrincess", 40 },
        { "RopeColumnX", 41 }, { "Achievement", 42 },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_clip_keeps_its_name_and_number(string name, int value)
    {
        // TryParse is case sensitive by default, so a change of capitals counts as a rename.
        Assert.True(Enum.TryParse<Clip>(name, out var clip), $"no clip named {name}");
        Assert.Equal(value, (int)clip);
    }

    [Fact]
    public void The_enum_has_exactly_these_clips()
    {
        // Both sides are sorted by number because the sequences are compared position by position.
        // Two enum names sharing one number would add an extra entry and fail.
        var expected = Names.Select(row => ((string)row[0], (int)row[1])).OrderBy(x => x.Item2);
        var actual = Enum.GetValues<Clip>().Select(c => (c.ToString(), (int)c)).OrderBy(x => x.Item2);
        Assert.Equal(expected, actual);
    }
}
