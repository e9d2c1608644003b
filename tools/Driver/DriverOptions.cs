/*
 * Reads the arguments into an immutable record, in two passes over the same private loop. The
 * first pass finds the script; the second starts again from the defaults, with the options on the
 * script's first line placed before those of the command line, so that what is typed wins.
 * Arguments that the loop does not take go on to GameOptions. A missing script or a malformed
 * number ends in a StartupException.
 */
using Korvan.Desktop;

namespace Korvan.Driver;

/// <summary>The driver's command line.</summary>
internal sealed record DriverOptions(GameOptions Game)
{
    public const string ResumeOption = "--resume";

    /// <summary>
    /// What follows this prefix on the script's first line is split at spaces, so a value given
    /// there cannot contain one.
    /// </summary>
    private const string OptionsComment = "# options:";

    public string? ScriptPath { get; init; }

    /// <summary>A file of lines left over from the process before a restart; they are played in place of the script.</summary>
    public string? ResumePath { get; init; }

    public (int Width, int Height) Size { get; init; } = (Screen.BaseWidth, Screen.BaseHeight);

    public bool Verbose { get; init; }

    public bool Strict { get; init; }

    /// <summary>
    /// The commands are listed from Command.All, so a new one appears without an edit here; options
    /// are written out by hand.
    /// </summary>
    public static string Usage => $"""
        Usage: dotnet run -c Release --project tools/Driver -- [options] SCRIPT    (- reads standard input)
          --data DIR       the data folder; without it, a new one that is thrown away
          --settings FILE  overrides of settings.json
          --seed N         the same seed and script give the same run
          --size WxH       the screen, 1136x640 unless given
          --debug          behave as a debug build
          --blank          start with an empty screen instead of the title
          --strict         a logged error ends the run, as "errors fail" does
          --verbose        print the whole log, not just errors
        A script's first line may add options: "{OptionsComment} --debug".

        A TARGET is Name, Ancestor/Name, 'Name with spaces', a visible "text", or X,Y; #2 after it picks the second match.
        {string.Join('\n', Command.All.Values.Select(command => $"  {command.Usage,-36}{command.Help}"))}
        """;

    public static DriverOptions Parse(string[] arguments)
    {
        var given = Parse(new DriverOptions(new GameOptions()), arguments);
        // Neither help nor standard input has a script to look into, so the first pass already
        // gives the result.
        if (given.Game.WantsHelp || given.ScriptPath == "-")
        {
            return given;
        }

        // File.Exists is also false for null, so this covers both a name that was not given and
        // one that leads nowhere.
        if (!File.Exists(given.ScriptPath))
        {
            throw new StartupException(given.ScriptPath is null ? "Name a script. Try --help." : $"There is no script {given.ScriptPath}.");
        }

        var first = File.ReadLines(given.ScriptPath).FirstOrDefault("");
        var own = first.StartsWith(OptionsComment) ? first[OptionsComment.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        // Starts from fresh defaults because the first result already holds a ScriptPath, and the
        // loop would then pass the script's name to GameOptions.
        return Parse(new DriverOptions(new GameOptions()), [.. own, .. arguments]);
    }

    private static DriverOptions Parse(DriverOptions options, string[] arguments)
    {
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out var option);)
        {
            // Each arm yields a changed copy, so a repeated option keeps its last value. Only the
            // first free word, or a lone "-", becomes the script.
            options = option switch
            {
                "--seed" => options with { Game = options.Game with { Seed = Number(option, GameOptions.TakeValue(option, rest)) } },
                "--size" => options with { Size = ParseSize(GameOptions.TakeValue(option, rest)) },
                "--blank" => options with { Game = options.Game with { Boots = false } },
                "--strict" => options with { Strict = true },
                "--verbose" => options with { Verbose = true },
                ResumeOption => options with { ResumePath = GameOptions.TakeValue(option, rest) },
                "-" or not ['-', ..] when options.ScriptPath is null => options with { ScriptPath = option },
                _ => options with { Game = options.Game.With(option, rest) },
            };
        }

        return options;
    }

    private static int Number(string option, string text) =>
        int.TryParse(text, out var number) ? number : throw new StartupException($"{option} needs a whole number, not \"{text}\".");

    /// <summary>
    /// "1136x640" gives (1136, 640); "0x640" and "1x2x3" fail here, while "axb" already fails in
    /// Number.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x') is [var width, var height] && (Number("--size", width), Number("--size", height)) is ( > 0, > 0) size
            ? size
            : throw new StartupException($"--size needs WIDTHxHEIGHT, not \"{text}\".");
}
