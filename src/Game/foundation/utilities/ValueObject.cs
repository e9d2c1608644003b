namespace Korvan;

/// <summary>The base of small immutable values, each of which compares and hashes its own fields.</summary>
public abstract class ValueObject
{
    public abstract override bool Equals(object? obj);

    public override int GetHashCode() => 0;
}
