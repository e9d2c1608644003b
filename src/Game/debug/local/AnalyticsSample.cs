/*
 * Sends an app-open event when the component starts and a level-up event on each tap, provided
 * that the analytics dependencies are available.
 */
using Korvan.Platform;

namespace Korvan;

/// <summary>A button that sends a sample event, to see that analytics arrive.</summary>
public sealed class AnalyticsSample : Component
{
    private Button button = null!;

    protected override void OnStart()
    {
        var status = PlatformServices.Analytics.CheckDependencies();
        if (status != ServiceStatus.Available)
        {
            Debug.LogError($"Could not resolve the analytics dependencies: {status}");
            return;
        }

        PlatformServices.Analytics.LogEvent(StandardAnalytics.AppOpenEvent);
        // Subscribed only after the check has passed: with unavailable dependencies the button is
        // still shown, but a tap sends nothing.
        button.Clicked.Add(SendLog);
    }

    private static void SendLog()
    {
        Debug.Log("Send Log");
        PlatformServices.Analytics.LogEvent(StandardAnalytics.LevelUpEvent);
    }

    private Node Layout() => DebugKit.WideButton("AnalyticsButton", "解析イベント送信").Bind(out button);
}
