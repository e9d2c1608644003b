/*
 * Checks the two inputs and sends the take-over request. A tap during a connection is ignored, an
 * empty field is reported in a dialog, and only then does the request go out.
 */
using Korvan.Api;

namespace Korvan;

using Key = GameStrings.Key;

/// <summary>Takes an id and a password, and moves their account to this device.</summary>
public sealed partial class ModalModelChenge : ModalBase
{
    private TextField inputUserID = null!;
    private TextField inputPassword = null!;

    public static ModalModelChenge? Open(Node? other = null) => OpenOnce<ModalModelChenge>(other: other);

    public void TapYesButton()
    {
        if (APIConnector.Instance.IsConnecting)
        {
            return;
        }

        var (userId, password) = (inputUserID.Value, inputPassword.Value);
        if (userId == "" || password == "")
        {
            // When both fields are empty, the id is the one reported.
            var missing = userId == "" ? Key.NoInputUserIdErrorMessage : Key.NoInputPasswordErrorMessage;
            ModalCommonMessage.Open(GameStrings.GetString(Key.TakeoverErrorTitle), GameStrings.GetString(missing));
            return;
        }

        APIConnector.Instance.ShowLoadingPanel();
        // A device that has never logged in gets an account first, and the take-over follows that
        // login.
        UserData.EnsureAccount(() => TakeOverApi.checkTakeOver(userId, password));
    }
}
