/*
 * Launches the attribution service with the configured token and then enables it, which opens the
 * check in AnalyticsLogsSender. Nothing happens when KeepOne returns false.
 */
using Korvan.Platform;

namespace Korvan;

/// <summary>Starts the attribution service.</summary>
public sealed class KestrumInitializer : SingletonScenelet<KestrumInitializer>
{
    private static string AppToken => Settings.Get("AttributionAppToken");

    protected override void OnCreated()
    {
        if (KeepOne())
        {
            PlatformServices.Attribution.Launch(AppToken);
            PlatformServices.Attribution.IsEnabled = true;
        }
    }
}
