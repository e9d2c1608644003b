/*
 * Bakes SVG text into the bytes of a PackedPicture. Bake first swaps each placeholder in Embedded
 * for a data address holding that recipe's own baked image, then reads size, density, pivot and
 * border from the root, has Rasterise draw the bitmap and Encode compress it, and packs the
 * results together. Key identifies the outcome by hashing what it depends on, without baking.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Korvan.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Korvan.ContentBuilder;

/// <summary>A sprite drawn from SVG in canvas units; its root may carry data-border, data-pivot and data-density.</summary>
public sealed partial record Picture(string Svg) : Recipe(AssetKind.Picture)
{
    public const string FontFamily = "M PLUS 2";

    private const float DefaultDensity = 2;
    private const int LargestLosslessArea = 200 * 200;
    private const int LossyQuality = 90;

    /// <summary>Pictures that are painted some other way, by the placeholder that stands for each in the SVG.</summary>
    public IReadOnlyDictionary<string, Recipe> Embedded { get; init; } = new Dictionary<string, Recipe>();

    /// <summary>
    /// The lettering counts only where there is text, so a change of fonts leaves other keys alone.
    /// Embedded recipes enter the key only through their placeholders, which are part of Svg.
    /// </summary>
    public override string Key(Sources sources) =>
        Hashing.Key(nameof(Picture), sources.CodeFingerprint("Art/Raster"), DrawsText ? sources.Lettering.Fingerprint : "", Svg);

    public override byte[] Bake()
    {
        var root = SvgText.Parse(Embedded.Aggregate(Svg, (svg, each) => svg.Replace(each.Key, DataAddress(each.Value))), "SVG");
        var size = SizeOf(root);
        // Density is bitmap pixels per canvas unit: at the default of 2, a sprite of 100 by 50
        // units becomes 200 by 100 pixels.
        var density = SvgText.Numbers(root, "data-density") is [var given] ? given : DefaultDensity;
        var pivot = SvgText.Numbers(root, "data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f);
        var border = BorderOf(root);
        using var bitmap = Rasterise(root, size, density);
        var encoded = Encode(bitmap, isStretched: border != default);
        return new PackedPicture(bitmap.Width, bitmap.Height, pivot, border, density, encoded).ToBytes();
    }

    private bool DrawsText => TextElement.IsMatch(Svg);

    [GeneratedRegex(@"<(\w+:)?text\b")]
    private static partial Regex TextElement { get; }

    private static string DataAddress(Recipe picture) =>
        $"data:image/png;base64,{Convert.ToBase64String(PackedPicture.FromBytes(picture.Bake()).Encoded)}";

    /// <summary>
    /// Width and height count only if both are there; otherwise the last two numbers of the viewBox
    /// are the size. They must be bare numbers, as "64px" fails to parse.
    /// </summary>
    private static Vector2 SizeOf(XElement root) => (SvgText.Numbers(root, "width"), SvgText.Numbers(root, "height")) is ([var w], [var h])
        ? new Vector2(w, h)
        : new Vector2(SvgText.ViewBox(root).AsSpan(2));

    /// <summary>
    /// No border yields the default Insets, which Bake takes to mean that the sprite is not
    /// stretched.
    /// </summary>
    private static Insets BorderOf(XElement root) => SvgText.Numbers(root, "data-border") switch
    {
        [] => default,
        [var all] => new Insets(all, all, all, all),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException("data-border is one number, or left, top, right and bottom"),
    };

    private static SKBitmap Rasterise(XElement root, Vector2 size, float density)
    {
        root.SetAttributeValue("width", size.X);
        root.SetAttributeValue("height", size.Y);
        // Set on the root, the family is inherited by text that names none, and a family that the
        // SVG gives itself still wins.
        root.SetAttributeValue("font-family", (string?)root.Attribute("font-family") ?? FontFamily);
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(SvgText.Write(root)) ?? throw new FormatException("the SVG cannot be drawn");
        var bitmap = new SKBitmap((int)MathF.Round(size.X * density), (int)MathF.Round(size.Y * density));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The scale comes from the rounded bitmap and not from density, so the drawing reaches the
        // edges: 10.3 units at density 2 round to 21 pixels, a scale of about 2.04.
        canvas.Scale(bitmap.Width / size.X, bitmap.Height / size.Y);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    // Lossy coding keeps the download small, but its noise shows on small icons and wherever a slice is stretched.
    internal static byte[] Encode(SKBitmap bitmap, bool isStretched)
    {
        using var pixels = bitmap.PeekPixels();
        // The limit of 40,000 counts bitmap pixels, not units. At density 2 a sprite of 100 by 100
        // units just meets it and stays PNG, while 101 by 100 units makes 40,400 and becomes WebP
        // unless it has a border.
        using var data = isStretched || bitmap.Width * bitmap.Height <= LargestLosslessArea
            ? pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, zLibLevel: 4))
            : pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, LossyQuality));
        return data?.ToArray() ?? throw new FormatException("the picture is empty or too large");
    }
}
