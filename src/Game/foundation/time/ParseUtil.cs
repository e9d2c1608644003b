namespace Korvan;

/// <summary>Parsing that gives a default in place of failing.</summary>
public static class ParseUtil
{
    public static DateTime SafeParse(string? text, DateTime defaultValue) => DateTime.TryParse(text, out var value) ? value : defaultValue;
}
