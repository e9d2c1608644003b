/*
 * Writes a small bundle to memory and loads it back, then checks which bytes are refused. Loaded
 * assets are shared by name, and the flag given to Unload decides whether they die with the
 * bundle.
 */
using System.Numerics;

namespace Korvan.Engine.Tests;

public sealed class BundleTests
{
    private static readonly byte[] Sample = BundleWriter.Write(
    [
        new BundleEntry("Note", AssetKind.Text, "こんにちは"u8.ToArray()),
        new BundleEntry("frame", AssetKind.Picture, new PackedPicture(8, 4, Vector2.Zero, new Insets(1, 0, 1, 0), 2, [1]).ToBytes()),
    ]);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AssetsLoadOnceByNameAndTypeAndOutliveTheBundleOnlyWhenAsked(bool destroyAssets)
    {
        var bundle = Bundle.FromMemory(Sample)!;
        var sprite = Assert.Single(bundle.LoadAll<Sprite>());

        // The entry is called "Note", so names match whatever their case; asking for the wrong
        // type gives null.
        Assert.Equal("こんにちは", bundle.Load<TextAsset>("note")!.Text);
        Assert.Null(bundle.Load<Sprite>("note"));
        Assert.Same(sprite.Texture, bundle.Load<Texture>("frame"));
        // Density 2 halves the 8 by 4 pixels to 4 by 2 units but doubles the border from 1 to 2.
        Assert.Equal((new Vector2(4, 2), new Insets(2, 0, 2, 0)), (sprite.Size, sprite.Border));

        bundle.Unload(destroyAssets);

        Assert.Null(bundle.Load<TextAsset>("note"));
        Assert.Equal((destroyAssets, destroyAssets), (sprite.IsDestroyed, sprite.Texture.IsDestroyed));
    }

    [Fact]
    public void CutOffOrForeignBytesAreNoBundle()
    {
        // Tries each shorter length, from no bytes at all to one byte missing.
        Assert.All(Enumerable.Range(0, Sample.Length), length => Assert.Null(Bundle.FromMemory(Sample[..length])));
        Assert.Null(Bundle.FromMemory([.. Sample.Select(value => (byte)(value ^ 0x41))]));
    }
}
