/*
 * Maps bundle names to hashes and carries the map in a bundle of its own. ToBundle writes one line
 * per pair into a single manifest entry, and FromBytes, reached through AssetFactory, turns the
 * lines back into a map. Neither a name nor a hash may contain a tab or newline, as these separate
 * the fields.
 */
using System.Text;

namespace Korvan.Engine;

/// <summary>The names and hashes of all the bundles of one content version.</summary>
public sealed class BundleManifest(IReadOnlyDictionary<string, string> hashes) : EngineObject
{
    public const string AssetName = "AssetBundleManifest";

    public IEnumerable<string> Names => hashes.Keys;

    public bool Contains(string bundleName) => hashes.ContainsKey(bundleName);

    public string? GetHash(string bundleName) => hashes.GetValueOrDefault(bundleName);

    /// <summary>The bundle in which a content host serves this manifest.</summary>
    public byte[] ToBundle()
    {
        var lines = string.Concat(hashes.Select(pair => $"{pair.Key}\t{pair.Value}\n"));
        return BundleWriter.Write([new BundleEntry(AssetName, AssetKind.Manifest, Encoding.UTF8.GetBytes(lines))]);
    }

    internal static BundleManifest FromBytes(byte[] data)
    {
        var hashes = new Dictionary<string, string>();
        foreach (var line in Encoding.UTF8.GetString(data).Split('\n'))
        {
            // The text after the last newline is empty and splits into one part, so it is skipped;
            // a repeated name keeps its last hash.
            if (line.Split('\t') is [var name, var hash])
            {
                hashes[name] = hash;
            }
        }

        return new BundleManifest(hashes);
    }
}
