using Korvan.Platform;
using Korvan.Tolm;

namespace Korvan;

/// <summary>Schedules reminders while the player is away and cancels them on their return. It does nothing without consent.</summary>
public sealed class NotificationSystem : SingletonScenelet<NotificationSystem>
{
    private const string topic = "all";
    private const string k_confirmNoticeKey = "ConfirmNotice";
    private const string channelId = "Local Notification";
    private const string channelName = "更新情報";
    private const string smallIconName = "icon_0";
    private const string largeIconName = "icon_1";

    private Action<int, LocalNotification>? receivedNotification;

    public bool isAlreadyConfirmed => EncryptedKeepstore.GetBool(k_confirmNoticeKey);

    private static ILocalNotifications Service => PlatformServices.Notifications;

    /// <summary>Records the player's consent and turns pushes on, and the stamina reminder with them, as the notice says.</summary>
    public void InitializeAfterConfirm()
    {
        EncryptedKeepstore.SetBool(k_confirmNoticeKey, true);
        EncryptedKeepstore.Save();
        var settings = GlobalData.Get().localUserData;
        settings.push_switch = 1;
        settings.Save();
        InitializeNotifications();
    }

    public void InitializeNotifications()
    {
        if (isAlreadyConfirmed && OrvaneAppInitializer.IsAvailable)
        {
            var push = PlatformServices.Push;
            push.TokenReceived += _ => Debug.Log("A registration token was received.");
            push.MessageReceived += sender => Debug.Log($"Received a new message from: {sender}");
            push.Subscribe(topic);
        }
    }

    /// <summary>Local notifications need no set-up: each one registers its channel as it is scheduled.</summary>
    public void InitializeLocalPush()
    {
    }

    /// <summary>The debug scene's test notification, due in a few seconds.</summary>
    public void DebugLocalPush() => ScheduleLocalNotification(0, "テスト通知です。", TimeSpan.FromSeconds(5));

    public void ScheduleLocalNotifications()
    {
        if (!isAlreadyConfirmed)
        {
            return;
        }

        CancelAllNotifications();
        foreach (var entry in ConfigNotifications.NotificationEntries.Where(entry => entry.CanExecutedFunc()))
        {
            ScheduleLocalNotification(entry.Id, entry.Message, entry.GetTimeSpanFunc());
        }
    }

    /// <param name="id">Names the reminder in the log; the service gives the notification an identifier of its own.</param>
    public void ScheduleLocalNotification(int id, string message, TimeSpan delay)
    {
        SetChannel();
        var fireTime = Clock.Now.AddSeconds((long)delay.TotalSeconds);
        Service.Schedule(new LocalNotification(channelId, Device.ProductName, message, fireTime, smallIconName, largeIconName));
        Debug.Log($"Reminder {id} is due at {fireTime}");
    }

    public void CancelAllNotifications()
    {
        if (isAlreadyConfirmed)
        {
            Service.CancelAll();
        }
    }

    public void SetChannel()
    {
        Service.RegisterChannel(new NotificationChannel(channelId, channelName, "Channel Description", IsHighImportance: true));
        Service.Received -= receivedNotification;
        receivedNotification = OnReceived;
        Service.Received += receivedNotification;
    }

    protected override void OnCreated() => KeepOne();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleLocalNotifications();
        }
        else
        {
            CancelAllNotifications();
        }
    }

    protected override void OnApplicationQuit() => ScheduleLocalNotifications();

    private void OnReceived(int id, LocalNotification notification)
    {
        Service.DeleteChannel(notification.ChannelId);
        Service.CancelScheduled(id);
        Service.Received -= receivedNotification;
    }
}
