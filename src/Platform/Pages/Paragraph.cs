/*
 * Turns inline nodes into one string of rich text plus the ranges of its links. Append walks the
 * node tree recursively, carrying the white space state from one text node to the next, so nodes
 * must come in document order. ToNode then makes the finished text touchable in the way its links
 * need.
 */
using System.Text;
using AngleSharp.Dom;

namespace Korvan.Platform;

using Node = Engine.Node;

/// <summary>Collects a run of inline HTML as the engine's rich text, with white space collapsed as a browser would.</summary>
internal sealed class Paragraph(bool keepsSpaces)
{
    private readonly StringBuilder _text = new();
    private readonly List<PageLink> _links = [];
    private bool _isAtLineStart = true;
    /// <summary>
    /// Set when white space was skipped after a word. The space is written only before a further
    /// character, so trailing space never reaches the text.
    /// </summary>
    private bool _owesSpace;
    /// <summary>
    /// True once a character has been written outside a link, which means a tap on the text need
    /// not be a tap on its link.
    /// </summary>
    private bool _hasPlainWords;
    private int _openLinks;

    public bool IsEmpty { get; private set; } = true;

    public void Append(INode node)
    {
        switch (node)
        {
            case IText text:
                AppendWords(text.Data);
                break;
            case IElement { LocalName: "br" }:
                // A space owed before the break is dropped and spaces after it are skipped, so "a
                // <br> b" becomes two lines without stray spaces.
                _text.Append('\n');
                (_isAtLineStart, _owesSpace) = (true, false);
                break;
            case IElement { LocalName: "a" } link when link.GetAttribute("href") is { } target:
                AppendLink(link, target);
                break;
            case IElement element when !PageBuilder.IsHidden(element):
                AppendChildren(element, TagsOf(element.LocalName));
                break;
        }
    }

    public Node ToNode(TextStyle style, Action<string> follow)
    {
        // Trimming removes line breaks only from the end, so the link positions counted from the
        // start stay valid.
        var node = Ui.Text("Text", _text.ToString().TrimEnd('\n'), style);
        return _links switch
        {
            [] => node,
            [var only] when !_hasPlainWords => node.Named("Link").OnTap(() => follow(only.Target)),
            _ => node.Touchable().With(new PageLinks([.. _links], follow)),
        };
    }

    private static (string Open, string Close) TagsOf(string element) => element switch
    {
        "b" or "strong" => ("<b>", "</b>"),
        "em" or "mark" => BoldIn(PageStyle.Emphasis),
        "small" or "time" => ($"<size={PageStyle.Small.Size}><color={PageStyle.Small.Color.ToHex()}>", "</color></size>"),
        _ => ("", ""),
    };

    private static (string Open, string Close) BoldIn(Color color) => ($"<b><color={color.ToHex()}>", "</color></b>");

    private void AppendLink(IElement link, string target)
    {
        // The range runs from before the opening tags to after the closing ones, so it counts
        // markup as well as words.
        var start = _text.Length;
        _openLinks++;
        AppendChildren(link, BoldIn(PageStyle.Link));
        _openLinks--;
        _links.Add(new PageLink(start, _text.Length, target));
    }

    private void AppendChildren(IElement element, (string Open, string Close) tags)
    {
        _text.Append(tags.Open);
        foreach (var child in element.ChildNodes)
        {
            Append(child);
        }

        _text.Append(tags.Close);
    }

    private void AppendWords(string words)
    {
        foreach (var character in words)
        {
            if (!keepsSpaces && character is (' ' or '\t' or '\r' or '\n'))
            {
                // For "a  b" both spaces set this flag, and "b" then writes a single space before
                // itself. At a line start nothing is owed.
                _owesSpace = !_isAtLineStart;
                continue;
            }

            // The page's own "<" must not open a tag of the rich text.
            _text.Append(_owesSpace ? " " : "").Append(character switch { '<' => '＜', '>' => '＞', _ => character });
            (IsEmpty, _isAtLineStart, _owesSpace) = (false, false, false);
            _hasPlainWords |= _openLinks == 0;
        }
    }
}
