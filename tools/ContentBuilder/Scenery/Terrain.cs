using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>The shapes that are too tedious to draw by hand: skylines that repeat, and walls and floors of tiles.</summary>
public static class Terrain
{
    private const float Bottom = 760;

    private static readonly XName Path = SvgText.Namespace + "path";

    /// <summary>A smooth repeating line through evenly spaced heights, filled down to the bottom or to a second such line.</summary>
    public static XElement Hill(XElement hill, float width)
    {
        var under = SvgText.Numbers(hill, "under") is [_, ..] heights ? heights : [Bottom];
        return new XElement(
            Path,
            hill.Attributes().Where(attribute => attribute.Name.LocalName is not ("heights" or "under")),
            new XAttribute("d", $"M{Skyline(SvgText.Numbers(hill, "heights"), 0, width)}L{Skyline(under, width, 0)}Z"));
    }

    /// <summary>Rows of tiles in colours picked at random. With a vanishing point they lie flat, sized by the nearest.</summary>
    public static XElement Tiles(XElement tiles, float pictureWidth)
    {
        if (SvgText.Numbers(tiles, "area") is not [var x, var y, var width, var height]
            || SvgText.Numbers(tiles, "size") is not [> 0 and var wide, > 0 and var tall])
        {
            throw new FormatException("tiles need an area and a size");
        }

        var (random, colors) = (Chance.For(tiles), ((string?)tiles.Attribute("colors") ?? "").Split(' '));
        var stagger = (float?)tiles.Attribute("stagger") ?? 0.5f;
        var vanish = SvgText.Numbers(tiles, "vanish");
        var (middle, columns) = (vanish is [var given, _] ? given : x, Math.Max((int)MathF.Round(pictureWidth / wide), 1));
        float ScaleAt(float level) => vanish is [_, var horizon] ? MathF.Max((level - horizon) / (y + height - horizon), 0.1f) : 1;
        string Corner(float column, float level) => $"{Math.Clamp(middle + column * wide * ScaleAt(level), x, x + width):0.#} {level:0.#}";

        var shapes = new List<(string Color, string Outline)>();
        for (var (row, near) = (0, y + height); near > y; row++)
        {
            var far = MathF.Max(near - tall * ScaleAt(near) * ScaleAt(near), y);

            // The colours come round once in the picture's width, in case it repeats.
            var picks = random.GetItems<string>(colors, columns);
            var reach = (int)(width / wide / ScaleAt(far)) + 1;
            for (var column = -reach; column <= reach; column++)
            {
                var left = column + row * stagger % 1;
                var color = stagger == 0 ? colors[Math.Abs(column + row) % colors.Length] : picks[(column + reach) % columns];
                if (Corner(left, far) != Corner(left + 1, far))
                {
                    shapes.Add((color, $"M{Corner(left, far)} {Corner(left + 1, far)} {Corner(left + 1, near)} {Corner(left, near)}Z"));
                }
            }

            near = far;
        }

        return new XElement(
            SvgText.Namespace + "g",
            tiles.Attributes().Where(attribute => attribute.Name.LocalName is not ("area" or "size" or "colors" or "stagger" or "vanish")),
            from shape in shapes
            group shape.Outline by shape.Color into alike
            select new XElement(Path, new XAttribute("fill", alike.Key), new XAttribute("d", string.Concat(alike))));
    }

    // The line runs a step past both ends, so that neither its corners nor the sides of its outline show.
    private static string Skyline(float[] heights, float from, float to)
    {
        var step = (to - from) / heights.Length;
        float At(int index) => heights[(index + 2 * heights.Length) % heights.Length];
        float Slope(int index) => (At(index + 1) - At(index - 1)) / 6;
        return $"{from - step} {At(-1)}" + string.Concat(Enumerable.Range(-1, heights.Length + 2).Select(index =>
            $"C{from + step * (index + 1 / 3f):0.#} {At(index) + Slope(index):0.#} " +
            $"{from + step * (index + 2 / 3f):0.#} {At(index + 1) - Slope(index + 1):0.#} " +
            $"{from + step * (index + 1):0.#} {At(index + 1)}"));
    }
}
