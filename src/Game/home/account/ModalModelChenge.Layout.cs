/*
 * Lays out the take-over window around the shared credentials form, which fills inputUserID and
 * inputPassword. Enter in the password field and the confirming button both run TapYesButton, so
 * either way passes the same checks.
 */
namespace Korvan;

public sealed partial class ModalModelChenge
{
    [Template("Prefabs/Modal/ModalModelChenge")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("データを引き継ぐ"),
            CredentialsForm.Build(
                "引き継ぎ元の端末で発行した\nユーザーIDとパスワードを入力してください。",
                "※この端末で遊んでいたデータは使えなくなります。",
                out inputUserID,
                out inputPassword,
                onSubmit: TapYesButton),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonNo", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("ButtonYes", "引き継ぐ", TapYesButton)),
            Kit.CloseCorner());
}
