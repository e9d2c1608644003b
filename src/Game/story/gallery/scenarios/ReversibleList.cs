namespace Korvan.Gallery;

/// <summary>A list that remembers which way round it is.</summary>
public abstract class ReversibleList<T> : List<T>
{
    public bool IsAscending { get; private set; } = true;

    public new void Reverse()
    {
        IsAscending = !IsAscending;
        base.Reverse();
    }
}
