using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>What distance and the hour do to colours: each is multiplied by one colour, and another is added.</summary>
public sealed partial record Light(Vector3 Multiply, Vector3 Add)
{
    public static readonly Light Plain = new(Vector3.One, Vector3.Zero);

    // Shadows lean to violet and highlights to cream, as they do in a painting.
    private static readonly Vector3 Shadow = new(0.80f, 0.79f, 0.88f);
    private static readonly Vector3 Sunlight = new(255, 252, 224);

    [GeneratedRegex("#([0-9A-F]{6})([+-]*)")]
    private static partial Regex Color { get; }

    /// <summary>The light inside an element, after its "lit", "haze" and "tint".</summary>
    public Light Within(XElement element)
    {
        var light = element.Attribute("lit") is null ? this : Plain;
        if (((string?)element.Attribute("haze"))?.Split(' ') is [var haze, var share])
        {
            var amount = float.Parse(share);
            light = new Light(light.Multiply * (1 - amount), light.Add + light.Multiply * Parse(haze) * amount);
        }

        return (string?)element.Attribute("tint") is { } tint ? light with { Multiply = light.Multiply * Parse(tint) / 255 } : light;
    }

    /// <summary>Lights each colour in a text, having made it a step lighter for each "+" after it and darker for each "-".</summary>
    public string Apply(string text) => Color.Replace(text, match =>
    {
        var shade = match.Groups[2].Value.Aggregate(
            Parse(match.Groups[1].Value), (color, step) => step == '+' ? Vector3.Lerp(color, Sunlight, 0.22f) : color * Shadow);
        var lit = shade * Multiply + Add;
        return $"#{(int)lit.X:X2}{(int)lit.Y:X2}{(int)lit.Z:X2}";
    });

    private static Vector3 Parse(string color) => Convert.FromHexString(color.TrimStart('#')) is [var red, var green, var blue]
        ? new Vector3(red, green, blue)
        : throw new FormatException($"{color} is not a colour");
}
