using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The calendar's class-level clock values, kept per running world so that two games in one process (tests)
/// never see each other's times.
/// </summary>
internal sealed class DailyRewardTimes
{
    public DateTime lastRewardTime;
    public DateTime now;
    public DateTime endTime;
    public TimeSpan debugTime;

    public static DailyRewardTimes Of(World world)
    {
        var times = world.GetService<DailyRewardTimes>();
        if (times is null)
        {
            times = new DailyRewardTimes();
            world.SetService(times);
        }
        return times;
    }
}
