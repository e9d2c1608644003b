using System.Runtime.CompilerServices;

namespace Korvan.Tests;

/// <summary>
/// The test projects' checks: xUnit's, except that a check of every item of a collection fails when there is none, since a fault that
/// empties the collection would pass it unseen.
/// </summary>
public sealed class Assert : Xunit.Assert
{
    private Assert()
    {
    }

    /// <summary>Checks every item, and fails when there are none. Where an empty collection is right, say so with its own check.</summary>
    public static void All<T>(IEnumerable<T> collection, Action<T> action, [CallerArgumentExpression(nameof(collection))] string what = "")
    {
        List<T> items = [.. collection];
        if (items.Count == 0)
        {
            Fail($"There is nothing to check in {what}.");
        }

        Xunit.Assert.All(items, action);
    }
}
