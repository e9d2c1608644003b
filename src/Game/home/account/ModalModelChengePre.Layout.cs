/*
 * Lays out the window that shows issued credentials, reusing the entry form without a submit
 * action.
 */
namespace Korvan;

public sealed partial class ModalModelChengePre
{
    [Template("Prefabs/Modal/ModalModelChengePre")]
    private Node Layout()
    {
        var form = CredentialsForm.Build(
            "引き継ぎ先の端末で「データを引き継ぐ」を選び、\n次のユーザーIDとパスワードを入力してください。",
            "※パスワードは誰にも教えず、大切に保管してください。",
            out userID,
            out userPassword);
        // The fields exist only once Build has returned. Locking them stops the player's typing,
        // while Open fills them in from code.
        userID.ReadOnly = userPassword.ReadOnly = true;
        return Kit.Window(WindowSize.Medium,
            Kit.TitleBar("引き継ぎパスワード"),
            form,
            Kit.ButtonRow(Kit.PrimaryButton("ButtonCopy", "コピーする", CopyText)),
            Kit.CloseCorner());
    }
}
