/*
 * Turns an SVG element and its children into a flat list of shapes, back to front. A Context
 * carries style, transform and brush down the tree: Read updates it for each element, ReadContent
 * chooses by the element's name, and ShapeOf makes the shape at each leaf. A "use" reads its
 * target in the context of the place that uses it, not in that of the target's own ancestors. Only
 * an inlay group keeps some of its shapes nested inside another.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Reads an SVG element into shapes; content/cast/README.md lists the classes and attributes that it understands.</summary>
public sealed partial class PartReader(Func<string, XElement> findById)
{
    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep { get; }

    /// <summary>
    /// Ancestors hand down their style and brush, but the transform starts at identity, so a
    /// transform on an enclosing group does not move the part.
    /// </summary>
    public List<Shape> Read(XElement element)
    {
        var ancestors = element.Ancestors().Reverse().ToList();
        var brush = Brushes.Named(ancestors.SelectMany(ClassesOf));
        return Read(element, new Context(ancestors.Aggregate(new Style(), Restyle), Matrix3x2.Identity, brush));
    }

    private static string[] ClassesOf(XElement element) => Words(element, "class") ?? [];

    private static string[]? Words(XElement element, string name) => ((string?)element.Attribute(name))?.Split(' ');

    /// <summary>
    /// The element's own value mostly wins over the inherited one, with three exceptions. A stroke
    /// without a fill drops the inherited fill, so that an open line is not filled in. A new fill
    /// drops the inherited fade, which belonged to the old colour. Opacity multiplies, so 0.5
    /// within 0.5 gives 0.25.
    /// </summary>
    private static Style Restyle(Style outer, XElement element)
    {
        var classes = ClassesOf(element);
        var (fill, stroke) = ((string?)element.Attribute("fill"), (string?)element.Attribute("stroke"));
        return new Style
        {
            Finish = classes.Contains("glow") ? Finish.Glow : classes.Contains("flat") ? Finish.Flat : outer.Finish,
            Fill = fill ?? (stroke is null ? outer.Fill : null),
            FadeTo = (string?)element.Attribute("data-to") ?? (fill is null ? outer.FadeTo : null),
            Stroke = stroke ?? outer.Stroke,
            StrokeWidth = (float?)element.Attribute("stroke-width") ?? outer.StrokeWidth,
            Opacity = ((float?)element.Attribute("opacity") ?? 1) * outer.Opacity,
            Depth = (float?)element.Attribute("data-depth") ?? outer.Depth,
            When = Words(element, "data-when") ?? outer.When,
        };
    }

    /// <summary>
    /// Each step goes in front of those before it, so the last one written acts first, as in SVG:
    /// "translate(10 0) scale(2)" takes (1, 0) to (2, 0) and then to (12, 0). Numbers must be
    /// separated by single spaces.
    /// </summary>
    private static Matrix3x2 TransformOf(XElement element) => TransformStep.Matches((string?)element.Attribute("transform") ?? "")
        .Aggregate(Matrix3x2.Identity, (outer, step) => Transform(step.Groups[1].Value, step.Groups[2].Value) * outer);

    private static Matrix3x2 Transform(string name, string arguments) => (name, Array.ConvertAll(arguments.Split(' '), float.Parse)) switch
    {
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var both]) => Matrix3x2.CreateScale(both),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var angle]) => Warps.Turn(angle),
        ("rotate", [var angle, var x, var y]) => Warps.Turn(angle, new Vector2(x, y)),
        _ => throw new FormatException($"cannot read the transform {name}({arguments})"),
    };

    private static SKPath GeometryOf(XElement element)
    {
        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "path":
                var data = (string?)element.Attribute("d");
                return SKPath.ParseSvgPathData(data) ?? throw new FormatException($"cannot read the path {data}");
            case "circle":
                builder.AddCircle(Number("cx"), Number("cy"), Number("r"));
                break;
            case "ellipse":
                builder.AddOval(SKRect.Inflate(SKRect.Create(Number("cx"), Number("cy"), 0, 0), Number("rx"), Number("ry")));
                break;
            case "rect":
                var box = SKRect.Create(Number("x"), Number("y"), Number("width"), Number("height"));
                builder.AddRoundRect(box, Number("rx"), Number("rx"));
                break;
            default:
                throw new FormatException($"a part cannot hold <{element.Name.LocalName}>");
        }

        return builder.Detach();

        float Number(string name) => (float?)element.Attribute(name) ?? 0;
    }

    private static Shape ShapeOf(XElement element, Context context)
    {
        var (style, transform, brush) = context;
        using var geometry = GeometryOf(element);
        // The brush works on the line before the transform, with the width not yet scaled, because
        // the Outline then enlarges both together.
        using var brushed = brush?.Invoke(geometry, style.StrokeWidth);
        // The mean enlargement of the transform: a scale of 2 by 8 gives 4. A mirrored half of a
        // pair has a negative determinant, hence the Abs.
        var scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        // A shape without a fill is made flat because CelPainter chooses what gets a contour by
        // finish alone, and a bare line would otherwise be inked around.
        style = style with
        {
            Finish = style.Fill is null ? Finish.Flat : style.Finish,
            StrokeWidth = style.StrokeWidth * scale,
            Depth = style.Depth * scale,
        };
        return new Shape(new Outline(brushed ?? geometry, transform), style, []);
    }

    private List<Shape> Read(XElement element, Context outer)
    {
        var classes = ClassesOf(element);
        // The mirrored copy comes first and so lies behind. The element's own transform acts
        // before the mirror, so "translate(10 0)" puts the two origins at x = -10 and x = 10 of
        // the parent.
        Matrix3x2[] sides = classes.Contains("pair") ? [Matrix3x2.CreateScale(-1, 1), Matrix3x2.Identity] : [Matrix3x2.Identity];
        var (style, brush) = (Restyle(outer.Style, element), Brushes.Named(classes) ?? outer.Brush);
        var own = TransformOf(element);
        return [.. sides.SelectMany(side => ReadContent(element, new Context(style, own * side * outer.Transform, brush)))];
    }

    private List<Shape> ReadContent(XElement element, Context context) => element.Name.LocalName switch
    {
        "g" when ClassesOf(element).Contains("inlay") => [ReadInlaid(element, context)],
        "g" => [.. element.Elements().SelectMany(child => Read(child, context))],
        "use" => Read(findById(((string?)element.Attribute("href") ?? "").TrimStart('#')), context),
        _ => [ShapeOf(element, context)],
    };

    private Shape ReadInlaid(XElement group, Context context)
    {
        // Inlays start out flat, which spares them contour, line and depth of their own inside the
        // base shape.
        var inside = context with { Style = context.Style with { Finish = Finish.Flat } };
        var inlays = group.Elements().Skip(1).SelectMany(child => Read(child, inside));
        // The first child is the base that the others are clipped to. It must yield exactly one
        // shape, or Single throws, so it cannot itself be a pair.
        return Read(group.Elements().First(), context).Single() with { Inlays = [.. inlays] };
    }

    private sealed record Context(Style Style, Matrix3x2 Transform, Func<SKPath, float, SKPath>? Brush);
}
