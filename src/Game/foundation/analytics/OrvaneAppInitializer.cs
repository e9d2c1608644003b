/*
 * Asks the platform's analytics service whether its dependencies are met and keeps the answer in
 * IsAvailable, which MirrixLogsSender and NotificationSystem read before using their own services.
 * Until Initialize has succeeded the answer is false, so crash reports sent earlier are dropped.
 */
using Korvan.Platform;

namespace Korvan;

/// <summary>Checks once, at start-up, whether the analytics and crash-report service can run.</summary>
public static class OrvaneAppInitializer
{
    static OrvaneAppInitializer() => Statics.OnReset(() => IsAvailable = false);

    public static bool IsAvailable { get; private set; }

    public static void Initialize()
    {
        try
        {
            var status = PlatformServices.Analytics.CheckDependencies();
            IsAvailable = status == ServiceStatus.Available;
            if (IsAvailable)
            {
                Debug.Log("The analytics service has started.");
            }
            else
            {
                Debug.LogError($"The analytics service cannot run: {status}");
            }
        }
        catch (Exception exception)
        {
            // The check can throw before the assignment above, so a true left by an earlier call
            // is cleared here.
            IsAvailable = false;
            Debug.LogError($"The analytics service failed to start: {exception.Message}");
        }
    }
}
