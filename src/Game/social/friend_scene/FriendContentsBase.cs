/*
 * Provides the count line and the confirm-then-act steps used by the friend scene's contents. A
 * derived class places CountRow in its layout, which binds the two texts that ShowCount writes, so
 * the row must exist before the first count is shown. ShowFriendRequestModal asks the player and
 * then calls the derived class's ExcuteFriendRequest with the record.
 */
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;
using static Korvan.GameStrings;

namespace Korvan;

/// <summary>What the list and the search form of the friend scene share: the count line and the windows around an action.</summary>
public abstract class FriendContentsBase : Component
{
    private Text _countLabel = null!;
    private Text _countText = null!;

    protected static FriendSceneManager SceneManager => FriendSceneManager.Instance;

    /// <summary>
    /// Tabs other than the two for requests use the friend limit, which suits search and
    /// recommendations because they display the friend count.
    /// </summary>
    public static int GetMaxCount(FriendTabType iTabType) => LimitSettings.Get(iTabType switch
    {
        FriendTabType.Request => "friend_request_initial_max",
        FriendTabType.Order => "friend_request_to_me_initial_max",
        _ => "friend_initial_max",
    });

    protected abstract void ExcuteFriendRequest(FriendData iFriendData);

    protected static Dictionary<string, string> FriendIdForm(FriendData record) => new() { ["FriendId"] = record.FriendId };

    protected static void Confirm(
        FriendData record, GameStrings.Key title, GameStrings.Key message, GameStrings.Key yes, GameStrings.Key no,
        Action<FriendData> onYes)
    {
        var window = ModalBase.OpenOnce<ModalFriendAction>();
        // OpenOnce gives null while such a window is already open; the open one then keeps its
        // texts and its action.
        window?.UpdateData(record, GetString(title), GetString(message), GetString(yes), GetString(no), isBattleModal: false);
        window?.DoAction = onYes;
    }

    /// <summary>
    /// The first text already carries its particle, such as the nickname followed by を, and the
    /// second names the deed.
    /// </summary>
    protected static void ShowFinishActionModal(string text1, string text2) =>
        ModalCommonMessage.Open("", GetStringFormat(GameStrings.Key.FriendActionFinishMessage, text1, text2)).Verbatim();

    protected void ShowFriendRequestModal(FriendData iFriendData, GameStrings.Key title, GameStrings.Key message) => Confirm(
        iFriendData, title, message, GameStrings.Key.FriendRequestDoButtonName, GameStrings.Key.FriendRequestCancelButtonName,
        ExcuteFriendRequest);

    protected void ShowCount(FriendContensData iData)
    {
        _countLabel.Value = iData.GetCountLabel();
        // With 12 friends and a limit of 50, this reads 12/50.
        _countText.Value = $"{iData.displayCount}/{GetMaxCount(iData.tabType)}";
    }

    /// <summary>The count line, with the given tools at its right end.</summary>
    protected Node CountRow(params IEnumerable<Node?> tools) =>
        Ui.Row("Tools", Kit.Gap,
                MenuScreen.Emblem("friend", 44),
                Kit.Label("CountLabel", "", Style.Name).Bind(out _countLabel),
                Kit.Line("Count", "", Style.Number).Bind(out _countText))
            .Containing(tools).Height(48).FlexibleWidth();
}
