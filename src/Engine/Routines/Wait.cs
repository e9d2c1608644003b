namespace Korvan.Engine;

/// <summary>What a routine can yield, beside null (one frame), a nested routine and any other <see cref="IOperation"/>.</summary>
public static class Wait
{
    /// <summary>Frame times are sums of floats; without this slack a wait of whole frames could take one more.</summary>
    internal const double Tolerance = 1e-4;

    /// <summary>Resumes after this frame's late updates and layout.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Counts from this call, so make a new one for each wait.</summary>
    public static IOperation Seconds(double seconds)
    {
        var end = Time.Elapsed + seconds - Tolerance;
        return Until(() => Time.Elapsed >= end);
    }

    /// <summary>Like <see cref="Seconds"/>, but regardless of <see cref="Time.Scale"/>.</summary>
    public static IOperation RealSeconds(double seconds)
    {
        var end = Time.RealElapsed + seconds - Tolerance;
        return Until(() => Time.RealElapsed >= end);
    }

    public static IOperation Until(Func<bool> condition) => new Condition(condition, true);

    public static IOperation While(Func<bool> condition) => new Condition(condition, false);

    private sealed class Condition(Func<bool> test, bool expected) : IOperation
    {
        public bool IsDone => test() == expected;
    }
}
