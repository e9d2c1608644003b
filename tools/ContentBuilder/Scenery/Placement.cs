/*
 * Reads from an element's attributes where the copies of a prop go: listed points, an even row or
 * a random scatter. The random numbers are seeded from the element's own text, so the same element
 * gives the same placements in each build.
 */
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>Where one copy of a prop stands. A negative scale mirrors it, and the variant picks among its "a|b" arguments.</summary>
public readonly record struct Placement(float X, float Y, float Scale, float Turn, int Variant)
{
    /// <summary>
    /// ScenePainter keeps these off the group it writes around the copies.
    /// </summary>
    public static readonly string[] Attributes = ["at", "row", "scatter", "count", "size"];

    /// <summary>
    /// Only the horizontal factor keeps its sign, so a scale of -2 becomes "scale(-2 2)" and
    /// mirrors left to right without turning the prop upside down.
    /// </summary>
    public string Transform => $"translate({X:0.#} {Y:0.#}) rotate({Turn}) scale({Scale:0.###} {MathF.Abs(Scale):0.###})";

    public static IEnumerable<Placement> Of(XElement element)
    {
        var random = Chance.For(element);
        var sizes = SvgText.Numbers(element, "size") is [_, ..] given ? given : [1];
        // A row "0 10 50 0" with count 3 stands at x 0, 50 and 100. A scatter gives each copy its
        // own slice of the width, then sorts by depth so that lower, larger copies are drawn over
        // those behind. Rows and scatters draw their random numbers while being enumerated, so go
        // through the result only once.
        return (SvgText.Numbers(element, "row"), SvgText.Numbers(element, "scatter"), SvgText.Numbers(element, "count")) switch
        {
            ([], [], []) => ((string?)element.Attribute("at") ?? "0 0").Split(';').Select(Parse),
            ([var x, var y, var across, var down], [], [var count]) => Enumerable.Range(0, (int)count).Select(index => new Placement(
                x + across * index, y + down * index, float.Lerp(sizes[0], sizes[^1], random.NextSingle()), 0,
                sizes.Length > 1 ? random.Next() : index)),
            ([], [var x, var y, var width, var height], [var count]) => Enumerable.Range(0, (int)count)
                .Select(index => (Across: (index + random.NextSingle()) / count, Depth: random.NextSingle()))
                .OrderBy(spot => spot.Depth)
                .Select(spot => new Placement(
                    x + width * spot.Across, y + height * spot.Depth,
                    float.Lerp(sizes[0], sizes[^1], spot.Depth) * (random.Next(2) * 2 - 1), 0, random.Next())),
            _ => throw new FormatException($"{element.Name.LocalName}: a row or a scatter takes four numbers and a count"),
        };
    }

    private static Placement Parse(string text, int index) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), float.Parse) switch
        {
            [var x, var y] => new Placement(x, y, 1, 0, index),
            [var x, var y, var scale] => new Placement(x, y, scale, 0, index),
            [var x, var y, var scale, var turn] => new Placement(x, y, scale, turn, index),
            _ => throw new FormatException($"\"{text}\" is not x, y, scale and turn"),
        };
}
