/*
 * Lays out a whole bundle in memory, in the form that BundleReader.Open accepts. WriteIndex runs
 * first because its size is needed for both the buffer and the header. The index holds lengths but
 * no offsets, so the data must follow in the same order as the index.
 */
namespace Korvan.Engine;

/// <summary>Writes a bundle: signature, index length, the index (name, kind and length of each entry), then the entries' bytes.</summary>
public static class BundleWriter
{
    /// <summary>
    /// Four signature bytes plus the four of the index length.
    /// </summary>
    internal const int HeaderLength = 8;

    internal static ReadOnlySpan<byte> Signature => "KVB1"u8;

    public static byte[] Write(IReadOnlyCollection<BundleEntry> entries)
    {
        var index = WriteIndex(entries);
        var bundle = new byte[HeaderLength + index.Length + entries.Sum(entry => entry.Data.Length)];
        using var writer = new BinaryWriter(new MemoryStream(bundle));
        writer.Write(Signature);
        writer.Write(index.Length);
        writer.Write(index);
        foreach (var entry in entries)
        {
            writer.Write(entry.Data);
        }

        return bundle;
    }

    private static byte[] WriteIndex(IEnumerable<BundleEntry> entries)
    {
        using var index = new MemoryStream();
        using var writer = new BinaryWriter(index);
        foreach (var entry in entries)
        {
            // Prefixed with its length, as ReadString expects; the name "a" makes an index record
            // of 2 + 1 + 4 = 7 bytes.
            writer.Write(entry.Name);
            writer.Write((byte)entry.Kind);
            writer.Write(entry.Data.Length);
        }

        return index.ToArray();
    }
}
