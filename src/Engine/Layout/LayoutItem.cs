namespace Korvan.Engine;

/// <summary>Tells the parent's layout group how to treat this object.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The group neither places the object nor keeps room for it.</summary>
    public bool Ignored { get; set; }

    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    public float MinWidth { get; set; }

    public float MinHeight { get; set; }

    /// <summary>The object's share of the width that is left in a row; in a column, any share means the full width.</summary>
    public float FlexibleWidth { get; set; }

    /// <summary>The object's share of the height that is left in a column; in a row, any share means the full height.</summary>
    public float FlexibleHeight { get; set; }

    internal float? Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal float Min(Axis axis) => axis == Axis.Horizontal ? MinWidth : MinHeight;

    internal float Flexible(Axis axis) => axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight;
}
