namespace Korvan.ContentBuilder;

/// <summary>Ships the SVG files under content/art: the folder is the atlas, and a file is one sprite or a sheet of them.</summary>
public sealed class ArtFiles : IProducer
{
    private static readonly (string Folder, Destination Destination)[] Folders =
    [
        ("art/resources", Destination.BuiltIn),
        ("art/bundles", Destination.Hosted),
        ("art/pages", Destination.Page),
        ("art/parts", Destination.Part),
    ];

    public IEnumerable<Asset> Produce(Sources sources) =>
        from place in Folders
        from file in sources.Files(place.Folder, "*.svg")
        from sprite in SvgSheet.Split(file)
        select new Asset(place.Destination, file.Folder.ToLowerInvariant(), sprite.Name, new Picture(sprite.Svg)) { Origin = file.Origin };
}
