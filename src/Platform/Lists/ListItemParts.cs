namespace Korvan.Platform;

/// <summary>The objects of one item of a <see cref="ListAdapter{THolder}"/>, looked up once and reused for many indices.</summary>
public class ListItemParts
{
    public Node Root { get; init; } = null!;

    public int Index { get; internal set; }

    /// <summary>Finds the parts under <see cref="Root"/>. Called once, when the holder is made.</summary>
    public virtual void FindParts()
    {
    }
}
