using System.Globalization;

namespace Korvan.Platform;

/// <summary>One step of a scenario.</summary>
public abstract record ScenarioCommand;

/// <summary>A page of text: a character's words on one side of the screen or, without a speaker, narration.</summary>
/// <param name="Calls">The game's commands that run as the page opens.</param>
public sealed record ScenarioPage(string Text, string Layer = "", string Speaker = "", string Expression = "", params CallCommand[] Calls)
    : ScenarioCommand;

/// <summary>Changes the background and clears the figures from it.</summary>
public sealed record BackgroundCommand(string Picture) : ScenarioCommand;

/// <summary>Takes the figure off a layer.</summary>
public sealed record HideCommand(string Layer) : ScenarioCommand;

/// <summary>Starts a music track, or stops the music when the name is empty.</summary>
public sealed record MusicCommand(string Track) : ScenarioCommand;

/// <summary>Plays a sound effect.</summary>
public sealed record SoundCommand(string Effect) : ScenarioCommand;

/// <summary>Shakes the picture.</summary>
public sealed record ShakeCommand : ScenarioCommand;

/// <summary>The columns of a <see cref="CallCommand"/>. The first two hold the command itself and the method's name.</summary>
public enum Column
{
    Arg3,
    Arg4,
    Arg5,
    Arg6,
}

/// <summary>Calls one of the game's own commands by name.</summary>
public sealed record CallCommand(string Method, params string[] Arguments) : ScenarioCommand
{
    public string Text(Column column, string otherwise = "") => Arguments.ElementAtOrDefault((int)column) ?? otherwise;

    public int Integer(Column column, int otherwise = 0) => int.TryParse(Text(column), out var value) ? value : otherwise;

    public float Number(Column column, float otherwise = 0) =>
        float.TryParse(Text(column), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : otherwise;
}
