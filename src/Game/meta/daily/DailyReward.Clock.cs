using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class DailyReward
{
    private static DailyRewardTimes Times => DailyRewardTimes.Of(World.Current);

    /// <summary>When the last claim was made, as last read from the store.</summary>
    public static DateTime lastRewardTime { get => Times.lastRewardTime; set => Times.lastRewardTime = value; }
    /// <summary>The device's local time at the last refresh, without the debug offset.</summary>
    public static DateTime now { get => Times.now; set => Times.now = value; }
    /// <summary>When the cooldown after the last claim ends (offset time).</summary>
    public static DateTime endTime { get => Times.endTime; set => Times.endTime = value; }
    /// <summary>The debug offset, whole hours.</summary>
    public static TimeSpan debugTime { get => Times.debugTime; set => Times.debugTime = value; }

    /// <summary>Sets <see cref="now"/> to the device's local clock.</summary>
    public static void RefreshTime() => now = MetaClock.DeviceNow(World.Current);

    /// <summary>Loads the stored debug offset into <see cref="debugTime"/>.</summary>
    public static void LoadDebugTime() => debugTime = MetaClock.DebugOffset();

    /// <summary>
    /// Loads the cooldown end; on a first run (or when the stored one is unreadable) it is set a day and an
    /// hour in the past and stored, so the countdown reads as done.
    /// </summary>
    public static void loadEndTime()
    {
        var world = World.Current;
        RefreshTime();
        if (MetaClock.ParseCooldown(world, SaveLoadGame.getTimeEndCoolDown(), "daily reward cooldown end") is { } stored)
        {
            endTime = stored;
            return;
        }
        endTime = now + debugTime - TimeSpan.FromHours(25);
        SaveLoadGame.setTimeEndCoolDown(MetaClock.FormatCooldown(endTime));
    }

    /// <summary>True when no claim is stored, or at least one whole day lies between now (with the offset) and the last claim.</summary>
    public static bool CanShow()
    {
        var world = World.Current;
        RefreshTime();
        LoadDebugTime();
        if (MetaClock.ParseClaim(world, SaveLoadGame.getLastRewardTime(), "daily reward claim time") is not { } last) return true;
        lastRewardTime = last;
        return MetaClock.WholeDaysBetween(now + debugTime, last) >= 1;
    }
}
