/*
 * Confirms and starts a rank match, showing the opponent's rank, orbs and results beside the
 * teams. Open keeps the season's id and the opponent, has the base class fill the two sides and
 * then writes the record. On start the base calls RequestStart, which needs both kept values.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.GuildBattle.RankMatch;

namespace Korvan;

/// <summary>The last look at both teams, and at the opponent's season, before a rank match.</summary>
public sealed class ModalRankMatchStartConfirm : GuildStartConfirm
{
    private RankView _enemyRank = null!;
    private Text _enemyOrbText = null!;
    private Text _enemyRecordText = null!;
    private int _rankMatchId;
    private RankMatchApiResponse.Opponents _opponent = null!;

    public static ModalRankMatchStartConfirm? Open(
        int rankMatchId, RankMatchApiResponse.RankMatchUser user, RankMatchApiResponse.Opponents opponent)
    {
        // Without a window there is nothing to fill, so the caller gets null before any field is
        // touched.
        if (OpenOnce<ModalRankMatchStartConfirm>() is not { } window)
        {
            return null;
        }

        (window._rankMatchId, window._opponent) = (rankMatchId, opponent);
        window.Initialize(user, opponent);
        window.ShowRecord(opponent.BattleRecord);
        return window;
    }

    protected override void RequestStart(Action<FreeMatchStartApiResponse> started)
    {
        // The season's id goes to both the battle's context and the request. The context is filled
        // first because the base's EnterBattle works on it when the reply comes.
        BattleDataController.Instance.SetRankMatch(_rankMatchId, _opponent.Opponent, _opponent);
        RankMatchApi.StartRankMatch(_opponent.Opponent, _rankMatchId, started);
    }

    /// <summary>
    /// Expects a record to be present. One with 12 wins and 3 losses reads 12勝 3敗.
    /// </summary>
    private void ShowRecord(RankMatchApiResponse.BattleRecord record)
    {
        _enemyRank.Show(new RankRange(record.RankRangeName));
        _enemyOrbText.Value = record.OrbCount.ToStringComma();
        _enemyRecordText.Value = $"{record.WinCount}勝 {record.LoseCount}敗";
    }

    [Template("Prefabs/Modal/" + nameof(ModalRankMatchStartConfirm))]
    private Node Layout() =>
        ConfirmLayout("ランクマッチ", Ui.Row("Record", Kit.Gap * 2,
            RankView.Build("Rank", 64, Style.Small).Bind(out _enemyRank),
            Ui.Column("Figures", 0,
                Ui.Row("Orbs", Kit.Gap / 2, GuildKit.Orb(28), Kit.Label("Orb", "", Style.Number).Bind(out _enemyOrbText)),
                Kit.Label("Results", "", Style.Small).Bind(out _enemyRecordText)).Align(Anchor.MiddleLeft)));
}
