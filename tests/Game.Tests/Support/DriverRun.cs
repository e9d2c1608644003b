using System.Diagnostics;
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
        using var process = Process.Start(start)!;
        using var timeOut = new CancellationTokenSource(Limit);
        using var killer = timeOut.Token.Register(() => process.Kill(entireProcessTree: true));
        await process.StandardInput.WriteAsync(input);
        process.StandardInput.Close();
        var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return new DriverRun(process.ExitCode, string.Concat(output));
    }
}
