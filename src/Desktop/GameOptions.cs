namespace Korvan.Desktop;

/// <summary>How the game is started: the command line's options, and what a host without a window adds to them.</summary>
public sealed record GameOptions
{
    public const string Usage = """
        Usage: play.sh [options]
          --data DIR       keep the account, downloads and the local server's database here
          --settings FILE  a JSON file whose values replace those of settings.json
          --debug          behave as a debug build
          --help           show this text
        """;

    /// <summary>The data folder; null for the platform's per-user one.</summary>
    public string? DataPath { get; init; }

    public string? SettingsPath { get; init; }

    public bool Debug { get; init; }

    public bool WantsHelp { get; init; }

    /// <summary>The clock of both the game and the local server.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes the chances of both the game and the local server repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the local server is started when the settings name no other.</summary>
    public bool UsesLocalServer { get; init; } = true;

    /// <summary>Whether the local server has its debug endpoints even though the game is no debug build.</summary>
    public bool ServesDebugEndpoints { get; init; }

    /// <summary>Whether the title is loaded; otherwise the game's services run, and nothing is on screen.</summary>
    public bool Boots { get; init; } = true;

    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public static GameOptions Parse(IEnumerable<string> arguments)
    {
        var options = new GameOptions();
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out var option);)
        {
            options = options.With(option, rest);
        }

        return options;
    }

    public static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"{option} needs a value. Try --help.");

    /// <summary>Applies one option, taking its value from the arguments that follow.</summary>
    public GameOptions With(string option, Queue<string> rest) => option switch
    {
        "--data" => this with { DataPath = TakeValue(option, rest) },
        "--settings" => this with { SettingsPath = TakeValue(option, rest) },
        "--debug" => this with { Debug = true },
        "--help" or "-h" => this with { WantsHelp = true },
        _ => throw new StartupException($"Unknown option \"{option}\". Try --help."),
    };
}
