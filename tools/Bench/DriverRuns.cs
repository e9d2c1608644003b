using System.Diagnostics;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>
/// Runs scripts in driver processes of their own, a few at a time, each on a data folder of its own unless given one. A run's own
/// folder goes as soon as it has passed, since a long soak would otherwise fill the disk; a failed run's stays for a look.
/// </summary>
internal sealed class DriverRuns(string workFolder)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);
    private static readonly SemaphoreSlim Seats = new(Math.Max(Environment.ProcessorCount / 2, 1));

    private int _count;

    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(workFolder, $"{name}-{Interlocked.Increment(ref _count)}")).FullName;

    /// <summary>Plays <paramref name="lines"/> as a script whose first line may carry options, with the given seed.</summary>
    public async Task<Run> PlayAsync(string name, IEnumerable<string> lines, int seed, string? dataFolder = null)
    {
        var folder = NewFolder(name);
        var script = Path.Combine(folder, "soak.drive");
        await File.WriteAllLinesAsync(script, lines);
        string[] arguments = [script, "--seed", $"{seed}", "--data", dataFolder ?? Path.Combine(folder, "data")];
        await Seats.WaitAsync();
        try
        {
            var start = DriverProcess.StartInfo(arguments);
            start.RedirectStandardOutput = start.RedirectStandardError = true;
            using var process = Process.Start(start)!;
            using var timeOut = new CancellationTokenSource(Limit);
            using var killer = timeOut.Token.Register(() => process.Kill(entireProcessTree: true));
            var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await process.WaitForExitAsync();
            var timedOut = timeOut.IsCancellationRequested ? $"\nFAILED after {Limit.TotalMinutes} minutes" : "";
            var run = new Run(name, process.ExitCode, string.Concat(output) + timedOut);
            if (run.Passed)
            {
                Directory.Delete(folder, recursive: true);
            }

            return run;
        }
        finally
        {
            Seats.Release();
        }
    }

    /// <summary>How one driver process, and those that it started for restarts, ended.</summary>
    public sealed record Run(string Name, int ExitCode, string Output)
    {
        public bool Passed => ExitCode == 0;

        public IEnumerable<string> Lines(string prefix) =>
            Output.Split('\n').Where(line => line.StartsWith(prefix + ' ', StringComparison.Ordinal)).Select(line => line[(prefix.Length + 1)..].TrimEnd('\r'));

        /// <summary>The end of the output, where a failure says what went wrong.</summary>
        public string Tail => string.Join('\n', Output.Split('\n').Where(line => !line.StartsWith("goods ")).TakeLast(30));
    }
}
