namespace Korvan.AppBattle;

/// <summary>The battle's tick. Subscribers run in the order they subscribed, and that order is part of the rules.</summary>
public interface IUpdater
{
    /// <summary>The game seconds of each frame in which the battle runs.</summary>
    Observable<float> OnUpdate { get; }
}
