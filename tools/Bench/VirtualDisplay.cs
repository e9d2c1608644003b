using System.Diagnostics;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>An X server of its own, just the window's size, so that a point of the picture is a point of the screen.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay()
    {
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{Screen.BaseWidth}x{Screen.BaseHeight}x24", "-nocursor"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(info)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        Name = number.Wait(TimeSpan.FromSeconds(20)) && number.Result is { } line
            ? $":{line.Trim()}"
            : throw new DriverException("Xvfb did not start.");
    }

    /// <summary>The value of DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
