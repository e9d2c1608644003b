/*
 * Shows a fixed message that a present does not fit under its cap. PresentCell opens it in place
 * of sending the request, so the present stays in the box.
 */
namespace Korvan.PresentBox;

/// <summary>Says that one present would pass its holding cap.</summary>
public sealed class ModalPresentReceivedLimitSingle : ModalBase
{
    public static ModalPresentReceivedLimitSingle Open() => Open<ModalPresentReceivedLimitSingle>();

    [Template("Prefabs/Modal/ModalPresentReceivedLimitSingle")]
    private Node Layout() =>
        Kit.Window(WindowSize.Tiny,
            Kit.TitleBar("所持上限"),
            Kit.Body(Kit.Message("Message", "所持上限を超えるため\nこのプレゼントは受け取れません。")),
            Kit.ButtonRow(Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey()),
            Kit.CloseCorner());
}
