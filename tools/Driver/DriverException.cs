namespace Korvan.Driver;

/// <summary>Why a command could not be carried out, or what went wrong in the game meanwhile.</summary>
public sealed class DriverException(string message) : Exception(message);
