namespace Korvan.Sound.Config;

/// <summary>The music player's limits. A new track needs a free source while older ones fade; times are in seconds.</summary>
public sealed record BgmConfig(int maxPoolCount = 4, float fadeOudDuration = 0.5f, float fadeOutTimeSpan = 0.05f);
