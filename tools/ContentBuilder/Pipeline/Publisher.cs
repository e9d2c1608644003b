/*
 * Turns the catalogue into files in the output folder. Publish plans packs, one for each bundle
 * name within a destination, and makes the host versions from their names and keys before anything
 * is baked. Only the assets of packs that are not current go to the oven; then the packs are
 * written in parallel, and their receipts supply the CRCs and sizes in the asset list. Page
 * pictures belong to no pack and are written as single files at the end.
 */
using System.Text;
using Korvan.Engine;

namespace Korvan.ContentBuilder;

/// <summary>Packs assets into the built-in resources and into the trees of the two content hosts.</summary>
public sealed class Publisher(Catalogue catalogue, Oven oven, OutputFolder output)
{
    private const string AssetHost = "host/assetbundle";
    private const string AssetFolder = $"{AssetHost}/EncryptedAndroid";
    private const string ScenarioHost = "host/scenario-assetbundle";
    private const string ScenarioFolder = $"{ScenarioHost}/Android";
    private const string ManifestName = "Android";

    // Scenes are code, so their bundle is empty; the client still fetches it, and opens it without unscrambling.
    private const string SceneBundle = "scenes";

    public int BakedCount { get; private set; }

    /// <summary>Writes every bundle and returns the versions of the two hosts.</summary>
    public (int Assets, int Scenarios) Publish(string scrambleText)
    {
        var builtIn = Plan(Destination.BuiltIn, name => $"resources/{Resources.FileOf(name)}", scramble: "");
        var hosted = Plan(Destination.Hosted, name => $"{AssetFolder}/{name}", scrambleText);
        var scenarios = Plan(Destination.Scenario, name => $"{ScenarioFolder}/{name}", scramble: "");
        // The catalogue must hold no hosted bundle of this name, since a second pack with the same
        // path would make ToDictionary throw below.
        hosted.Add(new Pack(SceneBundle, $"{AssetFolder}/{SceneBundle}", Hashing.Key(SceneBundle), "", []));

        var versions = (Assets: VersionOf(hosted), Scenarios: VersionOf(scenarios));
        output.UseVersion(AssetHost, $"{versions.Assets:D6}");
        output.UseVersion(ScenarioHost, $"{versions.Scenarios}");

        List<Pack> packs = [.. builtIn, .. hosted, .. scenarios];
        // Write takes assets from the oven only inside the callback it hands to Put, so this test
        // has to use the same path and key as Write does.
        BakedCount = oven.Bake(packs.Where(pack => !output.IsCurrent(pack.Path, pack.Key)).SelectMany(pack => pack.Assets));
        var receipts = packs.AsParallel().Select(pack => (pack.Path, Receipt: Write(pack))).ToDictionary();

        output.Put($"{AssetFolder}/assetbundles.csv", ListOf(hosted, receipts));
        output.Put($"{AssetFolder}/{ManifestName}", ManifestOf(hosted));
        output.Put($"{ScenarioFolder}/{ManifestName}", ManifestOf(scenarios));
        WritePagePictures();
        return versions;
    }

    private void WritePagePictures()
    {
        var pictures = catalogue.Assets.Where(asset => asset.Destination == Destination.Page).ToList();
        // Adds to the count that Publish has assigned, so it must run after the packs are baked.
        BakedCount += oven.Bake(pictures);
        foreach (var picture in pictures)
        {
            var encoded = PackedPicture.FromBytes(oven.Take(picture).Data).Encoded;
            output.Put($"pages/{picture.Name}.{(encoded.AsSpan().StartsWith("RIFF"u8) ? "webp" : "png")}", encoded);
        }
    }

    /// <summary>
    /// Sorting comes before grouping because GroupBy keeps the order it meets, and the keys and
    /// versions depend on the order of assets and packs.
    /// </summary>
    private List<Pack> Plan(Destination destination, Func<string, string> pathOf, string scramble) =>
    [
        .. catalogue.Assets.Where(asset => asset.Destination == destination)
            .OrderBy(asset => asset.Address, StringComparer.Ordinal)
            .GroupBy(asset => asset.Bundle)
            .Select(assets => new Pack(assets.Key, pathOf(assets.Key), KeyOf(assets, scramble), scramble, [.. assets])),
    ];

    /// <summary>
    /// The scramble text is part of the key, so changing that text alone still gives a pack a new
    /// key.
    /// </summary>
    private string KeyOf(IEnumerable<Asset> assets, string scramble) =>
        Hashing.Key(assets.Select(asset => asset.Name + oven.KeyOf(asset)).Append(scramble));

    private Receipt Write(Pack pack) =>
        output.Put(pack.Path, pack.Key, () => Scramble(BundleWriter.Write([.. pack.Assets.Select(oven.Take)]), pack.Scramble));

    /// <summary>
    /// XORs the given array in place, repeating the text: with "AB", bytes 0 and 2 meet A and byte
    /// 1 meets B. Doing it twice restores the bytes, and an empty text leaves them alone.
    /// </summary>
    private static byte[] Scramble(byte[] bytes, string text)
    {
        var mask = Encoding.Latin1.GetBytes(text);
        for (var i = 0; mask.Length > 0 && i < bytes.Length; i++)
        {
            bytes[i] ^= mask[i % mask.Length];
        }

        return bytes;
    }

    private static int VersionOf(IEnumerable<Pack> packs) => Hashing.Version(string.Concat(packs.Select(pack => pack.Name + pack.Key)));

    // The client drops line feeds before it splits the list, so a comma also separates the records.
    private static string ListOf(IEnumerable<Pack> packs, Dictionary<string, Receipt> receipts) =>
        string.Join(",\n", packs.Select(pack => $"{pack.Name},{receipts[pack.Path].Crc:x8},{receipts[pack.Path].Size}"));

    private static byte[] ManifestOf(IEnumerable<Pack> packs) =>
        new BundleManifest(packs.ToDictionary(pack => pack.Name, pack => pack.Key)).ToBundle();

    private sealed record Pack(string Name, string Path, string Key, string Scramble, IReadOnlyList<Asset> Assets);
}
