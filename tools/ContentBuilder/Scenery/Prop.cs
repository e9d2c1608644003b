/*
 * Keeps a prop's body as text, so that With can put arguments in place of the parameters and parse
 * a fresh element for each call.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Korvan.ContentBuilder.Scenery;

/// <summary>A reusable drawing. Its attributes are the defaults of parameters, which its body reads as "$name".</summary>
public sealed partial class Prop(XElement definition)
{
    private readonly string _body = SvgText.Write(new XElement(SvgText.Namespace + "g", definition.Nodes()));

    public IReadOnlyDictionary<string, string> Defaults { get; } =
        definition.Attributes().Where(attribute => attribute.Name != "id").ToDictionary(each => each.Name.LocalName, each => each.Value);

    [GeneratedRegex(@"\$([a-z]+)")]
    private static partial Regex Parameter { get; }

    /// <summary>
    /// A name runs on over all lowercase letters that follow: "$colored" asks for "colored", not
    /// for "color". A name without an argument throws.
    /// </summary>
    public XElement With(IReadOnlyDictionary<string, string> arguments) => XElement.Parse(Parameter.Replace(
        _body,
        match => arguments.GetValueOrDefault(match.Groups[1].Value) ?? throw new FormatException($"{match.Value} is not a parameter")));
}
