namespace Korvan.Platform;

/// <summary>A group of notifications that the player can switch off as one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, bool IsHighImportance);

/// <summary>A notification to show at a time of the device's own clock.</summary>
public sealed record LocalNotification(string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);

/// <summary>The device's service for notifications that the game schedules itself.</summary>
public interface ILocalNotifications
{
    /// <summary>Raised with the notification and its identifier when one arrives while the game runs.</summary>
    event Action<int, LocalNotification>? Received;

    void RegisterChannel(NotificationChannel channel);

    void DeleteChannel(string channelId);

    /// <summary>Gives the identifier that the service assigns.</summary>
    int Schedule(LocalNotification notification);

    void CancelScheduled(int id);

    /// <summary>Cancels the scheduled notifications and clears those on display.</summary>
    void CancelAll();
}
