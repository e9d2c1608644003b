/*
 * Starts the driver as a child process under a time limit, hands it the whole input at once and
 * returns its exit code with everything it printed.
 */
using Korvan.Driver;

namespace Korvan.Tests;

/// <summary>How a run of the driver in a process of its own ended.</summary>
public sealed record DriverRun(int ExitCode, string Output)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public static async Task<DriverRun> StartAsync(string[] arguments, string input = "")
    {
        var start = DriverProcess.StartInfo(arguments);
        start.WorkingDirectory = Repository.Root;
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var driver = ChildProcess.Start(start, Limit);
        var process = driver.Process;
        await process.StandardInput.WriteAsync(input);
        process.StandardInput.Close();
        // Both pipes are drained together, as a full one would block the child. Output holds
        // standard output first, then the errors, not interleaved.
        var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await driver.WaitForExitAsync();
        return new DriverRun(driver.ExitCode, string.Concat(output));
    }
}
