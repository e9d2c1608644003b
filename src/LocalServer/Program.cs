/*
 * The command line is turned into ServerOptions, a LocalGameServer is started with them, and the
 * process then waits for an interrupt or terminate signal. ReadOptions reports bad arguments by
 * throwing, and Main turns every failure it catches into a line on the error output and an exit
 * code. StopSignals links the signal handlers to a task that Main awaits, so that stopping runs
 * through the ordinary disposal of the server.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>Runs the server alone, so that several clients can share it.</summary>
internal static class Program
{
    private const string Usage = "Usage: Korvan.LocalServer --data DIR [--urls URL] [--content DIR] [--settings FILE] [--debug] "
        + $"[{ServedAddresses.OffLoopbackOption}] [--calendar-zone ±HH:MM]";

    /// <summary>
    /// Options that take no value. ReadOptions removes them before it pairs the rest, so a new
    /// switch must be listed here or it would be paired with a neighbour.
    /// </summary>
    private static readonly string[] Switches = ["--debug", ServedAddresses.OffLoopbackOption];

    /// <summary>
    /// Returns 0 after a stop by signal, 1 for failures of arguments, files, JSON or access rights,
    /// and 2 for anything else.
    /// </summary>
    private static async Task<int> Main(string[] args)
    {
        try
        {
            // Disposed on leaving the try block, after the signal handlers declared below it, so a
            // failure while the server shuts down still reaches the catches.
            await using var server = await LocalGameServer.StartAsync(ReadOptions(args));

            // Taken before the start says that it listens: a signal sent on reading its lines stops it as any later one does.
            using var signals = new StopSignals();
            var offLoopback = server.IsOnLoopbackOnly ? "" : $", plain http off the loopback as {ServedAddresses.OffLoopbackOption} asks";
            ServerLog.Write(Console.WriteLine, $"Listening on {string.Join(" and ", server.Addresses)}{offLoopback}");
            ServerLog.Write(Console.WriteLine, server.CalendarZoneLine);
            if (server.ClockBehindLine is { } line)
            {
                ServerLog.Write(Console.WriteLine, line);
            }

            await signals.Signalled;
            return 0;
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or JsonException or UnauthorizedAccessException)
        {
            ServerLog.Write(Console.Error.WriteLine, failure.Message);
            return 1;
        }
        catch (Exception failure)
        {
            // Left to the runtime, it would abort the process, and say nothing where the output cannot be written.
            ServerLog.Write(Console.Error.WriteLine, $"The server stopped: {failure.Message.ReplaceLineEndings(" ")}");
            return 2;
        }
    }

    /// <summary>
    /// Switches may stand anywhere: "--data d --debug --urls u" leaves the pairs (--data, d) and
    /// (--urls, u).
    /// </summary>
    private static ServerOptions ReadOptions(string[] args)
    {
        var values = new Dictionary<string, string>();
        foreach (var pair in args.Where(arg => !Switches.Contains(arg)).Chunk(2))
        {
            // An unknown name fails the pattern, and so does a last option without its value,
            // which Chunk leaves as an array of one. Of an option given twice the later value
            // wins.
            values[pair[0]] = pair is ["--data" or "--urls" or "--content" or "--settings" or "--calendar-zone", var value]
                ? value
                : throw new ArgumentException(Usage);
        }

        var dataFolder = values.GetValueOrDefault("--data") ?? throw new ArgumentException(Usage);
        var options = ServerOptions.FromSettings(dataFolder, values.GetValueOrDefault("--settings"));
        // The command line goes over the settings file. Only Urls falls back to the settings when
        // its option is missing; the other four are set from the command line alone.
        return options with
        {
            Urls = values.GetValueOrDefault("--urls", options.Urls),
            ContentFolder = values.GetValueOrDefault("--content"),
            Debug = args.Contains("--debug"),
            PlainHttpOffLoopback = args.Contains(ServedAddresses.OffLoopbackOption),
            CalendarZone = values.TryGetValue("--calendar-zone", out var zone) ? CalendarZone(zone) : null,
        };
    }

    /// <summary>
    /// Throws an ArgumentException for text that cannot be read as an offset, which Main reports
    /// with exit code 1.
    /// </summary>
    private static TimeSpan CalendarZone(string text) => ZoneOffset.TryParse(text, out var offset)
        ? offset
        : throw new ArgumentException($"--calendar-zone takes the calendar's offset from UTC as ±HH:MM, at most 14:00 either way (+09:00, "
            + $"-08:00, +05:30): \"{text}\" is none");

    private sealed class StopSignals : IDisposable
    {
        /// <summary>
        /// Continuations run asynchronously so that the rest of Main, with the server's shutdown,
        /// does not run inside the signal handler's call to TrySetResult.
        /// </summary>
        private readonly TaskCompletionSource _signalled = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly PosixSignalRegistration _interrupt;
        private readonly PosixSignalRegistration _terminate;

        public StopSignals()
        {
            _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        }

        public Task Signalled => _signalled.Task;

        public void Dispose()
        {
            _interrupt.Dispose();
            _terminate.Dispose();
        }

        private void Stop(PosixSignalContext signal)
        {
            // Cancels the default handling, which would end the process before the server is
            // disposed.
            signal.Cancel = true;
            // A second signal finds the task completed already; SetResult would throw there.
            _signalled.TrySetResult();
        }
    }
}
