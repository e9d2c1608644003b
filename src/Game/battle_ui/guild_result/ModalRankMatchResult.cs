/*
 * Reports a rank match to the server and shows the orbs and the change of class it led to. Open
 * leads to SendResult, and the response callback, ShowResult, reveals the window and writes all
 * the figures in one go. The rank match id is both stored in GuildBattleParameter and captured by
 * the callback, which needs it to look up the orb stock.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.GuildBattle.RankMatch;
using Korvan.Domain.User;

namespace Korvan.AppBattle.Result.UI;

/// <summary>Reports a rank match and shows what it did to the player's orbs and class.</summary>
public sealed class ModalRankMatchResult : GuildResultWindow
{
    private Text rewardOrb = null!;
    private Text stockedOrb = null!;
    private Text addedOrb = null!;
    private RankView beforeRank = null!;
    private RankView afterRank = null!;
    private Text nextRank = null!;
    private Text requiredOrb = null!;

    public static void Open(int rankMatchId, int opponentUserId, bool isWin) =>
        OpenOnce<ModalRankMatchResult>()?.SendResult(rankMatchId, opponentUserId, isWin);

    protected override void OnCloseAll()
    {
        // Chosen before the base call, because that call starts the change to the guild scene.
        GuildBattleParameter.Instance.GuildMenu = GuildSceneManager.Menu.RankMatch;
        base.OnCloseAll();
    }

    /// <summary>
    /// The spacer pushes the orb and its figures to the right. The figures' fixed width of 128
    /// keeps the orb pictures of the rows in one column, whether a row has one figure or two.
    /// </summary>
    private static Node OrbLine(string name, Node caption, params IEnumerable<Node?> figures) =>
        Ui.Row(name, Kit.Gap, caption, Ui.Spacer(), GuildKit.Orb(), Ui.Row("Figures", Kit.Gap, figures).Align(Anchor.MiddleLeft).Width(128))
            .Padding(Kit.Gap * 12, 0, Kit.Gap * 6, 0).Height(40).FlexibleWidth();

    private void SendResult(int rankMatchId, int opponentUserId, bool isWin)
    {
        GuildBattleParameter.Instance.RankMatchId = rankMatchId;
        RankMatchResultApi.Connect(
            rankMatchId, opponentUserId, isWin, response => ShowResult(rankMatchId, isWin, response), onStuck: APIError.GoToTitle);
    }

    private void ShowResult(int rankMatchId, bool isWin, RankMatchResultApiResponse response)
    {
        Reveal(isWin);
        var result = response.Data.BattleResult;
        rewardOrb.Value = result.OrbDiff.ToStringComma();
        // The stock comes from RankMatchOrbList, not from the response; an id without an entry
        // shows 0.
        stockedOrb.Value = (RankMatchOrbList.Instance.Get(rankMatchId)?.Amount ?? 0).ToStringComma();
        // The format writes the sign itself: 1200 becomes +1,200 and -1500 becomes -1,500, while 0
        // takes the first section and becomes +0.
        addedOrb.Value = result.OrbDiff.ToString("+#,0;-#,0");
        // The colour follows the outcome of the match, not the sign of the difference.
        addedOrb.Color = rewardOrb.Color = isWin ? Palette.DeepRose : Palette.DeepBlue;

        var rank = new RankRange(result.AfterRank);
        beforeRank.Show(new RankRange(result.BeforeRank));
        afterRank.Show(rank);
        // The goal is counted from the rank after the match, so it already reflects a change of
        // class.
        nextRank.Value = rank.GetUpper().DisplayName;
        requiredOrb.Value = result.NextRankNeedOrb.ToStringComma();
    }

    [Template("Prefabs/Modal/" + nameof(ModalRankMatchResult))]
    private Node Layout() =>
        ResultLayout("ランクマッチ結果", 536,
            Kit.Well("Ranks",
                RankView.Build("BeforeRank", 120, Style.Body).Width(176).Bind(out beforeRank),
                Kit.Icon("arrow", 48),
                RankView.Build("AfterRank", 168, Style.Headline).Width(208).Bind(out afterRank))
                .AsRow(Kit.Gap * 2).FlexibleWidth().FlexibleHeight(),
            OrbLine("Reward", Kit.Label("Caption", "獲得オーブ"), Kit.Label("RewardOrb", "", Style.Accent).Bind(out rewardOrb)),
            OrbLine("Stock",
                Kit.Label("Caption", "所持オーブ"),
                Kit.Label("StockedOrb", "", Style.Number).Bind(out stockedOrb),
                Kit.Label("AddedOrb", "", Style.Accent).FontSize(18).Bind(out addedOrb)),
            OrbLine("Goal",
                Ui.Row("Caption", Kit.Gap / 2, Kit.Label("NextRank", "", Style.Name).Bind(out nextRank), Kit.Label("Text", "まであと")),
                Kit.Label("RequiredOrb", "", Style.Number).Bind(out requiredOrb)));
}
