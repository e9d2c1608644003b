namespace Korvan.Engine;

/// <summary>What the bytes of a bundle entry are: UTF-8 text, a <see cref="PackedPicture"/>, a 16-bit WAV file or a manifest.</summary>
public enum AssetKind : byte
{
    Text,
    Picture,
    Audio,
    Manifest,
}

/// <summary>One asset of a bundle in its stored form.</summary>
public sealed record BundleEntry(string Name, AssetKind Kind, byte[] Data);
