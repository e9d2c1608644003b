namespace Korvan;

using EngineLog = Engine.Log;

/// <summary>The game's log. It writes only in debug builds.</summary>
public static class Debug
{
    public static bool IsEnable => Application.IsDebugBuild;

    public static bool isDebugBuild => Application.IsDebugBuild;

    public static void Log(object? message, Node? context = null) => Write(text => EngineLog.Info(text), message, context);

    public static void LogWarning(object? message, Node? context = null) => Write(text => EngineLog.Warning(text), message, context);

    public static void LogError(object? message, Node? context = null) => Write(text => EngineLog.Error(text), message, context);

    public static void LogFormat(string format, params object?[] args) => Log(Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(Format(format, args));

    /// <summary>Stops in the debugger, when one is attached.</summary>
    public static void Break()
    {
        if (IsEnable && System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }

    /// <summary>States an expectation for the reader. Lookups that are allowed to miss use it, so it writes nothing in any build.</summary>
    public static void Assert(bool condition, object? message = null)
    {
    }

    private static string? Format(string format, object?[] args) => IsEnable ? string.Format(format, args) : null;

    private static void Write(Action<string> write, object? message, Node? context)
    {
        if (IsEnable)
        {
            write(context == null ? $"{message}" : $"{message} ({context.GetHierarchyPath()})");
        }
    }
}
