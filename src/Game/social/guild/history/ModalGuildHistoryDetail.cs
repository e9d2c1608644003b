/*
 * Sets the two sides of one past battle against each other. Open passes the record held by the
 * history entry to Show, which sets the title by battle type and gives each GuildHistoryPlayerView
 * its user and result. The window makes no request of its own, as the record holds what it shows.
 */
using Korvan.Api.Response;

namespace Korvan.GuildHistory;

/// <summary>Both teams of a past battle.</summary>
public sealed class ModalGuildHistoryDetail : ModalBase
{
    private const string MODAL_NAME = "ModalGuildHistoryDetail";
    private const string BATTLE_NAME_FREE_MATCH = "フリーマッチ";
    private const string BATTLE_NAME_RANK_MATCH = "ランクマッチ";

    private GuildHistoryPlayerView _playerView = null!;
    private GuildHistoryPlayerView _enemyView = null!;
    private Text _battleNameText = null!;

    public static ModalGuildHistoryDetail Open(GuildBattleHistoryApiResponse.History history)
    {
        var window = Open<ModalGuildHistoryDetail>(MODAL_NAME);
        window.Show(history.Json);
        return window;
    }

    private void Show(GuildBattleHistoryApiResponse.Json record)
    {
        // A battle type other than FREE or RANK keeps the title that Layout gave the bar.
        _battleNameText.Value = (GuildBattleType)record.GuildBattleType switch
        {
            GuildBattleType.FREE => BATTLE_NAME_FREE_MATCH,
            GuildBattleType.RANK => BATTLE_NAME_RANK_MATCH,
            _ => _battleNameText.Value,
        };
        // The record tells the result from the player's side, so the enemy gets the opposite: a
        // ResultType of 1 marks the player as winner and the enemy as loser.
        var isWin = record.ResultType == GuildBattleHistoryParameter.Won;
        _playerView.Show(record.User, isWin);
        _enemyView.Show(record.Opponent, !isWin);
    }

    [Template("Prefabs/Modal/" + MODAL_NAME)]
    private Node Layout() =>
        Kit.Window(WindowSize.Full with { Height = 440 },
            Kit.TitleBar("ギルドバトル").Bind(out _battleNameText),
            Kit.Body(PvPPlayerInfo.Versus(
                GuildHistoryPlayerView.Side(isEnemy: false).Bind(out _playerView),
                GuildHistoryPlayerView.Side(isEnemy: true).Bind(out _enemyView))),
            Kit.CloseCorner());
}
