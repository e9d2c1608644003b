/*
 * Turns each event into one journal entry.
 */
namespace Korvan.Platform;

/// <summary>Analytics that go to the journal.</summary>
public sealed class JournalAnalytics(Journal journal) : IAnalytics
{
    public ServiceStatus CheckDependencies() => ServiceStatus.Available;

    /// <summary>
    /// LevelUp with a Level of 5 is written as "LevelUp Level=5"; without parameters only the name
    /// is written.
    /// </summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        journal.Write("analytics", name + string.Concat(parameters.Select(parameter => $" {parameter.Name}={parameter.Value}")));
}
