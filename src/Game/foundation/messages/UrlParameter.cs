namespace Korvan.Common.Utility;

/// <summary>A link split into scheme, path and query options, with no percent-decoding.</summary>
/// <param name="Options">Null when the link has no "?".</param>
public sealed record UrlParameter(string Schema, string Path, IReadOnlyDictionary<string, string>? Options)
{
    private static readonly UrlParameter Malformed = new("", "", null);

    /// <summary>A malformed link, or one that names an option twice, has an empty scheme and path.</summary>
    public static UrlParameter Parse(string url)
    {
        if (url.Split(':') is not [var schema, { Length: >= 2 } rest, ..])
        {
            return Malformed;
        }

        var pieces = rest[2..].Split('?');
        if (pieces.Length == 1)
        {
            return new UrlParameter(schema, pieces[0], null);
        }

        var options = new Dictionary<string, string>();
        foreach (var option in pieces[1].Split('&'))
        {
            if (option.Split('=') is [var key, var value, ..] && !options.TryAdd(key, value))
            {
                return Malformed;
            }
        }

        return new UrlParameter(schema, pieces[0], options.AsReadOnly());
    }
}
