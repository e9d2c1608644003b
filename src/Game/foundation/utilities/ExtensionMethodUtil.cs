using System.Globalization;

namespace Korvan;

/// <summary>Everyday operations on lists, numbers and scene objects.</summary>
public static class ExtensionMethodUtil
{
    private const string RomanNumerals = "ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩ";

    public static List<T> SafeGetRange<T>(this List<T> list, int index, int count) =>
        index < list.Count ? list.GetRange(index, Math.Min(count, list.Count - index)) : [];

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
    public static string? SnakeToUpperCamel(this string? text) => text == null
        ? null
        : string.Concat(text.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(part => char.ToUpperInvariant(part[0]) + part[1..]));

    /// <summary>A number with thousands separators and no decimals; any other value as its own text.</summary>
    public static string ToStringComma(this object value) => value switch
    {
        int or long => ((IConvertible)value).ToInt64(null).ToStringComma(),
        float or double => ((IConvertible)value).ToDouble(null).ToStringComma(),
        _ => double.TryParse($"{value}", out var number) ? number.ToStringComma() : $"{value}",
    };

    // A whole number is written exactly, however large, and a battle's readouts that change every frame make only their text.
    public static string ToStringComma(this long value) => value.ToString("#,##0", CultureInfo.CurrentCulture);

    public static string ToStringComma(this double value) =>
        Math.Round(value, MidpointRounding.AwayFromZero).ToString("#,##0", CultureInfo.CurrentCulture);

    /// <summary>The Roman numeral of 1 to 10; "" for anything else.</summary>
    public static string ToRomanNo(this int number) => number is >= 1 and <= 10 ? RomanNumerals[(number - 1)..number] : "";

    public static bool IsMinMaxValue(this uint value) => value is uint.MinValue or uint.MaxValue;

    public static bool IsMinMaxValue(this DateTime value) => value == DateTime.MinValue || value == DateTime.MaxValue;

    /// <summary>A clone at its parent's origin, unrotated and unscaled.</summary>
    public static Node Instantiate(Template template, Node parent)
    {
        var clone = template.Instantiate(parent);
        clone.LocalPosition = Vector2.Zero;
        clone.Rotation = 0;
        clone.Scale = Vector2.One;
        return clone;
    }

    /// <summary>The child of that name or path, else the first such descendant, depth first.</summary>
    public static Node? FindTransform(this Node node, string name) =>
        node.Child(name) ?? node.Children.Select(child => child.FindTransform(name)).FirstOrDefault(found => found != null);

    /// <summary>The position relative to the root, ignoring rotations and the scale of canvases.</summary>
    public static Vector2 GetRootLocalPosition(this Node node)
    {
        var position = node.LocalPosition;
        for (var ancestor = node.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            position = (ancestor.Get<Canvas>() == null ? position * ancestor.Scale : position) + ancestor.LocalPosition;
        }

        return position;
    }

    public static T SafeGetComponent<T>(this Node node)
        where T : Component, new() => node.Get<T>() ?? node.Add<T>();

    public static T SafeGetComponent<T>(this Component component)
        where T : Component, new() => component.Node.SafeGetComponent<T>();

    public static void SafeRemoveComponent<T>(this Node node)
        where T : Component => node.Get<T>()?.Destroy();

    public static void SafeRemoveComponent<T>(this Component component)
        where T : Component => component.Node.SafeRemoveComponent<T>();

    public static void SafeRemoveComponentImmediate<T>(this Node node)
        where T : Component => node.Get<T>()?.DestroyImmediate();

    public static void SafeRemoveComponentImmediate<T>(this Component component)
        where T : Component => component.Node.SafeRemoveComponentImmediate<T>();
}
