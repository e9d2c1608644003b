namespace Korvan.Driver;

/// <summary>The moment set by <see cref="GameDriver.DiesAt"/> has come: whatever the game was doing ends here, unsaved.</summary>
public sealed class ProcessKilled() : Exception("The process was killed.");
