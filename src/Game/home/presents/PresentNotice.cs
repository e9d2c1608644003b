using Korvan.Domain;
using Korvan.PresentBox.UI;

namespace Korvan.PresentBox;

/// <summary>What the windows that announce rewards share: a line, one row or a list of them, and a way on.</summary>
public abstract class PresentNotice : ModalBase
{
    protected const string ReceivedLine = "プレゼントを受け取りました。";
    protected const string SentLine = "報酬をプレゼントボックスに送りました。";

    private readonly ReceivedPresentItemList list = new();
    private ReceivedPresentItemDetail? detail;
    private Text _notReceiveText = null!;

    /// <param name="left">How many presents stayed in the box because of a holding cap.</param>
    protected static T Announce<T>(IEnumerable<IItem> items, int left = 0)
        where T : PresentNotice
    {
        var window = Open<T>();
        if (window.detail is { } row)
        {
            row.Show(items.First());
        }
        else
        {
            window.list.Show(items);
        }

        window._notReceiveText.Value = GameStrings.GetStringFormat(GameStrings.Key.PresentNotReceive, left.ToStringComma());
        window._notReceiveText.Node.SetActive(left != 0);
        return window;
    }

    protected Node SingleLayout(string title, string line, params IEnumerable<Node> buttons) =>
        Frame(WindowSize.Small with { Width = 720 }, title, line, Ui.Part<ReceivedPresentItemDetail>().Bind(out detail), buttons);

    protected Node ListLayout(string title, string line, params IEnumerable<Node> buttons) =>
        Frame(WindowSize.Medium with { Height = 560 }, title, line, list.Layout(), buttons);

    protected Node OkButton() => Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey();

    protected Node[] SentButtons() =>
        [Kit.SecondaryButton("ButtonOk", "閉じる", Close).AnswersBackKey(), Kit.PrimaryButton("ToPresentBoxButton", "プレゼントへ", ToPresentBox)];

    protected virtual void ToPresentBox()
    {
        if (!IsDuringCloseAnimation)
        {
            // Closed first: a window does not close while the box's request is under way.
            Close();
            ModalPresentBox.Open();
        }
    }

    private Node Frame(WindowSize size, string title, string line, Node rewards, IEnumerable<Node> buttons) =>
        Kit.Window(size,
            Kit.TitleBar(title),
            Kit.Body(
                Kit.Label("Line", line, Style.Message).Height(48),
                rewards,
                Kit.Label("NotReceiveText", "", Style.Warning).Bind(out _notReceiveText)),
            Kit.ButtonRow(buttons),
            Kit.CloseCorner());
}
