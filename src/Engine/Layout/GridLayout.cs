namespace Korvan.Engine;

/// <summary>Lays its children out in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns; with neither this nor <see cref="Rows"/>, as many as fit the width.</summary>
    public int? Columns { get; set; }

    /// <summary>A fixed number of rows, which are then filled column by column.</summary>
    public int? Rows { get; set; }

    private bool FillsDownwards => Columns is null && Rows is not null;

    internal override bool SetsSize(Node child, Axis axis) => TakesPart(child);

    internal override float Preferred(Axis axis)
    {
        int count = Members().Count;
        bool wouldWrap = axis == Axis.Horizontal && Columns is null && Rows is null;
        return Padding.Total(axis) + Extent(axis, wouldWrap ? count : Cells(count).On(axis));
    }

    internal override void Arrange(Axis axis)
    {
        var members = Members();
        var cells = Cells(members.Count);
        int perLine = (int)(FillsDownwards ? cells.Y : cells.X);
        float start = AlignedStart(axis, Extent(axis, cells.On(axis)));
        for (int i = 0; i < members.Count; i++)
        {
            int cell = (axis == Axis.Vertical) == FillsDownwards ? i % perLine : i / perLine;
            Place(members[i], axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    private protected override int SettingsDigest() => HashCode.Combine(CellSize, Spacing, Columns, Rows);

    private float Extent(Axis axis, float cells) => Math.Max(cells * (CellSize + Spacing).On(axis) - Spacing.On(axis), 0);

    private Vector2 Cells(int count)
    {
        int fitting = (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        int perLine = Math.Clamp(Columns ?? Rows ?? fitting, 1, Math.Max(count, 1));
        int lines = (count + perLine - 1) / perLine;
        return FillsDownwards ? new Vector2(lines, perLine) : new Vector2(perLine, lines);
    }
}
