using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvan.LocalServer.Tests;

/// <summary>Runs the server as its own program, as a player who runs it alone would, and gives back what it said.</summary>
internal static class ServerProgram
{
    private static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>
    /// What a run says before it ends. It is killed once it has run for a minute, and then fails the test. A test that wants less time
    /// gives it here rather than stop waiting, which would leave the run going after the test.
    /// </summary>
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
    public static ChildProcess StartInto(string output, params string[] arguments) => StartInZone(null, output, arguments);

    /// <summary>The same, on a machine whose zone is <paramref name="zone"/> (as <c>TZ</c> names it), where one is given.</summary>
    public static ChildProcess StartInZone(string? zone, string output, params string[] arguments)
    {
        const string Redirected = "output=$1; shift; exec \"$@\" > \"$output\" 2>&1";
        string[] command = ["-c", Redirected, "sh", output, Host, typeof(LocalGameServer).Assembly.Location, .. arguments];
        var start = new ProcessStartInfo("sh", command);
        if (zone is not null)
        {
            start.Environment["TZ"] = zone;
        }

        return ChildProcess.Start(start);
    }

    /// <summary>Waits until the program that writes to <paramref name="output"/> has said that it listens, and gives what it said.</summary>
    public static async Task<string> ListeningAsync(ChildProcess program, string output)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!File.Exists(output) || !(await File.ReadAllTextAsync(output, timeout.Token)).Contains("Listening on "))
        {
            Assert.False(program.Process.HasExited, File.Exists(output) ? await File.ReadAllTextAsync(output, timeout.Token) : "");
            await Task.Delay(50, timeout.Token);
        }

        // The next line, if any, is written at once after it.
        await Task.Delay(200, timeout.Token);
        return await File.ReadAllTextAsync(output, timeout.Token);
    }

    /// <summary>Signals the program to stop, as a service manager does, and gives its exit code.</summary>
    public static async Task<int> StopAsync(ChildProcess program)
    {
        Assert.Equal(0, await ChildProcess.RunAsync("kill", "-s", "TERM", $"{program.Process.Id}"));
        await program.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        return program.ExitCode;
    }

    /// <summary>A loopback address on a port that was free a moment ago.</summary>
    public static string FreeAddress()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return $"http://{socket.LocalEndPoint}";
    }
}
