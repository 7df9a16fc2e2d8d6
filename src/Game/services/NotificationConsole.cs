using Hedgefire.Engine;

namespace tovLib;

/// <summary>At every start, replaces any pending reminder with one for 18:00: today before 19:00, else tomorrow.</summary>
public sealed class NotificationConsole : Component
{
    public const string ChannelId = "game_channel0";

    protected override void Start()
    {
        if (World.GetService<INotificationService>() is not { } manager) return;
        var channel = new GameNotificationChannel(ChannelId, "Default Game Channel", "Generic notifications",
            NotificationStyle.Popup, NotificationPrivacy.Public, ShowsBadge: true, ShowLights: false, Vibrates: true,
            HighPriority: false, VibrationPattern: null);
        manager.Initialize([channel]);
        manager.CancelAllScheduledNotifications();
        var reminder = manager.CreateNotification();
        reminder.Title = "Time to relax with HEDGEFIRE now!";
        reminder.Body = "Let's play and enjoy.";
        reminder.Group = ChannelId;
        reminder.DeliveryTime = DeliveryFor(World.Clock.Now);
        reminder.SmallIcon = null;
        reminder.LargeIcon = null;
        reminder.BadgeNumber = 1;
        manager.ScheduleNotification(reminder);
    }

    /// <summary>18:00 of the same day when the hour is below 19, else of the next day.</summary>
    public static DateTime DeliveryFor(DateTime now)
    {
        var day = now.Hour >= 19 ? now.Date.AddDays(1) : now.Date;
        return DateTime.SpecifyKind(day.AddHours(18), now.Kind);
    }
}
