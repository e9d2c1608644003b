/*
 * Each edit returns a new value and leaves this one as it was. The caret counts UTF-16 units, but
 * steps and cuts follow text elements, so a surrogate pair is not split.
 */
using System.Globalization;

namespace Korvan.Engine;

/// <summary>A text with a caret, edited by whole characters as a reader sees them.</summary>
internal readonly record struct TextBuffer(string Text, int Caret, bool AllSelected = false)
{
    /// <summary>
    /// At the start of the text this is 0, so Backspace and Left change nothing there.
    /// </summary>
    private int Previous => StringInfo.ParseCombiningCharacters(Text[..Caret]).LastOrDefault();

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    /// <summary>Inserts as much as fits under the limit, where 0 is no limit.</summary>
    public TextBuffer Insert(string addition, int limit)
    {
        if (AllSelected)
        {
            return new TextBuffer("", 0).Insert(addition, limit);
        }

        var room = limit > 0 ? Math.Max(limit - Text.Length, 0) : int.MaxValue;
        if (addition.Length > room)
        {
            // Cuts at the last element start that fits: two emoji of two units each, with room for
            // 3, keep one. Start 0 fits any room.
            addition = addition[..StringInfo.ParseCombiningCharacters(addition).Last(start => start <= room)];
        }

        return new TextBuffer(Text.Insert(Caret, addition), Caret + addition.Length);
    }

    public TextBuffer Press(Key key) => key switch
    {
        Key.Backspace or Key.Delete when AllSelected => new("", 0),
        Key.Cut => new("", 0),
        Key.Backspace => new(Text[..Previous] + Text[Caret..], Previous),
        Key.Delete => new(Text[..Caret] + Text[Next..], Caret),
        Key.Left => new(Text, AllSelected ? 0 : Previous),
        Key.Right => new(Text, Next),
        Key.Home => new(Text, 0),
        Key.End => new(Text, Text.Length),
        Key.SelectAll => new(Text, Text.Length, AllSelected: true),
        _ => this,
    };
}
