/*
 * Runs the producers in parallel, refuses assets that clash, links the rest and keeps the
 * addresses of those that ship for Ships to look up. Both parallel steps keep their order, so the
 * list and the clash messages do not depend on timing.
 */
namespace Korvan.ContentBuilder;

/// <summary>Everything that the producers describe, with the pictures linked to the art they refer to.</summary>
public sealed class Catalogue
{
    private readonly HashSet<string> _shipped;

    public Catalogue(Sources sources, IEnumerable<IProducer> producers)
    {
        var described = producers.AsParallel().AsOrdered().SelectMany(producer => Run(producer, sources)).ToList();
        ContentException.ThrowIfAny(FindClashes(described));
        var linker = new ArtLinker(sources, described);
        Assets = [.. described.AsParallel().AsOrdered().Select(linker.Link)];
        _shipped = Assets.Where(asset => asset.Destination != Destination.Part)
            .Select(asset => asset.Address)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
    }

    public IReadOnlyList<Asset> Assets { get; }

    /// <summary>
    /// Sorted by name because the order decides which of two clashing assets counts as the first.
    /// Each producer needs a public constructor without parameters.
    /// </summary>
    public static IEnumerable<IProducer> AllProducers() => typeof(IProducer).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IProducer)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (IProducer)Activator.CreateInstance(type)!);

    /// <summary>Whether the game finds "atlas@sprite", or the sound or lone picture at a path, built in or on the host.</summary>
    public bool Ships(string address)
    {
        var slash = address.LastIndexOf('/');
        var name = address[(slash + 1)..];
        // A path is tried as a bundle of its own and as a name in a folder: "bgm/theme" matches
        // "bgm/theme@theme" or "bgm@theme".
        return address.Contains('@')
            ? _shipped.Contains(address)
            : _shipped.Contains($"{address}@{name}") || _shipped.Contains($"{address[..Math.Max(slash, 0)]}@{name}");
    }

    /// <summary>
    /// An origin set by the producer itself is kept.
    /// </summary>
    private static List<Asset> Run(IProducer producer, Sources sources) =>
        [.. producer.Produce(sources).Select(asset => asset.Origin == "" ? asset with { Origin = producer.GetType().Name } : asset)];

    /// <summary>
    /// Case is ignored, but the same address in two destinations is no clash.
    /// </summary>
    private static IEnumerable<Problem> FindClashes(IEnumerable<Asset> assets) =>
        from asset in assets
        group asset by (asset.Destination, asset.Address.ToLowerInvariant()) into namesakes
        from later in namesakes.Skip(1)
        select new Problem(later.Origin, $"{later.Address} is already made by {namesakes.First().Origin}");
}
