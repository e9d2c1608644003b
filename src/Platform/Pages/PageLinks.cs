namespace Korvan.Platform;

/// <summary>A link, by its place in the rich text that shows it.</summary>
internal readonly record struct PageLink(int Start, int End, string Target);

/// <summary>Follows the link under a tap on a text.</summary>
internal sealed class PageLinks(PageLink[] links, Action<string> follow) : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        var text = Node.Require<Text>();
        var point = Node.ScreenToLocal(pointer.Position);
        var index = text.IndexAt(point);

        // The nearest caret may be far away: at the end of a short line, say.
        var isOnText = Math.Abs(text.CaretAt(index).X - point.X) <= text.FontSize;
        if (isOnText && links.FirstOrDefault(link => link.Start <= index && index <= link.End).Target is { } target)
        {
            follow(target);
        }
    }
}
