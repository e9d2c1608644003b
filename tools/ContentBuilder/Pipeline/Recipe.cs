using System.Text;
using Korvan.Engine;

namespace Korvan.ContentBuilder;

/// <summary>How to make the bytes of an asset. Recipes with equal keys give equal bytes, so each is baked only once.</summary>
public abstract record Recipe(AssetKind Kind)
{
    public abstract string Key(Sources sources);

    public abstract byte[] Bake();
}

/// <summary>A text asset.</summary>
public sealed record Words(string Text) : Recipe(AssetKind.Text)
{
    public override string Key(Sources sources) => Hashing.Key(nameof(Words), Text);

    public override byte[] Bake() => Encoding.UTF8.GetBytes(Text);
}

/// <summary>An audio clip: a 16-bit WAV file that depends only on <paramref name="Score"/> and on the code in Sound/.</summary>
public sealed record Clip(string Score, Func<byte[]> RenderWav) : Recipe(AssetKind.Audio)
{
    public override string Key(Sources sources) => Hashing.Key(nameof(Clip), sources.CodeFingerprint("Sound"), Score);

    public override byte[] Bake() => RenderWav();
}
