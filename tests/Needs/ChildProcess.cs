using System.Diagnostics;

namespace Korvan.Tests;

/// <summary>
/// A process that a test starts, which ends with the test: once it is disposed, or its time is up, it is killed together with every
/// process that it started, so that a test that fails or hangs leaves nothing running behind it. A test that stopped waiting for it,
/// and so never disposes it, may end the test run before its time is up: whatever still runs then is killed as the run ends.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>What a process may take unless its test gives another time.</summary>
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromMinutes(5);

    private static readonly HashSet<ChildProcess> Running = [];

    static ChildProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        lock (Running)
        {
            foreach (var child in Running)
            {
                child.Kill();
            }
        }
    };

    private readonly CancellationTokenSource _timeUp;
    private readonly CancellationTokenRegistration _killer;
    private volatile bool _wasKilledInTime;

    private ChildProcess(ProcessStartInfo start, TimeSpan limit)
    {
        Process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        lock (Running)
        {
            Running.Add(this);
        }

        _timeUp = new CancellationTokenSource(limit);
        _killer = _timeUp.Token.Register(() =>
        {
            _wasKilledInTime = !Process.HasExited;
            Kill();
        });
    }

    public Process Process { get; }

    /// <summary>Cancelled once the time is up, when the process has been killed: for the reads and waits of the test.</summary>
    public CancellationToken TimeUp => _timeUp.Token;

    public int ExitCode => Process.ExitCode;

    public static ChildProcess Start(ProcessStartInfo start, TimeSpan? limit = null) => new(start, limit ?? DefaultLimit);

    public static ChildProcess Start(string program, params string[] arguments) => Start(new ProcessStartInfo(program, arguments));

    /// <summary>Runs a tool to its end, keeping what it says on its errors from the test's output, and gives its exit code.</summary>
    public static async Task<int> RunAsync(string program, params string[] arguments)
    {
        using var tool = Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
        await tool.Process.StandardError.ReadToEndAsync(tool.TimeUp);
        await tool.WaitForExitAsync();
        return tool.ExitCode;
    }

    /// <summary>The same, for a test that does not wait asynchronously.</summary>
    public static int Run(string program, params string[] arguments) => RunAsync(program, arguments).GetAwaiter().GetResult();

    /// <summary>Waits for the end, which comes at the latest when the time is up.</summary>
    /// <exception cref="TimeoutException">The time was up before the end, and the process has been killed.</exception>
    public async Task WaitForExitAsync()
    {
        try
        {
            await Process.WaitForExitAsync(TimeUp);
        }
        catch (OperationCanceledException)
        {
        }

        // A process that was killed may have ended before the wait began.
        if (_wasKilledInTime || !Process.HasExited)
        {
            var command = string.Join(' ', [Process.StartInfo.FileName, .. Process.StartInfo.ArgumentList]);
            throw new TimeoutException($"{command} did not end in time.");
        }
    }

    public void Dispose()
    {
        _killer.Dispose();
        Kill();
        Process.WaitForExit(TimeSpan.FromSeconds(10));
        _timeUp.Dispose();
        lock (Running)
        {
            Running.Remove(this);
        }

        Process.Dispose();
    }

    private void Kill()
    {
        try
        {
            Process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had ended.
        }
    }
}
