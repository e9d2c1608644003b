using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Cast;

/// <summary>The SVG files of the cast. Each part is read once, when a picture first needs it.</summary>
public sealed class PartLibrary
{
    private const string SharedFolder = "common/";

    private readonly Dictionary<string, XElement> _files;
    private readonly Dictionary<(string File, string Id), XElement> _elements;
    private readonly ConcurrentDictionary<XElement, List<Shape>> _parts = new();

    public PartLibrary(IEnumerable<SourceFile> files)
    {
        _files = files.ToDictionary(file => file.Stem, file => SvgText.Parse(file.ReadText(), file.Origin));
        _elements = (
            from file in _files
            from element in file.Value.Descendants()
            let id = (string?)element.Attribute("id")
            where id is not null
            select ((file.Key, id), element)).ToDictionary();
    }

    /// <summary>The element of that id in the file, or else in the shared files.</summary>
    public IReadOnlyList<Shape> this[string file, string id] => Read(file, Find(file, id));

    public IReadOnlyList<Shape> Shared(string id) => this[SharedFolder, id];

    /// <summary>A layer that a file may leave out.</summary>
    public IReadOnlyList<Shape> Optional(string file, string id) => _elements.ContainsKey((file, id)) || !_files.ContainsKey(file)
        ? this[file, id]
        : [];

    /// <summary>The file's top-level elements from back to front, without its definitions.</summary>
    public IEnumerable<(XElement Element, IReadOnlyList<Shape> Shapes)> Layers(string file) =>
        from element in (_files.GetValueOrDefault(file) ?? throw new FormatException($"content/cast/{file}.svg is missing")).Elements()
        where element.Name.LocalName != "defs"
        select (element, (IReadOnlyList<Shape>)Read(file, element));

    private List<Shape> Read(string file, XElement element) => _parts.GetOrAdd(element, new PartReader(id => Find(file, id)).Read);

    private XElement Find(string file, string id) => _files.Keys.Where(name => name.StartsWith(SharedFolder)).Prepend(file)
        .Select(name => _elements.GetValueOrDefault((name, id)))
        .FirstOrDefault(element => element is not null) ?? throw new FormatException($"content/cast/{file}.svg has no #{id}");
}
