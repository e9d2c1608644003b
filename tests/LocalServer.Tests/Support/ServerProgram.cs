using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvan.LocalServer.Tests;

/// <summary>Runs the server as its own program, as a player who runs it alone would, and gives back what it said.</summary>
internal static class ServerProgram
{
    private static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>What a run says before it ends. It is killed once it has run for a minute, and then fails the test.</summary>
    public static Task<(int ExitCode, string Output, string Error)> RunAsync(string dataFolder, params string[] more) =>
        RunAsync(TimeSpan.FromMinutes(1), dataFolder, more);

    /// <exception cref="TimeoutException">The run took longer than <paramref name="limit"/>, and was killed.</exception>
    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(TimeSpan limit, string dataFolder, params string[] more)
    {
        var start = new ProcessStartInfo(Host, [typeof(LocalGameServer).Assembly.Location, "--data", dataFolder, .. more])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardErrorEncoding = Encoding.UTF8,
        };

        using var program = ChildProcess.Start(start, limit);
        var output = await Task.WhenAll(program.Process.StandardOutput.ReadToEndAsync(), program.Process.StandardError.ReadToEndAsync());
        await program.WaitForExitAsync();
        return (program.ExitCode, output[0], output[1]);
    }

    /// <summary>
    /// Starts the program with its output and its errors both going to the file <paramref name="output"/>, as "> FILE 2>&amp;1" sends them.
    /// </summary>
    public static ChildProcess StartInto(string output, params string[] arguments)
    {
        const string Redirected = "output=$1; shift; exec \"$@\" > \"$output\" 2>&1";
        string[] command = ["-c", Redirected, "sh", output, Host, typeof(LocalGameServer).Assembly.Location, .. arguments];
        return ChildProcess.Start(new ProcessStartInfo("sh", command));
    }

    /// <summary>A loopback address on a port that was free a moment ago.</summary>
    public static string FreeAddress()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return $"http://{socket.LocalEndPoint}";
    }
}
