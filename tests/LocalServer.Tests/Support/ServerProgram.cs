using System.Diagnostics;
using System.Text;

namespace Korvan.LocalServer.Tests;

/// <summary>Runs the server as its own program, as a player who runs it alone would, and gives back what it said.</summary>
internal static class ServerProgram
{
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string dataFolder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(LocalGameServer).Assembly.Location, "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardErrorEncoding = Encoding.UTF8,
        };

        using var program = Process.Start(start)!;
        var output = await Task.WhenAll(program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        await program.WaitForExitAsync();
        return (program.ExitCode, output[0], output[1]);
    }
}
