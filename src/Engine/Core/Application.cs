namespace Korvan.Engine;

/// <summary>The running program: its frame rate, going to the background, and quitting.</summary>
public static class Application
{
    private const int DefaultFrameRate = 30;

    private static long _pausedAt;

    static Application() => Statics.OnReset(() =>
    {
        (IsDebugBuild, IsPaused, IsQuitting, TargetFrameRate) = (false, false, false, DefaultFrameRate);
        Suspending = null;
    });

    /// <summary>Raised on going to the background and on shutting down, after the components were told: the time to flush.</summary>
    public static event Action? Suspending;

    public static bool IsDebugBuild { get; set; }

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool IsPaused { get; private set; }

    /// <summary>Whether the game asked to end. The host then calls <see cref="Shutdown"/>.</summary>
    public static bool IsQuitting { get; private set; }

    public static void Quit() => IsQuitting = true;

    /// <summary>Called by the host when the program goes to the background or comes back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            _pausedAt = Clock.Provider.GetTimestamp();
        }
        else
        {
            Time.AddStayInBackground(Clock.Provider.GetElapsedTime(_pausedAt));
        }

        Broadcast(component => component.OnApplicationPause(paused));
    }

    /// <summary>Called by the host once, before the process ends.</summary>
    public static void Shutdown()
    {
        IsQuitting = true;
        Broadcast(component => component.OnApplicationQuit());
    }

    private static void Broadcast(Action<Component> hook)
    {
        foreach (var component in Node.FindComponents<Component>())
        {
            if (!component.IsDestroyed)
            {
                Guard.Run(hook, component);
            }
        }

        if (IsPaused || IsQuitting)
        {
            Guard.Run(Suspending);
            Prefs.Save();
        }
    }
}
