namespace Korvan.Platform;

/// <summary>A crash-report service. It may be called from any thread.</summary>
public interface ICrashReports
{
    void SetUserId(string userId);

    void ReportNonFatal(string message);
}
