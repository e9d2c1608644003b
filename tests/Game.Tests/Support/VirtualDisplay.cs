using System.Diagnostics;

namespace Korvan.Tests;

/// <summary>
/// An X server of its own, with no window manager, and what a person at it would see and press. It never resets, as it would each time
/// its last client left, when a client that connects in between is turned away.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess _server;

    public VirtualDisplay()
    {
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1136x640x24", "-nocursor", "-noreset"])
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

    /// <summary>
    /// The id of a window on the screen whose title is this, once it is mapped and so can take the keyboard, or null. Windows come and
    /// go while the tree is read, as the game opens and closes its own: a window that went in between fails the read, which is made
    /// again.
    /// </summary>
    public string? WindowTitled(string title)
    {
        var tree = ReadWhileWindowsGo("xwininfo", "-root", "-tree");
        var id = tree?.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.Contains($" \"{title}\""))?.Split(' ')[0];
        return id is not null && ReadWhileWindowsGo("xwininfo", "-id", id) is { } window && window.Contains("Map State: IsViewable")
            ? id
            : null;
    }

    /// <summary>Clicks the first button at a point of the screen.</summary>
    public void Click(int x, int y) => Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Gives the window the keyboard and presses Return there.</summary>
    public void PressReturn(string window) => Run("xdotool", "windowfocus", window, "key", "Return");

    public void Dispose() => _server.Dispose();

    private string Run(string program, params string[] arguments)
    {
        var (code, output, errors) = Outcome(program, arguments);
        Assert.True(code == 0, $"{program} failed: {errors}");
        return output;
    }

    // What a read of windows gives, or null when the one window that it names has gone; a tree read again where one of its windows went.
    private string? ReadWhileWindowsGo(string program, params string[] arguments)
    {
        for (var read = 1; ; read++)
        {
            var (code, output, errors) = Outcome(program, arguments);
            if (code == 0)
            {
                return output;
            }

            Assert.True(errors.Contains("Bad Drawable") || errors.Contains("Bad Window") || errors.Contains("No such window"), $"{program} failed: {errors}");
            if (arguments.Contains("-id"))
            {
                return null;
            }

            Assert.True(read < 20, $"{program} failed {read} times: {errors}");
        }
    }

    private (int Code, string Output, string Errors) Outcome(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Name;
        using var run = ChildProcess.Start(info, TimeSpan.FromMinutes(1));
        var errors = run.Process.StandardError.ReadToEndAsync(run.TimeUp);
        var output = run.Process.StandardOutput.ReadToEndAsync(run.TimeUp).GetAwaiter().GetResult();
        run.WaitForExitAsync().GetAwaiter().GetResult();
        return (run.ExitCode, output, errors.GetAwaiter().GetResult());
    }
}
