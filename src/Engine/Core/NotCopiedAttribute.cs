namespace Korvan.Engine;

/// <summary>
/// Keeps a field, or every field of the marked type, out of <see cref="Node.Copy"/>. A copy otherwise takes the present value of each
/// field of an engine component, and of each field of a game component that is public or that its layout set.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotCopiedAttribute : Attribute;
