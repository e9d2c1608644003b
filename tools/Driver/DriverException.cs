namespace Korvan.Driver;

/// <summary>Why a command could not be carried out, or what went wrong in the game meanwhile.</summary>
public sealed class DriverException(string message) : Exception(message)
{
    /// <summary>Whether the game itself threw, which nothing excuses, rather than a command not getting its way.</summary>
    public bool IsCrash { get; init; }
}
