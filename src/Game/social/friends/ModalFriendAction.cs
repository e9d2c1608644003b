/*
 * Shows a player in a FriendCell under a question and runs DoAction with that player's record if
 * the user agrees. UpdateData must fill the window before a button is used, since it stores the
 * record that is handed over. Both buttons end in the overridden Close, which refuses while a
 * connection runs or the window is already closing.
 */
using Korvan.Friend;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan;

/// <summary>Asks before something is done to another player, whom it shows.</summary>
public sealed class ModalFriendAction : ModalBase
{
    private Text _titleText = null!;
    private Text _messageText = null!;
    private Text _doButtonText = null!;
    private Text _cancelButtonText = null!;
    private FriendCell _friendCell = null!;
    private FriendData _friendData = null!;

    public Action<FriendData>? DoAction { get; set; }

    public void UpdateData(
        FriendData iFriendData, string iTitle, string iMessage, string iDoButtonName, string iCancelButtonName, bool isBattleModal = false)
    {
        (_titleText.Value, _messageText.Value) = (iTitle, iMessage);
        (_doButtonText.Value, _cancelButtonText.Value) = (iDoButtonName, iCancelButtonName);
        _friendData = iFriendData;
        // Init with None turns the cell's tap and the friend points on, so the two calls after it
        // must stay after it. They make the cell a mere display and show the points only for the
        // battle form of the window.
        _friendCell.Init(iFriendData, FriendTabType.None);
        _friendCell.ChangeActiveCellButton(false);
        _friendCell.ChangeActiveFriendPoint(isBattleModal);
    }

    public void OnClickDoButton()
    {
        // A second tap on the closing window must not send a second request.
        if (IsDuringCloseAnimation)
        {
            return;
        }

        // Closing comes before the action because Close does nothing while a connection runs; an
        // action that starts a request first would keep the window open.
        Close();
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        DoAction?.Invoke(_friendData);
    }

    public void OnClickCloseButton()
    {
        SoundManager.PlaySe(CloseSe);
        Close();
    }

    /// <summary>Closes without a sound, which each button plays for itself.</summary>
    public override void Close()
    {
        if (!APIConnector.Instance.IsConnecting && !IsDuringCloseAnimation)
        {
            // Brings back the object in Other, if there is one, before the closing animation
            // starts, and not at all when closing is refused.
            Other.OrNull()?.SetActive(true);
            PlayCloseAnimation();
        }
    }

    [Template("Prefabs/Modal/" + nameof(ModalFriendAction))]
    private Node Layout() =>
        Kit.Window(new WindowSize(880, 392),
            Kit.TitleBar().Bind(out _titleText),
            Kit.Body(
                Kit.Message("Message").Verbatim().Bind(out _messageText),
                Ui.Part<FriendCell>().FlexibleWidth().Bind(out _friendCell)),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "", OnClickCloseButton).AnswersBackKey().Bind(out _cancelButtonText),
                Kit.PrimaryButton("DoButton", "", OnClickDoButton).Bind(out _doButtonText)));
}
