namespace Korvan.Engine;

/// <summary>Frame time, in seconds. It moves only when the loop steps.</summary>
public static class Time
{
    /// <summary>The longest step that a frame may take, so that a stall does not throw everything forwards.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    static Time() => Statics.OnReset(() => (DeltaTime, UnscaledDeltaTime, Elapsed, RealElapsed, FrameCount, Scale) = (0, 0, 0, 0, 0, 1));

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of all scaled frame times.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Time since start-up, neither scaled nor capped.</summary>
    public static double RealElapsed { get; private set; }

    public static int FrameCount { get; private set; }

    public static float Scale { get; set; } = 1f;

    internal static void Advance(float seconds)
    {
        UnscaledDeltaTime = MathF.Min(seconds, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * Scale;
        Elapsed += DeltaTime;
        RealElapsed += seconds;
        FrameCount++;
    }
}
