namespace Korvan.ContentBuilder;

/// <summary>Something wrong with the content, and where: a file, a "file(line)" or a producer.</summary>
public sealed record Problem(string Origin, string Message)
{
    public override string ToString() => $"{Origin}: {Message}";
}

/// <summary>Refuses the content, as opposed to a fault in the builder itself.</summary>
public sealed class ContentException(IReadOnlyList<Problem> problems) : Exception(string.Join('\n', problems))
{
    public ContentException(string origin, string message) : this([new Problem(origin, message)])
    {
    }

    public IReadOnlyList<Problem> Problems { get; } = problems;

    public static void ThrowIfAny(IEnumerable<Problem> problems)
    {
        if (problems.ToList() is { Count: > 0 } found)
        {
            throw new ContentException(found);
        }
    }

    /// <summary>Sees through the wrapping of parallel work; null when anything else went wrong.</summary>
    public static IReadOnlyList<Problem>? ProblemsOf(Exception exception)
    {
        IReadOnlyList<Exception> causes = exception is AggregateException many ? many.Flatten().InnerExceptions : [exception];
        return causes.All(cause => cause is ContentException)
            ? [.. causes.SelectMany(cause => ((ContentException)cause).Problems).Distinct()]
            : null;
    }
}
