namespace Korvan.Driver;

/// <summary>The errors and exceptions that the game has logged, from any thread, and which of them end a run.</summary>
public sealed class ProblemLog
{
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _allowed = [];

    /// <summary>Whether a logged error ends the run. An exception always does.</summary>
    public bool FailsOnErrors { get; set; }

    /// <summary>Everything logged at error level or above, allowed or not.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>The entries whose message holds none of the allowed texts.</summary>
    public IEnumerable<LogEntry> Unexpected => Entries.Where(entry => !_allowed.Exists(entry.Message.Contains));

    internal IReadOnlyList<string> Allowed => _allowed;

    /// <summary>Lets errors and exceptions pass whose message holds this text.</summary>
    public void Allow(string text) => _allowed.Add(text);

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }

    internal void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            lock (_entries)
            {
                _entries.Add(entry);
            }
        }
    }

    internal void ThrowIfFatal()
    {
        if (Unexpected.Where(entry => FailsOnErrors || entry.Level == LogLevel.Exception).ToList() is [var first, ..])
        {
            Clear();
            throw new DriverException($"The game logged {first}") { IsCrash = first.Level == LogLevel.Exception };
        }
    }
}
