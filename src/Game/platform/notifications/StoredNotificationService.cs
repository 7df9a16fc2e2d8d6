using System.Text.Json;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// Local notifications kept as one JSON file (<see cref="FileName"/>) in the data directory, rewritten whole
/// at every change, so what is pending survives a restart and is never duplicated by one.
/// </summary>
public sealed class StoredNotificationService : INotificationService
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly IDataFiles files;
    private readonly ILog log;
    private readonly List<GameNotification> pending = [];
    private readonly List<GameNotificationChannel> channels = [];

    public StoredNotificationService(IDataFiles files, ILog log)
    {
        this.files = files;
        this.log = log;
        Load();
    }

    public IReadOnlyList<GameNotification> PendingNotifications => pending;
    public IReadOnlyList<GameNotificationChannel> Channels => channels;

    public void Initialize(IReadOnlyList<GameNotificationChannel> list)
    {
        channels.Clear();
        channels.AddRange(list);
    }

    public void CancelAllScheduledNotifications()
    {
        pending.Clear();
        Save();
    }

    public GameNotification CreateNotification() => new();

    public void ScheduleNotification(GameNotification notification)
    {
        if (notification.Group is { } g && channels.Count > 0 && channels.All(c => c.Id != g))
            log.Warn($"notification scheduled on unknown channel '{g}'");
        pending.Add(notification);
        Save();
    }

    private void Load()
    {
        if (files.ReadText(FileName) is not { } text) return;
        try
        {
            pending.AddRange(JsonSerializer.Deserialize<List<GameNotification>>(text, Json) ?? []);
        }
        catch (JsonException e)
        {
            // A damaged file only loses reminders, which the game schedules again at every start.
            log.Warn($"{FileName} could not be read and is replaced: {e.Message}");
        }
    }

    private void Save() => files.WriteText(FileName, JsonSerializer.Serialize(pending, Json));
}
