/*
 * Measures a table's columns once in Of, then gives the cells of a row their shares in In. Both
 * rely on Place, which finds a cell's first column by adding up the spans before it.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Korvan.Platform;

/// <summary>How a table's width is shared out: by the longest text of each column, within limits that keep all of them readable.</summary>
internal sealed class ColumnShares
{
    private const float Narrowest = 5;
    private const float Widest = 26;
    private const float Padding = 2;

    private readonly Dictionary<int, float> _shares = [];

    public static ColumnShares Of(IHtmlTableElement table)
    {
        var columns = new ColumnShares();
        // A cell across several columns does not tell how wide each must be, so it is not
        // measured.
        foreach (var (cell, column, _) in table.Rows.SelectMany(Place).Where(place => place.Span == 1))
        {
            // Ten ASCII characters count as 6, which makes a share of 8 with the padding.
            var letters = cell.TextContent.Trim().Sum(character => char.IsAscii(character) ? 0.6f : 1);
            columns._shares[column] = Math.Max(columns.ShareOf(column), Math.Min(letters + Padding, Widest));
        }

        return columns;
    }

    public IEnumerable<(IElement Element, float Share)> In(IHtmlTableRowElement row) =>
        Place(row).Select(place => (place.Cell, Enumerable.Range(place.Column, place.Span).Sum(ShareOf)));

    private static IEnumerable<(IElement Cell, int Column, int Span)> Place(IHtmlTableRowElement row)
    {
        var column = 0;
        foreach (var cell in row.Cells)
        {
            var span = Math.Max(cell.ColumnSpan, 1);
            yield return (cell, column, span);
            column += span;
        }
    }

    /// <summary>
    /// The default also sets the lower limit in Of, where the maximum starts from it.
    /// </summary>
    private float ShareOf(int column) => _shares.GetValueOrDefault(column, Narrowest);
}
