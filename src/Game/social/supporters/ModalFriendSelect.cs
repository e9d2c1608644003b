/*
 * Asks the server for a stage's supporters and lets the player take one, go without, or ask for a
 * new set. Offer is the way in: it requests the candidates, then either reports that there are
 * none or fills the open picker and attaches the caller's handlers. A tap on a candidate and the
 * button for no supporter both end in ChangeFriend, which tells the caller and closes. The close
 * button only closes, so the caller hears nothing of it.
 */
using Korvan.Api;
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Modal;

/// <summary>Lets the player choose another player's unit to take into a stage, or none.</summary>
public class ModalFriendSelect : ModalBase
{
    private FriendSelectView _friendSelectView = null!;
    private Button _removeButton = null!;
    private Button _closeButton = null!;
    private Button _reloadButton = null!;

    /// <summary>The player has decided, for a candidate or for none.</summary>
    public Action? OnChangeFriend { get; set; }

    public Action? OnReloadFriend { get; set; }

    /// <summary>The picker that is on screen, or a new one.</summary>
    public static ModalFriendSelect? Open() =>
        Node.Find(nameof(ModalFriendSelect))?.Get<ModalFriendSelect>() ?? OpenOnce<ModalFriendSelect>();

    /// <summary>Fetches a stage's candidates and shows them. However often it refills the picker, each handler is bound once.</summary>
    public static void Offer(Stages.Data stage, Action onChange, Action onReload, Action onNoCandidates)
    {
        APIConnector.Instance.ShowLoadingPanel();
        BattleSupportApi.RequestBattleSupporters(stage.EventId, stage.StageId, response =>
        {
            if (response.Data.BattleSupporters.Length == 0)
            {
                onNoCandidates();
            }
            else if (Open() is { } picker)
            {
                picker.Initialize(response.Data.BattleSupporters);
                // Taking the handler off before adding it keeps one copy: the first time null -
                // onChange + onChange gives onChange, and on a refill onChange - onChange +
                // onChange gives onChange again. This relies on delegate equality, so a caller has
                // to pass the same method on the same target each time.
                picker.OnChangeFriend = picker.OnChangeFriend - onChange + onChange;
                picker.OnReloadFriend = picker.OnReloadFriend - onReload + onReload;
            }
        });
    }

    public void Initialize(FriendData[] iBattleSupporters)
    {
        _friendSelectView.Initialize(iBattleSupporters);
        // Assigned rather than added, so refilling the picker doesn't make one tap count twice.
        _friendSelectView.OnChangeFriend = ChangeFriend;
    }

    public virtual void ChangeFriend()
    {
        // The caller is told first, while the picker is still open.
        OnChangeFriend?.Invoke();
        Close();
    }

    public void ReloadFriend()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        OnReloadFriend?.Invoke();
        // Allows one reload: nothing in this class enables the button again, and Initialize leaves
        // it as it is when the picker is refilled.
        _reloadButton.Interactable = false;
    }

    protected override void OnCreated()
    {
        _removeButton.Clicked.Add(GoWithoutSupporter);
        _closeButton.Clicked.Add(Close);
        _reloadButton.Clicked.Add(ReloadFriend);
    }

    [Template("Prefabs/Modal/" + nameof(ModalFriendSelect))]
    protected Node PickerLayout()
    {
        Node[] tools =
        [
            Kit.GlyphButton("ReloadButton", "refresh", "更新", tone: Tone.Navy).Bind(out _reloadButton),
            Kit.Line("Hint", "いっしょに戦う助っ人をタップしてください", Style.Caption).Align(Anchor.MiddleCenter),
            Kit.SecondaryButton("RemoveSupporterButton", "助っ人なし").Size(208, 56).Bind(out _removeButton),
        ];
        return Kit.Window(new WindowSize(960, 584),
            Kit.TitleBar("助っ人選択"),
            Kit.Body(Ui.Part<FriendSelectView>(view => view.Layout(tools)).FlexibleWidth().FlexibleHeight().Bind(out _friendSelectView)),
            Kit.CloseCorner("CloseButton").Bind(out _closeButton));
    }

    private void GoWithoutSupporter()
    {
        // The stored supporter has to be cleared before ChangeFriend, because the caller's handler
        // runs inside that call and may read the choice.
        BattleDataController.Instance.ResetBattleSupporter();
        ChangeFriend();
    }
}
