/*
 * Shows a fixed confirmation, which FriendSearchContents opens after writing the id to the
 * clipboard; its one button, which also answers the back key, closes it.
 */
namespace Korvan;

/// <summary>Says that the friend id is on the clipboard.</summary>
public sealed class ModalCopyFriendID : ModalBase
{
    public static ModalCopyFriendID? Open() => OpenOnce<ModalCopyFriendID>();

    [Template("Prefabs/Modal/" + nameof(ModalCopyFriendID))]
    private Node Layout() =>
        Kit.Window(WindowSize.Tiny,
            Kit.Body(Kit.Icon("copy", 56), Kit.Message("Message", "フレンドIDをコピーしました。")),
            Kit.ButtonRow(Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey()));
}
