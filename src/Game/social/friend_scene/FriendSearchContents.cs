/*
 * Handles both directions of finding friends by id. A search trims the input, asks the server and
 * opens a request modal for the player found, while ExcuteFriendRequest sends the request itself
 * once the known friends and requests raise no objection. The player's own id is kept only in its
 * label, which Show fills and the copy button reads back.
 */
using Korvan.Api;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan;

using Key = GameStrings.Key;

/// <summary>Finds a player by friend id, and shows the player's own for others to find.</summary>
public sealed partial class FriendSearchContents : FriendContentsBase
{
    private readonly ShareController _share = new();
    private Text _friendIdText = null!;
    private TextField _searchFriendIdInputField = null!;
    private Node[] _hiddenObjects = [];

    public void Show(FriendContensData iData)
    {
        ShowCount(iData);
        _friendIdText.Value = iData.userFriendId;
    }

    /// <summary>
    /// Refuses a request that the local data already shows to be pointless, before any loading
    /// panel or connection. On success the tabs take the returned lists first, then the field is
    /// cleared for the next id and the finish modal names the player.
    /// </summary>
    protected override void ExcuteFriendRequest(FriendData iFriendData)
    {
        if (GetMessageExistFriendOrRequestFriend(iFriendData.FriendId) is { } objection)
        {
            Tell(objection);
            return;
        }

        APIConnector.Instance.ShowLoadingPanel();
        FriendApi.ConnectFriendRequest(form: FriendIdForm(iFriendData), success: response =>
        {
            SceneManager.UpdateTabManager(response.Data, FriendTabType.Search);
            _searchFriendIdInputField.Value = "";
            ShowFinishActionModal(iFriendData.Nickname + "に", "申請");
        });
    }

    /// <summary>
    /// Null means that nothing stands against the request. Friendship is tested first, so its
    /// message wins if a player is both a friend and in the requests.
    /// </summary>
    private static Key? GetMessageExistFriendOrRequestFriend(string iTargetFriendId) =>
        SceneManager.DataManager.IsFriend(iTargetFriendId) ? Key.ExistFriendMessage
        : SceneManager.DataManager.IsRequestFriend(iTargetFriendId) ? Key.ExistFriendRequestMessage
        : null;

    private static void Tell(Key message) => ModalCommonMessage.Open("", GameStrings.GetString(message));

    private void OnClickSearch()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Spaces around the id are dropped before the test: " 123 " searches for "123", while a
        // field of spaces alone gets the message for missing input.
        if (_searchFriendIdInputField.Value.Trim() is { Length: > 0 } friendId)
        {
            ExecuteFriendSearch(friendId);
        }
        else
        {
            Tell(Key.NoInputFriendIDMessage);
        }
    }

    private void ExecuteFriendSearch(string iFriendId)
    {
        APIConnector.Instance.ShowLoadingPanel();
        FriendApi.ConnectFriendSearch(iFriendId, response =>
        {
            // The pattern fails for a missing user and also for one whose id is null or empty, so
            // all three answers count as not found.
            if (response.Data.TargetUser is { FriendId.Length: > 0 } found)
            {
                ShowFriendRequestModal(found, Key.FriendSearchModalTitle, Key.FriendSearchModalMessage);
            }
            else
            {
                Tell(Key.NotFoundFriendID);
            }
        });
    }

    private void OnClickCopy()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Copies what the label shows, so Show must have filled it before.
        Device.Clipboard = _friendIdText.Value;
        ModalCopyFriendID.Open();
    }

    private void OnClickShare() => _share.Share(_hiddenObjects, GameStrings.GetString(Key.ShareFriend));
}
