namespace Korvan.Pelvro;

/// <summary>A row of a <see cref="ScrollView"/>.</summary>
public class ScrollViewCell : Component
{
    /// <summary>The list index last given to the cell; -1 before the first.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Called once, when the cell is made for the cache.</summary>
    public virtual void Setup()
    {
    }

    /// <summary>Called each time the cell is given an index.</summary>
    public virtual void Layout()
    {
    }
}
