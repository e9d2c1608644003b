/*
 * Checks a bundle's index up front and fetches the bytes of an entry later by seeking. Open fills
 * the slots through TryReadIndex, KindOf answers from them alone, and Read moves the stream to a
 * slot's offset. The stream is owned until Dispose, so Read must come before that, and reads must
 * not overlap because they share its position.
 */
namespace Korvan.Engine;

/// <summary>Reads the stored entries of a bundle, each only when it is asked for.</summary>
public sealed class BundleReader : IDisposable
{
    private readonly Stream _stream;
    private readonly OrderedDictionary<string, Slot> _slots = new(StringComparer.OrdinalIgnoreCase);

    private BundleReader(Stream stream) => _stream = stream;

    public IReadOnlyList<string> Names => _slots.Keys;

    /// <summary>Takes over the stream; null when it does not hold a whole bundle.</summary>
    public static BundleReader? Open(Stream stream)
    {
        var reader = new BundleReader(stream);
        if (reader.TryReadIndex())
        {
            return reader;
        }

        reader.Dispose();
        return null;
    }

    public AssetKind? KindOf(string name) => _slots.TryGetValue(name, out var slot) ? slot.Kind : null;

    public BundleEntry Read(string name)
    {
        // Throws for an unknown name; Bundle.Load asks KindOf first.
        var slot = _slots[name];
        var data = new byte[slot.Length];
        _stream.Position = slot.Offset;
        _stream.ReadExactly(data);
        return new BundleEntry(slot.Name, slot.Kind, data);
    }

    public void Dispose() => _stream.Dispose();

    private bool TryReadIndex()
    {
        // Left undisposed, since disposing it would close the stream that Read still needs.
        var reader = new BinaryReader(_stream);
        try
        {
            if (!reader.ReadBytes(BundleWriter.Signature.Length).AsSpan().SequenceEqual(BundleWriter.Signature))
            {
                return false;
            }

            var indexEnd = BundleWriter.HeaderLength + (long)reader.ReadInt32();
            // Offsets are not stored but summed: an index of 20 bytes with entries of 100 and 50
            // puts them at 28 and 128, and the stream must end at 178.
            var offset = indexEnd;
            while (_stream.Position < indexEnd)
            {
                var slot = new Slot(reader.ReadString(), (AssetKind)reader.ReadByte(), offset, reader.ReadUInt32());
                _slots[slot.Name] = slot;
                offset += slot.Length;
            }

            return offset == _stream.Length;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return false;
        }
    }

    private readonly record struct Slot(string Name, AssetKind Kind, long Offset, uint Length);
}
