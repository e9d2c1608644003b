namespace Korvan;

/// <summary>Asks each target of a multicast predicate in turn, stopping at the first yes.</summary>
public static class FuncExtensions
{
    public static bool Any(this Func<bool>? predicate) => Targets(predicate).Any(target => target());

    public static bool Any<T>(this Func<T, bool>? predicate, T argument) => Targets(predicate).Any(target => target(argument));

    private static IEnumerable<T> Targets<T>(T? predicate)
        where T : Delegate => predicate?.GetInvocationList().Cast<T>() ?? [];
}
