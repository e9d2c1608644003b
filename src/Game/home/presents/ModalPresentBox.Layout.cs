/*
 * Lays out the present box and binds the fields that OnCreated and Refresh rely on. The empty
 * notice is handed to the list, which places it, while Refresh decides when it is seen.
 */
namespace Korvan.PresentBox;

public sealed partial class ModalPresentBox
{
    [Template("Prefabs/Modal/ModalPresentBox")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Height = 584 },
            Kit.TitleBar("プレゼント"),
            Kit.Body(
                Ui.Part<PresentList>(list => list.Layout(Kit.EmptyNotice("NoneText", "プレゼントは届いていません").Bind(out noneTextObject)))
                    .Bind(out _presentList)),
            Kit.ButtonRow(
                Kit.SecondaryButton("HistoryButton", "受け取り履歴", () => Modal.ModalPresentHistory.Open()),
                Kit.PrimaryButton("ReceiveButton", "一括受け取り").Bind(out receiveAllButton).TutorialTarget()),
            Kit.CloseCorner("CloseButton", Close).TutorialTarget());
}
