using Korvan.Platform;

namespace Korvan;

/// <summary>The way to the crash-report service. Everything is dropped while the service is unavailable.</summary>
public static class MirrixLogsSender
{
    private static ICrashReports? Service => OrvaneAppInitializer.IsAvailable ? PlatformServices.CrashReports : null;

    public static void SetUserId(string userId) => Service?.SetUserId(userId);

    public static void LogException(string exceptionStrings) => Service?.ReportNonFatal(exceptionStrings);
}
