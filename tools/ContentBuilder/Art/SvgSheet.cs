/*
 * Gives each sprite of an SVG file a name and an SVG text that stands alone. Split returns the
 * whole root under the file's name if no child qualifies; otherwise Cut builds a new root for each
 * symbol, and Borrow fills in what it refers to from the index of the whole sheet.
 */
using System.Xml.Linq;

namespace Korvan.ContentBuilder;

/// <summary>Cuts an SVG file into sprites: one for each symbol directly under its root, or else the whole file as one.</summary>
public static class SvgSheet
{
    /// <summary>
    /// These describe the sheet as a whole; inherited, they would give a sprite the sheet's size or
    /// view.
    /// </summary>
    private static readonly HashSet<string> SheetOnlyAttributes = ["id", "x", "y", "width", "height", "viewBox"];

    public static IEnumerable<(string Name, string Svg)> Split(SourceFile file)
    {
        var root = SvgText.Parse(file.ReadText(), file.Origin);
        var symbols = root.Elements().Where(child => child.Name.LocalName is "symbol" or "svg" && SvgText.IdOf(child) is not null).ToList();
        if (symbols.Count == 0)
        {
            return [(file.Name, SvgText.Write(root))];
        }

        var library = IndexById(root);
        return symbols.Select(symbol => (SvgText.IdOf(symbol)!, SvgText.Write(Cut(symbol, root, library))));
    }

    /// <summary>
    /// The first element with a repeated id wins; without DistinctBy, ToDictionary would throw.
    /// </summary>
    public static Dictionary<string, XElement> IndexById(XElement root) =>
        root.Descendants().Where(element => SvgText.IdOf(element) is not null).DistinctBy(SvgText.IdOf).ToDictionary(e => SvgText.IdOf(e)!);

    private static XElement Cut(XElement symbol, XElement sheet, Dictionary<string, XElement> library)
    {
        // A style inside the symbol already comes along with its nodes.
        var styles = sheet.Descendants(SvgText.Namespace + "style").Where(style => !style.Ancestors().Contains(symbol));
        var inherited = sheet.Attributes().Where(attribute => !SheetOnlyAttributes.Contains(attribute.Name.LocalName));
        var own = symbol.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "x" or "y"));
        // The symbol's own attributes stand first, so DistinctBy keeps its fill over the sheet's.
        // Nodes that already have a parent are copied, which leaves the sheet whole for the next
        // cut.
        var sprite = new XElement(SvgText.Namespace + "svg", own.Concat(inherited).DistinctBy(each => each.Name), styles, symbol.Nodes());
        SvgText.Borrow(sprite, library);
        return sprite;
    }
}
