/*
 * Shows what each final rank of the season brings. Open wraps the server's rewards in ResultReward
 * objects, sorts them by rank and passes them to the RewardRangeList that Layout has bound.
 */
using Korvan.Domain.GuildBattle.RankMatch;
using Korvan.Modal.GuildBattle.ResultReward;

namespace Korvan.Modal;

/// <summary>The season's final rewards, best class first.</summary>
public sealed class ModalRankMatchResultReward : ModalBase
{
    private RewardRangeList _rangeList = null!;

    public static ModalRankMatchResultReward? Open(Api.Response.ResultReward[] resultRewards)
    {
        var window = OpenOnce<ModalRankMatchResultReward>();
        // Ascending order puts the lowest RankType at the top. OrderBy is stable, so rewards with
        // the same RankType keep the order the server gave.
        window?._rangeList.Show(resultRewards.Select(reward => new ResultReward(reward)).OrderBy(reward => reward.Rank.RankType));
        return window;
    }

    [Template("Prefabs/Modal/" + nameof(ModalRankMatchResultReward))]
    private Node Layout() =>
        Kit.Window(new WindowSize(936, 584),
            Kit.TitleBar("ランク報酬"),
            Kit.Body(
                Kit.Label("Hint", "1回以上対戦すると、シーズン終了時のランクに応じてプレゼントが届きます。", Style.Small).Height(32),
                Ui.Part<RewardRangeList>().Bind(out _rangeList)),
            Kit.CloseCorner());
}
