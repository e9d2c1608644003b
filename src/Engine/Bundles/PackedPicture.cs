/*
 * Converts a picture between its fields and the bytes of a bundle entry. ToBytes writes two
 * integers and seven floats, 36 bytes in all, then the encoded image; FromBytes reads them back in
 * the same order. The image has no stored length and takes all that remains.
 */
namespace Korvan.Engine;

/// <summary>A sprite as bundles store it: its size in pixels, its border in canvas units, and a PNG or WebP file.</summary>
public sealed record PackedPicture(int Width, int Height, Vector2 Pivot, Insets Border, float Density, byte[] Encoded)
{
    public static PackedPicture FromBytes(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        // Arguments are evaluated left to right, so their order is the read order, and the slice
        // comes last, when the position is 36.
        return new PackedPicture(
            reader.ReadInt32(),
            reader.ReadInt32(),
            new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            reader.ReadSingle(),
            data[(int)reader.BaseStream.Position..]);
    }

    public byte[] ToBytes()
    {
        using var data = new MemoryStream();
        using var writer = new BinaryWriter(data);
        writer.Write(Width);
        writer.Write(Height);
        foreach (var number in new[] { Pivot.X, Pivot.Y, Border.Left, Border.Top, Border.Right, Border.Bottom, Density })
        {
            writer.Write(number);
        }

        writer.Write(Encoded);
        return data.ToArray();
    }
}
