using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Korvan.ContentBuilder;

/// <summary>Reading SVG text, and following the references between its elements.</summary>
public static partial class SvgText
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    [GeneratedRegex("""(?<=url\(#|href=["']#)[^)"']+""")]
    public static partial Regex Reference { get; }

    [GeneratedRegex("""(?<=\sid=["'])[^"']+""")]
    public static partial Regex Definition { get; }

    public static XElement Parse(string svg, string origin)
    {
        try
        {
            var root = XElement.Parse(svg);
            foreach (var element in root.DescendantsAndSelf().Where(element => element.Name.Namespace == XNamespace.None))
            {
                element.Name = Namespace + element.Name.LocalName;
            }

            return root;
        }
        catch (XmlException exception)
        {
            throw new ContentException($"{origin}({exception.LineNumber})", exception.Message);
        }
    }

    public static string Write(XElement element) => element.ToString(SaveOptions.DisableFormatting);

    public static string? IdOf(XElement element) => (string?)element.Attribute("id");

    /// <summary>The ids that a text refers to without defining them.</summary>
    public static IEnumerable<string> LooseReferences(string svg) =>
        Reference.Matches(svg).Select(match => match.Value).Except(Definition.Matches(svg).Select(match => match.Value));

    /// <summary>Copies in just the definitions that a picture needs, so that editing any other does not bake it again.</summary>
    public static void Borrow(XElement picture, IReadOnlyDictionary<string, XElement> library)
    {
        var borrowed = new XElement(Namespace + "defs");
        picture.AddFirst(borrowed);
        while (LooseReferences(Write(picture)).Where(library.ContainsKey).ToList() is { Count: > 0 } ids)
        {
            // Parsing a written copy is safe on several threads at once, which cloning is not promised to be.
            borrowed.Add(ids.Select(id => XElement.Parse(Write(library[id]))));
        }
    }

    public static float[] Numbers(XElement element, string attribute) =>
        [.. ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];

    /// <summary>The area that a picture shows, as x, y, width and height.</summary>
    public static float[] ViewBox(XElement picture) =>
        (Numbers(picture, "viewBox"), Numbers(picture, "width"), Numbers(picture, "height")) switch
        {
            ({ Length: 4 } box, _, _) => box,
            (_, [var width], [var height]) => [0, 0, width, height],
            _ => throw new FormatException("a picture needs a viewBox, or a width and a height"),
        };
}
