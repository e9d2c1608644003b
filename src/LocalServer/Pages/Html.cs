using System.Net;
using System.Runtime.CompilerServices;
using System.Text;

namespace Korvan.LocalServer;

/// <summary>Markup built from an interpolated string, in which every value is escaped unless it is <see cref="Html"/> itself.</summary>
[InterpolatedStringHandler]
internal readonly struct Html(int literalLength, int formattedCount)
{
    private readonly StringBuilder _text = new(literalLength + (16 * formattedCount));

    /// <summary>Gives an interpolated string this type where nothing else does, as in a lambda.</summary>
    public static Html Of(Html markup) => markup;

    /// <summary>A whole page with its title as the heading.</summary>
    public static Html Page(string title, Html body) => $"""
        <!DOCTYPE html>
        <html lang="ja">
        <head><meta charset="utf-8"><title>{title}</title></head>
        <body>
        <h1>{title}</h1>
        {body}
        </body>
        </html>
        """;

    public void AppendLiteral(string markup) => _text.Append(markup);

    public void AppendFormatted<T>(T value, string? format = null)
    {
        switch (value)
        {
            case Html markup:
                _text.Append(markup._text);
                break;
            case IEnumerable<Html> pieces:
                _text.AppendJoin('\n', pieces);
                break;
            default:
                _text.Append(WebUtility.HtmlEncode(value is IFormattable number ? number.ToString(format, null) : value?.ToString()));
                break;
        }
    }

    public override string ToString() => _text.ToString();
}
