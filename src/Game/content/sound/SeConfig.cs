namespace Korvan.Sound.Config;

/// <summary>How many effects can sound at once.</summary>
public sealed record SeConfig(int maxPoolCount = 12);
