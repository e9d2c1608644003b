namespace Korvan.Desktop;

/// <summary>Why the game cannot start, in one line for the person who started it.</summary>
/// <param name="notice">
/// The same for a player, in the game's own language: what is wrong, the file at fault on a line of its own, and what to do about it.
/// The message follows it in the start-refusal box, as its technical cause.
/// </param>
public sealed class StartupException(string message, string? notice = null) : Exception(message)
{
    public string? Notice => notice;
}
