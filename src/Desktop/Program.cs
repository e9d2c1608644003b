using System.Runtime.InteropServices;

namespace Korvan.Desktop;

/// <summary>Starts the game in a native window.</summary>
internal static class Program
{
    public const string FirstFrameMessage = "The first frame is on screen.";

    private static bool _wasSignalled;

    private static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (StartupException exception)
        {
            // A command line is typed where its answer is read, as --help's is.
            ConsoleLine.Error(exception.Message);
            return StartRefusal.ExitCode;
        }

        if (options.WantsHelp)
        {
            ConsoleLine.Out(GameOptions.Usage);
            return 0;
        }

        string? serverRefusal;
        try
        {
            serverRefusal = Play(options);
        }
        catch (StartupException exception)
        {
            return StartRefusal.Tell(exception, SystemMessageBox.Show);
        }

        // The game's own server refused its save: the player was told in the shut-down window, and the start ends as a refused one.
        if (serverRefusal is not null)
        {
            ConsoleLine.Error(serverRefusal);
            return StartRefusal.ExitCode;
        }

        // The shut-down window said so if the game was still running; a last save on closing that failed is told here.
        if (Prefs.Failure is { } unsaved)
        {
            ConsoleLine.Error(unsaved.Message);
            return 1;
        }

        return 0;
    }

    // The display is checked before the host writes anything, and the window shows only once all is well. Gives the line of the local
    // server's refusal of its save, if it refused it.
    private static string? Play(GameOptions options)
    {
        using var window = GameWindow.Open("Korvan");
        Device.SystemClipboard = (GameWindow.ReadClipboard, GameWindow.WriteClipboard);
        Device.UrlOpened += url => GameWindow.OpenOutside(url);
        Device.FolderViewer = path => GameWindow.OpenOutside(new Uri(path).AbsoluteUri);
        var host = GameHost.Start(options);
        try
        {
            using var audio = AudioOutput.TryOpen();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
            Log.Info(window.UsesOpenGl ? "Drawing with OpenGL."
                : window.EmulatedOpenGl is { } emulated ? $"OpenGL is only emulated here ({emulated}), so the CPU draws."
                : "OpenGL is not available, so the CPU draws.");
            Run(window, audio);
        }
        finally
        {
            host.Dispose();
        }

        // A refusal as the server started may come after the game was closed; the host has waited for the server by now.
        return host.ServerRefusal;
    }

    // The first signal ends the game as closing the window does, saving what it must; a second one kills it.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Interlocked.Exchange(ref _wasSignalled, true);
        GameWindow.RequestClose();
    }

    private static void Run(GameWindow window, AudioOutput? audio)
    {
        var pacer = new FramePacer(TimeProvider.System);
        var isFirstFrame = true;
        while (!Application.IsQuitting)
        {
            window.HandleEvents();
            audio?.SetPaused(Application.IsPaused);
            if (Application.IsPaused)
            {
                GameWindow.WaitForEvent();
                pacer.Restart();
                continue;
            }

            GameLoop.Step(pacer.BeginFrame());
            window.Present();
            if (isFirstFrame)
            {
                // tools/Bench times the start-up by this line.
                isFirstFrame = false;
                Log.Info(FirstFrameMessage);
            }

            Thread.Sleep(pacer.EndFrame(Application.TargetFrameRate));
        }
    }
}
