using Korvan.Api;

namespace Korvan;

/// <summary>Shows the id and the password with which another device can take this account over.</summary>
public sealed partial class ModalModelChengePre : ModalBase
{
    private TextField userID = null!;
    private TextField userPassword = null!;

    private static TakeOverController Credentials => GlobalData.Get().takeOver;

    /// <summary>Has the server issue the credentials, and opens once they have arrived.</summary>
    public static void Open(Node? other = null)
    {
        APIConnector.Instance.ShowLoadingPanel();
        UserData.EnsureAccount(() => TakeOverApi.getTakeOver(() =>
        {
            if (OpenOnce<ModalModelChengePre>(other: other) is { } window)
            {
                window.userID.Value = Credentials.takeover_user_id;
                window.userPassword.Value = Credentials.takeover_password;
            }
        }));
    }

    public void CopyText()
    {
        Device.Clipboard = $"ユーザーID：{Credentials.takeover_user_id}\nパスワード：{Credentials.takeover_password}";
        ModalCommonMessage.Open("", "ユーザーIDとパスワードを\nコピーしました。");
    }
}
