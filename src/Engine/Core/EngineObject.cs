using System.Diagnostics.CodeAnalysis;

namespace Korvan.Engine;

/// <summary>Something that can be destroyed while references to it remain: an object, a component or an asset.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; protected set; }
}

/// <summary>Liveness tests that also accept null.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : EngineObject => thing.IsAlive() ? thing : null;
}
