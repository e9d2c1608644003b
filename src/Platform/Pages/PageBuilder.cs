/*
 * Walks the parsed elements recursively and turns them into Ui nodes. Flow splits an element's
 * children into blocks and runs of inline content; Block picks the layout for one block element
 * and mostly calls Flow again for what is inside. Lists and tables go through Item and Cell, which
 * lead back to Flow. Styles are handed down the recursion, while follow and fetchPicture tie links
 * and pictures to the caller.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Korvan.Platform;

using Node = Engine.Node;

/// <summary>Turns a parsed page into a column of blocks: headings, paragraphs, lists, tables and pictures.</summary>
internal sealed class PageBuilder(Action<string> follow, Func<string, WebRequest?> fetchPicture)
{
    // The height of a text's first line, over its size.
    private const float FirstLine = 1.25f;

    private const string BlockElements =
        "address,article,aside,blockquote,center,dd,details,div,dl,dt,figcaption,figure,footer,form,h1,h2,h3,h4,h5,h6,header,hr,img,"
        + "li,main,nav,ol,p,pre,section,summary,table,ul";

    public static bool IsHidden(IElement element) =>
        element.LocalName is "script" or "style" or "template" or "title" || element.HasAttribute("hidden");

    public List<Node> Build(IElement? body) => body == null ? [] : Flow(body, PageStyle.Body);

    /// <summary>
    /// An inline element that contains a block counts as one too, so a link around an img reaches
    /// Block instead of being folded into a paragraph.
    /// </summary>
    private static bool IsBlock(IElement element) => element.Matches(BlockElements) || element.QuerySelector(BlockElements) != null;

    private static Node Stack(string name, float gap, IEnumerable<Node> blocks) => Ui.Column(name, gap, blocks).ExpandWidths();

    private static Node Backdrop(Color color) => Ui.Image("Backdrop", color).Untouchable().IgnoreLayout().Stretch();

    private static Node Rule(Color color, float thickness) => Ui.Image("Rule", color).Untouchable().Height(thickness);

    /// <summary>
    /// Backdrop and accent rule are taken out of the layout, so that only the blocks are stacked.
    /// The left padding of 18 keeps the text clear of the rule, which is 6 wide.
    /// </summary>
    private static Node Band(string name, Color color, IEnumerable<Node> blocks) =>
        Stack(name, 6, [Backdrop(color), Rule(PageStyle.Accent, 0).IgnoreLayout().DockLeft(6), .. blocks]).Padding(18, 7, 12, 7).Clipped(5);

    /// <summary>
    /// A missing or different value leaves the inherited alignment as it is.
    /// </summary>
    private static TextStyle Aligned(IElement element, TextStyle style) => element.GetAttribute("align") switch
    {
        "center" => style with { Alignment = Anchor.UpperCenter },
        "right" => style with { Alignment = Anchor.UpperRight },
        _ => style,
    };

    /// <summary>The children of an element as blocks, each run of inline content becoming one paragraph.</summary>
    private List<Node> Flow(IElement parent, TextStyle style)
    {
        var blocks = new List<Node>();
        var paragraph = new Paragraph(parent.LocalName == "pre");
        foreach (var child in parent.ChildNodes)
        {
            if (child is IElement element && IsBlock(element))
            {
                // Ends the text collected so far, so that it stays above the block. A hidden block
                // splits the text in the same way but adds nothing itself.
                EndParagraph();
                blocks.AddRange(IsHidden(element) ? [] : Block(element, Aligned(element, style)));
            }
            else
            {
                paragraph.Append(child);
            }
        }

        EndParagraph();
        return blocks;

        void EndParagraph()
        {
            if (!paragraph.IsEmpty)
            {
                blocks.Add(paragraph.ToNode(style, follow));
            }

            paragraph = new Paragraph(parent.LocalName == "pre");
        }
    }

    private List<Node> Block(IElement element, TextStyle style)
    {
        // An element without a layout of its own, such as a div, dissolves into the blocks of its
        // children. A link comes here only when it contains a block; other links stay in their
        // paragraph, which is given follow.
        List<Node> blocks = element.LocalName switch
        {
            "h1" => [Stack("Title", 8, [.. Flow(element, PageStyle.Title), Rule(PageStyle.Accent, 3)])],
            "h2" => [Stack("Section", 0, [Band("Band", PageStyle.Band, Flow(element, PageStyle.Section))]).Padding(0, 8, 0, 0)],
            "h3" or "h4" or "h5" or "h6" or "dt" or "summary" => Flow(element, PageStyle.Subheading),
            "footer" or "figcaption" => Flow(element, PageStyle.Small with { Alignment = Anchor.UpperCenter }),
            "blockquote" or "aside" or "pre" => [Band("Note", PageStyle.Stripe, Flow(element, style))],
            "dd" => [Stack("Definition", 6, Flow(element, style)).Padding(24, 0, 0, 0)],
            "ul" or "ol" => [Stack("List", 5, element.Children.Select((item, index) => Item(element, item, index, style)))],
            "hr" => [Rule(PageStyle.Rule, 2)],
            "img" => Picture(element),
            "table" => Table((IHtmlTableElement)element),
            "a" when element.GetAttribute("href") is { } target => [Stack("Link", 6, Flow(element, style)).OnTap(() => follow(target))],
            _ => Flow(element, style),
        };
        // The first block may already carry an anchor from an inner element: for a div with id a
        // around a p with id b, one PageAnchor holds both. An element that yields no block gets no
        // anchor.
        if (element.Id is { } id && blocks is [var first, ..])
        {
            (first.Get<PageAnchor>() ?? first.Add<PageAnchor>()).Ids.Add(id);
        }

        return blocks;
    }

    private Node Item(IElement list, IElement item, int index, TextStyle style)
    {
        // The bullet is smaller than the text beside it, but no smaller than any text may be, and stands in the middle of its
        // first line.
        var marker = list.LocalName == "ol"
            ? Ui.Text("Number", $"{index + 1}.", style with { Color = PageStyle.Heading, Weight = FontWeight.Bold }).Width(36)
                .Align(Anchor.UpperRight)
            : Ui.Text("Bullet", "◆", style with { Size = PageStyle.Smallest, Color = PageStyle.Accent, LineSpacing = 1 }).Width(24)
                .Height(style.Size * FirstLine).Align(Anchor.MiddleRight);
        // The marker has a fixed width and the body takes the rest, so wrapped lines stay beside
        // the marker instead of running under it.
        return Ui.Row("Item", 6, marker.NoWrap(), Stack("Body", 5, Flow(item, style)).FlexibleWidth())
            .Align(Anchor.UpperLeft);
    }

    /// <summary>
    /// Yields no block without a src or when fetchPicture gives null. A width that is missing, not
    /// a number or not above 0 is passed on as null.
    /// </summary>
    private List<Node> Picture(IElement image) =>
        image.GetAttribute("src") is { } source && fetchPicture(source) is { } request
            ? [PagePicture.Create(request, float.TryParse(image.GetAttribute("width"), out var width) && width > 0 ? width : null)]
            : [];

    private List<Node> Table(IHtmlTableElement table)
    {
        // Each row is laid out by itself, so the columns line up only because all rows take their
        // shares from this one measurement.
        var shares = ColumnShares.Of(table);
        var rows = table.Rows.Select((row, index) =>
            Ui.Row("Row", 1, shares.In(row).Select(cell => Cell(row, cell.Element, index).FlexibleWidth(cell.Share))).ExpandHeights());
        var caption = table.Caption == null ? [] : Flow(table.Caption, PageStyle.Subheading);
        // The gaps of 1 between rows and cells and the padding of 1 leave the backdrop visible as
        // grid lines.
        return [.. caption, Stack("Table", 1, [Backdrop(PageStyle.Rule), .. rows]).Padding(1).Clipped(3)];
    }

    private Node Cell(IHtmlTableRowElement row, IElement cell, int rowIndex)
    {
        // A th counts as a column header only when its whole row is made of th; beside other cells
        // it labels the row. The remaining cells alternate by row index, which includes header
        // rows: under one header row, the first data row has index 1 and gets Paper.
        var (color, style) = cell.LocalName switch
        {
            "th" when row.Cells.All(each => each.LocalName == "th") => (PageStyle.Heading, PageStyle.HeaderCell),
            "th" => (PageStyle.Band, PageStyle.HeaderCell with { Color = PageStyle.Heading }),
            _ => (rowIndex % 2 == 0 ? PageStyle.Stripe : PageStyle.Paper, PageStyle.Cell),
        };
        return Stack("Cell", 4, [Backdrop(color), .. Flow(cell, Aligned(cell, style))]).Padding(12, 7);
    }
}
