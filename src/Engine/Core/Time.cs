namespace Korvan.Engine;

/// <summary>Frame time, in seconds. It moves only when the loop steps or the program returns from the background.</summary>
public static class Time
{
    /// <summary>The longest step that a frame may take, so that a stall does not throw everything forwards.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private static double _secondsInBackground;

    static Time() => Statics.OnReset(() =>
        (DeltaTime, UnscaledDeltaTime, Elapsed, ForegroundElapsed, _secondsInBackground, FrameCount, Scale) = (0, 0, 0, 0, 0, 0, 1));

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of all scaled frame times.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Time since start-up, neither scaled nor capped, including the stays in the background.</summary>
    public static double RealElapsed => ForegroundElapsed + _secondsInBackground;

    public static int FrameCount { get; private set; }

    public static float Scale { get; set; } = 1f;

    /// <summary>Like <see cref="RealElapsed"/>, but standing still in the background, as sound does.</summary>
    internal static double ForegroundElapsed { get; private set; }

    internal static void AddStayInBackground(TimeSpan stay) => _secondsInBackground += stay.TotalSeconds;

    internal static void Advance(float seconds)
    {
        UnscaledDeltaTime = MathF.Min(seconds, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * Scale;
        Elapsed += DeltaTime;
        ForegroundElapsed += seconds;
        FrameCount++;
    }
}
