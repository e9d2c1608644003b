/*
 * Lists received presents in the order that GetHistoryList returns them. The list is read once
 * from the presents already held, when the window is created, with no request to the server.
 */
using Korvan.PresentBox;

namespace Korvan.Modal;

/// <summary>The presents that were received, the latest first.</summary>
public sealed class ModalPresentHistory : ModalBase
{
    private PresentList presentList = null!;
    private Node noneTextObject = null!;

    /// <summary>
    /// The close action is set just when OpenOnce yields a window.
    /// </summary>
    public static void Open(Action? iCloseAction = null, Node? iOther = null) =>
        OpenOnce<ModalPresentHistory>(other: iOther)?.CloseAction = iCloseAction;

    protected override void OnCreated()
    {
        var history = Domain.User.PresentList.Instance.GetHistoryList();
        presentList.Show(history);
        // The notice takes the place of rows when the history is empty.
        noneTextObject.SetActive(history.Count == 0);
    }

    [Template("Prefabs/Modal/ModalPresentHistory")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Height = 584 },
            Kit.TitleBar("受け取り履歴"),
            Kit.Body(
                Ui.Part<PresentList>(list => list.Layout(Kit.EmptyNotice("NoneText", "受け取ったプレゼントはありません").Bind(out noneTextObject)))
                    .Bind(out presentList)),
            Kit.CloseCorner());
}
