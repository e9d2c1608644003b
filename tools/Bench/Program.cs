/*
 * Turns the command-line words into a run and its outcome into the exit code. Main tries soak,
 * players, downloads and prefs first, and these run in this process whatever display there is. A
 * name from the Benchmarks table runs here only if HasDisplay; otherwise the program starts itself
 * again under xvfb-run and passes on that child's exit code. Unusable words give 2.
 */
using System.ComponentModel;
using System.Diagnostics;
using Korvan.Desktop;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>Runs one benchmark and prints a "name value" line for each of its figures.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> Benchmarks = new()
    {
        ["battle"] = BattleBenchmark.Run,
        ["app"] = AppBenchmark.Run,
    };

    /// <summary>
    /// On Linux either an X11 or a Wayland display will do. xvfb-run sets DISPLAY for its child, so
    /// the second run finds a display here and does not start a third.
    /// </summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    private static int Main(string[] args)
    {
        // The soak plays in driver processes, which need no display.
        if (args is ["soak", .. var size])
        {
            return Soak.Run(size);
        }

        // The server's benchmark needs no display either, nor do those of the downloads' check and of the preferences' writes.
        if (args is ["players"])
        {
            return Print(PlayersBenchmark.Run());
        }

        if (args is ["downloads"])
        {
            return Print(DownloadsBenchmark.Run());
        }

        if (args is ["prefs"])
        {
            return Print(PrefsBenchmark.Run());
        }

        if (args is not [var name] || !Benchmarks.TryGetValue(name, out var benchmark))
        {
            Console.Error.WriteLine($"Usage: dotnet run -c Release --project tools/Bench -- {string.Join('|', Benchmarks.Keys)}|players|downloads|prefs|{Soak.Usage}");
            return 2;
        }

        // Win32Exception is what Process.Start throws where xvfb-run is not installed, so that too
        // ends as a message and exit code 1.
        try
        {
            return HasDisplay ? Print(benchmark()) : RunUnderVirtualDisplay(name);
        }
        catch (Exception exception) when (exception is StartupException or DriverException or Win32Exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static int Print(IEnumerable<Figure> figures)
    {
        foreach (var figure in figures)
        {
            Console.WriteLine($"{figure.Name} {figure.Value:0.00}");
        }

        return 0;
    }

    private static int RunUnderVirtualDisplay(string name)
    {
        string[] arguments = ["-a", "-s", "-screen 0 1280x720x24", "dotnet", typeof(Program).Assembly.Location, name];
        using var process = Process.Start("xvfb-run", arguments);
        process.WaitForExit();
        return process.ExitCode;
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
