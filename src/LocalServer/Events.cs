namespace Korvan.LocalServer;

/// <summary>Something that happened to a player, for other features to count or react to. Each feature declares its own.</summary>
internal abstract record PlayerEvent;

/// <summary>Something that happened to the server as a whole.</summary>
internal abstract record WorldEvent;

/// <summary>Raised at every start, before the first request.</summary>
internal sealed record ServerStarted : WorldEvent;

/// <summary>Raised before each of a player's requests is handled: the moment to catch up with the calendar.</summary>
internal sealed record RequestBegan : PlayerEvent;
