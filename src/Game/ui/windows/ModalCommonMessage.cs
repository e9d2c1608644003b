/*
 * Each static opener picks a template by name, then Fill sets the texts and the action, and Fitted
 * sizes the frame to the message. The button calls Close, which moves to the next page while there
 * is one and otherwise hands over to the base class.
 */
namespace Korvan;

/// <summary>A message with one button, in several sizes, or several messages one after the other.</summary>
public partial class ModalCommonMessage : ModalBase
{
    private const Anchor Centre = Anchor.MiddleCenter;

    private Text title = null!;
    private Text message = null!;
    private MultipleMessage[]? m_MultipleMessageList;
    /// <summary>
    /// Index of the page on show. It starts at 0 because the paged Open fills in the first page
    /// itself.
    /// </summary>
    private int m_Count;
    private Action? tapButton;

    /// <summary>
    /// The title bar is hidden before the fit, so that the message is measured in the layout that
    /// will be shown.
    /// </summary>
    public static ModalCommonMessage Open(
        string? title, string? message, Action? onTap = null, Sprite? buttonSprite = null, Node? other = null,
        Anchor titleAlignment = Centre, Anchor messageAlignment = Centre) =>
        Open<ModalCommonMessage>("ModalCommonMessage", other)
            .Fill(title, message, onTap, titleAlignment, messageAlignment).HideEmptyTitle().Fitted();

    public static ModalCommonMessage OpenOkMin(
        string? title, string? message, Action? onTap = null, Node? other = null,
        Anchor titleAlignment = Centre, Anchor messageAlignment = Centre) =>
        Open<ModalCommonMessage>("ModalCommonMessageOkMin", other)
            .Fill(title, message, onTap, titleAlignment, messageAlignment).HideEmptyTitle().Fitted();

    public static ModalCommonMessage OpenMin(
        string? title, string? message, Action? onTap = null, Sprite? buttonSprite = null, Node? other = null,
        Anchor titleAlignment = Centre, Anchor messageAlignment = Centre) =>
        Open<ModalCommonMessage>("ModalCommonMessageMin", other).Fill(title, message, onTap, titleAlignment, messageAlignment).Fitted();

    public static ModalCommonMessage OpenMiddle(
        string? title, string? message, Action? onTap = null, Sprite? buttonSprite = null, Node? other = null,
        Anchor titleAlignment = Centre, Anchor messageAlignment = Centre) =>
        Open<ModalCommonMessage>("ModalCommonMessageMiddle", other).Fill(title, message, onTap, titleAlignment, messageAlignment).Fitted();

    /// <summary>
    /// The big template is only the starting frame: Small is tried first, then Medium, and Large is
    /// taken when neither holds the message.
    /// </summary>
    public static ModalCommonMessage OpenBig(
        string? title, string? message, Action? onTap = null, Sprite? buttonSprite = null, Node? other = null,
        Anchor titleAlignment = Centre, Anchor messageAlignment = Centre) =>
        Open<ModalCommonMessage>("ModalCommonMessageBig", other).Fill(title, message, onTap, titleAlignment, messageAlignment)
            .Fitted(WindowSize.Small, WindowSize.Medium, WindowSize.Large);

    /// <summary>Shows the pages one per press, and closes after the last.</summary>
    public static ModalCommonMessage Open(
        MultipleMessage[] pages, Action? onTap = null, Node? other = null, Anchor titleAlignment = Centre, Anchor messageAlignment = Centre)
    {
        // Needs at least one page, since the first is read right after the window opens.
        var window = Open<ModalCommonMessage>("ModalMessage", other);
        window.m_MultipleMessageList = pages;
        return window.Fill(pages[0]._TitleText, pages[0]._MessageText, onTap, titleAlignment, messageAlignment).Fitted();
    }

    /// <summary>Shows tags as they are written, for a message that holds something a player typed.</summary>
    public void Verbatim() => message.IsRich = false;

    public override void Close()
    {
        // With three pages, the first two presses raise the count to 1 and 2 and show those pages;
        // the third makes it 3, finds nothing and closes. Without a page list the count is not
        // touched and the window closes at once.
        if (m_MultipleMessageList?.ElementAtOrDefault(++m_Count) is { } page)
        {
            (title.Value, message.Value) = (page._TitleText, page._MessageText);
            // The fit starts from the size the frame was first laid out with, not from the last
            // page's, so a long page after a short one can grow the frame again.
            Fitted();
            SoundManager.PlaySe(SoundManager.SE.YesOk);
            return;
        }

        // Set before the base call, which plays this sound as it closes.
        CloseSe = SoundManager.SE.YesOk;
        base.Close();
    }

    /// <summary>
    /// The base class calls this before the closing animation starts, and only when no hidden
    /// window is left to return to; with a live Other, the action does not run.
    /// </summary>
    protected override void OnCloseAll() => tapButton?.Invoke();

    private ModalCommonMessage Fill(string? titleText, string? messageText, Action? onTap, Anchor titleAlignment, Anchor messageAlignment)
    {
        (title.Value, title.Alignment) = (titleText, titleAlignment);
        (message.Value, message.Alignment) = (messageText, messageAlignment);
        tapButton = onTap;
        return this;
    }

    private ModalCommonMessage Fitted(params WindowSize[] sizes)
    {
        FitTo(message, sizes);
        return this;
    }

    private ModalCommonMessage HideEmptyTitle()
    {
        // Switches the title's parent, so that the bar goes along with its text.
        title.Node.Parent!.SetActive(title.Value != "");
        return this;
    }

    /// <summary>One page of a paged message.</summary>
    public sealed record MultipleMessage(string _TitleText, string _MessageText, Sprite? _ButtonSprite = null);
}
