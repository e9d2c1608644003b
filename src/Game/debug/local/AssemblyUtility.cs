namespace Korvan;

/// <summary>Questions about the game's own code.</summary>
public static class AssemblyUtility
{
    /// <summary>Every type of the game that implements the interface.</summary>
    public static Type[] GetInterfaces<T>() =>
        Array.FindAll(typeof(AssemblyUtility).Assembly.GetTypes(), type => type.GetInterfaces().Contains(typeof(T)));
}
