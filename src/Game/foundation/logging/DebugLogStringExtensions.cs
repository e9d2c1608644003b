/*
 * Lets callers chain emphasis onto a log string at no cost: each method returns the reference it
 * was given, so text.Red().Bold() is still text, and a null stays null instead of throwing.
 */
namespace Korvan;

/// <summary>Emphasis for log lines. The log is plain text, so each gives its text unchanged.</summary>
public static class DebugLogStringExtensions
{
    public static string Coloring(this string text, string color) => text;

    /// <summary>
    /// The size is neither checked nor used, so zero or a negative number is accepted.
    /// </summary>
    public static string Resize(this string text, int size) => text;

    public static string Tag(this string text, string tag) => text;

    public static string Red(this string text) => text;

    public static string Green(this string text) => text;

    public static string Blue(this string text) => text;

    public static string Yellow(this string text) => text;

    public static string Medium(this string text) => text;

    public static string Small(this string text) => text;

    public static string Large(this string text) => text;

    public static string Bold(this string text) => text;

    public static string Italic(this string text) => text;
}
