namespace Korvan.Driver;

/// <summary>Carries out commands, one a line, on a driver.</summary>
public sealed class Script(GameDriver driver)
{
    private const int DeepestInclude = 16;

    // Each file being played, with the line that included it, innermost first.
    private readonly Stack<(IEnumerator<ScriptLine> Lines, ScriptLine? IncludedBy)> _sources = [];

    public GameDriver Driver => driver;

    public ScriptLine? CurrentLine { get; private set; }

    /// <summary>Once a command has ended the game for a restart: the lines that the next process must play.</summary>
    public List<ScriptLine>? LinesAfterRestart { get; private set; }

    /// <summary>Commands whose effect must outlast a restart give the line that sets it up again, or null once it has none.</summary>
    public List<Func<string?>> CarriedLines { get; } = [];

    /// <summary>Each may take over a line that failed: true when it has dealt with the failure and the script is to end there.</summary>
    public List<Func<Exception, bool>> Rescuers { get; } = [];

    /// <exception cref="DriverException">A command failed; the message begins with its line.</exception>
    public void Play(IEnumerable<ScriptLine> lines)
    {
        _sources.Clear();
        _sources.Push((lines.GetEnumerator(), null));
        foreach (var line in Remaining())
        {
            CurrentLine = line;
            try
            {
                try
                {
                    Run(new Queue<string>(line.Words()));
                }
                catch (Exception exception) when (Rescuers.Count > 0)
                {
                    if (!Rescuers.Exists(rescue => rescue(exception)))
                    {
                        throw;
                    }

                    _sources.Clear();
                    return;
                }
            }
            catch (Exception exception)
            {
                var reason = exception is DriverException or IOException ? exception.Message : exception.ToString();
                var includers = _sources.Select(source => source.IncludedBy).OfType<ScriptLine>().Select(by => $"\n  included by {by}");
                throw new DriverException($"{line}{string.Concat(includers)}\n{reason}");
            }
        }
    }

    /// <summary>Runs one command.</summary>
    public void Run(Queue<string> words)
    {
        if (words.TryDequeue(out var name))
        {
            var command = Command.All.GetValueOrDefault(name) ?? throw new DriverException($"There is no command \"{name}\". Try --help.");
            command.Run(this, words);
            driver.Problems.ThrowIfFatal();
        }
    }

    /// <summary>Plays another file next. Its path counts from the folder of the file that names it.</summary>
    public void Include(string path)
    {
        if (_sources.Count > DeepestInclude)
        {
            throw new DriverException("The files include each other without end.");
        }

        path = Path.Combine(Path.GetDirectoryName(CurrentLine?.File) ?? "", path);
        _sources.Push((ScriptLine.Of(path, File.ReadAllLines(path)).GetEnumerator(), CurrentLine));
    }

    /// <summary>Ends the game. The next process plays <paramref name="firstLine"/>, and then the rest of the script.</summary>
    public void Restart(bool kill, string firstLine = "")
    {
        var problems = driver.Problems;
        var policy = problems.Allowed.Select(text => $"allow-error '{text}'").Append(problems.FailsOnErrors ? "errors fail" : "");
        var carried = CarriedLines.Select(line => line()).OfType<string>();
        LinesAfterRestart = [.. ScriptLine.Of("restart", policy.Concat(carried).Append(firstLine)), .. Remaining()];
        driver.Stop(kill);
    }

    /// <summary>Drops the lines still to come.</summary>
    public void Abandon() => _sources.Clear();

    private IEnumerable<ScriptLine> Remaining()
    {
        while (_sources.TryPeek(out var source))
        {
            if (source.Lines.MoveNext())
            {
                yield return source.Lines.Current;
            }
            else
            {
                _sources.Pop();
            }
        }
    }
}
