namespace Korvan;

/// <summary>The button that schedules a test notification.</summary>
public sealed class DebugNotification : Component
{
    private Button button = null!;

    protected override void OnStart() => button.Clicked.Add(NotificationSystem.Instance.DebugLocalPush);

    private Node Layout() => DebugKit.WideButton("NotificationButton", "テスト通知").Bind(out button);
}
