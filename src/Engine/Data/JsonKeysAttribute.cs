namespace Korvan.Engine;

/// <summary>
/// Names every field of a record in the order its JSON lists them, for a record whose fields do not stand in that order: one that takes
/// some of them from a base class that it shares with records of another order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonKeysAttribute(params string[] keys) : Attribute
{
    public IReadOnlyList<string> Keys => keys;

    internal int PlaceOf(string key) => Array.IndexOf(keys, key);
}
