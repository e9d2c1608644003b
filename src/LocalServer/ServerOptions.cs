using System.Net.Sockets;

namespace Korvan.LocalServer;

/// <summary>How a <see cref="LocalGameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the database is kept; created for the user alone when missing, and otherwise left with its mode.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The text that clients mix into the hash of their uuid.</summary>
    public required string CheckSalt { get; init; }

    /// <summary>The content builder's output; by default the one nearest to the program.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>
    /// Where to listen, separated by ";"; by default a free loopback port. Each is "http://" and an address (IPv4, IPv6 in brackets,
    /// "localhost", or "*" for every one) with a port; see <see cref="ServedAddresses"/>.
    /// </summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// Whether <see cref="Urls"/> may name addresses off the loopback, which are then served plain http, as behind a TLS proxy.
    /// </summary>
    public bool PlainHttpOffLoopback { get; init; }

    /// <summary>A socket that is already bound to the one address in <see cref="Urls"/>, to serve from.</summary>
    public Socket? Listener { get; init; }

    /// <summary>The application version that clients are expected to have.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The calendar's zone, as an offset from UTC, for a database that keeps none, new or from before the zone was kept; null to take
    /// the standard offset of the machine's zone. A database that keeps another zone is refused.
    /// </summary>
    public TimeSpan? CalendarZone { get; init; }

    /// <summary>Makes drops and draws repeatable. Passwords never depend on it.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Whether the "Debug/" endpoints exist.</summary>
    public bool Debug { get; init; }

    /// <summary>The keys that the "Debug/" endpoints accept.</summary>
    public IReadOnlyList<string> DebugKeys { get; init; } = [];

    /// <summary>How long a write waits for the lock that another program holds on the database before it fails.</summary>
    internal TimeSpan LockWait { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Receives the server's own unexpected failures.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Receives, in one line that names the file, each request that the server kept nothing of, as it could not write its save.</summary>
    public Action<string> LogSaveFailure { get; init; } = Console.Error.WriteLine;

    /// <summary>Takes the salt, version and debug keys from the game's settings file; by default the one beside the program.</summary>
    public static ServerOptions FromSettings(string dataFolder, string? settingsFile = null)
    {
        var path = settingsFile ?? Path.Combine(AppContext.BaseDirectory, "settings.json");
        var settings = SettingsFile.Read(path, "CheckSalt", "AppVersion", "DebugKeyLong", "DebugKeyShort");
        return new ServerOptions
        {
            DataFolder = dataFolder,
            CheckSalt = settings[0],
            AppVersion = settings[1],
            DebugKeys = [settings[2], settings[3]],
        };
    }
}
