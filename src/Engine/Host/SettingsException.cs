namespace Korvan.Engine;

/// <summary>Settings that cannot be used. The message is one line, fit to show to the user.</summary>
public sealed class SettingsException(string message) : Exception(message);
