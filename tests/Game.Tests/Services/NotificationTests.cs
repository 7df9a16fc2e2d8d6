/*
 * Checks the daily reminder that starting the game schedules: its time, its text and that there is
 * only one. The harness sets the clock before the scene starts, and a few frames are enough for
 * the reminder to be queued.
 */
using tovLib;

namespace Hedgefire.Game.Tests.Services;

public class NotificationTests
{
    /// <summary>
    /// The hour alone decides the day: 18:30 still gives 18:00 today, while 19:00 gives tomorrow.
    /// Starting from 30 June, the later cases also cross into July.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(18, 30, 0)]
    [InlineData(19, 0, 1)]
    [InlineData(23, 59, 1)]
    public void The_reminder_is_for_eighteen_o_clock_today_or_tomorrow(int hour, int minute, int daysLater)
    {
        var now = new DateTime(2026, 6, 30, hour, minute, 0, DateTimeKind.Local);
        var h = new ServiceHarness(at: now);
        h.Host.StepFrames(2);

        var reminder = Assert.Single(h.World.RequireService<INotificationService>().PendingNotifications);
        Assert.Equal(new DateTime(2026, 6, 30, 18, 0, 0).AddDays(daysLater), reminder.DeliveryTime);
        Assert.Equal("Time to relax with HEDGEFIRE now!", reminder.Title);
        Assert.Equal("Let's play and enjoy.", reminder.Body);
        Assert.Equal(NotificationConsole.ChannelId, reminder.Group);
        Assert.Equal(1, reminder.BadgeNumber);
        Assert.Null(reminder.SmallIcon);
    }

    [Fact]
    public void Starting_twice_leaves_exactly_one_pending_reminder()
    {
        var files = new MemoryDataFiles();
        new ServiceHarness(files: files).Host.StepFrames(2);
        // Sharing the files makes this a second run of the same installation, which must replace
        // the stored reminder and not add to it.
        var second = new ServiceHarness(files: files);
        second.Host.StepFrames(2);

        Assert.Single(second.World.RequireService<INotificationService>().PendingNotifications);
        // A new service built on the same files sees what was stored, not just what the running
        // game holds in memory.
        Assert.Single(new StoredNotificationService(files, second.Host.Log).PendingNotifications);
    }
}
