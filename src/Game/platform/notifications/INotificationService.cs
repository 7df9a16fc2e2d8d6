namespace tovLib;

/// <summary>The device's local notifications: one set of channels and the notifications scheduled on them.</summary>
public interface INotificationService
{
    void Initialize(IReadOnlyList<GameNotificationChannel> channels);
    void CancelAllScheduledNotifications();
    GameNotification CreateNotification();
    void ScheduleNotification(GameNotification notification);

    /// <summary>What is scheduled and not yet delivered.</summary>
    IReadOnlyList<GameNotification> PendingNotifications { get; }
}
