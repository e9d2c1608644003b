namespace Korvan.Engine;

/// <summary>Calls into game code so that an exception is logged and ends only that call.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static call => call?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
