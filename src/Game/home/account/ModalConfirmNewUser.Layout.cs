/*
 * Builds the window that asks for consent before the device's data is deleted. It binds
 * _toggleAgree and _buttonYes, which have to be set before a tick can travel through
 * TouchToggleAgree to the agreement flag, whose subscription from Init then switches the delete
 * button on or off.
 */
namespace Korvan.Modal;

public sealed partial class ModalConfirmNewUser
{
    [Template("Prefabs/Modal/ModalConfirmNewUser")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("はじめから遊ぶ"),
            Kit.Body(
                Kit.Message("Text", "いまのデータをこの端末から削除して、\n新しいデータで冒険をはじめます。"),
                Kit.Well("Caution",
                        Kit.Icon("alert", 56),
                        Kit.Paragraph("Text", "削除したデータは元に戻せません。\nキャラ、アイテム、購入した虹宝玉もすべて失われます。", Style.Warning))
                    .AsRow(Kit.Gap * 2).Height(104).FlexibleWidth(),
                Kit.CheckBox("ToggleAgree", "データの削除に同意します", _ => TouchToggleAgree()).Height(72).Bind(out _toggleAgree)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonNo", "キャンセル", TouchButtonNo).AnswersBackKey(),
                Kit.PrimaryButton("ButtonYes", "削除する", TouchButtonYes).Bind(out _buttonYes)),
            Kit.CloseCorner());
}
