using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>The colours of one figure. "$hair" names an entry; each "+" after it lightens and each "-" darkens.</summary>
public sealed class Palette(params IReadOnlyDictionary<string, string>[] layers)
{
    public static readonly SKColor Ink = SKColor.Parse("#2B2440");

    public SKColor this[string colour] => colour[^1] switch
    {
        '+' => Mix(this[colour[..^1]], SKColors.White, 0.24f),
        '-' => Darken(this[colour[..^1]]),
        _ when colour[0] == '$' => this[Entry(colour[1..])],
        _ => SKColor.Parse(colour),
    };

    public static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)float.Lerp(from.Red, to.Red, amount),
        (byte)float.Lerp(from.Green, to.Green, amount),
        (byte)float.Lerp(from.Blue, to.Blue, amount));

    /// <summary>What to multiply a colour by to shade it: warm colours turn rosy and the rest violet, never grey.</summary>
    public static SKColor ShadeFor(SKColor colour) =>
        colour.Red > colour.Blue + 24 && colour.Red >= colour.Green ? new(0xEB, 0xBE, 0xBA) : new(0xC2, 0xC0, 0xE4);

    public static SKColor LineFor(SKColor fill) => Mix(Darken(Darken(Darken(fill))), Ink, 0.58f);

    private static SKColor Darken(SKColor colour)
    {
        var shade = Mix(ShadeFor(colour), SKColors.Black, 0.03f);
        return new SKColor(Multiply(colour.Red, shade.Red), Multiply(colour.Green, shade.Green), Multiply(colour.Blue, shade.Blue));

        static byte Multiply(byte first, byte second) => (byte)(first * second / 255);
    }

    private string Entry(string name) => layers.Select(layer => layer.GetValueOrDefault(name)).LastOrDefault(value => value is not null)
        ?? throw new FormatException($"the palette has no ${name}");
}
