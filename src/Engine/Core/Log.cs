namespace Korvan.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; an exception carries its stack.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public override string ToString() => StackTrace.Length == 0 ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{StackTrace}";
}

/// <summary>The process's log. It keeps nothing itself; listeners are called one at a time, on the thread that writes.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static bool _isPublishing;

    static Log() => Statics.OnReset(() => Written = null);

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception)
    {
        var stack = exception.InnerException is { } inner ? $"{exception.StackTrace}\nCaused by {inner}" : exception.StackTrace;
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", stack ?? ""));
    }

    public static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            // A listener that logs would otherwise call itself for ever.
            if (_isPublishing)
            {
                return;
            }

            _isPublishing = true;
            try
            {
                foreach (var listener in Delegate.EnumerateInvocationList(Written))
                {
                    try
                    {
                        listener(entry);
                    }
                    catch (Exception failure)
                    {
                        // A listener that writes to a full disk fails; the line for the operator may well fail too, and is dropped.
                        ConsoleLine.Error($"A log listener failed: {failure}");
                    }
                }
            }
            finally
            {
                _isPublishing = false;
            }
        }
    }
}
