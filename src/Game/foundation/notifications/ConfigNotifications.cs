using Korvan.Domain.User;

namespace Korvan;

/// <summary>The reminders that are scheduled when the player leaves the game.</summary>
public static class ConfigNotifications
{
    public static readonly IReadOnlyList<NotificationEntry> NotificationEntries =
    [
        new(1, "セルディ「よーし、スタミナも回復したことだし、冒険に行こうよ！」", UntilStaminaIsFull, WantsStaminaReminder),
        Comeback(2, "セルディ「私と一緒に探索に行かない？」", hours: 72),
        Comeback(3, "セルディ「最近ログインしてないね・・・、忙しいの？」", hours: 120),
        Comeback(4, "セルディ「ねぇ、久しぶりに一緒に冒険しない？」", hours: 168),
    ];

    private static NotificationEntry Comeback(int id, string message, int hours) =>
        new(id, message, () => TimeSpan.FromHours(hours), () => true);

    private static bool WantsStaminaReminder() =>
        GlobalData.Get().localUserData.push_switch == 1 && !UserAttribute.Instance.CheckStaminaMax();

    private static TimeSpan UntilStaminaIsFull()
    {
        var seconds = UserAttribute.Instance.GetMaxHealTimeToSecond();
        Debug.Log($"スタミナ全回復まであと{seconds}秒");
        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>One reminder: its delay from now, and whether to schedule it at all.</summary>
    public sealed record NotificationEntry(int Id, string Message, Func<TimeSpan> GetTimeSpanFunc, Func<bool> CanExecutedFunc);
}
