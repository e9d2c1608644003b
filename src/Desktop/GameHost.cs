using Korvan.LocalServer;
using Korvan.Tolm;

namespace Korvan.Desktop;

/// <summary>Everything around the game but the window: settings, the data folder and the local server. Its owner steps it.</summary>
public sealed class GameHost : IDisposable
{
    // The discard port: with no server at all, requests fail at once.
    private const string NoServer = "http://127.0.0.1:9";

    private readonly DataFolder _folder;
    private readonly EmbeddedServer? _server;
    private bool _isStopped;

    private GameHost(GameOptions options)
    {
        _folder = DataFolder.Open(options.DataPath);
        Device.DataPath = _folder.Root;
        Application.IsDebugBuild = options.Debug;
        Clock.Provider = options.Time;
        if (options.Seed is { } seed)
        {
            Rng.Seed(seed);
        }

        _server = options.UsesLocalServer && Settings.Get("ApiBaseUrl") == "" ? new EmbeddedServer(options) : null;
        FillIn("ApiBaseUrl", _server?.Address ?? NoServer);
        FillIn("ContentBaseUrl", Settings.Get("ApiBaseUrl"));
        FillIn("TutorialPageUrl", Settings.Get("ApiBaseUrl").TrimEnd('/') + LocalGameServer.TutorialPagePath);
    }

    /// <summary>The local server, once it has come up; null when the game talks to another or to none.</summary>
    public LocalGameServer? Server => _server?.Running;

    /// <summary>
    /// The line of the local server's refusal of its files, which ended the game in the shut-down window; null where it refused none.
    /// Known for certain once the host has stopped.
    /// </summary>
    public string? ServerRefusal => _server?.RefusedLine;

    /// <exception cref="StartupException">
    /// The settings, fonts, content or data folder will not do, or the settings cannot read the data folder. Nothing was written.
    /// </exception>
    public static GameHost Start(GameOptions options)
    {
        LoadSettings(options.SettingsPath);
        if (!Fonts.HasJapanese)
        {
            throw new StartupException(
                $"No Japanese font is installed. Install \"{Fonts.Family}\" (on Debian: fonts-mplus).", StartNotice.NoFont(Fonts.Family));
        }

        if (ContentFolder.Find() is null)
        {
            throw new StartupException(
                "The content has not been built. Run: dotnet run --project tools/ContentBuilder", StartNotice.NoContent());
        }

        // Preferences that cannot be read, or another cipher, would not find the account, and the game would make a new one over it.
        var folder = DataFolder.PathOf(options.DataPath);
        PreferenceShapes.Declare();
        if (Prefs.ProblemIn(folder) is { } problem)
        {
            var prefs = Path.Combine(folder, "prefs.json");
            throw new StartupException(
                $"{prefs}: the preferences there cannot be read ({problem}). They hold the account, so the file is kept as it was; "
                + "move it away only to start afresh.",
                StartNotice.Preferences(prefs));
        }

        var host = new GameHost(options);
        Boot.StartServices();
        if (options.Boots)
        {
            // Without its server the title could only lead to requests that nothing answers.
            if (host._server?.Refusal is { } refusal)
            {
                ModalShutDown.Open(refusal);
            }
            else
            {
                Scenes.Load(Boot.FirstScene);
                if (host._server is { } server)
                {
                    var watch = Node.Create(nameof(ServerStartWatch));
                    watch.KeepAcrossScenes();
                    watch.Add<ServerStartWatch>().Server = server;
                }
            }
        }

        return host;
    }

    /// <summary>Lets the game save, then stops.</summary>
    public void Dispose()
    {
        if (!_isStopped)
        {
            Application.Shutdown();
            Kill();
        }
    }

    /// <summary>Stops without telling the game, as when the system ends the process.</summary>
    public void Kill()
    {
        _isStopped = true;
        _server?.Dispose();
        _folder.Dispose();
    }

    private static void LoadSettings(string? overridesPath)
    {
        try
        {
            Settings.Load(overridesPath, CipherSettings.Rules);
        }
        catch (SettingsException exception)
        {
            throw new StartupException(exception.Message, StartNotice.Settings(exception.FilePath));
        }
    }

    private static void FillIn(string key, string value)
    {
        if (Settings.Get(key) == "")
        {
            Settings.Set(key, value);
        }
    }
}
