/*
 * Turns a command line into one scripted run of the game and an exit code. Main parses the
 * arguments, then Play builds a driver and feeds it lines from a script file, standard input or a
 * resume file. When the script stops at a restart, the lines left over go to a child process whose
 * exit code becomes this one's, so several restarts make a chain of nested processes.
 */
using System.Diagnostics;
using System.Text.Json;
using Korvan.Desktop;

namespace Korvan.Driver;

/// <summary>Plays the game without a window, from a script.</summary>
internal static class Program
{
    /// <summary>
    /// Returned for a DriverException while the script plays; a finished script or the help text
    /// gives 0.
    /// </summary>
    private const int Failed = 1;
    private const int BadInput = 2;

    private static int Main(string[] args)
    {
        try
        {
            var options = DriverOptions.Parse(args);
            if (options.Game.WantsHelp)
            {
                ConsoleLine.Out(DriverOptions.Usage);
                return 0;
            }

            return Play(options, args);
        }
        catch (StartupException exception)
        {
            ConsoleLine.Error(exception.Message);
            return BadInput;
        }
    }

    private static int Play(DriverOptions options, string[] args)
    {
        // Subscribed before the driver exists, so that entries logged while it is being built are
        // printed too.
        Log.Written += entry => Print(entry, options.Verbose);
        Screen.Resize(options.Size.Width, options.Size.Height);
        using var driver = new GameDriver(options.Game);
        driver.Problems.FailsOnErrors = options.Strict;
        var script = new Script(driver);
        try
        {
            script.Play(LinesOf(options));
        }
        catch (DriverException exception)
        {
            ConsoleLine.Error($"FAILED {exception.Message}");
            ConsoleLine.Error($"Screenshot: {SaveFailureShot(driver, script.CurrentLine!)}");
            return Failed;
        }

        return script.LinesAfterRestart is { } rest ? PlayOnInNewProcess(rest, args) : 0;
    }

    private static void Print(LogEntry entry, bool verbose)
    {
        if (verbose || entry.Level >= LogLevel.Error)
        {
            ConsoleLine.Error($"[{entry.Level}] {entry.Message}");
        }
    }

    /// <summary>
    /// The resume file has to be matched first, because a resumed process still gets the earlier
    /// arguments, script path included.
    /// </summary>
    private static IEnumerable<ScriptLine> LinesOf(DriverOptions options) => options switch
    {
        { ResumePath: { } path } => JsonSerializer.Deserialize<List<ScriptLine>>(File.ReadAllText(path))!,
        { ScriptPath: "-" } => ScriptLine.Of("stdin", StandardInput()),
        _ => ScriptLine.Of(options.ScriptPath!, File.ReadAllLines(options.ScriptPath!)),
    };

    private static IEnumerable<string> StandardInput()
    {
        while (Console.ReadLine() is { } line)
        {
            yield return line;
        }
    }

    private static string SaveFailureShot(GameDriver driver, ScriptLine line)
    {
        // A File of scripts/shop.txt and a Number of 12 give shop-12.png.
        var name = $"{Path.GetFileNameWithoutExtension(line.File)}-{line.Number}.png";
        var path = Path.GetFullPath(Path.Combine(ContentFolder.Find()!, "..", "failures", name));
        driver.Shot(path);
        return path;
    }

    private static int PlayOnInNewProcess(List<ScriptLine> lines, string[] args)
    {
        var resumePath = Path.GetTempFileName();
        try
        {
            File.WriteAllText(resumePath, JsonSerializer.Serialize(lines));
            var size = $"{Screen.Width}x{Screen.Height}";
            string[] handOver = ["--data", Device.DataPath, "--size", size, DriverOptions.ResumeOption, resumePath];
            using var next = Process.Start(DriverProcess.StartInfo([.. args, .. handOver]))!;
            // The child reads its lines from the temporary file, which therefore has to outlive
            // it.
            next.WaitForExit();
            return next.ExitCode;
        }
        finally
        {
            File.Delete(resumePath);
        }
    }
}
