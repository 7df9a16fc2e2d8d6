namespace tovLib;

/// <summary>How a channel's notifications present themselves.</summary>
public enum NotificationStyle { None, Popup }

/// <summary>Whether a channel's notifications show on a locked screen.</summary>
public enum NotificationPrivacy { Private, Public, Secret }

/// <summary>A notification channel the game registers.</summary>
public sealed record GameNotificationChannel(
    string Id, string Name, string Description,
    NotificationStyle Style = NotificationStyle.Popup,
    NotificationPrivacy Privacy = NotificationPrivacy.Public,
    bool ShowsBadge = true, bool ShowLights = false, bool Vibrates = true, bool HighPriority = false,
    int[]? VibrationPattern = null);
