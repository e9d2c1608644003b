namespace Korvan.Engine;

/// <summary>How a row or a column sizes its children along one side.</summary>
public enum ChildSize
{
    /// <summary>Each child keeps its size, unless it is flexible or stretched.</summary>
    Own,

    /// <summary>Each child gets the size that its content asks for.</summary>
    Preferred,

    /// <summary>Along the line the children share the room equally; across it each takes all of it.</summary>
    Expand,
}

/// <summary>Lays its children out from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);

/// <summary>What rows and columns have in common. A child stretched along a side counts as flexible there.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly Axis _direction;

    private protected LineLayout(Axis direction) => _direction = direction;

    public float Spacing { get; set; }

    public ChildSize ChildWidth { get; set; }

    public ChildSize ChildHeight { get; set; }

    internal override bool SetsSize(Node child, Axis axis) =>
        TakesPart(child)
        && (Sizing(axis) != ChildSize.Own || Share(child, axis) > 0 || Layouts.Enabled<LayoutItem>(child)?.Preferred(axis) is not null);

    internal override float Preferred(Axis axis)
    {
        var members = Members();
        float size = axis == _direction ? Gaps(members) : 0;
        foreach (var child in members)
        {
            size = axis == _direction ? size + NaturalSize(child, axis) : Math.Max(size, NaturalSize(child, axis));
        }

        return size + Padding.Total(axis);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == _direction)
        {
            ArrangeAlong(axis);
            return;
        }

        foreach (var child in Members())
        {
            float size = Share(child, axis) > 0 ? Math.Max(Room(axis), 0) : NaturalSize(child, axis);
            Put(child, axis, AlignedStart(axis, size), size);
        }
    }

    private protected override int SettingsDigest() => HashCode.Combine(Spacing, ChildWidth, ChildHeight);

    private protected override int MemberDigest(Node child) =>
        HashCode.Combine(
            NaturalSize(child, Axis.Horizontal),
            NaturalSize(child, Axis.Vertical),
            Share(child, Axis.Horizontal),
            Share(child, Axis.Vertical));

    private void ArrangeAlong(Axis axis)
    {
        var members = Members();
        float taken = Gaps(members);
        float shares = 0;
        foreach (var child in members)
        {
            taken += BaseSize(child, axis);
            shares += Share(child, axis);
        }

        float spare = shares > 0 ? Math.Max(Room(axis) - taken, 0) : 0;
        float start = AlignedStart(axis, taken + spare);
        foreach (var child in members)
        {
            float size = BaseSize(child, axis) + (shares > 0 ? spare * Share(child, axis) / shares : 0);
            Put(child, axis, start, size);
            start += size + Spacing;
        }
    }

    private void Put(Node child, Axis axis, float start, float size)
    {
        // Placing a child pins its anchors, so its wish to stretch is kept in a layout item.
        if (child.IsStretched(axis) && Layouts.Enabled<LayoutItem>(child)?.Flexible(axis) is null or 0)
        {
            var item = child.Get<LayoutItem>() ?? child.Add<LayoutItem>();
            (item.FlexibleWidth, item.FlexibleHeight) = axis == Axis.Horizontal ? (1f, item.FlexibleHeight) : (item.FlexibleWidth, 1f);
        }

        Layouts.Enabled<SizeFitter>(child)?.Arrange(axis);
        Place(child, axis, start, size);
    }

    private float Gaps(List<Node> members) => Spacing * Math.Max(members.Count - 1, 0);

    private ChildSize Sizing(Axis axis) => axis == Axis.Horizontal ? ChildWidth : ChildHeight;

    private float Share(Node child, Axis axis) =>
        Layouts.Enabled<LayoutItem>(child)?.Flexible(axis) is > 0 and var share ? share
        : Sizing(axis) == ChildSize.Expand || child.IsStretched(axis) ? 1
        : 0;

    private float NaturalSize(Node child, Axis axis) =>
        SetsSize(child, axis) || Layouts.Enabled<SizeFitter>(child)?.Fits(axis) == true
            ? Layouts.Preferred(child, axis)
            : child.SizeOn(axis);

    // Flexible children start from nothing, so that equal shares are equal sizes whatever they hold.
    private float BaseSize(Node child, Axis axis)
    {
        var item = Layouts.Enabled<LayoutItem>(child);
        return Share(child, axis) > 0 ? item?.Preferred(axis) ?? item?.Min(axis) ?? 0 : NaturalSize(child, axis);
    }
}
