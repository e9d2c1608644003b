using System.Diagnostics;

namespace Korvan.Tests;

/// <summary>An X server of its own, with no window manager, and what a person at it would see and press.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess _server;

    public VirtualDisplay()
    {
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1136x640x24", "-nocursor"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = ChildProcess.Start(info, TimeSpan.FromMinutes(10));
        _server.Process.ErrorDataReceived += (_, _) => { };
        _server.Process.BeginErrorReadLine();
        var number = _server.Process.StandardOutput.ReadLineAsync();
        Assert.True(number.Wait(TimeSpan.FromSeconds(20)) && number.Result is not null, "Xvfb did not start.");
        Name = $":{number.Result.Trim()}";
    }

    /// <summary>The value of DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The id of a window on the screen whose title is this, or null.</summary>
    public string? WindowTitled(string title)
    {
        var tree = Run("xwininfo", "-root", "-tree");
        return tree.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.Contains($" \"{title}\""))?.Split(' ')[0];
    }

    /// <summary>Clicks the first button at a point of the screen.</summary>
    public void Click(int x, int y) => Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Gives the window the keyboard and presses Return there.</summary>
    public void PressReturn(string window) => Run("xdotool", "windowfocus", window, "key", "Return");

    public void Dispose() => _server.Dispose();

    private string Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Name;
        using var run = ChildProcess.Start(info, TimeSpan.FromMinutes(1));
        var errors = run.Process.StandardError.ReadToEndAsync(run.TimeUp);
        var output = run.Process.StandardOutput.ReadToEndAsync(run.TimeUp).GetAwaiter().GetResult();
        run.WaitForExitAsync().GetAwaiter().GetResult();
        Assert.True(run.ExitCode == 0, $"{program} failed: {errors.GetAwaiter().GetResult()}");
        return output;
    }
}
