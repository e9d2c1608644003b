/*
 * Gathers the props and pictures of all scenery files, then paints each picture into an asset.
 * Props are collected first, so a picture may use one from any file, whatever the order. Bad input
 * ends in a ContentException that carries the file's origin.
 */
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>Ships the pictures under content/scenery, which are SVG furnished with props. See the README there.</summary>
public sealed class SceneryFiles : IProducer
{
    public IEnumerable<Asset> Produce(Sources sources)
    {
        var entries = sources.Files("scenery", "*.xml")
            .SelectMany(file => SvgText.Parse(file.ReadText(), file.Origin).Elements().Select(element => (file.Origin, Element: element)))
            .ToLookup(entry => entry.Element.Name.LocalName);
        var props = new Dictionary<string, Prop>();
        foreach (var (origin, element) in entries["prop"])
        {
            if (!props.TryAdd(SvgText.IdOf(element) ?? "", new Prop(element)))
            {
                throw new ContentException(origin, $"there is already a prop named {SvgText.IdOf(element)}");
            }
        }

        // The threads share the props, which must not change from here on. AsOrdered returns the
        // assets in the order of their files.
        return entries["picture"].AsParallel().AsOrdered().Select(entry => Paint(entry.Element, entry.Origin, props));
    }

    private static Asset Paint(XElement source, string origin, Dictionary<string, Prop> props)
    {
        var name = SvgText.IdOf(source) ?? throw new ContentException(origin, "a picture needs an id");
        try
        {
            var picture = new Picture(SvgText.Write(new ScenePainter(props).Paint(source)));
            // A "resource" wins over a "bundle" if both are given, and a picture with neither
            // becomes a part. ScenePainter leaves both attributes out of the SVG.
            var asset = ((string?)source.Attribute("resource"), (string?)source.Attribute("bundle")) switch
            {
                ({ } folder, _) => Asset.BuiltIn($"{folder}/{name}", picture),
                (_, { } bundle) => Asset.Hosted(bundle, name, picture),
                _ => Asset.Part(name, picture),
            };
            return asset with { Origin = origin };
        }
        catch (FormatException exception)
        {
            throw new ContentException(origin, $"{name}: {exception.Message}");
        }
    }
}
