/*
 * Listens to the engine's log while the kept instance lives and passes errors and exceptions,
 * message first and stack trace after, to MirrixLogsSender.
 */
namespace Korvan;

/// <summary>Reports every error and exception that reaches the engine's log.</summary>
public sealed class OrvaneExceptionReporter : SingletonScenelet<OrvaneExceptionReporter>
{
    public void HandleLog(string iCondition, string iStackTrace, LogLevel iLogType)
    {
        if (iLogType is LogLevel.Error or LogLevel.Exception)
        {
            MirrixLogsSender.LogException(iCondition + Environment.NewLine + iStackTrace);
        }
    }

    protected override void OnCreated()
    {
        // A duplicate must not subscribe, or one error would be reported twice.
        if (KeepOne())
        {
            Log.Written += OnLogWritten;
        }
    }

    protected override void OnDestroy() => Log.Written -= OnLogWritten;

    private void OnLogWritten(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, entry.Level);
}
