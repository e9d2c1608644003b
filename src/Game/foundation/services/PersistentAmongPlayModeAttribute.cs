namespace Korvan;

/// <summary>Marks a value that tools should keep between runs. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PersistentAmongPlayModeAttribute : Attribute;
