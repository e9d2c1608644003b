/*
 * Turns a Picture asset into one whose SVG stands alone. Link borrows shared definitions from
 * art/defs, then replaces each image element whose href starts with "art:" by the linked SVG of
 * the asset that Find picks, recursing through nested inclusions. Figures met on the way become
 * placeholders, gathered in one dictionary that travels down the recursion and ends as the
 * Embedded of the new Picture. The shared definitions and the lookup of pictures are built on
 * construction and only read afterwards.
 */
using System.Xml.Linq;
using Korvan.ContentBuilder.Cast;

namespace Korvan.ContentBuilder;

/// <summary>Makes a picture self-contained: brings in the shared definitions it uses and the art that it includes by name.</summary>
public sealed class ArtLinker(Sources sources, IEnumerable<Asset> assets)
{
    private const string Scheme = "art:";
    private const int DeepestInclusion = 8;

    private readonly Dictionary<string, XElement> _shared = ReadSharedDefinitions(sources);

    private readonly ILookup<string, Asset> _pictures =
        assets.Where(asset => asset.Recipe is Picture or Figure).ToLookup(asset => asset.Name, StringComparer.OrdinalIgnoreCase);

    public Asset Link(Asset asset)
    {
        var embedded = new Dictionary<string, Recipe>();
        return asset.Recipe is Picture
            ? asset with { Recipe = new Picture(Link(asset, embedded, depth: 0)) { Embedded = embedded } }
            : asset;
    }

    // A figure is not SVG, so a placeholder holds its place until the picture that includes it is baked.
    private static string Embed(Figure figure, Dictionary<string, Recipe> embedded)
    {
        // The placeholder is also the dictionary key, so a figure included twice is stored once
        // and both places name the same entry.
        var (size, placeholder) = (figure.Measure(), $"figure:{figure.Identity}");
        embedded[placeholder] = figure;
        return $"""
            <svg xmlns="{SvgText.Namespace}" viewBox="0 0 {size.Width} {size.Height}">
              <image href="{placeholder}" width="{size.Width}" height="{size.Height}"/>
            </svg>
            """;
    }

    private static Dictionary<string, XElement> ReadSharedDefinitions(Sources sources)
    {
        var shared = new Dictionary<string, XElement>();
        foreach (var file in sources.Files("art/defs", "*.svg"))
        {
            foreach (var (id, element) in SvgSheet.IndexById(SvgText.Parse(file.ReadText(), file.Origin)))
            {
                if (!shared.TryAdd(id, element))
                {
                    throw new ContentException(file.Origin, $"#{id} is already a shared definition");
                }
            }
        }

        return shared;
    }

    private string Link(Asset asset, Dictionary<string, Recipe> embedded, int depth)
    {
        if (asset.Recipe is Figure figure)
        {
            return Embed(figure, embedded);
        }

        var svg = ((Picture)asset.Recipe).Svg;
        if (!svg.Contains(Scheme) && !SvgText.LooseReferences(svg).Any())
        {
            return svg;
        }

        var root = SvgText.Parse(svg, asset.Origin);
        SvgText.Borrow(root, _shared);
        // Borrow passes over ids that art/defs lacks, so whatever is still loose here is defined
        // neither in the picture nor there.
        if (SvgText.LooseReferences(SvgText.Write(root)).FirstOrDefault() is { } loose)
        {
            throw Refuse(asset, $"refers to #{loose}, which is not defined");
        }

        // ToList fixes the images before the loop starts replacing them in the tree. Images that
        // arrive with an inclusion are not visited here, as the recursive call has already linked
        // them.
        foreach (var (index, image) in root.Descendants(SvgText.Namespace + "image").ToList().Index())
        {
            if (image.Attributes().FirstOrDefault(each => each.Name.LocalName == "href") is { } link && link.Value.StartsWith(Scheme))
            {
                // Find rules out only the direct includer, so a circle such as a, b, a is stopped
                // by depth: the asset being linked is at 0, inclusions are followed from depths 0
                // to 7, and one at depth 8 is refused.
                var included = depth < DeepestInclusion ? Find(link.Value[Scheme.Length..], asset) : throw Refuse(asset, "includes itself");
                // The href goes first, because Place copies the attributes that remain onto the
                // new elements.
                link.Remove();
                // Prefixes pile up with nesting: the id "glow" in the second image of a picture
                // that is itself the first image becomes "i1-glow", then "i0-i1-glow".
                image.ReplaceWith(Place(SvgText.Parse(Isolate(Link(included, embedded, depth + 1), $"i{index}-"), included.Origin), image));
            }
        }

        return SvgText.Write(root);
    }

    /// <summary>Finds "name", or "bundle@name" where several different pictures share the name.</summary>
    private Asset Find(string address, Asset includer)
    {
        // Without an "@", LastIndexOf gives -1 and the whole address is the name; "icons@sword"
        // gives "sword".
        var name = address[(address.LastIndexOf('@') + 1)..];
        // Leaving out the includer lets a picture include another of its own name. Assets with
        // equal recipes count as one, so only pictures that differ make a name ambiguous.
        var found = _pictures[name]
            .Where(each => !ReferenceEquals(each, includer))
            .Where(each => name == address || each.Address.EndsWith(address, StringComparison.OrdinalIgnoreCase))
            .DistinctBy(each => each.Recipe)
            .ToList();
        return found switch
        {
            [var only] => only,
            [] => throw Refuse(includer, $"includes {address}, which does not exist"),
            _ => throw Refuse(includer, $"includes {address}, which could be {string.Join(" or ", found.Select(each => each.Address))}"),
        };
    }

    // Ids are global to a document, so each included picture's get a prefix of their own.
    private static string Isolate(string svg, string prefix) =>
        SvgText.Reference.Replace(SvgText.Definition.Replace(svg, prefix + "$0"), prefix + "$0");

    private static XElement Place(XElement picture, XElement image)
    {
        // The view's size serves as width and height until the image's own replace them below. A
        // crop of 32 by 32 in an image of 64 by 64 is thus drawn at twice its size.
        var view = SvgText.Numbers(image, "data-crop") is { Length: 4 } crop ? crop : SvgText.ViewBox(picture);
        picture.SetAttributeValue("viewBox", string.Join(' ', view));
        picture.SetAttributeValue("width", view[2]);
        picture.SetAttributeValue("height", view[3]);
        var group = new XElement(SvgText.Namespace + "g");
        foreach (var attribute in image.Attributes())
        {
            // Position and size belong to the nested svg; the rest, such as a transform or an
            // opacity, goes on the group around it, since SVG 1.1 gives a nested svg no transform.
            var isViewport = attribute.Name.LocalName is "x" or "y" or "width" or "height" or "preserveAspectRatio";
            (isViewport ? picture : group).SetAttributeValue(attribute.Name, attribute.Value);
        }

        group.Add(picture);
        return group;
    }

    private static ContentException Refuse(Asset asset, string complaint) => new(asset.Origin, $"{asset.Name} {complaint}");
}
