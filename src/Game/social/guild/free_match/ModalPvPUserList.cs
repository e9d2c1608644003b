/*
 * Lists the opponents of the free match and tracks the player's wins toward the next reward. Open
 * shows the window at once and requests the data; Bind fills the grid and the win count when the
 * reply arrives. Tapping an opponent's battle button opens ModalPvPStartConfirm, while the tools
 * row offers either the list of chances or, from five wins on, the claim.
 */
using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan;

/// <summary>The free match's opponents, and the reward for every five wins.</summary>
public sealed class ModalPvPUserList : ModalBase
{
    private const int NEED_TO_RECEIVE_WIN_COUNT_REWARD = 5;

    private Text _winCountText = null!;
    private Node _openRewardListButton = null!;
    private Node _receiveRewardButton = null!;
    private RecycleGridLayoutGroup _grid = null!;
    private WinCountReward[] _rewards = [];

    public static ModalPvPUserList? Open()
    {
        var window = OpenOnce<ModalPvPUserList>();
        if (window is not null)
        {
            APIConnector.Instance.ShowLoadingPanel();
            // The reply comes later, so OrNull() is asked at that moment and Bind is skipped if it
            // yields no window.
            GuildBattleApi.ConnectFreeMatch(response => window.OrNull()?.Bind(response.Data));
        }

        return window;
    }

    private void Bind(FreeMatchApiResponse.FreeMatchData data)
    {
        // Stored before ShowWinCount runs, which reads its length; a missing list becomes an empty
        // one.
        _rewards = data.WinCountReward ?? [];
        _grid.Fill(data.Opponents, (PvPUserCell cell, FreeMatchApiResponse.Opponents opponent) =>
            cell.Initialize(chosen => ModalPvPStartConfirm.Open(data.User, chosen), opponent));
        ShowWinCount(data.User.GuildBattleFreeMatchWinCountReward?.Count ?? 0);
    }

    private void ShowWinCount(int count)
    {
        // One of the two buttons is active after each call: at 4 wins the reward list, at 5 or
        // more the claim. Layout builds both inactive, so neither shows before the reply.
        _openRewardListButton.SetActive(count < NEED_TO_RECEIVE_WIN_COUNT_REWARD);
        _receiveRewardButton.SetActive(count >= NEED_TO_RECEIVE_WIN_COUNT_REWARD);
        // With 3 wins the button says 2 remain. Without any rewards the count is ignored and the
        // full 5 is shown.
        var remaining = NEED_TO_RECEIVE_WIN_COUNT_REWARD - (_rewards.Length > 0 ? count : 0);
        _winCountText.Value = GameStrings.GetStringFormat(GameStrings.Key.FreeMatchWinCountProgressButton, remaining);
    }

    private void ShowRewardList()
    {
        if (_rewards.Length > 0)
        {
            Modal.ModalFreeMatchWinCountReward.Open(_rewards, other: Node);
        }
    }

    private void ReceiveReward() => GuildBattleApi.ConnectReceiveFreeMatchReward(response =>
    {
        PresentBox.ModalPresentSentSingle.Open(response.Data.Reward);
        // Puts the shown count back to 0 without asking the server again, so the claim button
        // gives way to the list button with 5 wins to go.
        this.OrNull()?.ShowWinCount(0);
    });

    [Template("Prefabs/Modal/" + nameof(ModalPvPUserList))]
    private Node Layout() =>
        Kit.Window(WindowSize.Full,
            Kit.TitleBar("フリーマッチ"),
            Kit.Body(
                Ui.Row("Tools", Kit.Gap,
                    Kit.HintMark(),
                    Kit.Line("Hint", "対戦相手は、全員と戦うか日付が変わると入れ替わります。", Style.Small),
                    Kit.GlyphButton("RewardListButton", "gift", "", ShowRewardList).Width(248)
                        .Bind(out _winCountText).Bind(out _openRewardListButton).Inactive(),
                    Kit.ReceiveButton("ReceiveRewardButton", "報酬を受け取る", ReceiveReward).Width(248)
                        .Bind(out _receiveRewardButton).Inactive()).Height(48).FlexibleWidth(),
                GuildKit.List<PvPUserCell>(out _grid)),
            Kit.CloseCorner());
}
