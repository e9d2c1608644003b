using System.Diagnostics;
using System.Text.Json;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>The game's own window process, started and watched from outside: its log tells what it has done, /proc what it holds.</summary>
internal sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    private readonly Process _process;
    private readonly string _logPath;
    private readonly long _started;
    private readonly string _display;

    private DesktopProcess(string dataPath, string display)
    {
        _display = display;
        _logPath = Path.Combine(dataPath, "logs", "game.log");
        if (File.Exists(_logPath))
        {
            File.Delete(_logPath);
        }

        var info = new ProcessStartInfo(DotnetHost, [Path.Combine(AppContext.BaseDirectory, "Korvan.Desktop.dll"), "--data", dataPath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        (info.Environment["DISPLAY"], info.Environment["SDL_VIDEO_DRIVER"]) = (display, "x11");

        // The driver keeps Japanese time; in another zone the same moment could fall on another day, with its greetings.
        info.Environment["TZ"] = "Asia/Tokyo";
        _started = Stopwatch.GetTimestamp();
        _process = Process.Start(info)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Since the process was asked for.</summary>
    public double ElapsedMs => Stopwatch.GetElapsedTime(_started).TotalMilliseconds;

    /// <summary>The most memory that the process has held at once.</summary>
    public double PeakMegabytes => File.ReadLines($"/proc/{_process.Id}/status").First(line => line.StartsWith("VmHWM:"))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] is var kilobytes ? double.Parse(kilobytes) / 1024 : 0;

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static DesktopProcess Start(string dataPath, string display) => new(dataPath, display);

    /// <summary>Makes a data folder through the driver: an account whose battle was left in the middle, on automatic.</summary>
    public static void PrepareInterruptedBattle(string dataPath)
    {
        // The calendar starts now, as the window's will, so that no new day greets the player with its windows.
        Directory.CreateDirectory(dataPath);
        var record = new { Time = DateTimeOffset.UtcNow.AddMinutes(-2), Runs = 0 };
        File.WriteAllText(Path.Combine(dataPath, "driver.json"), JsonSerializer.Serialize(record));
        var script = Path.Combine(dataPath, "..", "interrupt.drive");
        File.WriteAllLines(script, [
            "login", "debug-api ClearStage EventId=1 StageId=2", "go QuestSelect", "tap stage_1_2", "tap RemoveSupporterButton",
            "tap BattleStartButton", "scene Battle", "auto-play", "run 3"]);
        var info = DriverProcess.StartInfo(["--data", dataPath, script]);
        info.RedirectStandardError = info.RedirectStandardOutput = true;
        using var driver = Process.Start(info)!;
        var output = driver.StandardOutput.ReadToEndAsync();
        var errors = driver.StandardError.ReadToEnd();
        driver.WaitForExit();
        if (driver.ExitCode != 0)
        {
            throw new DriverException($"The battle to resume could not be prepared: {output.Result}{errors}");
        }
    }

    /// <summary>Waits for a line of the game's log that holds the text.</summary>
    public void WaitForLog(string text, TimeSpan limit)
    {
        var start = Stopwatch.GetTimestamp();
        while (!HasLogged(text))
        {
            if (_process.HasExited)
            {
                throw new DriverException($"The game ended before it logged \"{text}\".");
            }

            if (Stopwatch.GetElapsedTime(start) > limit)
            {
                throw new DriverException($"The game did not log \"{text}\" in {limit.TotalSeconds} s.");
            }

            Thread.Sleep(Poll);
        }
    }

    public bool HasLogged(string text)
    {
        try
        {
            using var stream = new FileStream(_logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A real click of the mouse, at a point of the window's 1136x640 picture.</summary>
    public void Click(int x, int y)
    {
        var info = new ProcessStartInfo("xdotool", ["mousemove", $"{x}", $"{y}", "click", "1"]);
        info.Environment["DISPLAY"] = _display;
        using var tool = Process.Start(info)!;
        tool.WaitForExit();
    }

    /// <summary>Ends the game as a closed window would, and waits for it.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Process.Start("kill", ["-TERM", $"{_process.Id}"]).WaitForExit();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                _process.Kill();
            }
        }

        _process.Dispose();
    }
}
