namespace Korvan.Platform;

/// <summary>Crash reports that go to the journal.</summary>
public sealed class JournalCrashReports(Journal journal) : ICrashReports
{
    private string _userId = "";

    public void SetUserId(string userId) => _userId = userId;

    public void ReportNonFatal(string message) => journal.Write("crash", $"user={_userId} {message}");
}
