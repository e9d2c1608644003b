/*
 * Wraps string.Format and Substring as extension methods on string.
 */
namespace Korvan;

/// <summary>Formatting and clipping of texts.</summary>
public static class StringExtensions
{
    public static string Formats(this string format, params object?[] values) => string.Format(format, values);

    /// <summary>
    /// Count is cut to what remains: "abc" from 1 for 5 gives "bc"; a negative start throws.
    /// </summary>
    public static string SafeSubString(this string text, int start, int count) =>
        start < text.Length ? text.Substring(start, Math.Min(count, text.Length - start)) : "";
}
