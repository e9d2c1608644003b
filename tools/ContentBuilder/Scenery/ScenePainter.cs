/*
 * Rewrites a picture's elements recursively into plain SVG. Expand works out the light and width
 * for an element, then copies it, has Terrain draw it, or places it as a prop. Props and gradients
 * go through Define, which stores each distinct one once under defs and returns the id that the
 * drawing refers to. That store belongs to the instance, so each picture needs a painter of its
 * own.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>Turns one picture into plain SVG: places its props, lights its colours and writes out its gradients.</summary>
public sealed partial class ScenePainter(IReadOnlyDictionary<string, Prop> props)
{
    /// <summary>How far a prop at its natural size may reach to either side.</summary>
    private const float PropReach = 260;

    private static readonly XNamespace Svg = SvgText.Namespace;
    private static readonly string[] LightAttributes = ["lit", "haze", "tint", "wrap"];
    private static readonly string[] PlainElements =
        ["g", "path", "rect", "circle", "ellipse", "text", "tspan", "image", "clipPath", "use"];

    private readonly XElement _definitions = new(Svg + "defs");
    private readonly Dictionary<string, string> _ids = [];

    [GeneratedRegex(@"^(down|across|round)\((.+)\)$")]
    private static partial Regex Gradient { get; }

    [GeneratedRegex(@"(#[0-9A-F]{6})(?:/([\d.]+))?(?:@([\d.]+))?")]
    private static partial Regex Stop { get; }

    public XElement Paint(XElement picture)
    {
        var setting = new Setting(Light.Plain, SvgText.ViewBox(picture)[2], Wraps: false);
        // The defs element is attached before the children are expanded, and fills up as the lazy
        // Select at the end runs.
        return new XElement(
            Svg + "svg",
            picture.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "resource" or "bundle")),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            _definitions,
            picture.Elements().Select(child => Expand(child, setting)));
    }

    /// <summary>
    /// Light builds up from parent to child, while "wrap" replaces the width and turns repetition
    /// on for everything inside the element.
    /// </summary>
    private XElement Expand(XElement element, Setting outer)
    {
        var setting = outer with { Light = outer.Light.Within(element) };
        if ((float?)element.Attribute("wrap") is { } width)
        {
            setting = setting with { Width = width, Wraps = true };
        }

        return element.Name.LocalName switch
        {
            "hill" => Copy(Terrain.Hill(element, setting.Width), setting),
            "tiles" => Copy(Terrain.Tiles(element, setting.Width), setting),
            var name when PlainElements.Contains(name) => Copy(element, setting),
            var name when props.TryGetValue(name, out var prop) => Place(element, prop, setting),
            var name => throw new FormatException($"there is no prop named {name}"),
        };
    }

    /// <summary>
    /// Lighting comes before PaintOf, so a gradient is stored by its lit colours, and the same
    /// gradient under two lights gets two definitions.
    /// </summary>
    private XElement Copy(XElement element, Setting setting) => new(
        element.Name,
        element.Attributes()
            .Where(attribute => !LightAttributes.Contains(attribute.Name.LocalName))
            .Select(attribute => new XAttribute(attribute.Name, PaintOf(setting.Light.Apply(attribute.Value)))),
        element.Nodes().Select(node => node is XElement child ? Expand(child, setting) : node));

    private XElement Place(XElement usage, Prop prop, Setting setting)
    {
        // Whatever is neither a parameter nor a placement attribute, such as an opacity, goes on
        // the group and so affects all the copies together.
        var others = usage.Attributes().ExceptBy([.. prop.Defaults.Keys, .. Placement.Attributes], each => each.Name.LocalName);
        var group = Copy(new XElement(Svg + "g", others), setting);
        foreach (var placement in Placement.Of(usage))
        {
            var arguments = prop.Defaults.ToDictionary(
                each => each.Key, each => Pick((string?)usage.Attribute(each.Key) ?? each.Value, placement));
            // The key holds all that tells copies apart, so those with equal arguments and light
            // share one definition. Wrapping is off inside it because Echoes already repeats the
            // copy as a whole.
            var id = Define(
                $"{usage.Name} {string.Join(' ', arguments.Values)} {setting.Light}",
                () => Copy(prop.With(arguments), setting with { Wraps = false }));
            group.Add(Echoes(placement, setting).Select(
                each => new XElement(Svg + "use", new XAttribute("href", $"#{id}"), new XAttribute("transform", each.Transform))));
        }

        return group;
    }

    /// <summary>
    /// Variants run past the number of choices and wrap round: with "a|b|c", variant 4 picks b.
    /// They must not be negative, and Placement makes none that are.
    /// </summary>
    private static string Pick(string choices, Placement placement) => choices.Split('|')[placement.Variant % choices.Split('|').Length];

    /// <summary>In a picture that repeats, whatever hangs over one edge comes back in at the other.</summary>
    private static IEnumerable<Placement> Echoes(Placement placement, Setting setting) =>
        from side in Enumerable.Range(-1, 3)
        let x = placement.X + side * setting.Width
        where side == 0 || (setting.Wraps && MathF.Abs(x - setting.Width / 2) < setting.Width / 2 + PropReach * MathF.Abs(placement.Scale))
        select placement with { X = x };

    private string PaintOf(string value) => Gradient.Match(value) is { Success: true } match
        ? $"url(#{Define(value, () => WriteGradient(match.Groups[1].Value, Stop.Matches(match.Groups[2].Value)))})"
        : value;

    /// <summary>
    /// A linear gradient runs across by default, so only "down" needs its end point moved. Stops
    /// without an offset are spread evenly: three of them fall at 0, 0.5 and 1.
    /// </summary>
    private static XElement WriteGradient(string direction, MatchCollection stops) => new(
        Svg + (direction == "round" ? "radialGradient" : "linearGradient"),
        direction == "down" ? new[] { new XAttribute("x2", 0), new XAttribute("y2", 1) } : null,
        stops.Select((stop, index) => new XElement(
            Svg + "stop",
            new XAttribute("stop-color", stop.Groups[1].Value),
            new XAttribute("stop-opacity", stop.Groups[2].Success ? stop.Groups[2].Value : 1),
            new XAttribute("offset", stop.Groups[3].Success ? stop.Groups[3].Value : index / (stops.Count - 1f)))));

    /// <summary>
    /// The id is recorded before make runs, because make may call Define for props and gradients
    /// inside. Otherwise the inner definition would count the same number of ids and take the same
    /// one.
    /// </summary>
    private string Define(string key, Func<XElement> make)
    {
        if (!_ids.TryGetValue(key, out var id))
        {
            _ids[key] = id = $"s{_ids.Count}";
            var definition = make();
            definition.SetAttributeValue("id", id);
            _definitions.Add(definition);
        }

        return id;
    }

    private sealed record Setting(Light Light, float Width, bool Wraps);
}
