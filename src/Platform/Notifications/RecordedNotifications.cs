/*
 * Keeps channels and scheduled notifications in memory and writes scheduling and cancelling to the
 * journal. A notification stays under the id that Schedule returned until it is cancelled; Deliver
 * raises Received for it without removing it.
 */
namespace Korvan.Platform;

/// <summary>Notifications that are recorded as scheduled and cancelled, and never shown.</summary>
public sealed class RecordedNotifications(Journal journal) : ILocalNotifications
{
    private const string Source = "notification";

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly SortedDictionary<int, LocalNotification> _scheduled = [];
    private int _lastId;

    public event Action<int, LocalNotification>? Received;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public IReadOnlyDictionary<int, LocalNotification> Scheduled => _scheduled;

    /// <summary>
    /// A channel registered again under the same id replaces the earlier one.
    /// </summary>
    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void DeleteChannel(string channelId) => _channels.Remove(channelId);

    public int Schedule(LocalNotification notification)
    {
        // Ids count up from 1, and a cancelled one is not given out again.
        _scheduled[++_lastId] = notification;
        journal.Write(Source, $"scheduled #{_lastId} for {notification.FireTime:yyyy-MM-dd HH:mm:ss}: {notification.Text}");
        return _lastId;
    }

    public void CancelScheduled(int id)
    {
        if (_scheduled.Remove(id))
        {
            journal.Write(Source, $"cancelled #{id}");
        }
    }

    /// <summary>
    /// Walks a copy of the ids, since CancelScheduled removes from the dictionary itself.
    /// </summary>
    public void CancelAll() => _scheduled.Keys.ToList().ForEach(CancelScheduled);

    /// <summary>Lets a scheduled notification arrive while the game runs.</summary>
    public void Deliver(int id) => Received?.Invoke(id, _scheduled[id]);
}
